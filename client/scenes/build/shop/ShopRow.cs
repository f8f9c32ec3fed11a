using Orvane.Client.Playback;

namespace Orvane.Client.Match;

/// <summary>
/// One row of the shop: a space for each offer, and empty ones up to the row's capacity. During a playback it shows
/// the board as it was, so it may be some actions behind the live one.
/// </summary>
public abstract class ShopRow<TItem> : Component, IShopRow
    where TItem : ItemModel
{
    private readonly List<Space> _spaces = [];
    private bool _isInteractable = true;

    public Action<Space>? OnEnter { get; set; }

    public Action<Space>? OnExit { get; set; }

    public Action<Space>? OnClick { get; set; }

    public Action<Space>? OnDragOut { get; set; }

    public Action<Space>? OnDragEnd { get; set; }

    public required Template<Space> SpaceTemplate { get; init; }

    public required Node SpaceContainer { get; init; }

    public IReadOnlyList<Space> Spaces => _spaces;

    public int Capacity { get; private set; }

    public Space? Focus { get; private set; }

    /// <summary>From one space to the next.</summary>
    protected abstract Vector2 Step { get; }

    public void SetModel(BoardModel board)
    {
        ClearModel();
        Capacity = CapacityOf(board);
        // A board without the list has no shelf to show, not an empty one.
        if (!HasOffers(board))
        {
            return;
        }

        var offers = OffersOf(board);
        for (var i = 0; i < Math.Max(offers.Count, Capacity); i++)
        {
            Fill(AppendSpace(), offers.ElementAtOrDefault(i));
        }
    }

    /// <summary>Drops the focus and renews the markers. What the row shows is left as it is.</summary>
    public virtual void ResetModel(BoardModel board)
    {
        RemoveFocus();
        foreach (var space in _spaces)
        {
            space.SetInteractableLocal(Find(board, space) is not null);
        }
    }

    /// <summary>
    /// Shows the live board once nothing is left to play. A playback knows nothing of what was frozen while it
    /// waited, and leaves a gap where a pet has eaten from the shelf.
    /// </summary>
    public void CatchUp(BoardModel board)
    {
        var offers = OffersOf(board);
        var shown = _spaces.Select(space => ItemOf(space)?.Id).ToList();
        var padded = shown.Select((_, i) => offers.ElementAtOrDefault(i)?.Id);
        if (shown.Count < offers.Count || !shown.SequenceEqual(padded))
        {
            SetModel(board);
        }

        offers.ForEach(offer => Refresh(offer));
        ResetModel(board);
    }

    public void ClearModel()
    {
        RemoveFocus();
        SpaceContainer.DestroyChildren();
        _spaces.Clear();
    }

    public void Roll(BoardModel board)
    {
        SetModel(board);
        _spaces.ForEach(space => space.Shake());
    }

    public void Replace(BoardModel board) => Roll(board);

    public void Clear(BoardModel board) => SetModel(board);

    public Space? GetSpace(ItemId id) => _spaces.Find(space => ItemOf(space)?.Id == id);

    /// <summary>The board's own record of what a space shows, if that is still on offer.</summary>
    public TItem? Find(BoardModel board, Space space) =>
        ItemOf(space) is { } shown ? OffersOf(board).Find(offer => offer.Id == shown.Id) : null;

    public void SetFocus(Space space)
    {
        RemoveFocus();
        Focus = space;
        space.SetFocus(ItemOf(space) is not null);
    }

    public void RemoveFocus()
    {
        Focus?.SetFocus(false);
        Focus = null;
    }

    public void SetInteractable(bool value)
    {
        _isInteractable = value;
        _spaces.ForEach(space => space.SetInteractableGlobal(value));
    }

    /// <summary>Lets the cards of the offers be read while the row is locked.</summary>
    public void SetCanOverWhileInactive(bool value) =>
        _spaces.ForEach(space => space.PointerCapture.SetCanOverWhileInactive(value && ItemOf(space) is not null));

    protected abstract List<TItem> OffersOf(BoardModel board);

    /// <summary>Whether the board has the list at all; an empty list still has its spaces.</summary>
    protected abstract bool HasOffers(BoardModel board);

    protected abstract int CapacityOf(BoardModel board);

    protected abstract TItem? ItemOf(Space space);

    protected abstract void Show(Space space, TItem? item);

    protected abstract void Rebind(Space space, TItem item);

    protected abstract void Swap(Space a, Space b);

    protected void Add(TItem item)
    {
        var space = _spaces.Find(space => ItemOf(space) is null) ?? AppendSpace();
        Fill(space, item);
        space.Shake();
        SpawnFX(space, BoardFx.AddSpecialFX);
    }

    protected void Remove(ItemId id)
    {
        if (GetSpace(id) is not { } space)
        {
            return;
        }

        if (space == Focus)
        {
            RemoveFocus();
        }

        Fill(space, null);
    }

    /// <summary>Slides each offer to the place that the board has for it.</summary>
    protected void CloseUp(BoardModel board)
    {
        foreach (var (space, offer) in _spaces.Zip(OffersOf(board)))
        {
            if (GetSpace(offer.Id) is { } holder && holder != space)
            {
                // The flags stay as they were until the next reset, which the end of the playback brings.
                Swap(space, holder);
            }
        }
    }

    protected Space? Refresh(TItem item)
    {
        var space = GetSpace(item.Id);
        if (space is not null)
        {
            Rebind(space, item);
        }

        return space;
    }

    /// <summary>Does nothing for an item that no space shows.</summary>
    protected void Freeze(TItem item, bool value)
    {
        if (Refresh(item) is not { } space)
        {
            return;
        }

        SpawnFX(space, BoardFx.FreezeFX);
        Audio.Play(value ? Sounds.Freeze : Sounds.Unfreeze);
    }

    protected static void SpawnFX(Space? space, Template<FxParticles> effect)
    {
        if (space is not null)
        {
            Global.PoolFx.Spawn(effect, space.Node.Position);
        }
    }

    private Space AppendSpace()
    {
        var space = SpaceTemplate.Create(SpaceContainer);
        space.SetPoint(new Point(_spaces.Count, 0));
        space.Node.LocalPosition = _spaces.Count * Step;
        space.SetInteractableGlobal(_isInteractable);
        space.OnEnter += _ => OnEnter?.Invoke(space);
        space.OnExit += _ => OnExit?.Invoke(space);
        space.OnClick += _ => OnClick?.Invoke(space);
        space.OnDragOut += _ => OnDragOut?.Invoke(space);
        space.OnDragEnd += _ => OnDragEnd?.Invoke(space);
        _spaces.Add(space);
        return space;
    }

    private void Fill(Space space, TItem? item)
    {
        Show(space, item);
        space.SetPlatformVisible(space.Point.x < Capacity);
        space.SetInteractableLocal(item is not null);
    }
}
