/*
 * Plays a hand-built run of events through the renderer and checks that a step with nothing to
 * show ends in a warning while the steps after it still play. The events are made directly, not by
 * resolving a board, which is how a trade can come without a blow.
 */
using Orvane.Client.Playback;

namespace Orvane.Client.Tests.Playback;

/// <summary>Runs of events that the rules should not make, played straight through the render loop.</summary>
public class OddStreamTests
{
    [Fact]
    public void A_blow_or_a_push_with_nothing_to_show_is_reported_and_the_show_goes_on()
    {
        using var arena = Arena.Battle();
        var grid = Teams.BattleGrid("Fish, Ant", "Ram");
        arena.View.SetModel(grid);
        var (ant, fish, ram) = (grid.At(0), grid.At(1), grid.Minions.Get(new Point(5, 0))!);
        var push = new PushMinion(Owner.Player, fish.Id, ant.Id, RelativeDirection.Forward, distance: 1).Done();
        var renderer = arena.Renderer(grid);
        // No damage follows the trade, and one push object comes twice with another event in
        // between, so the stream must take the same instance again.
        IBoardEvent[] events =
        [
            new MinionTrade(Owner.Player, ant.Id, ram.Id).Done(),
            new FumbleMinion(Owner.Player, fish.Id).Done(),
            push,
            new FumbleMinion(Owner.Player, ram.Id).Done(),
            push,
            new MoveMinion(Owner.Player, fish.Id, fish.Point, fish.Point, DirectionEnum.Left).Done(),
        ];
        List<IBoardEvent> reached = [];
        List<string> warnings = [];
        renderer.OnStartRenderEvent += reached.Add;
        void Note(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
            {
                warnings.Add(entry.Message);
            }
        }

        // The handler comes off in the finally block, so that it does not stay on the log when the
        // playback throws.
        Log.Written += Note;
        try
        {
            arena.Game.Await(renderer.RenderBoardEventStream(events));
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Equal(
            [
                "[WARN] [TradeAggeregator] Matched minion trade, but there were no hit events.",
                "[WARN] No events for a push event, this is normally an error",
                "[WARN] Pushed to has no value",
            ],
            warnings);
        // Each event is started once and in order, both pushes included.
        Assert.Equal(events, reached);
        Assert.Equal(["Ant", "Fish", "Ram"], arena.Pets.Select(pet => pet.Minion?.Enum.ToString()).Order());
        Assert.All(arena.Pets, pet => Assert.Equal(Vector2.Zero, pet.Mini.Node.LocalPosition));
    }
}
