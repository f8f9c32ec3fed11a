/*
 * Requests and replies for versus matches, from public queueing and private lobbies to the turns
 * themselves. A private match is addressed by its name while it is created, joined, publicized and
 * started. Readying, watching, leaving and abandoning use the match and participation ids instead.
 * Ids left out become Guid.Empty and a turn left out becomes 0, so neither can be told from a
 * value sent on purpose.
 */
namespace Orvane.Core.DTO;

public sealed class QueuePublicVersusRequest(bool samePack = false) : BaseRequest
{
    public bool SamePack { get; set; } = samePack;
}

public sealed class QueuePublicVersusResponse : BaseResponse;

/// <summary>A rule left null is the standard one.</summary>
public sealed class CreatePrivateVersusRequest(string? matchName = null, int playerCount = 0) : BaseRequest
{
    public string? MatchName { get; set; } = matchName;
    public int PlayerCount { get; set; } = playerCount;
    public PackMode? PacksMode { get; set; }
    public StartLivesMode? StartLivesMode { get; set; }
    public int? StartLivesAmount { get; set; }
    public LossPointsMode? LossLivesMode { get; set; }
    public TurnDurationMode? TurnDuration { get; set; }
    public int? TurnDurationAmount { get; set; }
}

public sealed class CreatePrivateVersusResponse : BaseResponse;

public sealed class JoinPrivateVersusRequest(string? matchName = null) : BaseRequest
{
    public string? MatchName { get; set; } = matchName;
}

public sealed class JoinPrivateVersusResponse : BaseResponse;

public sealed class PublicizePrivateVersusRequest(string? matchName = null) : BaseRequest
{
    public string? MatchName { get; set; } = matchName;
}

public sealed class PublicizeVersusResponse(UserMatchModel? userMatch = null) : BaseResponse
{
    public UserMatchModel? UserMatch { get; set; } = userMatch;
}

public sealed class StartPrivateVersusRequest(string? matchName = null) : BaseRequest
{
    public string? MatchName { get; set; } = matchName;
}

public sealed class StartPrivateVersusResponse(UserMatchModel? userMatch = null) : BaseResponse
{
    public UserMatchModel? UserMatch { get; set; } = userMatch;
}

/// <summary>
/// Unlike ReadyArenaRequest it names the match and turn too, so a receiver can tell which turn the
/// call was made for.
/// </summary>
public sealed class ReadyVersusRequest(Guid matchId = default, Guid participationId = default, int turn = 0)
    : BaseRequest
{
    public Guid MatchId { get; set; } = matchId;
    public Guid ParticipationId { get; set; } = participationId;
    public int Turn { get; set; } = turn;
}

public sealed class ReadyVersusResponse : BaseResponse;

public sealed class WatchVersusRequest(Guid matchId = default, Guid participationId = default, int turn = 0)
    : BaseRequest
{
    public Guid MatchId { get; set; } = matchId;
    public Guid ParticipationId { get; set; } = participationId;
    public int Turn { get; set; } = turn;
}

/// <summary>
/// Both members may be null. WatchMatchResponse holds the same pair plus achievements.
/// </summary>
public sealed class WatchVersusResponse(UserMatchModel? userMatch = null, WatchModel? watchResult = null) : BaseResponse
{
    public UserMatchModel? UserMatch { get; set; } = userMatch;
    public WatchModel? WatchResult { get; set; } = watchResult;
}

/// <summary>
/// Has the same two ids as AbandonVersusRequest; the type alone separates leaving from abandoning.
/// </summary>
public sealed class LeaveVersusRequest(Guid matchId = default, Guid participationId = default) : BaseRequest
{
    public Guid MatchId { get; set; } = matchId;
    public Guid ParticipationId { get; set; } = participationId;
}

public sealed class LeaveVersusResponse : BaseResponse;

public sealed class AbandonVersusRequest(Guid matchId = default, Guid participationId = default) : BaseRequest
{
    public Guid MatchId { get; set; } = matchId;
    public Guid ParticipationId { get; set; } = participationId;
}

public sealed class AbandonVersusResponse : BaseResponse;

public sealed class FetchVersusDateTimeRequest;

/// <summary>
/// Without an argument the time is DateTimeOffset.MinValue, not the current time.
/// </summary>
public sealed class FetchVersusDateTimeResponse(DateTimeOffset dateTime = default)
{
    public DateTimeOffset DateTime { get; set; } = dateTime;
}
