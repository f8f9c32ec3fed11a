/*
 * Carries an arena match from the queue through ready and watch, or to its abandonment, and writes
 * each successful reply into the matches held by User. For ready and watch, HasUser decides
 * between the service and the local versions, ReadyLocal and WatchLocal. The local watch needs the
 * battle that the local ready left behind, so the two must run in that order. The rest fetches
 * single battles and boards by id.
 */
namespace Orvane.Client.Services;

public sealed partial class ServiceWeb
{
    /// <summary>
    /// The stored choice is sent negated: a stored true for all packs goes out as false.
    /// </summary>
    public Task<ServiceResponse<UserMatchModel>> QueueArenaAsync() => OnData(
        PostHttpRequestAsync<UserMatchModel>(
            "arena/queue", new QueueArenaRequest(!Persist.Get<bool>(PersistKey.ArenaOpponentAllPacks)), Present),
        match => User?.ArenaMatch = match);

    /// <summary>
    /// The new state comes back in the response. The match passed in is read only for its
    /// ParticipationId, or cloned when nobody is signed in, so callers should go on with the
    /// returned one.
    /// </summary>
    public async Task<ServiceResponse<UserMatchModel>> ReadyArenaAsync(
        UserMatchModel userMatch, ServiceRequestSettings? settings = null) => HasUser
        ? await OnData(
            PostHttpRequestAsync<UserMatchModel>(
                "arena/ready", new ReadyArenaRequest(userMatch.ParticipationId), Present, settings),
            match => User?.UpdateMatch(match))
        : ReadyLocal(userMatch);

    /// <summary>With nobody signed in, null unless the battle was fought on this machine.</summary>
    public async Task<ServiceResponse<WatchMatchResponse>?> WatchArenaAsync(
        UserMatchModel userMatch, ServiceRequestSettings? settings = null) => HasUser
        ? await OnData(
            PostHttpRequestAsync<WatchMatchResponse>(
                "arena/watch", new WatchArenaRequest(userMatch.ParticipationId), Present, settings),
            reply =>
            {
                KeepWatched(reply);
                Unlock(reply.AchievementsUnlocked);
            })
        : WatchLocal(userMatch);

    public Task<ServiceResponse<AbandonArenaResponse>> AbandonArenaAsync(UserMatchModel userMatch) =>
        QuitAsync<AbandonArenaResponse>("arena/abandon", new AbandonArenaRequest(userMatch.ParticipationId), userMatch);

    /// <summary>With nobody signed in, only the battle of a match fought on this machine; else null.</summary>
    public Task<ServiceResponse<BattleModel>?> GetBattleAsync(Guid battleId) => !HasUser && GetLocalBattle(battleId) is { } local
        ? Task.FromResult<ServiceResponse<BattleModel>?>(local)
        : GetWithUserAsync<BattleModel>($"battle/get/{battleId}", "battle", Present);

    /// <summary>
    /// Present turns a success with an empty body into a failure, here and in the debug calls
    /// below, so Success implies that Data is there.
    /// </summary>
    public Task<ServiceResponse<BattleModel>> GetAnalyticsBattle(int analyticsId) =>
        GetHttpRequestAsync<BattleModel>($"debug/battle-from-analytics/{analyticsId}", Present);

    public Task<ServiceResponse<Tuple<BoardModel, Guid>>> GetGhostBoardDebug(Guid id) =>
        GetHttpRequestAsync<Tuple<BoardModel, Guid>>($"debug/get-ghost-board?id={id}", Present);

    public Task<ServiceResponse<BoardModel>> GetGhostBoardDebug(Guid boardId, int turn) =>
        GetHttpRequestAsync<BoardModel>($"debug/get-ghost-board-by-board-id?boardId={boardId}&turn={turn}", Present);

    public Task<ServiceResponse<BattleModel>> GetHistoryBattleDebug(Guid id) =>
        GetHttpRequestAsync<BattleModel>($"debug/get-history-battle?id={id}", Present);

    // Left as it was, the user's own record would bring the watched battle back in the next turn.
    private void KeepWatched(WatchMatchResponse reply)
    {
        // The service may answer without a match; the user's record then stays as it is.
        if (reply.UserMatch is { } match)
        {
            User?.UpdateMatch(match);
        }
    }

    /// <summary>
    /// No record is demanded of the reply, so an empty success still removes the match. After a
    /// failure it stays, and the player can try again.
    /// </summary>
    private Task<ServiceResponse<T>> QuitAsync<T>(string uri, BaseRequest request, UserMatchModel match) =>
        OnSuccess(PostHttpRequestAsync<T>(uri, request), _ => User?.RemoveMatchByParticipation(match.ParticipationId));
}
