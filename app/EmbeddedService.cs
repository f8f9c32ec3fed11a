using System.Net;
using System.Net.Sockets;
using Orvane.Server;

namespace Orvane.Desktop;

/// <summary>
/// The game's own service, started off the frame thread. Its port is open from the first moment, so the window need
/// not wait: an early request simply stands in line until the service takes it.
/// </summary>
internal sealed class EmbeddedService : IDisposable
{
    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Task<LocalService> _starting;

    public EmbeddedService(ServiceOptions options)
    {
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen();
        Address = new Uri($"http://{_listener.LocalEndPoint}");
        _starting = Task.Run(async () =>
        {
            var service = await LocalService.StartAsync(options with { Listener = _listener });
            _ = Task.Run(WarmUpAsync);
            return service;
        });
    }

    public Uri Address { get; }

    /// <summary>Calls back, on another thread, if the service cannot start.</summary>
    public void WhenFailed(Action action) => _starting.ContinueWith(
        _ => action(), CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);

    public void ThrowIfFailed() => _starting.GetAwaiter().GetResult();

    public void Dispose()
    {
        Task.Run(StopAsync).GetAwaiter().GetResult();
        _listener.Dispose();
    }

    /// <summary>
    /// Asks the service for something, so that the first request of the game's own, which it makes while its window is
    /// still opening, costs no more than the next.
    /// </summary>
    private async Task WarmUpAsync()
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            using var response = await client.GetAsync(new Uri(Address, "api/ping"));
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            // The game's own requests will tell the player, if the service is not there.
        }
    }

    private async Task StopAsync()
    {
        await ((Task)_starting).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (_starting.IsCompletedSuccessfully)
        {
            await _starting.Result.DisposeAsync();
        }
    }
}
