namespace Orvane.Engine;

/// <summary>
/// Waits on the frame loop. A cancelled wait throws in the next frame, at any time scale, rather than in the middle of
/// the code that cancelled it.
/// </summary>
public static class Wait
{
    /// <summary>Waits in game time, and for one frame at the least.</summary>
    public static Task Seconds(float seconds, CancellationToken cancellation = default)
    {
        var due = Time.Now + seconds - FrameClock.Tolerance;
        return Begin(() => Time.Now >= due, cancellation);
    }

    public static Task UnscaledSeconds(float seconds, CancellationToken cancellation = default)
    {
        var due = Time.UnscaledNow + seconds - FrameClock.Tolerance;
        return Begin(() => Time.UnscaledNow >= due, cancellation);
    }

    public static Task NextFrame(CancellationToken cancellation = default) => Begin(static () => true, cancellation);

    /// <summary>Asks now and then once a frame. What the condition throws, the wait throws.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        !cancellation.IsCancellationRequested && condition() ? Task.CompletedTask : Begin(condition, cancellation);

    /// <summary>Lets a task run on unawaited. A failure is logged; a cancellation is not.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static failed => Guard.Report(failed.Exception!.InnerExceptions[0]),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    private static Task Begin(Func<bool> isOver, CancellationToken cancellation) =>
        cancellation.IsCancellationRequested
            ? Task.FromCanceled(cancellation)
            : Stage.Current.Waits.Add(isOver, cancellation);
}

internal sealed class WaitList
{
    private readonly List<Pending> _pending = [];

    public Task Add(Func<bool> isOver, CancellationToken cancellation)
    {
        var wait = new Pending(isOver, Time.Frame, cancellation);
        _pending.Add(wait);
        return wait.Task;
    }

    /// <summary>Resumes, oldest first, whoever has waited long enough.</summary>
    public void Resume()
    {
        for (int i = 0, count = _pending.Count; i < count; i++)
        {
            _pending[i].Poll();
        }

        _pending.RemoveAll(static wait => wait.Task.IsCompleted);
    }

    private sealed class Pending(Func<bool> isOver, long firstFrame, CancellationToken cancellation)
        : TaskCompletionSource
    {
        public void Poll()
        {
            try
            {
                if (cancellation.IsCancellationRequested)
                {
                    SetCanceled(cancellation);
                }
                else if (Time.Frame > firstFrame && isOver())
                {
                    SetResult();
                }
            }
            catch (Exception exception)
            {
                SetException(exception);
            }
        }
    }
}
