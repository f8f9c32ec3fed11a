using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Time.Testing;
using Orvane.Server;

namespace Orvane.Client.Tests;

/// <summary>How a <see cref="Game"/> is started.</summary>
public sealed record GameOptions
{
    public const string BlankScene = "Blank";

    /// <summary>The scene to open. Null starts the game as the player does.</summary>
    public string? Scene { get; init; } = BlankScene;

    /// <summary>As <c>--service</c>.</summary>
    public Uri? Service { get; init; }

    /// <summary>Changes the local service's products, news or dice. The dice fall alike in every run.</summary>
    public Func<ServiceOptions, ServiceOptions> LocalService { get; init; } = service => service;

    public bool Bot { get; init; }

    /// <summary>As in appsettings.json, such as "Links:Website".</summary>
    public Dictionary<string, string?> Settings { get; init; } = [];

    /// <summary>Changes what the machine says of itself: its kind, language, region, arguments.</summary>
    public Func<DeviceInfo, DeviceInfo> Device { get; init; } = device => device;

    /// <summary>Runs on the new stage before the game starts, to plant save files or <see cref="Memory"/>.</summary>
    public Action? Prepare { get; init; }

    public (int Width, int Height) Window { get; init; } = (1280, 720);
}

/// <summary>The whole client on a <see cref="TestStage"/>, with a data folder of its own.</summary>
public sealed partial class Game : TestStage
{
    private readonly GameOptions _options;
    private readonly Machine _machine;
    private LocalService? _service;
    private bool _isOver;

    private Game(GameOptions options, Machine machine)
        : base(new HeadlessPlatform(options.Window.Width, options.Window.Height)
        {
            Device = options.Device(new DeviceInfo(machine.Folder)),
        })
    {
        (_options, _machine) = (options, machine);
        Stage.Module<WallClock>().Clock = Clock;
        Web.OnError += (_, message) => Errors.Add(message);
    }

    public ServiceWeb Web => ServiceWeb.Instance;

    public string DataFolder => _machine.Folder;

    /// <summary>The date and time. It moves with the frames, and may be moved on by hand.</summary>
    public FakeTimeProvider Clock => _machine.Clock;

    /// <summary>What the web client has told the player went wrong.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Starts the game with no service and nobody signed in.</summary>
    public static Game Offline(GameOptions? options = null) => Start(options ?? new(), new Machine());

    /// <summary>Starts the game with the real local service, and nobody signed in.</summary>
    public static Game Online(GameOptions? options = null) =>
        Start(options ?? new(), new Machine { HasService = true });

    /// <summary>As <see cref="Online"/>, signed in as a new guest and holding all that the menu would fetch.</summary>
    public static Game AsGuest(GameOptions? options = null) => Online(options).SetUp(game =>
    {
        var web = game.Web;
        game.Succeed(web.RegisterGuestAsync());
        game.Succeed(web.GetCurrentUserAsync());
        game.Await(Task.WhenAll(
            web.GetAchievementAsync(), web.GetClientConfigAsync(), web.GetAllProductsAsync(), web.GetAllDecksAsync(),
            web.GetChallengeAsync()));
        Assert.Empty(game.Errors);
    });

    /// <summary>Waits for a call that must succeed, and returns its record.</summary>
    public T Succeed<T>(Task<ServiceResponse<T>> call)
    {
        var response = Await(call);
        return response.HasData
            ? response.Data
            : throw new InvalidOperationException($"{response.Request} failed: {response.Response?.Body}");
    }

    /// <summary>Quits, and starts the game and its service again on the same files.</summary>
    public Game Restart(GameOptions? options = null)
    {
        Quit();
        return Start(options ?? _options with { Prepare = null }, _machine);
    }

    public override void Dispose()
    {
        if (!_isOver)
        {
            using (_machine)
            {
                Quit();
            }
        }
    }

    private static Game Start(GameOptions options, Machine machine) => new Game(options, machine).SetUp(game =>
    {
        Scenes.Register(GameOptions.BlankScene, _ => { });
        options.Prepare?.Invoke();
        GameClient.Start(new Launch(new ConfigurationBuilder().AddInMemoryCollection(options.Settings).Build())
        {
            Service = options.Service,
            LocalService = machine.HasService ? game.StartService() : null,
            Clock = machine.Clock,
            Bot = options.Bot,
            Scene = options.Scene,
        });
        game.Step();
    });

    /// <summary>For factories: a set-up that fails must end its stage, or no later test could begin one.</summary>
    private Game SetUp(Action<Game> steps)
    {
        try
        {
            steps(this);
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private Uri StartService()
    {
        var options = _options.LocalService(new ServiceOptions(DataFolder)
        {
            Clock = Clock,
            Random = _machine.Dice,
            PasswordIterations = 1,
            OnFault = Log.Error,
        });
        _service = Task.Run(() => LocalService.StartAsync(options)).GetAwaiter().GetResult();
        return _service.Address;
    }

    private void Quit()
    {
        _isOver = true;
        try
        {
            base.Dispose();
        }
        finally
        {
            Task.Run(() => _service?.DisposeAsync().AsTask() ?? Task.CompletedTask).Wait();
        }
    }

    /// <summary>What outlasts a restart.</summary>
    private sealed class Machine : IDisposable
    {
        public string Folder { get; } = Directory.CreateTempSubdirectory("orvane-game-").FullName;

        public bool HasService { get; init; }

        public CoreRandom Dice { get; } = new(1);

        public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero));

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    private sealed class WallClock : StageModule
    {
        private TimeSpan _owed;

        public FakeTimeProvider? Clock { get; set; }

        /// <summary>Whether the clock stands still. The time that passes meanwhile is made up when it goes again.</summary>
        public bool IsHeld { get; set; }

        protected override void Update()
        {
            _owed += TimeSpan.FromSeconds(Time.UnscaledDelta);
            if (!IsHeld)
            {
                Clock?.Advance(_owed);
                _owed = TimeSpan.Zero;
            }
        }
    }
}
