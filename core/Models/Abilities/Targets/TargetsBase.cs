namespace Orvane.Core.Models.Abilities.Targets;

/// <summary>Chooses the items that one step of an ability or a food acts on.</summary>
public abstract class TargetsBase
{
    /// <summary>A new list, in the order the effect must visit them; empty when there is nobody to act on.</summary>
    public List<ItemId> GetTargets(in TargetsArgs args) => GetTargetsRaw(args);

    protected abstract List<ItemId> GetTargetsRaw(in TargetsArgs args);
}

public readonly struct TargetsArgs
{
    public TargetsArgs(TriggerEvent? triggerEvent, BoardModel board, MinionModel? owner, ItemId? aimId, IRandom? random)
    {
        TriggerEvent = triggerEvent;
        Board = board;
        OwnerMinion = owner;
        Aim = aimId;
        Random = random;
    }

    public TargetsArgs(TriggerEvent? triggerEvent, BoardModel board, SpellModel owner, ItemId? aimId, IRandom? random)
        : this(triggerEvent, board, (MinionModel?)null, aimId, random)
    {
        OwnerSpell = owner;
    }

    public TriggerEvent? TriggerEvent { get; }
    public BoardModel Board { get; }
    public MinionModel? OwnerMinion { get; }
    public SpellModel? OwnerSpell { get; }
    public ItemId? Aim { get; }
    public IRandom? Random { get; }

    /// <summary>Null when a food owns the step.</summary>
    public ItemId? OwnerId => OwnerMinion?.Id;
}
