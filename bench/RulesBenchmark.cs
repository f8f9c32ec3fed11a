using System.Diagnostics;
using Orvane.Core.Tests.Play;

namespace Orvane.Bench;

/// <summary>Resolves the battles and shop actions of turns 9 to 13 of seeded random matches, on one thread.</summary>
internal static class RulesBenchmark
{
    private const int Matches = 36;
    private const int BatchSize = 12;

    private static readonly TimeSpan TimePerFigure = TimeSpan.FromSeconds(8);
    private static readonly ICoreLogger Logger = new SilentLogger();

    public static void Run()
    {
        PinToOneCore();
        List<BattleModel> battles = [];
        List<ShopAction> actions = [];
        for (var seed = 0; seed < Matches; seed++)
        {
            new RandomMatch(seed, Logger)
            {
                BeforeBattle = battles.Add,
                BeforeAction = (board, action, actionSeed) =>
                    actions.Add(new ShopAction(board, action, actionSeed).Copy()),
            }.Play();
        }

        battles.RemoveAll(battle => !IsLateGame(battle.UserBoard));
        actions.RemoveAll(action => !IsLateGame(action.Board));

        var fights = Measure(battles, battle => battle, battle => new BoardResolver(Logger).Resolve(battle));
        Report.Figure("battles_per_s", fights.PerSecond);
        Report.Figure("kb_per_battle", fights.BytesEach / 1024);
        Report.Figure("actions_per_s", Measure(actions, action => action.Copy(), action => action.Play()).PerSecond);
    }

    private static bool IsLateGame(BoardModel board) => board.Turn is >= 9 and <= 13;

    /// <summary>The figures are for one core, which the collector's threads share with the resolutions.</summary>
    private static void PinToOneCore()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows())
        {
            // The core that the scheduler picked for this thread is likely the least busy one.
            using var process = Process.GetCurrentProcess();
            var allowed = (long)process.ProcessorAffinity;
            var current = 1L << Thread.GetCurrentProcessorId();
            process.ProcessorAffinity = (nint)((allowed & current) != 0 ? current : allowed & -allowed);
        }
    }

    /// <summary>
    /// Goes over the cases again and again in small batches and adds up each batch's best time, which leaves out the
    /// compiler's warm-up, garbage collections and whatever else the machine was doing.
    /// </summary>
    private static (double PerSecond, double BytesEach) Measure<T>(List<T> cases, Func<T, T> prepare, Action<T> run)
    {
        var batches = cases.Chunk(BatchSize).ToArray();
        var best = Array.ConvertAll(batches, _ => double.MaxValue);
        var clock = Stopwatch.StartNew();
        long bytes;
        do
        {
            bytes = 0;
            foreach (var (index, batch) in batches.Index())
            {
                var prepared = batch.Select(prepare).ToList();
                var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                var start = clock.Elapsed;
                prepared.ForEach(run);
                best[index] = Math.Min(best[index], (clock.Elapsed - start).TotalSeconds);
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            }
        }
        while (clock.Elapsed < TimePerFigure);

        return (cases.Count / best.Sum(), (double)bytes / cases.Count);
    }

    private sealed record ShopAction(BoardModel Board, IBoardEvent Event, int Seed)
    {
        public ShopAction Copy() => new(Board.Copy(), RandomMatch.Clone(Event), Seed);

        public void Play()
        {
            _ = new BoardResolver(Logger).PlayEvent(Event, Board, Seed).Count();
            Board.Hash = Board.Hash();
        }
    }
}
