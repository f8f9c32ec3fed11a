namespace Orvane.Client.Playback;

/// <summary>What holds a playback: a pause asked for from outside, and the steps at which it stops by itself.</summary>
public sealed class PlaybackPause
{
    private bool _isAtStep;

    public event Action? StoppedAtStep;

    /// <summary>Animations that have begun play on. Clearing it also lets the playback go on from a step.</summary>
    public bool Paused
    {
        get;
        set => field = _isAtStep = value;
    }

    public Task WhilePaused(CancellationToken cancellation) => Wait.Until(() => !Paused, cancellation);

    public Task StopAtStep(CancellationToken cancellation)
    {
        _isAtStep = true;
        StoppedAtStep?.Invoke();
        return Wait.Until(() => !_isAtStep, cancellation);
    }
}
