namespace Orvane.Engine;

/// <summary>
/// Tweens and callbacks on one timeline. The sequence takes its parts over: they run and end with it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(double At, Tween Tween)> _parts = [];
    private double _lastAppendedAt;
    private double _position = BeforeStart;

    internal Sequence()
        : base(null, 0, Ease.Linear)
    {
    }

    /// <summary>Plays the tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastAppendedAt = Duration, tween);

    /// <summary>Plays the tween along with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendedAt, tween);

    public Sequence AppendInterval(float seconds) => Append(new Interval(seconds));

    public Sequence AppendCallback(Action callback) => Append(new Interval(0).OnComplete(callback));

    public Sequence InsertCallback(double at, Action callback) => Insert(at, new Interval(0).OnComplete(callback));

    /// <summary>Plays the tween from a time counted from the start of the sequence.</summary>
    public Sequence Insert(double at, Tween tween)
    {
        if (tween.Parent is not null || tween == this)
        {
            throw new ArgumentException("A tween can be part of one other sequence only.", nameof(tween));
        }

        tween.Parent = this;
        _parts.Insert(_parts.FindLastIndex(part => part.At <= at + FrameClock.Tolerance) + 1, (at, tween));
        Duration = Math.Max(Duration, at + tween.TotalTime);
        return this;
    }

    private protected override void Apply(double position)
    {
        if (Ease != Ease.Linear && position > 0)
        {
            position = ProgressAt(position) * Duration;
        }

        // Of two parts that change the same thing, the one reached last must write last.
        var isForward = position >= _position;
        _position = position;
        for (var i = 0; i < _parts.Count && IsAlive; i++)
        {
            var (at, tween) = _parts[isForward ? i : _parts.Count - 1 - i];
            tween.Seek(position - at);
        }
    }

    private protected override void KillParts()
    {
        foreach (var (_, tween) in _parts)
        {
            tween.Kill();
        }
    }

    private sealed class Interval(float seconds) : Tween(null, seconds, Ease.Linear)
    {
        private protected override void Apply(double position)
        {
        }
    }
}
