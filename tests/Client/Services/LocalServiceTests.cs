namespace Orvane.Client.Tests.Services;

public sealed class LocalServiceTests
{
    [Fact]
    public void A_guest_finds_their_run_again_after_a_restart_on_another_port()
    {
        using var first = Game.AsGuest();
        var run = first.Succeed(first.Web.QueueArenaAsync());
        var start = first.Succeed(first.Web.StartTurnAsync(run.Build!));

        using var second = first.Restart();
        Assert.True(second.Web.LoadLogin());

        // There is no token yet, so this is refused once and the saved login steps in.
        var user = second.Succeed(second.Web.GetCurrentUserAsync());

        Assert.Equal(start.Data.Hash, user.ArenaMatch?.Build?.Board.Hash);
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void The_hub_tells_a_waiting_player_that_the_match_has_begun()
    {
        using var game = Game.AsGuest();
        game.Succeed(game.Web.QueuePublicVersusAsync());
        game.Await(game.Web.StartHubAsync(fetchActiveMatch: true), seconds: 0);

        game.Until(() => game.Web.User?.VersusMatches[0].MatchState == MatchState.Active, seconds: 30);
    }
}
