using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.WebSockets;
using System.Text.Json;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Orvane.Server.Http;

namespace Orvane.Server.Tests;

/// <summary>A crowd of addresses, each within its own allowance, guessing at one account.</summary>
public sealed class AccountGuessTests : ServiceTest
{
    private static readonly IPAddress Home = IPAddress.Parse("127.0.3.1");

    protected override ServiceOptions Options => base.Options with
    {
        Limits = new(SignIns: 100, Registrations: 100, Guesses: 10, TimeSpan.FromMinutes(1)) { AccountGuesses = 3 },
    };

    private static IPAddress Crowd(int i) => IPAddress.Parse($"127.0.4.{i + 1}");

    [Fact]
    public async Task StrangersTogetherGuessNoFasterThanTheAccountAllowsWhileItsOwnerGetsIn()
    {
        await User(from: Home);
        var address = 0;
        foreach (var (email, code) in new[]
                 {
                     ("Ada@example.com", ErrorCode.UserPasswordWrong),
                     ("nobody@example.com", ErrorCode.UserNotFoundWithEmail),
                 })
        {
            for (var i = 0; i < 3; i++)
            {
                await Stranger(from: Crowd(address++)).Refused(code, "user/login", new LoginRequest(email, $"guess {i}"));
            }

            // Any other address is refused before its password is looked at, whether it is right or the account is
            // there, so a refusal tells nothing.
            foreach (var password in new[] { "guess", "secret" })
            {
                var (status, _) = await Stranger(from: Crowd(address++))
                    .Send("user/login", CoreJson.Serialize(new LoginRequest(email, password)));
                Assert.Equal((email, password, 429), (email, password, status));
            }
        }

        // The owner, at home, has allowances of their own: a slip of the finger, then the right password, again and again.
        var owner = Stranger(from: Home);
        await owner.Refused(ErrorCode.UserPasswordWrong, "user/login", new LoginRequest("Ada@example.com", "typo"));
        for (var i = 0; i < 5; i++)
        {
            await owner.Login();
            await owner.Me();
        }
    }

    [Fact]
    public async Task TheOwnersHomeIsKnownAfterARestartAndOnEveryProcessThatSharesTheDatabase()
    {
        await User(from: Home);

        // As a database from before the homes were kept: it gains them, and knows the homes of sign-ins from then on.
        await Service.DisposeAsync();
        using (var old = new SqliteConnection($"Data Source={Path.Combine(Folder, LocalService.DatabaseName)};Pooling=False"))
        {
            old.Open();
            using var drop = old.CreateCommand();
            drop.CommandText = "DROP TABLE known_clients";
            drop.ExecuteNonQuery();
        }

        await InitializeAsync();
        await Stranger(from: Home).Login();

        await Restart(TimeSpan.FromMinutes(5));
        await using var other = await LocalService.StartAsync(Options);
        var friend = IPAddress.Parse("127.0.3.2");
        await Stranger(at: other, from: friend).Login();
        var address = 0;
        foreach (var at in new[] { Service, other })
        {
            // The strangers use up the account's allowance on this process, then its owner gets in from home and
            // from where they signed in on the other.
            for (var i = 0; i < 3; i++)
            {
                await Stranger(at, Crowd(address++))
                    .Refused(ErrorCode.UserPasswordWrong, "user/login", new LoginRequest("Ada@example.com", "guess"));
            }

            var (status, _) = await Stranger(at, Crowd(address++))
                .Send("user/login", CoreJson.Serialize(new LoginRequest("Ada@example.com", "secret")));
            Assert.Equal(429, status);
            await Stranger(at, Home).Login();
            await Stranger(at, friend).Login();
        }
    }

    [Fact]
    public async Task ManyAddressesGuessingAtOnceReachNoMoreVerdictsThanTheAccountAllows()
    {
        await User(from: Home);
        var replies = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Stranger(from: Crowd(i))
            .Send("user/login", CoreJson.Serialize(new LoginRequest("Ada@example.com", $"guess {i}")))));

        Assert.Equal(
            [(400, 3), (429, 5)], replies.CountBy(reply => reply.Status).Select(c => (c.Key, c.Value)).Order());
        await Stranger(from: Home).Login();
    }
}

/// <summary>A slow hash, one at a time, and room for two to wait.</summary>
public sealed class OwnerInTheQueueTests : ServiceTest
{
    private static readonly IPAddress Home = IPAddress.Parse("127.0.3.1");

