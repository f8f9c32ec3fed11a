/*
 * Carries a player through a versus match: queueing, joining or creating one, starting it,
 * readying and watching each turn, then leaving or abandoning. Every operation posts a request,
 * except the fetch of the server's time, and those that bring back match data hand it to OnData
 * together with the change to make in the signed-in user. The three ways in share
 * EnterVersusAsync, which adds a match to the user's list; later calls update the match already
 * held there.
 */
namespace Orvane.Client.Services;

public sealed partial class ServiceWeb
{
    /// <summary>
    /// The stored flag is sent negated: a stored true goes out as false.
    /// </summary>
    public Task<ServiceResponse<UserMatchModel>> QueuePublicVersusAsync() => EnterVersusAsync(
        "versus/queue-public", new QueuePublicVersusRequest(!Persist.Get<bool>(PersistKey.VersusOpponentAllPacks)));

    public Task<ServiceResponse<UserMatchModel>> JoinVersusAsync(string matchName) =>
        EnterVersusAsync("versus/join-private", new JoinPrivateVersusRequest(matchName));

    /// <param name="builder">Sets whichever rules are not to be the standard ones.</param>
    public Task<ServiceResponse<UserMatchModel>> CreateVersusAsync(
        string matchName, int playerCount, Action<CreatePrivateVersusRequest>? builder = null)
    {
        // The builder runs on the finished request and before the post, so what it sets overrides
        // the constructor's values.
        var request = new CreatePrivateVersusRequest(matchName, playerCount);
        builder?.Invoke(request);
        return EnterVersusAsync("versus/create-private", request);
    }

    /// <summary>
    /// Present is asked about the match inside the reply, not the reply itself, because the update
    /// below uses that match without a null check.
    /// </summary>
    public Task<ServiceResponse<PublicizeVersusResponse>> PublicizeVersusAsync(string matchName) => OnData(
        PostHttpRequestAsync<PublicizeVersusResponse>(
            "versus/publicize-private",
            new PublicizePrivateVersusRequest(matchName),
            reply => Present(reply?.UserMatch)),
        reply => User?.UpdateMatch(reply.UserMatch!));

    public Task<ServiceResponse<StartPrivateVersusResponse>> StartVersusAsync(string matchName) => OnData(
        PostHttpRequestAsync<StartPrivateVersusResponse>(
            "versus/start-private", new StartPrivateVersusRequest(matchName), reply => Present(reply?.UserMatch)),
        reply => User?.UpdateVersus(reply.UserMatch!));

    public async Task<ServiceResponse<UserMatchModel>> ReadyVersusAsync(
        UserMatchModel userMatch, ServiceRequestSettings? settings = null)
    {
        var request = new ReadyVersusRequest(userMatch.MatchId, userMatch.ParticipationId, TurnOf(userMatch));
        // With no user nothing is sent and the caller gets a blank response, where
        // WatchVersusAsync gives null. User is tested again in the callback since it can change
        // during the await.
        return HasUser
            ? await OnData(
                PostHttpRequestAsync<UserMatchModel>("versus/ready", request, Present, settings),
                match => User?.UpdateVersus(match))
            : new ServiceResponse<UserMatchModel>();
    }

    /// <summary>Null when nobody is signed in.</summary>
    public async Task<ServiceResponse<WatchMatchResponse>?> WatchVersusAsync(
        UserMatchModel userMatch, ServiceRequestSettings? settings = null)
    {
        var request = new WatchVersusRequest(userMatch.MatchId, userMatch.ParticipationId, TurnOf(userMatch));
        return HasUser
            ? await OnData(
                PostHttpRequestAsync<WatchMatchResponse>("versus/watch", request, Present, settings), KeepWatched)
            : null;
    }

    public Task<ServiceResponse<LeaveVersusResponse>> LeaveVersusAsync(UserMatchModel userMatch) =>
        QuitAsync<LeaveVersusResponse>(
            "versus/leave", new LeaveVersusRequest(userMatch.MatchId, userMatch.ParticipationId), userMatch);

    public Task<ServiceResponse<AbandonVersusResponse>> AbandonVersusAsync(UserMatchModel userMatch) =>
        QuitAsync<AbandonVersusResponse>(
            "versus/abandon", new AbandonVersusRequest(userMatch.MatchId, userMatch.ParticipationId), userMatch);

    public Task<ServiceResponse<FetchVersusDateTimeResponse>> FetchVersusServerDataTimeAsync() =>
        GetHttpRequestAsync<FetchVersusDateTimeResponse>("versus/datetime", Present);

    /// <summary>
    /// A match without a build counts as turn 0, so ready and watch requests can be made before the
    /// first board exists.
    /// </summary>
    private static int TurnOf(UserMatchModel match) => match.Build?.Board.Turn ?? 0;

    private Task<ServiceResponse<UserMatchModel>> EnterVersusAsync(string uri, BaseRequest request) =>
        OnData(PostHttpRequestAsync<UserMatchModel>(uri, request, Present), match => User?.VersusMatches.Add(match));
}
