using System.Diagnostics;
using Orvane.Client.Frontend;
using Orvane.Client.Match;
using Orvane.Client.Tests;
using Orvane.Core.Tests.Play;

namespace Orvane.Bench;

/// <summary>
/// The time and garbage of a frame at 1280 x 720, drawn on the processor into memory as a window without a graphics
/// card would. Each scene is held busy: the battle fights, the pointer roams the hangar, the pack builder scrolls.
/// </summary>
internal static class FramesBenchmark
{
    private const double FrameSeconds = 1.0 / 60;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 900;

    public static void Run()
    {
        List<(string Name, Frames Frames)> scenes =
        [
            ("battle", LateBattle()),
            ("hangar", Hangar()),
            ("builder", PackBuilder()),
        ];
        var (floor, still) = (Backdrop(), StillBackdrop());
        foreach (var (name, frames) in scenes)
        {
            Report.Figure($"{name}_p50_ms", frames.Percentile(50));
            Report.Figure($"{name}_p99_ms", frames.Percentile(99));
            if (ThreadClock.IsAvailable)
            {
                Report.Figure($"{name}_cpu_p99_ms", frames.ProcessorPercentile(99));
            }

            Report.Figure($"{name}_kb_per_frame", frames.KilobytesEach);
        }

        Report.Figure("p50_ms", scenes.Max(scene => scene.Frames.Percentile(50)));
        Report.Figure("p99_ms", scenes.Max(scene => scene.Frames.Percentile(99)));
        if (ThreadClock.IsAvailable)
        {
            // What the frames cost the game itself, for a machine that other programs keep busy.
            Report.Figure("cpu_p99_ms", scenes.Max(scene => scene.Frames.ProcessorPercentile(99)));
        }

        Report.Figure("floor_ms", floor.Percentile(50));
        Report.Figure("still_ms", still.Percentile(50));
        Report.Figure("kb_per_frame", scenes.Max(scene => scene.Frames.KilobytesEach));
    }

    /// <summary>
    /// The scenery that every scene stands on, and nothing else, drawn whole each frame. Left alone, a still picture
    /// would only be copied out again, which measures the copy and not the backdrop.
    /// </summary>
    private static Frames Backdrop()
    {
        using var game = Game.Offline().WithScenery();
        game.Add(new Node("Repaint").With(new Repaint()));
        return Measure("floor", game, _ => { });
    }

    /// <summary>The copy of a picture in which nothing changes.</summary>
    private static Frames StillBackdrop()
    {
        using var game = Game.Offline().WithScenery();
        return Measure("still", game, _ => { });
    }

    /// <summary>
    /// Two full teams of the last turns of a random match, in the real battle scene. A late battle is never the first
    /// that the game draws, so the battle before it in the same match is played out first, and not measured.
    /// </summary>
    private static Frames LateBattle()
    {
        var (before, battle) = LateGameBattle();
        using (var earlier = Battle(before))
        {
            Run(earlier, WarmUpFrames + MeasuredFrames, _ => { });
        }

        using var game = Battle(battle);
        return Measure("battle", game, _ => { });
    }

    private static Game Battle(BattleModel battle)
    {
        var game = Game.Offline(new GameOptions
        {
            Scene = SceneU.Battle,
            Prepare = () =>
            {
                Persist.Set(PersistKey.BattleAutoPlay, true);
                Memory.DebugBoard = new DebugBoardModel
                {
                    Board = battle.UserBoard,
                    OpponentBoard = battle.OpponentBoard.MirrorHorizontally(),
                };
            },
        });
        game.UntilFighting();
        return game;
    }

    /// <summary>A late turn with a full team and shop, and the pointer passing over everything.</summary>
    private static Frames Hangar()
    {
        var board = LateGameBattle().Late.UserBoard;
        (board.State, board.LossPoints) = (BoardState.PreBuild, 0);
        using var game = Game.InHangar(board);
        game.UntilShopping();
        var hangar = game.Hangar;
        Node[] places = [.. hangar.MinionShop.Spaces, .. hangar.SpellShop.Spaces, .. hangar.MinionArmy.AllSpaces];
        return Measure("hangar", game, frame =>
        {
            var (from, to) = (places[frame / 20 % places.Length], places[(frame / 20 + 1) % places.Length]);
            var pixel = Vector2.Lerp(Game.PixelOf(from), Game.PixelOf(to), frame % 20 / 20f);
            game.Platform.Send(new InputEvent(InputKind.PointerMove) { Pixel = pixel });
        });
    }

