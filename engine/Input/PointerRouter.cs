/*
 * Tracks the pointer and turns input reports into events for the nodes under it. Enabled hit boxes
 * add themselves to a set, which each query filters by pixel and sorts. A move only records the
 * pixel; a button, the wheel, focus lost during a press or the end of input then settles drag and
 * hover together. Several moves in a row therefore give one Drag, and a press meets the node under
 * the pointer at that moment.
 */
using System.Numerics;

namespace Orvane.Engine;

/// <summary>Keeps the one hit list, and turns the mouse's reports into the events of the nodes in it.</summary>
internal sealed class PointerRouter : StageModule
{
    /// <summary>In screen units, so that it feels the same at any density.</summary>
    private const float DragThreshold = 10;

    private readonly List<Node> _hits = [];
    private Node? _pressed;
    private Node? _dragged;
    private bool _hasMoved;

    public HashSet<HitBox> Boxes { get; } = [];

    public Switches<PointerButton> Buttons { get; } = new();

    public Vector2 Pixel { get; private set; }

    public Vector2 PressPixel { get; private set; }

    public bool IsInside { get; private set; }

    public Node? Hovered { get; private set; }

    /// <summary>Front to back. The list is reused by the next call.</summary>
    public List<Node> HitsAt(Vector2 pixel)
    {
        // A hit box can take its shape from the node's UiRect, so the layout must be current
        // before any box is tested.
        Stage.Module<LayoutPass>().Layout();
        _hits.Clear();
        foreach (var box in Boxes)
        {
            if (box.Contains(pixel))
            {
                _hits.Add(box.Node);
            }
        }

        // The arguments are swapped to reverse the draw order, which puts the topmost node first.
        _hits.Sort(static (a, b) => Node.CompareDrawOrder(b, a));
        return _hits;
    }

    protected internal override void BeginInput() => Buttons.BeginFrame();

    protected internal override void HandleInput(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMove:
                MoveTo(input.Pixel);
                break;
            case InputKind.PointerDown or InputKind.PointerUp:
                MoveTo(input.Pixel);
                Follow();
                HandleButton(input.Button, input.Kind == InputKind.PointerDown);
                break;
            case InputKind.Wheel:
                Follow();
                Nearest<ScrollView>(Hovered, static view => view.CanDrag)?.Require<ScrollView>().Turn(input.Wheel);
                break;
            case InputKind.PointerLeave:
                IsInside = false;
                break;
            case InputKind.FocusLost when _pressed is not null:
                // The release will go to another window, so the press ends here, over nothing.
                IsInside = false;
                // With IsInside false this sets Hovered to null, so the Release below no longer
                // matches the pressed node and sends no Click.
                Follow();
                Release();
                Buttons.ReleaseAll();
                break;
            case InputKind.FocusLost:
                Buttons.ReleaseAll();
                break;
        }
    }

    protected internal override void EndInput() => Follow();

    /// <summary>
    /// Climbs from the node and returns the node holding a running, accepted component, or null
    /// once the parents run out.
    /// </summary>
    private static Node? Nearest<T>(Node? node, Func<T, bool> accepts)
        where T : class =>
        node is null || (node.Get<T>() is { } found and Component { IsRunning: true } && accepts(found))
            ? node
            : Nearest(node.Parent, accepts);

    private void MoveTo(Vector2 pixel)
    {
        _hasMoved |= pixel != Pixel;
        (Pixel, IsInside) = (pixel, true);
    }

    private void HandleButton(PointerButton button, bool isDown)
    {
        Buttons.Set(button, isDown);
        if (button != PointerButton.Left)
        {
            return;
        }

        if (!isDown)
        {
            Release();
            return;
        }

        (_pressed, _dragged, PressPixel) = (Hovered, null, Pixel);
        // A press on empty space ends typing too, since a null node yields no KeepsTyping.
        if (Keyboard.Focused is { } typing && typing.Node != _pressed && _pressed?.GetInParents<KeepsTyping>() is null)
        {
            typing.Blur();
        }

        Pointer.Send(_pressed, PointerEvent.Press);
    }

    private void Release()
    {
        var (pressed, dragged) = (_pressed, _dragged);
        (_pressed, _dragged) = (null, null);
        Pointer.Send(pressed, PointerEvent.Release);
        // A drag ends with DragEnd instead of a Click; without one, the Click needs the pointer to
        // be over the pressed node.
        if (dragged is not null)
        {
            Pointer.Send(dragged, PointerEvent.DragEnd);
        }
        else if (pressed == Hovered)
        {
            Pointer.Send(pressed, PointerEvent.Click);
        }
    }

    /// <summary>Catches up with the moves so far: first the drag, then the hover.</summary>
    private void Follow()
    {
        if (_hasMoved)
        {
            _hasMoved = false;
            // The threshold is scaled to pixels: at 2 pixels per unit the pointer must be more
            // than 20 pixels from the press. If no handler accepts, _dragged stays null and the
            // release can still click.
            if (_dragged is null && Vector2.Distance(Pixel, PressPixel) > DragThreshold * Screen.PixelsPerUnit)
            {
                _dragged = Nearest<IDragHandler>(_pressed, static handler => handler.CanDrag);
                Pointer.Send(_dragged, PointerEvent.DragBegin);
            }

            Pointer.Send(_dragged, PointerEvent.Drag);
        }

        // Checked even without a move, because nodes can appear or shift under a still pointer.
        var (left, entered) = (Hovered, IsInside && HitsAt(Pixel) is [var top, ..] ? top : null);
        if (left != entered)
        {
            Hovered = entered;
            Pointer.Send(left, PointerEvent.Exit);
            Pointer.Send(entered, PointerEvent.Enter);
        }
    }
}
