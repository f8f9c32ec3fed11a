namespace Orvane.Core.Actions.Resolver.Mutators;

internal sealed class MoveMutator : BoardMutator<Do<MoveMinion>>
{
    protected override void Execute(Do<MoveMinion> e)
    {
        Board.Move(e.Event.From, e.Event.To);
        Add(e.AsDone());
    }
}

internal sealed class SummonMinionMutator : BoardMutator<Do<SummonMinion>>
{
    protected override void Execute(Do<SummonMinion> e)
    {
        var summon = e.Event;
        if (!Board.SummonMinion(summon.Minion, summon.TargetPoint))
        {
            Logger.Warn($"Could not summon minion {summon.Minion.Id.ReadableID} at {summon.TargetPoint}");
        }

        Add(e.AsDone());
    }
}

/// <summary>Moves a minion past others by lifting it off the grid and summoning it again, with no triggers.</summary>
internal abstract class RelocatingMutator<T> : BoardMutator<Try<T>>
    where T : class, IBoardEventBuilder
{
    /// <summary>False, with the board as it was, when the minion could not land.</summary>
    protected bool TryRelocate(MinionModel minion, Point to, RelativeDirection makeRoom, SummonType type, Owner owner)
    {
        Board.SetMinion(minion.Point, null);

        // Asked here as well as when the summon is tried: a board with no room left would take the minion off the
        // grid and never put it back.
        if (!Board.CanSummonMinion(minion, to) || !Board.TryClearSpace(to, makeRoom, out var moves))
        {
            WarnNoSpace(to);
            Board.SetMinion(minion.Point, minion);
            return false;
        }

        Add(moves);
        Add(new SummonMinion(owner, minion, type, SummonSubType.Adhoc, to) { TriggerDisabled = true }.Try());
        return true;
    }
}

internal sealed class PushMutator : RelocatingMutator<PushMinion>
{
    protected override void Execute(Try<PushMinion> e)
    {
        var push = e.Event;
        if (Board.FindMinion(push.TargetId, ignoreDestroyed: true) is not { } target)
        {
            return;
        }

        // Forward and backwards are meant as the pusher sees them.
        var source = push.SourceId is { } sourceId ? Board.FindMinion(sourceId) : null;
        var step = (source ?? target).Owner.Direction(push.Direction).ToPoint();
        var destination = Board.GetMinMaxPoint(target, target.Point + step * push.Distance);
        if (TryRelocate(target, destination, push.Direction.Reverse(), SummonType.Push, e.Owner))
        {
            push.FinalDelta = destination - target.Point;
            Add(e.AsDone());
        }
    }
}

internal sealed class ReorderMutator : RelocatingMutator<ReorderMinion>
{
    protected override void Execute(Try<ReorderMinion> e)
    {
        if (Board.FindLiveMinion(e.Event.MinionId) is not { } minion)
        {
            return;
        }

        var to = e.Event.TargetPoint;
        var towardOldCell = minion.Point.x < to.x ? RelativeDirection.Backwards : RelativeDirection.Forward;
        if (TryRelocate(minion, to, towardOldCell, SummonType.Reorder, e.Owner))
        {
            Add(e.AsDone());
        }
    }
}

internal sealed class OrderMinionMutator : BoardMutator<Try<OrderMinion>>
{
    protected override void Execute(Try<OrderMinion> e)
    {
        Board.OrderMinion(e.Event.MinionId, e.Event.To);
        Add(e.AsDone());
    }
}

/// <summary>Deals each side's minions out over the cells they held, the requesting side first.</summary>
internal sealed class ShuffleMinionsMutator : BoardMutator<Try<ShuffleMinions>>
{
    protected override void Execute(Try<ShuffleMinions> e)
    {
        var random = GetRandomizer(e.Owner);
        var minions = Board.FindLiveMinions(e.Event.TargetIds);
        e.Event.ResultItems =
        [
            .. Shuffle(minions.FindAll(minion => minion.Owner == e.Owner), random),
            .. Shuffle(minions.FindAll(minion => minion.Owner != e.Owner), random),
        ];
        Add(e.AsDone());
    }

    private List<ShuffleMinionsItem> Shuffle(List<MinionModel> side, IRandom random)
    {
        var cells = side.ConvertAll(minion => minion.Point);
        foreach (var minion in side)
        {
            Board.SetMinion(cells.RemoveRandom(random), minion);
        }

        return side.ConvertAll(minion => new ShuffleMinionsItem(minion.Id, minion.Point));
    }
}
