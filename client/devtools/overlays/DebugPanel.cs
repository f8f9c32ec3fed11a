namespace Orvane.Client.DevTools;

/// <summary>
/// Labelled values over every scene, as code sets them. F2 shows and hides them, and each pet's label along with them.
/// </summary>
public sealed class DebugPanel : Component
{
    private readonly Dictionary<string, TextLabel> _assignedRows = [];

    public required Node Rows { get; init; }

    /// <summary>Adds a row with this description, and returns the label for its value.</summary>
    public required Func<string, TextLabel> AddRow { get; init; }

    public void SetRow(string description, string value)
    {
        if (!_assignedRows.TryGetValue(description, out var label))
        {
            label = _assignedRows[description] = AddRow(description);
        }

        label.Text = value;
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.F2))
        {
            ToggleChildren();
        }
    }

    private void ToggleChildren()
    {
        Rows.IsActive = !Rows.IsActive;
        foreach (var pet in Scenes.Root.GetAllInChildren<MinionView>().ToList())
        {
            (pet.Node.Get<DebugPartView>() ?? pet.Node.Add(new DebugPartView(pet))).Show(Rows.IsActive);
        }
    }
}
