/*
 * Requests and replies for arena play: queueing, then readying, watching or abandoning by
 * participation id. An id that is left out becomes Guid.Empty rather than null, so a receiver has
 * to test for that value. The replies to queueing, readying and abandoning have no members of
 * their own.
 */
namespace Orvane.Core.DTO;

public sealed class QueueArenaRequest(bool samePack = false) : BaseRequest
{
    public bool SamePack { get; set; } = samePack;
}

public sealed class QueueArenaResponse : BaseResponse;

public sealed class ReadyArenaRequest(Guid participationId = default) : BaseRequest
{
    public Guid ParticipationId { get; set; } = participationId;
}

public sealed class ReadyArenaResponse : BaseResponse;

public sealed class WatchArenaRequest(Guid participationId = default) : BaseRequest
{
    public Guid ParticipationId { get; set; } = participationId;
}

/// <summary>
/// Both members may be null, so check each before use. WatchMatchResponse holds the same pair and
/// adds the unlocked achievements.
/// </summary>
public sealed class WatchArenaResponse(UserMatchModel? userMatch = null, WatchModel? watchResult = null) : BaseResponse
{
    public UserMatchModel? UserMatch { get; set; } = userMatch;
    public WatchModel? WatchResult { get; set; } = watchResult;
}

/// <summary>The reply to watching a battle, in arena and versus alike.</summary>
public sealed class WatchMatchResponse(
    UserMatchModel? userMatch = null, WatchModel? watchResult = null,
    AchievementCollection? achievementsUnlocked = null)
    : BaseResponse
{
    public UserMatchModel? UserMatch { get; set; } = userMatch;
    public WatchModel? WatchResult { get; set; } = watchResult;
    public AchievementCollection? AchievementsUnlocked { get; set; } = achievementsUnlocked;
}

public sealed class AbandonArenaRequest(Guid participationId = default) : BaseRequest
{
    public Guid ParticipationId { get; set; } = participationId;
}

public sealed class AbandonArenaResponse : BaseResponse;
