/*
 * Sends single board events through a BoardRenderer and checks what appears, what sounds and how
 * long it takes. Render starts the playback on the inherited board and returns its task unfinished
 * if there is something to wait for, so a test can look at the first moment, advance the clock,
 * and then measure the rest with AssertTakes. Heard empties the list of sounds when read, so each
 * reading covers only what was played since the last one.
 */
using Orvane.Client.Playback;

namespace Orvane.Client.Tests.Effects;

/// <summary>Single events through the render loop, with flights of 0.4 s and the default waits.</summary>
public sealed class EffectRendererTests : BoardTest
{
    /// <summary>
    /// The owner named in these events. The trumpet test is the exception and uses the opponent's
    /// side.
    /// </summary>
    private const Owner Side = Owner.Player;

    /// <summary>
    /// Built once on the inherited View and handed to the context of each render.
    /// </summary>
    private readonly CardController _cards;

    public EffectRendererTests() => _cards = Game.Add(CardLayout.Controller(View, Game.Add(new Node("Selection"))));

    [Fact]
    public void Stats_change_as_the_food_lands_and_to_what_the_event_says()
    {
        // The event adds 0 attack and 3 health to an Ant of 3/4 but reports 9 and 7 as results.
        // The view must end at 3/7: health is taken from the result, and the attack, which did not
        // change, is left as shown.
        var buff = new BuffMinion(Side, Ant.Id, 0, 3, Duration.Perm, Fish.Id)
        {
            SourceSpell = SpellEnum.Apple,
            ResultAttack = new IntegerStat(9),
            ResultHealth = new IntegerStat(7),
        };

        var shown = Render(buff.Done());
        // At 0.35 s the food is still in its 0.4 s flight, so the old stats must stand. The next
        // 0.15 s carries it past the landing.
        Game.Advance(0.35);
        Assert.Same(SpellEnum.Apple.ToAsset().Sprite2x, Assert.Single(Live<FxSprite>()).SpriteRenderer.Sprite);
        Assert.Equal("3/4", StatsOf(Ant));
        Game.Advance(0.15);

        Assert.Equal("3/7", StatsOf(Ant));
        Assert.Equal("BuffFX HealthGainFX", Effects);
        // Counted from here, with 0.5 s already gone, so the whole render takes about one second.
        AssertTakes(0.5, shown);
    }

    [Theory]
    [InlineData(false, "4", "Punch")]
    [InlineData(true, "4!", "Punch CriticalHit")]
    public void A_hit_shows_its_amount_its_result_and_the_perks_it_cost(bool critical, string number, string sounds)
    {
        // The Pig is hit for 4 and goes from 4/7 to 4/3. The Fish deals the blow, and both lose a
        // perk, so the particles are expected on both pets.
        var hit = new DamageMinion(Side, default, 4, Pig.Id, Fish.Id, critical)
        {
            ResultHealth = new IntegerStat(3),
            AttackerPerkLost = Perk.Steak,
            DefenderPerkLost = Perk.Melon,
        };

        // No time passes between this call and the checks on the number, the stats and the sounds,
        // so they must all be there from the first moment.
        var shown = Render(hit.Done());

        Assert.Equal(number, Assert.Single(Live<FxText>()).TextMesh.Text);
        Assert.Equal(("4/3", sounds), (StatsOf(Pig), Heard()));
        Assert.All([Pig, Fish], pet => Assert.True(ViewOf(pet).Mini.PerkLostParticles.IsPlaying));
        AssertTakes(0.7, shown);
    }

