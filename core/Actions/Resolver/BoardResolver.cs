namespace Orvane.Core.Actions.Resolver;

/// <summary>
/// The entry to the rules: resolves build steps and battles from explicit seeds, so that client and service reach the
/// same board. A resolver serves one thread; different resolvers share nothing.
/// </summary>
public sealed partial class BoardResolver(ICoreLogger logger)
{
    /// <summary>The current or last resolution. A battle adds to it, so each battle needs a new resolver.</summary>
    public BattleState State { get; private set; } = new();

    public static int CalculateUserSeed(Guid userId, int masterSeed) => userId.ToLossyInt();

    /// <inheritdoc cref="PlayEvent(List{IBoardEvent}, BoardModel, int)"/>
    public IEnumerable<IBoardEvent> PlayEvent(IBoardEvent e, BoardModel board, int seed) => PlayEvent([e], board, seed);

    /// <summary>
    /// Resolves a build step on the board itself and yields every event of its log. The sequence is lazy: the board is
    /// final only once it has been read to its end.
    /// </summary>
    public IEnumerable<IBoardEvent> PlayEvent(List<IBoardEvent> events, BoardModel board, int seed)
    {
        var seeds = new CoreRandom(seed);
        var state = new BattleState
        {
            Seed = seed,
            PlayerSeed = seeds.Next(int.MaxValue),
            OpponentSeed = seeds.Next(int.MaxValue),
            BoardModel = board,
        };
        State = state;

        var streams = (state.PlayerSeed, state.OpponentSeed, seed);
        var bus = new Resolution(logger, CreateSystems(), board, state, streams, isRegistry: true).Bus;
        events.ForEach(bus.Add);
        foreach (var step in bus.Loop())
        {
            yield return step.EventLog[step.ReturnIndex];
        }
    }

    /// <summary>Fights the record's battle, writes its outcome and end result, and returns the grid.</summary>
    public BoardModel Resolve(BattleModel battleModel)
    {
        var grid = battleModel.UserBoard.Copy().Merge(battleModel.OpponentBoard.Copy().MirrorHorizontally());
        var (userId, opponentId, seed) = (battleModel.User.Id, battleModel.Opponent.Id, battleModel.Seed);
        var playerSeed = CalculateUserSeed(userId, seed);
        if (playerSeed == 0)
        {
            logger.Warn($"Calculated a zero seed from player user id {userId} and master seed {seed}");
        }

        var opponentSeed = CalculateUserSeed(opponentId, seed);
        if (opponentSeed == 0)
        {
            logger.Warn($"Calculated a zero seed from opponentSeed user id {opponentId}  and master seed {seed}");
        }

        var state = RunBattle(grid, seed, playerSeed, opponentSeed);
        battleModel.Outcome = state.Outcome;
        battleModel.EndResult = state.EndResult.GetValueOrDefault();
        return grid;
    }

    /// <summary>Merges the boards and fights to the end. Their minions are used up, so callers pass copies.</summary>
    public BattleState Run(
        BoardModel playerBoard,
        BoardModel opponentBoard,
        int masterSeed,
        BattleUserModel player,
        BattleUserModel opponent,
        bool mirrorOpponentShip) =>
        RunBattle(
            playerBoard.Merge(mirrorOpponentShip ? opponentBoard.MirrorHorizontally() : opponentBoard),
            masterSeed,
            CalculateUserSeed(player.Id, masterSeed),
            CalculateUserSeed(opponent.Id, masterSeed));

    public static IEnumerable<BattleState> ResolverLoop(SystemManager manager) => manager.Loop();

    public BattleState RunBattle(BoardModel battleGrid, int masterSeed, int playerSeed, int opponentSeed) =>
        ProcessBattle(battleGrid, masterSeed, playerSeed, opponentSeed).Last();
}
