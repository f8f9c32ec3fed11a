/*
 * Passes pointer events through two gates: presses, clicks and drags need Interactable, while
 * hovering can also be allowed by CanOverWhileInactive. HandlePointer updates the state and calls
 * the matching callbacks. A drag lasts from one SetDragging call to the next, and reports leaving
 * the box once, even if the pointer returns and leaves again. Click, StartDrag and StopDrag do the
 * same from code, without asking whether the capture is interactable.
 */
namespace Orvane.Client.Presentation;

/// <summary>
/// Turns the pointer on one box into events. It can be switched off, and tells when a drag leaves the box that it
/// began on.
/// </summary>
public class PointerCapture : Component, IDragHandler
{
    private const float PressDepth = 0.05f;

    private bool _isSwitchedOn;

    public required HitBox Collider { get; init; }

    /// <summary>Sinks while pressed.</summary>
    public Node? Tween { get; init; }

    /// <summary>Shown while hovered.</summary>
    public Indicator? Selector { get; init; }

    public bool CanEnterAfterDraggedOut { get; set; }
    public bool CanOverWhileInactive { get; private set; }
    public bool IsDragging { get; private set; }
    public bool IsDraggedOut { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>
    /// The collider may be enabled just for hovering, so the switch has to be asked as well.
    /// </summary>
    public bool Interactable => _isSwitchedOn && Collider is { IsEnabled: true, Node.IsActiveInScene: true };

    public Action<PointerCapture>? OnClick { get; set; }
    public Action<PointerCapture>? OnDown { get; set; }
    public Action<PointerCapture>? OnUp { get; set; }
    public Action<PointerCapture>? OnEnter { get; set; }
    public Action<PointerCapture>? OnExit { get; set; }
    public Action<PointerCapture>? OnDragStart { get; set; }
    public Action<PointerCapture>? OnDrag { get; set; }
    public Action<PointerCapture>? OnDragEnd { get; set; }
    public Action<PointerCapture>? OnDragOut { get; set; }
    public Action<PointerCapture>? OnInteractive { get; set; }

    private bool CanHover => Interactable || CanOverWhileInactive;

    public void SetInteractable(bool value)
    {
        // Asking the switch too lets a hidden capture be turned off, so that it does not come back live.
        if (Interactable == value && _isSwitchedOn == value)
        {
            return;
        }

        _isSwitchedOn = value;
        // A box that is switched off but may be hovered keeps its collider: enter and exit still
        // arrive, and presses are turned down by Interactable.
        Collider.IsEnabled = value || CanOverWhileInactive;
        Selector?.Node.SetActive(false);
        if (!value)
        {
            // Neither the drag's end nor the release will be heard.
            (IsDragging, IsDraggedOut) = (false, false);
            // Lifts the box without calling OnUp, just as the drag above ends without OnDragEnd.
            // Listeners learn of both through OnInteractive.
            SetPressed(false);
        }

        OnInteractive?.Invoke(this);
    }

    public void SetCanOverWhileInactive(bool value)
    {
        CanOverWhileInactive = value;
        Collider.IsEnabled = _isSwitchedOn || value;
    }

    public void SetPressed(bool value)
    {
        if (IsPressed != value)
        {
            IsPressed = value;
            // Releasing puts the node at (0, 0), so it should have its resting place at its
            // parent's origin.
            Tween?.At(0, value ? -PressDepth : 0);
        }
    }

    /// <summary>Reports a click whether or not it is interactable.</summary>
    public void Click() => OnClick?.Invoke(this);

    public void StartDrag()
    {
        if (!IsDragging)
        {
            SetDragging(true);
        }
    }

    /// <summary>
    /// Does nothing once the drag is over, including one that was dropped by switching the capture
    /// off.
    /// </summary>
    public void StopDrag()
    {
        if (IsDragging)
        {
            SetDragging(false);
        }
    }

    public void HandlePointer(PointerEvent pointerEvent)
    {
        switch (pointerEvent)
        {
            // Once a drag has left the box, coming back is ignored until the drag ends, unless
            // CanEnterAfterDraggedOut is set.
            case PointerEvent.Enter when CanHover && (!IsDraggedOut || CanEnterAfterDraggedOut):
                // A box that is switched off still reports the hover, but shows no selector.
                Selector?.Node.SetActive(_isSwitchedOn);
                OnEnter?.Invoke(this);
                break;
            case PointerEvent.Exit when CanHover:
                Exit();
                break;
            case PointerEvent.Press when Interactable:
                SetPressed(true);
                OnDown?.Invoke(this);
                break;
            case PointerEvent.Release when Interactable:
                SetPressed(false);
                OnUp?.Invoke(this);
                break;
            case PointerEvent.Click when Interactable:
                Click();
                break;
            case PointerEvent.DragBegin when Interactable:
                SetDragging(true);

                // A press close to the edge may have left the box before it counted as a drag.
                if (Pointer.Hovered != Node)
                {
                    DragOut();
                }

                break;
            case PointerEvent.DragEnd when Interactable:
                SetDragging(false);
                break;
            case PointerEvent.Drag when Interactable:
                OnDrag?.Invoke(this);
                break;
        }
    }

    protected override void OnCreate() => SetInteractable(true);

    protected override void OnDisable() => Tween?.CompleteTweens();

    /// <summary>
    /// The flags change before the callback, so an OnDragEnd handler already reads both as false.
    /// </summary>
    private void SetDragging(bool value)
    {
        (IsDragging, IsDraggedOut) = (value, false);
        (value ? OnDragStart : OnDragEnd)?.Invoke(this);
    }

    private void Exit()
    {
        Selector?.Node.SetActive(false);
        // Leaving the box lifts it at once, without OnUp.
        SetPressed(false);
        OnExit?.Invoke(this);
        // Comes last, so listeners hear OnExit before OnDragOut.
        DragOut();
    }

    private void DragOut()
    {
        if (IsDragging && !IsDraggedOut)
        {
            OnDragOut?.Invoke(this);
            IsDraggedOut = true;
        }
    }
}
