/*
 * Checks the rules for pets, foods, events and the texts that describe them. Ant builds the pet
 * used in most cases, and its stats follow from the level alone. The expected values pin rounding,
 * the cap on stats and the order of events, which a small change in a formula would shift. One
 * test changes the current culture and must put it back.
 */
using System.Globalization;

namespace Orvane.Core.Tests.Models;

public class ItemTests
{
    [Theory]
    [InlineData(30, 15, 40, Duration.Perm, 40, 10)]
    [InlineData(40, 10, 60, Duration.Temp, 40, 10)]
    [InlineData(1, 5, 70, Duration.Perm, 50, 0)]
    [InlineData(4, 0, -3, Duration.Temp, 4, -3)]
    public void The_cap_takes_from_the_temporary_part(
        int permanent, int temporary, int value, Duration duration, int newPermanent, int newTemporary)
    {
        // Set replaces the part that the duration names, then holds the total to 50. Setting 40
        // beside a temporary 15 makes 55, so the temporary part drops to 10; a permanent 70
        // becomes 50 and leaves nothing for the temporary part. A negative temporary value is
        // kept.
        var stat = new IntegerStat(permanent) { Temporary = temporary };
        stat.Set(value, duration);
        Assert.Equal((newPermanent, newTemporary), (stat.Permanent, stat.Temporary));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 5)]
    [InlineData(4, 0)]
    public void A_new_pet_scales_with_its_level(int level, int exp)
    {
        var ant = Ant(level);
        // Experience does not grow steadily with level: it is 5 at level 3 but 0 at levels 1 and
        // 4.
        Assert.Equal((2 * level, level, exp), (ant.Attack.Total, ant.Health.Total, ant.Exp));
        Assert.Equal(level, Assert.Single(ant.Abilities, ability => ability.Native).Level);
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(7, 4)]
    public void A_summon_with_half_its_parents_attack_rounds_to_even(int parentAttack, int attack)
    {
        var (parent, child) = (Ant(1), Ant(1));
        // The parent's attack is split so that the result depends on the total, not the permanent
        // part. Half of 5 is 2.5, which goes to 2, and half of 7 is 3.5, which goes to 4. The
        // result replaces the child's own attack of 2 and is all permanent.
        parent.Attack = new IntegerStat(1) { Temporary = parentAttack - 1 };
        new EffectSummonProcessorCopyAttack { Multiplier = 0.5m }
            .Process(new EffectSummonProcessorArgs(new BoardModel(), Point.Zero, child, parent));
        Assert.Equal((attack, 0), (child.Attack.Permanent, child.Attack.Temporary));
    }

    [Fact]
    public void A_side_seed_is_the_first_eight_digits_of_the_id()
    {
        // The constant is above int.MaxValue, so the cast compiles only as unchecked.
        Assert.Equal(unchecked((int)0xfedc0102), Guid.Parse("fedc0102-1111-2222-3333-444444444444").ToLossyInt());
        Assert.Equal(-5, (-5).ToGuid().ToLossyInt());
    }

    [Fact]
    public void The_stages_of_a_change_share_its_record()
    {
        var summon = new SummonMinion(Owner.Opponent, Ant(1), SummonType.Ability, SummonSubType.Summon, Point.Zero);
        var asked = summon.Try();
        asked.Number = 7;
        List<IBoardEvent> log =
            [asked, asked.AsDo().AsDone(), new StartBattle(), asked.AsFail(SummonMinion.FailCauseEnum.NoSpace)];

        // AsDo and AsDone carry the number on, while the failed stage reads 0. The StartBattle
        // event is not about a summon and is filtered out.
        Assert.Equal([7, 7, 0], log.Where<IAny<SummonMinion>>().Select(stage => stage.Number));
        Assert.All(log.Where<IBoardEvent<IBoardEventBuilder>>(), stage => Assert.Same(summon, stage.Event));
        Assert.Equal(Owner.Opponent, Assert.Single(log.Where<IDone<IBoardEventBuilder>>()).Owner);
        // AsFail writes the cause into the shared record, so the earlier stage shows it too.
        Assert.Equal(SummonMinion.FailCauseEnum.NoSpace, asked.Event.FailCause);
    }

    [Fact]
    public void A_food_runs_its_steps_until_one_has_no_target()
    {
        var ant = Ant(1);
        var board = BuildUtility.GenerateBuild(new CoreRandom(1), Mode.Arena, Pack.Pack1, default, default, null).Board;
        board.Minions[0, 0] = ant;
        var food = new Spell(SpellEnum.Apple)
            .SetAim(CreateTargets.Aim())
            .AddAimEffect(CreateEffect.GiveBuff(1, 1, Duration.Perm))
            .AddGlobalEffect(CreateEffect.GainGold(1))
            .AddAimEffect(CreateEffect.GiveBuff(1, 1, Duration.Perm));

        // The gold follows the first buff, and the second aimed buff adds no event. Without an aim
        // the first step finds no target, so even the gold, which needs none, is not given.
        Assert.Equal("BuffMinion PlayedSpellOn GainGold", Feed(ant.Id));
        Assert.Equal("", Feed(null));

        string Feed(ItemId? aim) => string.Join(' ', food
            .Activate(board, new SpellModel(ItemId.Empty, SpellEnum.Apple), aim, new CoreRandom(1)).Events
            .Cast<IBoardEvent<object>>()
            .Select(stage => stage.Event.GetType().Name));
    }

    [Fact]
    public void Rule_texts_read_the_same_in_any_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // With ~ as the minus sign, a number formatted by the current culture would read ~1 and
        // fail the comparisons below.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NegativeSign = "~" } };
        try
        {
            Assert.Equal("-1 {AttackIcon} attack and +2 {HealthIcon} health", Text.GainBuff(-1, 2));
            Assert.Equal("+3 {HealthIcon} health", Text.GainBuff(0, 3));
            Assert.Equal("+1 {TrumpetIcon} Trumpet", Text.GainTrumpets(1));
            // 12.5 is rounded up to 13, where rounding to even would give 12.
            Assert.Equal(("13%", "-50%"), (Text.Percent(0.125m), Text.Percent(-0.5)));
            // This text always puts a plus before the number, hence +-1, unlike GainBuff, which
            // also leaves out a part that is zero.
            Assert.Equal("Give +-1/+2 until end of turn.", CreateAbout.GiveBuffTemp(-1, 2));
        }
        finally
        {
            // Restored even when an assertion fails, so that later code on this thread does not
            // inherit the odd minus sign.
            CultureInfo.CurrentCulture = before;
        }
    }

    private static MinionModel Ant(int level) =>
        new(new ItemId(1.ToGuid(), 1), MinionEnum.Ant, level, Owner.Player, Location.Team);
}
