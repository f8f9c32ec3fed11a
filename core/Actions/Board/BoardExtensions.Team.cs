/*
 * Changes the team on the grid: reordering, transforming, stacking and taking minions away. Orders
 * for several minions are planned by PlanMoves and checked by AllFit before any cell is written,
 * so they take effect together or not at all. Minions that are destroyed, removed or sold leave
 * through Retire, which marks them and files them in a list. Cells are written through SetMinion,
 * which keeps each placed minion's Point right.
 */
namespace Orvane.Core.Actions.Board;

public static partial class BoardExtensions
{
    /// <summary>Moves the minion to the cell, swapping places with whoever stands there.</summary>
    public static OrderMinionResult? OrderMinion(this BoardModel board, ItemId minionId, Point to)
    {
        if (board.FindLiveMinion(minionId) is not { } minion || !board.CanOrder(minion, to))
        {
            return null;
        }

        // Both the old cell and the other minion are read before the writes, because SetMinion
        // changes Point. If the target is empty, other is null and the old cell is simply emptied.
        var from = minion.Point;
        var other = board.FindLiveMinion(to);
        board.SetMinion(from, other);
        board.SetMinion(to, minion);
        return new OrderMinionResult(minion, other, from, to);
    }

    /// <summary>False when the orders would push a minion off the grid or put two in one cell.</summary>
    public static bool CanOrderMinions(this BoardModel board, IEnumerable<BoardOrder?> newOrders) =>
        board.AllFit(board.PlanMoves(newOrders));

    /// <returns>How many minions were placed: none at all when <see cref="CanOrderMinions"/> is false.</returns>
    public static int OrderMinions(this BoardModel board, IEnumerable<BoardOrder?> newOrders)
    {
        var moves = board.PlanMoves(newOrders);
        if (!board.AllFit(moves))
        {
            return 0;
        }

        // All the old cells are emptied before any minion is placed. Done one by one, a swap would
        // fail: the first minion would enter cell 1 and be wiped when the second left it.
        foreach (var minion in moves.Keys)
        {
            board.SetMinion(minion.Point, null);
        }

        foreach (var (minion, target) in moves)
        {
            board.SetMinion(target, minion);
        }

        return moves.Count;
    }

    public static bool TransformMinion(this BoardModel board, ItemId minionId, MinionModel intoMinion) =>
        board.FindLiveMinion(minionId) is { } minion && board.TransformMinion(minion, intoMinion);

    public static bool TransformMinion(this BoardModel board, MinionModel minion, MinionModel intoMinion)
    {
        if (!board.CanTransformMinion(minion, intoMinion))
        {
            return false;
        }

        // The old minion is only replaced: it is not marked destroyed and does not enter the
        // graveyard.
        board.SetMinion(minion.Point, intoMinion);
        return true;
    }

    /// <summary>Leaves the target with the best of both. Giving it the experience is the caller's job.</summary>
    public static StackMinionResult? StackMinion(this BoardModel board, MinionModel minion, ItemId targetMinionId)
    {
        if (!board.CanStackMinion(minion, targetMinionId) || board.FindLiveMinion(targetMinionId) is not { } target)
        {
            return null;
        }

        board.SetMinion(minion.Point, null);
        // Worked out before the target's experience is raised. With 2 on the target and 3 on the
        // minion, the gain is 3 and the target rises to 3; once the caller adds the gain it has 6,
        // which is both amounts plus one.
        var expGain = Math.Min(target.Exp, minion.Exp) + 1;
        if (target.Exp < minion.Exp)
        {
            target.Exp = minion.Exp;
            target.Level = minion.Level;
            // Only native abilities follow the new level; the others keep their own.
            foreach (var ability in target.Abilities.Where(ability => ability.Native))
            {
                ability.Level = minion.Level;
            }
        }

        // Read first: raising a permanent part may trim the temporary one.
        var temporaryAttack = Math.Max(target.Attack.Temporary, minion.Attack.Temporary);
        var temporaryHealth = Math.Max(target.Health.Temporary, minion.Health.Temporary);
        target.SetAttackPerm(Math.Max(target.Attack.Permanent, minion.Attack.Permanent));
        target.SetHealthPerm(Math.Max(target.Health.Permanent, minion.Health.Permanent));
        // Written after the permanent parts, so that raising those cannot trim the values just
        // restored.
        target.SetAttackTemp(temporaryAttack);
        target.SetHealthTemp(temporaryHealth);
        // The target's own perk wins; the other is taken only when it has none.
        target.Perk ??= minion.Perk;
        return new StackMinionResult { ExpGain = expGain };
    }

