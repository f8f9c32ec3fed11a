/*
 * Moves minions along their lane and frees cells for summons. MovePhaseSystem turns a PhaseMove
 * into one attempt per live minion, and MoveAttemptSystem works out the destination only when it
 * handles that attempt, from the board as it is by then. ClearSpaceSystem and
 * SummonMinionAttemptSystem both ask TryClearSpace for the moves that empty a cell, and queue
 * those moves ahead of their own result.
 */
namespace Orvane.Core.Actions.Resolver.Systems;

/// <summary>Asks every minion to close ranks: the starting side first, and each side from its front.</summary>
internal sealed class MovePhaseSystem : BoardSystem<PhaseMove>
{
    protected override void Execute(PhaseMove e)
    {
        var first = State.StartingPlayer == Owner.Player ? Owner.Player : Owner.Opponent;
        Advance(first, e.Lane);
        Advance(first.GetOther(), e.Lane);
    }

    private void Advance(Owner side, int lane)
    {
        // Read from the front backwards, so that a minion's attempt is queued after that of the
        // one ahead. In the opposite order, rear minions would stop behind neighbours that had yet
        // to move.
        ReadonlyBoard.TryGetRow(side.Backward(), lane, out var points);
        foreach (var point in points)
        {
            // The owner test keeps a minion of the other side in this row from being asked on this
            // side's behalf.
            if (ReadonlyBoard.FindLiveMinion(point) is { } minion && minion.Owner == side)
            {
                Add(MoveMinion.Try(side, minion.Id));
            }
        }
    }
}

/// <summary>Walks a minion up to the next one standing, or to its side's front cell.</summary>
internal sealed class MoveAttemptSystem : BoardSystem<Try<MoveMinion>>
{
    protected override void Execute(Try<MoveMinion> e)
    {
        if (ReadonlyBoard.FindMinion(e.Event.MinionId) is not { } minion)
        {
            return;
        }

        if (minion.Destroyed)
        {
            Logger.Warn($"Trying to move a destroyed minion {minion.Point} {minion.Id.ReadableID} {e.Owner}");
            return;
        }

        var direction = minion.GetMoveDirection();
        var step = direction.ToPoint();
        var middle = ReadonlyBoard.Minions.Size.x / 2;
        // On a board 10 wide, middle is 5, so the player's front column is 4 and the opponent's is
        // 5.
        var front = minion.Owner == Owner.Player ? middle - 1 : middle;
        var to = minion.Point;
        // The front is tested before the next cell, so a minion never steps from its front into
        // the enemy half. With the front at 4, a player's minion at 1 and another at 4, the walk
        // passes 2 and ends at 3.
        while (to.x != front && !ReadonlyBoard.IsOccupied(to + step))
        {
            to += step;

            // Only a minion beyond its own front, with nobody in its way, gets here. It stays where it is, rather
            // than walking off the grid.
            if (!ReadonlyBoard.Minions.HasPoint(to))
            {
                Logger.Warn("Endless loop!");
                return;
            }
        }

        // A minion that stays put queues no move, and so causes no new Infront announcement.
        if (to != minion.Point)
        {
            Add(new MoveMinion(minion.Owner, minion.Id, minion.Point, to, direction).Do());
        }
    }
}

internal sealed class ClearSpaceSystem : BoardSystem<Try<ClearSpace>>
{
    protected override void Execute(Try<ClearSpace> e)
    {
        // When no room can be made, nothing is queued, neither a failure nor a Done.
        if (ReadonlyBoard.TryClearSpace(e.Event.TargetPoint, RelativeDirection.Backwards, out var moves))
        {
            Add(moves);
            Add(e.AsDone());
        }
    }
}

/// <summary>Makes room for a summon, or refuses it.</summary>
internal sealed class SummonMinionAttemptSystem : BoardSystem<Try<SummonMinion>>
{
    protected override void Execute(Try<SummonMinion> e)
    {
        var summon = e.Event;
        var point = summon.TargetPoint;
        // A board only as wide as the player's half has no enemy cells, so this is ruled out
        // before the point is used in the checks below.
        if (point.x >= BoardConstants.PlayerBoardSize && ReadonlyBoard.Minions.Size.x == BoardConstants.PlayerBoardSize)
        {
            Add(e.AsFail(SummonMinion.FailCauseEnum.EnemySummonDuringBuild));
        }
        else if (!ReadonlyBoard.CanSummonMinion(summon.Minion, point))
        {
            Add(e.AsFail(SummonMinion.FailCauseEnum.NoSpace));
            Logger.TraceLazily($"Tried to summon a minion at {point}, but there was no space");
        }
        else if (!ReadonlyBoard.TryClearSpace(point, summon.PushDirection ?? RelativeDirection.Forward, out var moves))
        {
            Add(e.AsFail(SummonMinion.FailCauseEnum.NoSpace));
            WarnNoSpace(point);
        }
        else
        {
            // The moves go first, so that the target cell is vacated before the summon is carried
            // out.
            Add(moves);
            Add(e.AsDo());
        }
    }
}
