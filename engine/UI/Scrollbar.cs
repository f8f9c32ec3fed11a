using System.Numerics;

namespace Orvane.Engine;

/// <summary>Shows where a scroll view stands and drags it. It vanishes while there is nothing to scroll.</summary>
public sealed class Scrollbar : Control, IDragHandler, IDrawScope
{
    private const float ShortestThumb = 0.12f;

    private float _grip;

    public required ScrollView View { get; init; }

    /// <summary>A floating child, which is stretched over the part of the bar that stands for what shows.</summary>
    public required UiRect Thumb { get; init; }

    private float ThumbLength => Math.Max(View.VisibleShare, ShortestThumb);

    private float ThumbStart => View.Progress * (1 - ThumbLength);

    void IPointerHandler.HandlePointer(PointerEvent pointerEvent)
    {
        if (pointerEvent is not (PointerEvent.Press or PointerEvent.Drag) || !View.CanDrag
            || !Node.TryPixelToLocal(Pointer.Pixel, out var point))
        {
            return;
        }

        var share = (point - Node.Rect.Box.Min) / Node.Rect.Box.Size;
        var along = View.Axis == Axis.Vertical ? 1 - share.Y : share.X;
        if (pointerEvent == PointerEvent.Press)
        {
            _grip = along >= ThumbStart && along <= ThumbStart + ThumbLength ? along - ThumbStart : ThumbLength / 2;
        }

        View.Progress = (along - _grip) / (1 - ThumbLength);
    }

    void IDrawScope.Apply(ref DrawState state) => state.Alpha *= View.CanDrag ? 1 : 0;

    protected override void OnLateUpdate()
    {
        var (start, end) = (ThumbStart, ThumbStart + ThumbLength);
        (Thumb.AnchorMin, Thumb.AnchorMax) = View.Axis == Axis.Vertical
            ? (new Vector2(0, 1 - end), new Vector2(1, 1 - start))
            : (new Vector2(start, 0), new Vector2(end, 1));
    }
}