    protected override ServiceOptions Options =>
        base.Options with { PasswordIterations = 3_000_000, Hashing = (Permits: 1, Length: 2) };

    [Fact]
    public async Task AFullQueueNeverTakesTheOwnersPlace()
    {
        await User(from: Home);
        Task<(int Status, string Body)> Guess(int i) => Stranger(from: IPAddress.Parse($"127.0.4.{i + 1}"))
            .Send("user/login", CoreJson.Serialize(new LoginRequest($"nobody{i}@example.com", "guess")));

        // One stranger is hashed, the owner waits, then three more strangers come at once for the last place.
        var first = Guess(0);
        await Task.Delay(300);
        var owner = Stranger(from: Home).Send(
            "user/login", CoreJson.Serialize(new LoginRequest("Ada@example.com", "secret")));
        await Task.Delay(300);
        var crowd = await Task.WhenAll(Enumerable.Range(1, 3).Select(Guess));

        Assert.Equal(200, (await owner).Status);
        Assert.Equal(400, (await first).Status);
        Assert.Equal([400, 429, 429], crowd.Select(reply => reply.Status).Order());
    }
}

/// <summary>The hashing queue when a client that signed in before waits in it with strangers.</summary>
public sealed class KnownClientQueueTests
{
    private readonly HashingQueue _queue = new(permits: 1, length: 3, TimeSpan.FromMinutes(1), new FakeTimeProvider());

    [Fact]
    public async Task AKnownClientGoesFirstAndNeverGivesWayAndAStrangerGivesWayByWhatItHoldsAndAsked()
    {
        var running = await _queue.Enter("early", known: false, default);
        var owner = _queue.Enter("owner", known: true, default);
        var (b, c) = (_queue.Enter("b", known: false, default), _queue.Enter("c", known: false, default));

        // The queue is full, and every client holds one place: the newest of those that have asked as often gives way.
        var d = _queue.Enter("d", known: false, default);
        Assert.Equal(429, (await Assert.ThrowsAsync<Refusal>(() => c)).Status);

        // "b" has asked most, so it gives way to a known client even though it came before "d".
        Assert.Equal(429, (await Assert.ThrowsAsync<Refusal>(() => _queue.Enter("b", known: false, default))).Status);
        var household = _queue.Enter("owner", known: true, default);
        Assert.Equal(429, (await Assert.ThrowsAsync<Refusal>(() => b)).Status);

        // Another known client takes the last stranger's place, and a queue that holds nothing but known clients'
        // places refuses a stranger and another known client alike.
        var friend = _queue.Enter("friend", known: true, default);
        Assert.Equal(429, (await Assert.ThrowsAsync<Refusal>(() => d)).Status);
        foreach (var known in new[] { false, true })
        {
            Assert.Equal(429, (await Assert.ThrowsAsync<Refusal>(() => _queue.Enter("e", known, default))).Status);
        }

        Assert.Equal(3, _queue.Waiting);
        foreach (var next in new[] { owner, household, friend })
        {
            running.Dispose();
            running = await next;
        }

        running.Dispose();
        Assert.Equal(0, _queue.Waiting);
    }
}

/// <summary>A service with a few places for live hub connections, all taken by a crowd.</summary>
public sealed class HubPlaceTests : ServiceTest
{
    private readonly ConcurrentQueue<string> _notices = [];

    protected override ServiceOptions Options =>
        base.Options with { MaxHubConnections = 4, OnNotice = _notices.Enqueue };

    [Fact]
    public async Task ANewcomerClosesTheOldestOfTheBusiestAndTheFullCapIsSaidOnce()
    {
        List<Client> crowd = [];
        foreach (var (address, name) in new[] { (1, "Cat"), (1, "Cy"), (2, "Dee"), (2, "Dot") })
        {
            crowd.Add(await User(name, from: IPAddress.Parse($"127.0.6.{address}")));
            await crowd[^1].Listen();
        }

        Assert.Empty(_notices);
        List<Client> honest = [];
        foreach (var (address, name) in new[] { (1, "Ada"), (2, "Bob") })
        {
            honest.Add(await User(name, from: IPAddress.Parse($"127.0.7.{address}")));
            await honest[^1].Listen();
        }

        // Both addresses held two: the first newcomer closed the oldest of the address that came last, the second the
        // other's.
        await Closed(crowd[0]);
        await Closed(crowd[2]);
        Assert.All([crowd[1], crowd[3], .. honest], game => Assert.Equal(HubConnectionState.Connected, game.HubState));
        Assert.Contains("4 places", Assert.Single(_notices));
    }

