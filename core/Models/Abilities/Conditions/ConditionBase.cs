namespace Orvane.Core.Models.Abilities.Conditions;

/// <summary>A yes-or-no test of the board that guards a trigger or highlights a shop offer.</summary>
public abstract class ConditionBase(ConditionEnum conditionEnum = ConditionEnum.None)
{
    public ConditionEnum Enum { get; set; } = conditionEnum;

    /// <summary>The player is shown when this is why an ability did not fire.</summary>
    public bool Fumble { get; set; }

    /// <summary>The rule text spells this condition out, filled with <see cref="AboutArgs"/>.</summary>
    public bool Explicit { get; set; }
    public object[] AboutArgs { get; set; } = [];

    public abstract bool Check(in ConditionArgs args);

    public ConditionBase SetFumble(bool value = true)
    {
        Fumble = value;
        return this;
    }

    public ConditionBase SetExplicit(bool value = true)
    {
        Explicit = value;
        return this;
    }

    public ConditionBase SetAboutArgs(params object[] args)
    {
        AboutArgs = args;
        return this;
    }

    /// <summary>Both bounds are inclusive, and a null one is open.</summary>
    protected static bool IsWithin(int value, int? min, int? max) => !(value < min) && !(value > max);
}

/// <summary>A highlight test has no event and no random source, and its owner is still in the shop.</summary>
public readonly record struct ConditionArgs(
    TriggerEvent? TriggerEvent,
    BoardModel Board,
    IRandom? Random,
    ItemId OwnerId,
    TriggerPhase TriggerPhase)
{
    public MinionModel? OwnerMinion => Board.FindMinion(OwnerId);
}
