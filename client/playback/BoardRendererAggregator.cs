namespace Orvane.Client.Playback;

/// <summary>Takes a run of related events off the stream and plays them as one animation.</summary>
public abstract class BoardRendererAggregator : BoardRendererSystem
{
    /// <summary>The usual gap between the starts of like events, in milliseconds.</summary>
    protected const int Stagger = 50;

    /// <summary>Leaves the stream untouched unless the event it stands on begins this aggregator's work.</summary>
    public abstract Task Run(SkipableStream<IBoardEvent> stream);

    protected Task RenderEvent(IBoardEvent boardEvent) => Renderer.RenderEvent(boardEvent);

    /// <summary>Starts the events of one type, with a wait after each start, and ends when they all have.</summary>
    protected async Task RenderAll<T>(IEnumerable<IBoardEvent> events, int delay = Stagger)
        where T : IBoardEvent
    {
        List<Task> started = [];
        foreach (var boardEvent in events.OfType<T>())
        {
            Cancellation.ThrowIfCancellationRequested();
            started.Add(RenderEvent(boardEvent));
            if (delay > 0)
            {
                await Delay(delay);
            }
        }

        await Task.WhenAll(started);
    }

    /// <summary>The changes of one kind that a group applied.</summary>
    protected static IEnumerable<T> Applied<T>(IEnumerable<IBoardEvent> events) =>
        events.OfType<IDone<T>>().Select(done => done.Event);
}
