namespace Orvane.Client.Presentation;

/// <summary>What every widget shares: events of its own, the hover highlight, the click sound and the wobble.</summary>
public abstract class SelectableBase : Component, IPointerHandler, ISelectionHandler
{
    private const float PunchSeconds = 0.2f;
    private const float PressDepth = 8;
    private const float Kick = 32;

    public Action<SelectableBase>? OnSelect { get; set; }

    public Action<SelectableBase>? OnDeselect { get; set; }

    /// <summary>Raised by a click as well as by the submit key.</summary>
    public Action<SelectableBase>? OnSubmit { get; set; }

    public Action<SelectableBase>? OnCancel { get; set; }

    public Action<SelectableBase>? OnPointerClick { get; set; }

    public Action<SelectableBase>? OnPointerDown { get; set; }

    public Action<SelectableBase>? OnPointerUp { get; set; }

    public Action<SelectableBase>? OnPointerExit { get; set; }

    public Action<SelectableBase>? OnPointerEnter { get; set; }

    /// <summary>The part that moves when the widget is pressed, punched or shaken.</summary>
    public UiRect? Tween { get; init; }

    public Selector? Selector { get; init; }

    /// <summary>A marker, hidden at first, that screens show to flag the widget as the current choice.</summary>
    public required Panel Activator { get; init; }

    public bool DisableSounds { get; set; }

    public bool IsPressed { get; private set; }

    // A finger hides the widget, so there is nothing to gain by moving it.
    private UiRect? Moving => Device.IsPhone ? null : Tween;

    public abstract void SetInteractable(bool value);

    public abstract bool GetInteractable();

    public void Click()
    {
        if (!GetInteractable())
        {
            return;
        }

        if (!DisableSounds)
        {
            Audio.Play(Sounds.Click);
        }

        Punch(PunchSeconds);
        OnClickEvent();
    }

    public virtual void Select()
    {
        if (GetInteractable())
        {
            Selection.Select(Node);
            Highlight(true);
        }
    }

    public void Deselect()
    {
        Selection.Deselect(Node);
        Highlight(false);
    }

    public void SetPressed(bool value)
    {
        if (IsPressed != value)
        {
            IsPressed = value;
            Moving?.AnchoredPosition = new Vector2(0, value ? -PressDepth : 0);
        }
    }

    public void Punch(float duration)
    {
        if (Moving is { } part)
        {
            part.CompleteTweens();
            Engine.Tween.Punch(part, () => default, MoveTo, new Vector2(0, Kick), duration, 10, 1).SetUnscaled();
            MoveTo(default);
        }
    }

    public void Shake(float duration)
    {
        if (Moving is { } part)
        {
            part.KillTweens();
            Engine.Tween.Shake(part, () => default, MoveTo, Kick, duration, 200, 90).SetUnscaled();
            MoveTo(default);
        }
    }

    public void HandlePointer(PointerEvent pointerEvent)
    {
        // A widget that was locked under the pointer says nothing, but must not stay raised or sunk.
        if (pointerEvent == PointerEvent.Exit)
        {
            Deselect();
        }

        if (pointerEvent is PointerEvent.Exit or PointerEvent.Release)
        {
            SetPressed(false);
        }

        switch (GetInteractable() ? pointerEvent : (PointerEvent?)null)
        {
            case PointerEvent.Click:
                Click();
                break;
            case PointerEvent.Press:
                SetPressed(true);
                OnPointerDown?.Invoke(this);
                break;
            case PointerEvent.Release:
                OnPointerUp?.Invoke(this);
                break;
            case PointerEvent.Enter:
                Selection.Select(Node);
                OnPointerEnter?.Invoke(this);
                break;
            case PointerEvent.Exit:
                OnPointerExit?.Invoke(this);
                break;
        }
    }

    public void HandleSelection(SelectionEvent selectionEvent)
    {
        if (selectionEvent == SelectionEvent.Deselect)
        {
            Highlight(false);
        }

        switch (GetInteractable() ? selectionEvent : (SelectionEvent?)null)
        {
            case SelectionEvent.Select:
                Highlight(true);
                OnSelect?.Invoke(this);
                break;
            case SelectionEvent.Deselect:
                OnDeselect?.Invoke(this);
                break;
            case SelectionEvent.Submit:
                Punch(PunchSeconds);
                OnSubmitEvent();
                break;
            case SelectionEvent.Cancel:
                OnCancel?.Invoke(this);
                break;
        }
    }

    protected override void OnCreate() => Highlight(false);

    protected override void OnDisable()
    {
        Tween?.CompleteTweens();

        // Hidden while held, it gets no release; it must not come back sunk, with its next press moving nothing.
        SetPressed(false);
        Deselect();
    }

    protected virtual void OnClickEvent()
    {
        OnPointerClick?.Invoke(this);
        OnSubmit?.Invoke(this);
    }

    protected virtual void OnSubmitEvent() => OnSubmit?.Invoke(this);

    private void Highlight(bool isOn) => Selector?.Node.SetActive(isOn);

    private void MoveTo(Vector2 offset) => Tween?.AnchoredPosition = Vector2.Round(offset);
}
