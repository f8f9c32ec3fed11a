namespace Orvane.Core.Models.Abilities.Triggers;

/// <summary>Says which events an ability answers, and under which conditions.</summary>
public abstract class TriggerBase(TriggerEnum triggerEnum = TriggerEnum.None)
{
    /// <summary>The name under which the rule text shows this trigger.</summary>
    public TriggerEnum Enum { get; set; } = triggerEnum;
    public List<ConditionBase>? Conditions { get; set; }
    public bool Hidden { get; set; }

    /// <summary>The test of the event alone, without the conditions.</summary>
    public abstract bool IsTriggeredRaw(in TriggerArgs args);

    public TriggerResult IsTriggered(in TriggerArgs args)
    {
        if (!args.Force && !IsTriggeredRaw(args))
        {
            return TriggerResult.Error(TriggerStatus.WrongTrigger);
        }

        return args.TriggerPhase == TriggerPhase.Initial ? TriggerResult.Ok() : CheckConditions(args);
    }

    public TriggerResult CheckConditions(in TriggerArgs args)
    {
        if (Conditions is null)
        {
            return TriggerResult.Ok();
        }

        var shared = new ConditionArgs(args.TriggerEvent, args.Board, args.Random, args.OwnerId, args.TriggerPhase);
        foreach (var condition in Conditions)
        {
            if (!condition.Check(shared))
            {
                return TriggerResult.Error(TriggerStatus.ConditionFailed, condition.Fumble);
            }
        }

        return TriggerResult.Ok();
    }

    public TriggerBase SetEnum(TriggerEnum? triggerEnum)
    {
        Enum = triggerEnum ?? Enum;
        return this;
    }

    public TriggerBase AddCondition(ConditionBase condition)
    {
        (Conditions ??= []).Add(condition);
        return this;
    }
}

/// <summary>
/// A struct because every event is tested against every ability on the board. <c>Force</c> skips the test of the
/// event, but not the conditions.
/// </summary>
public readonly record struct TriggerArgs(
    TriggerEvent? TriggerEvent,
    bool Force,
    BoardModel Board,
    IRandom? Random,
    ItemId OwnerId,
    TriggerPhase TriggerPhase)
{
    public MinionModel? OwnerMinion => Board.FindMinion(OwnerId);
}

public enum TriggerPhase
{
    /// <summary>Conditions are not tested yet.</summary>
    Initial,
    Activation,
}

/// <summary>The outcome of a trigger test. A loud failure is shown to the player.</summary>
public readonly record struct TriggerResult(TriggerStatus Status, bool Loud)
{
    public bool IsOk => Status == TriggerStatus.Ok;

    public static TriggerResult Ok() => new(TriggerStatus.Ok, false);

    public static TriggerResult Error(TriggerStatus status, bool loud = false) => new(status, loud);
}
