namespace Orvane.Client.DevTools;

/// <summary>
/// Every pet in every hat: a row for each pet from the bottom up, a column for each hat. There are thousands, so only
/// the rows in view exist.
/// </summary>
public sealed class TestHat : Component
{
    private const float CellsPerSecond = 12;
    private const float NameRoom = 3.5f;

    private readonly IReadOnlyList<MinionTemplate> _pets = MinionConstants.GetActiveMinions();
    private readonly Cosmetic[] _hats = Enum.GetValues<Cosmetic>();
    private readonly Dictionary<int, Node> _rows = [];

    public required Template<MinionMiniView> MiniView { get; init; }

    public required Template<TextLabel> NameLabel { get; init; }

    protected override void OnUpdate()
    {
        MoveCamera(Camera.Main);
        var view = Camera.Main.Bounds.Inflate(1);
        for (var row = 0; row < _pets.Count; row++)
        {
            if (row < view.Min.Y || row > view.Max.Y)
            {
                _rows.Remove(row, out var gone);
                gone?.Destroy();
            }
            else if (!_rows.ContainsKey(row))
            {
                _rows[row] = AddRow(_pets[row].Enum, row);
            }
        }
    }

    private static int Axis(Func<Key, bool> isOn, Key less, Key more) => (isOn(more) ? 1 : 0) - (isOn(less) ? 1 : 0);

    private void MoveCamera(Camera camera)
    {
        var half = camera.Bounds.Size / 2;
        var held = new Vector2(Axis(Keyboard.IsDown, Key.Left, Key.Right), Axis(Keyboard.IsDown, Key.Down, Key.Up));
        var paged = new Vector2(0, Axis(Keyboard.WasPressed, Key.PageDown, Key.PageUp) * (2 * half.Y - 2));
        var step = Keyboard.Focused is null ? held * CellsPerSecond * Time.UnscaledDelta + paged : Vector2.Zero;
        var first = half - new Vector2(NameRoom, 1);
        var last = Vector2.Max(first, new Vector2(_hats.Length, _pets.Count + 1) - half);
        var from = _rows.Count == 0 ? first : camera.Node.Position;
        camera.Node.Position = Vector2.Clamp(from + step, first, last);
    }

    private Node AddRow(MinionEnum pet, int y)
    {
        var row = Node.AddChild($"{pet}", 0, y);
        NameLabel.Create(row).Saying($"{pet}").Node.At(-0.7f, 0);
        foreach (var (x, hat) in _hats.Index())
        {
            var view = MiniView.Create(row);
            view.SetModel(new MinionModel(ItemId.Empty, pet, 1, Owner.Player, Location.Team) { Cosmetic = hat }, false);
            view.Node.At(x, 0);
        }

        return row;
    }
}
