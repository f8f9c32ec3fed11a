/*
 * Works with positions on the grid: which half a point belongs to, what lies next to or in line
 * with a cell, and how to search outwards from one. Most of it reads the grid directly, so a
 * destroyed minion still in its cell is seen unless the method filters it out. The player owns the
 * lower half of the x range and the opponent the upper half.
 */
namespace Orvane.Core.Actions.Board;

public static partial class BoardExtensions
{
    /// <summary>A dead minion occupies its cell until it is destroyed.</summary>
    public static bool IsOccupied(this BoardModel board, Point point) =>
        board.FindMinion(point, ignoreDestroyed: true) is not null;

    /// <summary>Whether the point lies on the owner's half of a battle grid.</summary>
    public static bool IsInside(this BoardModel board, Point point, Owner owner) =>
        point.y == 0 && owner switch
        {
            Owner.Player => point.x is >= 0 and < BoardConstants.PlayerBoardSize,
            Owner.Opponent => point.x is >= BoardConstants.PlayerBoardSize and < BoardConstants.FullBoardSize,
            _ => true,
        };

    /// <summary>Clamps the point into the minion's half of the grid.</summary>
    public static Point GetMinMaxPoint(this BoardModel board, MinionModel? minion, Point point)
    {
        if (minion is null)
        {
            return point;
        }

        var cells = board.Minions.Items.Count;
        // With 10 cells the player's range is 0 to 4 and the opponent's 5 to 9, so x = 7 becomes 4
        // for a player's minion. Only x is clamped. The grid needs at least two cells, or a range
        // can end below its start and Math.Clamp throws.
        var (min, max) = minion.Owner == Owner.Opponent ? (cells / 2, cells - 1) : (0, cells / 2 - 1);
        return new Point(Math.Clamp(point.x, min, max), point.y);
    }

    /// <summary>
    /// The relative direction is turned into a grid direction by the minion's owner. The point is
    /// returned too, so the caller has it even when no minion is there.
    /// </summary>
    public static (MinionModel? Minion, Point Point) GetAdjacent(
        this BoardModel board, MinionModel? minion, RelativeDirection relativeDirection)
    {
        if (minion is null)
        {
            throw new ArgumentException("Minion is null");
        }

        var point = minion.Point + minion.Owner.Direction(relativeDirection).ToPoint();
        return (board.Minions.Get(point), point);
    }

    public static List<GridItem<MinionModel>> GetSquare(this BoardModel board, Point center) =>
        board.Minions.FindAll(cell => cell.Point == center || cell.Point.IsAdjacentOrDiagonal(center));

    /// <summary>Spreads out from the start, always going on from the cell found last.</summary>
    public static MinionModel? GetBreadthFirst(
        this BoardModel board, Point startPoint, Func<MinionModel?, bool> predicate)
    {
        // Cells are marked when pushed, not when visited, so none is queued twice and the loop
        // ends.
        HashSet<Point> seen = [startPoint];
        // The stack makes this a depth-first walk: if the start finds 1 and then 3, everything
        // unseen beyond 3 is searched before 1. The result need not be the nearest match.
        var open = new Stack<Point>(seen);
        while (open.TryPop(out var point))
        {
            var minion = board.Minions.Get(point);
            // The predicate also gets null for empty cells, and accepting one ends the search with
            // null, just as finding nothing does.
            if (predicate(minion))
            {
                return minion;
            }

            foreach (var neighbour in board.Minions.GetAdjacent(point))
            {
                if (seen.Add(neighbour.Point))
                {
                    open.Push(neighbour.Point);
                }
            }
        }

        return null;
    }

    /// <summary>
    /// The line must hold more than one counted cell. Leaving out destroyed minions does not leave
    /// out empty cells: those count whenever includeNullParts lets them into the line.
    /// </summary>
    public static bool HasMinionsInFront(
        this BoardModel board, Point point, bool includeNullParts, bool includeDestroyedParts = true) =>
        board.Minions
            .GetLine(point, DirectionEnum.Right, includeNullParts)
            .Count(cell => includeDestroyedParts || cell.Item is not { Destroyed: true }) > 1;

    public static int GetCapacityFilled(this BoardModel board) =>
        board.Minions?.Items.Count(minion => minion.IsAlive()) ?? 0;

    /// <summary>The cells of a lane that hold a minion, dead or alive, in the order of the direction.</summary>
    public static bool TryGetRow(this BoardModel model, DirectionEnum direction, int lane, out List<Point> points)
    {
        // The walk starts at the edge the direction points away from. The lane is a y for right
        // and left but an x for up and down.
        var start = direction switch
        {
            DirectionEnum.Right => new Point(0, lane),
            DirectionEnum.Left => new Point(model.Minions.Size.x - 1, lane),
            DirectionEnum.Up => new Point(lane, 0),
            DirectionEnum.Down => new Point(lane, model.Minions.Size.y - 1),
            _ => throw new ArgumentException($"Invalid direction {direction}"),
        };

        points = [];
        for (var point = start; model.Minions.HasPoint(point); point += direction.ToPoint())
        {
            // Gaps are skipped and do not end the walk; only the edge of the grid does.
            if (model.Minions.Get(point) is { Destroyed: false })
            {
                points.Add(point);
            }
        }

        return points.Count > 0;
    }
}
