/*
 * Drives the client's hub connection against a scripted server and checks what reaches the game:
 * pushed match changes, the return after a dropped connection, and a deliberate stop. Each test
 * begins with Connect, which gives the game a token and one versus match for Seat, starts the hub
 * and waits until the server lists the client. The test then pushes, aborts or stops, and lets
 * Until run the game until the effect shows. The scripted server belongs to the test instance and
 * is disposed with it.
 */
using Microsoft.AspNetCore.SignalR;
using static Orvane.Client.Tests.Services.ScriptedServer;

namespace Orvane.Client.Tests.Services;

public sealed class HubTests : IDisposable
{
    private static readonly Guid Seat = Guid.NewGuid();

    private readonly ScriptedServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Pushed_changes_reach_the_match_on_the_frame_thread()
    {
        using var game = Connect();
        List<int> threads = [];
        game.Web.OnHubMatchChanged += (_, _, _) => threads.Add(Environment.CurrentManagedThreadId);
        game.Web.OnHubMatchChangedVersusPlayerCount += (_, _, _) => threads.Add(Environment.CurrentManagedThreadId);
        // The log count is taken before the pushes, so the last check can skip what connecting
        // wrote. The second id belongs to no match of the user.
        var (before, other) = (game.Logged.Count, Guid.NewGuid());

        _server.Push("Changed", "{garbage");
        _server.Push("Changed", "null");
        _server.Push("Changed", Match(other, players: 9));
        _server.Push("Changed", Match(Seat, players: 4));
        // Carries only the two counts, so the Players value of 4 from the push before it has to
        // survive the update.
        _server.Push(
            "ChangedPlayerCount", $$"""{"ParticipationId":"{{Seat}}","ActivePlayerCount":3,"ReadyPlayerCount":2}""");
        game.Until(() => threads.Count == 2, seconds: 0);

        Assert.All(threads, thread => Assert.Equal(Environment.CurrentManagedThreadId, thread));
        Assert.True(
            game.Web.User?.VersusMatches is [{ Players: 4, Versus: { ActivePlayerCount: 3, ReadyPlayerCount: 2 } }]);
        Assert.Equal("Bearer token", _server.HubClients.Single().GetHttpContext()?.Request.Headers.Authorization);

        // What cannot be read is dropped without a word.
        Assert.Equal(
            [
                $"Hub Change > {other}", "No old match exists.",
                $"Hub Change > {Seat}", $"Hub Change Player Count > {Seat}",
            ],
            game.Logged.Skip(before).Select(entry => entry.Message));
    }

    [Fact]
    public void A_dropped_hub_comes_back_after_growing_pauses_and_fetches_what_it_missed()
    {
        using var game = Connect();
        var icon = game.Add(new ServiceConnectionIcon { Layout = new Node("Icon") }).Layout;
        // Set before the abort, so that the first attempt to come back already fails.
        _server.RefusesHub = true;
        _server.HubClients.Single().Abort();
        game.Until(() => icon.IsActive, seconds: 0);

        List<double> pauses = [];
        game.ExpectErrors(() =>
        {
            while (pauses.Count < 5)
            {
                // A new HubConnection object marks a new attempt, so the pause is the unscaled
                // time between two objects, rounded to whole seconds. Waiting for that attempt's
                // logged error makes the next measurement start after it has failed.
                var (closed, since) = (game.Web.HubConnection, Time.UnscaledNow);
                game.Until(() => game.Web.HubConnection != closed);
                pauses.Add(Math.Round(Time.UnscaledNow - since));
                game.Until(() => game.Logged.Count(entry => entry.Level == LogLevel.Error) == pauses.Count, seconds: 0);
            }
        });
        // The pause doubles from 1 to 8, and the next step, 16, is held at 10.
        Assert.Equal([1, 2, 4, 8, 10], pauses);

        // Coming back to the window does not wait out the pause.
        _server.RefusesHub = false;
        // Answers the fetch that follows reconnecting. The match had no 7 players before, so
        // seeing that number proves the fetch took place.
        _server.Script(Ok(Match(Seat, players: 7)));
        var waiting = game.Web.HubConnection;
        game.Send(new InputEvent(InputKind.FocusGained));
        Assert.NotSame(waiting, game.Web.HubConnection);
        game.Until(() => game.Web.User?.VersusMatches[0].Players == 7, seconds: 0);
        Assert.False(icon.IsActive);
    }

    [Fact]
    public void A_stopped_hub_stays_stopped()
    {
        using var game = Connect();
        var isDisconnected = false;
        game.Web.OnHubDisconnected += _ => isDisconnected = true;

        game.Web.StopHub();
        game.Until(() => isDisconnected, seconds: 0);
        // The second stop comes while this start is still under way, so the task has to end, but
        // not as a success.
        var connecting = game.Web.StartHubAsync(fetchActiveMatch: false);
        game.Web.StopHub();
        game.Until(() => connecting.IsCompleted, seconds: 0);
        Assert.False(connecting.IsCompletedSuccessfully);
        // Longer than the 10 second ceiling on pauses, so a reconnect still waiting its turn would
        // have shown itself.
        game.Advance(15);

        Assert.Null(game.Web.HubConnection);
    }

    private static string Match(Guid seat, int players) =>
        $$$"""{"ParticipationId":"{{{seat}}}","Mode":0,"Players":{{{players}}},"Versus":{}}""";

    private Game Connect()
    {
        var game = _server.StartGame();
        game.Web.AuthToken = "token";
        game.Web.User = new UserModel { VersusMatches = [new UserMatchModel(Seat, new UserMatchModelVersus())] };
        game.Await(game.Web.StartHubAsync(fetchActiveMatch: false), seconds: 0);
        // Tests call Single() on the server's clients, so the server must have listed this one
        // before they go on.
        game.Until(() => !_server.HubClients.IsEmpty, seconds: 0);
        return game;
    }
}
