namespace Orvane.Client.Playback;

/// <summary>What one playback plays on. Its renderers are made for it, so nothing carries over to the next.</summary>
public sealed class PlaybackContext
{
    /// <summary>Changes as events are pulled, and so may be ahead of the event that is being shown.</summary>
    public required BoardModel BoardModel { get; init; }

    public required BoardView BoardView { get; init; }

    public required BestCamera Camera { get; init; }

    public required CardController CardController { get; init; }

    public required ResolverSettings Settings { get; init; }

    public required PlaybackPause Pause { get; init; }

    public required ClientLogger Logger { get; init; }

    public required CancellationToken Cancellation { get; init; }

    /// <summary>Absent in a battle.</summary>
    public IHangarViews? Hangar { get; init; }
}
