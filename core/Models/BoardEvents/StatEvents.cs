/*
 * Describes changes to a pet's stats, armor, experience or power as plain data; nothing here
 * computes or applies them. Each event hands its owner to BoardEventBuilder, naming itself as the
 * type argument, and copies its other constructor arguments into settable properties, so they can
 * still be altered after construction. Pets are named by ItemId and not held by reference, so
 * whoever handles an event has to find them on a board. Properties without a constructor argument
 * start at null or their default and have to be set separately.
 */
namespace Orvane.Core.Models.BoardEvents;

public sealed class BuffMinion(Owner owner, ItemId target, int attack, int health, Duration duration, ItemId? source)
    : BoardEventBuilder<BuffMinion>(owner), ISpellCast
{
    public ItemId Target { get; set; } = target;
    public ItemId? Source { get; set; } = source;
    public int Attack { get; set; } = attack;
    public int Health { get; set; } = health;
    public Duration Duration { get; set; } = duration;
    public SpellEnum? SourceSpell { get; set; }
    /// <summary>
    /// Starts null because the constructor takes no value for it, so a reader must allow for an
    /// event whose result was not filled in.
    /// </summary>
    public IntegerStat? ResultAttack { get; set; }
    public IntegerStat? ResultHealth { get; set; }
}

public sealed class DebuffMinion(Owner owner, ItemId target, int attack, int health, Duration duration, ItemId? source)
    : BoardEventBuilder<DebuffMinion>(owner)
{
    public ItemId Target { get; set; } = target;
    public ItemId? Source { get; set; } = source;
    /// <summary>
    /// Kept with the sign it was given: an attack of 2 is stored as 2, not -2.
    /// </summary>
    public int Attack { get; set; } = attack;
    public int Health { get; set; } = health;
    public Duration Duration { get; set; } = duration;
}

public sealed class SetMinionStats(Owner owner, ItemId target, int? attack, int? health, ItemId? source)
    : BoardEventBuilder<SetMinionStats>(owner)
{
    public ItemId Target { get; set; } = target;
    public ItemId? Source { get; set; } = source;
    /// <summary>
    /// Null and 0 differ here: (null, 5) names only a health, while (0, 5) also names an attack of
    /// 0.
    /// </summary>
    public int? Attack { get; set; } = attack;
    public int? Health { get; set; } = health;
    /// <summary>
    /// Holds the enum's zero value until set, as the constructor does not ask for it.
    /// </summary>
    public SetMinionStatsType Type { get; set; }
}

public sealed class BalanceStats(Owner owner, ItemId target) : BoardEventBuilder<BalanceStats>(owner)
{
    public ItemId Target { get; set; } = target;
}

/// <summary>One pet swaps its attack and health.</summary>
public sealed class SwapStats(Owner owner, ItemId targetId, ItemId? sourceId)
    : BoardEventBuilder<SwapStats>(owner), ISpellCast
{
    public ItemId TargetId { get; set; } = targetId;
    public ItemId? SourceId { get; set; } = sourceId;
    public SpellEnum? SourceSpell { get; set; }
}

/// <summary>Two pets trade their stats.</summary>
public sealed class ExchangeStats(Owner owner, ItemId target1Id, ItemId target2Id, ItemId? sourceId)
    : BoardEventBuilder<ExchangeStats>(owner), ISpellCast
{
    public ItemId Target1Id { get; set; } = target1Id;
    public ItemId Target2Id { get; set; } = target2Id;
    public ItemId? SourceId { get; set; } = sourceId;
    public SpellEnum? SourceSpell { get; set; }
}

/// <summary>
/// Both ids have the same type, so swapping them still compiles but reverses the copy.
/// </summary>
public sealed class CopyMinionStats(Owner owner, ItemId copyFrom, ItemId copyTo, bool attack, bool health)
    : BoardEventBuilder<CopyMinionStats>(owner)
{
    public ItemId CopyFrom { get; set; } = copyFrom;
    public ItemId CopyTo { get; set; } = copyTo;
    public bool Attack { get; set; } = attack;
    /// <summary>
    /// Null unless set after construction, which stays distinct from a factor of 0 or 1.
    /// </summary>
    public decimal? AttackMultiplier { get; set; }
    public bool Health { get; set; } = health;
    public decimal? HealthMultiplier { get; set; }
}

/// <summary>Makes a pet's temporary gains permanent.</summary>
public sealed class PermanizeMinion(Owner owner, ItemId targetId, ItemId? sourceId)
    : BoardEventBuilder<PermanizeMinion>(owner)
{
    public ItemId TargetId { get; set; } = targetId;
    public ItemId? SourceId { get; set; } = sourceId;
}

public sealed class GiveMinionArmor(Owner owner, ItemId target, int armor, Duration duration)
    : BoardEventBuilder<GiveMinionArmor>(owner)
{
    public ItemId Target { get; set; } = target;
    public int Armor { get; set; } = armor;
    /// <summary>
    /// Armor carries a duration but no source, the reverse of GiveMinionPower.
    /// </summary>
    public Duration Duration { get; set; } = duration;
}

public sealed class GiveMinionExp(Owner owner, ItemId targetId, ItemId? sourceId, int amount, ExpType expType)
    : BoardEventBuilder<GiveMinionExp>(owner)
{
    public ItemId TargetId { get; set; } = targetId;
    public ItemId? SourceId { get; set; } = sourceId;
    public int Amount { get; set; } = amount;
    public ExpType ExpType { get; set; } = expType;
    public AddExpResult? Result { get; set; }
}

public sealed class GiveMinionPower(Owner owner, ItemId target, int amount, ItemId? source)
    : BoardEventBuilder<GiveMinionPower>(owner)
{
    public ItemId Target { get; set; } = target;
    public ItemId? Source { get; set; } = source;
    public int Amount { get; set; } = amount;
}
