using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;
using Orvane.Client;
using Orvane.Core.Models;
using Orvane.Engine;
using Orvane.Server;

namespace Orvane.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        WindowsConsole.AttachToParent();
        return Options.Run(arguments, options => Run(options, arguments));
    }

    private static int Run(Options options, string[] arguments)
    {
        using var reporter = new Reporter(verbose: options.Dev);
        try
        {
            // One game or service to a data folder; the log is the first one's too, so it is not touched.
            using var folder = TakeFolder(options, out var alreadyRunning);
            if (folder is null)
            {
                return alreadyRunning;
            }

            reporter.OpenLog(options.DataFolder, options.Serve is null ? "orvane.log" : "service.log");

            // Heard from now on, though the window comes later: a double click too many comes that soon.
            using var forward = ForwardRequests.Listen(folder, hasWindow: options.Serve is null);
            SystemLibraries.RequireForGame();
            var device = DescribeDevice(options, arguments);

            // Numbers and dates are written the same way on every machine, whatever its language.
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
            var configuration = ReadConfiguration();
            var serviceOptions = DescribeService(options, configuration);
            if (options.Serve is { } address)
            {
                Serve(serviceOptions with { Address = address }).GetAwaiter().GetResult();
                return 0;
            }

            var needsOwnService = options.Service is null
                && string.IsNullOrWhiteSpace(configuration["Endpoints:Production"]);
            GameClient.Prepare();
            using var service = needsOwnService ? new EmbeddedService(serviceOptions) : null;
            Play(device, service, forward, configuration, new Launch(configuration)
            {
                Service = options.Service,
                LocalService = service?.Address,
                Bot = options.Bot,
                Scene = options.Scene,
            });
            return 0;
        }
        catch (Exception error)
        {
            return reporter.Fail(error);
        }
    }

    /// <summary>
    /// Takes the data folder, or, when another holds it, says so and gives the exit code. A game there shows itself in
    /// place of the box, and one that is still starting is waited for; a service has no window to show.
    /// </summary>
    private static DataFolderLock? TakeFolder(Options options, out int alreadyRunning)
    {
        var waited = Stopwatch.StartNew();
        DataFolderLock? folder;
        while ((folder = DataFolderLock.TryTake(options.DataFolder)) is null)
        {
            var holder = options.Serve is null ? ForwardRequests.Ask(options.DataFolder) : ForwardRequests.Holder.Windowless;
            if (holder is not ForwardRequests.Holder.Silent || waited.Elapsed >= ForwardRequests.StartLimit)
            {
                alreadyRunning = DataFolderLock.SayAlreadyRunning(
                    options.DataFolder, withBox: options.Serve is null && holder is not ForwardRequests.Holder.Shown);
                return null;
            }

            // Or the holder, having failed to start, let the folder go.
            Thread.Sleep(ForwardRequests.Patience / 10);
        }

        alreadyRunning = 0;
        return folder;
    }

    private static async Task Serve(ServiceOptions options)
    {
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await using var service = await LocalService.StartAsync(options);
        Console.WriteLine($"Serving on {service.Address}");
        await stopped.Task;

        void Stop(PosixSignalContext signal) => signal.Cancel = stopped.TrySetResult();
    }

    private static void Play(
        DeviceInfo device, EmbeddedService? service, ForwardRequests? forward, IConfiguration configuration, Launch launch)
    {
        var report = configuration["Automation:Report"];
        var icon = Path.Combine(device.AssetsFolder, "art/icons/app.svg");
        using var window = new GameWindow("Orvane", icon, device, configuration["Window:Surface"]) { Forward = forward };
        using var stage = new Stage(window);

        // A program that drives the game from outside reads here what is on screen and where.
        Stage.Module<AutomationReport>().Path = report is null ? null : Path.GetFullPath(report);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        GameClient.Start(launch);
        service?.WhenFailed(stage.Quit);
        stage.Run();
        service?.ThrowIfFailed();

        // The first signal closes the game as its window's button does. A second one kills it.
        void Quit(PosixSignalContext signal)
        {
            signal.Cancel = !stage.IsQuitRequested;
            stage.Quit();
        }
    }

    private static IConfiguration ReadConfiguration()
    {
        try
        {
            return new ConfigurationBuilder()
                .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
                .AddEnvironmentVariables("ORVANE_")
                .Build();
        }
        catch (InvalidDataException error)
        {
            throw new StartupException($"appsettings.json cannot be read: {error.GetBaseException().Message}");
        }
    }

    internal static ServiceOptions DescribeService(Options options, IConfiguration configuration) =>
        new(options.DataFolder)
        {
            News = configuration.GetSection("Service:News").Get<NewsModel[]>() ?? [],
            Products = configuration.GetSection("Service:Products").Get<ProductModel[]>() ?? [],
            TrustedProxies = configuration.GetSection("Service:TrustedProxies").Get<string[]>() ?? [],
            MaxConnections = configuration.GetValue<int?>("Service:MaxConnections"),
            MaxConnectionsPerAddress =
                configuration.GetValue("Service:MaxConnectionsPerAddress", ServiceOptions.StandardConnectionsPerAddress),
            MaxHubConnectionsPerAddress = configuration.GetValue(
                "Service:MaxHubConnectionsPerAddress", ServiceOptions.StandardHubConnectionsPerAddress),
            Limits = RequestLimits.Standard with
            {
                SignIns = configuration.GetValue("Service:SignInsPerAddress", RequestLimits.Standard.SignIns),
                Registrations =
                    configuration.GetValue("Service:NewAccountsPerAddress", RequestLimits.Standard.Registrations),
                Ipv6Prefix = configuration.GetValue("Service:Ipv6Prefix", RequestLimits.Standard.Ipv6Prefix),
            },
            OnFault = Log.Error,
            OnWarning = Log.Debug,
            OnNotice = Log.Warning,
        };

    private static DeviceInfo DescribeDevice(Options options, string[] arguments) => new(options.DataFolder)
    {
        // "iv" is what the runtime answers when the system names no language or country.
        Language = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName is var language and not "iv" ? language : null,
        Region = RegionInfo.CurrentRegion.TwoLetterISORegionName is { Length: 2 } region and not "IV" ? region : null,
        Arguments = arguments,
        IsDeveloperMode = options.Dev,
    };
}
