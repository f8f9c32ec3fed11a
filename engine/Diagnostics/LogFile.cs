namespace Orvane.Engine;

/// <summary>
/// Writes the <see cref="Log"/> to a file until disposed. The previous run's file is kept beside it. One program
/// writes a file: the game holds its data folder for itself before it opens the log there.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly Lock _gate = new();
    private StreamWriter? _writer;

    public LogFile(string path)
    {
        var stream = Open(path);
        Path = stream.Name;
        KeepPrevious(stream);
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

    private static FileStream Open(string path)
    {
        var share = FileShare.ReadWrite | FileShare.Delete;
        var stream = new FileStream(path, PrivateFile.Options(FileMode.OpenOrCreate, FileAccess.ReadWrite, share));
        PrivateFile.Restrict(path);
        return stream;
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
                _writer?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {entry.ToPlainText()}");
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
