using System.Runtime.CompilerServices;

namespace Orvane.Engine;

/// <summary>
/// A change over time. It starts by itself in the next tween step, so it can be set up (see <see cref="TweenOptions"/>)
/// or put in a <see cref="Engine.Sequence"/> after it is made. Awaiting it ends normally however the tween ends.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that goes on until it is stopped.</summary>
    public const int Endless = int.MaxValue;

    private protected const double BeforeStart = -1;

    private List<CancellationToken>? _cancellations;
    private TaskCompletionSource? _ended;
    private double _time = BeforeStart;
    private int _loop;
    private bool _hasBegun;
    private bool _isAtEnd;

    private protected Tween(object? target, double duration, Ease ease)
    {
        Target = target;
        Duration = Math.Max(duration, 0);
        Ease = ease;
        Stage.Current.Tweens.Add(this);
    }

    /// <summary>What is being changed. The tween dies with a target that is a node or a component.</summary>
    public object? Target { get; internal set; }

    public object? Id { get; internal set; }

    /// <summary>The seconds that one loop takes.</summary>
    public double Duration { get; private protected set; }

    /// <summary>False once the tween has ended or been killed.</summary>
    public bool IsAlive { get; private set; } = true;

    internal Sequence? Parent { get; set; }
    internal Node? Link { get; set; }
    internal Ease Ease { get; set; }
    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;
    internal double Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal bool IsYoyo { get; set; }
    internal bool IsUnscaled { get; set; }
    internal Action? Started { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    internal double TotalTime => Delay + Duration * Loops;

    /// <summary>Stops where it is. The completion callback does not run.</summary>
    public void Kill()
    {
        if (IsAlive)
        {
            IsAlive = false;
            KillParts();
            Guard.Run(Killed);
            _ended?.TrySetResult();
        }
    }

    /// <summary>Jumps to the end, with every callback on the way.</summary>
    public void Complete()
    {
        Seek(TotalTime);
        Kill();
    }

    /// <summary>Ends when the tween does. Cancelling kills the tween at its next step, and is not an error.</summary>
    public Task ToTask(CancellationToken cancellation = default)
    {
        if (!IsAlive)
        {
            return Task.CompletedTask;
        }

        if (cancellation.CanBeCanceled)
        {
            (_cancellations ??= []).Add(cancellation);
        }

        return (_ended ??= new TaskCompletionSource()).Task;
    }

    public TaskAwaiter GetAwaiter() => ToTask().GetAwaiter();

    internal void Advance() => Seek(Math.Max(_time, 0) + (IsUnscaled ? Time.UnscaledDelta : Time.Delta));

    /// <summary>Shows the tween as it is at a time, forwards or backwards from where it was.</summary>
    internal void Seek(double time)
    {
        if (IsUnwanted())
        {
            Kill();
        }

        time = time < -FrameClock.Tolerance ? BeforeStart : Math.Clamp(time, 0, TotalTime);
        if (!IsAlive || time == _time)
        {
            return;
        }

        _time = time;
        try
        {
            Play(time - Delay);
        }
        catch (Exception exception)
        {
            Guard.Report(exception, Target as Component);
            Kill();
        }
    }

    /// <summary>Reads the start values.</summary>
    private protected virtual void Begin()
    {
    }

    /// <param name="position">Seconds into one loop, or <see cref="BeforeStart"/>.</param>
    private protected abstract void Apply(double position);

    private protected virtual void KillParts()
    {
    }

    /// <summary>The eased share of a loop that lies before a position.</summary>
    private protected float ProgressAt(double position) =>
        Ease.At(position >= Duration ? 1 : position <= 0 ? 0 : (float)(position / Duration), Overshoot);

    private bool IsUnwanted() =>
        Link is { IsAlive: false }
        || Target is Node { IsAlive: false } or Component { IsAlive: false }
        || (_cancellations?.Exists(static token => token.IsCancellationRequested) ?? false);

    private void Play(double elapsed)
    {
        if (elapsed < -FrameClock.Tolerance)
        {
            Rewind();
            return;
        }

        if (!_hasBegun)
        {
            _hasBegun = true;
            Guard.Run(Started);
            Begin();
        }

        var wasAtEnd = _isAtEnd;
        _isAtEnd = Duration == 0 || elapsed >= Duration * Loops - FrameClock.Tolerance;
        EnterLoop(_isAtEnd ? Loops - 1 : (int)(elapsed / Duration));
        ApplyInLoop(_isAtEnd ? Duration : Math.Max(elapsed - _loop * Duration, 0));
        if (!_isAtEnd || wasAtEnd || !IsAlive)
        {
            return;
        }

        Guard.Run(Completed);
        if (Parent is null)
        {
            Kill();
        }

        // A part of a sequence lives on, as the sequence may loop.
        _ended?.TrySetResult();
    }

    private void Rewind()
    {
        if (_hasBegun)
        {
            (_loop, _isAtEnd) = (0, false);
            Apply(BeforeStart);
        }
    }

    // Only the loop being left is played out, however many are skipped.
    private void EnterLoop(int loop)
    {
        if (loop > _loop)
        {
            ApplyInLoop(Duration);
            if (!IsYoyo && IsAlive)
            {
                Apply(BeforeStart);
            }
        }

        _loop = loop;
    }

    private void ApplyInLoop(double position)
    {
        if (IsAlive)
        {
            Apply(IsYoyo && _loop % 2 == 1 ? Duration - position : position);
        }
    }
}
