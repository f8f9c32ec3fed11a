namespace Orvane.Core.Models.BoardEvents;

/// <summary>Lets the pets that react to a trigger event act, one at a time.</summary>
public sealed class TriggerMinions(List<ItemId> alreadyTriggered, TriggerEvent triggerEvent) : BoardEvent
{
    public TriggerMinions(TriggerEvent triggerEvent) : this([], triggerEvent)
    {
    }

    public List<ItemId> AlreadyTriggered { get; set; } = alreadyTriggered;
    public TriggerEvent TriggerEvent { get; set; } = triggerEvent;
}

/// <summary>An ability of a pet, or of its perk, fires on a trigger event.</summary>
public sealed class AbilityTriggered(
    Owner owner, TriggerEvent? triggerEvent, AbilityEnum ability, int level, ItemId minionId, ItemId? aim,
    bool updateLevel, AbilityType type)
    : BoardEventBuilder<AbilityTriggered>(owner), ICanFail<TriggerResult>
{
    /// <summary>A copy that is neither forced nor refused.</summary>
    public AbilityTriggered(AbilityTriggered other) : this(
        other.Owner, other.TriggerEvent, other.Ability, other.Level, other.MinionId, other.Aim, other.UpdateLevel,
        other.Type)
    {
    }

    public AbilityEnum Ability { get; set; } = ability;
    public int Level { get; set; } = level;
    public ItemId MinionId { get; set; } = minionId;
    public ItemId? Aim { get; set; } = aim;
    public TriggerEvent? TriggerEvent { get; set; } = triggerEvent;
    public bool UpdateLevel { get; set; } = updateLevel;
    public AbilityType Type { get; set; } = type;
    public bool Force { get; set; }
    public TriggerResult FailCause { get; set; }
}

/// <summary>Asks a pet to activate an ability whatever its trigger says.</summary>
public sealed class ForceActivateAbility(
    Owner owner, TriggerEvent? triggerEvent, AbilityEnum ability, int? level, ItemId targetId, ItemId? sourceId)
    : BoardEvent(owner)
{
    public AbilityEnum Ability { get; set; } = ability;
    public int? Level { get; set; } = level;
    public ItemId TargetId { get; set; } = targetId;
    public ItemId? SourceId { get; set; } = sourceId;
    public TriggerEvent? TriggerEvent { get; set; } = triggerEvent;
}

/// <summary>One run of a triggered ability; a repeated ability makes several.</summary>
public sealed class AbilityActivate(AbilityTriggered triggered) : BoardEvent(triggered.Owner)
{
    public AbilityEnum Ability { get; set; } = triggered.Ability;
    public ItemId MinionId { get; set; } = triggered.MinionId;
    public int Level { get; set; } = triggered.Level;
    public ItemId? Aim { get; set; } = triggered.Aim;
    public TriggerEvent? TriggerEvent { get; set; } = triggered.TriggerEvent;
    public AbilityType Type { get; set; }
    public bool Force { get; set; } = triggered.Force;
    public int RepeatIndex { get; set; }
    public int RepeatMax { get; set; }
    public Guid RepeatGroup { get; set; }
    public TriggerResult FailCause { get; set; }
}

/// <summary>One effect of an activated ability; the rules then add the events it holds.</summary>
public sealed class CastEffect(EffectResult effectResult, Owner owner) : BoardEvent(owner)
{
    public EffectResult EffectResult { get; set; } = effectResult;

    public List<IBoardEvent> Events => EffectResult.Events ?? [];
}

/// <summary>A charged ability completed one charge.</summary>
public sealed class ChargedMinion(Owner owner, ItemId minionId) : BoardEventBuilder<ChargedMinion>(owner)
{
    public ItemId MinionId { get; set; } = minionId;
}

/// <summary>A charged ability gained charge without completing one.</summary>
public sealed class ChargedMinionPartially(Owner owner, ItemId minionId, int max, int current) : BoardEvent(owner)
{
    public ItemId MinionId { get; set; } = minionId;
    public int Max { get; set; } = max;
    public int Current { get; set; } = current;
}

public sealed class FumbleMinion(Owner owner, ItemId minionId) : BoardEventBuilder<FumbleMinion>(owner)
{
    public ItemId MinionId { get; set; } = minionId;
}