    /// <summary>The pack builder's list of every pet and food, scrolled down and up again by the wheel.</summary>
    private static Frames PackBuilder()
    {
        using var game = Game.InMenu();
        game.Menu.StartPackShop();
        game.Menu.PackShop.ScrollRect.ScrollToEnd();
        game.Click("New pack");
        var list = game.UntilPage<DeckBuilder>().ScrollRect;
        var middle = Vector2.Transform(list.Node.Rect.LocalBounds.Center, list.Node.PixelMatrix);
        return Measure("builder", game, frame =>
        {
            var notches = frame / 150 % 2 == 0 ? -0.5f : 0.5f;
            game.Platform.Send(new InputEvent(InputKind.Wheel) { Pixel = middle, Wheel = new Vector2(0, notches) });
        });
    }

    /// <summary>Plays frames as <see cref="Measure"/> does, without timing them.</summary>
    private static void Run(Game game, int frames, Action<int> input)
    {
        game.Platform.KeepsPicture = false;
        for (var frame = 0; frame < frames; frame++)
        {
            input(frame);
            game.Stage.RunFrame(FrameSeconds, draw: true);
        }

        game.Step();
    }

    /// <summary>
    /// Times each frame alone, with its input sent just before it, and leaves the last picture in
    /// <c>artifacts/frames</c> to show what was measured.
    /// </summary>
    private static Frames Measure(string name, Game game, Action<int> input)
    {
        // As on the game's own window without a graphics card, the picture is kept aside and copied out each frame.
        game.Platform.KeepsPicture = false;
        game.Step();

        // What the scenes before left behind is collected now, not by a collector working beside the measured frames.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var (times, processor) = (new double[MeasuredFrames], new double[MeasuredFrames]);
        long bytes = 0;
        for (var frame = -WarmUpFrames; frame < MeasuredFrames; frame++)
        {
            input(frame + WarmUpFrames);
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var (start, processorStart) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds());
            game.Stage.RunFrame(FrameSeconds, draw: true);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (frame >= 0)
            {
                (times[frame], processor[frame]) = (elapsed, ThreadClock.Milliseconds() - processorStart);
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            }
        }

        // A frame that logged an error fails the benchmark here.
        game.Step();
        Artifacts.SavePng($"frames/{name}", game.Platform.Pixels);
        return new Frames(times, processor, bytes / 1024.0 / MeasuredFrames);
    }

    /// <summary>The first battle of turn 12 or later between two teams of five, and the battle before it.</summary>
    private static (BattleModel Before, BattleModel Late) LateGameBattle()
    {
        for (var seed = 0; ; seed++)
        {
            var (before, found) = ((BattleModel?)null, (BattleModel?)null);
            new RandomMatch(seed, new SilentLogger())
            {
                BeforeBattle = battle =>
                {
                    if (found is not null)
                    {
                        return;
                    }

                    if (battle is { UserBoard.Turn: >= 12, UserBoard: var home, OpponentBoard: var away }
                        && home.GridMinions().Count() == 5 && away.GridMinions().Count() == 5)
                    {
                        found = Copy(battle);
                    }
                    else
                    {
                        before = Copy(battle);
                    }
                },
            }.Play();
            if (found is not null && before is not null)
            {
                return (before, found);
            }
        }
    }

    private static BattleModel Copy(BattleModel battle)
    {
        var (home, away) = (battle.UserBoard.Copy(), battle.OpponentBoard.Copy());
        home.State = away.State = BoardState.Ready;
        return new BattleModel { Seed = battle.Seed, UserBoard = home, OpponentBoard = away };
    }

    /// <summary>Each frame's time on the wall clock, and in the frame thread's own processor time.</summary>
    private sealed record Frames(double[] Milliseconds, double[] ProcessorMilliseconds, double KilobytesEach)
    {
        public double Percentile(int percent) => Percentile(Milliseconds, percent);

        public double ProcessorPercentile(int percent) => Percentile(ProcessorMilliseconds, percent);

        private static double Percentile(double[] values, int percent)
        {
            var sorted = values.Order().ToArray();
            return sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
        }
    }
}

/// <summary>Draws nothing, and never looks as it did, so that the whole picture is drawn again every frame.</summary>
internal sealed class Repaint : Renderer
{
    protected override void Draw(DrawContext context)
    {
    }
}
