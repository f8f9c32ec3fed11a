/*
 * Fixed vocabularies for accounts, achievements, analytics, metrics, news and products. The
 * numbers are explicit, and zero is what an unset member reads.
 */
namespace Orvane.Core.Enums;

public enum AbandonState
{
    None = 0,
    Warning = 1,
    Enabled = 2,
}

public enum AchievementType
{
    MinionsMax = 0,
    MinionsVictory = 1,
    MinionsFlawless = 2,
}

public enum AnalyticsType
{
    TurnEnd = 0,
    PlayMinion = 1,
    RollShop = 2,
    PlaySpell = 3,
    SellMinion = 4,
    BattleComplete = 5,
    MatchAbandon = 6,
    MatchStart = 7,
    MatchCompleted = 8,
}

/// <summary>
/// Zero means AlreadyConfirmed, which is therefore what a SendConfirmEmailResponse built without an
/// argument reports.
/// </summary>
public enum ConfirmedEmail
{
    AlreadyConfirmed = 0,
    SentConfirmEmail = 1,
}

public enum MetricEnum
{
    MatchesLost = 0,
    MatchesWon = 1,
    MatchesAbandon = 2,
    BattlesLost = 3,
    BattlesTied = 4,
    BattlesWon = 5,
    PointsWon = 6,
    MinionBought = 7,
    MinionEndTurn = 8,
    SpellBought = 9,
}

public enum NewsType
{
    NewsAnnouncement = 0,
    NewsOneliner = 1,
}

public enum ProductType
{
    Pack = 0,
    Cosmetic = 1,
    Background = 2,
}

/// <summary>
/// Has the same names and numbers as NewsType but is a separate type, so converting between them
/// takes a cast.
/// </summary>
public enum TextType
{
    NewsAnnouncement = 0,
    NewsOneliner = 1,
}
