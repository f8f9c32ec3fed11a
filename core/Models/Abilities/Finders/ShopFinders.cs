/*
 * Picks offers from the board's two shops, reading them in shop order and changing neither. A
 * finder runs its Predicate over each offer, and the pet finder may then draw a random few of the
 * matches. The extension methods are the entry for effects whose finder is optional, and turn the
 * result into ids.
 */
namespace Orvane.Core.Models.Abilities.Finders;

/// <summary>Selects offers in the pet shop. A setting left null is not tested.</summary>
public sealed class ShopMinionFinder : TriggerKindFinder
{
    public bool? Frozen { get; set; }
    public int? Tier { get; set; }
    public Operator TierOperator { get; set; }
    public int? Rightmost { get; set; }
    public int? Leftmost { get; set; }

    /// <summary>Draws this many of the matches, even when that is all of them.</summary>
    public int? Limit { get; set; }

    public List<MinionModel> FindMinions(BoardModel board, IRandom? random)
    {
        var found = board.MinionShop.FindAll(minion => Predicate(board, minion));
        return Limit is { } limit ? found.TakeRandoms(limit, random) : found;
    }

    public bool Predicate(BoardModel board, MinionModel minion)
    {
        // Rightmost and Leftmost go by the place in the whole shop, not among the matches, so the
        // pet must be on offer. With five offers, Rightmost 2 passes indexes 3 and 4.
        var index = board.MinionShop.IndexOf(minion);
        return (Frozen is null || Frozen == minion.Frozen)
            && (Tier is not { } tier || OperatorUtility.Check(TierOperator, minion.Tier, tier))
            && (Rightmost is null || index >= board.MinionShop.Count - Rightmost)
            && (Leftmost is null || index < Leftmost)
            && MatchesTriggerKinds(minion);
    }
}

/// <summary>Selects offers in the food shop.</summary>
public sealed class ShopSpellFinder
{
    public bool? Frozen { get; set; }
    public HashSet<SpellEnum>? Excludes { get; set; }

    public List<SpellModel> FindSpells(BoardModel board) => board.SpellShop.FindAll(Predicate);

    public bool Predicate(SpellModel spell) =>
        (Frozen is null || Frozen == spell.Frozen) && Excludes?.Contains(spell.Enum) != true;
}

public static class ShopMinionFinderExtensions
{
    /// <summary>
    /// Only a missing finder means the whole shop. A finder that matches nothing yields an empty
    /// list, because the fallback answers null alone.
    /// </summary>
    public static List<ItemId> FindMinionsOrAll(this ShopMinionFinder? finder, BoardModel board, IRandom? random) =>
        (finder?.FindMinions(board, random) ?? board.MinionShop).ToIDs();
}

public static class ShopSpellFinderExtensions
{
    public static List<ItemId> FindSpellsOrAll(this ShopSpellFinder? finder, BoardModel board) =>
        (finder?.FindSpells(board) ?? board.SpellShop).ToIDs();
}
