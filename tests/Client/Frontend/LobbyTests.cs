using Orvane.Client.Frontend;

namespace Orvane.Client.Tests.Frontend;

public sealed class LobbyTests
{
    [Fact]
    public void An_arena_run_is_begun_continued_and_abandoned()
    {
        using var game = InLobby();
        game.Photograph("lobby");
        game.Click(game.Menu.Lobby.ArenaSettingsButton);
        game.Advance(0.3);
        game.Click("Only my pack");
        Assert.True(Persist.Get<bool>(PersistKey.ArenaOpponentAllPacks));
        game.Photograph("arena-opponents");
        game.Click("Done");

        game.Click("Play arena");
        var run = UntilInMatch(game).ParticipationId;
        game.LoadMenu();
        game.Photograph("lobby-arena");
        Assert.False(game.Shows("Play arena"));
        game.Click(game.Menu.Lobby.PlayBox.Button);
        Assert.Equal(run, UntilInMatch(game).ParticipationId);

        game.LoadMenu();
        game.Click("Abandon");
        game.Click("Cancel");
        game.Click("Abandon");
        game.Click("Confirm");
        game.Until(() => game.Shows("Play arena"));
        Assert.Null(game.Succeed(game.Web.GetCurrentUserAsync()).ArenaMatch);
    }

    /// <summary>A guest in the lobby, with an empty scene in place of the shop.</summary>
    internal static Game InLobby(GameOptions? options = null)
    {
        var game = Game.InMenu(options);
        Scenes.Register(SceneU.Build, _ => { });
        return game;
    }

    internal static UserMatchModel UntilInMatch(Game game)
    {
        game.Until(() => SceneU.Current() == SceneU.Build);
        Assert.NotNull(Memory.UserMatch?.Build);
        return Memory.UserMatch;
    }
}
