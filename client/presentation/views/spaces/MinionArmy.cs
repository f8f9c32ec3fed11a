namespace Orvane.Client.Presentation;

/// <summary>
/// A space for each cell of the team. The pets on them are the <see cref="BoardView"/>'s; a space only ever holds the
/// preview of one that is being bought.
/// </summary>
public sealed class MinionArmy : Component
{
    public Action<MinionArmy, Space>? OnEnter { get; set; }
    public Action<MinionArmy, Space>? OnExit { get; set; }
    public Action<MinionArmy, Space>? OnDown { get; set; }
    public Action<MinionArmy, Space>? OnUp { get; set; }
    public Action<MinionArmy, Space>? OnClick { get; set; }
    public Action<MinionArmy, Space>? OnDragOut { get; set; }
    public Action<MinionArmy, Space>? OnDragEnd { get; set; }

    public Grid<Space> Spaces { get; private set; } = new(Point.Zero);

    /// <summary>The cell that was focused last, even when its focus has been removed since.</summary>
    public Point? Focus { get; private set; }

    /// <summary>Row by row.</summary>
    public IEnumerable<Space> AllSpaces => Spaces.Items.OfType<Space>();

    public void SetModel(BoardModel model)
    {
        ClearMinions();
        Spaces = new Grid<Space>(model.Minions.Size);
        foreach (var cell in model.Minions)
        {
            Spaces.Set(cell.Point, AddSpace(cell.Point));
        }
    }

    public void ClearMinions()
    {
        ForEach(space => space.Node.Destroy());
        Spaces.Clear();
    }

    /// <summary>Ends a gesture: no markers are left, and only the cells with a pet answer the pointer.</summary>
    public void ResetModel(BoardModel model)
    {
        RemoveFocus();
        RemoveIndicators();
        ForEach(space =>
        {
            space.SetInteractableLocal(model.Minions.Get(space.Point) is not null);
            space.SetTouchScreenFriendly(false);
            space.SetNotice(null);
        });
    }

    /// <summary>Wakes the cells that have a pet, and disturbs nothing else.</summary>
    public void SoftResetModel(BoardModel model)
    {
        foreach (var space in AllSpaces.Where(space => model.Minions.Get(space.Point) is not null))
        {
            space.SetInteractableLocal(true);
        }
    }

    public Space? SetMinion(Point point, MinionModel? minionModel, MinionViewMode viewMode)
    {
        var space = FindMinion(point);
        space?.SetMinion(minionModel, viewMode);
        return space;
    }

    public Space? FindMinion(Point minionPoint) => Spaces.Get(minionPoint);

    public Space? FindMinion(ItemId minionId) => AllSpaces.FirstOrDefault(space => space.MinionModel?.Id == minionId);

    public void RemoveMinionView(ItemId minionId) => FindMinion(minionId)?.Clear();

    public void SetInteractable(bool value) => ForEach(space => space.SetInteractableGlobal(value));

    public void SetTouchScreenFriendly(bool value) => ForEach(space => space.SetTouchScreenFriendly(value));

    public void RemoveIndicators() => ForEach(space =>
    {
        space.SetAimIndicator(false);
        space.SetPlayMinionIndicator(null);
        space.SetOrderMinionIndicator(false);
    });

    public void RemoveAims() => ForEach(space => space.SetAimIndicator(false));

    public void SetFocus(Point? point)
    {
        RemoveFocus();
        Focus = point;
        FocusedSpace()?.SetFocus(true);
    }

    public void RemoveFocus() => FocusedSpace()?.SetFocus(false);

    private Space? FocusedSpace() => Focus is { } point ? FindMinion(point) : null;

    private void ForEach(Action<Space> action) => AllSpaces.ToList().ForEach(action);

    private Space AddSpace(Point point)
    {
        var space = Node.AddChild(SpaceLayout.Build());
        space.SetPoint(point);
        space.Node.LocalPosition = point.ToVector2() * ItemView.Size;

        // A pet's card shows on hover even while nothing can be done with it.
        space.PointerCapture.SetCanOverWhileInactive(true);
        space.OnEnter = _ => OnEnter?.Invoke(this, space);
        space.OnExit = _ => OnExit?.Invoke(this, space);
        space.OnDown = _ => OnDown?.Invoke(this, space);
        space.OnUp = _ => OnUp?.Invoke(this, space);
        space.OnClick = _ => OnClick?.Invoke(this, space);
        space.OnDragOut = _ => OnDragOut?.Invoke(this, space);
        space.OnDragEnd = _ => OnDragEnd?.Invoke(this, space);
        return space;
    }
}
