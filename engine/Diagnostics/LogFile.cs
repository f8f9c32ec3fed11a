namespace Orvane.Engine;

/// <summary>
/// Writes the <see cref="Log"/> to a file until disposed. The previous run's file is kept beside it. A file that
/// another running game is writing is left to it: this one then writes a log of its own beside it, numbered.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>Far past any end that a log reaches, so that the lock keeps no one from reading what it holds.</summary>
    private const long LockedByte = 1L << 40;

    private const int MostGames = 20;

    private readonly Lock _gate = new();
    private StreamWriter? _writer;

    public LogFile(string path)
    {
        var stream = OpenUnused(path);
        Path = stream.Name;
        KeepPrevious(stream);
        _writer = new StreamWriter(stream) { AutoFlush = true };
        if (Path != System.IO.Path.GetFullPath(path))
        {
            Write(new LogEntry(
                LogLevel.Info,
                $"Another game in this folder is writing {System.IO.Path.GetFileName(path)}, so this one writes its own log."));
        }

        Log.Written += Write;
    }

    public string Path { get; }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    /// <summary>The first of the file and its numbered neighbours (orvane.2.log, ...) that no running game holds.</summary>
    private static FileStream OpenUnused(string path)
    {
        for (var number = 1; ; number++)
        {
            var name = number == 1
                ? path
                : System.IO.Path.ChangeExtension(path, $"{number}{System.IO.Path.GetExtension(path)}");
            var stream = Open(name);
            try
            {
                Hold(stream);
                return stream;
            }
            catch (IOException) when (number < MostGames)
            {
                stream.Dispose();
            }
        }
    }

    private static FileStream Open(string path)
    {
        var share = OperatingSystem.IsMacOS() ? FileShare.None : FileShare.ReadWrite | FileShare.Delete;
        var stream = new FileStream(path, PrivateFile.Options(FileMode.OpenOrCreate, FileAccess.ReadWrite, share));
        PrivateFile.Restrict(path);
        return stream;
    }

    /// <summary>Throws if another game holds the file. The lock goes with the process, however that ends.</summary>
    private static void Hold(FileStream stream)
    {
        // macOS offers no such lock; there the file is opened for this process alone instead.
        if (!OperatingSystem.IsMacOS())
        {
            stream.Lock(LockedByte, 1);
        }
    }

    /// <summary>Moves what the file holds to its ".previous" neighbour, through the handle that holds it.</summary>
    private static void KeepPrevious(FileStream stream)
    {
        if (stream.Length > 0)
        {
            var path = System.IO.Path.ChangeExtension(stream.Name, "previous.log");
            using (var previous = new FileStream(path, PrivateFile.Options(FileMode.Create, FileAccess.Write)))
            {
                PrivateFile.Restrict(path);
                stream.CopyTo(previous);
            }

            stream.SetLength(0);
        }
    }

    private void Write(LogEntry entry)
    {
        lock (_gate)
        {
            try
            {
                _writer?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {entry}");
            }
            catch (IOException error)
            {
                // A full disk must not turn every logged line into a new failure.
                _writer = null;
                Console.Error.WriteLine($"The log can no longer be written: {error.Message}");
            }
        }
    }
}
