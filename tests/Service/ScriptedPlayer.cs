/*
 * Plays whole turns against the service while keeping a local copy of the board in step. PlayArena
 * repeats Shop, Ready and Watch until the outcome is no longer Continue. During Shop, each build
 * request carries the current Build, and Send replays the returned event locally with the returned
 * seed before it compares hashes. Moves and freezes stay local until the next build request takes
 * them along. Ready, Poll and Watch replace Match, and Build and Board are read through it, so a
 * board held from before such a call is out of date.
 */
using Orvane.Core.Tests.Play;

namespace Orvane.Server.Tests;

/// <summary>Plays a match on a board of its own, and resolves every reply and battle to check the service.</summary>
internal sealed class ScriptedPlayer(Client client, UserMatchModel match, int seed = 1)
{
    /// <summary>
    /// A fixed seed makes a run repeatable.
    /// </summary>
    private readonly CoreRandom _random = new(seed);

    public Client Client => client;
    public UserMatchModel Match { get; set; } = match;
    public BuildModel Build => Match.Build!;
    public BoardModel Board => Build.Board;
    /// <summary>
    /// Returning null ends the shopping for that turn.
    /// </summary>
    public Func<BoardModel, IBoardEvent?> Strategy { get; init; } = new RandomPlayer(seed).Choose;

    /// <summary>Whether it also moves pets and freezes offers at random.</summary>
    public bool Fidgets { get; init; } = true;

    public List<AchievementItem> Unlocked { get; } = [];

    /// <summary>The id of every board that it has fought, in order.</summary>
    public List<Guid> Opponents { get; } = [];

    public static async Task<UserMatchModel> Queue(Client client) =>
        await client.Post<UserMatchModel>("arena/queue", new QueueArenaRequest(samePack: true));

    public async Task<WatchModel> PlayArena()
    {
        while (true)
        {
            await Shop();
            await Ready();
            if (await Watch() is { Outcome: not MatchOutcome.Continue } result)
            {
                return result;
            }
        }
    }

    public Task Start() => Send<Try<StartTurn>>("start", new EndTurnRequest(Build));

    public async Task Shop()
    {
        // The check lets Shop carry on with a turn that has already begun.
        if (Board.CanStartTurn())
        {
            await Start();
        }

        // The cap of 30 actions ends the turn even if the strategy would go on.
        for (var count = 0; count < 30 && Strategy(Board) is { } action; count++)
        {
            await Do(action);
            Fidget();
        }

        // The end request also delivers whatever the last Fidget changed, so it has to come after
        // the loop.
        await Send<Try<EndTurn>>("end", new EndTurnRequest(Build));
        if (Build.CanName())
        {
            var request = new NameBoardRequest(Build, Build.AvailableAdjectives![1], Build.AvailableNouns![2]);
            // The name is sent twice to check that a repeat is accepted; the second reply becomes
            // the build.
            await client.Post("build/name", request);
            Match.Build = await client.Post<BuildModel>("build/name", request);
        }
    }

    /// <summary>
    /// PlayMinion arrives bare and the other actions wrapped in Try. Whatever has no request of its
    /// own, such as a reorder, is applied locally by Move.
    /// </summary>
    public Task Do(IBoardEvent action) => action switch
    {
        PlayMinion e => Send<PlayMinion>("play-minion", new PlayMinionRequest(Build, e.MinionId, e.Point, e.AimId)),
        Try<PlaySpell> { Event: var e } =>
            Send<Try<PlaySpell>>("play-spell", new PlaySpellRequest(Build, e.Spell.Id, e.Target)),
        Try<StackMinion> { Event: var e } =>
            Send<Try<StackMinion>>("Stack-minion", new StackMinionRequest(Build, e.SourceMinionId, e.TargetMinionId)),
        Try<SellMinion> e => Send<Try<SellMinion>>("sell", new SellMinionRequest(Build, e.Event.MinionId)),
        Try<RollShop> => Send<Try<RollShop>>("roll", new RollShopRequest(Build)),
        _ => Move(action),
    };

