using System.Collections.Concurrent;

namespace Orvane.Engine;

/// <summary>Brings awaiting code back to the frame thread, whichever thread finished what it waited for.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = [];

    public bool HasPosted => !_posted.IsEmpty;

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Nothing may block on the frame thread; post to it instead.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call, so a task that keeps yielding cannot hold the frame.</summary>
    public void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
        {
            Guard.Run(work, static posted => posted.Callback(posted.State));
        }
    }
}
