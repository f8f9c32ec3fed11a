namespace Orvane.Engine;

/// <summary>Something the player works with the pointer. It brings its own hit box, and is grey while locked.</summary>
public abstract class Control : Component, IDrawScope
{
    /// <summary>The control's own switch; see <see cref="IsInteractable"/>.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether its own switch and every group round it allow it to be used.</summary>
    public bool IsInteractable => Interactable && UiGroup.Allows(Node);

    void IDrawScope.Apply(ref DrawState state) => state.IsGreyed |= !Interactable || UiGroup.Greys(Node);

    protected override void OnCreate()
    {
        if (Node.Get<HitBox>() is null)
        {
            Node.Add(new HitBox());
        }
    }
}

/// <summary>A plain button: it has no look of its own.</summary>
public sealed class Button : Control, IPointerHandler, ISelectionHandler
{
    public event Action? Clicked;

    public void Click()
    {
        if (IsInteractable)
        {
            Clicked?.Invoke();
        }
    }

    void IPointerHandler.HandlePointer(PointerEvent pointerEvent)
    {
        if (pointerEvent == PointerEvent.Click)
        {
            Click();
        }
    }

    void ISelectionHandler.HandleSelection(SelectionEvent selectionEvent)
    {
        if (selectionEvent == SelectionEvent.Submit)
        {
            Click();
        }
    }
}