    [Fact]
    public void Each_cause_throws_its_own_thing_and_takes_its_own_time()
    {
        // The thrower is the Fish and the target the Pig. The cases run in order on this one
        // board, and the swallow comes last because the check after the loop reads what it leaves
        // behind.
        var (from, to, things) = (Fish.Id, Pig.Id, SpriteLibrary.Instance);
        Sprite PerkOf(Perk perk) => PerkLibrary.Instance.Get(perk).Sprite1x;
        (IBoardEvent Event, Sprite Thrown, string Sounds, double Seconds)[] cases =
        [
            (new MinionAbilityDamage(Side, 1, to, from).Done(), Icons.Damage, "Swing", 0.4),
            (new MinionAbilityDestroy(Side, to, from, DestroyType.Standard).Done(), Icons.Skull, "Swing Punch", 1.1),
            (new SetMinionStats(Side, to, 1, 1, from).Done(), Icons.Hex, "Swing", 0.7),
            (new SwapStats(Side, to, from).Done(), things.Lollipop, "Swing Eat", 1),
            (new BalanceStats(Side, to).Done(), things.Sandwich, "Swing Eat", 1),
            (new ExchangeStats(Side, to, from, null).Done(), things.Burger, "Swing Swing Eat Eat Eat", 1.1),
            (new CopyMinionStats(Side, from, to, true, false).Done(), things.Burger, "Swing Swing Eat", 0.73),
            (new GiveMinionExp(Side, to, from, 1, ExpType.Standard).Done(), things.Chocolate, "Swing Exp", 0.6),
            (new PermanizeMinion(Side, to, from).Done(), things.Burger, "Swing Eat", 1),
            (new ForceActivateAbility(Side, null, default, null, to, from), things.Coffee, "Swing Eat", 1),
            (new CopyMinionAbility(Side, to, from, 1, default, []).Done(), things.Burger, "Swing Eat", 0.7),
            (new GiveMinionPerk(Side, Perk.Garlic, to, from).Done(), PerkOf(Perk.Garlic), "Swing Eat", 1),
            (new StealMinionPerk(Side, to, from) { ResultPerk = Perk.Steak }.Done(),
                PerkOf(Perk.Steak), "Swing Eat", 1),
            (new MinionAbilityDestroy(Side, to, from, DestroyType.Swallow).Done(), Icons.Jaws, "Eat", 1.1),
        ];

        Assert.All(cases, each =>
        {
            var shown = Render(each.Event);
            // The newest sprite is the one compared, and before any time passes. Where an event
            // throws two things, this is the later of them.
            Assert.Same(each.Thrown, Live<FxSprite>().Last().SpriteRenderer.Sprite);
            // Runs the render to its end before the sounds are read, which keeps the sounds of one
            // case out of the next. A case of 0.4 ends with the flight itself; longer ones wait on
            // after the landing.
            AssertTakes(each.Seconds, shown);
            Assert.Equal(each.Sounds, Heard());
        });
        Assert.False(ViewOf(Pig).Mini.IsVisible);
    }

    [Fact]
    public void Events_with_nothing_to_show_take_no_time()
    {
        // A fresh id that no pet on the board carries.
        var stranger = Board.GenerateItemId();
        // Each event lacks something to show: a loss instead of a gain, a target or source that is
        // absent, no stolen perk, the finale's trumpets, or a refusal that is quiet or due to the
        // trigger limit. The last holds even when the refusal is loud.
        IBoardEvent[] events =
        [
            new BuffMinion(Side, Ant.Id, 0, -1, default, Fish.Id).Done(),
            new DamageMinion(Side, default, 4, stranger, Fish.Id, false).Done(),
            new MinionAbilityDamage(Side, 1, Ant.Id, null).Done(),
            new MinionAbilityDestroy(Side, Ant.Id, null, DestroyType.Standard).Done(),
            new ExchangeStats(Side, Ant.Id, stranger, null).Done(),
            new StealMinionPerk(Side, Ant.Id, Fish.Id).Done(),
            new ChangeTrumpets(Side, Ant.Id, 3, 0, finale: true).Done(),
            Refused(TriggerStatus.ConditionFailed, loud: false),
            Refused(TriggerStatus.TriggerLimitReached, loud: true),
        ];

        // The task must be complete as soon as Render returns. The game is not advanced, so a
        // renderer that waited even briefly would fail here.
        Assert.All(events, each => Assert.True(Render(each).IsCompletedSuccessfully));
        Assert.Equal(("", ""), (Effects, Heard()));
    }

