/*
 * Decides whether a move is allowed, without changing the board. Most checks come in pairs: one
 * takes an id, looks the item up and treats a missing one as a refusal, then passes the model to
 * the other, which holds the rules. Playing a minion builds on CanPlayMinionOn, asked for each
 * cell in turn, while spells are judged by phase, gold and targets.
 */
namespace Orvane.Core.Actions.Board;

// The operations and the hangar ask these same questions, so the hangar never sends what the rules would refuse.
public static partial class BoardExtensions
{
    /// <summary>
    /// The id is looked up in the shop only, so a minion already on the team gives NullMinion.
    /// </summary>
    public static CanPlayMinionResult CanPlayMinion(this BoardModel board, ItemId minionId, Point? point = null) =>
        board.FindShopMinion(minionId) is { } minion
            ? board.CanPlayMinion(minion, point)
            : new CanPlayMinionResult(PlayFailure.NullMinion);

    /// <summary>
    /// The first failing test gives the reason, in the order phase, gold, space, point: outside the
    /// build phase a player short of gold is told WrongBoardState.
    /// </summary>
    public static CanPlayMinionResult CanPlayMinion(this BoardModel board, MinionModel minion, Point? point = null)
    {
        if (board.State != BoardState.Build)
        {
            return new(PlayFailure.WrongBoardState);
        }

        if (!board.HasGoldFor(minion))
        {
            return new(PlayFailure.NeedGold);
        }

        var plays = board.FindPlayPointsByMinion(minion);
        if (plays.Count == 0)
        {
            return new(PlayFailure.NoSpace);
        }

        // Without a point the question is whether the minion fits anywhere. Success carries all
        // the legal plays, even when one point was asked about.
        return point is null || plays.Exists(play => play.Point == point) ? new(plays) : new(PlayFailure.IllegalPoint);
    }

    public static List<MinionPlay> FindPlayPointsByMinion(this BoardModel board, MinionModel minion)
    {
        List<MinionPlay> plays = [];
        foreach (var point in board.GetCells())
        {
            if (board.CanPlayMinionOn(minion, point) is { } type)
            {
                plays.Add(new MinionPlay(point, type));
            }
        }

        return plays;
    }

    public static PlayType? CanPlayMinionOn(this BoardModel board, ItemId minionId, Point point) =>
        board.FindShopMinion(minionId) is { } minion ? board.CanPlayMinionOn(minion, point) : null;

    /// <summary>
    /// Stacking is tested first, so a cell whose occupant can take the minion is reported as Stack
    /// whatever CanSummonMinion would say of it.
    /// </summary>
    public static PlayType? CanPlayMinionOn(this BoardModel board, MinionModel minion, Point point)
    {
        if (board.FindLiveMinion(point) is { } occupant && minion.CanStack(occupant))
        {
            return PlayType.Stack;
        }

        return board.CanSummonMinion(minion, point) ? PlayType.Play : null;
    }

    /// <summary>
    /// Several may qualify; the first in cell order is taken, whatever the board's access order.
    /// </summary>
    public static MinionModel? FindStackableMinion(this BoardModel board, MinionModel minion) =>
        board.GridMinions().FirstOrDefault(other => other.IsAlive() && minion.CanStack(other));

    public static CanPlaySpellResult CanPlaySpell(this BoardModel board, ItemId spellId) =>
        board.FindShopSpell(spellId) is { } spell ? board.CanPlaySpell(spell) : CanPlaySpellResult.NullSpell;

    public static CanPlaySpellResult CanPlaySpell(this BoardModel board, SpellModel spell)
    {
        // Conjured and stolen spells are exempt from the phase and gold tests, but an aimed one
        // still needs a target. Comparing with true makes an unset flag count as bought.
        var bought = spell.Conjured != true && spell.Stolen != true;
        if (bought && board.State != BoardState.Build)
        {
            return CanPlaySpellResult.WrongBoardState;
        }

        if (bought && !board.HasGoldFor(spell))
        {
            return CanPlaySpellResult.NeedGold;
        }

        // A spell without an aim needs no target and passes here even on an empty grid.
        return spell.Template.Aim is null || board.CanAimSpell(spell)
            ? CanPlaySpellResult.Ok
            : CanPlaySpellResult.NoTargets;
    }

    public static List<MinionModel> FindMinionsByAimSpell(this BoardModel board, SpellModel spell) =>
        [.. board.GridMinions().Where(minion => minion.IsAlive() && board.CanAimSpellAt(spell, minion.Id))];

    /// <summary>
    /// The location test is needed because the lookup also searches the minions sold this turn;
    /// without it one could be sold twice.
    /// </summary>
    public static bool CanSell(this BoardModel board, ItemId itemId) =>
        board.State == BoardState.Build && board.FindLiveMinion(itemId) is { Location: not Location.Sold };

    public static bool CanStackMinion(this BoardModel board, ItemId sourceTargetId, ItemId targetMinionId) =>
        board.FindLiveMinion(sourceTargetId) is { } source && board.CanStackMinion(source, targetMinionId);

    /// <summary>Merging two team minions. A shop minion is stacked by buying it instead.</summary>
    public static bool CanStackMinion(this BoardModel board, MinionModel sourceMinion, ItemId targetTargetId) =>
        sourceMinion.Id != targetTargetId
        && sourceMinion.Location == Location.Team
        && board.FindLiveMinion(targetTargetId) is { Location: Location.Team, Dead: false } target
        && sourceMinion.CanStack(target);

    /// <summary>
    /// The target cell may be occupied, since ordering swaps the two cells.
    /// </summary>
    public static bool CanOrder(this BoardModel board, ItemId minionId, Point to) =>
        board.FindLiveMinion(minionId) is { } minion && board.CanOrder(minion, to);

    // The cell must be on the grid as well: the swap empties the minion's own cell before it writes the new one, so
    // a cell off the grid would fail half-way and lose the minion.
    public static bool CanOrder(this BoardModel board, MinionModel minion, Point to) =>
        board.State == BoardState.Build && to != minion.Point && board.Minions.HasPoint(to);

    /// <summary>
    /// A free roll waives the price but not the build phase. Otherwise one gold or one stored free
    /// roll is enough.
    /// </summary>
    public static bool CanRollShop(this BoardModel board, bool free = false) =>
        board.State == BoardState.Build && (free || board.Gold > 0 || board.FreeRolls > 0);

    /// <summary>
    /// A dead minion can still be destroyed, but one already destroyed is not found, which prevents
    /// a second time.
    /// </summary>
    public static bool CanDestroyMinion(this BoardModel board, ItemId minionId) =>
        board.FindMinion(minionId, ignoreDestroyed: true) is not null;

    public static bool CanRemove(this BoardModel board, ItemId itemId) => board.FindLiveMinion(itemId) is not null;

    public static bool CanTransformMinion(this BoardModel board, MinionModel? minion, MinionModel intoMinion) =>
        minion.IsAlive();

    public static bool CanUpgrade(this BoardModel board) => true;

    /// <summary>
    /// Goes row by row with x running fastest: a 3 by 2 grid gives (0,0), (1,0), (2,0), (0,1) and
    /// so on. The list of plays keeps this order.
    /// </summary>
    private static IEnumerable<Point> GetCells(this BoardModel board)
    {
        for (var y = 0; y < board.Minions.Size.y; y++)
        {
            for (var x = 0; x < board.Minions.Size.x; x++)
            {
                yield return new Point(x, y);
            }
        }
    }
}
