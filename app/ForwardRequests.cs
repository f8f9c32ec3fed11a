using System.Net.Sockets;
using System.Runtime.InteropServices;
using Orvane.Engine;

namespace Orvane.Desktop;

/// <summary>
/// How a second start on a data folder brings the game that holds it to the front, in place of a message box: a
/// socket in the folder, open while the game runs, on which one request is heard. The request means only "show
/// yourself", and the game reads no more of a connection than that, so whatever else is sent to it can at most raise
/// the window. Only the holder of the folder's lock listens, and the socket is for the folder's user alone. A service
/// started alone listens too, to answer that it has no window to show, so that the box need not wait for it.
/// </summary>
internal sealed partial class ForwardRequests : IDisposable
{
    public const string FileName = "orvane.socket";

    /// <summary>What the holder of a data folder answered when asked to come forward.</summary>
    public enum Holder
    {
        /// <summary>Nothing listens yet, or nothing answered in time: a game still starting, or one that hangs.</summary>
        Silent,

        /// <summary>A game, whose window comes to the front.</summary>
        Shown,

        /// <summary>A service alone, with no window to show.</summary>
        Windowless,
    }

    private const int AnyProcess = -1;

    /// <summary>How long a second start waits for an answer, and the game for a request once connected.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How long a second start goes on asking a holder that is silent: a game takes the folder before it listens, and
    /// one that is still starting is given as long as a slow start takes.
    /// </summary>
    public static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(15);

    private static readonly byte[] Request = "show\n"u8.ToArray();
    private static readonly byte[] Answer = "shown\n"u8.ToArray();
    private static readonly byte[] WindowlessAnswer = "no window\n"u8.ToArray();

    private readonly Socket _socket;
    private readonly string _path;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _listening;
    private readonly byte[] _answer;
    private int _pending;

    private ForwardRequests(Socket socket, string path, bool hasWindow)
    {
        _socket = socket;
        _path = path;
        _answer = hasWindow ? Answer : WindowlessAnswer;
        _listening = Task.Run(ListenAsync);
    }

    /// <summary>
    /// Listens on the folder that <paramref name="folder"/> holds, for a game or, with no window, for a service;
    /// null where the system gives no socket.
    /// </summary>
    public static ForwardRequests? Listen(DataFolderLock folder, bool hasWindow = true)
    {
        var path = Path.Combine(folder.Folder, FileName);
        Socket? socket = null;
        try
        {
            var endPoint = new UnixDomainSocketEndPoint(path);
            socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

            // What is there is what a game that was killed left: the folder is held, so no other game listens on it.
            File.Delete(path);
            socket.Bind(endPoint);

            // Connections are refused until it listens, so none is taken before it is the user's alone.
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }

            socket.Listen();
            return new ForwardRequests(socket, path, hasWindow);
        }
        catch (Exception error) when (error is SocketException or IOException or UnauthorizedAccessException
            or ArgumentOutOfRangeException or PlatformNotSupportedException)
        {
            // A path too long for a socket, or a system without them: a second start shows its message box.
            socket?.Dispose();
            TryDelete(path);
            Log.Info($"A second start on this data folder cannot bring the window forward: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Asks the game that holds <paramref name="folder"/> to come forward, and tells what answered within
    /// <see cref="Patience"/>.
    /// </summary>
    public static Holder Ask(string folder)
    {
        try
        {
            return Task.Run(() => AskAsync(Path.Combine(folder, FileName))).GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is SocketException or IOException or OperationCanceledException
            or ArgumentOutOfRangeException or PlatformNotSupportedException)
        {
            return Holder.Silent;
        }
    }

    /// <summary>Whether the game was asked to come forward since this was last called; on any thread.</summary>
    public bool TakePending() => Interlocked.Exchange(ref _pending, 0) != 0;

    public void Dispose()
    {
        _stop.Cancel();
        _socket.Dispose();
        try
        {
            _listening.Wait();
        }
        catch (AggregateException)
        {
            // Stopped as it was meant to be.
        }

        TryDelete(_path);
        _stop.Dispose();
    }

    private static async Task<Holder> AskAsync(string path)
    {
        using var patience = new CancellationTokenSource(Patience);
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        await socket.ConnectAsync(new UnixDomainSocketEndPoint(path), patience.Token);

        // On Windows a program may take the foreground only when the one that has it lets it.
        if (OperatingSystem.IsWindows())
        {
            _ = AllowSetForegroundWindow(AnyProcess);
        }

        await socket.SendAsync(Request, SocketFlags.None, patience.Token);
        var answer = new byte[WindowlessAnswer.Length];
        var length = await ReadLineAsync(socket, answer, patience.Token);
        return answer.AsSpan(0, length).SequenceEqual(Answer) ? Holder.Shown
            : answer.AsSpan(0, length).SequenceEqual(WindowlessAnswer) ? Holder.Windowless
            : Holder.Silent;
    }

    /// <summary>Reads up to the end of a line, and no further than the buffer holds; the length read.</summary>
    private static async Task<int> ReadLineAsync(Socket socket, byte[] buffer, CancellationToken cancel)
    {
        var read = 0;
        while (read < buffer.Length && (read == 0 || buffer[read - 1] != '\n'))
        {
            var count = await socket.ReceiveAsync(buffer.AsMemory(read), SocketFlags.None, cancel);
            if (count == 0)
            {
                break;
            }

            read += count;
        }

        return read;
    }

    /// <summary>Fills <paramref name="buffer"/>, and no more; false when the other end stops short.</summary>
    private static async Task<bool> ReadAsync(Socket socket, byte[] buffer, CancellationToken cancel)
    {
        for (var read = 0; read < buffer.Length;)
        {
            var count = await socket.ReceiveAsync(buffer.AsMemory(read), SocketFlags.None, cancel);
            if (count == 0)
            {
                return false;
            }

            read += count;
        }

        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Left behind, it is taken away by the next game on the folder.
        }
    }

    private async Task ListenAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket connection;
            try
            {
                connection = await _socket.AcceptAsync(_stop.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            catch (SocketException error)
            {
                Log.Warning($"A second start on this data folder can no longer bring the window forward: {error.Message}");
                return;
            }

            // Each on its own, so that one who connects and says nothing keeps no one else waiting.
            _ = HearAsync(connection);
        }
    }

    private async Task HearAsync(Socket connection)
    {
        using (connection)
        {
            try
            {
                using var patience = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
                patience.CancelAfter(Patience);
                var request = new byte[Request.Length];
                if (await ReadAsync(connection, request, patience.Token) && request.AsSpan().SequenceEqual(Request))
                {
                    Interlocked.Exchange(ref _pending, 1);
                    await connection.SendAsync(_answer, SocketFlags.None, patience.Token);
                }
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException
                or ObjectDisposedException)
            {
                // Gone, silent or cut short: there is nothing to answer.
            }
        }
    }

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AllowSetForegroundWindow(int processId);
}
