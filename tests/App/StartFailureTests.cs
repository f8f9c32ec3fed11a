/*
 * Starts the real game as a child process on a private X display, with a data folder it may not
 * write, and checks that the failure reaches both a box on that display and standard error. The
 * folder belongs to one test: the field creates it, the test narrows its rights, and Dispose
 * widens them again before deleting. XDoTool asks the display about windows by process id. The
 * second test starts nothing and checks only how Reporter.Lines breaks a message.
 */
using System.Diagnostics;

namespace Orvane.Desktop.Tests;

/// <summary>A start that fails, on a display: started from an icon, the player has no terminal to read it in.</summary>
public sealed class StartFailureTests : IDisposable
{
    /// <summary>
    /// Serves as user and group id when the suite runs as root, since folder modes do not hold root
    /// back.
    /// </summary>
    private const int Nobody = 65534;

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly string _folder = Directory.CreateTempSubdirectory("orvane-").FullName;

    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
        {
            // The test may have taken away the owner's write right, without which the folder's
            // entries cannot be removed.
            File.SetUnixFileMode(_folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task AFolderThatCannotBeWrittenIsToldInTheTerminalAndInABox()
    {
        if (!OperatingSystem.IsLinux())
        {
            // The display here is an X server of the test's own.
            return;
        }

        // Another user's folder, or, for a user who can write anywhere, one that nobody may write.
        var isRoot = Environment.UserName == "root";
        // As root the folder becomes 0700, closed to the other user that the game runs as;
        // otherwise it becomes 0500, where the owner can look but cannot create "data".
        File.SetUnixFileMode(_folder, isRoot
            ? UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            : UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var data = Path.Combine(_folder, "data");
        using var display = new Display();
        string[] game = ["dotnet", Path.Combine(AppContext.BaseDirectory, "orvane.dll"), "--data", data];
        var start = new ProcessStartInfo(isRoot ? "setpriv" : game[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["SDL_AUDIO_DRIVER"] = "dummy", ["HOME"] = _folder },
        };
        // With setpriv as the program, the whole game command follows its options; without it,
        // game[0] is already the program, so only the rest is passed.
        foreach (var argument in isRoot ? ["--reuid", $"{Nobody}", "--regid", $"{Nobody}", "--clear-groups", .. game] : game[1..])
        {
            start.ArgumentList.Add(argument);
        }

        // An inherited Wayland display could draw the box outside the X server that is being
        // watched.
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var failed = new OwnedProcess(Process.Start(start)!, gathers: true);

        // The box waits for the player to close it; the game's own window would have a process named on it.
        var stopwatch = Stopwatch.StartNew();
        // Polls every 50 ms, and gives up at once if the process ends or after 90 seconds.
        while (!display.ShownWindows().Any(window => window.Title == "Orvane"))
        {
            Assert.False(failed.HasExited, "The start ended with no box.");
            Assert.True(stopwatch.Elapsed < Limit, "No box was shown.");
            await Task.Delay(50);
        }

        Assert.Equal("", await XDoTool(display, "search", "--pid", $"{failed.Id}"));
        failed.Kill();
        await failed.WaitForExitAsync().WaitAsync(Limit);
        Assert.DoesNotContain(display.ShownWindows(), window => window.Title == "Orvane");
        Assert.StartsWith(
            $"orvane: The data folder '{data}' cannot be written; choose another with --data.", await failed.Errors);
    }

    [Fact]
    public void TheBoxSaysItInShortLinesASentenceToALine()
    {
        var message = "The data folder '/home/someone/a/rather/long/path/that/goes/on/and/on/for/ever' cannot be written;"
            + " choose another with --data. Access to the path is denied. The log is /tmp/orvane.log";

        Assert.Equal(
            [
                "The data folder",
                "'/home/someone/a/rather/long/path/that/goes/on/and/on/for/ever'",
                "cannot be written; choose another with --data.",
                "Access to the path is denied.",
                "The log is /tmp/orvane.log",
            ],
            Reporter.Lines(message).Split('\n'));
    }

    private static async Task<string> XDoTool(Display display, params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name },
        };
        using var process = Process.Start(start)!;
        // Both reads begin before the wait, because a process that fills an unread pipe would
        // block and never exit.
        var (output, _) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync().WaitAsync(Limit);
        return (await output).Trim();
    }
}
