namespace Orvane.Core.Models.BoardEvents;

public sealed class StartTurn(Owner owner, BattleOutcome? outcome) : BoardEventBuilder<StartTurn>(owner)
{
    public StartTurn() : this(Owner.World, null)
    {
    }

    public BattleOutcome? Outcome { get; set; } = outcome;
}

public sealed class EndTurn(Owner owner) : BoardEventBuilder<EndTurn>(owner);

public sealed class UpgradeTier(Owner owner) : BoardEventBuilder<UpgradeTier>(owner);

public sealed class RollShop(Owner owner, bool free, bool startOfTurn) : BoardEventBuilder<RollShop>(owner)
{
    public bool Free { get; set; } = free;
    public bool StartOfTurn { get; set; } = startOfTurn;
}

/// <summary>The shop after a roll, and what the roll cost.</summary>
public sealed class RollShopResult(
    Owner owner, List<MinionModel> minions, List<SpellModel> spells, int price, bool startOfTurn)
    : BoardEvent(owner)
{
    public List<MinionModel> Minions { get; set; } = minions;
    public List<SpellModel> Spells { get; set; } = spells;
    public int Price { get; set; } = price;
    public bool StartOfTurn { get; set; } = startOfTurn;
}

/// <summary>Buys a shop pet onto an empty cell, or onto a pet of its kind.</summary>
public sealed class PlayMinion(Owner owner, ItemId minionId, Point point, ItemId? aimId) : BoardEvent(owner)
{
    public ItemId MinionId { get; set; } = minionId;
    public Point Point { get; set; } = point;
    public ItemId? AimId { get; set; } = aimId;
}

/// <summary>A pet was bought: placed at the point, or stacked into the old pet standing there.</summary>
public sealed class PlayMinionResult(
    Owner owner, PlayType type, MinionModel newMinion, MinionModel? oldMinion, Point point, ItemId? aimId)
    : BoardEvent(owner), IResultEvent
{
    public PlayType Type { get; set; } = type;
    public MinionModel NewMinion { get; set; } = newMinion;
    public MinionModel? OldMinion { get; set; } = oldMinion;
    public Point Point { get; set; } = point;
    public ItemId? AimId { get; set; } = aimId;
}

public sealed class SellMinion(Owner owner, ItemId minionId) : BoardEventBuilder<SellMinion>(owner)
{
    public SellMinion() : this(Owner.World, ItemId.Empty)
    {
    }

    public ItemId MinionId { get; set; } = minionId;
}

public sealed class StackMinion(Owner owner, ItemId sourceMinionId, ItemId targetMinionId)
    : BoardEventBuilder<StackMinion>(owner)
{
    public ItemId SourceMinionId { get; set; } = sourceMinionId;
    public ItemId TargetMinionId { get; set; } = targetMinionId;
}

public sealed class PlaySpell(Owner owner, SpellModel spell, ItemId? target) : BoardEventBuilder<PlaySpell>(owner)
{
    public SpellModel Spell { get; set; } = spell;
    public ItemId? Target { get; set; } = target;
}

/// <summary>A food landed on a pet.</summary>
public sealed class PlayedSpellOn(Owner owner, ItemId target, SpellModel spell)
    : BoardEventBuilder<PlayedSpellOn>(owner), ITriggerTarget
{
    public ItemId TargetId { get; set; } = target;
    public SpellModel Spell { get; set; } = spell;
}

/// <summary>Moves a team pet, swapping it with whoever stands there.</summary>
public sealed class OrderMinion(Owner owner, ItemId minionId, Point to) : BoardEventBuilder<OrderMinion>(owner)
{
    public ItemId MinionId { get; set; } = minionId;
    public Point To { get; set; } = to;
}

/// <summary>Moves a team pet, pushing the others aside.</summary>
public sealed class ReorderMinion(Owner owner, ItemId minionId, Point targetPoint)
    : BoardEventBuilder<ReorderMinion>(owner)
{
    public ItemId MinionId { get; set; } = minionId;
    public Point TargetPoint { get; set; } = targetPoint;
    public bool Silent { get; set; }
}

public sealed class FreezeAll(Owner owner, bool value) : BoardEventBuilder<FreezeAll>(owner)
{
    public bool Value { get; set; } = value;
}

public sealed class FreezeItem(Owner owner, ItemId id, bool value) : BoardEventBuilder<FreezeItem>(owner)
{
    public ItemId Id { get; set; } = id;
    public bool Value { get; set; } = value;
}
