using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Orvane.Engine;
using SkiaSharp;

namespace Orvane.Harness;

/// <summary>
/// A stage with no window, on a clock that moves only when told to. An error in the log fails the step that it was
/// written in. Make one inside a synchronous test, whose thread is then the frame thread, and use
/// <see cref="Await"/> in place of <c>await</c>.
/// </summary>
public partial class TestStage : IDisposable
{
    // Work that has ended elsewhere may take a moment more to report back.
    private const int GraceFrames = 3;

    private readonly ConcurrentQueue<LogEntry> _log = [];
    private readonly ConcurrentQueue<LogEntry> _errors = [];
    private readonly HttpWatch _http;
    private bool _expectsErrors;
    private int _framesToHold;

    public TestStage(int width = 1280, int height = 720)
        : this(new HeadlessPlatform(width, height))
    {
    }

    public TestStage(HeadlessPlatform platform)
    {
        Platform = platform;
        Stage = new Stage(platform);
        _http = new HttpWatch();
        Log.Written += Record;
    }

    public HeadlessPlatform Platform { get; }

    public Stage Stage { get; }

    /// <summary>The time that each frame covers. Longer frames get through a long story sooner.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60;

    /// <summary>Draws every frame as the window does, instead of only when a picture is asked for.</summary>
    public bool DrawsFrames { get; set; }

    /// <summary>How long in real time <see cref="Until"/> holds out for what another thread may still bring.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Everything logged so far but traces.</summary>
    public IReadOnlyCollection<LogEntry> Logged => _log;

    /// <summary>Whether real work is under way elsewhere, which the clock must not race ahead of.</summary>
    protected virtual bool IsBusyElsewhere => _http.IsBusy || Stage.HasBackgroundWork;

    /// <summary>Puts the node in the scene.</summary>
    public Node Add(Node node) => Scenes.Root.AddChild(node);

    /// <summary>Puts the component in the scene, on a new node if it has none.</summary>
    public T Add<T>(T component)
        where T : Component =>
        Scenes.Root.AddChild(component.IsAttached ? component : new Node(typeof(T).Name).Add(component));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            HoldForWorkElsewhere();
            Stage.RunFrame(FrameSeconds, DrawsFrames);
            ThrowIfErrorsWereLogged();
        }
    }

    /// <summary>Steps through this much unscaled time.</summary>
    public void Advance(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-4));

    /// <summary>
    /// Steps until the condition holds. After <paramref name="seconds"/> on the clock it goes on at the pace of a real
    /// one for as long as <see cref="Patience"/> lasts, and then fails.
    /// </summary>
    public void Until(
        Func<bool> condition, double seconds = 120, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var due = Time.UnscaledNow + seconds;
        var overtime = new Stopwatch();
        while (!condition())
        {
            if (Time.UnscaledNow >= due)
            {
                overtime.Start();
                Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds));
            }

            if (overtime.Elapsed > Patience)
            {
                throw new TimeoutException($"Waited in vain for {what}; see {Screenshot("timed-out")}");
            }

            Step();
        }
    }

    /// <summary>Steps until the task ends, and throws what it throws.</summary>
    public void Await(Task task, double seconds = 120, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Until(() => task.IsCompleted, seconds, what);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, double seconds = 120, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Await((Task)task, seconds, what);
        return task.Result;
    }

    /// <summary>Runs something that must log errors, and returns those instead of failing on them.</summary>
    public IReadOnlyList<LogEntry> ExpectErrors(Action action) =>
        MayLogErrors(action) is [_, ..] errors ? errors : throw new InvalidOperationException("No error was logged.");

    /// <summary>
    /// Runs something that may log errors, such as leaving a scene while a call may still be in flight (an aborted call
    /// is logged), and returns what it logged.
    /// </summary>
    public IReadOnlyList<LogEntry> MayLogErrors(Action action)
    {
        ThrowIfErrorsWereLogged();
        _expectsErrors = true;
        try
        {
            action();
        }
        finally
        {
            _expectsErrors = false;
        }

        return TakeErrors();
    }

    /// <summary>Draws things as they stand. The bitmap is the platform's, and the next picture overwrites it.</summary>
    public SKBitmap Render()
    {
        Stage.Draw();
        ThrowIfErrorsWereLogged();
        return Platform.Pixels;
    }

    /// <summary>The colour that shows at a point of the world.</summary>
    public SKColor ColorAt(float x, float y)
    {
        var pixel = Vector2.Transform(new Vector2(x, y), Camera.Main.PixelMatrix);
        return Render().GetPixel((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>Saves the picture as <c>artifacts/name.png</c> and returns its path.</summary>
    public string Screenshot(string name) => Artifacts.SavePng(name, Render());

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Stage.Dispose();
        Log.Written -= Record;
        _http.Dispose();
        Platform.Dispose();
        ThrowIfErrorsWereLogged();
    }

    // While a reply is on its way the clock runs no faster than a real one, so time-outs mean what they say.
    private void HoldForWorkElsewhere()
    {
        _framesToHold = IsBusyElsewhere ? GraceFrames : _framesToHold;
        if (_framesToHold > 0)
        {
            var hasReported = SpinWait.SpinUntil(
                () => !IsBusyElsewhere && Stage.HasPostedWork, TimeSpan.FromSeconds(FrameSeconds));
            _framesToHold = hasReported ? 0 : _framesToHold - 1;
        }
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level > LogLevel.Trace)
        {
            _log.Enqueue(entry);
        }

        if (entry.Level == LogLevel.Error)
        {
            _errors.Enqueue(entry);
        }
    }

    private List<LogEntry> TakeErrors()
    {
        List<LogEntry> errors = [];
        while (_errors.TryDequeue(out var error))
        {
            errors.Add(error);
        }

        return errors;
    }

    private void ThrowIfErrorsWereLogged()
    {
        if (!_expectsErrors && !_errors.IsEmpty)
        {
            throw new InvalidOperationException($"The game logged errors:\n{string.Join('\n', TakeErrors())}");
        }
    }
}
