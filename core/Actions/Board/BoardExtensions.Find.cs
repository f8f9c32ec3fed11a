/*
 * Finds minions, spells and items by id or cell, and lists the minions on the grid. Lookups by id
 * go through Search, which applies the destroyed and dead filters to one list at a time;
 * FindMinion chains it over the grid, the graveyard and the sold minions. Lists for acting follow
 * access order, which ReverseMinionAccess turns round, while GridMinions keeps cell order.
 */
namespace Orvane.Core.Actions.Board;

public static partial class BoardExtensions
{
    /// <summary>Looks on the grid, then in the graveyard, then among the minions sold this turn.</summary>
    public static MinionModel? FindMinion(
        this BoardModel board, ItemId id, bool ignoreDestroyed = false, bool ignoreDead = false) =>
        Search(board.Minions.Items, id, ignoreDestroyed, ignoreDead)
        ?? Search(board.MinionGraveyard, id, ignoreDestroyed, ignoreDead: false)
        ?? Search(board.MinionSold, id, ignoreDestroyed, ignoreDead: false);

    /// <summary>
    /// The cell only supplies the id; the filters are applied by the lookup by id, which goes on to
    /// the graveyard and sold lists if the grid's minion is filtered out.
    /// </summary>
    public static MinionModel? FindMinion(
        this BoardModel board, Point point, bool ignoreDestroyed = false, bool ignoreDead = false) =>
        board.Minions.Get(point) is { } minion ? board.FindMinion(minion.Id, ignoreDestroyed, ignoreDead) : null;

    /// <summary>
    /// Dead minions are skipped on the grid only. One in the graveyard or sold list that is not
    /// destroyed can still be returned, so a caller that needs it alive must check Dead as well.
    /// </summary>
    public static MinionModel? FindLiveMinion(this BoardModel board, ItemId id) =>
        board.FindMinion(id, ignoreDestroyed: true, ignoreDead: true);

    public static MinionModel? FindLiveMinion(this BoardModel board, Point point) =>
        board.FindMinion(point, ignoreDestroyed: true, ignoreDead: true);

    /// <summary>
    /// Covers the grid alone, unlike the lookup by id.
    /// </summary>
    public static List<MinionModel> FindLiveMinions(this BoardModel board) =>
        board.ListInAccessOrder(includeDead: false);

    /// <summary>
    /// Keeps the order of the ids. Unknown ids are dropped and a repeated id gives its minion
    /// again.
    /// </summary>
    public static List<MinionModel> FindLiveMinions(this BoardModel board, IEnumerable<ItemId> ids) =>
        [.. ids.Select(id => board.FindLiveMinion(id)).OfType<MinionModel>()];

    /// <summary>The minions that may still act: the dead are among them until they are destroyed.</summary>
    public static List<MinionModel> FindAbilityMinions(this BoardModel board) =>
        board.ListInAccessOrder(includeDead: true);

    /// <summary>Every cell in access order, with null for an empty one.</summary>
    public static List<MinionModel?> FindMinions(this BoardModel board)
    {
        // The cells are copied first, because Reverse works in place and would otherwise reorder
        // the board itself.
        List<MinionModel?> cells = [.. board.Minions.Items];
        if (board.ReverseMinionAccess)
        {
            cells.Reverse();
        }

        return cells;
    }

    /// <summary>
    /// No filter is passed, so dead and destroyed minions are returned too.
    /// </summary>
    public static List<MinionModel> FindMinions(this BoardModel board, IEnumerable<ItemId> ids) =>
        [.. ids.Select(id => board.FindMinion(id)).OfType<MinionModel>()];

    public static MinionModel? FindShopMinion(this BoardModel board, ItemId id) =>
        board.MinionShop?.Find(minion => minion.Id == id);

    /// <summary>
    /// The result follows shop order, not the order of the ids, and a repeated id adds nothing. The
    /// ids are read anew for each shop minion, so pass a collection rather than a costly lazy
    /// sequence.
    /// </summary>
    public static List<MinionModel> FindShopMinions(this BoardModel board, IEnumerable<ItemId> ids) =>
        board.MinionShop?.FindAll(minion => ids.Contains(minion.Id)) ?? [];

    public static SpellModel? FindShopSpell(this BoardModel board, ItemId id) =>
        board.SpellShop?.Find(spell => spell.Id == id);

    public static SpellModel? FindSpell(this BoardModel board, ItemId id) => board.FindShopSpell(id);

    /// <summary>
    /// The shop is asked before the grid. The cast gives both sides of the operator a common type,
    /// as minions and spells share only ItemModel.
    /// </summary>
    public static ItemModel? FindItem(this BoardModel board, ItemId id) =>
        board.FindShopMinion(id) ?? (ItemModel?)board.FindShopSpell(id) ?? board.FindMinion(id);

    internal static bool HasLiveMinion(this BoardModel board, Owner owner) =>
        board.Minions.Items.Exists(minion => minion.IsAlive() && minion.Owner == owner);

    /// <summary>The minions on the grid in cell order, whatever their state and whoever starts.</summary>
    public static IEnumerable<MinionModel> GridMinions(this BoardModel board) =>
        board.Minions.Items.OfType<MinionModel>();

    /// <summary>
    /// Appends without clearing, so the caller must pass an empty list or expect its contents to
    /// stay in front.
    /// </summary>
    internal static void CollectInAccessOrder(this BoardModel board, List<MinionModel> minions, bool includeDead)
    {
        var cells = board.Minions.Items;
        for (var i = 0; i < cells.Count; i++)
        {
            // In reverse with 4 cells, i = 0 reads cell 3 and i = 3 reads cell 0.
            var minion = cells[board.ReverseMinionAccess ? cells.Count - 1 - i : i];
            if (minion is { Destroyed: false } && (includeDead || !minion.Dead))
            {
                minions.Add(minion);
            }
        }
    }

    private static List<MinionModel> ListInAccessOrder(this BoardModel board, bool includeDead)
    {
        var minions = new List<MinionModel>(board.Minions.Items.Count);
        board.CollectInAccessOrder(minions, includeDead);
        return minions;
    }

    private static MinionModel? Search(
        IReadOnlyList<MinionModel?>? minions, ItemId id, bool ignoreDestroyed, bool ignoreDead)
    {
        // A null list gives a null count, the comparison is then false, and the search ends with
        // null.
        for (var i = 0; i < minions?.Count; i++)
        {
            // A filtered minion does not end the search; a later entry with the same id can still
            // match.
            if (minions[i] is { } minion
                && minion.Id == id
                && !(ignoreDestroyed && minion.Destroyed)
                && !(ignoreDead && minion.Dead))
            {
                return minion;
            }
        }

        return null;
    }
}
