namespace Orvane.Engine;

public enum SelectionEvent
{
    Select,
    Deselect,
    Submit,
    Cancel,
}

public interface ISelectionHandler
{
    void HandleSelection(SelectionEvent selectionEvent);
}

/// <summary>The one widget that Enter and Space submit and Escape cancels.</summary>
public static class Selection
{
    public static Node? Current => Router.Selected is { IsActiveInScene: true } node ? node : null;

    /// <summary>True while the old and the new widget are being told; a change asked for then is ignored.</summary>
    public static bool IsChanging => Router.IsSelectionChanging;

    private static KeyRouter Router => Stage.Module<KeyRouter>();

    /// <summary>Leaves the text focus alone, so that hovering over a button does not end typing.</summary>
    public static void Select(Node? node)
    {
        var (router, previous) = (Router, Router.Selected);
        if (node == previous || router.IsSelectionChanging)
        {
            return;
        }

        (router.Selected, router.IsSelectionChanging) = (node, true);
        Send(previous, SelectionEvent.Deselect);
        Send(node, SelectionEvent.Select);
        router.IsSelectionChanging = false;
    }

    /// <summary>Does nothing unless this is the selected node.</summary>
    public static void Deselect(Node node)
    {
        if (Router.Selected == node)
        {
            Select(null);
        }
    }

    /// <summary>Selects nothing and ends typing.</summary>
    public static void Clear()
    {
        Select(null);
        Keyboard.Focused?.Blur();
    }

    public static void Send(Node? node, SelectionEvent selectionEvent) => Handlers
        .Tell<ISelectionHandler, SelectionEvent>(node, selectionEvent, static (to, what) => to.HandleSelection(what));
}
