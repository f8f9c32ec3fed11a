namespace Orvane.Engine;

/// <summary>Writes the <see cref="Log"/> to a file until disposed. The previous run's file is kept beside it.</summary>
public sealed class LogFile : IDisposable
{
    private readonly Lock _gate = new();
    private StreamWriter? _writer;

    public LogFile(string path)
    {
        Path = path;
        KeepPrevious(path);
        var stream = new FileStream(path, PrivateFile.Options(FileMode.Append, FileShare.ReadWrite | FileShare.Delete));
        _writer = new StreamWriter(stream) { AutoFlush = true };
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

    private static void KeepPrevious(string path)
    {
        if (File.Exists(path))
        {
            var previous = System.IO.Path.ChangeExtension(path, "previous.log");
            File.Move(path, previous, overwrite: true);
            PrivateFile.Restrict(previous);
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
