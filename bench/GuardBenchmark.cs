using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvane.Server;

namespace Orvane.Bench;

/// <summary>
/// The service as strangers meet it, at its real password cost, each client on a loopback address of its own: how long
/// a sign-in takes for an address that has no account and for a wrong password, how many requests a second an honest
/// player gets while forty others guess a password, and how many guests one address makes in eight seconds. The second
/// flood guesses at a new address with every try, from forty addresses, so that only each address's own allowance
/// holds it back. Then, each on a fresh service, how long an honest sign-in takes while strangers trickle bodies or
/// flood from many addresses, and whether 200 players who arrive at once all get in. The port is 5120, or
/// <c>ORVANE_GUARD_PORT</c>.
/// </summary>
internal static class GuardBenchmark
{
    private static readonly int Port =
        int.TryParse(Environment.GetEnvironmentVariable("ORVANE_GUARD_PORT"), out var port) ? port : 5120;

    // As long as the game waits for an answer.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    private const int Samples = 8;
    private const int Guessers = 40;
    private static readonly TimeSpan FloodTime = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan GuestTime = TimeSpan.FromSeconds(8);
    private static int _lastAddress = 10;

    public static void Run() => RunAsync().GetAwaiter().GetResult();

    private static async Task RunAsync()
    {
        // The crowds alone, or one case of them, which speak to any build of the service by HTTP and WebSocket only.
        if (Environment.GetEnvironmentVariable("ORVANE_GUARD_CASES") is { } cases and ("crowds" or "guessing" or "hub" or "deleted"))
        {
            await GuardCrowds.Run(Port, cases == "crowds" ? null : cases);
            return;
        }

        var folder = Directory.CreateTempSubdirectory("orvane-guard-").FullName;
        try
        {
            await using var service = await LocalService.StartAsync(
                new ServiceOptions(folder) { Address = new Uri($"http://127.0.0.1:{Port}") });
            var endpoint = service.Endpoint;
            var victim = await Account(endpoint, "Victim");
            var honest = await Account(endpoint, "Honest");

            // Each sample from an address of its own, as a stranger with many would.
            List<double> unknown = [], wrong = [];
            for (var i = 0; i < Samples; i++)
            {
                unknown.Add(await TimeSignIn(endpoint, $"nobody{i}@example.com"));
                wrong.Add(await TimeSignIn(endpoint, "Victim@example.com"));
            }

            Report.Figure("signin_unknown_ms", Median(unknown));
            Report.Figure("signin_wrong_password_ms", Median(wrong));

            Report.Figure("honest_per_second_alone", await Honest(honest, FloodTime));
            foreach (var spread in new[] { false, true })
            {
                using var flood = new CancellationTokenSource(FloodTime + TimeSpan.FromSeconds(1));
                var guessers = Enumerable.Range(0, Guessers).Select(_ => Guess(victim, spread, flood.Token)).ToList();
                var served = await Honest(honest, FloodTime);
                await flood.CancelAsync();
                var (guesses, refused) = (await Task.WhenAll(guessers))
                    .Aggregate((a, b) => (a.Item1 + b.Item1, a.Item2 + b.Item2));
                var name = spread ? "spread_flood" : "flood";
                Report.Figure($"honest_per_second_in_{name}", served);
                Report.Figure($"{name}_guesses_answered", guesses);
                Report.Figure($"{name}_guesses_refused_429", refused);
            }

            using var guestMaker = Stranger(endpoint);
            var (made, clock) = (0, Stopwatch.StartNew());
            while (clock.Elapsed < GuestTime)
            {
                made += (await Post(guestMaker, "user/register-guest", "{\"Version\":21}")).Status == 200 ? 1 : 0;
            }

            Report.Figure("guests_made_in_8s", made);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        // Three connections from one address, then sixty from three, each sending a sign-in at 400 bytes a second.
        foreach (var (connections, addresses) in new[] { (3, 1), (60, 3) })
        {
            await OnFreshService($"slow_bodies_{connections}", (endpoint, stop) => Enumerable.Range(0, connections)
                .Select(i => Trickle(endpoint, i % addresses, stop)).ToList());
        }

        // Each flooding address guesses on two connections at once, at accounts that need not be there.
        foreach (var addresses in new[] { 70, 400 })
        {
            await OnFreshService($"flood_{addresses}_addresses", (endpoint, stop) => Enumerable.Range(0, addresses * 2)
                .Select(i => Flood(endpoint, i / 2, stop)).ToList());
        }

        await Arrivals(200);
        await GuardCrowds.Run(Port);
    }

    /// <summary>
    /// Five honest sign-ins a second apart, each from an address of its own, once the strangers have had three seconds:
    /// the median time, with an unanswered one counted as the game's patience, and how many did not get in.
    /// </summary>
    private static async Task OnFreshService(string name, Func<Uri, CancellationToken, List<Task>> strangers)
    {
        await WithService(async endpoint =>
        {
            await Account(endpoint, "Honest");
            using var stop = new CancellationTokenSource();
            var pressure = strangers(endpoint, stop.Token);
            await Task.Delay(TimeSpan.FromSeconds(3));

            List<double> times = [];
            var failed = 0;
            for (var i = 0; i < 5; i++)
            {
                var (status, ms) = await Timed(endpoint, "user/login", LoginJson("Honest@example.com", "right password"));
                times.Add(status == 200 ? ms : Patience.TotalMilliseconds);
                failed += status == 200 ? 0 : 1;
                await Task.Delay(TimeSpan.FromSeconds(1));
            }

            await stop.CancelAsync();
            await Task.WhenAll(pressure);
            Report.Figure($"honest_signin_ms_under_{name}", Median(times));
            Report.Figure($"honest_signin_slowest_ms_under_{name}", times.Max());
            Report.Figure($"honest_signins_failed_of_5_under_{name}", failed);
        });
    }

    /// <summary>Players who each make a guest at the same moment, from addresses of their own, asking once.</summary>
    private static async Task Arrivals(int players)
    {
        await WithService(async endpoint =>
        {
            var replies = await Task.WhenAll(Enumerable.Range(0, players)
                .Select(_ => Timed(endpoint, "user/register-guest", "{\"Version\":21}")));
            Report.Figure($"arrivals_{players}_got_in", replies.Count(reply => reply.Status == 200));
            Report.Figure($"arrivals_{players}_refused_429", replies.Count(reply => reply.Status == 429));
            Report.Figure($"arrivals_{players}_unanswered", replies.Count(reply => reply.Status == 0));
            Report.Figure($"arrivals_{players}_slowest_ms", replies.Max(reply => reply.Ms));
        });
    }

    private static async Task WithService(Func<Uri, Task> measure)
    {
        var folder = Directory.CreateTempSubdirectory("orvane-guard-").FullName;
        try
        {
            await using var service = await LocalService.StartAsync(
                new ServiceOptions(folder) { Address = new Uri($"http://127.0.0.1:{Port}") });
            await measure(service.Endpoint);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A fresh address's request, as the game sends it: status 0 if unanswered in time.</summary>
    private static async Task<(int Status, double Ms)> Timed(Uri endpoint, string path, string json)
    {
        using var client = Stranger(endpoint);
        client.Timeout = Patience;
        var clock = Stopwatch.StartNew();
        try
        {
            var (status, _) = await Post(client, path, json);
            return (status, clock.Elapsed.TotalMilliseconds);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            return (0, clock.Elapsed.TotalMilliseconds);
        }
    }

    /// <summary>A sign-in body that claims 60,000 bytes and sends 40 of them every tenth of a second, again and again.</summary>
    private static async Task Trickle(Uri endpoint, int address, CancellationToken stop)
    {
        var local = SlowAddress(address);
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(local, 0));
                await socket.ConnectAsync(endpoint.Host, endpoint.Port, stop);
                var head = $"POST {endpoint.AbsolutePath}user/login HTTP/1.1\r\nHost: {endpoint.Authority}\r\n"
                    + "Content-Type: application/json\r\nContent-Length: 60000\r\n\r\n"
                    + "{\"Version\":21,\"Email\":\"Honest@example.com\",\"Password\":\"";
                await socket.SendAsync(Encoding.ASCII.GetBytes(head), stop);
                var chunk = Encoding.ASCII.GetBytes(new string('a', 40));
                for (var sent = 0; sent < 59_900; sent += chunk.Length)
                {
                    await Task.Delay(100, stop);
                    await socket.SendAsync(chunk, stop);
                }
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                // Cut off by the service, or stopped: start again until told to stop.
            }
        }
    }

