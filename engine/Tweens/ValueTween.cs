using System.Numerics;

namespace Orvane.Engine;

/// <summary>Takes up to four numbers from where they are when it begins to an end value.</summary>
public sealed class ValueTween : Tween
{
    private readonly Func<Vector4> _get;
    private readonly Action<Vector4> _set;
    private Vector4 _start;
    private Vector4 _end;
    private bool _isRelative;
    private bool _areEndsFixed;

    internal ValueTween(object? target, Func<Vector4> get, Action<Vector4> set, Vector4 end, float seconds)
        : base(target, seconds, Ease.OutQuad)
    {
        _get = get;
        _set = set;
        _end = end;
    }

    /// <summary>The value is in degrees, and is reached the shorter way round unless it is relative.</summary>
    internal bool IsAngle { get; init; }

    /// <summary>Takes the given value as a change, to be added to the start.</summary>
    public ValueTween SetRelative()
    {
        _isRelative = true;
        return this;
    }

    /// <summary>Turns the tween round: it jumps to the given value now, and runs back to the present one.</summary>
    public ValueTween From()
    {
        Begin();
        (_start, _end) = (_end, _start);
        _set(_start);
        return this;
    }

    private protected override void Begin()
    {
        if (_areEndsFixed)
        {
            return;
        }

        _areEndsFixed = true;
        _start = _get();
        if (_isRelative)
        {
            _end += _start;
        }
        else if (IsAngle)
        {
            // Whole turns come off the start, which looks the same and lets the end be the very value asked for.
            _start += 360 * Vector4.Round((_end - _start) / 360);
        }
    }

    private protected override void Apply(double position)
    {
        var progress = ProgressAt(position);
        _set(progress == 1 ? _end : _start + (_end - _start) * progress);
    }
}
