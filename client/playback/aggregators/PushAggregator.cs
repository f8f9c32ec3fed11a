namespace Orvane.Client.Playback;

/// <summary>Plays a push: a rock hits the minion, which flies off while the others make room.</summary>
internal sealed class PushAggregator : BoardRendererAggregator
{
    public override async Task Run(SkipableStream<IBoardEvent> stream)
    {
        if (stream.NextEvent is not IDone<PushMinion> { Event: var push })
        {
            return;
        }

        Logger.Debug("PushAggregator activated");
        await stream.MoveNext();
        var group = await stream.GetManyWhile(e => e is IAny<SummonMinion> or IAny<PushMinion> or IAny<MoveMinion>);
        if (group.Count == 0)
        {
            Logger.Warn("No events for a push event, this is normally an error");
        }
        else if (push.FinalDelta is not { } delta)
        {
            Logger.Warn("Pushed to has no value");
        }
        else
        {
            await RenderPushEvents(push, delta, group);
        }

        PlaceUnseen(group);
    }

    /// <summary>Only the board view's own cancellation stops it; the render loop looks at the playback's token.</summary>
    private async Task RenderPushEvents(PushMinion push, Point delta, List<IBoardEvent> group)
    {
        var isForceful = push.SourceId != push.TargetId;
        if (isForceful)
        {
            await BoardView.PushProjectile(push.SourceId, push.TargetId, Timings.ProjectileDuration);
        }

        var seconds = Seconds(Timings.MinionPushDuration * push.Distance);
        await Task.WhenAll(
            BoardView.LaunchMinion(push.TargetId, delta, seconds, isForceful),
            Renderer.Aggregator<MoveAggregator>().ProcessMoves(group));
    }

    // The group's summons are not played, and every further push lands by one of them.
    private void PlaceUnseen(List<IBoardEvent> group)
    {
        foreach (var summon in Applied<SummonMinion>(group))
        {
            if (BoardModel.FindMinion(summon.Target, ignoreDestroyed: true) is { } minion)
            {
                BoardView.SetMinion(minion, persist: true);
            }
        }
    }
}
