using System.Diagnostics.Tracing;

namespace Orvane.Harness;

/// <summary>Knows whether any <see cref="HttpClient"/> of the process is waiting for a reply.</summary>
internal sealed class HttpWatch : EventListener
{
    private readonly Lock _gate = new();
    private int _inFlight;

    public bool IsBusy => Volatile.Read(ref _inFlight) > 0;

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "System.Net.Http")
        {
            EnableEvents(eventSource, EventLevel.Informational);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        var change = eventData.EventName switch
        {
            "RequestStart" => 1,
            "RequestStop" => -1,
            _ => 0,
        };

        // A request left over from an earlier stage may stop without having been seen to start.
        lock (_gate)
        {
            _inFlight = Math.Max(0, _inFlight + change);
        }
    }
}