    public async Task Ready() => Match = await (Match.Mode == Mode.Arena
        ? client.Post<UserMatchModel>("arena/ready", new ReadyArenaRequest(Match.ParticipationId))
        : client.Post<UserMatchModel>("versus/ready", new ReadyVersusRequest(Match.MatchId, Match.ParticipationId)));

    public async Task<UserMatchModel> Poll() =>
        Match = await client.Get<UserMatchModel>($"user/participation/{Match.ParticipationId}");

    public async Task<WatchModel> Watch()
    {
        // The battle must be fought but not yet watched, so Watch has to follow Ready and cannot
        // run twice on one battle.
        Assert.Equal((false, null), (Match.Ready, Match.BattleWatchedOn));
        var battle = await client.Get<BattleModel>($"battle/get/{Match.BattleId}");
        Opponents.Add(battle.OpponentBoard.Id);
        // The service's result is copied first, because Resolve works on the same battle object.
        var told = (battle.Outcome, battle.EndResult);
        new BoardResolver(new SilentLogger()).Resolve(battle);
        Assert.Equal(told, (battle.Outcome, battle.EndResult));
        Assert.Equal((Board.Turn, Board.PreviousOutcome), (battle.OpponentBoard.Turn, battle.Outcome));

        var reply = await SendWatch(Board.Turn);
        // A repeated watch must give the same result but report no achievements again, or they
        // would be counted twice.
        var repeat = await SendWatch(Board.Turn);
        Assert.Equivalent(reply.WatchResult, repeat.WatchResult);
        Assert.Null(repeat.AchievementsUnlocked);
        Unlocked.AddRange(reply.AchievementsUnlocked?.GetItems() ?? []);
        // Match changes only after both requests, which need the ids and turn of the battle just
        // watched.
        Match = reply.UserMatch!;
        return reply.WatchResult!;
    }

    /// <summary>
    /// Only versus sends the turn; an arena request ignores it.
    /// </summary>
    public Task<WatchMatchResponse> SendWatch(int turn) => Match.Mode == Mode.Arena
        ? client.Post<WatchMatchResponse>("arena/watch", new WatchArenaRequest(Match.ParticipationId))
        : client.Post<WatchMatchResponse>(
            "versus/watch", new WatchVersusRequest(Match.MatchId, Match.ParticipationId, turn));

    private async Task Send<T>(string path, BuildRequest request) where T : IBoardEvent
    {
        var reply = await client.Post<BuildResponse<T>>($"build/{path}", request);
        // The service's seed makes random effects fall the same way here, without which the hashes
        // would differ.
        Resolve(reply.Event, reply.Data.Seed);
        Board.Hash = Board.Hash();
        Assert.Equal(reply.Data.Hash, Board.Hash);
        // The service has now taken in the pending moves and freezes, so they no longer count as
        // unsent.
        Board.DirtyPositions = Board.DirtyFreezes = false;
        Unlocked.AddRange(reply.Data.AchievementsUnlocked?.GetItems() ?? []);
    }

    /// <summary>
    /// Nothing is sent, so the completed task is there only to fit the switch in Do.
    /// </summary>
    private Task Move(IBoardEvent action)
    {
        Resolve(action, 0);
        Board.DirtyPositions = true;
        return Task.CompletedTask;
    }

    private void Fidget()
    {
        // Next(4) gives 0 to 3 and only 0 goes on, so about one call in four fidgets.
        if (!Fidgets || _random.Next(4) > 0)
        {
            return;
        }

        if (Board.FindLiveMinions().TakeRandomOrDefault(_random) is { } pet)
        {
            // The target is one of places 0 to 4, and may be taken or be the pet's own.
            Move(new ReorderMinion(Owner.Player, pet.Id, new Point(_random.Next(5), 0)).Try());
        }

        new RandomPlayer(_random.Next()).SometimesFreeze(Board);
        Board.DirtyFreezes = true;
    }

    /// <summary>
    /// Count runs through the whole sequence of results, so the event is played to its end before
    /// the board is hashed.
    /// </summary>
    private void Resolve(IBoardEvent action, int actionSeed) =>
        _ = new BoardResolver(new SilentLogger()).PlayEvent(action, Board, actionSeed).Count();
}
