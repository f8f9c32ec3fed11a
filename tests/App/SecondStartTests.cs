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
    private OwnedProcess StartGame(Display display)
    {
        var process = Start(display, "--data", _folder);
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new OwnedProcess(process);
    }

    private async Task WaitForLog(string line)
    {
        var stopwatch = Stopwatch.StartNew();
        while (!(File.Exists(LogPath) && ReadShared(LogPath).Contains(line, StringComparison.Ordinal)))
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

    /// <summary>An X server with no screen, on a display number that it finds free itself.</summary>
    private sealed class Display : IDisposable
    {
        private readonly Process _server;

        public Display()
        {
            var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x800x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            try
            {
                _server = Process.Start(start)!;
            }
            catch (System.ComponentModel.Win32Exception error)
            {
                throw new InvalidOperationException("This test needs Xvfb and xdotool.", error);
            }

            _server.ErrorDataReceived += (_, _) => { };
            _server.BeginErrorReadLine();
            var number = _server.StandardOutput.ReadLine();
            Assert.True(int.TryParse(number, out _), "Xvfb named no display.");
            Name = $":{number}";
        }

        public string Name { get; }

        public void Dispose()
        {
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit();
            }

            _server.Dispose();
        }
    }
}
