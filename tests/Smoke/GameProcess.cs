using System.Diagnostics;

namespace Orvane.Smoke;

/// <summary>
/// The published game, run in a window on the display, and played through xdotool at the places that its automation
/// report names.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan StepLimit = TimeSpan.FromSeconds(90);
    private const int DragSteps = 8;

    private readonly Process _process;
    private readonly VirtualDisplay _display;
    private readonly string _reportPath;
    private readonly StreamWriter _output;
    private string? _window;

    /// <summary>Starts the game; what it prints and reports goes to files named <paramref name="record"/>.</summary>
    public GameProcess(
        string gameFolder, string dataFolder, VirtualDisplay display, string record, params string[] arguments)
    {
        _display = display;
        Folder = Path.GetFullPath(gameFolder);
        DataFolder = dataFolder;
        _reportPath = $"{record}.report.json";
        File.Delete(_reportPath);
        _output = new StreamWriter($"{record}.out") { AutoFlush = true };
        var start = new ProcessStartInfo(Path.Combine(gameFolder, "orvane"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { "--data", dataFolder },
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // No language or region: the game must ask what it needs.
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["LANG"] = "C";
        start.Environment["LC_ALL"] = "C";
        start.Environment.Remove("LANGUAGE");
        start.Environment["ORVANE_Automation__Report"] = _reportPath;
        _process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        _process.OutputDataReceived += (_, line) => Record(line.Data);
        _process.ErrorDataReceived += (_, line) => Record(line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The published folder that the game runs from.</summary>
    public string Folder { get; }

    public string DataFolder { get; }

    public int Id => _process.Id;

    /// <summary>Where the game writes its automation report.</summary>
    public string ReportPath => _reportPath;

    public bool HasExited => _process.HasExited;

    /// <summary>The files of the language and region data (ICU) that the running game has loaded.</summary>
    public IReadOnlyList<string> LoadedIcu() =>
        [.. File.ReadLines($"/proc/{_process.Id}/maps")
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields.Length >= 6 && Path.GetFileName(fields[^1]).StartsWith("libicu", StringComparison.Ordinal))
            .Select(fields => fields[^1])
            .Distinct()];

    /// <summary>The latest report, read when last waited for.</summary>
    public Report Last { get; private set; } = new(0, "", 0, 0, false, 0);

    /// <summary>Lines the game has logged at error level or worse.</summary>
    public IEnumerable<string> LoggedErrors =>
        File.Exists(LogPath)
            ? File.ReadLines(LogPath).Where(line => line.Contains("[Error]", StringComparison.OrdinalIgnoreCase)
                || line.Contains("[Fatal]", StringComparison.OrdinalIgnoreCase))
            : [];

    private string LogPath => Path.Combine(DataFolder, "orvane.log");

    /// <summary>Whether the log of this start holds the words.</summary>
    public bool Logged(string words) =>
        File.Exists(LogPath) && File.ReadLines(LogPath).Any(line => line.Contains(words, StringComparison.Ordinal));

    private string Window => _window ??= FindWindow();

    /// <summary>Waits for a new report in which the game shows what is asked for, and returns that.</summary>
    public T Until<T>(Func<Report, T?> find, string what, TimeSpan? limit = null)
        where T : class
    {
        T? found = null;
        Wait.Until(
            () =>
            {
                ThrowIfEnded(what);
                if (Report.TryRead(_reportPath) is not { } report || report.Frame <= Last.Frame)
                {
                    return false;
                }

                Last = report;
                found = find(report);
                return found is not null;
            },
            limit ?? StepLimit,
            what);
        return found!;
    }

    public Report Until(Func<Report, bool> condition, string what, TimeSpan? limit = null) =>
        Until(report => condition(report) ? report : null, what, limit);

    /// <summary>
    /// Waits a little for everything to come to rest, which a scene with restless parts never does, and tells whether
    /// it did.
    /// </summary>
    public bool UntilStill(TimeSpan limit)
    {
        try
        {
            Until(report => report.Moving == 0, "everything to come to rest", limit);
            return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    /// <summary>Waits until the spot stands still in two reports running, so as not to click it in flight.</summary>
    public Spot Settled(Func<Report, Spot?> find, string what)
    {
        Spot? previous = null;
        return Until(
            report =>
            {
                var spot = find(report);
                var isSettled = spot is not null && spot == previous;
                previous = spot;
                return isSettled ? spot : null;
            },
            what);
    }

    public void Click(Spot spot)
    {
        var (x, y) = spot.Pixel ?? throw new InvalidOperationException($"{spot} cannot be reached.");
        XDo("mousemove", "--window", Window, $"{x}", $"{y}", "click", "1");
    }

    /// <summary>Presses on one spot, moves to the other over several frames, and lets go.</summary>
    public void Drag(Spot from, Spot to)
    {
        var (x0, y0) = from.Pixel!.Value;
        var (x1, y1) = to.Pixel!.Value;
        XDo("mousemove", "--window", Window, $"{x0}", $"{y0}", "mousedown", "1");
        for (var step = 1; step <= DragSteps; step++)
        {
            NextReport("the drag to go on");
            var x = x0 + ((x1 - x0) * step / DragSteps);
            var y = y0 + ((y1 - y0) * step / DragSteps);
            XDo("mousemove", "--window", Window, $"{x}", $"{y}");
        }

        NextReport("the drop");
        XDo("mouseup", "1");
    }

    /// <summary>Clicks into a field and types over what it holds.</summary>
    public void Type(Spot field, string text)
    {
        Click(field);
        XDo("key", "ctrl+a", "BackSpace");
        XDo("type", text);
    }

    public void Resize(int width, int height) => XDo("windowsize", Window, $"{width}", $"{height}");

    /// <summary>Puts the window's top left corner at a place on the screen.</summary>
    public void Move(int x, int y) => XDo("windowmove", "--sync", Window, $"{x}", $"{y}");

    /// <summary>Runs xdotool on the window's display without waiting for it; %WINDOW in the arguments is the window.</summary>
    public Process StartXDo(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = _display.Name;
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument == "%WINDOW" ? Window : argument);
        }

        return Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
    }

    /// <summary>Where the pointer is on the screen.</summary>
    public (int X, int Y) Pointer()
    {
        var fields = XDo("getmouselocation", "--shell").Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return (int.Parse(fields["X"]), int.Parse(fields["Y"]));
    }

    /// <summary>Puts the pointer on a spot of the window, which need not be shown.</summary>
    public void MovePointer(Spot spot)
    {
        var (x, y) = spot.Pixel ?? throw new InvalidOperationException($"{spot} cannot be reached.");
        var origin = XDo("getwindowgeometry", "--shell", Window).Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        MovePointer((int.Parse(origin["X"]) + (int)x, int.Parse(origin["Y"]) + (int)y));
    }

    /// <summary>Puts the pointer at a place on the screen.</summary>
    public void MovePointer((int X, int Y) place) => XDo("mousemove", "--sync", $"{place.X}", $"{place.Y}");

    /// <summary>Takes the window off the screen, as minimising does.</summary>
    public void Hide() => XDo("windowunmap", "--sync", Window);

    public void Show() => XDo("windowmap", "--sync", Window);

    /// <summary>Waits for the game to report once more.</summary>
    public Report NextReport(string what) => Until(_ => true, what);

    /// <summary>Asks the window to close, as its close button would.</summary>
    public void RequestClose() => X11.RequestClose(_display.Name, ulong.Parse(Window));

    public int WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            throw new TimeoutException($"The game did not end within {limit.TotalSeconds:0} s of being asked to.");
        }

        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Kill()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        _output.Dispose();
    }

    private string FindWindow()
    {
        string? window = null;
        Wait.Until(
            () => (window = XDo(allowFailure: true, "search", "--all", "--pid", $"{_process.Id}", "--name", "^Orvane$")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()) is not null,
            StepLimit,
            "the game's window");
        return window!;
    }

    private void ThrowIfEnded(string what)
    {
        if (_process.HasExited)
        {
            throw new InvalidOperationException(
                $"The game ended with code {_process.ExitCode} while waiting for {what}.");
        }
    }

    private string XDo(params string[] arguments) => XDo(false, arguments);

    private string XDo(bool allowFailure, params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = _display.Name;
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        var error = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 || allowFailure
            ? output
            : throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed: {error}");
    }

    private void Record(string? line)
    {
        if (line is not null)
        {
            lock (_output)
            {
                _output.WriteLine(line);
            }
        }
    }
}
