/*
 * Performs the moves of the building phase, from starting a turn to committing the board. Each
 * public method describes its move twice, as a request for the service and as an event or delegate
 * for this machine, and ActAsync or PickAsync uses one of them depending on HasUser. Moves handled
 * by ActAsync answer with an event, a seed and a board hash, which the caller then resolves on its
 * own build; picks answer with a whole new build. ResolveLocal does change the build it is given,
 * which is why ActAsync hands it a copy.
 */
namespace Orvane.Client.Services;

// No operation changes the caller's build. With nobody signed in, each is played out on a copy and answered as the
// service would answer it.
public sealed partial class ServiceWeb
{
    public Task<ServiceResponse<StartTurnResponse>> StartTurnAsync(BuildModel build) => ActAsync(
        "build/start", build, new EndTurnRequest(build), new StartTurn(Owner.Player, null).Try(),
        (data, action, _) => new StartTurnResponse(data, action));

    public Task<ServiceResponse<RollShopResponse>> RollShopAsync(BuildModel build) => ActAsync(
        "build/roll", build, new RollShopRequest(build), new RollShop(Owner.Player, false, false).Try(),
        (data, action, _) => new RollShopResponse(data, action));

    /// <summary>
    /// The request and the event must be built from the same values, or the move would differ
    /// between signed-in and offline play.
    /// </summary>
    public Task<ServiceResponse<PlayMinionResponse>> PlayMinionAsync(
        BuildModel build, MinionModel minion, Point point, ItemId? aim = null) => ActAsync(
        "build/play-minion", build, new PlayMinionRequest(build, minion.Id, point, aim),
        new PlayMinion(Owner.Player, minion.Id, point, aim),
        (data, action, _) => new PlayMinionResponse(data, action));

    public Task<ServiceResponse<StackMinionResponse>> StackMinionAsync(
        BuildModel build, MinionModel minion, ItemId targetMinionId) => ActAsync(
        "build/Stack-minion", build, new StackMinionRequest(build, minion.Id, targetMinionId),
        new StackMinion(Owner.Player, minion.Id, targetMinionId).Try(),
        (data, action, _) => new StackMinionResponse(data, action));

    public Task<ServiceResponse<PlaySpellResponse>> PlaySpellAsync(
        BuildModel build, SpellModel spell, ItemId? aim = null) => ActAsync(
        "build/play-spell", build, new PlaySpellRequest(build, spell.Id, aim),
        new PlaySpell(Owner.Player, spell, aim).Try(),
        (data, action, _) => new PlaySpellResponse(data, action));

    public Task<ServiceResponse<SellMinionResponse>> SellMinionAsync(BuildModel build, ItemId id) => ActAsync(
        "build/sell", build, new SellMinionRequest(build, id), new SellMinion(Owner.Player, id).Try(),
        (data, action, _) => new SellMinionResponse(data, action));

    /// <summary>
    /// The one answer here that uses the board: its State is read from the copy after the event has
    /// been resolved, not from the caller's build.
    /// </summary>
    public Task<ServiceResponse<EndTurnResponse>> EndTurnAsync(BuildModel build) => ActAsync(
        "build/end", build, new EndTurnRequest(build), new EndTurn(Owner.Player).Try(),
        (data, action, board) => new EndTurnResponse(data, action, board.State));

    public Task<ServiceResponse<BuildModel>> PickCaptainAsync(BuildModel build, CaptainEnum captain) =>
        PickAsync("build/captain", build, new PickCaptainRequest(build, captain), copy => copy.PickCaptain(captain));

    public Task<ServiceResponse<BuildModel>> PickNameAsync(
        BuildModel build, string? adjective, string? noun) => PickAsync(
        "build/name", build, new NameBoardRequest(build, adjective, noun), copy => copy.PickName(adjective, noun));

    /// <summary>
    /// Offline there is nowhere to commit to, so an empty success is returned and the build is not
    /// looked at.
    /// </summary>
    public async Task<ServiceResponse<CommitBoardResponse>> CommitBoardAsync(BuildModel build) => HasUser
        ? await PostHttpRequestAsync<CommitBoardResponse>("build/commit", new CommitBoardRequest(build))
        : ServiceResponse.CreateFake(new CommitBoardResponse(), success: true);

    /// <summary>Resolves the event on this very build, with a fresh seed.</summary>
    public BuildResponseData ResolveLocal(IBoardEvent action, BuildModel build)
    {
        // Travels back with the answer, since resolving the same event with another seed could
        // give another board.
        var seed = Random.Shared.Next();

        // Nothing is resolved until the events are asked for.
        _ = new BoardResolver(_logger).PlayEvent(action, build.Board, seed).Count();
        // Has to come after the events were counted, as the hash stands for the board that
        // results. Taken earlier, it would describe the board before the move.
        return new BuildResponseData(seed, BoardExtensions.Hash(build.Board));
    }

    /// <summary>
    /// The online branch accepts a reply only with both Data and Event, so Unlock can read
    /// reply.Data without a check. The offline branch has no achievements to unlock.
    /// </summary>
    private async Task<ServiceResponse<TReply>> ActAsync<TEvent, TReply>(
        string uri, BuildModel build, BuildRequest request, TEvent action,
        Func<BuildResponseData, TEvent, BoardModel, TReply> answerOffline)
        where TEvent : class, IBoardEvent
        where TReply : BuildResponse<TEvent>
    {
        if (HasUser)
        {
            return await OnData(
                PostHttpRequestAsync<TReply>(uri, request, reply => reply is { Data: not null, Event: not null }),
                reply => Unlock(reply.Data.AchievementsUnlocked));
        }

        // Resolving may change the records in an event, and the caller has yet to resolve this one.
        var copy = build.Copy();
        var data = ResolveLocal(CoreJson.Clone(action), copy);
        // The answer carries the untouched action. Of the copy, only the hash, and for the end of
        // a turn the State, reach the caller.
        return ServiceResponse.CreateFake(answerOffline(data, action, copy.Board), success: true);
    }

    /// <summary>
    /// There is no event for the caller to replay: it must take over the returned build, as its own
    /// one is left without the pick.
    /// </summary>
    private async Task<ServiceResponse<BuildModel>> PickAsync(
        string uri, BuildModel build, BuildRequest request, Action<BuildModel> pickOffline)
    {
        if (HasUser)
        {
            return await PostHttpRequestAsync<BuildModel>(uri, request, Present);
        }

        var copy = build.Copy();
        pickOffline(copy);
        return ServiceResponse.CreateFake(copy, success: true);
    }
}
