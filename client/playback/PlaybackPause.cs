namespace Orvane.Client.Playback;

/// <summary>What holds a playback: a pause asked for from outside, and the steps at which it stops by itself.</summary>
public sealed class PlaybackPause
{
    private const float PauseStepSeconds = 1;

    private bool _isAtStep;

    public event Action? StoppedAtStep;

    /// <summary>Animations that have begun play on. Clearing it also lets the playback go on from a step.</summary>
    public bool Paused
    {
        get;
        set => field = _isAtStep = value;
    }

    /// <summary>Looks again once a second of game time, so the playback goes on at the first look after the pause.</summary>
    public async Task WhilePaused(CancellationToken cancellation)
    {
        // A stopped playback notes the stop here, at every step that it reaches.
        if (cancellation.IsCancellationRequested)
        {
            await Task.FromCanceled(cancellation);
        }

        while (Paused)
        {
            await Wait.Seconds(PauseStepSeconds, cancellation);
        }
    }

    public Task StopAtStep(CancellationToken cancellation)
    {
        _isAtStep = true;
        StoppedAtStep?.Invoke();
        return Wait.Until(() => !_isAtStep, cancellation);
    }
}
