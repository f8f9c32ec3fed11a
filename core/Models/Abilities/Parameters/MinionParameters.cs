/*
 * Numbers that are worked out with a pet in hand. The base class turns Origin into an id, fetches
 * that pet and passes it to GetMinionValue, whose result ParameterInt then scales and clamps. Some
 * kinds read the pet itself, while others ignore it and sum up the grid or the shop, yet the pet
 * is fetched for them as well.
 */
namespace Orvane.Core.Models.Abilities.Parameters;

/// <summary>A number read by way of one pet, which must exist even for the kinds that never look at it.</summary>
public abstract class ParameterMinionInt : ParameterInt
{
    public Origin Origin { get; set; } = Origin.Target;

    /// <summary>
    /// Call this before SetMultiplier and the other setters: they return ParameterInt, which has no
    /// SetOrigin.
    /// </summary>
    public ParameterMinionInt SetOrigin(Origin value)
    {
        Origin = value;
        return this;
    }

    protected sealed override int GetBaseValue(in ParameterArgs args)
    {
        var id = Origin switch
        {
            Origin.Source => args.SourceId,
            Origin.Target => args.TargetId,
            Origin.TriggerSource => args.TriggerSourceId,
            Origin.TriggerTarget => args.TriggerTargetId,
            _ => null,
        };
        // An origin outside the four above, or one whose id is missing, arrives here as null, and
        // there is no fallback value.
        return GetMinionValue(args, args.Board.RequireMinion(id));
    }

    protected abstract int GetMinionValue(in ParameterArgs args, MinionModel minion);
}

public sealed class ParameterMinionAttack : ParameterMinionInt
{
    protected override int GetMinionValue(in ParameterArgs args, MinionModel minion) => minion.Attack.Total;
}

public sealed class ParameterMinionHealth : ParameterMinionInt
{
    protected override int GetMinionValue(in ParameterArgs args, MinionModel minion) => minion.Health.Total;
}

public sealed class ParameterMinionPower : ParameterMinionInt
{
    /// <summary>
    /// A pet with no power set counts as 0.
    /// </summary>
    protected override int GetMinionValue(in ParameterArgs args, MinionModel minion) => minion.Power ?? 0;
}

public sealed class ParameterMinionTier : ParameterMinionInt
{
    protected override int GetMinionValue(in ParameterArgs args, MinionModel minion) => minion.Tier;
}

public sealed class ParameterHighestMinionAttack : ParameterMinionInt
{
    /// <summary>
    /// Starting from 0 gives an empty grid the answer 0, where a plain Max would throw. Both teams
    /// are looked at, as nothing filters by owner.
    /// </summary>
    protected override int GetMinionValue(in ParameterArgs args, MinionModel minion) =>
        args.Board.GridMinions().Select(other => other.Attack.Total).Aggregate(0, Math.Max);
}

public sealed class ParameterHighestMinionHealth : ParameterMinionInt
{
    protected override int GetMinionValue(in ParameterArgs args, MinionModel minion) =>
        args.Board.GridMinions().Select(other => other.Health.Total).Aggregate(0, Math.Max);
}

public sealed class ParameterLowestMinionTier : ParameterMinionInt
{
    /// <summary>
    /// Starts from the highest tier, so an empty grid gives TierMax and not 0. Tiers 4 and 2 give
    /// 2.
    /// </summary>
    protected override int GetMinionValue(in ParameterArgs args, MinionModel minion) =>
        args.Board.GridMinions().Select(other => other.Tier).Aggregate(GameConstants.TierMax, Math.Min);
}

public sealed class ParameterLowestShopMinionTier : ParameterMinionInt
{
    /// <summary>
    /// Reads the shop's offers, not the grid; an empty shop gives TierMax.
    /// </summary>
    protected override int GetMinionValue(in ParameterArgs args, MinionModel minion) =>
        args.Board.MinionShop.Select(offer => offer.Tier).Aggregate(GameConstants.TierMax, Math.Min);
}

/// <summary>The levels of the source's team, added up.</summary>
public sealed class ParameterLevelSum : ParameterMinionInt
{
    protected override int GetMinionValue(in ParameterArgs args, MinionModel minion)
    {
        // The side comes from the source whatever Origin says, so both the source and the origin's
        // pet must exist. Levels 1 and 3 on that side and 2 on the other give 4.
        var side = args.Board.RequireMinion(args.SourceId).Owner;
        return args.Board.GridMinions().Where(other => other.Owner == side).Sum(other => other.Level);
    }
}

/// <summary>How many different tiers stand on the grid.</summary>
public sealed class ParameterTierSets : ParameterMinionInt
{
    protected override int GetMinionValue(in ParameterArgs args, MinionModel minion) =>
        args.Board.GridMinions().DistinctBy(other => other.Tier).Count();
}
