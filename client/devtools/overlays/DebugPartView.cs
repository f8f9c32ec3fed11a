namespace Orvane.Client.DevTools;

/// <summary>Labels a pet with the id and the cell that it had when the label was first shown.</summary>
public sealed class DebugPartView(MinionView view) : Component
{
    private TextLabel? _label;

    public void Show(bool isShown)
    {
        if (isShown && _label is null && view.Minion is { Point: var point })
        {
            _label = Node.AddChild(DebugPanelLayout.PetLabel());
            _label.Text = $"{view.MinionId.ReadableID}\n ({point.x}, {point.y})";
        }

        _label?.Node.IsActive = isShown;
    }
}
