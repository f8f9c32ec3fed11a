using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Orvane.Server;

namespace Orvane.Bench;

/// <summary>
/// Crowds of addresses, each within its own allowance, at the real password cost, each case on a fresh service and
/// speaking only HTTP and the hub's WebSocket, so that any build can be measured alike. Guessers at one account, 100,
/// 300 and 1,000 addresses for a minute, while its owner signs in from home every 3 s: how many guesses a minute
/// reach a verdict, and how long each of the owner's sign-ins takes. 260 addresses, each with 4 guests and 16 hub
/// connections, then three honest players who open theirs. A deleted account's hub connections, on the process that
/// deleted it and on another that shares its database.
/// </summary>
internal static class GuardCrowds
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan GuessTime = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan OwnerEvery = TimeSpan.FromSeconds(3);
    private const string Password = "right password";

    /// <param name="only">"guessing", "hub" or "deleted" for that case alone, or null for all.</param>
    /// <remarks><c>ORVANE_GUARD_GUESSERS</c> names one crowd of guessers in place of the three.</remarks>
    public static async Task Run(int port, string? only = null)
    {
        if (only is null or "guessing")
        {
            int[] crowds = Environment.GetEnvironmentVariable("ORVANE_GUARD_GUESSERS") is { } figure
                ? [int.Parse(figure, CultureInfo.InvariantCulture)]
                : [100, 300, 1000];
            foreach (var addresses in crowds)
            {
                await WithService(port, endpoint => Guessing(endpoint, addresses));
            }
        }

        if (only is null or "hub")
        {
            await WithService(port, endpoint => HubCrowd(endpoint, addresses: 260));
        }

        if (only is null or "deleted")
        {
            await DeletedAccount(port);
        }
    }

    private static async Task Guessing(Uri endpoint, int addresses)
    {
        var name = $"guessing_{addresses}";
        var home = IPAddress.Parse("127.3.0.1");
        await Register(endpoint, home, "Owner");

        using var stop = new CancellationTokenSource();
        var (verdicts, refused) = (0, 0);
        var guessers = Enumerable.Range(0, addresses).Select(async address =>
        {
            using var client = GuardBenchmark.From(endpoint, Address(1, address));
            for (var i = 0; !stop.IsCancellationRequested; i++)
            {
                try
                {
                    var (status, _) = await GuardBenchmark.Post(
                        client, "user/login", GuardBenchmark.LoginJson("Owner@example.com", $"guess {i}"), stop.Token);
                    if (status == 400)
                    {
                        Interlocked.Increment(ref verdicts);
                    }
                    else if (status == 429)
                    {
                        Interlocked.Increment(ref refused);
                    }
                }
                catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
                {
                }
            }
        }).ToList();

        var clock = Stopwatch.StartNew();
        List<double> times = [];
        var failed = 0;
        while (clock.Elapsed < GuessTime)
        {
            var next = clock.Elapsed + OwnerEvery;
            using var owner = GuardBenchmark.From(endpoint, home);
            owner.Timeout = Patience;
            var signIn = Stopwatch.StartNew();
            int status;
            try
            {
                (status, _) = await GuardBenchmark.Post(
                    owner, "user/login", GuardBenchmark.LoginJson("Owner@example.com", Password));
            }
            catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
            {
                status = 0;
            }

            times.Add(status == 200 ? signIn.Elapsed.TotalMilliseconds : Patience.TotalMilliseconds);
            failed += status == 200 ? 0 : 1;
            if (next - clock.Elapsed is { Ticks: > 0 } pause)
            {
                await Task.Delay(pause);
            }
        }

        var minutes = clock.Elapsed.TotalMinutes;
        var (counted, turnedAway) = (verdicts, refused);
        await stop.CancelAsync();
        await Task.WhenAll(guessers);
        Report.Figure($"{name}_verdicts_a_minute", counted / minutes);
        Report.Figure($"{name}_refused_429_a_minute", turnedAway / minutes);
        Report.Figure($"{name}_owner_signins", times.Count);
        Report.Figure($"{name}_owner_failed", failed);
        Report.Figure($"{name}_owner_median_ms", GuardBenchmark.Median(times));
        Report.Figure($"{name}_owner_slowest_ms", times.Max());
        Console.WriteLine($"{name}_owner_each_ms: {string.Join(' ', times.Select(ms => ms.ToString("0")))}");
    }

    /// <summary>Each address makes 4 guests, and each guest opens 4 hub connections, which answer pings for good.</summary>
    private static async Task HubCrowd(Uri endpoint, int addresses)
    {
        var crowd = new ConcurrentBag<Hub>();
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, addresses).Select(async address =>
        {
            var from = Address(4, address);
            using var http = GuardBenchmark.From(endpoint, from);
            for (var guest = 0; guest < 4; guest++)
            {
                var (status, body) = await GuardBenchmark.Post(http, "user/register-guest", "{\"Version\":21}");
                if (status != 200)
                {
                    continue;
                }

                var token = JsonDocument.Parse(body).RootElement.GetProperty("Token").GetString()!;
                for (var i = 0; i < 4; i++)
                {
                    if (await Hub.Open(endpoint, from, http, token) is { Socket: not null } hub)
                    {
                        crowd.Add(hub);
                    }
                }
            }
        }));
        Report.Figure("hub_crowd_opened", crowd.Count);
        Report.Figure("hub_crowd_seconds", clock.Elapsed.TotalSeconds);

        using var stop = new CancellationTokenSource();
        var pinging = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                await Task.WhenAll(crowd.Select(hub => hub.Ping()));
                await Task.Delay(TimeSpan.FromSeconds(10), CancellationToken.None);
            }
        });

        List<Hub> honest = [];
        for (var i = 0; i < 3; i++)
        {
            var from = IPAddress.Parse($"127.3.1.{i + 1}");
            var (http, token) = await Register(endpoint, from, $"Honest{i}");
            var hub = await Hub.Open(endpoint, from, http, token);
            Console.WriteLine($"hub_full_honest_{i}: {hub.Outcome}");
            honest.Add(hub);
        }

        Report.Figure("hub_full_honest_opened_of_3", honest.Count(hub => hub.Socket is not null));
        await Task.Delay(TimeSpan.FromSeconds(5));
        Report.Figure("hub_full_honest_open_5s_later", honest.Count(hub => hub.IsOpen));
        Report.Figure("hub_crowd_open_5s_later", crowd.Count(hub => hub.IsOpen));

        // None of the crowd has a match to follow.
        await Task.Delay(TimeSpan.FromSeconds(70));
        Report.Figure("hub_crowd_open_75s_later", crowd.Count(hub => hub.IsOpen));
        await stop.CancelAsync();
        await pinging;
        foreach (var hub in crowd.Concat(honest))
        {
            hub.Dispose();
        }
    }

    /// <summary>
    /// An account with a hub connection on each of two services that share one database, deleted on the first: how
    /// soon each connection closes (-1 if it is still open after 10 s), and what the second answers a negotiation.
    /// </summary>
    private static async Task DeletedAccount(int port)
    {
        var folder = Directory.CreateTempSubdirectory("orvane-guard-").FullName;
        try
        {
            await using var here = await LocalService.StartAsync(
                new ServiceOptions(folder) { Address = new Uri($"http://127.0.0.1:{port}") });
            await using var other = await LocalService.StartAsync(new ServiceOptions(folder));
            var from = IPAddress.Parse("127.3.2.1");
            var (http, token) = await Register(here.Endpoint, from, "Leaving");
            using var otherHttp = GuardBenchmark.From(other.Endpoint, from);
            var (_, login) = await GuardBenchmark.Post(
                otherHttp, "user/login", GuardBenchmark.LoginJson("Leaving@example.com", Password));
            var otherToken = JsonDocument.Parse(login).RootElement.GetProperty("Token").GetString()!;
            using var hubHere = await Hub.Open(here.Endpoint, from, http, token);
            using var hubThere = await Hub.Open(other.Endpoint, from, otherHttp, otherToken);

            var clock = Stopwatch.StartNew();
            using var delete = new HttpRequestMessage(HttpMethod.Post, "user/delete") { Content = new StringContent("{}") };
            delete.Content.Headers.Remove("Content-Type");
            delete.Content.Headers.TryAddWithoutValidation("Content-Type", "application/json; utf-8");
            delete.Headers.Authorization = new("Bearer", token);
            (await http.SendAsync(delete)).Dispose();
            var closings = new[] { hubHere, hubThere }.Select(async hub =>
                await hub.Closed(TimeSpan.FromSeconds(10)) ? clock.Elapsed.TotalMilliseconds : -1).ToList();
            Report.Figure("deleted_account_hub_closed_ms_here", await closings[0]);
            Report.Figure("deleted_account_hub_closed_ms_other_process", await closings[1]);
            Report.Figure("deleted_account_negotiation_status_other_process",
                (await Hub.Negotiate(otherHttp, otherToken)).Status);
            http.Dispose();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task WithService(int port, Func<Uri, Task> measure)
    {
        var folder = Directory.CreateTempSubdirectory("orvane-guard-").FullName;
        try
        {
            await using var service = await LocalService.StartAsync(
                new ServiceOptions(folder) { Address = new Uri($"http://127.0.0.1:{port}") });
            await measure(service.Endpoint);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task<(HttpClient Http, string Token)> Register(Uri endpoint, IPAddress from, string name)
    {
        var http = GuardBenchmark.From(endpoint, from);
        var body = CoreJson.Serialize(new RegisterRequest(name, $"{name}@example.com", Password));
        var (_, reply) = await GuardBenchmark.Post(http, "user/register", body);
        return (http, CoreJson.Deserialize<LoginResponse>(reply)!.Token!);
    }

    /// <summary>127.{block}.0.1 and on.</summary>
    private static IPAddress Address(int block, int i) => IPAddress.Parse($"127.{block}.{i / 250}.{(i % 250) + 1}");

    /// <summary>A hub connection as the game's hub client opens one: a negotiation, a WebSocket, a handshake.</summary>
    private sealed class Hub : IDisposable
    {
        private const char End = '\u001e';
        private static readonly byte[] PingMessage = Encoding.UTF8.GetBytes($"{{\"type\":6}}{End}");
        private readonly TaskCompletionSource _closed = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public ClientWebSocket? Socket { get; private init; }

        /// <summary>"opened", or what went wrong.</summary>
        public string Outcome { get; private init; } = "";

        public bool IsOpen => Socket is not null && !_closed.Task.IsCompleted;

        public static async Task<(int Status, string Body)> Negotiate(HttpClient http, string token)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "match/hub/negotiate?negotiateVersion=1");
            request.Headers.Authorization = new("Bearer", token);
            try
            {
                using var reply = await http.SendAsync(request);
                return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
            }
            catch (HttpRequestException)
            {
                return (0, "");
            }
        }

        public static async Task<Hub> Open(Uri endpoint, IPAddress from, HttpClient http, string token)
        {
            var (status, body) = await Negotiate(http, token);
            if (status != 200)
            {
                return new Hub { Outcome = $"negotiation {status}" };
            }

            var id = JsonDocument.Parse(body).RootElement.GetProperty("connectionToken").GetString();
            var socket = new ClientWebSocket();
            socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
            var address = new UriBuilder(endpoint) { Scheme = "ws" }.Uri + $"match/hub?id={Uri.EscapeDataString(id!)}";
            using var patience = new CancellationTokenSource(Patience);
            try
            {
                using var invoker = new HttpMessageInvoker(GuardBenchmark.Bound(from));
                await socket.ConnectAsync(new Uri(address), invoker, patience.Token);
                await socket.SendAsync(
                    Encoding.UTF8.GetBytes($"{{\"protocol\":\"json\",\"version\":1}}{End}"),
                    WebSocketMessageType.Text, true, patience.Token);
                var buffer = new byte[1024];
                var read = await socket.ReceiveAsync(buffer, patience.Token);
                var answer = Encoding.UTF8.GetString(buffer, 0, read.Count);
                if (read.MessageType == WebSocketMessageType.Close || !answer.StartsWith($"{{}}{End}", StringComparison.Ordinal))
                {
                    socket.Dispose();
                    return new Hub { Outcome = $"handshake {answer.TrimEnd(End)}" };
                }
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException)
            {
                socket.Dispose();
                return new Hub { Outcome = error.Message };
            }

            var hub = new Hub { Socket = socket, Outcome = "opened" };
            _ = hub.Listen();
            return hub;
        }

        public async Task Ping()
        {
            try
            {
                if (IsOpen)
                {
                    await Socket!.SendAsync(PingMessage, WebSocketMessageType.Text, true, CancellationToken.None);
                }
            }
            catch (Exception error) when (error is WebSocketException or ObjectDisposedException or IOException)
            {
                _closed.TrySetResult();
            }
        }

        /// <summary>Whether the service closes it within that time.</summary>
        public async Task<bool> Closed(TimeSpan within) =>
            await Task.WhenAny(_closed.Task, Task.Delay(within)) == _closed.Task;

        public void Dispose() => Socket?.Dispose();

        private async Task Listen()
        {
            var buffer = new byte[4096];
            try
            {
                while ((await Socket!.ReceiveAsync(buffer, CancellationToken.None)).MessageType
                       != WebSocketMessageType.Close)
                {
                }
            }
            catch (Exception error) when (error is WebSocketException or ObjectDisposedException or IOException)
            {
            }

            _closed.TrySetResult();
        }
    }
}
