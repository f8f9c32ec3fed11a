/*
 * Fights a battle on one merged grid and decides who won. ProcessBattle has BeginBattle fill State
 * and build the resolution, then takes phases from Phases one at a time, adds each to the bus and
 * drains the bus before asking for the next. After each phase IsBattleResolved looks at the grid,
 * and the first result other than Incomplete goes to Finalise, which ends the sequence. All of it
 * works on the resolver's one State object, and nothing runs until the caller reads the sequence.
 */
namespace Orvane.Core.Actions.Resolver;

public sealed partial class BoardResolver
{
    /// <summary>
    /// Lies below LastTurn, so the turn limit cannot end a battle in its prebattle phases, and
    /// differs from turn 0, the first real turn.
    /// </summary>
    private const int BeforeFirstTurn = -1;
    private const int LastTurn = 40;
    private const int MaxStartRerolls = 100;

    /// <summary>
    /// Builds new event objects on each read, as does BattleTurnPhases, so no turn puts an event on
    /// the bus that an earlier turn has already used.
    /// </summary>
    public static List<IBoardEvent> PreBattlePhases => [new StartBattle(), new PhaseCleanup()];

    public static List<IBoardEvent> BattleTurnPhases => [new PhaseTrade(), new PhaseCleanup(), new PhaseMove()];

    /// <summary>A side is beaten when it has neither a live minion nor trumpets to summon one with.</summary>
    public static bool IsBattleResolved(int turn, BoardModel battleGrid, out BattleOutcome outcome)
    {
        var player = battleGrid.HasLiveMinion(Owner.Player);
        var opponent = battleGrid.HasLiveMinion(Owner.Opponent);
        var playerTrumpets = battleGrid.Trumpets > 0;
        var opponentTrumpets = battleGrid.OpponentTrumpets > 0;
        // The first matching arm wins, so from turn 40 on the result is a draw even if one side is
        // already beaten. Trumpets keep a side with no minions in the fight: with (false, true)
        // and 2 player trumpets no arm matches before the last, and the battle stays Incomplete.
        outcome = (player, opponent) switch
        {
            _ when turn >= LastTurn => BattleOutcome.Draw,
            (false, false) when !playerTrumpets && !opponentTrumpets => BattleOutcome.Draw,
            (false, true) when !playerTrumpets => BattleOutcome.EnemyWon,
            (true, false) when !opponentTrumpets => BattleOutcome.PlayerWon,
            _ => BattleOutcome.Incomplete,
        };
        return outcome != BattleOutcome.Incomplete;
    }

    /// <summary>
    /// Fights on a merged grid, lazily. Yields <see cref="State"/> once for each logged event, and a last time with
    /// the outcome and the end result.
    /// </summary>
    public IEnumerable<BattleState> ProcessBattle(BoardModel board, int masterSeed, int playerSeed, int opponentSeed)
    {
        var resolution = BeginBattle(board, masterSeed, playerSeed, opponentSeed);
        // Phases runs in step with this loop: it moves on, and raises state.Turn, only when the
        // next phase is asked for. A battle that is decided here therefore leaves state.Turn at
        // the turn that decided it.
        foreach (var (turn, phase) in Phases(resolution.State))
        {
            resolution.Bus.Add(phase);
            foreach (var step in resolution.Bus.Loop())
            {
                // Only the steps of a turn are traced one by one; those before the first turn are not.
                if (turn != BeforeFirstTurn)
                {
                    logger.TraceLazily($"[Resolver] Resolving {step.LastEvent}");
                }

                yield return step;
            }

            // Checked after each phase, not each turn, so a side beaten in the trade skips that
            // turn's cleanup and move. It also means that turn 40 gets no further than its first
            // phase.
            if (IsBattleResolved(turn, board, out var outcome))
            {
                // Only a battle decided in its turns says so; one over before its first turn does not.
                if (turn != BeforeFirstTurn)
                {
                    logger.TraceLazily($"[Resolver] Battle resolved with outcome {outcome}.");
                }

                // Outcome and EndResult are set only here, so a caller that stops reading earlier
                // finds neither of them written.
                yield return Finalise(resolution, outcome);
                yield break;
            }
        }
    }

