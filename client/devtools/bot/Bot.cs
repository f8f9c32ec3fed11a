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

    // Ends the waits of a run once its scene has gone. A stop alone is only looked at between decisions.
    private CancellationTokenSource? _scene;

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
        _scene?.Cancel();
    }

    private void UpdateState()
    {
        _stop?.Cancel();
        _scene?.Cancel();
        if (SceneU.Current() == SceneU.Build)
        {
            (_stop, _scene) = (new CancellationTokenSource(), new CancellationTokenSource());
            StartBuild(_stop, _scene.Token).Forget();
        }
    }

    /// <summary>An error stops it; a logged exception, which the game has caught and lives with, does not.</summary>
    private void HandleLog(LogEntry entry)
    {
        if (entry is { Level: LogLevel.Error, Exception: null })
        {
            _stop?.Cancel();
        }
    }

    /// <param name="stop">This run's own, as the field is the next run's by the time that this one wakes.</param>
    /// <param name="scene">Ends the waits when the scene that they watch has gone.</param>
    private async Task StartBuild(CancellationTokenSource stop, CancellationToken scene)
    {
        try
        {
            await Wait.Until(() => ConsoleUtility.FindBuild()?.Hangar.HasModel == true, scene);
            if (ConsoleUtility.FindBuild()?.Hangar is { } hangar)
            {
                await Play(hangar, stop.Token, scene);
            }
        }
        finally
        {
            stop.Cancel();
        }
    }

    private async Task Play(HangarMain hangar, CancellationToken stop, CancellationToken scene)
    {
        var (shopper, roll) = (new BotShopper(hangar), hangar.Overlay.Roll.Button);
        while (IsRunning)
        {
            await Wait.Until(() => roll.IsRunning && roll.GetInteractable(), scene);
            await shopper.DecideAction();
            if (stop.IsCancellationRequested || hangar.DesyncAlert.Node.IsActive
                || hangar.BuildModel.Board.Gold < LeastGold)
            {
                return;
            }

            await Wait.Seconds(WaitBetweenDecisions / 1000f, scene);
        }
    }
}
