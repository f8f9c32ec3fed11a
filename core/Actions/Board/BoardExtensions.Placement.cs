/*
 * Places, moves and summons minions on the grid, and works out how to push others aside. SetMinion
 * does the writing for Move and SummonMinion and keeps cell and Point in step. The Can methods
 * only ask, while TryMove, TryClearSpace and TrySummonMinion build lists of events that must be
 * used in the order given. TrySummonMinion joins the two halves: pushes first, then the summon.
 */
namespace Orvane.Core.Actions.Board;

public static partial class BoardExtensions
{
    /// <summary>
    /// TryMove gives up at a fifth minion in the row; four can still be shifted.
    /// </summary>
    private const int LongestPushedRow = 4;

    /// <summary>
    /// A null minion empties the cell. The former occupant's Point is left as it was, so whoever
    /// displaces a minion must place it again or retire it.
    /// </summary>
    public static void SetMinion(this BoardModel board, Point point, MinionModel? minion)
    {
        board.Minions.Set(point, minion);
        minion?.Point = point;
    }

    public static BoardModel Move(this BoardModel model, Point from, Point to)
    {
        var minion = model.Minions.Get(from)
            ?? throw new BattleResolverException($"Trying to move from a location where nothing exists ({from})");
        // Only a live minion blocks the move; one that is not live is overwritten.
        if (model.FindLiveMinion(to) is not null)
        {
            throw new BattleResolverException($"Trying to move to an occupied location ({to})");
        }

        model.SetMinion(to, minion);
        model.SetMinion(from, null);
        return model;
    }

    /// <summary>
    /// True does not mean that the cell is empty: a living occupant is accepted as long as it can
    /// be pushed either way.
    /// </summary>
    public static bool CanSummonMinion(this BoardModel board, MinionModel minion, Point point)
    {
        var occupant = board.Minions.Get(point);
        return board.Minions.HasPoint(point)
            && (!occupant.IsAlive() || board.CanPushMinion(occupant))
            && board.HasCapacityFor(minion);
    }

    /// <summary>Overwrites the cell, so callers clear it first.</summary>
    public static bool SummonMinion(this BoardModel board, MinionModel minion, Point point)
    {
        if (!board.CanSummonMinion(minion, point))
        {
            return false;
        }

        minion.Location = Location.Team;
        board.SetMinion(point, minion);
        return true;
    }

    /// <summary>The point itself, else the cell behind it, else the one in front.</summary>
    public static Point? GetSummonSpot(this BoardModel board, MinionModel minion, Point point)
    {
        // Forward depends on the owner. If it is one step to the right, point 2 is tried first,
        // then 1, then 3.
        var forward = minion.Owner.Forward().ToPoint();
        foreach (var spot in (ReadOnlySpan<Point>)[point, point - forward, point + forward])
        {
            if (board.CanSummonMinion(minion, spot))
            {
                return spot;
            }
        }

        return null;
    }

    public static bool CanPushMinion(this BoardModel board, MinionModel minion) =>
        board.CanPushMinion(minion, RelativeDirection.Forward)
        || board.CanPushMinion(minion, RelativeDirection.Backwards);

    /// <summary>
    /// Follows the row until it meets a free cell inside the owner's area. With minions at 1 and 2
    /// and cell 3 free, the question for 1 passes to 2 and comes back true. Destroyed minions count
    /// as free cells.
    /// </summary>
    public static bool CanPushMinion(this BoardModel board, MinionModel minion, RelativeDirection direction)
    {
        var next = board.GetAdjacent(minion, direction).Point;
        if (!board.IsInside(next, minion.Owner))
        {
            return false;
        }

        if (board.FindMinion(next, ignoreDestroyed: true) is not { } occupant)
        {
            return true;
        }

        // A neighbour that is the minion itself would make the recursion run without end, so it is
        // stopped with an exception.
        if (occupant.Id == minion.Id || occupant.Point == minion.Point)
        {
            throw new EndlessLoopException(
                "Continously checking if we can push the same point/minion "
                + $"id: {minion.Id.ReadableID}, point: {minion.Point}");
        }

        return board.CanPushMinion(occupant, direction);
    }

    /// <summary>The moves that shift the minion and all who stand in its way by one cell, farthest first.</summary>
    public static bool TryMove(
        this BoardModel board, MinionModel minion, DirectionEnum direction, out List<IBoardEvent> events)
    {
        events = [];
        var from = minion.Point;
        while (board.Minions.Get(from) is { Destroyed: false } occupant)
        {
            var to = from + direction.ToPoint();
            // Use the list only when the result is true; on failure it may hold the moves gathered
            // so far.
            if (!board.IsInside(to, minion.Owner) || events.Count == LongestPushedRow)
            {
                return false;
            }

            events.Add(new MoveMinion(minion.Owner, occupant.Id, from, to, direction) { Quick = true }.Do());
            from = to;
        }

        // Gathered from the near end as 1 to 2, then 2 to 3; reversed, each cell is vacated before
        // the next minion enters it.
        events.Reverse();
        return true;
    }

    /// <summary>The moves that free the cell, pushing the other way when the preferred one is blocked.</summary>
    public static bool TryClearSpace(
        this BoardModel board, Point point, RelativeDirection preferedDirection, out List<IBoardEvent> events)
    {
        var occupant = board.FindMinion(point, ignoreDestroyed: true);
        foreach (var direction in (ReadOnlySpan<RelativeDirection>)[preferedDirection, preferedDirection.Reverse()])
        {
            // An empty cell falls through both rounds and succeeds with no events.
            if (occupant is not null && board.CanPushMinion(occupant, direction))
            {
                return board.TryMove(occupant, occupant.Owner.Direction(direction), out events);
            }
        }

        events = [];
        return occupant is null;
    }

    public static bool TrySummonMinion(
        this BoardModel board, MinionModel minion, SummonType type, Point point, out List<IBoardEvent> events)
    {
        events = [];
        if (!board.CanSummonMinion(minion, point) || !board.TryClearSpace(point, RelativeDirection.Forward, out events))
        {
            return false;
        }

        // Comes after the pushes, so that the cell is free when the minion arrives.
        events.Add(new SummonMinion(minion.Owner, minion, type, SummonSubType.Summon, point).Do());
        return true;
    }
}
