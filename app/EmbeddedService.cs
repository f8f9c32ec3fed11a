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
        _starting = Task.Run(() => LocalService.StartAsync(options with { Listener = _listener }));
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

    private async Task StopAsync()
    {
        await ((Task)_starting).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (_starting.IsCompletedSuccessfully)
        {
            await _starting.Result.DisposeAsync();
        }
    }
}
