using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Orvane.Client;
using Orvane.Client.Frontend;
using Orvane.Client.Tests;

namespace Orvane.Bench;

/// <summary>
/// How soon the published program shows its first frame and the lobby to a player who is already signed in as a
/// guest. It goes by what the game writes to its log, and needs a display: its own Xvfb if none is set.
/// </summary>
internal static class StartupBenchmark
{
    private const int Starts = 5;
    private const string FirstFrame = "The first frame is shown.";
    private const string Lobby = """[Analytics] Event: screen_visit, Data: {"screen_name":"lobby"}""";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Run()
    {
        var program = Publish();
        var data = ReturningPlayer();
        using var display = Display.Open();
        List<(double FirstFrame, double Lobby)> starts = [];
        for (var start = 0; start < Starts; start++)
        {
            starts.Add(Start(program, data, display.Name));
        }

        Report.Figure("first_frame_ms", Median(starts.Select(start => start.FirstFrame)));
        Report.Figure("lobby_ms", Median(starts.Select(start => start.Lobby)));
        Directory.Delete(data, recursive: true);
    }

    /// <summary>Publishes the game as a player gets it, and returns the program's path.</summary>
    public static string Publish()
    {
        var folder = Artifacts.PathOf("startup/orvane");
        var rid = RuntimeInformation.RuntimeIdentifier;
        Exec("dotnet", "publish", Path.Combine(Artifacts.RepositoryRoot, "app"), "-c", "Release", "-r", rid,
            "--self-contained", "-o", folder, "-v", "quiet");
        return Path.Combine(folder, OperatingSystem.IsWindows() ? "orvane.exe" : "orvane");
    }

    /// <summary>A data folder in which a newcomer has given consent and started as a guest, through the screens.</summary>
    /// <param name="prepare">What the player changed in the settings besides, if anything.</param>
    public static string ReturningPlayer(Action? prepare = null)
    {
        var kept = Directory.CreateTempSubdirectory("orvane-returning-").FullName;
        // Like this machine's, as the program finds it: no language and no region, so both are asked.
        var start = new GameOptions { Scene = null, Device = device => device with { Language = null, Region = null } };
        using var first = Game.Online(start);
        var consent = Texts.Consent.Title.Resolve();
        first.Until(() => first.Shows("English") || first.Shows(consent) || first.OpenPage is SignIn);
        if (first.Shows("English") && !first.Shows(consent))
        {
            first.Click("English");
        }

        first.Until(() => first.Shows(consent) || first.OpenPage is SignIn);
        if (first.Shows(consent))
        {
            first.Click("Continue");
        }

        first.UntilPage<SignIn>();
        first.Click("Play as a guest");
        first.UntilPage<Lobby>();
        prepare?.Invoke();

        // Once it has quit, the service's database is whole in its files.
        using var again = first.Restart(start with { Scene = GameOptions.BlankScene });
        foreach (var file in Directory.EnumerateFiles(again.DataFolder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(kept, Path.GetRelativePath(again.DataFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return kept;
    }

    private static (double FirstFrame, double Lobby) Start(string program, string data, string display)
    {
        var log = Path.Combine(data, "orvane.log");
        File.Delete(log);
        var info = new ProcessStartInfo(program, ["--data", data])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display },
        };
        var started = DateTime.Now;
        using var game = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            var lines = WaitFor(log, game, FirstFrame, Lobby);
            var firstFrame = (lines[FirstFrame] - started).TotalMilliseconds;
            var lobby = (lines[Lobby] - started).TotalMilliseconds;
            return (firstFrame, lobby);
        }
        finally
        {
            // As the window's close button does.
            if (!game.HasExited)
            {
                Exec("kill", "-TERM", $"{game.Id}");
            }

            if (!game.WaitForExit(Patience))
            {
                game.Kill();
            }

            // The last start's log stays, for a look at where the time went.
            File.Copy(log, Artifacts.PathOf("startup/orvane.log"), overwrite: true);
            if (game.ExitCode != 0 || File.ReadLines(log).Any(line => line.Contains("[Error]", StringComparison.Ordinal)))
            {
                throw new InvalidOperationException($"The game failed, see {log}:\n{output.Result}");
            }
        }
    }

    /// <summary>
    /// Reads the log each time it grows until each line has been written, and returns when each was, by the log's own
    /// time stamps; so the benchmark takes no processor from the game while it waits.
    /// </summary>
    private static Dictionary<string, DateTime> WaitFor(string log, Process game, params string[] messages)
    {
        using var growth = new FileSystemWatcher(Path.GetDirectoryName(log)!, Path.GetFileName(log));
        Dictionary<string, DateTime> seen = [];
        var clock = Stopwatch.StartNew();
        while (seen.Count < messages.Length)
        {
            if (game.HasExited || clock.Elapsed > Patience)
            {
                throw new TimeoutException($"The game never wrote {string.Join(", ", messages.Except(seen.Keys))}.");
            }

            foreach (var line in File.Exists(log) ? ReadShared(log) : [])
            {
                if (messages.FirstOrDefault(message => line.EndsWith(message, StringComparison.Ordinal)) is { } found)
                {
                    seen.TryAdd(found, DateTime.ParseExact(
                        line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
                }
            }

            // The time-out only covers a change that came between the reading and the waiting.
            growth.WaitForChanged(WatcherChangeTypes.Created | WatcherChangeTypes.Changed, 100);
        }

        return seen;
    }

    private static List<string> ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        List<string> lines = [];
        while (reader.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        return lines;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>Runs a program to its end; what it prints is shown only if it fails.</summary>
    private static void Exec(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed:\n{output}");
        }
    }

    /// <summary>The display that is set, or an Xvfb of its own on the first free number.</summary>
    private sealed class Display : IDisposable
    {
        private Process? _server;

        public required string Name { get; init; }

        public static Display Open()
        {
            if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } name)
            {
                return new Display { Name = name };
            }

            var number = Enumerable.Range(90, 100)
                .First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
            var server = Process.Start(new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", "1920x1080x24"])
            {
                RedirectStandardError = true,
            }) ?? throw new InvalidOperationException("Xvfb did not start; install it or set DISPLAY.");
            _ = server.StandardError.ReadToEndAsync();
            var clock = Stopwatch.StartNew();
            while (!File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                if (server.HasExited || clock.Elapsed > Patience)
                {
                    throw new InvalidOperationException("Xvfb did not open its display.");
                }

                Thread.Yield();
            }

            return new Display { Name = $":{number}", _server = server };
        }

        public void Dispose()
        {
            // Asked to stop, rather than killed, it removes its socket and lock file.
            if (_server is { HasExited: false } server)
            {
                Exec("kill", "-TERM", $"{server.Id}");
                if (!server.WaitForExit(Patience))
                {
                    server.Kill();
                }
            }

            _server?.Dispose();
        }
    }
}
