/*
 * Qualifies game events: who invoked a card, what dealt damage or destroyed a pet, and how a pet
 * was summoned. Where there is a Standard or None it is zero, so an unset qualifier reads as the
 * ordinary case.
 */
namespace Orvane.Core.Enums;

public enum AbilityType
{
    Minion = 0,
    Perk = 1,
}

public enum CardInvoker
{
    Player = 0,
    Ability = 1,
}

public enum DamageType
{
    Attack = 0,
    Ability = 1,
}

public enum DestroyCause
{
    None = 0,
    Ability = 1,
    Damage = 2,
}

public enum DestroyType
{
    Standard = 0,
    Swallow = 1,
}

public enum ExpType
{
    Standard = 0,
    MinionStack = 1,
}

public enum GainLivesType
{
    Standard = 0,
    Regain = 1,
}

public enum PlayType
{
    Play = 0,
    Stack = 1,
}

public enum SetMinionStatsType
{
    Standard = 0,
    DamageLike = 1,
}

public enum SummonSubType
{
    Summon = 0,
    Transform = 1,
    Adhoc = 2,
}

public enum SummonType
{
    Play = 0,
    Ability = 1,
    Trumpets = 2,
    Reorder = 3,
    Perk = 4,
    Push = 5,
}
