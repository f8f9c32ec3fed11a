using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Orvane.Client.Services;
using Orvane.Engine;
using Orvane.Server;
using SDL;

namespace Orvane.Desktop;

/// <summary>A reason why the game cannot start, in words that a player can act on.</summary>
internal sealed class StartupException(string message) : Exception(message);

/// <summary>Sends the log to its file and its errors to the terminal, and has the last word on a fatal one.</summary>
internal sealed class Reporter : IDisposable
{
    private const int FailureCode = 1;

    private readonly LogLevel _echoed;
    private LogFile? _log;

    public Reporter(bool verbose)
    {
        _echoed = verbose ? LogLevel.Trace : LogLevel.Error;
        Log.Written += Echo;
        AppDomain.CurrentDomain.UnhandledException += (_, unhandled) =>
            Environment.Exit(Fail((Exception)unhandled.ExceptionObject));
        TaskScheduler.UnobservedTaskException += (_, unobserved) =>
            Log.Error("A task that nobody waited for failed.", unobserved.Exception);
    }

    public void OpenLog(string folder, string name)
    {
        try
        {
            CreateFolder(folder);
            _log = new LogFile(Path.Combine(folder, name));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unwritable(folder, error);
        }

        Log.Info($"Orvane {App.GetVersionLabel(DeviceKind.Desktop)} on {Device.SystemDescription}");
    }

    /// <summary>Makes the data folder for its user alone; a folder that was there before is left as it is.</summary>
    public static void CreateFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    public static StartupException Unwritable(string folder, Exception error) =>
        new($"The data folder '{folder}' cannot be written; choose another with --data. {error.Message}");

    /// <summary>Returns the exit code.</summary>
    public int Fail(Exception error)
    {
        Log.Written -= Echo;

        // A library that the system lacks is told as the libraries looked for at the start are.
        var said = SystemLibraries.Explain(error) ?? error.Message;
        Log.Error($"Fatal: {said}", error is StartupException or ServiceStartException ? null : error);
        var message = _log is null ? said : $"{said} The log is {_log.Path}";
        Console.Error.WriteLine($"orvane: {message}");

        // A game is started from an icon as often as not, with no terminal to read. On Linux there is no telling, so
        // wherever there is a display the box comes too.
        if (OperatingSystem.IsLinux() ? HasDisplay()
            : !Console.IsOutputRedirected && !WindowsConsole.IsAttached)
        {
            ShowBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Lines(message));
        }

        return FailureCode;
    }

    /// <summary>Whether a message box has a display to be shown on; on Linux, whether a variable names one.</summary>
    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };

    private const int BoxAttempts = 5;

    /// <summary>
    /// On X11 the box is drawn by SDL's own toolkit, which calls into libXrandr without asking whether it was found:
    /// on a system without it the call ends the process. Every desktop has the library; a bare system may not.
    /// </summary>
    private static (string Library, string Package)? MissingBoxLibrary()
    {
        const string Xrandr = "libXrandr.so.2";
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }
            || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 })
        {
            return null;
        }

        if (!NativeLibrary.TryLoad(Xrandr, out var handle))
        {
            return (Xrandr, "libxrandr2");
        }

        NativeLibrary.Free(handle);
        return null;
    }

    /// <summary>Shows a box and waits until it is closed; where no box can be shown, returns at once.</summary>
    public static unsafe void ShowBox(SDL_MessageBoxFlags kind, string text)
    {
        if (MissingBoxLibrary() is { } missing)
        {
            Log.Warning($"The message box cannot be shown: it needs the system library {missing.Library}, which on "
                + $"Debian and Ubuntu comes with the package {missing.Package}.");
            return;
        }

        using var above = OperatingSystem.IsLinux() ? X11.KeepAbove("Orvane") : null;

        // On a busy machine the X server can turn a connection away now and then; where a display is named, a box
        // that could not be shown is tried again before the terminal's line is all there is.
        for (var attempt = 1; !SDL3.SDL_ShowSimpleMessageBox(kind, "Orvane", text, null); attempt++)
        {
            if (!HasDisplay())
            {
                return;
            }

            if (attempt == BoxAttempts)
            {
                Log.Warning($"The message box cannot be shown: {SDL3.SDL_GetError()}");
                return;
            }

            Thread.Sleep(200);
        }
    }

    /// <summary>
    /// The message in short lines, as the box of some desktops neither wraps its text nor fits it to the screen: a
    /// sentence to a line, broken between words when it is long. A word longer than a line, such as a path, keeps a
    /// line of its own.
    /// </summary>
    internal static string Lines(string message, int width = 60)
    {
        var lines = new List<string>();
        foreach (var sentence in Regex.Split(message.Trim(), @"(?<=[.!?]) +"))
        {
            var line = "";
            foreach (var word in sentence.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = line.Length == 0 ? word : $"{line} {word}";
                }
            }

            lines.Add(line);
        }

        return string.Join('\n', lines);
    }

    public void Dispose()
    {
        Log.Written -= Echo;
        _log?.Dispose();
    }

    private void Echo(LogEntry entry)
    {
        if (entry.Level >= _echoed)
        {
            Console.Error.WriteLine($"[{entry.Level}] {entry.ToPlainText()}");
        }
    }
}
