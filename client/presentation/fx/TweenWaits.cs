namespace Orvane.Client.Presentation;

public static class TweenWaits
{
    /// <summary>Waits for a tween, and throws if it is cancelled, so that the steps after it do not run.</summary>
    public static async Task FinishOrThrow(this Tween tween, CancellationToken cancellation)
    {
        await tween.ToTask(cancellation);
        cancellation.ThrowIfCancellationRequested();
    }
}
