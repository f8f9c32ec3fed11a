/*
 * Plays the battle scene from the fight to the scene that follows, and checks what the player
 * sees, what is logged and what the match records as watched. Each test starts its own Game, in
 * most cases waits for the fight, clicks the controls and then lets the game run with Until or
 * Advance until the outcome shows. Memory, SceneU and Persist are static, so a test changes them
 * only once its Game exists, and the Game is disposed when the test ends.
 */
using Orvane.Client.Frontend;
using Orvane.Client.Match;

namespace Orvane.Client.Tests.BattleScene;

public sealed class BattleFlowTests
{
    [Fact]
    public void A_first_watch_is_reported_and_tallied_and_a_second_is_neither()
    {
        using var game = Game.BeforeBattle();
        var ui = game.UntilFighting().UI;
        Assert.False(ui.Speed.SkipButton.IsRunning || ui.Speed.RewindButton.IsRunning);
        game.Click(ui.Speed.AutoPlayButton);
        game.Photograph("battle-arena");

        game.Until(() => ui.TallyArena.Button.IsRunning);
        game.Advance(4);
        var match = game.Web.User?.ArenaMatch;
        Assert.NotNull(match?.BattleWatchedOn);
        // Web.User and Memory must hold the same object, so a watch time set through one is seen
        // through the other.
        Assert.Same(match, Memory.UserMatch);
        Assert.Equal(match.Build?.Board.Victories, ui.TallyArena.Trophies.Items.Count(slot => slot.Filled));
        Assert.Equal(match.Build?.Board.Lives, ui.TallyArena.Hearts.Items.Count(slot => slot.Filled));
        game.Click("Continue");
        game.UntilShopping();

        SceneU.LoadBattleScene();
        ui = game.UntilFighting().UI;
        Assert.True(ui.Speed.SkipButton.IsRunning);
        game.Until(() => SceneU.Current() == SceneU.Build);
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("End result differed"));
        // One watch response for two viewings: loading the scene again must not report the battle
        // again.
        Assert.Single(game.Logged, entry => entry.Message.Contains("Response") && entry.Message.Contains("/watch"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_replay_ends_in_the_menu_even_if_it_is_skipped_twice_from_a_pause(bool skips)
    {
        using var game = Game.BeforeBattle();
        game.UntilFighting();
        Memory.HistoryPlaying = true;
        Memory.Battle!.WatchedOn = game.Clock.GetUtcNow();
        // Bumping the stored result makes it disagree with the fight as played, so the log entry
        // checked at the end tells whether the fight ran its course: it appears after autoplay and
        // is absent after a skip.
        Memory.Battle.EndResult++;
        SceneU.LoadBattleScene();
        game.Step();
        var speed = game.UntilFighting().UI.Speed;
        var loads = 0;
        // Counted only from here, so the loads that set up the replay are left out. Two clicks on
        // skip must still give one load.
        SceneU.BeforeSceneChange += () => loads++;

        game.Click(skips ? speed.PauseButton : speed.AutoPlayButton);
        if (skips)
        {
            game.Click(speed.SkipButton);
            game.Click(speed.SkipButton);
        }

        game.Until(() => SceneU.Current() == SceneU.Menu);
        game.Advance(2);
        Assert.Equal((1, 1f), (loads, Time.Scale));
        Assert.Null(game.Web.User?.ArenaMatch?.BattleWatchedOn);
        Assert.Equal(!skips, game.Logged.Any(entry => entry.Message.Contains("End result differed")));
    }

    [Fact]
    public void A_watch_that_fails_says_so_and_leaves_the_menu_within_reach()
    {
        using var game = Game.BeforeBattle();
        var ui = game.UntilFighting().UI;
        // A random id belongs to no match of this player, which makes the watch call fail.
        Memory.UserMatch!.ParticipationId = Guid.NewGuid();
        game.Click(ui.Speed.AutoPlayButton);

        game.Until(() => game.Shows("Something bad happened on the server. Your match might no longer be active."));
        game.Advance(3);
        game.Click(ui.OptionsButton);
        game.Advance(0.5);
        game.Click(ui.GameMenu.Front.ReturnButton);
        game.Until(() => SceneU.Current() == SceneU.Menu);
    }

    [Fact]
    public void A_battle_that_cannot_be_fetched_gives_way_to_the_menu()
    {
        using var game = Game.AsGuest();
        MenuUtility.LoadBattleScene(new UserMatchModel(), new BattleModel { Id = Guid.NewGuid() });

        game.Until(() => SceneU.Current() == SceneU.Menu);
    }

    [Theory]
    [InlineData("fetch")]
    [InlineData("intro")]
    [InlineData("watch")]
    [InlineData("tally")]
    [InlineData("closing")]
    public void A_scene_that_is_left_neither_toasts_nor_loads_another(string moment)
    {
        using var game = Game.BeforeBattle();
        Persist.Set(PersistKey.BattleAutoPlay, true);
        var ui = game.Battle.UI;
        var isAsking = false;
        // Each request overwrites the flag. For "fetch" the first request is enough; for "watch" a
        // request made while the battle playlist is on gives false, and one made under another
        // playlist gives true.
        game.Web.OnStartRunning += _ => isAsking = moment == "fetch" || Audio.CurrentPlaylist != Playlists.Battle;
        game.Until(() => moment switch
        {
            "fetch" or "watch" => isAsking,
            "intro" => ui.Intro.IsRunning,
            _ => ui.TallyArena.Button.IsRunning,
        });
        if (moment == "closing")
        {
            game.Click("Continue");
            game.Until(() => !ui.TallyArena.Button.IsRunning);
        }

        // A call still in flight when the scene goes is aborted, and an aborted call is logged.
        var errors = game.MayLogErrors(() =>
        {
            Scenes.Load(GameOptions.BlankScene);
            game.Advance(2);
        });

        // Assert.All passes on an empty list, so a moment without errors is fine too; exactMatch:
        // false lets in subclasses such as TaskCanceledException.
        Assert.All(errors, error => Assert.IsType<OperationCanceledException>(error.Exception, exactMatch: false));
        Assert.Equal(GameOptions.BlankScene, SceneU.Current());
        // A null fails here as well, so the popup manager must exist and show nothing.
        Assert.False(PopupManager.Instance?.Canvas.IsActive);
    }

    [Fact]
    public void A_versus_battle_never_waits_for_the_player()
    {
        using var game = Game.AsGuest();
        game.FrameSeconds = 1.0 / 30;
        game.StartVersus(rivals: 7, lives: 12).ForEach(game.PlayTurnOf);
        game.EndTurn();
        game.NameTeam();
        var ui = game.UntilFighting().UI;

        game.Click(ui.StepButton);
        Assert.Equal([ui.Speed.FastForwardButton], ui.Speed.Node.GetAllInChildren<UIBattleControlButton>()
            .Where(button => button.IsRunning));
        game.Until(() => ui.TallyArena.Button.IsRunning);
        game.Photograph("tally-versus", 3.1);
        // This versus match has no trophy slots, and its hearts follow the 12 lives it began with.
        // The first scoreboard entry then reads 11, one life down.
        Assert.Equal((0, 12), (ui.TallyArena.Trophies.Items.Count, ui.TallyArena.Hearts.Items.Count));
        Assert.Equal("11", ui.TallyScoreboard.Scoreboard.Entries[0].Lives.Text);
        game.UntilShopping();
        Assert.NotNull(game.Web.User?.VersusMatches[0].BattleWatchedOn);
    }
}
