namespace Orvane.Core.Models.Abilities;

/// <summary>The setting of one activation. A food has no source, trigger event or log.</summary>
public abstract class EffectArgs(
    BoardModel board,
    Owner owner,
    ItemId? source,
    IRandom random,
    TriggerEvent? triggerEvent,
    List<IBoardEvent>? boardEvents)
{
    public BoardModel Board { get; } = board;
    public Owner Owner { get; } = owner;
    public ItemId? SourceId { get; } = source;
    public TriggerEvent? TriggerEvent { get; } = triggerEvent;
    public List<IBoardEvent>? BoardEvents { get; } = boardEvents;
    public IRandom Random { get; } = random;

    /// <summary>The eaten food's own power.</summary>
    public int? SpellPower { get; set; }

    public MinionModel? SourceMinion => Board.FindMinionOrNull(SourceId);
    public Point? SourcePoint => SourceMinion?.Point;

    /// <summary>What a food's buff is multiplied by: the team's spell power plus the food's own.</summary>
    public int GetSpellMultiplier() => Board.GetSpellPower() + (SpellPower ?? 0);
}

public sealed class EffectGlobalArgs(
    BoardModel board,
    Owner owner,
    List<ItemId> targets,
    ItemId? source,
    IRandom random,
    TriggerEvent? triggerEvent,
    List<IBoardEvent>? boardEvents) : EffectArgs(board, owner, source, random, triggerEvent, boardEvents)
{
    public List<ItemId> TargetIds { get; } = targets;

    public List<MinionModel> FindMinions() => Board.FindMinions(TargetIds);
}

public sealed class EffectSingleArgs(
    BoardModel board,
    Owner owner,
    ItemId target,
    ItemId? source,
    IRandom random,
    TriggerEvent? triggerEvent,
    List<IBoardEvent>? boardEvents) : EffectArgs(board, owner, source, random, triggerEvent, boardEvents)
{
    public ItemId TargetId { get; } = target;

    public MinionModel? TargetMinion => Board.FindMinion(TargetId);

    /// <summary>Where the target stands or, if it has fainted, where it last stood.</summary>
    public Point TargetPoint => Board.RequireMinion(TargetId).Point;
}
