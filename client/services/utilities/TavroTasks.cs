namespace Orvane.Client.Services;

/// <summary>Waits and tweens that end together: when told to, when the scene changes and when the game quits.</summary>
public static class TavroTasks
{
    private static List<CancellationTokenSource> Tracked => Stage.Module<State>().Sources;

    public static CancellationToken GenerateCancellationToken(out CancellationTokenSource tokenSource)
    {
        tokenSource = new CancellationTokenSource();
        Tracked.Add(tokenSource);
        return tokenSource.Token;
    }

    /// <summary>Waits in game time. Throws when it is stopped.</summary>
    public static Task Delay(int milliSeconds) => Wait.Seconds(milliSeconds / 1000f, GenerateCancellationToken(out _));

    public static Task Delay(float milliSeconds) => Delay((int)MathF.Round(milliSeconds));

    /// <summary>When it is stopped, the tween is killed where it stands and the await ends normally.</summary>
    public static Task ToTavroTask(this Tween tween) => tween.ToTask(GenerateCancellationToken(out _));

    public static void StopAll()
    {
        new ClientLogger().Trace($"Initiating cancellation of {Tracked.Count} tasks");

        // Cancelling resumes code that may track more, and that must stay tracked.
        var sources = Tracked.ToList();
        Tracked.Clear();
        sources.ForEach(source => source.Cancel());
    }

    /// <summary>Stops everything, and gives what was stopped a moment to unwind.</summary>
    public static Task StopAllAsync()
    {
        StopAll();
        return Wait.Seconds(0.1f);
    }

    private sealed class State : StageModule
    {
        public State()
        {
            Scenes.Changed += StopAll;
            Stage.Current.Quitting += StopAll;
        }

        public List<CancellationTokenSource> Sources { get; } = [];
    }
}
