/*
 * Runs a delay and then a tween on its node, logging each stage with a run number. Space cancels
 * the token and loads the scene again, so the log shows which stages of the old run still appear
 * among those of the new one.
 */
namespace Orvane.Client.DevTools;

/// <summary>Shows in the log how a delay and a tween behave when their scene is loaded again under them.</summary>
public sealed class TestAsync : Component
{
    private readonly CancellationTokenSource _stop = new();

    /// <summary>In milliseconds.</summary>
    public int DelayDuration { get; init; } = 1000;

    /// <summary>In milliseconds.</summary>
    public int TweenDuration { get; init; } = 1000;

    protected override void OnStart() => StartTest(_stop.Token).Forget();

    protected override void OnUpdate()
    {
        // A space typed into a focused field, such as the console's, does not restart the test.
        if (Keyboard.WasPressed(Key.Space) && Keyboard.Focused is null)
        {
            _stop.Cancel();
            Scenes.Load(TestScenes.Async);
        }
    }

    private async Task StartTest(CancellationToken stop)
    {
        // Kept in a stage module and not in the component, so that runs are told apart: the first
        // logs 0, the next 1.
        var count = Stage.Module<Started>().Count++;
        Log.Info($"Before {count}");
        Log.Info($"{Node.Name} {count}");
        Log.Info($"Start delay {count}");
        // The delay is not given the token, so cancelling does not cut it short. Only the tween
        // gets it.
        await Wait.Seconds(DelayDuration / 1000f, CancellationToken.None);
        Log.Info($"Start tween {count}");
        await Node.PunchScale(2, TweenDuration / 1000f).ToTask(stop);
        if (!stop.IsCancellationRequested)
        {
            Log.Info($"After {count}");
            Log.Info($"{Node.Name} {count}");
        }
    }

    private sealed class Started : StageModule
    {
        public int Count { get; set; }
    }
}
