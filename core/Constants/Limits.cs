/*
 * Collects the numeric limits and defaults of the game, grouped by the area they apply to,
 * together with the version numbers. Nearly all are compile-time constants, whose values are
 * copied into the assemblies that use them, so those must be rebuilt after a change.
 */
namespace Orvane.Core.Constants;

/// <summary>The version of the rules and of the service's interface.</summary>
public static class CoreConstants
{
    public const int MajorVersion = 0;
    public const int Version = 21;
    public const int ClientPatch = 0;
    public const int ApiPatch = 0;
}

public static class GameConstants
{
    public const int TierMax = 6;
    public const int LevelMax = 3;
    public const int GoldMax = 20;
    public const int StatsMax = 50;
}

/// <summary>
/// MaxHealth and MaxAttack follow StatsMax and change with it. MaxLevel here is 6, while
/// GameConstants.LevelMax is 3, so the two cannot stand in for each other.
/// </summary>
public static class BoardConstants
{
    public const int MaxLevel = 6;
    public const int MaxHealth = GameConstants.StatsMax;
    public const int MaxAttack = GameConstants.StatsMax;
    public const int MaxShop = 7;
    public const int DefaultArmySize = 5;
    public const int DefaultCaptainChoices = 3;
    public const int DefaultGold = 10;
    public const int DefaultGoldExtra = 1;
    public const int DefaultBoardCapacity = 7;
    public const int DefaultReserveCapacity = 0;
    public const int PlayerBoardSize = 5;
    public const int FullBoardSize = 2 * PlayerBoardSize;

    /// <summary>
    /// The two fronts are neighbours on one row of ten: with a side of 5, the player's front is at
    /// x = 4 and the opponent's at x = 5.
    /// </summary>
    public static Point PlayerFront => new(PlayerBoardSize - 1, 0);
    public static Point OpponentFront => new(PlayerBoardSize, 0);
}

public static class ArenaConstants
{
    public const int Lives = 10;
    public const int Victories = 10;
}

/// <summary>
/// The plain values must stay inside their bounds: 10 lives lies within 1 to 30, and 8 players
/// within 2 to 64.
/// </summary>
public static class VersusConstants
{
    public const int Lives = 10;
    public const int LivesMax = 30;
    public const int LivesMin = 1;
    public const int MinPlayers = 2;
    public const int MaxPlayers = 64;
    public const int PublicPlayers = 8;
    public const int TurnDurationMax = 300;
    public const int TurnDurationMin = 15;
}
