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
/// holds it back.
/// </summary>
internal static class GuardBenchmark
{
    private const int Port = 5120;
    private const int Samples = 8;
    private const int Guessers = 40;
    private static readonly TimeSpan FloodTime = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan GuestTime = TimeSpan.FromSeconds(8);
    private static int _lastAddress = 10;

    public static void Run() => RunAsync().GetAwaiter().GetResult();

    private static async Task RunAsync()
    {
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
    }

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

    private static async Task<(int Status, string Body)> Post(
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
        var local = IPAddress.Parse($"127.0.{next / 250}.{(next % 250) + 1}");
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(local, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        return new HttpClient(handler) { BaseAddress = endpoint };
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
