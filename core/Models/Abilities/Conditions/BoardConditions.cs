/*
 * Tests the state of the game rather than particular pets: the phase, the last outcome, the food
 * shop, a computed number, repetition and chance. Each Check reads what it needs from the args and
 * changes nothing on the board, though a chance roll advances the random source.
 */
namespace Orvane.Core.Models.Abilities.Conditions;

public sealed class ConditionBattle(ConditionEnum conditionEnum) : ConditionBase(conditionEnum)
{
    public override bool Check(in ConditionArgs args) => args.Board.IsBattle();
}

public sealed class ConditionBuild(ConditionEnum conditionEnum) : ConditionBase(conditionEnum)
{
    public override bool Check(in ConditionArgs args) => args.Board.IsBuild();
}

public sealed class ConditionPreviousOutcome(
    ConditionEnum conditionEnum = ConditionEnum.None,
    BattleOutcome outcome = BattleOutcome.Incomplete) : ConditionBase(conditionEnum)
{
    public BattleOutcome Outcome { get; set; } = outcome;

    public override bool Check(in ConditionArgs args) => args.Board.PreviousOutcome == Outcome;
}

/// <summary>
/// A missing shop counts as 0 foods, so Maximum 0 without a minimum passes for an absent shop as
/// well as an empty one.
/// </summary>
public sealed class ConditionCountSpells(ConditionEnum conditionEnum) : ConditionBase(conditionEnum)
{
    public int? Maximum { get; set; }
    public int? Minimum { get; set; }

    // A shop read from a file may keep an empty slot, and that is no food.
    public override bool Check(in ConditionArgs args) =>
        IsWithin(args.Board.SpellShop?.Count(food => food is not null) ?? 0, Minimum, Maximum);

    public ConditionCountSpells WithMinimum(int? value)
    {
        Minimum = value;
        return this;
    }

    public ConditionCountSpells WithMaximum(int? value)
    {
        Maximum = value;
        return this;
    }
}

/// <summary>
/// Zero fails, as the comparison is strict.
/// </summary>
public sealed class ConditionIsPositive(ConditionEnum conditionEnum, ParameterInt parameter)
    : ConditionBase(conditionEnum)
{
    public ParameterInt Parameter { get; set; } = parameter;

    public override bool Check(in ConditionArgs args) => Parameter.GetValue(args) > 0;
}

public sealed class ConditionNoRepeats : ConditionBase
{
    /// <summary>
    /// Passes when there is no event. A copy whose count EffectRepeatTrigger raised from 0 to 1
    /// fails.
    /// </summary>
    public override bool Check(in ConditionArgs args) => args.TriggerEvent is not { Repetitions: > 0 };
}

/// <summary>Rolls in the initial phase only, so that testing the trigger again does not roll again.</summary>
public sealed class ConditionChance(int chance) : ConditionBase
{
    /// <summary>In percent.</summary>
    public int Chance { get; set; } = chance;

    /// <summary>
    /// The bound is inclusive: with Chance 25, a roll of 0.25 passes and 0.26 fails. Without a
    /// random source in the args, the shared one is used.
    /// </summary>
    public override bool Check(in ConditionArgs args) =>
        args.TriggerPhase == TriggerPhase.Activation
        || (args.Random ?? ListExtensions.Random).NextDouble() * 100 <= Chance;
}
