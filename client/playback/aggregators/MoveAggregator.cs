/*
 * Pulls a whole run of moves before showing any, so that the board model already holds the final
 * places to slide to.
 */
namespace Orvane.Client.Playback;

/// <summary>Turns a run of moves into one motion: everyone slides at once to where the board now has them.</summary>
internal sealed class MoveAggregator : BoardRendererAggregator
{
    public override async Task Run(SkipableStream<IBoardEvent> stream)
    {
        if (stream.NextEvent is not IDone<MoveMinion>)
        {
            return;
        }

        var group = await stream.GetManyWhile(e => e is IAny<MoveMinion> or PhaseCleanup);
        await ProcessMoves(group);
        await RenderAll<PhaseCleanup>(group, delay: 0);
    }

    /// <summary>
    /// A minion that moves from 1 to 2 and then to 3 slides once, straight to 3. It gets two slides
    /// only if one of its moves is quick and another is not.
    /// </summary>
    public Task ProcessMoves(IEnumerable<IBoardEvent> events) =>
        Task.WhenAll(Applied<MoveMinion>(events).DistinctBy(move => (move.MinionId, move.Quick)).Select(Slide));

    private Task Slide(MoveMinion move)
    {
        if (BoardModel.FindMinion(move.MinionId, ignoreDestroyed: true) is not { } minion)
        {
            Logger.Warn($"No minion found for id {move.MinionId.ReadableID}");
            return Task.CompletedTask;
        }

        var duration = move.Quick ? Timings.MinionMoveDurationQuick : Timings.MinionMoveDuration;
        return BoardView.MoveMinion(minion.Id, minion.Point, Seconds(duration));
    }
}
