using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR.Client;

namespace Orvane.Server.Tests;

/// <summary>Speaks to the service over real HTTP, as the game does.</summary>
/// <param name="from">The loopback address to speak from, such as 127.0.0.2, as a machine of its own would.</param>
internal sealed class Client(Func<Uri> endpoint, IPAddress? from = null) : IAsyncDisposable
{
    private readonly HttpClient _http = from is null ? new() : new(Bound(from));

    private readonly Channel<(string Method, string Json)> _heard = Channel.CreateUnbounded<(string, string)>();
    private HubConnection? _hub;

    public string? Token { get; set; }
    public string Language { get; set; } = "en";

    /// <summary>As the game sends it. Null sends none.</summary>
    public string? ContentType { get; set; } = "application/json; utf-8";

    /// <summary>Who a proxy in front of the service would say that this client is. Null sends no such header.</summary>
    public string? ForwardedFor { get; set; }

    /// <summary>Those of the last reply.</summary>
    public HttpResponseHeaders? Headers { get; private set; }

    public Task<(int Status, string Body)> Send(string path, string? json = null) =>
        Send(json is null ? HttpMethod.Get : HttpMethod.Post, path, json);

    public async Task<(int Status, string Body)> Send(HttpMethod method, string path, string? json = null)
    {
        using var request = new HttpRequestMessage(method, endpoint() + path);
        request.Headers.Add("Language", Language);
        request.Headers.Authorization = Token is null ? null : new("Bearer", Token);
        if (ForwardedFor is not null)
        {
            request.Headers.Add("X-Forwarded-For", ForwardedFor);
        }

        request.Content = json is null ? null : new ByteArrayContent(Encoding.UTF8.GetBytes(json));
        request.Content?.Headers.TryAddWithoutValidation("Content-Type", ContentType);
        using var response = await _http.SendAsync(request);
        Headers = response.Headers;
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public async Task<T> Get<T>(string path) => Read<T>(await Send(path), 200);

    public async Task<T> Post<T>(string path, object body) => Read<T>(await Send(path, CoreJson.Serialize(body)), 200);

    public Task Post(string path, object body) => Post<object>(path, body);

    public Task<UserModel> Me() => Get<UserModel>("user/current");

    public async Task Login(string? email = "Ada@example.com", string? password = "secret") =>
        Token = (await Post<LoginResponse>("user/login", new LoginRequest(email, password))).Token;

    public async Task<ServiceError> Refused(ErrorCode? code, string path, object? body = null)
    {
        var error = Read<ServiceError>(await Send(path, body is null ? null : CoreJson.Serialize(body)), 400);
        Assert.Equal(code, error.Code);
        return error;
    }

    public async Task Listen()
    {
        _hub = new HubConnectionBuilder()
            .WithUrl(endpoint() + "match/hub", options =>
            {
                options.Headers["Authorization"] = $"Bearer {Token}";
                if (from is null)
                {
                    return;
                }

                // The hub's requests and its WebSocket come from the same address as the rest.
                options.HttpMessageHandlerFactory = _ => Bound(from);
                options.WebSocketFactory = async (context, cancel) =>
                {
                    var socket = new ClientWebSocket();
                    socket.Options.SetRequestHeader("Authorization", $"Bearer {Token}");
                    await socket.ConnectAsync(context.Uri, new HttpMessageInvoker(Bound(from)), cancel);
                    return socket;
                };
            })
            .Build();
        foreach (var method in new[] { "Changed", "ChangedPlayerCount" })
        {
            _hub.On<string>(method, json => _heard.Writer.TryWrite((method, json)));
        }

        await _hub.StartAsync();

        // The hub has no methods, but once it has said so it has also registered the connection.
        await Assert.ThrowsAnyAsync<Exception>(() => _hub.InvokeAsync("Anything"));
    }

    private static SocketsHttpHandler Bound(IPAddress from) => new()
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    };

    /// <summary>That of the hub connection, once <see cref="Listen"/> has opened one.</summary>
    public HubConnectionState? HubState => _hub?.State;

    /// <summary>The next such message, passing over the others.</summary>
    public async Task<T> Hear<T>(string method, Func<T, bool> wanted)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (true)
        {
            var message = await _heard.Reader.ReadAsync(patience.Token);
            if (message.Method == method && CoreJson.Deserialize<T>(message.Json) is { } record && wanted(record))
            {
                return record;
            }
        }
    }

    public ValueTask DisposeAsync()
    {
        _http.Dispose();
        return _hub?.DisposeAsync() ?? ValueTask.CompletedTask;
    }

    private static T Read<T>((int Status, string Body) reply, int status)
    {
        Assert.True(reply.Status == status, $"Expected {status}, got {reply}");
        return CoreJson.Deserialize<T>(reply.Body)!;
    }
}
