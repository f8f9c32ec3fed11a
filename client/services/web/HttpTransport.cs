using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orvane.Client.Services;

/// <summary>Sends a request as it is and reads the whole reply. It knows nothing of logins or toasts.</summary>
public sealed class HttpTransport : StageModule
{
    private readonly HttpClient _client = new(new SocketsHttpHandler { Proxy = Proxy, UseCookies = false })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    public static HttpTransport Instance => Stage.Module<HttpTransport>();

    /// <summary>The system's proxy, which could not reach a service on this machine and so is not asked to.</summary>
    public static IWebProxy Proxy { get; } = new RemoteOnlyProxy(HttpClient.DefaultProxy);

    public HttpLog Log { get; } = new(App.GetArg("-http-log"));

    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>Whether the error says that the connection could not be made or broke off.</summary>
    public static bool IsConnectionLost(Exception? error) =>
        error is SocketException or HttpIOException { HttpRequestError: HttpRequestError.ResponseEnded }
        || (error is not null && IsConnectionLost(error.InnerException));

    public Task<HttpResponse> GetAsync(string address) => SendAsync(new HttpRequest(HttpMethod.Get, address));

    /// <summary>
    /// Any status is a reply. With none it throws: <see cref="OperationCanceledException"/> if aborted,
    /// <see cref="TimeoutException"/>, or whatever the network did.
    /// </summary>
    public async Task<HttpResponse> SendAsync(HttpRequest request)
    {
        for (var retriesLeft = request.Retries; ; retriesLeft--)
        {
            try
            {
                Log.Write(request);
                var response = await ExchangeAsync(request).ConfigureAwait(false);
                Log.Write(request, response);
                return response;
            }
            catch (Exception error)
            {
                Log.Write(request, error);
                if (retriesLeft <= 0 || request.IsAborted || !IsConnectionLost(error))
                {
                    throw;
                }
            }
        }
    }

    protected override void Shutdown() => _client.Dispose();

    private async Task<HttpResponse> ExchangeAsync(HttpRequest request)
    {
        using var message = new HttpRequestMessage(request.Method, request.Address);
        message.Content = request.Body is null ? null : new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body));
        foreach (var (name, value) in request.Headers)
        {
            // Validation would refuse the content type that the service expects.
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(request.Aborted);
        deadline.CancelAfter(Timeout);
        try
        {
            using var reply = await _client.SendAsync(message, deadline.Token).ConfigureAwait(false);
            var body = await reply.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
            return new HttpResponse((int)reply.StatusCode, reply.ReasonPhrase, body);
        }
        catch (Exception) when (deadline.IsCancellationRequested)
        {
            // Cancelling closes the socket, so the error itself looks like a lost connection.
            request.Aborted.ThrowIfCancellationRequested();
            throw new TimeoutException($"{request} timed out.");
        }
    }

    private sealed class RemoteOnlyProxy(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials { get => system.Credentials; set => system.Credentials = value; }

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