    [Theory]
    [InlineData("a permanent shop buff", "BuffShopMinionPermanentRenderer")]
    [InlineData("a discount with pets on offer", "DiscountItemsRenderer")]
    [InlineData("a food fed from the shelf", "PlaySpellRenderer")]
    [InlineData("a summon of a pet not on the board", "SummonMinionRenderer")]
    [InlineData("a stack onto a pet with no view", "StackMinionRenderer")]
    [InlineData("stats copied onto a pet not on the board", "CopyMinionStatsRenderer")]
    [InlineData("abilities copied onto a pet with no view", "CopyMinionAbilitiesRenderer")]
    public void A_render_that_lacks_what_it_needs_fails_and_is_logged(string story, string renderer)
    {
        var stranger = Board.GenerateItemId();
        // The Ant stays in the board's model but loses its view. The step after the destruction
        // lets the game take the node away before the event is rendered.
        var faceless = Ant;
        ViewOf(faceless).Node.Destroy();
        Game.Step();
        // Puts a pet on offer, which the stories of the permanent shop buff and the discount
        // depend on.
        Board.MinionShop = [new MinionModel { Id = Board.GenerateItemId(), Enum = MinionEnum.Otter }];
        // The last arm catches any other text and stands for the abilities copied onto a pet with
        // no view, so a new story needs its own arm above it.
        IBoardEvent lacking = story switch
        {
            "a permanent shop buff" => new BuffShopMinionPermanent(Side, 1, 1).Done(),
            "a discount with pets on offer" => new DiscountItems([], 1).Done(),
            "a food fed from the shelf" =>
                new PlaySpell(Side, new SpellModel(Board.GenerateItemId(), SpellEnum.Apple), null).Done(),
            "a summon of a pet not on the board" => new SummonMinion(
                Side, new MinionModel { Id = stranger }, SummonType.Ability, default, default).Done(),
            "a stack onto a pet with no view" => new StackMinion(Side, Fish.Id, faceless.Id).Done(),
            "stats copied onto a pet not on the board" => new CopyMinionStats(Side, Fish.Id, stranger, true, true).Done(),
            _ => new CopyMinionAbility(Side, faceless.Id, Fish.Id, 1, Duration.Perm, []).Done(),
        };

        var errors = Game.ExpectErrors(() => Game.Await(Render(lacking)));

        Assert.Contains($"An exception occured while rendering", errors[0].Message);
        Assert.Contains($"with renderer {renderer}", errors[0].Message);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0.5)]
    public void A_failed_ability_fumbles_after_its_card_unless_the_game_is_hurried(float speed, double seconds)
    {
        // The speed has to be set before Render is called, which happens while the arguments of
        // AssertTakes are evaluated. The fumble is heard at both speeds; only the time differs.
        Time.Scale = speed;
        AssertTakes(seconds, Render(Refused(TriggerStatus.ConditionFailed, loud: true)));
        Assert.Equal("Fumble", Heard());
    }

    [Theory]
    [InlineData(2, 5, "2", "Swing GainBackup")]
    [InlineData(5, 2, "2", "GainBackup Swing SpendBackup")]
    public void The_counter_never_counts_a_trumpet_in_the_air(int before, int after, string inFlight, string sounds)
    {
        // The counter shows the lower number during the flight in both directions. From 2 to 5 it
        // stays at 2 until the trumpets arrive, and from 5 to 2 it drops to 2 as they leave.
        var panel = Assert.IsType<PlayerBoardView>(View.OpponentView);
        panel.SetTrumpets(before);

        var shown = Render(new ChangeTrumpets(Owner.Opponent, Pig.Id, before, after, finale: false).Done());
        Game.Advance(0.4);
        Assert.Equal(inFlight, panel.TrumpetView.Text.Text);
        // Counted after the 0.4 s above, so the whole change takes about one second.
        AssertTakes(0.6, shown);

        Assert.Equal(($"{after}", sounds), (panel.TrumpetView.Text.Text, Heard()));
    }

    /// <summary>
    /// Wraps an ability of the Ant as a failed event. The status and the loudness together decide
    /// whether it is shown: only a loud failed condition is expected to fumble in these tests.
    /// </summary>
    private Fail<AbilityTriggered, TriggerResult> Refused(TriggerStatus status, bool loud) =>
        new AbilityTriggered(Side, null, AbilityEnum.AntAbility, 1, Ant.Id, null, false, default).Try()
            .AsFail(TriggerResult.Error(status, loud));

    /// <summary>
    /// Each call makes a new renderer and context, so nothing but the board, its view, the camera
    /// and the cards carries over between events. Only the flight time is set; the other timings
    /// keep their defaults. The handle that could cancel the token is dropped, so a render runs to
    /// its end.
    /// </summary>
    private Task Render(IBoardEvent boardEvent) => new BoardRenderer(new PlaybackContext
    {
        BoardModel = Board,
        BoardView = View,
        Camera = Lens,
        CardController = _cards,
        Settings = new ResolverSettings { Timings = new RenderingTimings { ProjectileDuration = 400 } },
        Pause = new PlaybackPause(),
        Logger = new ClientLogger(),
        Cancellation = TavroTasks.GenerateCancellationToken(out _),
    }).RenderBoardEventStream([boardEvent]);
}
