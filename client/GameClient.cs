using Microsoft.Extensions.Configuration;
using Orvane.Client.DevTools;
using Orvane.Client.Frontend;
using Orvane.Client.Match;

namespace Orvane.Client;

/// <summary>What the executable, or a test, starts the game with.</summary>
/// <param name="Configuration">The deployment's settings: endpoints, links and file passwords.</param>
public sealed record Launch(IConfiguration Configuration)
{
    /// <summary>A service to use in place of the configured or the local one.</summary>
    public Uri? Service { get; init; }

    /// <summary>The service that this process runs. Its port may differ from one start to the next.</summary>
    public Uri? LocalService { get; init; }

    /// <summary>The wall clock, from which the service's time is reckoned.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public bool Bot { get; init; }

    /// <summary>A scene to open in place of the start-up scene.</summary>
    public string? Scene { get; init; }
}

public static class GameClient
{
    /// <summary>
    /// Begins building, on another thread, what the start-up screen shows and what needs no stage: the libraries of
    /// pets and backgrounds. Best called before the window opens.
    /// </summary>
    public static void Prepare() => Task.Run(() => (MinionLibrary.Instance, BackgroundLibrary.Instance));

    /// <summary>Sets the game up on the current stage. Its first scene is there after the first frame.</summary>
    public static void Start(Launch launch)
    {
        ServiceWebGlobal.Configure(launch);
        TimeU.LocalClock = launch.Clock;
        if (launch.Scene is null)
        {
            BootstrapLayout.Prepare();
        }

        InitGlobal.Install();
        DeveloperTools.Install(launch);

        Scenes.Register(SceneU.Bootstrap, root => root.AddChild(BootstrapLayout.Build()));
        Scenes.Register(SceneU.Menu, root => root.AddChild(MenuLayout.Build()));
        Scenes.Register(SceneU.Build, root => root.AddChild(BuildLayout.Build()));
        Scenes.Register(SceneU.Battle, root => root.AddChild(BattleLayout.Build()));
        Scenes.Load(launch.Scene ?? SceneU.Bootstrap);
    }
}