    /// <summary>
    /// Only sets the flag. The minion keeps its cell until something else takes it off the grid.
    /// </summary>
    public static bool MarkAsDead(this BoardModel board, ItemId targetId, ItemId? sourceId)
    {
        var minion = board.FindLiveMinion(targetId);
        minion?.Dead = true;
        return minion is not null;
    }

    public static bool DestroyMinion(this BoardModel board, ItemId targetId, ItemId? sourceId)
    {
        if (!board.CanDestroyMinion(targetId) || board.FindMinion(targetId) is not { } minion)
        {
            return false;
        }

        // Retire records neither the cause nor the location, so both are set here.
        minion.DestroyedBy = sourceId;
        minion.Location = Location.Graveyard;
        board.Retire(minion, board.MinionGraveyard);
        return true;
    }

    /// <summary>Takes the minion off the grid without its fainting.</summary>
    public static bool RemoveMinion(this BoardModel board, ItemId minionId)
    {
        if (board.FindLiveMinion(minionId) is not { } minion)
        {
            return false;
        }

        // Unlike DestroyMinion, this leaves Location and DestroyedBy as they were.
        board.Retire(minion, board.MinionGraveyard);
        return true;
    }

    /// <summary>
    /// Takes live minions off the grid without retiring them, and notes their stats on the source.
    /// There is one memory, overwritten for each target, so the last one remains.
    /// </summary>
    public static void SwallowShop(this BoardModel board, ItemId sourceId, IEnumerable<ItemId>? targetIds)
    {
        if (targetIds is null || board.FindLiveMinion(sourceId) is not { } source)
        {
            return;
        }

        foreach (var target in board.FindLiveMinions(targetIds))
        {
            board.SetMinion(target.Point, null);
            source.MinionMemory = new MinionMemory
            {
                MinionEnum = target.Enum,
                Attack = target.Attack.Total,
                Health = target.Health.Total,
                Perk = target.Perk,
                Level = target.Level,
            };
        }
    }

    /// <summary>
    /// Emptying the cell does not reset the minion's Point, so it still tells where the minion
    /// stood.
    /// </summary>
    private static void Retire(this BoardModel board, MinionModel minion, List<MinionModel> destination)
    {
        minion.Destroyed = true;
        destination.Add(minion);
        board.SetMinion(minion.Point, null);
    }

    /// <summary>The first order for each minion counts; orders for unknown minions are skipped.</summary>
    private static Dictionary<MinionModel, Point> PlanMoves(this BoardModel board, IEnumerable<BoardOrder?> orders)
    {
        Dictionary<MinionModel, Point> moves = [];
        foreach (var order in orders)
        {
            if (order is not null && board.FindLiveMinion(order.MinionId) is { } minion)
            {
                moves.TryAdd(minion, order.Point);
            }
        }

        return moves;
    }

    /// <summary>
    /// A target may be occupied only if its occupant has an order too. Moving from 0 to 1 is
    /// refused while the minion at 1 has none, and accepted when that one moves to 0. An empty plan
    /// fits.
    /// </summary>
    private static bool AllFit(this BoardModel board, Dictionary<MinionModel, Point> moves) =>
        moves.Values.Distinct().Count() == moves.Count
        && moves.Values.All(target =>
            board.Minions.HasPoint(target)
            && (board.Minions.Get(target) is not { } occupant || moves.ContainsKey(occupant)));
}
