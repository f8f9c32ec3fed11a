using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Time.Testing;

namespace Orvane.Client.Tests;

/// <summary>How a <see cref="Game"/> is started.</summary>
public sealed record GameOptions
{
    public const string BlankScene = "Blank";

    /// <summary>The scene to open. Null starts the game as the player does.</summary>
    public string? Scene { get; init; } = BlankScene;

    /// <summary>As <c>--service</c>.</summary>
    public Uri? Service { get; init; }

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

    /// <summary>Quits, and starts the game again on the same files.</summary>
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

    private void Quit()
    {
        _isOver = true;
        base.Dispose();
    }

    /// <summary>What outlasts a restart.</summary>
    private sealed class Machine : IDisposable
    {
        public string Folder { get; } = Directory.CreateTempSubdirectory("orvane-game-").FullName;

        public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero));

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    private sealed class WallClock : StageModule
    {
        public FakeTimeProvider? Clock { get; set; }

        protected override void Update() => Clock?.Advance(TimeSpan.FromSeconds(Time.UnscaledDelta));
    }
}