    /// <summary>Wrong guesses in a loop from one address of a flood, each at a new account.</summary>
    private static async Task Flood(Uri endpoint, int address, CancellationToken stop)
    {
        using var client = FloodClient(endpoint, address);
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await Post(client, "user/login", LoginJson($"guess{Guid.NewGuid():N}@example.com", "guess"), stop);
            }
            catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
            {
            }
        }
    }

    internal static string LoginJson(string email, string password) =>
        CoreJson.Serialize(new LoginRequest(email, password));

    private static async Task<HttpClient> Account(Uri endpoint, string name)
    {
        var client = Stranger(endpoint);
        var body = CoreJson.Serialize(new RegisterRequest(name, $"{name}@example.com", "right password"));
        var reply = await Post(client, "user/register", body);
        var token = CoreJson.Deserialize<LoginResponse>(reply.Body)!.Token;
        client.DefaultRequestHeaders.Authorization = new("Bearer", token);
        return client;
    }

    private static async Task<double> TimeSignIn(Uri endpoint, string email)
    {
        using var client = Stranger(endpoint);
        await client.GetAsync("ping");
        var clock = Stopwatch.StartNew();
        var reply = await Post(client, "user/login", CoreJson.Serialize(new LoginRequest(email, "wrong password")));
        Debug.Assert(reply.Status == 400);
        return clock.Elapsed.TotalMilliseconds;
    }

    private static async Task<double> Honest(HttpClient client, TimeSpan time)
    {
        var (count, clock) = (0, Stopwatch.StartNew());
        while (clock.Elapsed < time)
        {
            using var reply = await client.GetAsync("user/current");
            count += reply.IsSuccessStatusCode ? 1 : 0;
        }

        return count / clock.Elapsed.TotalSeconds;
    }

    /// <summary>One guesser, on an address of its own. Returns the guesses answered, and those refused for number.</summary>
    private static async Task<(int, int)> Guess(HttpClient victim, bool spread, CancellationToken stop)
    {
        using var client = Stranger(victim.BaseAddress!);
        var (answered, refused) = (0, 0);
        for (var i = 0; !stop.IsCancellationRequested; i++)
        {
            try
            {
                var email = spread ? $"guess{Guid.NewGuid():N}@example.com" : "Victim@example.com";
                var reply = await Post(
                    client, "user/login", $$"""{"Version":21,"Email":"{{email}}","Password":"guess {{i}}"}""", stop);
                answered += reply.Status == 400 ? 1 : 0;
                refused += reply.Status == 429 ? 1 : 0;
            }
            catch (OperationCanceledException)
            {
            }
        }

        return (answered, refused);
    }

    internal static async Task<(int Status, string Body)> Post(
        HttpClient client, string path, string json, CancellationToken stop = default)
    {
        using var content = new StringContent(json, Encoding.UTF8);
        content.Headers.Remove("Content-Type");
        content.Headers.TryAddWithoutValidation("Content-Type", "application/json; utf-8");
        using var reply = await client.PostAsync(path, content, stop);
        return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync(stop));
    }

    /// <summary>A client that speaks from the next loopback address, 127.0.0.11 and on.</summary>
    private static HttpClient Stranger(Uri endpoint)
    {
        var next = Interlocked.Increment(ref _lastAddress);
        return From(endpoint, IPAddress.Parse($"127.0.{next / 250}.{(next % 250) + 1}"));
    }

    /// <summary>Floods come from 127.1.0.0 and on, and slow bodies from 127.2.0.0 and on, apart from the players.</summary>
    private static HttpClient FloodClient(Uri endpoint, int address) =>
        From(endpoint, IPAddress.Parse($"127.1.{address / 250}.{(address % 250) + 1}"));

    private static IPAddress SlowAddress(int address) => IPAddress.Parse($"127.2.0.{address + 1}");

    internal static HttpClient From(Uri endpoint, IPAddress local) => new(Bound(local)) { BaseAddress = endpoint };

    /// <summary>Connections that come from that loopback address.</summary>
    internal static SocketsHttpHandler Bound(IPAddress local) => new()
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(local, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    };

    internal static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