    [Fact]
    public async Task ACrowdOfIdleHoldersTakesItsPlacesFromItsNewestAndNeverFromALiveMatch()
    {
        var playing = await User(from: IPAddress.Parse("127.0.7.1"));
        await playing.Post("arena/queue", new QueueArenaRequest());
        await playing.Listen();
        List<Client> crowd = [];
        for (var i = 0; i < 6; i++)
        {
            crowd.Add(await User($"Crowd{i}", from: IPAddress.Parse($"127.0.6.{i + 1}")));
            await crowd[^1].Listen();
        }

        // Every holder holds one: each newcomer closed the one that came last, and the player's match went on.
        foreach (var newest in crowd[2..5])
        {
            await Closed(newest);
        }

        Assert.All([playing, .. crowd[..2], crowd[5]], game => Assert.Equal(HubConnectionState.Connected, game.HubState));
    }

    [Fact]
    public async Task OnlyARequestThatWillBeServedTakesAPlace()
    {
        List<Client> crowd = [];
        for (var i = 0; i < 3; i++)
        {
            crowd.Add(await User($"Crowd{i}", from: IPAddress.Parse($"127.0.6.{i + 1}")));
            await crowd[^1].Listen();
        }

        var ada = await User(from: IPAddress.Parse("127.0.7.1"));
        var (_, negotiated) = await ada.Send(HttpMethod.Post, "match/hub/negotiate?negotiateVersion=1");
        var id = Uri.EscapeDataString(JsonDocument.Parse(negotiated).RootElement.GetProperty("connectionToken").GetString()!);
        using var first = await Socket(ada, $"match/hub?id={id}");
        Assert.Equal(WebSocketState.Open, first.State);

        // The places are full. A second socket on an open connection, one that was never negotiated, and a message
        // sent on a polling connection are all answered without closing anyone's.
        foreach (var (path, status) in new[] { ($"match/hub?id={id}", 409), ("match/hub", 400) })
        {
            var refused = await Assert.ThrowsAsync<WebSocketException>(() => Socket(ada, path));
            Assert.Contains(status.ToString(CultureInfo.InvariantCulture), refused.Message);
        }

        Assert.NotEqual(200, (await ada.Send(HttpMethod.Post, $"match/hub?id={id}", "{}")).Status);
        await Task.Delay(300);
        Assert.All(crowd, game => Assert.Equal(HubConnectionState.Connected, game.HubState));
    }

    private async Task<ClientWebSocket> Socket(Client client, string path)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {client.Token}");
        var address = new UriBuilder(Service.Endpoint) { Scheme = "ws" }.Uri + path;
        try
        {
            await socket.ConnectAsync(new Uri(address), CancellationToken.None);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    internal static async Task Closed(Client game)
    {
        for (var tries = 0; game.HubState != HubConnectionState.Disconnected; tries++)
        {
            Assert.True(tries < 100, "The connection was kept.");
            await Task.Delay(100);
        }
    }
}

/// <summary>Hub connections that nothing needs any longer.</summary>
public sealed class HubLifetimeTests : ServiceTest
{
    [Fact]
    public async Task AConnectionThatNoLiveMatchNeedsIsClosedAfterAWhile()
    {
        var (idle, playing) = (await User(), await User("Bob"));
        await playing.Post("arena/queue", new QueueArenaRequest());
        await idle.Listen();
        await playing.Listen();

        Clock.Advance(HubPlaces.Idle - HubPlaces.LookEvery);
        await Task.Delay(200);
        Assert.Equal(HubConnectionState.Connected, idle.HubState);

        Clock.Advance(HubPlaces.LookEvery * 2);
        await HubPlaceTests.Closed(idle);
        Assert.Equal(HubConnectionState.Connected, playing.HubState);
    }

    [Fact]
    public async Task ADeletedAccountsConnectionsCloseAtOnceOnEveryProcessThatSharesItsDatabase()
    {
        await using var other = await LocalService.StartAsync(Options);
        var here = await User();
        var there = Stranger(at: other);
        await there.Login();
        await here.Listen();
        await there.Listen();

        await here.Post("user/delete", new DeleteUserRequest());

        await HubPlaceTests.Closed(here);
        Assert.Equal(401, (await there.Send(HttpMethod.Post, "match/hub/negotiate?negotiateVersion=1")).Status);
        Clock.Advance(HubPlaces.LookEvery);
        await HubPlaceTests.Closed(there);
    }
}
