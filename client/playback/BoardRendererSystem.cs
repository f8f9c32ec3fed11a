namespace Orvane.Client.Playback;

/// <summary>The base of renderers and aggregators: the playback's board and views, its timings and its waits.</summary>
public abstract class BoardRendererSystem
{
    private const float FastForwardScale = 1.5f;

    private BoardRenderer? _renderer;

    protected static bool IsFastForwarding => Time.Scale >= FastForwardScale;

    /// <inheritdoc cref="PlaybackContext.BoardModel"/>
    protected BoardModel BoardModel => Context.BoardModel;

    protected BoardView BoardView => Context.BoardView;

    protected BestCamera Camera => Context.Camera;

    protected CardController CardController => Context.CardController;

    /// <inheritdoc cref="PlaybackContext.Hangar"/>
    protected IHangarViews? Hangar => Context.Hangar;

    /// <summary>The build scene's views, for a renderer that cannot do its work without them: it fails, and the loop logs it.</summary>
    protected IHangarViews NeedHangar =>
        Context.Hangar ?? throw new InvalidOperationException($"{GetType().Name} needs the build scene's shop rows.");

    protected RenderingTimings Timings => Context.Settings.Timings;

    protected ClientLogger Logger => Context.Logger;

    protected CancellationToken Cancellation => Context.Cancellation;

    protected bool IsAutoplaying => Context.Settings.Resolver.AutoPlay;

    private protected BoardRenderer Renderer =>
        _renderer ?? throw new InvalidOperationException($"{GetType().Name} belongs to no playback.");

    private PlaybackContext Context => Renderer.Context;

    internal void Initialize(BoardRenderer renderer) => _renderer = renderer;

    /// <summary>The view of a pet that a renderer must show; there being none fails the render.</summary>
    protected MinionView NeedView(ItemId id) =>
        BoardView.FindMinionView(id) ?? throw new InvalidOperationException($"No view for minion {id.ReadableID}.");

    protected static float Seconds(int milliseconds) => milliseconds / 1000f;

    /// <summary>Waits in game time, and throws once the playback is cancelled.</summary>
    protected Task Delay(int milliseconds) => Wait.Seconds(Seconds(milliseconds), Cancellation);

    /// <summary>As <see cref="Delay(int)"/>, in whole milliseconds: a fraction of one is dropped.</summary>
    protected Task Delay(float seconds) => Delay((int)MathF.Floor(seconds * 1000));

    /// <summary>Waits for the player to step on. False, at once, while autoplay is on.</summary>
    protected async Task<bool> PauseAndWait()
    {
        if (IsAutoplaying)
        {
            return false;
        }

        var step = Context.Pause.StopAtStep(Cancellation);
        Logger.Info("Pausing renderer");
        await step;
        return true;
    }
}

public abstract class BoardEventRendererSystem : BoardRendererSystem
{
    public abstract bool SubscribesTo(IBoardEvent boardEvent);

    public abstract Task RenderEvent(IBoardEvent boardEvent);
}

/// <summary>Shows one type of event. It may be showing several at once, so it keeps nothing in fields.</summary>
public abstract class BoardEventRendererSystem<T> : BoardEventRendererSystem
    where T : IBoardEvent
{
    public sealed override bool SubscribesTo(IBoardEvent boardEvent) => boardEvent is T;

    public sealed override Task RenderEvent(IBoardEvent boardEvent) => RenderEvent((T)boardEvent);

    protected abstract Task RenderEvent(T boardEvent);
}

/// <summary>A renderer that takes no time: the next event follows in the same frame.</summary>
public abstract class InstantRenderer<T> : BoardEventRendererSystem<T>
    where T : IBoardEvent
{
    protected sealed override Task RenderEvent(T boardEvent)
    {
        Show(boardEvent);
        return Task.CompletedTask;
    }

    protected abstract void Show(T boardEvent);
}
