using Orvane.Engine;
using SDL;

namespace Orvane.Desktop;

/// <summary>
/// The one game, or service, that works on a data folder. Two over one folder would each run a service on the same
/// database with a clock and a lobby of their own, and lose a player's run between them. The hold is the system's lock
/// on a file in the folder, which goes with the process however it ends: a crash never leaves the folder locked.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "orvane.lock";

    private readonly FileStream _file;

    private DataFolderLock(string folder, FileStream file) => (Folder, _file) = (folder, file);

    public string Folder { get; }

    /// <summary>Locks the folder, making it first if need be; null when another process holds it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Reporter.CreateFolder(folder);

            // Opened for this process alone: the system locks the whole file while the handle is open.
            var options = PrivateFile.Options(FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            var file = new FileStream(path, options);
            PrivateFile.Restrict(path);
            return new DataFolderLock(folder, file);
        }
        catch (IOException error) when (File.Exists(path) && IsHeld(error))
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Reporter.Unwritable(folder, error);
        }
    }

    /// <summary>
    /// What a second start on a held folder says, in the terminal and, unless the game there came forward to show
    /// itself, in a message box.
    /// </summary>
    public static int SayAlreadyRunning(string folder, bool withBox)
    {
        var message = $"Orvane is already running with the data folder '{folder}'. "
            + "To run a second one at the same time, give it a folder of its own with --data <DIR>.";
        Console.Error.WriteLine($"orvane: {message}");
        if (withBox)
        {
            // Where there is no display to show it on, the line in the terminal is all there is. The box of some
            // desktops neither wraps its text nor fits it to the screen, so it gets short lines of its own.
            var box = $"Orvane is already running with the data folder\n{folder}\n\n"
                + "To run a second one at the same time,\ngive it a folder of its own with --data <DIR>.";
            Reporter.ShowBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, box);
        }

        return 0;
    }

    public void Dispose() => _file.Dispose();

    // A sharing violation on Windows; elsewhere the lock that the runtime takes for FileShare.None.
    private static bool IsHeld(IOException error) =>
        error is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
        && (!OperatingSystem.IsWindows() || (error.HResult & 0xFFFF) is 32 or 33);
}
