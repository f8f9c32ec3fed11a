namespace Orvane.Core.Models.BoardEvents;

public sealed class StartBattle : BoardEvent, IInitializeEvent;

public sealed class PhaseMove : BoardEvent
{
    public int Lane { get; set; }
}

public sealed class PhaseTrade : BoardEvent
{
    public int Lane { get; set; }
}

/// <summary>Closes a phase of a battle. Only the playback reacts to it.</summary>
public sealed class PhaseCleanup : BoardEvent;

/// <summary>The two front pets strike each other.</summary>
public sealed class MinionTrade(Owner owner, ItemId minionId1, ItemId minionId2)
    : BoardEventBuilder<MinionTrade>(owner), IAttackEvent
{
    public ItemId MinionId1 { get; set; } = minionId1;
    public ItemId MinionId2 { get; set; } = minionId2;
}

public sealed class DamageMinion(
    Owner owner, DamageType damageType, int amount, ItemId targetId, ItemId? sourceId, bool criticalHit)
    : BoardEventBuilder<DamageMinion>(owner), IHitEvent
{
    public int Amount { get; set; } = amount;
    public ItemId TargetId { get; set; } = targetId;
    public ItemId? SourceId { get; set; } = sourceId;
    public bool CriticalHit { get; set; } = criticalHit;
    public Perk? AttackerPerkLost { get; set; }
    public Perk? DefenderPerkLost { get; set; }
    public DamageType DamageType { get; set; } = damageType;
    public bool CriticalDisabled { get; set; }
    public IntegerStat? ResultHealth { get; set; }
}

/// <summary>An ability's damage, before it becomes a <see cref="DamageMinion"/>.</summary>
public sealed class MinionAbilityDamage(Owner owner, int amount, ItemId targetId, ItemId? sourceId)
    : BoardEventBuilder<MinionAbilityDamage>(owner)
{
    public ParameterInt? AmountParameter { get; set; }
    public int Amount { get; set; } = amount;
    public ItemId TargetId { get; set; } = targetId;
    public ItemId? SourceId { get; set; } = sourceId;
    public bool CriticalDisabled { get; set; }
}

public sealed class MinionAbilityDestroy(Owner owner, ItemId targetId, ItemId? sourceId, DestroyType type)
    : BoardEventBuilder<MinionAbilityDestroy>(owner)
{
    public ItemId TargetId { get; set; } = targetId;
    public ItemId? SourceId { get; set; } = sourceId;
    public DestroyType Type { get; set; } = type;
}

public sealed class MarkMinionDead(Owner owner, ItemId targetId, ItemId? sourceId, DestroyCause cause)
    : BoardEventBuilder<MarkMinionDead>(owner)
{
    public ItemId TargetId { get; set; } = targetId;
    public ItemId? SourceId { get; set; } = sourceId;
    public DestroyCause Cause { get; set; } = cause;
}

public sealed class DestroyMinion(Owner owner, ItemId targetId, ItemId? sourceId, DestroyCause cause)
    : BoardEventBuilder<DestroyMinion>(owner)
{
    public ItemId TargetId { get; set; } = targetId;
    public ItemId? SourceId { get; set; } = sourceId;
    public DestroyCause Cause { get; set; } = cause;
}
