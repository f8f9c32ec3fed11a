using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Orvane.Client;
using Orvane.Smoke;

namespace Orvane.Bench;

/// <summary>
/// What the published game costs the player's computer in a real window, on the surface that it picks by itself: the
/// processor time of its process a second, from the system's own count, on each kind of screen, and how many frames of
/// a moving one were shown late. It plays a returning guest, through xdotool at the places that the automation report
/// names, on the display that DISPLAY names, or on an Xvfb of its own.
/// </summary>
internal static class WindowBenchmark
{
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan BattleStretch = TimeSpan.FromSeconds(2);

    // The battles of the first turns are short and thin; these are left out.
    private const int FirstMeasuredTurn = 3;
    private const int MostTurns = 12;

    private static readonly double TicksPerSecond = 100;

    public static void Run()
    {
        var program = Path.GetDirectoryName(StartupBenchmark.Publish())!;
        var data = StartupBenchmark.ReturningPlayer(() => Persist.Set(PersistKey.BattleAutoPlay, true));
        using var display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } name
            ? VirtualDisplay.Existing(name)
            : new VirtualDisplay(1920, 1080);
        try
        {
            foreach (var (width, height, suffix) in new[] { (1280, 720, ""), (1920, 1080, "_1080") })
            {
                var figures = new Figures(suffix);
                Menu(program, data, display, width, height, figures);
                Match(program, data, display, width, height, figures);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The lobby standing still, the pack builder scrolling, and the window minimised.</summary>
    private static void Menu(string program, string data, VirtualDisplay display, int width, int height, Figures figures)
    {
        using var game = Start(program, data, display, "menu", width, height, []);
        game.Settled(report => report.Named("Lobby.Arena").FirstOrDefault(), "the lobby");
        figures.Surface(game);

        // The pointer rests on nothing that answers it.
        game.StartXDo(["mousemove", "--window", "%WINDOW", "4", $"{height / 2}"]).WaitForExit();
        Thread.Sleep(Settling);
        figures.Add("lobby", Measure(game));

        game.Hide();
        Thread.Sleep(Settling);
        figures.Add("minimised", Measure(game), withLateness: false);
        game.Show();

        game.Click(game.Settled(report => report.Named("Lobby.Packs").FirstOrDefault(), "the packs button"));
        var newPack = ScrollDownUntil(game, "New pack");
        game.Click(newPack);
        var list = game.Settled(
            report => report.Named("Builder.Search").Count > 0 ? report.Under("Card/Scroll").FirstOrDefault() : null,
            "the pack builder");
        Thread.Sleep(Settling);
        var (x, y) = list.Pixel!.Value;
        List<string> wheel = ["mousemove", "--window", "%WINDOW", $"{x}", $"{y}"];
        for (var round = 0; round < 4; round++)
        {
            wheel.AddRange(["click", "--repeat", "25", "--delay", "60", round % 2 == 0 ? "5" : "4"]);
        }

        figures.Add("builder", MeasureDuring(game, wheel));
        Close(game);
    }

    /// <summary>The hangar of an arena run, a pet dragged round it, and the battles of later turns.</summary>
    private static void Match(
        string program, string data, VirtualDisplay display, int width, int height, Figures figures)
    {
        // The bot does the shopping of every turn.
        using var game = Start(program, data, display, "match", width, height, ["--dev", "--bot"]);
        game.Click(game.Settled(report => report.Named("Lobby.Arena").FirstOrDefault(), "the arena button"));
        var endTurn = UntilShopped(game);
        game.StartXDo(["mousemove", "--window", "%WINDOW", "4", $"{height / 2}"]).WaitForExit();
        Thread.Sleep(Settling);
        figures.Add("hangar", Measure(game));

        // The bot has bought what it could; a roll fills the shelf again, and a pet there is taken round and back.
        game.Click(game.Settled(report => report.Named("Hangar.Roll").FirstOrDefault(), "the roll button"));
        var pet = game.Settled(report => report.Under("Shelf/Pets/Space").FirstOrDefault(), "a pet on the shelf");
        game.UntilStill(Settling);
        var (x, y) = pet.Pixel!.Value;
        var radius = height / 6;
        List<string> drag = ["mousemove", "--window", "%WINDOW", $"{x}", $"{y - (radius / 4)}", "mousedown", "1"];
        for (var step = 0; step <= 720; step++)
        {
            var angle = step * Math.PI / 30;
            drag.AddRange(["mousemove", "--window", "%WINDOW", $"{x + (int)(radius * Math.Sin(angle))}",
                $"{y - (radius / 4) - radius + (int)(radius * Math.Cos(angle))}", "sleep", "0.016"]);
        }

        drag.AddRange(["mousemove", "--window", "%WINDOW", $"{x}", $"{y - (radius / 4)}", "sleep", "0.1", "mouseup", "1"]);
        figures.Add("drag", MeasureDuring(game, drag));
        Thread.Sleep(Settling);

        var battle = new Sample(0, 0, 0, 0);
        for (var turn = 1; turn <= MostTurns && battle.Seconds < Measured.TotalSeconds; turn++)
        {
            if (turn > 1)
            {
                endTurn = UntilShopped(game);
            }

            EndTurn(game, endTurn);
            game.Until(report => report.Scene == "Battle" && report.Under("Board/Pets/Pet").Count > 0, "the battle");
            Thread.Sleep(TimeSpan.FromMilliseconds(500));

            // In short stretches without the report, each of which counts if the battle still went on after it.
            while (turn >= FirstMeasuredTurn && battle.Seconds < Measured.TotalSeconds)
            {
                var stretch = Measure(game, BattleStretch);
                if (game.NextReport("the battle").Scene != "Battle" || game.Last.Named("Tally.Continue").Count > 0)
                {
                    break;
                }

                battle += stretch;
            }

            game.Until(report => report.Named("Tally.Continue").Count > 0, "the tally", TimeSpan.FromMinutes(3));
            game.Click(game.Settled(report => report.Named("Tally.Continue").FirstOrDefault(), "the tally"));
        }

        figures.Add("battle", battle);
        Close(game);
    }

    private static GameProcess Start(
        string program, string data, VirtualDisplay display, string name, int width, int height, string[] arguments)
    {
        // Every start is a returning player's, with what the first start left.
        var copy = Directory.CreateTempSubdirectory("orvane-window-").FullName;
        foreach (var file in Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(data, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        var game = new GameProcess(program, copy, display, Artifacts.PathOf($"window/{name}"), arguments);
        game.Until(report => report.Visible && report.Scene != "", "the first frame");
        game.Move(0, 0);
        game.Resize(width, height);
        game.Until(report => report.Width == width && report.Height == height, $"the window at {width} x {height}");
        return game;
    }

    private static void Close(GameProcess game)
    {
        game.RequestClose();
        var code = game.WaitForExit(TimeSpan.FromSeconds(30));
        var log = Path.Combine(game.DataFolder, "orvane.log");
        File.Copy(log, $"{Artifacts.PathOf("window")}/{Path.GetFileName(game.DataFolder)}.log", overwrite: true);
        if (code != 0 || game.LoggedErrors.Any())
        {
            throw new InvalidOperationException($"The game failed, see {log}.");
        }

        Directory.Delete(game.DataFolder, recursive: true);
    }

    /// <summary>Waits for the bot to have shopped, and returns the end-turn button.</summary>
    private static Spot UntilShopped(GameProcess game)
    {
        // The bot leaves the shop once it has too little gold. A new tier's alert waits to be seen.
        for (var look = 0; look < 3; look++)
        {
            game.Until(
                report => report.Scene == "Build" && report.Moving == 0
                    && (report.Under("Team/Space").Count > 0 || report.Named("Alert.Continue").Count > 0),
                "the shop");
            if (game.Last.Named("Alert.Continue").Count > 0)
            {
                game.Click(game.Settled(report => report.Named("Alert.Continue").FirstOrDefault(), "the alert"));
                game.Until(report => report.Named("Alert.Continue").Count == 0, "the alert to go");
            }

            Thread.Sleep(TimeSpan.FromSeconds(2));
        }

        return game.Settled(report => report.Named("Hangar.EndTurn").FirstOrDefault(), "the end-turn button");
    }

    private static void EndTurn(GameProcess game, Spot endTurn)
    {
        game.Click(endTurn);
        var answer = game.Until(
            report => report.Named("Alert.Confirm").FirstOrDefault()
                ?? (report.Scene != "Build" || report.Named("Dock.Confirm").Count > 0
                    || report.Under("Dock/Column").Count >= 2 ? endTurn : null),
            "the warning about unspent gold, or the next scene");
        if (answer.Name == "Alert.Confirm")
        {
            game.Click(game.Settled(report => report.Named("Alert.Confirm").FirstOrDefault(), "the confirm button"));
            game.Until(
                report => report.Scene != "Build" || report.Under("Dock/Column").Count >= 2 ? report : null,
                "the next scene");
        }

        if (game.Last.Scene == "Build")
        {
            var first = game.Settled(
                report => report.Under("Dock/Column").Count >= 2 ? report.Under("Dock/Column")[0] : null, "the names");
            game.Click(first);
            game.Click(game.Settled(
                report => report.Under("Dock/Column").FirstOrDefault(word => word.Y > first.Y), "the second word"));
            game.Click(game.Settled(report => report.Named("Dock.Confirm").FirstOrDefault(), "the name's button"));
        }
    }

    /// <summary>Turns the wheel over the page until a label with this text can be reached.</summary>
    private static Spot ScrollDownUntil(GameProcess game, string text)
    {
        for (var turn = 0; turn < 60; turn++)
        {
            var report = game.NextReport("the page");
            if (report.Labels.Any(label => label.Text == text && label.Pixel is not null))
            {
                return game.Settled(
                    again => again.Labels.FirstOrDefault(label => label.Text == text && label.Pixel is not null), text);
            }

            game.StartXDo(["mousemove", "--window", "%WINDOW", $"{report.Width / 2}", $"{report.Height / 2}",
                "click", "5"]).WaitForExit();
        }

        throw new TimeoutException($"'{text}' never came into view.");
    }

    /// <summary>Measures for a while, with the automation report paused, as the player's game writes none.</summary>
    private static Sample Measure(GameProcess game) => Measure(game, Measured);

    private static Sample Measure(GameProcess game, TimeSpan measured)
    {
        var (frames, late) = FrameCounts(game);
        var paused = $"{game.ReportPath}.paused";
        File.WriteAllText(paused, "");
        Sample measuredStretch;
        try
        {
            var start = Sample.Take(game);
            Thread.Sleep(measured);
            measuredStretch = Sample.Take(game) - start;
        }
        finally
        {
            File.Delete(paused);
        }

        return measuredStretch + Frames(game, frames, late);
    }

    /// <summary>The frames counted since the numbers were taken.</summary>
    private static Sample Frames(GameProcess game, long frames, long late)
    {
        var (framesNow, lateNow) = FrameCounts(game);
        return new Sample(0, 0, framesNow - frames, lateNow - late);
    }

    /// <summary>The game's own count of paced frames and of those shown late, from its next report.</summary>
    private static (long Frames, long Late) FrameCounts(GameProcess game)
    {
        game.NextReport("a report");
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(game.ReportPath));
            var root = json.RootElement;
            return root.TryGetProperty("paced", out var paced) && root.TryGetProperty("late", out var late)
                ? (paced.GetInt64(), late.GetInt64())
                : (0, 0);
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            return (0, 0);
        }
    }

    /// <summary>Measures while xdotool plays the input, leaving out its first second and its end.</summary>
    private static Sample MeasureDuring(GameProcess game, List<string> input)
    {
        using var tool = game.StartXDo(input);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        var sample = Measure(game);
        tool.WaitForExit();
        return sample;
    }

    /// <summary>The process's processor time, the wall clock, and the frames that the game counted as late.</summary>
    private readonly record struct Sample(double Cpu, double Seconds, long Frames, long Late)
    {
        private static readonly Stopwatch Clock = Stopwatch.StartNew();

        public static Sample Take(GameProcess game)
        {
            // utime and stime, after the name in brackets, which may hold blanks.
            var stat = File.ReadAllText($"/proc/{game.Id}/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var ticks = double.Parse(fields[11], CultureInfo.InvariantCulture)
                + double.Parse(fields[12], CultureInfo.InvariantCulture);
            return new Sample(ticks / TicksPerSecond, Clock.Elapsed.TotalSeconds, 0, 0);
        }

        public static Sample operator -(Sample end, Sample start) =>
            new(end.Cpu - start.Cpu, end.Seconds - start.Seconds, end.Frames - start.Frames, end.Late - start.Late);

        public static Sample operator +(Sample sum, Sample more) =>
            new(sum.Cpu + more.Cpu, sum.Seconds + more.Seconds, sum.Frames + more.Frames, sum.Late + more.Late);
    }

    private sealed class Figures(string suffix)
    {
        private bool _surfaceNamed;

        public void Add(string name, Sample sample, bool withLateness = true)
        {
            Report.Figure($"{name}_cores{suffix}", sample.Cpu / sample.Seconds);
            if (withLateness && name is "drag" or "battle" && sample.Frames > 0)
            {
                Report.Figure($"{name}_late_pct{suffix}", 100.0 * sample.Late / sample.Frames);
            }
        }

        /// <summary>Prints the surface that the game chose, as its log names it.</summary>
        public void Surface(GameProcess game)
        {
            if (_surfaceNamed)
            {
                return;
            }

            _surfaceNamed = true;
            const string Mark = ", drawn by ";
            var line = File.ReadLines(Path.Combine(game.DataFolder, "orvane.log"))
                .FirstOrDefault(line => line.Contains(Mark, StringComparison.Ordinal));
            var surface = line is null ? "unknown" : line[(line.IndexOf(Mark, StringComparison.Ordinal) + Mark.Length)..]
                .TrimEnd('.');
            Console.WriteLine($"surface{suffix}: {surface}");
        }
    }
}
