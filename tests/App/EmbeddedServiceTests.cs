/*
 * Runs EmbeddedService on a temporary folder that each test has to itself, since xUnit makes a new
 * instance of the class for every test. One test sends a request straight after the constructor
 * returns, with no wait or retry; the other puts plain text where the database belongs and waits
 * for the failure callback. The service is disposed as the test method ends, before Dispose
 * deletes the folder.
 */
using System.Net;
using Orvane.Server;

namespace Orvane.Desktop.Tests;

/// <summary>The service that the game starts for itself, as the start-up meets it.</summary>
public sealed class EmbeddedServiceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("orvane-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task TheFirstRequestWaitsUntilTheServiceAnswersIt()
    {
        using var service = new EmbeddedService(new ServiceOptions(_folder));
        using var http = new HttpClient();

        var reply = await http.GetAsync(new Uri(service.Address, "api/version/current"));

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.True(IPAddress.IsLoopback(IPAddress.Parse(service.Address.Host)));
        Assert.True(File.Exists(Path.Combine(_folder, LocalService.DatabaseName)));
    }

    [Fact]
    public async Task AnUnreadableDatabaseIsReportedOnceAndKept()
    {
        var path = Path.Combine(_folder, LocalService.DatabaseName);
        File.WriteAllText(path, "Not a database.");
        var failed = new TaskCompletionSource();

        using var service = new EmbeddedService(new ServiceOptions(_folder));
        // SetResult throws if it is called again, so this callback takes one report and no more.
        service.WhenFailed(() => failed.SetResult());

        await failed.Task.WaitAsync(TimeSpan.FromSeconds(30));
        var error = Assert.Throws<ServiceStartException>(service.ThrowIfFailed);
        Assert.StartsWith($"The database '{path}' cannot be read and was left as it is.", error.Message);
        Assert.Equal("Not a database.", File.ReadAllText(path));
    }
}
