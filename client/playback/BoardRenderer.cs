namespace Orvane.Client.Playback;

/// <summary>
/// The render loop of one playback. Each event is offered to the aggregators, and goes to the renderers of its type if
/// none takes it. A step that fails is logged and the show goes on.
/// </summary>
public sealed partial class BoardRenderer
{
    private const int MaxLoops = 1_000_000;

    public BoardRenderer(PlaybackContext context)
    {
        Context = context;
        foreach (var system in _renderers.Concat<BoardRendererSystem>(_aggregators))
        {
            system.Initialize(this);
        }
    }

    /// <summary>Raised whenever the stream moves onto an event, whoever then takes it.</summary>
    public event Action<IBoardEvent>? OnStartRenderEvent;

    internal PlaybackContext Context { get; }

    /// <summary>Ends with the sequence; moves and summons at its very end may still be playing.</summary>
    public async Task RenderBoardEventStream(IEnumerable<IBoardEvent?> events)
    {
        using var stream = new SkipableStream<IBoardEvent>(events, ShouldSkip, () => HoldIfPaused("Pausing stream.."));
        stream.StreamMoved += OnStartRenderEvent;
        List<Task> overlapping = [];
        for (var pass = 0; pass < MaxLoops; pass++)
        {
            Context.Cancellation.ThrowIfCancellationRequested();
            stream.Modified = false;
            if (stream.NextEvent is not { } next)
            {
                if (await stream.MoveNext())
                {
                    continue;
                }

                return;
            }

            await HoldIfPaused("[BoardRenderer] Paused..");
            if (await OfferToAggregators(stream))
            {
                Context.Logger.Trace("[BoardRenderer] Stream modified by aggregator, restarting loop.");
                continue;
            }

            Context.Cancellation.ThrowIfCancellationRequested();
            overlapping.Add(RenderEvent(next));
            if (!ShouldNotWaitFor(next))
            {
                await Task.WhenAll(overlapping);
                overlapping.Clear();
            }

            await stream.MoveNext();
        }

        throw new EndlessLoopException();
    }

    internal async Task RenderEvent(IBoardEvent boardEvent)
    {
        foreach (var renderer in _renderers.Where(renderer => renderer.SubscribesTo(boardEvent)))
        {
            try
            {
                await renderer.RenderEvent(boardEvent);
            }
            catch (Exception exception)
            {
                // A stopped rendering is written down too, and the event's other renderers still get their turn.
                LogFailure(
                    exception,
                    $"An exception occured while rendering {boardEvent} with renderer {renderer.GetType().Name}");
            }
        }
    }

    /// <summary>
    /// Our log has no level for an exception apart from an error, and an error is a fault there. A stopped playback is
    /// none, so its cancellations are written as notes.
    /// </summary>
    private void LogFailure(Exception exception, string? message = null)
    {
        if (exception is not OperationCanceledException)
        {
            if (message is null)
            {
                Context.Logger.Exception(exception);
            }
            else
            {
                Context.Logger.Exception(exception, message);
            }

            return;
        }

        if (message is not null)
        {
            Context.Logger.Info(message);
        }

        Context.Logger.Info(exception.Message);
    }

    internal T Aggregator<T>() => _aggregators.OfType<T>().Single();

    private static bool ShouldSkip(IBoardEvent boardEvent) =>
        boardEvent is PhaseMove or PhaseTrade or AbilityActivate or TriggerMinions or TriggerEvent;

    private static bool ShouldNotWaitFor(IBoardEvent boardEvent) =>
        boardEvent is IDone<MoveMinion> or IAny<SummonMinion>;

    private Task HoldIfPaused(string note)
    {
        if (Context.Pause.Paused)
        {
            Context.Logger.Info(note);
        }

        return Context.Pause.WhilePaused(Context.Cancellation);
    }

    /// <summary>True when one of them took events.</summary>
    private async Task<bool> OfferToAggregators(SkipableStream<IBoardEvent> stream)
    {
        stream.Modified = false;
        foreach (var aggregator in _aggregators)
        {
            try
            {
                // Once stopped, each one left writes down the cancellation instead of running.
                Context.Cancellation.ThrowIfCancellationRequested();
                await aggregator.Run(stream);
            }
            catch (Exception exception)
            {
                LogFailure(exception);
            }

            if (stream.Modified)
            {
                return true;
            }
        }

        return false;
    }
}
