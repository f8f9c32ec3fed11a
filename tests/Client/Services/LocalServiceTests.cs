/*
 * Runs the client against a real LocalService instead of scripted replies, to check that both
 * sides agree on logins, hub news, rate limits and storage failures. The first two tests let
 * Game.AsGuest provide the service. The others call Start for a service with a temporary folder of
 * its own and point an offline game at its address. OwnService exposes the folder and the service
 * provider, so a test can cap or empty the database underneath the running service, and it removes
 * the folder afterwards.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.Extensions.DependencyInjection;
using Orvane.Server;
using Orvane.Server.Storage;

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
        // The refused first request was answered by signing in again, so the player must not have
        // been shown an error for it.
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void The_hub_tells_a_waiting_player_that_the_match_has_begun()
    {
        using var game = Game.AsGuest();
        game.Succeed(game.Web.QueuePublicVersusAsync());
        game.Await(game.Web.StartHubAsync(fetchActiveMatch: true), seconds: 0);

        // The test makes no further call after starting the hub, so the new state has to arrive
        // through the hub or through the fetch made at its start.
        game.Until(() => game.Web.User?.VersusMatches[0].MatchState == MatchState.Active, seconds: 30);
    }

    [Fact]
    public async Task A_player_who_is_told_to_slow_down_reads_the_services_words_and_is_not_sent_again()
    {
        // One registration is allowed per minute: the first uses it up and the second is answered
        // with 429.
        await using var service = await Start(new(SignIns: 10, Registrations: 1, Guesses: 10, TimeSpan.FromMinutes(1)));
        using var game = Game.Offline(new() { Service = service.Address });
        game.Succeed(game.Web.RegisterGuestAsync());

        var refused = game.Await(game.Web.RegisterGuestAsync());

        Assert.Equal(429, refused.Response?.StatusCode);
        // The pattern accepts a wait of 1 to 99 seconds, so a wait of 0 would fail. Single also
        // proves that the player was told just once.
        Assert.Matches(@"^Too many tries\. Try again in [1-9][0-9]? s\.$", Assert.Single(game.Errors));
        // Repeated sends are logged with an attempt number, so its absence shows that a 429,
        // unlike a 503, is not retried.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("(attempt", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_full_disk_is_waited_out_and_the_call_then_goes_through()
    {
        await using var service = await Start(RequestLimits.None);
        var database = service.Services.GetRequiredService<Database>();
        // Capping the file at its present page count stops it from growing. Registrations still
        // succeed while existing pages have room, which is why the loop below has to fill them
        // first.
        Limit(database, database.Transact(() => database.Number($"PRAGMA page_count")));
        using (var http = new HttpClient())
        {
            // Uses a bare HttpClient, so the client's own retries and notices stay out of the way.
            // The bound of 200 keeps the test from running on if 503 does not come.
            for (var tries = 0; await RegisterGuest(http, service) != 503; tries++)
            {
                Assert.True(tries < 200, "The disk never filled.");
            }
        }

        using var game = Game.Offline(new() { Service = service.Address });
        var call = game.Web.RegisterGuestAsync();
        // The notice proves that the call has met the full disk. Only then is the cap lifted, so
        // that a later attempt of the same call succeeds.
        game.Until(() => game.Errors.Count > 0);
        Limit(database, int.MaxValue);

        game.Succeed(call);
        Assert.Equal([Texts.Service.ServerMonkeysAreSlow.Resolve()], game.Errors);
    }

    [Fact]
    public async Task A_database_damaged_under_the_service_is_told_in_the_services_words_once_it_has_been_asked_again()
    {
        await using var service = await Start(RequestLimits.None);
        using var game = Game.Offline(new() { Service = service.Address });
        game.Succeed(game.Web.RegisterGuestAsync());
        // Cut to zero bytes while the service is running, after a guest has been registered, so
        // the failure comes in the middle of normal use and not at start-up.
        using (var file = File.OpenWrite(Path.Combine(service.Folder, LocalService.DatabaseName)))
        {
            file.SetLength(0);
        }

        var refused = game.Await(game.Web.QueueArenaAsync());

        Assert.Equal(503, refused.Response?.StatusCode);
        // The first two texts are the notices shown while the client keeps retrying. The last is
        // the service's own answer, shown when the client gives up.
        Assert.Equal(
            [
                Texts.Service.ServerMonkeysAreSlow.Resolve(), Texts.Service.TryingToFindReplacementMonkies.Resolve(),
                Database.DamagedAnswer,
            ],
            game.Errors);
    }

    private static async Task<OwnService> Start(RequestLimits limits)
    {
        var folder = Directory.CreateTempSubdirectory("orvane-service-").FullName;
        // A single password iteration keeps registering and signing in fast.
        var options = new ServiceOptions(folder) { PasswordIterations = 1, Limits = limits };
        return new OwnService(await LocalService.StartAsync(options), folder);
    }

    private static void Limit(Database database, int pages) =>
        database.Transact(() => database.Execute(FormattableStringFactory.Create($"PRAGMA max_page_count = {pages}")));

    private static async Task<int> RegisterGuest(HttpClient http, OwnService service)
    {
        using var body = new StringContent("{}", Encoding.UTF8, "application/json");
        using var reply = await http.PostAsync(service.Endpoint + "user/register-guest", body);
        return (int)reply.StatusCode;
    }

    /// <summary>A service of the test's own, to reach inside.</summary>
    private sealed class OwnService(LocalService service, string folder) : IAsyncDisposable
    {
        public Uri Address => service.Address;

        public string Folder => folder;

        public Uri Endpoint => service.Endpoint;

        public IServiceProvider Services => service.Services;

        public async ValueTask DisposeAsync()
        {
            // The service has to stop before its folder goes, or the database would be deleted
            // while still in use.
            await service.DisposeAsync();
            Directory.Delete(folder, recursive: true);
        }
    }
}
