/*
 * Plays whole battles through the Game harness, clicking the real buttons and advancing time by
 * hand, to check the intro, the pace controls, cards, rewinding, restarting and leaving. Most
 * tests start at Game.BeforeBattle with two teams written as text and go on with UntilFighting,
 * which returns the battle's controller. They then read the playback's events, the board's view
 * and the log. Time.Scale and the Persist settings are shared by the whole process, so a test sets
 * the ones it relies on.
 */
using Orvane.Client.Match;

namespace Orvane.Client.Tests.BattleScene;

public sealed class BattleControlTests
{
    /// <summary>
    /// The first pet named stands in front: the tests find the player's at column 4 and the enemy's
    /// at column 5.
    /// </summary>
    private const string Team = "Ant 3/4, Fish L2 4/5 Melon, Cricket, Mosquito, Beaver 5/6";
    private const string Enemies = "Pig 4/7 Garlic, Hedgehog, Sheep, Duck 1/2, Otter 2/2";

    /// <summary>
    /// The last value goes into the photographs' names, so that one window shape does not overwrite
    /// another's.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "")]
    [InlineData(1024, 768, "-4x3")]
    [InlineData(1680, 720, "-21x9")]
    public void The_intro_brings_both_teams_on_and_the_battle_waits_at_its_first_step(int wide, int high, string shape)
    {
        using var game = Game.BeforeBattle(Team, Enemies, (wide, high));
        game.Until(() => game.Battle.UI.Intro.IsRunning);
        var view = game.Battle.BattleGrid.View;
        Assert.DoesNotContain(view.MinionViews, pet => pet.IsRunning);
        game.Photograph($"battle-intro-1{shape}", 0.6);
        game.Photograph($"battle-intro-2{shape}", 3.6);
        game.Click(game.Battle.UI.Intro.ClickArea);
        // A click on the intro hurries it along at five times the speed; the pace must be normal
        // again once the fight starts.
        Assert.Equal(5, Time.Scale);

        var battle = game.UntilFighting();
        Assert.Equal(1, Time.Scale);
        Assert.Equal(MinionEnum.Pig, view.FindMinionView(new Point(5, 0))?.Minion?.Enum);
        Assert.All(view.MinionViews, pet => Assert.Equal(view.GetWorldPosition(pet.Minion!.Point), pet.Node.Position));
        // Auto-play has not been turned on, so playback stops by itself at the first step.
        game.Until(() => battle.Playback.Paused);
        game.Photograph($"battle-step{shape}");

        var reached = battle.Playback.RenderEvents.Count;
        game.Advance(3);
        // Three seconds bring no new event, which shows that the battle is waiting and not merely
        // slow; the step button then plays on to the next pause.
        Assert.Equal(reached, battle.Playback.RenderEvents.Count);
        game.Click(battle.UI.StepButton);
        game.Until(() => battle.Playback.Paused && battle.Playback.RenderEvents.Count > reached);
    }

    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(640, 360, "de")]
    [InlineData(1920, 1080, "pl")]
    [InlineData(1024, 768, "ja")]
    public void The_intros_cards_stay_inside_the_window_from_their_first_frame(int wide, int high, string code)
    {
        using var game = Game.BeforeBattle(Team, Enemies, (wide, high));
        Language.Change(code, persist: false);
        game.Until(() => game.Battle.UI.Intro.IsRunning);
        var intro = game.Battle.UI.Intro;
        // Half a pixel of slack on each side keeps rounding from counting as leaving the window.
        var window = new Rect(Vector2.Zero, new Vector2(wide, high)).Inflate(0.5f);
        for (var frame = 0; intro.IsRunning; frame++)
        {
            // Stops the test if the intro never ends.
            Assert.InRange(frame, 0, 400);
            foreach (var part in new[] { intro.PlayerIntro.Node, intro.VersusTransform, intro.OpponentIntro.Node })
            {
                var box = Game.Pixels(part, part.Rect.LocalBounds);
                // The union equals the window only when the box lies wholly inside it.
                Assert.True(window.Union(box) == window, $"{part.Name} at {box} in frame {frame}");
            }

            if (frame == 3)
            {
                game.Screenshot($"screens/battle-intro-pop-{wide}x{high}-{code}");
            }

            game.Step();
        }
    }

    [Fact]
    public void A_battle_over_before_its_tally_keeps_its_step_button_and_its_plates_follow_the_game_clock()
    {
        using var game = Game.BeforeBattle(Team, Enemies);
        var ui = game.UntilFighting().UI;
        var plays = 0;
        ui.OnPlay += () => plays++;

        ui.EndBattleEarly();
        game.Step();
        // The pace controls are gone and the step button remains, which must still raise OnPlay.
        Assert.Equal((false, true), (ui.Speed.Node.IsActiveInScene, ui.StepButton.Node.IsActiveInScene));
        game.Click(ui.StepButton);
        Assert.Equal(1, plays);

        // A plate pops in on the game clock: stopped time holds it at nothing.
        var plate = game.Add(new Node("Plate").Add(new BounceScaleOnEnable { Duration = 0.3f }));
        // With time stopped, a whole second of advancing leaves the plate at scale zero; with time
        // running, half a second outlasts its 0.3 seconds.
        Time.Scale = 0;
        game.Advance(1);
        Assert.Equal(Vector2.Zero, plate.Node.Scale);
        Time.Scale = 1;
        game.Advance(0.5);
        Assert.Equal(Vector2.One, plate.Node.Scale);
    }

    /// <summary>
    /// Both chords are far shorter than the height of 1.5, down to a start and end at the same
    /// place.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.2f)]
    public void An_arrow_between_near_places_keeps_its_whole_height(float chord)
    {
        using var game = Game.Offline();
        game.Add(new Camera()).Frame(World.BuildFrame);
        var middle = World.BuildFrame.Center;
        // The two markers stand one world unit apart, so the distance between their pixels is the
        // scale of the picture.
        var (from, unit) = (game.Add(new Node("From")), game.Add(new Node("Unit")));
        (from.Position, unit.Position) = (middle, middle + Vector2.UnitX);
        var arrow = game.Add(new Node("Arrow").Add(new ArrowRenderer { Color = new Color(1, 0, 0), Height = 1.5f }));
        arrow.SetTarget(middle, middle + new Vector2(chord, 0));
        game.Step();

        // The dots stand on an arc as high as asked, well away from its ends.
        var (start, scale) = (Game.PixelOf(from), Vector2.Distance(Game.PixelOf(from), Game.PixelOf(unit)));
        using var picture = game.Render();
        var far = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var pixel = picture.GetPixel(x, y);
                // Counts red pixels more than half a unit from the start. The arrow's end is at
                // most 0.2 away, so only dots lifted by the arc can reach that far.
                far += pixel.Red > 200 && pixel.Green < 60 && Vector2.Distance(new(x, y), start) > scale / 2 ? 1 : 0;
            }
        }

        Assert.True(far > 0, "no dot stands half a unit away from the start");
    }

    [Fact]
    public void The_buttons_set_the_pace_and_are_remembered()
    {
        using var game = Game.BeforeBattle(Team, Enemies);
        Persist.Set(PersistKey.BattleFastForwardFactor, 1.5f);
        var battle = game.UntilFighting();
        var speed = battle.UI.Speed;
        game.Until(() => battle.Playback.Paused);

        game.Click(speed.AutoPlayButton);
        game.Click(speed.FastForwardButton);
        Assert.False(battle.Playback.Paused);
        // The stored factor of 1.5 comes out as a time scale of 2.55, so the factor is not itself
        // the scale.
        Assert.Equal(2.55, Time.Scale, 3);
        game.Photograph("battle-fast", 1.2);
        game.Click(speed.PauseButton);
        Assert.Equal(0, Time.Scale);
        game.Click(speed.PlayButton);
        // Play returns to the fast pace chosen before the pause, not to normal speed.
        Assert.Equal(2.55, Time.Scale, 3);

        game.Until(() => Completions(game) == 1);
        // The end of the battle resets the clock, while both choices stay stored for the next one.
        Assert.Equal(1, Time.Scale);
        Assert.True(Persist.Get<bool>(PersistKey.BattleAutoPlay) && Persist.Get<bool>(PersistKey.BattleFastForward));
    }

    [Fact]
    public void A_pet_shows_its_card_under_the_pointer_and_takes_it_along_when_it_falls()
    {
        using var game = Game.BeforeBattle("Fish 1/1 Garlic, Duck 1/40", "Pig 9/9");
        var battle = game.UntilFighting();
        var (fish, cards) = (battle.BattleGrid.View.FindMinionView(new Point(4, 0))!, battle.Playback.CardController);
        // Pausing first keeps the fish in place while the pointer is on it.
        game.Click(battle.UI.Speed.PauseButton);
        game.Hover(fish);
        game.Photograph("battle-card");
        Assert.Equal(2, cards.Cards.Count);
        game.Hover(battle.UI.OptionsButton);
        Assert.Empty(cards.Cards);

        game.Click(fish);
        // Takes the pet off the board directly, with the pointer still over it, so its card has to
        // close without a pointer move.
        battle.BattleGrid.View.RemoveMinion(fish);
        game.Step(2);
        Assert.Empty(cards.Cards);
    }

    /// <summary>
    /// Each time stops the battle at another moment, so the rewind starts from different states.
    /// </summary>
    [Theory]
    [InlineData(1.3)]
    [InlineData(2.9)]
    [InlineData(3.4)]
    [InlineData(4.3)]
    [InlineData(6.1)]
    public void A_rewind_from_a_pause_plays_the_same_battle_once_however_often_it_is_pressed(double seconds)
    {
        using var game = Game.BeforeBattle(Team, Enemies);
        Persist.Set(PersistKey.BattleAutoPlay, true);
        var battle = game.UntilFighting();
        var (view, speed) = (battle.BattleGrid.View, battle.UI.Speed);
        // The board is kept as strings, so later changes to the same views cannot alter the copy.
        var opening = Standing(view);
        game.Advance(seconds);
        var seen = Names(battle);

        game.Click(speed.PauseButton);
        // The aim is taken once and used for both clicks, with a direct Restart between them:
        // three requests that must end in one battle.
        var rewind = game.Aim(speed.RewindButton);
        game.Click(rewind);
        battle.Restart().Forget();
        game.Click(rewind);
        game.UntilFighting();
        game.Advance(0.8);
        Assert.Equal(opening, Standing(view));
        Assert.Empty(battle.Playback.CardController.Cards);

        game.Until(() => Completions(game) > 0);
        // Five more seconds give a second battle, if one were running, time to log its own
        // completion.
        game.Advance(5);
        Assert.Equal(1, Completions(game));
        // The replay may go further than the first run did, so only as many events as were seen
        // before the rewind are compared.
        Assert.Equal(seen, Names(battle).Take(seen.Count));
    }

    [Fact]
    public void A_restart_can_swap_the_sides()
    {
        using var game = Game.BeforeBattle("Fish 9/9", "Pig 1/1");
        Persist.Set(PersistKey.BattleAutoPlay, true);

        var battle = game.UntilFighting();
        // Sets a playlist that the restart must leave playing.
        Playlists.Start(Playlists.Blank);
        game.Await(battle.Restart(seed: 77, flipSides: true));

        // Fish 9/9 would beat Pig 1/1 for the player, so EnemyWon shows that the sides were
        // swapped, and 77 that the given seed was used.
        Assert.Contains(game.Logged, entry => entry.Message.Contains("outcome: EnemyWon, masterSeed: 77"));
        Assert.Equal(Playlists.Blank, Audio.CurrentPlaylist);
    }

    [Fact]
    public void A_skip_that_fails_writes_down_its_own_fault_and_passes_it_on()
    {
        using var game = Game.BeforeBattle("Fish 9/9", "Pig 1/1");
        var battle = game.UntilFighting();
        const string Fault = "The next scene cannot be loaded.";
        SceneU.BeforeSceneChange = () => throw new InvalidOperationException(Fault);

        // The fault is expected twice over: Await must rethrow it to the caller, and the log must
        // hold it. ExpectErrors collects the logged errors for the checks below.
        var errors = game.ExpectErrors(() =>
            Assert.Throws<InvalidOperationException>(() => game.Await(battle.Skip())));

        // The same message is logged twice, and the last entry carries the exception itself.
        Assert.Equal([Fault, Fault], errors.Select(error => error.Message));
        Assert.IsType<InvalidOperationException>(errors[^1].Exception);
    }

    [Fact]
    public void A_rewind_cut_short_by_leaving_the_scene_warns_of_the_reset_and_goes_no_further()
    {
        using var game = Game.BeforeBattle("Fish 9/9", "Pig 1/1");
        var battle = game.UntilFighting();
        // Only entries logged after this point are examined, so warnings from the start of the
        // battle do not count.
        var before = game.Logged.Count;

        var restart = battle.Restart();
        // The scene is replaced while the restart is still pending; awaiting the restart
        // afterwards must end without an exception.
        game.Await(Scenes.LoadAsync(GameOptions.BlankScene));
        game.Await(restart);
        // Leaves a second for anything still running to log a further warning, which would fail
        // the check.
        game.Advance(1);

        Assert.Equal(
            ["[WARN] Reset task cancelled"],
            game.Logged.Skip(before).Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message));
    }

    private static int Completions(Game game) => game.Logged.Count(entry => entry.Message.Contains("Battle completed"));

    /// <summary>
    /// Events are reduced to their type names, so two runs can be compared by kind and order.
    /// </summary>
    private static List<string> Names(BattleController battle) =>
        battle.Playback.RenderEvents.ConvertAll(shown => $"{shown.GetType()}");

    /// <summary>
    /// Takes in the pet, whether it is moving, its position and the health shown, so a rewind that
    /// restores only some of these is noticed.
    /// </summary>
    private static List<string> Standing(BoardView view) => view.MinionViews.ConvertAll(pet =>
        $"{pet.Minion?.Enum} {pet.IsRunning} {pet.Node.Position} {pet.Info.HealthTextMesh.Text}");
}
