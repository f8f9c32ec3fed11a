using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Orvane.Desktop.Tests;

/// <summary>
/// The real game, in windows on an X server with no screen and no window manager, started a second time on the
/// folder of one that runs.
/// </summary>
public sealed partial class SecondStartTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly string _folder = Directory.CreateTempSubdirectory("orvane-").FullName;

    private string LogPath => Path.Combine(_folder, "orvane.log");

    private string SocketPath => Path.Combine(_folder, ForwardRequests.FileName);

    private string ReportPath => Path.Combine(_folder, "report.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task ASecondStartBringsTheGameThereToTheFrontInsteadOfShowingABox()
    {
        if (!OperatingSystem.IsLinux())
        {
            // The display here is an X server of the test's own.
            return;
        }

        using var display = new Display();

        // A game killed as a crash kills it leaves its socket; the next one on the folder starts all the same.
        using (var killed = StartGame(display))
        {
            await WaitForLog("The first frame is shown.");
            killed.Kill();
            await killed.WaitForExitAsync();
        }

        Assert.True(File.Exists(SocketPath));
        File.Delete(LogPath);
        using var game = StartGame(display);
        await WaitForLog("The first frame is shown.");

        // Taken off the screen, as minimising does where there is no window manager.
        var window = (await XDoTool(display, "search", "--sync", "--pid", $"{game.Id}")).Split('\n')[0];
        await XDoTool(display, "windowunmap", "--sync", window);
        await WaitUntilSeen(false);

        // A message box would wait for someone to close it.
        using var second = Start(display, "--data", _folder);
        var (output, errors) = (second.StandardOutput.ReadToEndAsync(), second.StandardError.ReadToEndAsync());
        await second.WaitForExitAsync().WaitAsync(Limit);
        Assert.Equal(0, second.ExitCode);
        Assert.Equal("", await output);
        Assert.StartsWith("orvane: Orvane is already running with the data folder", Assert.Single((await errors).Trim().Split('\n')));

        // On the screen again, and drawn: the game knows that it is seen.
        await WaitForLog("its window is brought to the front.");
        Assert.Equal(window, (await XDoTool(display, "search", "--sync", "--onlyvisible", "--pid", $"{game.Id}")).Split('\n')[0]);
        await WaitUntilSeen(true);
        Assert.False(game.HasExited);

        // Ended as the system's shutdown ends it, the game takes its socket away.
        Assert.Equal(0, kill(game.Id, Terminate));
        await game.WaitForExitAsync().WaitAsync(Limit);
        Assert.False(File.Exists(SocketPath));
    }

    [Fact]
    public async Task TwoStartsAtTheSameInstantOnANewFolderMakeOneGameAndNoBox()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var display = new Display();
        foreach (var round in (string[])["first", "second"])
        {
            // As a double click twice does: neither finds the folder there, nor the other listening.
            var folder = Path.Combine(_folder, round);
            using var one = new OwnedProcess(Start(display, "--data", folder), gathers: true);
            using var other = new OwnedProcess(Start(display, "--data", folder), gathers: true);
            var (first, second) = (one.WaitForExitAsync(), other.WaitForExitAsync());
            var (ended, game) = await Task.WhenAny(first, second).WaitAsync(Limit) == first ? (one, other) : (other, one);

            // The one that gave way said so in its line, and showed no box, which would have kept it waiting.
            await ended.WaitForExitAsync().WaitAsync(Limit);
            Assert.Equal(0, ended.ExitCode);
            Assert.StartsWith("orvane: Orvane is already running with the data folder", await ended.Errors);
            await WaitForLog(Path.Combine(folder, "orvane.log"), "its window is brought to the front.");
            Assert.False(game.HasExited);
            var windows = await XDoTool(display, "search", "--name", "^Orvane$");
            Assert.Equal(await XDoTool(display, "search", "--pid", $"{game.Id}", "--name", "^Orvane$"), windows);

            Assert.Equal(0, kill(game.Id, Terminate));
            await game.WaitForExitAsync().WaitAsync(Limit);
        }
    }

    [Fact]
    public async Task ASecondStartWaitsForAGameThatHasTheFolderButDoesNotListenYet()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // A game that is slow to start, between taking the folder and listening on it.
        using var display = new Display();
        using var held = DataFolderLock.TryTake(_folder)!;
        using var second = new OwnedProcess(Start(display, "--data", _folder), gathers: true);
        await Task.Delay(ForwardRequests.Patience * 3);
        Assert.False(second.HasExited);
        Assert.DoesNotContain(display.ShownWindows(), window => window.Title == "Orvane");

        using var forward = ForwardRequests.Listen(held)!;
        await second.WaitForExitAsync().WaitAsync(Limit);
        Assert.Equal(0, second.ExitCode);
        Assert.StartsWith("orvane: Orvane is already running with the data folder", await second.Errors);
        Assert.True(forward.TakePending());
    }

    [Fact]
    public async Task TheBoxForAServiceOnTheFolderComesAtOnceAndStaysAboveAWindowThatOpensLater()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var display = new Display();
        var serving = Start(display, "--data", _folder, "--serve", "http://127.0.0.1:0");
        Assert.StartsWith("Serving on", await serving.StandardOutput.ReadLineAsync().WaitAsync(Limit));
        using var service = new OwnedProcess(serving);
        using var second = new OwnedProcess(Start(display, "--data", _folder), gathers: true);
        var box = await WaitForWindow(display, window => window.Title == "Orvane");

        // Another game, on a folder of its own, whose window is mapped after the box.
        using var other = StartGame(display, Path.Combine(_folder, "other"));
        await WaitForLog(Path.Combine(_folder, "other", "orvane.log"), "The first frame is shown.");
        var gameWindow = ulong.Parse((await XDoTool(display, "search", "--sync", "--pid", $"{other.Id}")).Split('\n')[0]);
        await WaitForWindow(display, window => window.Window == gameWindow);
        var stopwatch = Stopwatch.StartNew();
        while (display.ShownWindows() is var shown && shown[^1].Window != box.Window)
        {
            Assert.False(second.HasExited, $"The box went away, with code {(second.HasExited ? second.ExitCode : 0)}.");
            Assert.True(
                stopwatch.Elapsed < Limit,
                $"The box stayed under: {string.Join(", ", shown.Select(window => $"{window.Window} {window.Title}"))}, the box {box.Window}, the game {gameWindow}.");
            await Task.Delay(50);
        }
    }

    private static async Task<(ulong Window, string? Title)> WaitForWindow(
        Display display, Func<(ulong Window, string? Title), bool> isIt)
    {
        var stopwatch = Stopwatch.StartNew();
        while (true)
        {
            if (display.ShownWindows().FirstOrDefault(isIt) is { Window: not 0 } found)
            {
                return found;
            }

            Assert.True(stopwatch.Elapsed < Limit, "The window was never shown.");
            await Task.Delay(50);
        }
    }

    private const int Terminate = 15;

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int process, int signal);

    private Process Start(Display display, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "orvane.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display.Name,
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["ORVANE_Automation__Report"] = ReportPath,
            },
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("SDL_VIDEO_DRIVER");
        return Process.Start(start)!;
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
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync().WaitAsync(Limit);
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', arguments)}: {await errors}");
        return (await output).Trim();
    }

    /// <summary>A game on the folder, whose output is read and dropped; it is killed with the test.</summary>
    private OwnedProcess StartGame(Display display, string? folder = null)
    {
        var process = Start(display, "--data", folder ?? _folder);
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new OwnedProcess(process);
    }

    private Task WaitForLog(string line) => WaitForLog(LogPath, line);

    private static async Task WaitForLog(string path, string line)
    {
        var stopwatch = Stopwatch.StartNew();
        while (!(File.Exists(path) && ReadShared(path).Contains(line, StringComparison.Ordinal)))
        {
            Assert.True(stopwatch.Elapsed < Limit, $"The game did not log '{line}'.");
            await Task.Delay(50);
        }
    }

    /// <summary>Waits for the game's report to say that its window is seen, or is not.</summary>
    private async Task WaitUntilSeen(bool seen)
    {
        var stopwatch = Stopwatch.StartNew();
        while (!(File.Exists(ReportPath) && IsSeen() == seen))
        {
            Assert.True(stopwatch.Elapsed < Limit, $"The game's window was never {(seen ? "seen" : "hidden")}.");
            await Task.Delay(50);
        }

        bool IsSeen()
        {
            using var report = JsonDocument.Parse(ReadShared(ReportPath));
            return report.RootElement.GetProperty("visible").GetBoolean();
        }
    }

    private static string ReadShared(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(file).ReadToEnd();
    }
}
