using System.Collections.Concurrent;
using System.Net;
using Microsoft.Extensions.Time.Testing;

namespace Orvane.Server.Tests;

/// <summary>A real service on its own folder and a manual clock. Any fault that it reports fails the test.</summary>
public abstract class ServiceTest : IAsyncLifetime
{
    private readonly ConcurrentQueue<string> _faults = [];
    private readonly List<Client> _clients = [];

    protected string Folder { get; private set; } = NewFolder();

    // A Sunday evening.
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 1, 20, 0, 0, TimeSpan.Zero));

    protected LocalService Service { get; private set; } = null!;

    protected virtual ServiceOptions Options => new(Folder)
    {
        Clock = Clock,
        Random = new CoreRandom(1),
        PasswordIterations = 1,
        Limits = RequestLimits.None,
        OnFault = (message, error) => _faults.Enqueue($"{message} {error}"),
    };

    public async Task InitializeAsync() => Service = await LocalService.StartAsync(Options);

    public async Task DisposeAsync()
    {
        foreach (var client in _clients)
        {
            await client.DisposeAsync();
        }

        await Service.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
        Assert.True(_faults.IsEmpty, string.Join('\n', _faults));
    }

    /// <summary>Starts again from what is on disk at this moment, as after the process was killed.</summary>
    protected async Task Restart(TimeSpan downFor)
    {
        // A service that closes its database in good order tidies it, which a killed one never gets to do.
        var survivor = NewFolder();
        foreach (var name in new[] { LocalService.DatabaseName, $"{LocalService.DatabaseName}-wal" })
        {
            File.Copy(Path.Combine(Folder, name), Path.Combine(survivor, name));
        }

        await Service.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
        Folder = survivor;
        Clock.Advance(downFor);
        await InitializeAsync();
    }

    protected void Wait(int seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    private static string NewFolder() => Directory.CreateTempSubdirectory("orvane-service-").FullName;

    /// <param name="from">As <see cref="Client"/>'s.</param>
    private protected Client Stranger(LocalService? at = null, IPAddress? from = null)
    {
        _clients.Add(new Client(() => (at ?? Service).Endpoint, from));
        return _clients[^1];
    }

    /// <summary>The faults reported so far, which are then no longer held against the test.</summary>
    protected List<string> TakeFaults()
    {
        List<string> taken = [];
        while (_faults.TryDequeue(out var fault))
        {
            taken.Add(fault);
        }

        return taken;
    }

    private protected async Task<Client> User(string name = "Ada", LocalService? at = null, IPAddress? from = null)
    {
        var client = Stranger(at, from);
        var request = new RegisterRequest(name, $"{name}@example.com", "secret");
        client.Token = (await client.Post<LoginResponse>("user/register", request)).Token;
        return client;
    }
}
