namespace Orvane.Core.Models.BoardEvents;

public sealed class CopyMinionAbility(
    Owner owner, ItemId copyTo, ItemId copyFrom, int? level, Duration duration, List<AbilityEnum> abilities)
    : BoardEventBuilder<CopyMinionAbility>(owner)
{
    public ItemId CopyFrom { get; set; } = copyFrom;
    public ItemId CopyTo { get; set; } = copyTo;
    public int? Level { get; set; } = level;
    public Duration Duration { get; set; } = duration;
    public List<AbilityEnum> Abilities { get; set; } = abilities;
}

public sealed class GiveMinionAbility(
    Owner owner, AbilityEnum ability, int level, Duration duration, ItemId target, ItemId? source)
    : BoardEventBuilder<GiveMinionAbility>(owner)
{
    public ItemId Target { get; set; } = target;
    public ItemId? Source { get; set; } = source;
    public AbilityEnum Ability { get; set; } = ability;
    public int Level { get; set; } = level;
    public Duration Duration { get; set; } = duration;
}

public sealed class GiveMinionPerk(Owner owner, Perk? perk, ItemId target, ItemId? source)
    : BoardEventBuilder<GiveMinionPerk>(owner), ISpellCast
{
    public Perk? Perk { get; set; } = perk;
    public ItemId? Source { get; set; } = source;
    public ItemId Target { get; set; } = target;
    public bool Inherit { get; set; }
    public SpellEnum? SourceSpell { get; set; }
}

/// <summary>Takes the target's perk away; if a perk is named, only that one.</summary>
public sealed class LoseMinionPerk(Owner owner, ItemId target, ItemId? source, Perk? perk)
    : BoardEventBuilder<LoseMinionPerk>(owner)
{
    public ItemId? Source { get; set; } = source;
    public ItemId Target { get; set; } = target;
    public Perk? Perk { get; set; } = perk;
}

/// <summary>Moves the target's perk to the source.</summary>
public sealed class StealMinionPerk(Owner owner, ItemId target, ItemId source)
    : BoardEventBuilder<StealMinionPerk>(owner), ISpellCast
{
    public ItemId Source { get; set; } = source;
    public ItemId Target { get; set; } = target;
    public Perk? ResultPerk { get; set; }
    public SpellEnum? SourceSpell { get; set; }
}

public sealed class PerkLost(Owner owner, ItemId targetId, ItemId? sourceId, Perk perk)
    : BoardEventBuilder<PerkLost>(owner), IHitEvent
{
    public ItemId TargetId { get; set; } = targetId;
    public ItemId? SourceId { get; set; } = sourceId;
    public Perk Perk { get; set; } = perk;
}

/// <summary>The source remembers the chosen parts of the target.</summary>
public sealed class RememberMinion(Owner owner, ItemId target, ItemId? source)
    : BoardEventBuilder<RememberMinion>(owner)
{
    public ItemId Target { get; set; } = target;
    public ItemId? Source { get; set; } = source;
    public bool KeepEnum { get; set; }
    public bool KeepAttack { get; set; }
    public bool KeepHealth { get; set; }
    public bool KeepPerk { get; set; }
    public bool KeepLevel { get; set; }
}

public sealed class TransformMinion(Owner owner, ItemId target, MinionModel minion)
    : BoardEventBuilder<TransformMinion>(owner)
{
    public ItemId Target { get; set; } = target;
    public MinionModel Minion { get; set; } = minion;
    public bool KeepStats { get; set; }
}
