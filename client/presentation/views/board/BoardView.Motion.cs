namespace Orvane.Client.Presentation;

// Minions coming, going and changing places. Here as in the other animations, a step whose view is missing is skipped.
public sealed partial class BoardView
{
    public Task MoveMinion(ItemId minionId, Point to, float duration) =>
        FindMinionView(minionId)?.Node.TweenPosition(GetWorldPosition(to), duration).SetEase(Ease.InOutQuad)
            .ToTavroTask()
        ?? Task.CompletedTask;

    /// <summary>Drops the minion on a cell from above.</summary>
    public async Task PushMinion(MinionModel minion, Point point)
    {
        if (FindMinionView(minion)?.Node is { } node)
        {
            node.LocalPosition += new Vector2(0, 5);
            await node.LocalJump(new Vector2(point.x, point.y), height: 1, seconds: 0.5f).ToTavroTask();
        }
    }

    /// <summary>Swaps the minion, without motion, with whoever stands on the cell.</summary>
    public void OrderMinion(ItemId minionId, Point to)
    {
        if (FindMinionView(minionId) is not { } view)
        {
            return;
        }

        // The models have changed places already, so only the views still tell who stood where.
        var (from, cell) = (view.Node.LocalPosition, GetLocalPosition(to));
        var other = MinionViews.Find(each => !each.MarkedForDestruction && each.Node.LocalPosition == cell);
        other?.Node.LocalPosition = from;
        other?.DOPositive();
        view.Node.LocalPosition = cell;
        view.DOPositive();
    }

    public void ShuffleMinions(IEnumerable<ShuffleMinionsItem> items)
    {
        foreach (var (id, point) in items)
        {
            if (FindMinionView(id) is { } view)
            {
                Spawn(id, BoardFx.SmokeFX);
                view.Node.LocalPosition = GetLocalPosition(point);
            }
        }
    }

    public void SummonMinion(MinionModel minion, SummonType summonType)
    {
        var view = SetMinion(minion, persist: true);
        if (minion.DragAndDropMode || summonType is SummonType.Trumpets or SummonType.Push)
        {
            return;
        }

        view.DOPositive();
        if (view.Mini.IsVisible)
        {
            Audio.Play(Sounds.Pop);
        }
    }

    public void TransformMinion(ItemId minionId, MinionModel minion)
    {
        Spawn(minionId, BoardFx.TransformFX);
        Rebind(minionId, minion);
    }

    public void SellMinion(ItemId minionId) => RemoveMinionEvent(minionId);

    public void RemoveMinionEvent(ItemId minionId)
    {
        Spawn(minionId, BoardFx.SmokeFX);
        RemoveMinion(minionId);
        Audio.Play(Sounds.Smoke);
    }

    /// <returns>False when the minion has already left the board.</returns>
    public bool TryDestroyPuff(MinionModel? minion)
    {
        if (FindMinionView(minion) is not { MarkedForDestruction: false } view)
        {
            return false;
        }

        RemoveMinionEvent(view.MinionId);
        return true;
    }
}
