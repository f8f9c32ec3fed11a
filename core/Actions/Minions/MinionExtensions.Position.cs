/*
 * Works out direction, distance and order of precedence along the single row in which both sides
 * stand. Only the x coordinate matters, and which way is forward depends on the owner. Both
 * distance methods share CountSteps and give 0 when a minion is null.
 */
namespace Orvane.Core.Actions.Minions;

public static partial class MinionExtensions
{
    public static DirectionEnum GetMoveDirection(this MinionModel minion) => minion.Owner.Forward();

    /// <summary>
    /// In relative terms forward is Right for either owner.
    /// </summary>
    public static DirectionEnum GetDirection(this BoardModel board, MinionModel minion, bool relative) =>
        relative ? DirectionEnum.Right : minion.GetMoveDirection();

    public static int GetDistance(
        this BoardModel board, MinionModel? minion, MinionModel? otherMinion, bool considerEmptySpaces) =>
        minion is null || otherMinion is null
            ? 0
            : CountSteps(board, minion.Point.x, otherMinion.Point.x, considerEmptySpaces);

    public static int GetFrontDistance(this BoardModel board, MinionModel? minion, bool considerEmptySpaces) =>
        minion is null ? 0 : CountSteps(board, minion.Point.x, minion.Owner.GetFront().x, considerEmptySpaces);

    /// <summary>The cell from which this side fights.</summary>
    public static Point GetFront(this Owner owner) =>
        owner == Owner.Player ? BoardConstants.PlayerFront : BoardConstants.OpponentFront;

    /// <summary>Where the target stands as seen from the source.</summary>
    public static RelativeDirection? GetRelativeDirection(this BoardModel board, MinionModel source, MinionModel target)
    {
        // The same column has no direction, and neither has a source owned by the world, which
        // faces no side.
        if (source.Point.x == target.Point.x || source.Owner == Owner.World)
        {
            return null;
        }

        var toTheRight = target.Point.x > source.Point.x;
        // Right is forward for the player and left is forward for the opponent, hence the
        // comparison of the two truths.
        return toTheRight == (source.Owner == Owner.Player) ? RelativeDirection.Forward : RelativeDirection.Backwards;
    }

    /// <summary>
    /// Higher total attack wins; on a tie, only a minion of the starting player has priority.
    /// </summary>
    public static bool HasPriority(this MinionModel minion, MinionModel other, Owner startingPlayer) =>
        minion.Attack.Total > other.Attack.Total
        || (minion.Attack.Total == other.Attack.Total && minion.Owner == startingPlayer);

    private static int CountSteps(BoardModel board, int from, int to, bool considerEmptySpaces)
    {
        if (considerEmptySpaces || from == to)
        {
            return Math.Abs(to - from);
        }

        // The first step is the one onto the target, and each occupied cell strictly between adds
        // one. From x = 1 to x = 4 with only cell 2 filled, this gives 2, or 3 when empty cells
        // count.
        var steps = 1;
        for (var x = Math.Min(from, to) + 1; x < Math.Max(from, to); x++)
        {
            if (board.Minions.Get(new Point(x, 0)) is not null)
            {
                steps++;
            }
        }

        return steps;
    }
}
