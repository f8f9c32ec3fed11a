using System.Numerics;

namespace Orvane.Engine;

/// <summary>Picks a number by a press or a drag along its track.</summary>
public sealed class Slider : Control, IDragHandler
{
    private float _value;

    public event Action<float>? ValueChanged;

    /// <summary>The box whose width is the range.</summary>
    public required UiRect Track { get; init; }

    /// <summary>A child of the track that is stretched from its left end to the value.</summary>
    public required UiRect Filled { get; init; }

    /// <summary>A child of the track that is anchored at the value.</summary>
    public required UiRect Handle { get; init; }

    public float Min { get; init; }

    public float Max { get; init; } = 1;

    public bool WholeNumbers { get; init; }

    public float Value
    {
        get => Math.Clamp(_value, Min, Max);
        set
        {
            var previous = Value;
            _value = WholeNumbers ? MathF.Round(value) : value;
            Show();
            if (Value != previous)
            {
                ValueChanged?.Invoke(Value);
            }
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    void IPointerHandler.HandlePointer(PointerEvent pointerEvent)
    {
        if (pointerEvent is PointerEvent.Press or PointerEvent.Drag && IsInteractable
            && Track.Node.TryPixelToLocal(Pointer.Pixel, out var point))
        {
            NormalizedValue = (point.X - Track.Box.Min.X) / Math.Max(Track.Box.Width, float.Epsilon);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Show();
    }

    private void Show()
    {
        (Filled.AnchorMin, Filled.AnchorMax) = (Vector2.Zero, new Vector2(NormalizedValue, 1));
        Filled.Pivot = Anchors.Left;
        Handle.AnchorMin = Handle.AnchorMax = new Vector2(NormalizedValue, 0.5f);
    }
}
