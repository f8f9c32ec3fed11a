/*
 * Drives the lobby of a running game through arena runs, a lost connection, a match of another
 * version, signing out and versus maintenance. The tests click a visible label or the control
 * itself, then check the page as well as the state kept in game.Web or on disk. Where that state
 * is changed by hand, StartLobby is called afterwards so that the page is set up from it.
 */
using Orvane.Client.Frontend;

namespace Orvane.Client.Tests.Frontend;

public sealed class LobbyTests
{
    [Fact]
    public void An_arena_run_is_begun_continued_and_abandoned()
    {
        using var game = Game.InMenu();
        game.Photograph("lobby");
        game.Click(game.Menu.Lobby.ArenaSettingsButton);
        game.Advance(0.3);
        game.Click("Only my pack");
        Assert.True(Persist.Get<bool>(PersistKey.ArenaOpponentAllPacks));
        game.Photograph("arena-opponents");
        game.Click("Done");

        game.Click("Play arena");
        var run = game.UntilInMatch().ParticipationId;
        LeaveMatch();
        game.Photograph("lobby-arena");
        Assert.False(game.Shows("Play arena"));
        game.Click(game.Menu.Lobby.PlayBox.Button);
        // The same participation id shows that the play box resumed the run and did not queue a
        // new one.
        Assert.Equal(run, game.UntilInMatch().ParticipationId);

        LeaveMatch();
        game.Click("Abandon");
        // Cancelling must leave the run in place, or there would be nothing left to abandon on the
        // second try.
        game.Click("Cancel");
        game.Click("Abandon");
        game.Click("Confirm");
        game.Until(() => game.Shows("Play arena"));
        Assert.Null(game.Succeed(game.Web.GetCurrentUserAsync()).ArenaMatch);

        void LeaveMatch()
        {
            Memory.PromptGuestUpdate = false;
            game.LoadMenu();
        }
    }

    [Fact]
    public void An_arena_run_that_cannot_reach_the_service_keeps_the_player_in_the_lobby()
    {
        using var game = Game.InMenu();
        var login = game.Web.UserLogin;

        // The login is noted beforehand because a failed request must not sign the player out. The
        // same click then succeeds once the service can be reached again.
        Assert.Equal("Unknown error happened.", game.WhileUnreachable(() => game.Click("Play arena")));
        Assert.Equal((SceneU.Menu, login), (SceneU.Current(), game.Web.UserLogin));
        Assert.IsType<Lobby>(game.OpenPage);

        game.Click("Play arena");
        game.UntilInMatch();
    }

    [Fact]
    public void A_match_of_another_version_can_only_be_abandoned()
    {
        using var game = Game.InMenu();
        // Only the object returned by the queue call is changed, so the client sees a foreign
        // version while the service still holds an ordinary match.
        game.Succeed(game.Web.QueueArenaAsync()).Version = 20;
        game.Menu.StartLobby();

        Assert.False(game.Menu.Lobby.PlayBox.Button.GetInteractable());
        Assert.True(game.Menu.Lobby.AbandonButton.GetInteractable());
        game.Photograph("lobby-incompatible");
    }

    [Fact]
    public void Signing_out_keeps_the_login_of_a_guest_only()
    {
        using var game = Game.InMenu();
        var lobby = game.Menu.Lobby;
        game.Click(lobby.LabelButton);
        Assert.True(game.Shows("Guests can't change username."));
        SignOut();
        Assert.True(game.Web.LoadLogin());

        game.Succeed(game.Web.UpgradeGuest("Ada", "ada@example.com", "secret"));
        game.Menu.StartLobby();
        game.Click("Ada");
        game.Type("Adelheid");
        game.PressKey(Key.Enter);
        // The modal stops running once the new name has been dealt with; only then is the lobby
        // used again.
        game.Until(() => !lobby.ChangeUserModal.IsRunning);
        game.Click(lobby.LogoutButton);
        game.Photograph("sign-out");
        Assert.True(game.Shows("Adelheid"));
        game.Click("Cancel");
        // The same steps that kept the guest's login must now remove it, since the upgrade made
        // this an account with an email and password.
        SignOut();
        Assert.False(game.Web.LoadLogin());

        void SignOut()
        {
            game.Click(lobby.LogoutButton);
            game.Click("Sign out");
            game.UntilPage<SignIn>();
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void Versus_is_closed_during_maintenance(int width, int height)
    {
        using var game = Game.InMenu(new() { Window = (width, height) });
        game.Web.ClientConfig = new ClientConfigModel { VersusMaintenance = true };
        game.Menu.StartLobby();

        // The label spans two lines, so this click also proves that the maintenance note is on the
        // button.
        game.Click("Versus\nUnder maintenance");

        Assert.IsType<Lobby>(game.OpenPage);
        game.Photograph($"lobby-{width}x{height}");
    }
}
