using System.Diagnostics;

namespace Orvane.Engine;

/// <summary>
/// One run of the engine: its scene, clock and frame loop. A process has one stage at a time, and the static facades
/// (<see cref="Time"/>, <see cref="Scenes"/> and the rest) speak for that one.
/// </summary>
public sealed class Stage : IDisposable
{
    private const int HiddenFrameRate = 10;

    // How far from its time a frame may begin and still be counted as on time.
    private static readonly TimeSpan OnTime = TimeSpan.FromMilliseconds(2);

    private static Stage? _current;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly FrameContext _context = new();
    private readonly Dictionary<Type, StageModule> _modulesByType = [];
    private readonly List<StageModule> _modules = [];
    private readonly DrawPass _drawPass = new();
    private int _backgroundJobs;

    /// <summary>Begins a stage, with the calling thread as its frame thread.</summary>
    public Stage(IPlatform platform)
    {
        if (Interlocked.CompareExchange(ref _current, this, null) is not null)
        {
            throw new InvalidOperationException("Another stage is still running.");
        }

        Platform = platform;
        ClaimThread();

        // These must hear of input from the start, not from when they are first asked about it.
        Module<PointerRouter>();
        Module<KeyRouter>();
    }

    /// <summary>Raised as the stage ends, while its nodes are still alive.</summary>
    public event Action? Quitting;

    public static Stage Current => _current ?? throw new InvalidOperationException("No stage is running.");

    public static bool Exists => _current is not null;

    public IPlatform Platform { get; }

    /// <summary>The most frames a second that <see cref="Run"/> makes; 0 or less is 60.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool IsQuitRequested { get; private set; }

    /// <summary>The frames that <see cref="Run"/> has made.</summary>
    public long PacedFrames { get; private set; }

    /// <summary>
    /// Those of <see cref="PacedFrames"/> that were done more than one refresh of the display after they were due.
    /// </summary>
    public long LateFrames { get; private set; }

    /// <summary>Whether anything begun by <see cref="RunInBackground"/> is still at work.</summary>
    public bool HasBackgroundWork => Volatile.Read(ref _backgroundJobs) > 0;

    /// <summary>Whether code is waiting to be resumed in the next frame.</summary>
    public bool HasPostedWork => _context.HasPosted;

    internal FrameClock Clock { get; } = new();

    internal LifeCycle LifeCycle { get; } = new();

    internal SceneTree Tree { get; } = new();

    internal WaitList Waits { get; } = new();

    internal TweenList Tweens { get; } = new();

    /// <summary>The current stage's one instance of a module, made when it is first asked for.</summary>
    public static T Module<T>()
        where T : StageModule, new()
    {
        var stage = Current;
        if (!stage._modulesByType.TryGetValue(typeof(T), out var module))
        {
            module = new T();
            stage._modulesByType.Add(typeof(T), module);
            stage._modules.Add(module);
        }

        return (T)module;
    }

    /// <summary>Makes code that awaits on the calling thread resume in this stage's frames.</summary>
    public void ClaimThread() => SynchronizationContext.SetSynchronizationContext(_context);

    /// <summary>Runs the action in the next frame. Safe to call from any thread.</summary>
    public void Post(Action action) => _context.Post(_ => action(), null);

    /// <summary>Does slow work on another thread. The work must leave nodes and the facades alone.</summary>
    public Task<T> RunInBackground<T>(Func<T> work)
    {
        Interlocked.Increment(ref _backgroundJobs);
        return Task.Run(() =>
        {
            try
            {
                return work();
            }
            finally
            {
                Interlocked.Decrement(ref _backgroundJobs);
            }
        });
    }

    /// <summary>Ends <see cref="Run"/> after this frame.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>Runs frames in real time until the game quits or the window is closed.</summary>
    public void Run()
    {
        var watch = Stopwatch.StartNew();
        var previous = TimeSpan.Zero;
        var due = TimeSpan.Zero;
        while (!IsQuitRequested)
        {
            // A frame that begins on time covers the time since the last one was due, not since the sleep before it
            // happened to end: so the clock moves by whole frames, and a wait of six sixtieths ends in the sixth.
            var now = watch.Elapsed;
            var stamp = now - due < OnTime && due >= previous ? due : now;
            RunFrame((stamp - previous).TotalSeconds, draw: true);
            previous = stamp;
            var done = watch.Elapsed;
            PacedFrames++;
            if (done - due > TimeSpan.FromSeconds(1.0 / Math.Max(Platform.RefreshRate, 1)))
            {
                LateFrames++;
            }

            // Counting from when the frame was due, not from when it began, makes up for oversleeping. A window that
            // is not seen needs no more frames than keep the game going.
            var rate = TargetFrameRate > 0 ? TargetFrameRate : 60;
            due += TimeSpan.FromSeconds(1.0 / (Platform.IsVisible ? rate : Math.Min(rate, HiddenFrameRate)));
            var spare = due - done;
            if (spare > TimeSpan.Zero)
            {
                Thread.Sleep(spare);
            }
            else
            {
                due -= spare;
            }
        }
    }

    /// <summary>Runs one frame that covers the given real time.</summary>
    public void RunFrame(double seconds, bool draw)
    {
        ClaimThread();
        Clock.Advance(seconds);
        ReadInput();
        LifeCycle.RunStarts();
        LifeCycle.RunUpdates();
        ForEachModule(static module => module.Update());
        _context.RunPosted();
        Waits.Resume();
        Tweens.Advance();

        // What came to life during this frame is started before it is first seen.
        LifeCycle.RunStarts();
        LifeCycle.RunLateUpdates();
        if (draw && Platform.IsVisible)
        {
            Draw();
        }
        else
        {
            LayOut();
        }

        LifeCycle.RunDestroys();
        Tree.LoadRequested(LifeCycle);
    }

    /// <summary>Lays out and draws things as they stand; no time passes.</summary>
    public void Draw()
    {
        LayOut();
        Platform.EndDraw(_drawPass.Draw(Platform.BeginDraw(), Tree.Top));
    }

    public void Dispose()
    {
        if (_current != this)
        {
            return;
        }

        Guard.Run(Quitting);
        Tree.Scene.Destroy();
        LifeCycle.RunDestroys();
        Tree.Top.Destroy();
        LifeCycle.RunDestroys();
        ForEachModule(static module => module.Shutdown());
        _drawPass.Dispose();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        _current = null;
    }

    private void LayOut() => ForEachModule(static module => module.Layout());

    private void ReadInput()
    {
        ForEachModule(static module => module.BeginInput());
        while (Platform.TryPollInput(out var input))
        {
            IsQuitRequested |= input.Kind == InputKind.Quit;
            for (var i = 0; i < _modules.Count; i++)
            {
                Guard.Run((Module: _modules[i], Input: input), static call => call.Module.HandleInput(call.Input));
            }
        }

        ForEachModule(static module => module.EndInput());
    }

    private void ForEachModule(Action<StageModule> phase)
    {
        for (var i = 0; i < _modules.Count; i++)
        {
            Guard.Run(_modules[i], phase);
        }
    }
}
