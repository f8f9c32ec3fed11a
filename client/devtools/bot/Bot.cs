using Orvane.Client.Match;

namespace Orvane.Client.DevTools;

/// <summary>
/// Plays the shop once each time the build scene is loaded, until the gold runs out, an error is logged or the board
/// is out of step with the service's. It never ends the turn.
/// </summary>
public sealed class Bot : Component
{
    private const int LeastGold = 3;

    private CancellationTokenSource? _stop;

    /// <summary>In milliseconds.</summary>
    public int WaitBetweenDecisions { get; init; } = 10;

    public bool IsPlaying => _stop is { IsCancellationRequested: false };

    protected override void OnCreate()
    {
        UpdateState();
        Scenes.Changed += UpdateState;
        Log.Written += HandleLog;
    }

    protected override void OnDestroy()
    {
        Scenes.Changed -= UpdateState;
        Log.Written -= HandleLog;
        _stop?.Cancel();
    }

    private void UpdateState()
    {
        _stop?.Cancel();
        if (SceneU.Current() == SceneU.Build)
        {
            _stop = new CancellationTokenSource();
            StartBuild(_stop).Forget();
        }
    }

    private void HandleLog(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            _stop?.Cancel();
        }
    }

    /// <param name="stop">This run's own, as the field is the next run's by the time that this one wakes.</param>
    private async Task StartBuild(CancellationTokenSource stop)
    {
        try
        {
            await Wait.Until(() => ConsoleUtility.FindBuild()?.Hangar.HasModel == true, stop.Token);
            if (ConsoleUtility.FindBuild()?.Hangar is { } hangar)
            {
                await Play(hangar, stop.Token);
            }
        }
        finally
        {
            stop.Cancel();
        }
    }

    private async Task Play(HangarMain hangar, CancellationToken stop)
    {
        var (shopper, roll) = (new BotShopper(hangar), hangar.Overlay.Roll.Button);
        while (IsRunning)
        {
            await Wait.Until(() => roll.IsRunning && roll.GetInteractable(), stop);
            await shopper.DecideAction();
            if (hangar.DesyncAlert.Node.IsActive || hangar.BuildModel.Board.Gold < LeastGold)
            {
                return;
            }

            await Wait.Seconds(WaitBetweenDecisions / 1000f, stop);
        }
    }
}
