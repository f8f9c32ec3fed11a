/*
 * Numbers read from the board as a whole: plain counters, counts of pets that pass a finder, and a
 * choice between two values. Each class supplies only the base value, and ParameterInt.GetValue
 * then scales, shifts and clamps it. They hold settings but no results, so the same parameter can
 * give another number once the board has changed.
 */
namespace Orvane.Core.Models.Abilities.Parameters;

public sealed class ParameterFlat(int value = 0) : ParameterInt
{
    public int Value { get; set; } = value;

    protected override int GetBaseValue(in ParameterArgs args) => Value;
}

public sealed class ParameterGold : ParameterInt
{
    protected override int GetBaseValue(in ParameterArgs args) => args.Board.Gold;
}

public sealed class ParameterTurn : ParameterInt
{
    protected override int GetBaseValue(in ParameterArgs args) => args.Board.Turn;
}

public class ParameterShopTier : ParameterInt
{
    protected override int GetBaseValue(in ParameterArgs args) => args.Board.Tier;
}

/// <summary>The current shop tier, despite its name. A draw here would shift every later one.</summary>
public sealed class ParameterRandomShopTier : ParameterShopTier;

public sealed class ParameterSpellShopCapacity : ParameterInt
{
    protected override int GetBaseValue(in ParameterArgs args) => args.Board.SpellShopCapacity;
}

public sealed class ParameterPerMinionsPlayed : ParameterInt
{
    protected override int GetBaseValue(in ParameterArgs args) => args.Board.MinionsPlayed;
}

public sealed class ParameterTrumpets : ParameterInt
{
    /// <summary>
    /// Needs a source that is still on the board, since its side decides whose trumpets are read. A
    /// side without a count gives 0.
    /// </summary>
    protected override int GetBaseValue(in ParameterArgs args) =>
        args.Board.GetTrumpets(args.Board.RequireMinion(args.SourceId).Owner) ?? 0;
}

/// <summary>How many pets a finder matches. Every definition narrows one; without it, live pets count.</summary>
public sealed class ParameterPerMinion(MinionFinder? minionFinder = null) : ParameterInt, IMinionFiltering
{
    public MinionFinder? MinionFinder { get; set; } = minionFinder;

    /// <summary>
    /// The source acts as the finder's owner. Once it is gone, a finder set to Self, Other or a
    /// direction matches nothing, and the team is no longer tested.
    /// </summary>
    protected override int GetBaseValue(in ParameterArgs args) =>
        (MinionFinder ?? new MinionFinder()).FindMinions(args.Board, args.SourceMinion, args.Random).Count;
}

public sealed class ParameterPerShopMinion(ShopMinionFinder? finder = null) : ParameterInt
{
    public ShopMinionFinder Finder { get; set; } = finder ?? new ShopMinionFinder();

    /// <summary>
    /// Runs the full search, so a finder with a Limit draws from the random source even though only
    /// the count is kept.
    /// </summary>
    protected override int GetBaseValue(in ParameterArgs args) => Finder.FindMinions(args.Board, args.Random).Count;
}

/// <summary>One of two values, by whether the target passes the finder. A target that is gone takes the second.</summary>
public sealed class ParameterWhenTarget(MinionFinder? minionFinder, ParameterInt trueValue, ParameterInt falseValue)
    : ParameterInt, IMinionFiltering
{
    public MinionFinder? MinionFinder { get; set; } = minionFinder;
    public ParameterInt TrueValue { get; set; } = trueValue;
    public ParameterInt FalseValue { get; set; } = falseValue;

    protected override int GetBaseValue(in ParameterArgs args)
    {
        var passes = MinionFinder is not null
            && args.TargetMinion is { } target
            && MinionFinder.Predicate(args.Board, target, args.SourceMinion);
        // Only the chosen value is worked out, so the other can neither draw nor throw. Its own
        // scaling comes first and this parameter's after: a chosen 3 under a multiplier of 2 here
        // gives 6.
        return (passes ? TrueValue : FalseValue).GetValue(args);
    }
}
