using Orvane.Client.Playback;

namespace Orvane.Client.Match;

/// <summary>
/// Runs the battle scene from its start to the next scene. Each showing of the battle has one tracked token, which a
/// skip, a rewind or the end of the scene cancels.
/// </summary>
public sealed partial class BattleController : MonoSingleton<BattleController>
{
    private const int BoardPollMilliseconds = 5000;

    private readonly ClientLogger _logger = new();

    public required BestCamera Camera { get; init; }
    public required BattleGrid BattleGrid { get; init; }
    public required BackgroundBattleView Background { get; init; }
    public required BoardController Playback { get; init; }
    public required UIBattle UI { get; init; }

    public static BoardResolverSettings ResolverSettings => Settings.Resolver.Resolver;

    protected override void OnStart() => StartAsync().Forget();

    protected override void OnDestroy()
    {
        TavroTasks.StopAll();
        Service.Web.AbortAllRequests();
        Global.PoolFx.DespawnAll();
        Tween.KillAll();
    }

    private async Task StartAsync()
    {
        try
        {
            var cancellation = await ResetAsync();
            Playlists.Start(Playlists.Battle);
            if (!await Setup(cancellation))
            {
                SceneU.LoadMenuScene();
                return;
            }

            await Camera.TransitionInAsync();
            ThrowIfStopped(cancellation);
            SetupExternals();
            while (_initialPlayerBoardModel is null && _initialOpponentBoardModel is null)
            {
                _logger.Info("No board model has been setup for debugging, use 'battle.create-board' to setup a board");
                await TavroTasks.Delay(BoardPollMilliseconds);
            }

            await UI.PlayIntro(_player.Name, _player.Team, _opponent.Name, _opponent.Team);
            ThrowIfStopped(cancellation);
            SetFastfoward(Persist.Get<bool>(PersistKey.BattleFastForward), persist: false);
            await PlayBattleSequence(cancellation);
        }
        catch (OperationCanceledException)
        {
            _logger.Info("Cancellation invoked");
        }
        catch (Exception exception)
        {
            // Logged here with what was going on, and passed on, so that it is reported as a failed task too.
            _logger.Exception(exception, "An exception occured while playing battle");
            throw;
        }
    }

    /// <summary>A killed tween and an aborted request both return without throwing, so flows must ask.</summary>
    private void ThrowIfStopped(CancellationToken cancellation)
    {
        if (!IsAlive || cancellation.IsCancellationRequested)
        {
            throw new OperationCanceledException(cancellation);
        }
    }

    private async Task LeaveAsync(Action loadScene, CancellationToken cancellation)
    {
        ThrowIfStopped(cancellation);
        await Camera.TransitionOutAsync();
        ThrowIfStopped(cancellation);
        loadScene();
    }
}

/// <summary>Both teams on one board, and its view.</summary>
public sealed class BattleGrid : Component
{
    public required BoardView View { get; init; }
    public required BestCamera Camera { get; init; }

    public BoardModel? Model { get; private set; }

    public void SetModel(BoardModel model)
    {
        Model = model;
        View.SetModel(model);
        View.SetCamera(Camera);
    }
}
