using Orvane.Client.Playback;

namespace Orvane.Client.Tests.Playback;

/// <summary>The render loop stopped part-way, and run to its bound, on events fed to it one by one.</summary>
public class StoppedPlaybackTests
{
    private const string Canceled = "[INFO] The operation was canceled.";
    private const string TaskCanceled = "[INFO] A task was canceled.";

    public static TheoryData<string, string[], bool> Stops => new()
    {
        // The trade is stopped as it pulls its first blow, before it has taken anything: each aggregator after it
        // notes the stop in its turn, and the loop ends before the event is rendered.
        { "as the trade reaches for its first blow", [TaskCanceled, Canceled, Canceled, Canceled, Canceled], false },

        // The trade has taken its first blow: the stream has moved, so no other aggregator is asked.
        { "after the trade took its first blow", [TaskCanceled], false },

        // Both renderers of the event are asked, one after the other, and each notes its own stop.
        {
            "while the renderers draw", [
                "[INFO] An exception occured while rendering shuffle and fumble with renderer ShuffleMinionsRenderer",
                TaskCanceled,
                "[INFO] An exception occured while rendering shuffle and fumble with renderer FumbleMinionRenderer",
                TaskCanceled,
            ],
            false
        },

        // Nothing was left to show: the playback has ended, not been cut short.
        { "as the events run out before any is shown", [], true },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_stop_is_noted_by_each_step_that_it_reaches_and_ends_the_playback(
        string when, string[] notes, bool endsWell)
    {
        using var arena = Arena.Battle();
        var grid = Teams.BattleGrid("Fish, Ant", "Ram");
        arena.View.SetModel(grid);
        var (ant, fish, ram) = (grid.At(0), grid.At(1), grid.Minions.Get(new Point(5, 0))!);
        using var stop = new CancellationTokenSource();
        var renderer = arena.Renderer(grid, stop.Token);
        var trade = new MinionTrade(Owner.Player, ant.Id, ram.Id).Done();
        var blow = new DamageMinion(Owner.Player, DamageType.Attack, 1, ram.Id, ant.Id, criticalHit: false).Done();
        var fumble = new FumbleMinion(Owner.Player, fish.Id).Done();
        IEnumerable<IBoardEvent?> Events()
        {
            switch (when)
            {
                case "as the trade reaches for its first blow":
                    yield return trade;
                    stop.Cancel();
                    yield return blow;
                    break;
                case "after the trade took its first blow":
                    yield return trade;
                    yield return blow;
                    stop.Cancel();
                    yield return fumble;
                    break;
                case "while the renderers draw":
                    yield return new ShuffledAndFumbled(
                        new ShuffleMinions(Owner.Player, [ant.Id, fish.Id], sourceId: null),
                        new FumbleMinion(Owner.Player, fish.Id));
                    break;
                default:
                    stop.Cancel();
                    break;
            }
        }

        var before = arena.Game.Logged.Count;
        var playback = renderer.RenderBoardEventStream(Events());
        arena.Game.Step(3);
        stop.Cancel();
        arena.Game.Until(() => playback.IsCompleted);

        Assert.Equal(notes, arena.Game.Logged.Skip(before).Select(entry => entry.Message));
        Assert.Equal(endsWell ? TaskStatus.RanToCompletion : TaskStatus.Canceled, playback.Status);
    }

    // Every pass counts: the one that moves onto the first event, one for each event, and the one that finds the end.
    [Theory]
    [InlineData(999_998, true)]
    [InlineData(999_999, false)]
    public void A_playback_is_cut_off_after_a_million_passes(int count, bool endsWell)
    {
        using var arena = Arena.Battle();
        var grid = Teams.BattleGrid("Fish", "Ram");
        arena.View.SetModel(grid);
        var renderer = arena.Renderer(grid);

        // No aggregator takes these, and no renderer shows them.
        var playback = renderer.RenderBoardEventStream(Enumerable.Range(0, count).Select(_ => new PhaseCleanup()));
        arena.Game.Until(() => playback.IsCompleted);

        Assert.Equal(endsWell, playback.IsCompletedSuccessfully);
        Assert.True(endsWell || playback.Exception?.InnerException is EndlessLoopException);
    }

    /// <summary>One event that two renderers show.</summary>
    private sealed class ShuffledAndFumbled(ShuffleMinions shuffle, FumbleMinion fumble)
        : BoardEvent(Owner.Player), IDone<ShuffleMinions>, IDone<FumbleMinion>
    {
        ShuffleMinions IBoardEvent<ShuffleMinions>.Event => shuffle;

        FumbleMinion IBoardEvent<FumbleMinion>.Event => fumble;

        public override string ToString() => "shuffle and fumble";
    }
}
