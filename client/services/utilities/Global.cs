namespace Orvane.Client.Services;

/// <summary>The pools that outlast scenes.</summary>
public sealed class Global : StageModule
{
    private readonly Pool _pool = new();
    private readonly Pool _poolFx = new("Effects");

    /// <summary>For menu rows and other views that come and go.</summary>
    public static Pool Pool => Stage.Module<Global>()._pool;

    /// <summary>For effects. A scene takes them all back when it ends.</summary>
    public static Pool PoolFx => Stage.Module<Global>()._poolFx;
}