    private IEnumerable<(int Turn, IBoardEvent Phase)> Phases(BattleState state)
    {
        logger.TraceLazily($"[Resolver] Resolving prebattle events...");
        foreach (var phase in PreBattlePhases)
        {
            yield return (BeforeFirstTurn, phase);
        }

        logger.TraceLazily($"[Resolver] Resolving prebattle events completed.");
        logger.TraceLazily($"[Resolver] Resolving battle turn phases events.");
        // The state's own Turn is the loop variable, so systems that read State see the current
        // turn while its phases resolve.
        for (state.Turn = 0; state.Turn <= LastTurn; state.Turn++)
        {
            logger.TraceLazily($"[Resolver] Starting resolution of turn {state.Turn}.");
            logger.TraceLazily($"[Resolver] Starting main turn resolution loop.");
            foreach (var phase in BattleTurnPhases)
            {
                yield return (state.Turn, phase);
            }

            logger.TraceLazily($"[Resolver] Main turn resolution loop finished.");
        }
    }

    private Resolution BeginBattle(BoardModel board, int masterSeed, int playerSeed, int opponentSeed)
    {
        if (playerSeed == 0 && opponentSeed == 0)
        {
            logger.Debug("[Resolver] Running with default player seed and opponent seed");
        }

        logger.TraceLazily($"[Resolver] Initiating new battle with master seed {masterSeed}, "
            + $"player seed {playerSeed}, opponent seed {opponentSeed}");
        // The state must be filled before the Resolution is built from it, and the starting player
        // must be drawn before ReverseMinionAccess is set from it.
        State.Seed = masterSeed;
        State.PlayerSeed = playerSeed;
        State.OpponentSeed = opponentSeed;
        State.BoardModel = board;
        State.StartingPlayer = DrawStartingPlayer(playerSeed, opponentSeed);
        board.ReverseMinionAccess = State.StartingPlayer == Owner.Opponent;

        // The sides' streams are seeded relative to the master seed, while the starting roll above
        // uses the seeds as given. With master 10, player 25 and opponent 7 the streams get 15, -3
        // and 10.
        var seeds = (Player: playerSeed - masterSeed, Opponent: opponentSeed - masterSeed, World: masterSeed);
        logger.TraceLazily($"Master seed for battle: {seeds.World}");
        logger.TraceLazily($"Player seed for battle: {seeds.Player}");
        logger.TraceLazily($"Opponent seed for battle: {seeds.Opponent}");
        logger.TraceLazily($"[Resolver] Initializing systems...");
        var resolution = new Resolution(logger, CreateSystems(), board, State, seeds, isRegistry: true);
        logger.TraceLazily($"[Resolver] Initializing systems complete.");
        return resolution;
    }

    private Owner DrawStartingPlayer(int playerSeed, int opponentSeed)
    {
        var player = new CoreRandom(playerSeed);
        var opponent = new CoreRandom(opponentSeed);
        // Makes one roll and up to 100 rerolls, 101 in all. The higher roll starts; a tie draws
        // again from both generators, which keeps them in step.
        for (var rerolls = 0; rerolls <= MaxStartRerolls; rerolls++)
        {
            var playerRoll = player.Next(int.MaxValue);
            var opponentRoll = opponent.Next(int.MaxValue);
            logger.TraceLazily($"[Resolver] Who starts roll (player) {playerRoll}");
            logger.TraceLazily($"[Resolver] Who starts roll (opponent) {opponentRoll}");
            if (playerRoll != opponentRoll)
            {
                var starter = playerRoll > opponentRoll ? Owner.Player : Owner.Opponent;
                logger.TraceLazily($"{starter} goes first.");
                return starter;
            }
        }

        logger.Error("Rerolling a hundred times and got same results, most likely the playerSeed and opponentSeed "
            + $"are the same, player: {playerSeed}, opponent: {opponentSeed}");

        // Nobody is drawn, so the side stays as the state had it: the world, unless this resolver fought before.
        return State.StartingPlayer;
    }

    private BattleState Finalise(Resolution resolution, BattleOutcome outcome)
    {
        var state = resolution.State;
        state.Outcome = outcome;

        // Three records for each system, starting side first; as the systems share their streams, they agree.
        for (var system = 0; system < resolution.SystemCount; system++)
        {
            state.DebugResults.Add(resolution.DebugCurrentRandomState(state.StartingPlayer));
            state.DebugResults.Add(resolution.DebugCurrentRandomState(state.StartingPlayer.GetOther()));
            state.DebugResults.Add(resolution.DebugCurrentRandomState(Owner.World));
        }

        state.EndResult = resolution.CalculateBattleSystemsHash();
        logger.TraceLazily($"Board resolved (EndResult: {state.EndResult})");
        return state;
    }
}
