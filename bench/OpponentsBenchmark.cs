using System.Diagnostics;
using Orvane.Core.Tests.Play;
using Orvane.Server.Computer;
using Orvane.Server.Matches;
using Orvane.Server.Tests;

namespace Orvane.Bench;

/// <summary>How hard the arena's computer teams are, for three kinds of player.</summary>
internal static class OpponentsBenchmark
{
    private const int Runs = 300;
    private const int MostActionsPerTurn = 40;

    private static readonly SilentLogger Logger = new();

    public static void Run()
    {
        Measure("idle", _ => null);
        Measure("random", new RandomPlayer(1).Choose);
        Measure("sensible", SensiblePlayer.Choose);
    }

    private static void Measure(string name, Func<BoardModel, IBoardEvent?> choose)
    {
        var random = new CoreRandom(1);
        var making = new Stopwatch();
        var boards = Enumerable.Range(0, Runs).Select(_ => PlayRun(choose, random, making)).ToList();
        var battles = boards.Sum(board => board.Turn);
        Report.Figure($"{name} battles won %", 100.0 * boards.Sum(board => board.Victories) / battles);
        Report.Figure($"{name} battles lost %", 100.0 * boards.Sum(board => board.Losses) / battles);
        Report.Figure($"{name} runs won %", 100.0 * boards.Count(board => board.Lives > 0) / Runs);
        Report.Figure($"{name} ms to make an opponent", making.Elapsed.TotalMilliseconds / battles);
    }

    private static BoardModel PlayRun(Func<BoardModel, IBoardEvent?> choose, IRandom random, Stopwatch making)
    {
        var loadout = Personas.DrawLoadout(random, null);
        var build = MatchRules.Standard.NewBuild(Mode.Arena, loadout, random);
        var board = build.Board;
        while (board.Lives > 0 && board.Victories < board.VictoriesMax)
        {
            build.BeginTurn(random, Logger);
            for (var count = 0; count < MostActionsPerTurn && choose(board) is { } action; count++)
            {
                board.Play(action, random.Next(), Logger);
            }

            build.FinishTurn(random, Logger);
            making.Start();
            var opponent = ComputerPlayer.MakeOpponent(board.Turn, loadout, random, Logger);
            making.Stop();
            var battle = new BattleModel
            {
                Seed = random.Next(),
                User = new() { Id = PlayerIds.Draw(random) },
                UserBoard = board,
                Opponent = new() { Id = PlayerIds.Draw(random) },
                OpponentBoard = opponent.Board,
            };
            var grid = new BoardResolver(Logger).Resolve(battle);
            build.Complete(grid, battle.Outcome);
        }

        return board;
    }
}
