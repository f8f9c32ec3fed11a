/*
 * Selects targets by asking a MinionFinder for the live pets that match, relative to the owner,
 * and then reducing them to ids. TargetsFind cuts the matches to a limit, TargetsRanked sorts them
 * by a subclass's Rank before cutting, and TargetsPlay keeps them all. Where the finder is
 * optional, a missing one is replaced by a default MinionFinder.
 */
namespace Orvane.Core.Models.Abilities.Targets;

/// <summary>The live pets that a finder matches, cut to a limit at random unless the finder ranks them.</summary>
public sealed class TargetsFind(MinionFinder? finder = null, ParameterInt? limit = null) : TargetsBase, IMinionFiltering
{
    public MinionFinder? MinionFinder { get; set; } = finder;
    public ParameterInt? Limit { get; set; } = limit;

    protected override List<ItemId> GetTargetsRaw(in TargetsArgs args)
    {
        var search = MinionFinder ?? new MinionFinder();
        var matches = search.FindLiveMinions(args.Board, args.OwnerMinion, args.Random);
        // No limit, or one that covers all the matches, returns them in the finder's order,
        // without the shuffle or the blueberry preference.
        if (Limit?.GetValue(args) is not { } amount || amount >= matches.Count)
        {
            return matches.ToIDs();
        }

        // The sort below is stable, so the order set here decides within each perk group. With
        // matches A, B, C, a limit of 2 and blueberries on C, C is certain and A or B is drawn. A
        // ranked finder is not shuffled, so there A would join C.
        if (search.Order is Order.Unordered or Order.Random)
        {
            matches.Shuffle(args.Random);
        }

        // Blueberries draw attention: their holders are picked first.
        return [.. matches.OrderBy(minion => minion.Perk != Perk.BlueBerries).Take(amount).Select(minion => minion.Id)];
    }

    public TargetsFind WithLimit(ParameterInt value)
    {
        Limit = value;
        return this;
    }
}

/// <summary>The live pets that rank highest by some measure. Ties keep the finder's order.</summary>
public abstract class TargetsRanked(MinionFinder? finder, int? limit) : TargetsBase, IMinionFiltering
{
    public MinionFinder? MinionFinder { get; set; } = finder;
    public int? Limit { get; set; } = limit;

    protected sealed override List<ItemId> GetTargetsRaw(in TargetsArgs args)
    {
        var matches = (MinionFinder ?? new MinionFinder()).FindLiveMinions(args.Board, args.OwnerMinion, args.Random);
        // OrderByDescending is stable, which is what keeps ties in the finder's order. A null
        // Limit takes every match, sorted.
        return [.. matches.OrderByDescending(Rank).Take(Limit ?? matches.Count).Select(minion => minion.Id)];
    }

    protected abstract int Rank(MinionModel minion);
}

public sealed class TargetsHighestHealth(MinionFinder? finder = null, int? limit = 1) : TargetsRanked(finder, limit)
{
    protected override int Rank(MinionModel minion) => minion.Health.Total;
}

public sealed class TargetsLowestHealth(MinionFinder? finder = null, int? limit = 1) : TargetsRanked(finder, limit)
{
    /// <summary>
    /// Negated because the base class sorts downwards: healths 3, 1 and 2 rank as -3, -1 and -2, so
    /// the pet with 1 comes first.
    /// </summary>
    protected override int Rank(MinionModel minion) => -minion.Health.Total;
}

public sealed class TargetsHighestStats(MinionFinder? finder = null, int? limit = 1) : TargetsRanked(finder, limit)
{
    protected override int Rank(MinionModel minion) => minion.Attack.Total + minion.Health.Total;
}

public sealed class TargetsHighestTier(MinionFinder? finder = null, int? limit = 1) : TargetsRanked(finder, limit)
{
    protected override int Rank(MinionModel minion) => minion.Tier;
}

/// <summary>Every live match but the owner.</summary>
public sealed class TargetsPlay : TargetsBase
{
    public TargetsPlay(MinionFinder finder)
    {
        Finder = finder;
        // This changes the caller's own finder, so do not pass one that another selector or
        // trigger also uses.
        Finder.Other = true;
    }

    public MinionFinder Finder { get; }

    protected override List<ItemId> GetTargetsRaw(in TargetsArgs args) =>
        Finder.FindLiveMinions(args.Board, args.OwnerMinion, args.Random).ToIDs();
}
