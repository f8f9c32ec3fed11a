namespace Orvane.Client.Presentation;

/// <summary>Draws one board: a view for each pet, and every effect that the playback asks for.</summary>
public sealed partial class BoardView : Component
{
    private readonly ClientLogger _logger = new();

    public event Action<MinionView>? MinionViewCreated;

    public required Node MinionContainer { get; init; }

    /// <summary>Holds the rising ghosts, and is emptied when the board is hidden.</summary>
    public required Node GhostContainer { get; init; }

    public PlayerBoardView? PlayerView { get; init; }
    public PlayerBoardView? OpponentView { get; init; }

    /// <summary>Whether the two halves stand a little apart, as in a battle.</summary>
    public bool SeperateBoards { get; init; }

    public BoardModel? Model { get; private set; }

    public BestCamera? Camera { get; private set; }

    /// <summary>In the order they were made. Those of removed pets stay, hidden, until the board is cleared.</summary>
    public List<MinionView> MinionViews { get; } = [];

    public int GetDirection(Owner owner) => owner == Owner.Player ? 1 : -1;

    public void SetCamera(BestCamera cam) => Camera = cam;

    public void SetModel(BoardModel boardModel)
    {
        Clear();
        Model = boardModel;
        PlayerView?.SetModel(boardModel);
        OpponentView?.SetModel(boardModel);
        foreach (var minion in MinionsOf(boardModel))
        {
            SetMinion(minion, persist: true);
        }
    }

    /// <summary>Binds the views that there are to another board's pets of the same ids.</summary>
    public void ResetModel(BoardModel boardModel)
    {
        Model = boardModel;
        foreach (var minion in MinionsOf(boardModel))
        {
            FindMinionView(minion)?.ResetModel(minion, MinionViewMode.Board);
        }
    }

    public void Clear()
    {
        Model = null;
        DestroyViews(_ => true);
    }

    /// <summary>Shows which pets are under an aura.</summary>
    public void UpdateBoard(BoardModel boardModel)
    {
        foreach (var minion in MinionsOf(boardModel))
        {
            var aura = boardModel.FindAura(minion.Id);
            var view = FindMinionView(minion);
            view?.SetAura(aura is not null);
            view?.SetAuraColor(ColorOf(aura?.Template.Aura));
        }
    }

    /// <summary>Finds or makes the pet's view, and stands it on its cell.</summary>
    /// <param name="persist">False leaves a new view unlisted, for the caller to destroy.</param>
    public MinionView SetMinion(MinionModel minionModel, bool persist)
    {
        if (FindMinionView(minionModel) is not { } view)
        {
            view = MinionContainer.AddChild(MinionViewLayout.Build());
            MinionViewCreated?.Invoke(view);
            if (persist)
            {
                MinionViews.Add(view);
            }
        }

        view.SetModel(minionModel, MinionViewMode.Board);
        view.SetMirror(minionModel.Point.x > World.LastPlayerColumn);
        view.Node.SetParent(MinionContainer);
        view.Node.LocalPosition = GetLocalPosition(minionModel.Point);
        view.Node.IsActive = true;
        return view;
    }

    /// <summary>Also finds a view that is marked, so that effects reach a pet on its way out.</summary>
    public MinionView? FindMinionView(ItemId minionId) =>
        MinionViews.Find(view => view.IsAlive && view.MinionId == minionId);

    public MinionView? FindMinionView(Point point) =>
        MinionViews.Find(view => view is { IsAlive: true, MarkedForDestruction: false } && view.Minion?.Point == point);

    public MinionView? FindMinionView(MinionModel? minion) => minion is null ? null : FindMinionView(minion.Id);

    /// <summary>Where the pet's view is, or else its cell, or else the origin.</summary>
    public Vector2 FindMinionPosition(ItemId minionId) =>
        FindMinionView(minionId)?.Node.Position
        ?? (Model?.FindMinion(minionId) is { } minion ? GetWorldPosition(minion.Point) : Vector2.Zero);

    public Vector2 GetLocalPosition(Point point)
    {
        var gap = SeperateBoards ? World.TeamGap : 0;
        return new Vector2(point.x + (point.x > World.LastPlayerColumn ? gap : -gap), point.y);
    }

    public Vector2 GetWorldPosition(Point point) => Node.Position + GetLocalPosition(point);

    /// <summary>The lower corner of the view on that side.</summary>
    public Vector2 GetCameraEdgePosition(Owner owner) =>
        (Camera?.Camera ?? Engine.Camera.Main).ViewportToWorld(new Vector2(owner == Owner.Player ? 0 : 1, 0));

    public Vector2 GetOutsideCameraPositionX(Vector2 originalPos, Owner owner) =>
        originalPos with { X = GetCameraEdgePosition(owner).X - GetDirection(owner) };

    public void RemoveMinion(MinionView? minionView)
    {
        UnsetMinion(minionView);
        minionView?.Node.SetActive(false);
    }

    public void RemoveMinion(ItemId minionId) => RemoveMinion(FindMinionView(minionId));

    public void RemoveMinion(Point point) => RemoveMinion(FindMinionView(point));

    /// <summary>Marks the view and leaves it in sight.</summary>
    public void UnsetMinion(MinionView? minionView) => minionView?.MarkedForDestruction = true;

    public void CleanupMarkedMinions() => DestroyViews(view => view.MarkedForDestruction);

    /// <summary>Shakes the camera, and jolts every pet by the scale.</summary>
    public void Shake(ShakePreset? preset, float shakeScale)
    {
        if (preset is { } shake)
        {
            Camera?.ShakeStart(shake);
        }

        MinionViews.ForEach(view => view.DOShakeCosmetic(shakeScale));
    }

    protected override void OnDisable() => GhostContainer.DestroyChildren();

    private static IEnumerable<MinionModel> MinionsOf(BoardModel board) => board.Minions.Items.OfType<MinionModel>();

    private static Color ColorOf(Aura? aura) => aura switch
    {
        Aura.DoubleAbilityAhead => new Color(1, 0, 0),
        Aura.DoublePerkAhead => new Color(0, 1, 0),
        Aura.ExtraAbilityDamage => new Color(0, 0, 1),
        Aura.DoubleFaints => new Color(0.5f, 0.5f, 0.5f),
        _ => Color.Clear,
    };

    private void DestroyViews(Predicate<MinionView> match)
    {
        // Ending a view resumes whoever awaits its tweens, and they may look at the list.
        var doomed = MinionViews.FindAll(match);
        MinionViews.RemoveAll(match);
        doomed.ForEach(view => view.Node.Destroy());
    }
}
