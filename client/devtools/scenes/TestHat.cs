namespace Orvane.Client.DevTools;

/// <summary>Every pet in every hat: a row for each pet from the bottom up, a column for each hat, all made at once.</summary>
public sealed class TestHat : Component
{
    private const float CellsPerSecond = 12;

    private readonly IReadOnlyList<MinionTemplate> _pets = MinionConstants.GetActiveMinions();
    private readonly Cosmetic[] _hats = Enum.GetValues<Cosmetic>();
    private bool _isPlaced;

    public required Template<MinionMiniView> MiniView { get; init; }

    protected override void OnCreate()
    {
        foreach (var (y, pet) in _pets.Index())
        {
            foreach (var (x, hat) in _hats.Index())
            {
                var view = MiniView.Create(Node);
                var model = new MinionModel(ItemId.Empty, pet.Enum, 1, Owner.Player, Location.Team) { Cosmetic = hat };
                view.SetModel(model, false);
                view.Node.At(x, y);
            }
        }
    }

    protected override void OnUpdate() => MoveCamera(Camera.Main);

    private static int Axis(Func<Key, bool> isOn, Key less, Key more) => (isOn(more) ? 1 : 0) - (isOn(less) ? 1 : 0);

    // A window has no editor to look around in, so the keys move the camera over the grid.
    private void MoveCamera(Camera camera)
    {
        var half = camera.Bounds.Size / 2;
        var held = new Vector2(Axis(Keyboard.IsDown, Key.Left, Key.Right), Axis(Keyboard.IsDown, Key.Down, Key.Up));
        var paged = new Vector2(0, Axis(Keyboard.WasPressed, Key.PageDown, Key.PageUp) * (2 * half.Y - 2));
        var step = Keyboard.Focused is null ? held * CellsPerSecond * Time.UnscaledDelta + paged : Vector2.Zero;
        var first = half - Vector2.One;
        var last = Vector2.Max(first, new Vector2(_hats.Length, _pets.Count + 1) - half);
        var from = _isPlaced ? camera.Node.Position : first;
        camera.Node.Position = Vector2.Clamp(from + step, first, last);
        _isPlaced = true;
    }
}
