using System.Numerics;

namespace Orvane.Engine;

/// <summary>
/// Shows its node's child through the node's box, moved by the wheel or a drag. It keeps its offset while it is
/// hidden or refilled: the offset is only held to the content once a frame, and only while it is shown.
/// </summary>
public sealed class ScrollView(Axis axis = Axis.Vertical) : UiLayout, IDragHandler
{
    private const float WheelStep = 140;
    private const float GlideRate = 14;

    private UiRect? _content;
    private float _offset;
    private float _glide;
    private float _grip;
    private float _speed;
    private float _previousOffset;
    private bool _isDragging;
    private float _range;
    private float _length;

    public Axis Axis => axis;

    /// <summary>Where content smaller than the view stands.</summary>
    public Align Justify { get; set => Change(ref field, value); }

    /// <summary>How far it is scrolled from the top or the left.</summary>
    public float Offset
    {
        get => Math.Clamp(_offset, 0, Range);
        set
        {
            (_offset, _glide) = (Math.Clamp(value, 0, Range), 0);
            MoveContent();
        }
    }

    /// <summary>The offset as a fraction: 0 is the top or the left, 1 the other end.</summary>
    public float Progress
    {
        get => Range > 0 ? Offset / Range : 0;
        set => Offset = value * Range;
    }

    /// <summary>How much longer the content is than the view.</summary>
    public float Range
    {
        get
        {
            Node.Rect.Rebuild();
            return _range;
        }
    }

    /// <summary>The share of the content that shows at once.</summary>
    public float VisibleShare => Range > 0 ? _length / (_length + _range) : 1;

    public bool CanDrag => Range > 0;

    private bool IsVertical => axis == Axis.Vertical;

    public void ScrollToStart() => Offset = 0;

    public void ScrollToEnd() => Progress = 1;

    /// <summary>Scrolls as far as it takes to put a part of the content in the middle.</summary>
    public void Reveal(Node part)
    {
        if (Node.TryToLocal(part.Rect.Bounds.Center, out var center))
        {
            Offset += Along(center - Node.Rect.Box.Center);
        }
    }

    void IPointerHandler.HandlePointer(PointerEvent pointerEvent)
    {
        switch (pointerEvent)
        {
            case PointerEvent.DragBegin when Node.TryPixelToLocal(Pointer.PressPixel, out var start):
                (_grip, _isDragging, _speed, _previousOffset) = (Offset + Along(start), true, 0, Offset);
                break;
            case PointerEvent.Drag when Node.TryPixelToLocal(Pointer.Pixel, out var point):
                Offset = _grip - Along(point);
                break;
            case PointerEvent.DragEnd:
                (_isDragging, _glide) = (false, _speed / GlideRate);
                break;
        }
    }

    internal void Turn(Vector2 notches) =>
        _glide = Math.Clamp(_glide + (notches.X - notches.Y) * WheelStep, -Offset, Range - Offset);

    internal override Vector2 Measure(List<UiRect> items, float room)
    {
        var size = items is [var content, ..] ? content.Measure(IsVertical ? room : float.PositiveInfinity) : default;
        return size with { X = Math.Min(size.X, room) };
    }

    internal override void Arrange(List<UiRect> items, Rect box)
    {
        _content = items.FirstOrDefault();
        _length = IsVertical ? box.Height : box.Width;
        var wanted = (IsVertical ? _content?.Measure(box.Width).Y : _content?.Measure(float.PositiveInfinity).X) ?? 0;
        _range = wanted > _length + 0.01f ? wanted - _length : 0;
        wanted = Justify == Align.Stretch ? Math.Max(wanted, _length) : wanted;
        var inset = Math.Max(0, _length - wanted) * Justify.Share();
        var slot = IsVertical
            ? new Rect(box.Min.X, box.Max.Y - inset - wanted, box.Width, wanted)
            : new Rect(box.Min.X + inset, box.Min.Y, wanted, box.Height);
        _content?.Place(slot, Anchors.Center);
        MoveContent();
    }

    protected override void OnCreate() => Node.With(new Clip(), new HitBox());

    protected override void OnDisable() => (_isDragging, _glide) = (false, 0);

    protected override void OnLateUpdate()
    {
        var blend = 1 - MathF.Exp(-GlideRate * Time.UnscaledDelta);
        var step = Math.Abs(_glide) < 0.5f ? _glide : _glide * blend;
        _glide -= step;

        // An empty list is usually about to be filled again.
        if (Range > 0)
        {
            _offset = Math.Clamp(_offset + step, 0, _range);
            MoveContent();
        }

        if (_isDragging && Time.UnscaledDelta > 0)
        {
            _speed = float.Lerp(_speed, (_offset - _previousOffset) / Time.UnscaledDelta, blend);
            _previousOffset = _offset;
        }
    }

    /// <summary>The part of a local vector that points towards the end of the content.</summary>
    private float Along(Vector2 vector) => IsVertical ? -vector.Y : vector.X;

    private void MoveContent()
    {
        var offset = Math.Clamp(_offset, 0, _range);
        _content?.AnchoredPosition = IsVertical ? new Vector2(0, offset) : new Vector2(-offset, 0);
    }
}
