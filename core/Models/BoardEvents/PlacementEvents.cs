namespace Orvane.Core.Models.BoardEvents;

/// <summary>One step of a pet.</summary>
public sealed class MoveMinion(Owner owner, ItemId minionId, Point from, Point to, DirectionEnum direction)
    : BoardEventBuilder<MoveMinion>(owner), IMoveEvent
{
    public MoveMinion() : this(Owner.World, ItemId.Empty, default, default, default)
    {
    }

    public ItemId MinionId { get; set; } = minionId;
    public Point From { get; set; } = from;
    public Point To { get; set; } = to;
    public DirectionEnum Direction { get; set; } = direction;
    public bool Quick { get; set; }

    /// <summary>Asks the pet to walk forward; the rules work out where to.</summary>
    public static Try<MoveMinion> Try(Owner owner, ItemId minionId) =>
        new MoveMinion { Owner = owner, MinionId = minionId }.Try();
}

public sealed class PushMinion(
    Owner owner, ItemId targetId, ItemId? sourceId, RelativeDirection direction, int distance)
    : BoardEventBuilder<PushMinion>(owner)
{
    public ItemId TargetId { get; set; } = targetId;
    public ItemId? SourceId { get; set; } = sourceId;
    public RelativeDirection Direction { get; set; } = direction;
    public int Distance { get; set; } = distance;
    public Point? FinalDelta { get; set; }
}

/// <summary>Makes room at a cell by pushing pets out of it.</summary>
public sealed class ClearSpace(Owner owner, Point targetPoint) : BoardEventBuilder<ClearSpace>(owner)
{
    public Point TargetPoint { get; set; } = targetPoint;
}

public sealed class ShuffleMinions(Owner owner, List<ItemId> targetIds, ItemId? sourceId)
    : BoardEventBuilder<ShuffleMinions>(owner)
{
    public List<ItemId> TargetIds { get; set; } = targetIds;
    public ItemId? SourceId { get; set; } = sourceId;
    public List<ShuffleMinionsItem>? ResultItems { get; set; }
}

public readonly record struct ShuffleMinionsItem(ItemId Id, Point Point);

public sealed class SummonMinion(
    Owner owner, MinionModel minion, SummonType type, SummonSubType subType, Point targetPoint)
    : BoardEventBuilder<SummonMinion>(owner), ICanFail<SummonMinion.FailCauseEnum>
{
    public enum FailCauseEnum
    {
        Undefined = 0,
        NoSpace = 1,
        EnemySummonDuringBuild = 2,
    }

    public RelativeDirection? PushDirection { get; set; }
    public MinionModel Minion { get; set; } = minion;
    public SummonType Type { get; set; } = type;
    public SummonSubType SubType { get; set; } = subType;
    public bool TriggerDisabled { get; set; }
    public Point TargetPoint { get; set; } = targetPoint;
    public FailCauseEnum FailCause { get; set; }

    public ItemId Target => Minion.Id;
}

/// <summary>Takes a pet off the board without a faint.</summary>
public sealed class RemoveMinion(Owner owner, ItemId minionId) : BoardEventBuilder<RemoveMinion>(owner)
{
    public ItemId MinionId { get; set; } = minionId;
}
