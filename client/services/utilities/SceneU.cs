/*
 * Requests scenes by name and runs the hooks around each request. Every loader goes through Load,
 * which invokes BeforeSceneChange first; the build and battle loaders then invoke their own hook
 * within the same call. The hooks are kept in a stage module and stay set from one load to the
 * next until replaced.
 */
namespace Orvane.Client.Services;

/// <summary>The only way that the game changes scenes. A load takes effect at the end of the frame.</summary>
public static class SceneU
{
    public const string Bootstrap = "Bootstrap";
    public const string Menu = "Menu";
    public const string Build = "Build";
    public const string Battle = "Battle";
    public const string Performance = "Performance";
    public const string UpdateClient = "UpdateClient";

    /// <summary>
    /// A plain delegate, not an event: assigning with = drops the handlers already there, while +=
    /// keeps them.
    /// </summary>
    public static Action? BeforeSceneChange { get => Hooks.Before; set => Hooks.Before = value; }

    /// <summary>Called once the load is requested, before the scene's nodes exist.</summary>
    public static Action? OnBuildLoaded { get => Hooks.BuildLoaded; set => Hooks.BuildLoaded = value; }

    /// <inheritdoc cref="OnBuildLoaded"/>
    public static Action? OnBattleLoaded { get => Hooks.BattleLoaded; set => Hooks.BattleLoaded = value; }

    private static State Hooks => Stage.Module<State>();

    public static string Current() => Scenes.ActiveName;

    public static void LoadBootstrap() => Load(Bootstrap);

    public static void LoadMenuScene() => Load(Menu);

    public static void LoadBuildScene()
    {
        Load(Build);
        OnBuildLoaded?.Invoke();
    }

    public static void LoadBattleScene()
    {
        Load(Battle);
        OnBattleLoaded?.Invoke();
    }

    public static void LoadPerformanceScene() => Load(Performance);

    public static void LoadUpgradeClient() => Load(UpdateClient);

    /// <summary>
    /// The hook runs before the request, so an exception from it leaves the scene unrequested.
    /// </summary>
    private static void Load(string scene)
    {
        BeforeSceneChange?.Invoke();
        Scenes.Load(scene);
    }

    private sealed class State : StageModule
    {
        public Action? Before { get; set; }
        public Action? BuildLoaded { get; set; }
        public Action? BattleLoaded { get; set; }
    }
}
