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

    /// <summary>
    /// Listens for the scene changes and the quit from now on. The game calls it once at start, before its first
    /// scene, so that every change is covered and traced, also one that comes before anything is tracked.
    /// </summary>
    public static void Start() => _ = Stage.Module<State>();

    public static void StopAll()
    {
        new ClientLogger().Trace($"Initiating cancellation of {Tracked.Count} tasks");
        CancelAll();
    }

    /// <summary>Stops everything, and gives what was stopped a moment to unwind. It writes no trace line.</summary>
    public static Task StopAllAsync()
    {
        CancelAll();
        return Wait.Seconds(0.1f);
    }

    // The list is emptied before the cancelling, not after the wait: cancelling resumes code that may track more,
    // and what is tracked during the wait must still end with the scene.
    private static void CancelAll()
    {
        var sources = Tracked.ToList();
        Tracked.Clear();
        sources.ForEach(source => source.Cancel());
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

public static class TavroTasksExtensions
{
    /// <summary>When it is stopped, the tween is killed where it stands and the await ends normally.</summary>
    public static Task ToTavroTask(this Tween tween) => tween.ToTask(TavroTasks.GenerateCancellationToken(out _));
}
