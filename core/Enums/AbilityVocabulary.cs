/*
 * The words in which abilities are described: positions, sides, comparisons, conditions, auras and
 * the result of a trigger check. Values are numbered explicitly, so reordering the lines changes
 * nothing, but renumbering alters the meaning of any number already stored or sent.
 */
namespace Orvane.Core.Enums;

/// <summary>
/// Zero is Last, so an unset position means the last place, not the first.
/// </summary>
public enum AbsolutePosition
{
    Last = 0,
    SecondLast = 1,
    First = 2,
    SecondFirst = 3,
}

public enum Aura
{
    DoubleAbilityAhead = 0,
    DoubleSpellPower = 1,
    DoublePerkAhead = 2,
    ExtraAbilityDamage = 3,
    DoubleFaints = 4,
}

public enum BoardTag
{
    GainsGold = 0,
}

/// <summary>
/// Offers equality alone, as true and false have no useful order; Operator adds the four ordered
/// comparisons for numbers.
/// </summary>
public enum BoolOperator
{
    Equal = 0,
    NotEqual = 1,
}

/// <summary>
/// Health comes first here, while DebugPrinters passes attack first and then health. Do not use the
/// value as an index into that pair.
/// </summary>
public enum BuffType
{
    Health = 0,
    Attack = 1,
}

/// <summary>The key of a condition's rule text.</summary>
public enum ConditionEnum
{
    None = 0,
    HasStrawberryFriend = 1,
    HasLevel3Friend = 2,
    HasEmptySpace = 3,
    HasGold = 4,
    Has1Gold = 5,
    Has2Gold = 6,
    Has3Gold = 7,
    HasTrumpets = 8,
    WasPreviousOutcomeLost = 9,
    IsBattle = 10,
    IsBuild = 11,
    IsHighestFriendlyTier = 12,
    IsLowestFriendlyTier = 13,
    IsAttackOrLess = 14,
    IsItTier = 15,
    IsSpellShopEmpty = 16,
}

public enum Operator
{
    Equal = 0,
    LessThan = 1,
    LessThanOrEqual = 2,
    GreaterThan = 3,
    GreaterThanOrEqual = 4,
}

/// <summary>Which pet a per-pet parameter reads.</summary>
public enum Origin
{
    Source = 0,
    Target = 1,
    TriggerSource = 2,
    TriggerTarget = 3,
}

public enum PowerEnum
{
    None = 0,
}

public enum RelativePosition
{
    Ahead = 0,
    Behind = 1,
    Both = 2,
}

/// <summary>A side, relative to an ability's owner.</summary>
public enum Team
{
    Friendly = 0,
    Enemy = 1,
}

public enum TriggerLimitType
{
    All = 0,
    Battle = 1,
    Build = 2,
}

/// <summary>
/// Ok is zero; the other values tell why a trigger did not run.
/// </summary>
public enum TriggerStatus
{
    Ok = 0,
    WrongTrigger = 1,
    ConditionFailed = 2,
    TriggerLimitReached = 3,
}
