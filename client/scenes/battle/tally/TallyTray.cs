namespace Orvane.Client.Match;

/// <summary>Slots in lines of ten. It shrinks into the room it is given, as a match may have many lives.</summary>
public sealed class TallyTray : Component
{
    private const int LineLength = 10;

    public required Node Lines { get; init; }
    public required Template Line { get; init; }
    public required Template<TallyItem> Slot { get; init; }

    public List<TallyItem> Items { get; } = [];

    public void Init(int count)
    {
        Node.IsActive = count > 0;
        Lines.DestroyChildren();
        Items.Clear();
        for (var first = 0; first < count; first += LineLength)
        {
            var line = Line.Create(Lines);
            Items.AddRange(Enumerable.Range(0, Math.Min(LineLength, count - first)).Select(_ => Slot.Create(line)));
        }
    }

    protected override void OnLateUpdate()
    {
        var room = Node.Rect.Size / Lines.Rect.Size;
        Lines.Scaled(Math.Min(1, Math.Min(room.X, room.Y)));
    }
}
