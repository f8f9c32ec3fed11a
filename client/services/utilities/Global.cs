namespace Orvane.Client.Services;

public interface IDeveloperConsole
{
    /// <summary>How far down the open console reaches, in screen units from the top; null while it is folded.</summary>
    float? Depth { get; }

    void Toggle();
}

/// <summary>The pools and the console, which outlast scenes.</summary>
public sealed class Global : StageModule
{
    private readonly Pool _pool = new();
    private readonly Pool _poolFx = new("Effects");
    private IDeveloperConsole? _console;

    /// <summary>The one global object, made on first use and kept across scenes.</summary>
    public static Global Singleton => Stage.Module<Global>();

    public static IDeveloperConsole? Console
    {
        get => Stage.Module<Global>()._console;
        set => Stage.Module<Global>()._console = value;
    }

    /// <summary>For menu rows and other views that come and go.</summary>
    public static Pool Pool => Stage.Module<Global>()._pool;

    /// <summary>For effects. A scene takes them all back when it ends.</summary>
    public static Pool PoolFx => Stage.Module<Global>()._poolFx;
}
