/*
 * Runs a Kestrel server inside the test process and lets a test decide, request by request, what
 * it answers. Script queues the answers; AnswerAsync records a request under the API root in
 * Requests, then runs the next queued answer, or a 404 once the queue is empty. The SignalR hub
 * lives under the same root but takes nothing from the script: its connections are gathered in
 * HubClients, and Push sends to them. Server threads fill these collections while the test thread
 * reads them, hence the concurrent queues.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;

namespace Orvane.Client.Tests.Services;

/// <summary>A real server on loopback that answers, or misbehaves, as it is told to.</summary>
public sealed class ScriptedServer : IDisposable
{
    private const string Root = "/0.21/api/";

    private readonly WebApplication _app;
    private readonly ConcurrentQueue<RequestDelegate> _script = [];

    public ScriptedServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 makes the system pick a free port, so several servers can run at once; Address
        // reads the port actually bound.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        builder.Services.AddSingleton(this).AddRouting().AddSignalR();
        _app = builder.Build();
        // RefusesHub is read on each request, so a test can flip it midway. A refused request ends
        // here and uses up no scripted answer.
        _app.Use((context, next) => RefusesHub && context.Request.Path.StartsWithSegments($"{Root}match")
            ? Reply(500)(context)
            : next(context));
        _app.MapHub<MatchHub>($"{Root}match/hub");
        _app.Map($"{Root}{{**path}}", AnswerAsync);
        // The start runs on the thread pool, so blocking on it here cannot deadlock with a
        // synchronization context of the caller.
        Task.Run(() => _app.StartAsync()).Wait();
    }

    public static RequestDelegate Hang => context => Task.Delay(Timeout.Infinite, context.RequestAborted);

    public static RequestDelegate Drop => context =>
    {
        context.Abort();
        return Task.CompletedTask;
    };

    public Uri Address => new(_app.Urls.Single());

    public ConcurrentQueue<Received> Requests { get; } = [];

    public IEnumerable<string> Paths => Requests.Select(request => request.Path);

    public ConcurrentQueue<HubCallerContext> HubClients { get; } = [];

    public bool RefusesHub { get; set; }

    public static RequestDelegate Reply(int status, string body = "") => context =>
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsync(body);
    };

    public static RequestDelegate Ok(string body = "") => Reply(200, body);

    /// <summary>Queues answers, one for each request to come. After the last, the answer is 404.</summary>
    public void Script(params IEnumerable<RequestDelegate> answers) => answers.ToList().ForEach(_script.Enqueue);

    public void Push(string method, string json) => Task.Run(
        () => _app.Services.GetRequiredService<IHubContext<MatchHub>>().Clients.All.SendAsync(method, json)).Wait();

    /// <summary>Starts a game that talks to this server, in long frames.</summary>
    public Game StartGame(GameOptions? options = null)
    {
        var game = Game.Offline((options ?? new()) with { Service = Address });
        game.FrameSeconds = 0.05;
        return game;
    }

    public void Dispose() => Task.Run(() => _app.DisposeAsync().AsTask()).Wait();

    private async Task AnswerAsync(HttpContext context)
    {
        var request = context.Request;
        using var body = new StreamReader(request.Body);
        // The root is cut off, so "/0.21/api/user?x=1" is kept as "user?x=1". The request is
        // recorded before its answer runs, so a client that has its answer can count on finding
        // the request here.
        Requests.Enqueue(new Received(
            request.Method,
            $"{request.Path}{request.QueryString}"[Root.Length..],
            await body.ReadToEndAsync(),
            request.Headers.ToDictionary(header => header.Key, header => header.Value.ToString())));
        await (_script.TryDequeue(out var answer) ? answer : Reply(404))(context);
    }

    public sealed record Received(string Method, string Path, string Body, Dictionary<string, string> Headers);

    private sealed class MatchHub(ScriptedServer server) : Hub
    {
        public override Task OnConnectedAsync()
        {
            server.HubClients.Enqueue(Context);
            return Task.CompletedTask;
        }
    }
}
