/*
 * Puts the service under slow, numerous or greedy clients and checks that others are still served.
 * Most tests use RawConnection, a bare socket bound to a chosen loopback address, to send what an
 * ordinary HTTP client would not: half a head, a body that never ends, or a connection held open.
 * Each class narrows one option, so that a few connections reach its cap or deadline. The hub
 * tests use the usual clients instead, and HashingQueueTests drives the password queue directly
 * with a clock that moves only when told.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.Time.Testing;
using Orvane.Server.Http;

namespace Orvane.Server.Tests;

/// <summary>Strangers who send their bodies slowly, or in small chunks.</summary>
public sealed class SlowBodyTests : ServiceTest
{
    private static readonly IPAddress Slow = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress Honest = IPAddress.Parse("127.0.0.3");

    /// <summary>
    /// Two seconds leave time for an honest sign-in while the slow bodies are still pending, yet
    /// let the test see them time out.
    /// </summary>
    protected override ServiceOptions Options =>
        base.Options with { Limits = RequestLimits.Standard, BodyDeadline = TimeSpan.FromSeconds(2) };

    [Fact]
    public async Task ASlowBodyHoldsUpNobodyButItsSender()
    {
        await User(from: Honest);

        // More than there are passwords hashed at once, whatever the machine.
        List<RawConnection> slow = [];
        for (var i = 0; i < Environment.ProcessorCount; i++)
        {
            slow.Add(await RawConnection.Open(Service, Slow));
            // Promises 1000 bytes and sends only the first few, so the service is left waiting for
            // the rest.
            await slow[^1].Send(Head("user/login", "Content-Length: 1000") + """{"Version":21,"Email":"Ada@""");
        }

        // Lets the service read the heads and start on the bodies before the honest player
        // arrives.
        await Task.Delay(200);
        await Stranger(from: Honest).Login();

        // Silence here proves that the sign-in finished while every slow body was still pending,
        // not after the deadline had cleared them away.
        Assert.All(slow, connection => Assert.False(connection.HasHeardAnything));
        foreach (var connection in slow)
        {
            // The status has to be read first, as IsClosed throws away whatever it receives.
            Assert.Equal(408, await connection.ReadStatus());
            Assert.True(await connection.IsClosed());
            await connection.DisposeAsync();
        }
    }

    /// <summary>
    /// The limit is 65,536 bytes of body, without the chunk framing. Each chunk of up to 100 bytes
    /// adds 6 and the end adds 5, so 61,817 bytes in 619 chunks come to 61,817 + 3,714 + 5 = 65,536
    /// on the wire. The next size is well past that when framed and must still pass.
    /// </summary>
    [Theory]
    [InlineData(61_817, 200)]
    [InlineData(65_536, 200)]
    [InlineData(65_537, 413)]
    [InlineData(70_000, 413)]
    public async Task AChunkedBodyWeighsAsMuchAsTheSameWithItsLength(int size, int status)
    {
        // Spaces after the object keep it valid JSON at any size, and each is one byte, so the
        // length of the string is the weight of the body.
        var body = "{}" + new string(' ', size - 2);

        var sized = await Stranger(from: Honest).Send("user/register-guest", body);

        await using var chunked = await RawConnection.Open(Service, Honest);
        var request = new StringBuilder(Head("user/register-guest", "Transfer-Encoding: chunked"));
        foreach (var chunk in body.Chunk(100))
        {
            // A chunk's length is written in hexadecimal: 64 for a full 100 bytes.
            request.Append(CultureInfo.InvariantCulture, $"{chunk.Length:x}\r\n").Append(chunk).Append("\r\n");
        }

        // A chunk of length zero ends the body.
        await chunked.Send(request.Append("0\r\n\r\n").ToString());

        Assert.Equal((status, status), (sized.Status, await chunked.ReadStatus()));
    }

    /// <summary>
    /// Takes the one header that says how the body is measured, and ends with the blank line, so
    /// the body can be appended directly.
    /// </summary>
    private string Head(string path, string framing) =>
        $"POST {Service.Endpoint.AbsolutePath}{path} HTTP/1.1\r\nHost: {Service.Address.Authority}\r\n"
        + $"Content-Type: application/json\r\n{framing}\r\n\r\n";
}

/// <summary>A service that holds few connections.</summary>
public sealed class ConnectionCapTests : ServiceTest
{
    protected override ServiceOptions Options => base.Options with { MaxConnections = 20 };

    [Fact]
    public async Task AConnectionOverTheCapIsClosedAtOnceAndTheServiceGoesOn()
    {
        List<RawConnection> held = [];
        for (var i = 0; i < 20; i++)
        {
            held.Add(await RawConnection.Open(Service, IPAddress.Loopback));
            // A connect can succeed before the service has accepted the connection. An answered
            // ping shows that this one really holds a place.
            Assert.Equal(200, await held[^1].Ping());
        }

        // It comes from the same address as the twenty held, so no room is made for it at
        // another's cost.
        await using (var over = await RawConnection.Open(Service, IPAddress.Loopback))
        {
            await over.Send(RawConnection.PingRequest(Service));
            Assert.True(await over.IsClosed());
        }

        // Those held are still served, and a place that comes free is taken again.
        Assert.Equal(200, await held[0].Ping());
        await held[^1].DisposeAsync();
        var again = await RawConnection.Open(Service, IPAddress.Loopback);
        // The service notices a closed connection a little later, so a new one may still be turned
        // away, which Ping reports as 0. Tries for about two seconds, with a new connection each
        // time.
        for (var tries = 0; await again.Ping() != 200; tries++)
        {
            Assert.True(tries < 20, "No place came free.");
            await again.DisposeAsync();
            await Task.Delay(100);
            again = await RawConnection.Open(Service, IPAddress.Loopback);
        }

        await again.DisposeAsync();
        // The last one was disposed of above, to free its place.
        foreach (var connection in held[..^1])
        {
            await connection.DisposeAsync();
        }
    }

    [Fact]
    public async Task AFullServiceMakesRoomForANewcomerByClosingTheBusiestAddresssOldest()
    {
        var (greedy, newcomer) = (IPAddress.Parse("127.0.3.1"), IPAddress.Parse("127.0.3.2"));
        List<RawConnection> held = [];
        for (var i = 0; i < 20; i++)
        {
            held.Add(await RawConnection.Open(Service, greedy));
            Assert.Equal(200, await held[^1].Ping());
        }

        await using var player = await RawConnection.Open(Service, newcomer);
        // The twenty-first connection, but from an address that holds none, so it is served.
        Assert.Equal(200, await player.Ping());
        // Just one makes way, the oldest: the second is still answered.
        Assert.True(await held[0].IsClosed());
        Assert.Equal(200, await held[1].Ping());

        // The busiest address gets no place back by asking for one.
        await using (var over = await RawConnection.Open(Service, greedy))
        {
            await over.Send(RawConnection.PingRequest(Service));
            Assert.True(await over.IsClosed());
        }

        // After the refused attempt, both the greedy address's newest connection and the
        // newcomer's are still there.
        Assert.Equal(200, await held[^1].Ping());
        Assert.Equal(200, await player.Ping());
        foreach (var connection in held)
        {
            await connection.DisposeAsync();
        }
    }
}

/// <summary>One address that tries to hold every place.</summary>
public sealed class AddressCapTests : ServiceTest
{
    private static readonly IPAddress Proxy = IPAddress.Parse("127.0.0.9");

    /// <summary>
    /// At most sixteen connections are open at once here, far below 40, so a refusal can only come
    /// from the cap of five for each address.
    /// </summary>
    protected override ServiceOptions Options => base.Options with
    {
        MaxConnections = 40,
        MaxConnectionsPerAddress = 5,
        TrustedProxies = [Proxy.ToString()],
    };

    [Fact]
    public async Task OneAddressHoldsItsShareOfConnectionsAndNoMore()
    {
        var (greedy, other) = (IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3"));
        List<RawConnection> held = [];
        for (var i = 0; i < 5; i++)
        {
            held.Add(await RawConnection.Open(Service, greedy));
            Assert.Equal(200, await held[^1].Ping());
        }

        // Neither a request nor an unfinished head gets a sixth place.
        foreach (var request in new[] { RawConnection.PingRequest(Service), "GET /api/ping HTTP/1.1\r\nHo" })
        {
            await using var over = await RawConnection.Open(Service, greedy);
            await over.Send(request);
            Assert.True(await over.IsClosed());
        }

        // Everyone else comes in as before, and so does a proxy that speaks for many players.
        await using (var honest = await RawConnection.Open(Service, other))
        {
            Assert.Equal(200, await honest.Ping());
        }

        // Twice the cap for one address, which a trusted proxy is not held to.
        for (var i = 0; i < 10; i++)
        {
            held.Add(await RawConnection.Open(Service, Proxy));
            Assert.Equal(200, await held[^1].Ping());
        }

        // A place given back can be taken again.
        await held[0].DisposeAsync();
        var again = await RawConnection.Open(Service, greedy);
        // As the freed place is noticed with a delay, this tries again until a ping is answered.
        for (var tries = 0; await again.Ping() != 200; tries++)
        {
            Assert.True(tries < 20, "No place came free.");
            await again.DisposeAsync();
            await Task.Delay(100);
            again = await RawConnection.Open(Service, greedy);
        }

        await again.DisposeAsync();
        foreach (var connection in held[1..])
        {
            await connection.DisposeAsync();
        }
    }

}

/// <summary>Connections that are slow to begin their first request, with a short time for a head.</summary>
public sealed class FirstRequestTests : ServiceTest
{
    protected override ServiceOptions Options => base.Options with { HeadDeadline = TimeSpan.FromSeconds(1) };

    [Fact]
    public async Task AConnectionThatSendsNothingIsClosedWithinTheTimeForAHeadAndAnIdleOneIsKept()
    {
        var from = IPAddress.Parse("127.0.0.4");
        await using var idle = await RawConnection.Open(Service, from);
        // Once answered, this connection is past its first request, and the time for a head should
        // no longer close it while it is idle.
        Assert.Equal(200, await idle.Ping());

        // Timed from before the silent one opens, as its time for a head runs from its opening.
        var clock = Stopwatch.StartNew();
        await using var silent = await RawConnection.Open(Service, from);
        await using var halfway = await RawConnection.Open(Service, from);
        await halfway.Send("GET /api/ping HTTP/1.1\r\nHo");

        Assert.True(await silent.IsClosed());
        // The lower bound shows that the connection was closed by the deadline and not at once,
        // with a little slack for timers. The upper one is stricter than the ten seconds that
        // IsClosed allows.
        Assert.InRange(clock.Elapsed, TimeSpan.FromSeconds(0.9), TimeSpan.FromSeconds(5));
        // Having begun a request, this one is told 408, where the silent one need only be closed.
        Assert.Equal(408, await halfway.ReadStatus());

        // Past the time for a head, a connection that has been answered waits on as an idle one.
        await Task.Delay(TimeSpan.FromSeconds(1.5) - clock.Elapsed is { Ticks: > 0 } rest ? rest : TimeSpan.Zero);
        // At least 1.5 s have passed since the clock started, more than the one second for a head.
        // The delay above covers only what was left of that, and falls back to zero because
        // Task.Delay does not take a negative time.
        Assert.Equal(200, await idle.Ping());
    }
}

/// <summary>One account that opens the hub again and again.</summary>
public sealed class HubCapTests : ServiceTest
{
    [Fact]
    public async Task AnAccountHoldsAFewHubConnectionsAndTheNewestAlwaysWorks()
    {
        var ada = await User();
        List<Client> games = [];
        // One more than an account may hold. Each comes from an address of its own, so only the
        // account they share can be what is counted.
        for (var i = 0; i < HubOwners.PerAccount + 1; i++)
        {
            games.Add(Stranger(from: IPAddress.Parse($"127.0.1.{i + 1}")));
            games[^1].Token = ada.Token;
            await games[^1].Listen();
        }

        // The client learns that it was closed some time after the newest has connected, so its
        // state is polled for up to about ten seconds.
        for (var tries = 0; games[0].HubState != HubConnectionState.Disconnected; tries++)
        {
            Assert.True(tries < 100, "The oldest connection was kept.");
            await Task.Delay(100);
        }

        Assert.All(games[1..], game => Assert.Equal(HubConnectionState.Connected, game.HubState));
        // The newest connection's client must be able to play and not just be connected. Queueing
        // gives the account a match, whose ParticipationId is needed to abandon it again.
        await games[^1].Post("arena/queue", new QueueArenaRequest());
        var match = (await games[^1].Me()).ArenaMatch!;
        await games[^1].Post("arena/abandon", new AbandonArenaRequest(match.ParticipationId));
    }

    [Fact]
    public async Task NegotiationsArePacedForEachAccount()
    {
        var (ada, bob) = (await User(), await User("Bob"));
        // Uses up the allowance exactly, so the next negotiation is the first one over it.
        for (var i = 0; i < HubOwners.Negotiations; i++)
        {
            Assert.Equal(200, (await ada.Send(HttpMethod.Post, "match/hub/negotiate?negotiateVersion=1")).Status);
        }

        Assert.Equal(429, (await ada.Send(HttpMethod.Post, "match/hub/negotiate?negotiateVersion=1")).Status);
        // The full minute is still to run, and the wait below is that same 60 seconds.
        Assert.Equal(60, (int)ada.Headers!.RetryAfter!.Delta!.Value.TotalSeconds);
        // Bob's negotiations are counted apart from Ada's.
        Assert.Equal(200, (await bob.Send(HttpMethod.Post, "match/hub/negotiate?negotiateVersion=1")).Status);

        Wait(60);
        await ada.Listen();
        Assert.Equal(HubConnectionState.Connected, ada.HubState);
    }
}

/// <summary>Many accounts that open the hub from one address.</summary>
public sealed class HubAddressCapTests : ServiceTest
{
    protected override ServiceOptions Options => base.Options with { MaxHubConnectionsPerAddress = 3 };

    [Fact]
    public async Task AnAddressHoldsAFewHubConnectionsForAllItsAccountsAndTheNewestAlwaysWorks()
    {
        var (crowded, other) = (IPAddress.Parse("127.0.2.1"), IPAddress.Parse("127.0.2.2"));
        // Eve connects before all the others. If the oldest were chosen without regard to address,
        // hers would be the one closed.
        var elsewhere = await User("Eve", from: other);
        await elsewhere.Listen();
        List<Client> games = [];
        // Four accounts with one connection each, one over the three that the address may hold.
        foreach (var name in new[] { "Ada", "Bob", "Cy", "Dee" })
        {
            games.Add(await User(name, from: crowded));
            await games[^1].Listen();
        }

        for (var tries = 0; games[0].HubState != HubConnectionState.Disconnected; tries++)
        {
            Assert.True(tries < 100, "The address's oldest connection was kept.");
            await Task.Delay(100);
        }

        Assert.All(games[1..], game => Assert.Equal(HubConnectionState.Connected, game.HubState));
        Assert.Equal(HubConnectionState.Connected, elsewhere.HubState);
    }
}

/// <summary>Players who all arrive at once, at the standard limits and the real cost of a password.</summary>
public sealed class ArrivalTests : ServiceTest
{
    /// <summary>
    /// The iteration count makes each hash slow, so that the arrivals really do queue for it.
    /// </summary>
    protected override ServiceOptions Options =>
        base.Options with { Limits = RequestLimits.Standard, PasswordIterations = 210_000 };

    [Fact]
    public async Task TwoHundredPlayersArrivingAtOnceAllGetIn()
    {
        var players = Enumerable.Range(0, 200)
            .Select(i => Stranger(from: IPAddress.Parse($"127.0.{2 + (i / 250)}.{1 + (i % 250)}")))
            .ToList();

        // All the requests are under way before any is awaited; sent one by one, they would never
        // meet in the queue.
        var replies = await Task.WhenAll(players.Select(player => player.Send("user/register-guest", "{}")));

        Assert.All(replies, reply => Assert.Equal(200, reply.Status));

        // A guest's secret is checked as any password is, whatever it cost to hash.
        var guest = CoreJson.Deserialize<RegisterGuestResponse>(replies[0].Body)!;
        await players[0].Login(guest.Email, guest.Password);
        await players[0].Refused(ErrorCode.UserPasswordWrong, "user/login", new LoginRequest(guest.Email, "secret"));
    }
}

/// <summary>The queue for password hashing, shared out by client.</summary>
public sealed class HashingQueueTests
{
    /// <summary>
    /// One hash at a time and three places to wait. The clock stands still, so the window never
    /// passes, and xUnit makes a new instance, and so a new queue, for each test.
    /// </summary>
    private readonly HashingQueue _queue = new(permits: 1, length: 3, TimeSpan.FromMinutes(1), new FakeTimeProvider());

    [Fact]
    public async Task WhileThereIsRoomEveryoneWaitsTheirTurnInOrder()
    {
        var running = await _queue.Enter("household", known: false, default);
        // ToList makes all three enter now and in this order; left lazy, they would enter only
        // when looked at. Enter's task completes when the turn comes, and disposing its result
        // passes the permit on.
        var waiting = Enumerable.Range(0, 3).Select(_ => _queue.Enter("household", known: false, default)).ToList();

        for (var i = 0; i < waiting.Count; i++)
        {
            // While one runs, none of the rest may have started, not even the next in line.
            Assert.All(waiting[i..], turn => Assert.False(turn.IsCompleted));
            running.Dispose();
            running = await waiting[i];
        }

        running.Dispose();
        // Nobody is left counted as waiting once all have been served.
        Assert.Equal(0, _queue.Waiting);
    }

    [Fact]
    public async Task ANewcomerTakesAPlaceFromTheClientThatHoldsMostAndIsServedFirst()
    {
        var running = await _queue.Enter("flood", known: false, default);
        // With the one running, the flood holds the only permit and all three places.
        var flood = Enumerable.Range(0, 3).Select(_ => _queue.Enter("flood", known: false, default)).ToList();

        var honest = _queue.Enter("honest", known: false, default);

        // The flood's last arrival makes way for the newcomer, while its first two keep their
        // places.
        Assert.Equal(429, (await Assert.ThrowsAsync<Refusal>(() => flood[2])).Status);
        // The queue is full again, and a client that already holds the most places cannot push
        // anyone out.
        Assert.Equal(429, (await Assert.ThrowsAsync<Refusal>(() => _queue.Enter("flood", known: false, default))).Status);
        // Having a place is not yet having the permit. The turns below are awaited in the order
        // they must be served: were a flood turn to go first, it would keep the permit and the
        // wait for honest would never end.
        Assert.False(honest.IsCompleted);

        // The flood has been served once already, the newcomer not at all.
        running.Dispose();
        (await honest).Dispose();
        (await flood[0]).Dispose();
        (await flood[1]).Dispose();
        Assert.Equal(0, _queue.Waiting);
    }

    [Fact]
    public async Task AFloodOfFreshAddressesGoesAfterANewcomerAndStillDoesInTheNextWindow()
    {
        // A clock and queue of its own, as this test moves time on. Ten places hold everyone, so
        // nobody is refused and only the order is tested.
        var clock = new FakeTimeProvider();
        var queue = new HashingQueue(permits: 1, length: 10, TimeSpan.FromMinutes(1), clock);
        var running = await queue.Enter("early", known: false, default);
        // Each client enters twice in a row, a, a, b, b, c, c, and the newcomer only once.
        var flood = new[] { "a", "b", "c" }.SelectMany(client => new[] { client, client })
            .Select(client => queue.Enter(client, known: false, default)).ToList();

        // None of the flood has been served, but each has asked more often than the newcomer.
        var honest = queue.Enter("honest", known: false, default);
        running.Dispose();
        running = await honest;
        Assert.All(flood, turn => Assert.False(turn.IsCompleted));

        // Moves on by a whole window. The flood's turns are still waiting, and a newcomer who asks
        // only now must still go before them.
        clock.Advance(TimeSpan.FromMinutes(1));
        var later = queue.Enter("later", known: false, default);
        running.Dispose();
        running = await later;
        Assert.All(flood, turn => Assert.False(turn.IsCompleted));

        // The flood is then served in the order it came; any other order would leave one of these
        // awaits waiting for good.
        foreach (var turn in flood)
        {
            running.Dispose();
            running = await turn;
        }

        running.Dispose();
        Assert.Equal(0, queue.Waiting);
    }

    [Fact]
    public async Task WhoGoesAwayLeavesTheQueue()
    {
        // Takes the only permit, so that the next two have to wait.
        var running = await _queue.Enter("a", known: false, default);
        using var leaving = new CancellationTokenSource();
        var gone = _queue.Enter("b", known: false, leaving.Token);
        var next = _queue.Enter("c", known: false, default);

        await leaving.CancelAsync();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => gone);
        // Only c is left: the cancelled turn has given up its place.
        Assert.Equal(1, _queue.Waiting);
        // The permit must go to c and not be lost on the turn that was cancelled ahead of it.
        running.Dispose();
        (await next).Dispose();
    }
}

/// <summary>A connection that speaks HTTP by hand, as a stranger's program may.</summary>
internal sealed class RawConnection : IAsyncDisposable
{
    private readonly Socket _socket;
    /// <summary>
    /// Every read on this connection fills this same buffer, so reads must follow one another and
    /// never overlap.
    /// </summary>
    private readonly byte[] _buffer = new byte[4096];

    private RawConnection(Socket socket) => _socket = socket;

    /// <summary>Something to read, or the end of the connection.</summary>
    public bool HasHeardAnything => _socket.Poll(0, SelectMode.SelectRead);

    /// <summary>
    /// Binding to the given address makes the service see it as the client's, and port 0 lets the
    /// system choose a free one.
    /// </summary>
    public static async Task<RawConnection> Open(LocalService service, IPAddress from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(IPAddress.Loopback, service.Address.Port);
        return new RawConnection(socket);
    }

    /// <summary>
    /// HTTP/1.1 keeps a connection open unless told otherwise, so the same one can ask again.
    /// </summary>
    public static string PingRequest(LocalService service) =>
        $"GET {service.Endpoint.AbsolutePath}ping HTTP/1.1\r\nHost: {service.Address.Authority}\r\n\r\n";

    public Task Send(string text) => _socket.SendAsync(Encoding.ASCII.GetBytes(text));

    /// <summary>The status of the next reply, whose head is read and the rest let be; 0 if the connection ended.</summary>
    public async Task<int> ReadStatus()
    {
        // Running out of patience throws and so fails the test; it is not reported as 0.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var head = new StringBuilder();
        // The head may arrive in pieces, so this reads on until the blank line that ends it.
        // Whatever came after that line in the same read is dropped.
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await Receive(patience.Token);
            if (read == 0)
            {
                return 0;
            }

            head.Append(Encoding.ASCII.GetString(_buffer, 0, read));
        }

        // The second word of the status line: 200 in "HTTP/1.1 200 OK".
        return int.Parse(head.ToString().Split(' ')[1], CultureInfo.InvariantCulture);
    }

    /// <summary>Sends a ping and reads its answer, which has no body.</summary>
    public async Task<int> Ping()
    {
        // Sending on a closed connection may throw where reading would only see the end. Both come
        // out as 0, so a caller can try again on any answer but 200.
        try
        {
            await Send("GET /api/ping HTTP/1.1\r\nHost: localhost\r\n\r\n");
            return await ReadStatus();
        }
        catch (SocketException)
        {
            return 0;
        }
    }

    /// <summary>Whether the other end closes the connection, reading past whatever comes before.</summary>
    public async Task<bool> IsClosed()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        try
        {
            // Data is thrown away, and a read of nothing means that the other end has closed.
            while (await Receive(patience.Token) > 0)
            {
            }

            return true;
        }
        catch (SocketException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            // Ten seconds without an end: the connection counts as still open.
            return false;
        }
    }

    public ValueTask DisposeAsync()
    {
        _socket.Dispose();
        return ValueTask.CompletedTask;
    }

    /// <summary>
    /// A reset is turned into 0, the same as an orderly close, so callers need not care which way
    /// the service ended the connection. Other errors, and running out of patience, go on to the
    /// caller.
    /// </summary>
    private async Task<int> Receive(CancellationToken patience)
    {
        try
        {
            return await _socket.ReceiveAsync(_buffer, patience);
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionReset)
        {
            return 0;
        }
    }
}
