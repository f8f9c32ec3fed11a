namespace Orvane.Client.DevTools;

/// <summary>Labelled values over every scene. F2 shows and hides them, and each pet's label along with them.</summary>
public sealed class DebugPanel : Component
{
    private const float Smoothing = 0.05f;

    private readonly Dictionary<string, TextLabel> _assignedRows = [];
    private float _frameSeconds;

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
        _frameSeconds = float.Lerp(_frameSeconds, Time.UnscaledDelta, Smoothing);
        if (Keyboard.WasPressed(Key.F2))
        {
            ToggleChildren();
        }

        if (Rows.IsActive)
        {
            SetRow("Scene", SceneU.Current());
            SetRow("Frame", $"{_frameSeconds * 1000:0.0} ms");
            SetRow("Service", ServiceWebGlobal.Endpoint);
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
