using System.Collections.Concurrent;

namespace Orvane.Client.DevTools;

/// <summary>
/// Keeps the end of the log from the start of the game, and builds the console only when somebody asks for it.
/// </summary>
public sealed class ConsoleHost : StageModule, IDeveloperConsole
{
    public const int Capacity = 300;

    private readonly ConcurrentQueue<LogEntry> _unread = [];
    private DeveloperConsole? _console;

    public ConsoleHost() => Log.Written += Keep;

    public static ConsoleHost Instance => Stage.Module<ConsoleHost>();

    public DeveloperConsole Console => _console ??= Scenes.Persistent.AddChild(DeveloperConsoleLayout.Build());

    public float? Depth => _console?.Depth;

    public void Toggle() => Console.Toggle();

    public LogEntry? TakeUnread() => _unread.TryDequeue(out var entry) ? entry : null;

    protected override void Shutdown() => Log.Written -= Keep;

    private void Keep(LogEntry entry)
    {
        _unread.Enqueue(entry);
        if (_unread.Count > Capacity)
        {
            TakeUnread();
        }
    }
}
