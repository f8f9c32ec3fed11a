/*
 * Compares one number, from the board or from the ability's owner, with optional inclusive bounds.
 * Check is sealed in the base class and a subclass only supplies the number through GetValue. A
 * null number fails even when both bounds are open.
 */
namespace Orvane.Core.Models.Abilities.Conditions;

/// <summary>Passes when a number is present and within bounds.</summary>
public abstract class ConditionHasInteger(ConditionEnum conditionEnum, int? min = null, int? max = null)
    : ConditionBase(conditionEnum)
{
    public int? Min { get; set; } = min;
    public int? Max { get; set; } = max;

    public sealed override bool Check(in ConditionArgs args) =>
        GetValue(args) is { } value && IsWithin(value, Min, Max);

    /// <summary>
    /// Returns the base type, so a chained call loses the concrete condition type.
    /// </summary>
    public ConditionHasInteger WithMin(int value)
    {
        Min = value;
        return this;
    }

    public ConditionHasInteger WithMax(int value)
    {
        Max = value;
        return this;
    }

    protected abstract int? GetValue(in ConditionArgs args);
}

public sealed class ConditionGold(ConditionEnum conditionEnum) : ConditionHasInteger(conditionEnum)
{
    protected override int? GetValue(in ConditionArgs args) => args.Board.Gold;
}

/// <summary>
/// Reads the trumpets of the owner's side. Without an owner the value is null rather than 0, so
/// even a minimum of 0 fails.
/// </summary>
public sealed class ConditionHasTrumpets(ConditionEnum conditionEnum) : ConditionHasInteger(conditionEnum)
{
    protected override int? GetValue(in ConditionArgs args) =>
        args.OwnerMinion is { } owner ? args.Board.GetTrumpets(owner.Owner) : null;
}

public sealed class ConditionHasAttack(int? min = null, int? max = null)
    : ConditionHasInteger(ConditionEnum.None, min, max)
{
    protected override int? GetValue(in ConditionArgs args) => args.OwnerMinion?.Attack.Total;
}

public sealed class ConditionHasHealth(int? min = null, int? max = null)
    : ConditionHasInteger(ConditionEnum.None, min, max)
{
    protected override int? GetValue(in ConditionArgs args) => args.OwnerMinion?.Health.Total;
}
