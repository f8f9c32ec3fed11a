/*
 * Describes the matches a user takes part in, along with live changes to them and the result of
 * watching a battle. A UserMatchModel holds what both modes share, and Mode tells which of Arena
 * and Versus carries the rest. The constructors that take arguments set that pair together; with
 * the setters, keeping the two in step is up to the caller.
 */
namespace Orvane.Core.Models;

/// <summary>One user's participation in one match.</summary>
public class UserMatchModel()
{
    public UserMatchModel(Guid participationId, UserMatchModelArena arena) : this()
    {
        ParticipationId = participationId;
        // Mode is virtual, so an override's setter runs here before the body of the subclass's
        // constructor.
        Mode = Mode.Arena;
        Arena = arena;
    }

    public UserMatchModel(Guid participationId, UserMatchModelVersus versus) : this()
    {
        ParticipationId = participationId;
        Mode = Mode.Versus;
        Versus = versus;
    }

    public Guid MatchId { get; set; }
    public Guid ParticipationId { get; set; }

    /// <summary>Missing from a room that has not started, and from live updates.</summary>
    public BuildModel? Build { get; set; }

    public Guid? BattleId { get; set; }
    public DateTime? BattleWatchedOn { get; set; }
    public MatchState MatchState { get; set; }
    public bool Ready { get; set; }
    public int Players { get; set; }
    public int PlayersMax { get; set; }
    public bool Private { get; set; }
    public int Version { get; set; }
    public bool? Kicked { get; set; }
    public Guid? CreatorUserId { get; set; }
    public virtual Mode Mode { get; set; }
    public UserMatchModelArena? Arena { get; set; }
    public UserMatchModelVersus? Versus { get; set; }
}

/// <summary>
/// Carries no data, so it can only tell by being present that the match is an arena one.
/// </summary>
public sealed class UserMatchModelArena;

public sealed class UserMatchModelVersus
{
    public string? Name { get; set; }
    public List<UserVersusOpponent>? Opponents { get; set; }
    public DateTime? TurnEndTime { get; set; }
    public int MaxLives { get; set; }
    public int CurrentTurn { get; set; }
    public int ActivePlayerCount { get; set; }
    public int ReadyPlayerCount { get; set; }
}

public sealed class UserVersusOpponent
{
    public string? DisplayName { get; set; }
    public string? BoardName { get; set; }
    public BattleOutcome? Outcome { get; set; }
    public int Lives { get; set; }
    public List<MinionModel>? Minions { get; set; }
}

/// <summary>A message of the live hub about one participation.</summary>
public abstract class UserMatchChange
{
    public Guid ParticipationId { get; set; }
}

/// <summary>
/// The counts share their names and types with those in UserMatchModelVersus, and the inherited
/// ParticipationId tells whose match they belong to.
/// </summary>
public sealed class UserMatchChangeVersusPlayerCount : UserMatchChange
{
    public int ActivePlayerCount { get; set; }
    public int ReadyPlayerCount { get; set; }
}

/// <summary>Where the match stands once a battle has been watched.</summary>
public sealed class WatchModel(MatchOutcome outcome, int? points)
{
    /// <summary>
    /// Starts with the default outcome and no points, to be filled through the setters. TotalPoints
    /// is null after either constructor.
    /// </summary>
    public WatchModel() : this(default, null)
    {
    }

    public MatchOutcome Outcome { get; set; } = outcome;
    public int? Points { get; set; } = points;
    public int? TotalPoints { get; set; }
}
