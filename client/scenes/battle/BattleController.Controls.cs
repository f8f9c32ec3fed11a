/*
 * Lets the player pause, speed up, skip or rewind the running battle, and wires the UI's events to
 * those actions. A setting goes to the resolver settings, the speed display and, if asked, the
 * persisted store; the speed itself ends up in Time.Scale. Skip and Restart both pass through
 * TryInterrupt, which locks the UI and gets the clock going, and then stop the tracked tasks. Skip
 * leaves the scene after that, while Restart resets it, sets up the kept boards and plays the
 * sequence again under a new token.
 */
namespace Orvane.Client.Match;

public sealed partial class BattleController
{
    /// <summary>
    /// Multiplies the persisted factor, so a stored factor of 2 runs the battle at a time scale of
    /// 3.4.
    /// </summary>
    private const float FastForwardScale = 1.7f;

    /// <summary>
    /// Restart sets this before it calls SetupBoard, which then shows the pets at once instead of
    /// hiding them for the intro.
    /// </summary>
    private bool _restart;

    /// <summary>A skip or a rewind is under way, and a second one would start a second flow.</summary>
    private bool _isInterrupted;

    public static bool IsFastfowarding => ResolverSettings.FastForwarding;

    public void Pause(bool disableAutoplay, bool pauseTime)
    {
        // A pause refused here leaves the playback, the clock and the autoplay setting untouched.
        if (!UI.Speed.IsRunning)
        {
            return;
        }

        _logger.Trace("[BattleController] Invoking pause");
        Playback.Paused = true;
        UI.Pause();
        // The pause button freezes game time as well; a pause that the playback raises leaves the
        // time scale as it is.
        if (pauseTime)
        {
            SetTimeScale(0);
        }

        if (disableAutoplay)
        {
            // Persisted, so that the next Setup does not read autoplay back as on.
            SetAutoplay(false, persist: true);
        }
    }

    public void Play()
    {
        _logger.Trace("[BattleController] Invoking play");
        Playback.Paused = false;
        UI.Play();
        // Brings the time scale back from a pause's 0 to the speed in force. The setting itself
        // does not change, so there is nothing to persist.
        SetFastfoward(IsFastfowarding, persist: false);
    }

    public void SetAutoplay(bool autoplay, bool persist)
    {
        ResolverSettings.AutoPlay = autoplay;
        UI.Speed.SetAutoPlaying(autoplay);
        if (persist)
        {
            Persist.Set(PersistKey.BattleAutoPlay, autoplay);
        }

        // Turning autoplay on also resumes a paused battle; turning it off leaves the playback as
        // it stands.
        if (autoplay)
        {
            Play();
        }
    }

    public void SetFastfoward(bool fastFoward, bool persist)
    {
        ResolverSettings.FastForwarding = fastFoward;
        UI.Speed.SetFastfowarding(fastFoward);
        if (persist)
        {
            Persist.Set(PersistKey.BattleFastForward, fastFoward);
        }

        SetTimeScale(fastFoward ? Persist.Get<float>(PersistKey.BattleFastForwardFactor) * FastForwardScale : 1);
    }

    public void ToggleAutoplay() => SetAutoplay(!ResolverSettings.AutoPlay, persist: true);

    public void ToggleFastforward() => SetFastfoward(!IsFastfowarding, persist: true);

    /// <summary>Leaves at once, with no tally and without reporting the battle as watched.</summary>
    public async Task Skip()
    {
        if (!TryInterrupt())
        {
            return;
        }

        try
        {
            _logger.Trace("Loading build scene..");
            await TavroTasks.StopAllAsync();
            // StopAllAsync has just cancelled the token of the showing, so the default one is
            // passed and LeaveAsync stops only if the scene has gone.
            await LeaveAsync(Memory.HistoryPlaying ? SceneU.LoadMenuScene : SceneU.LoadBuildScene, default);
        }
        catch (OperationCanceledException)
        {
            _logger.Info("ToBuild task cancelled");
        }
        catch (Exception exception)
        {
            _logger.Exception(exception, exception.Message);
            throw;
        }
    }

    /// <summary>Plays the same battle again, without the intro.</summary>
    public async Task Restart()
    {
        // The boards are checked before TryInterrupt, so a rewind with nothing to replay returns
        // without locking the UI or setting the interrupt flag.
        if (_initialPlayerBoardModel is not { } player || _initialOpponentBoardModel is not { } opponent
            || !TryInterrupt())
        {
            return;
        }

        _logger.Trace("[BattleController] Restarting battle");
        _restart = true;
        CancellationToken cancellation;
        try
        {
            cancellation = await ResetAsync();
        }
        catch (OperationCanceledException)
        {
            // Only a scene that has gone cancels the reset, and there is no board left to set up.
            _logger.Warn("Reset task cancelled");
            return;
        }

        try
        {
            await SetupBoard(player, opponent);
            await Camera.TransitionInAsync();
            ThrowIfStopped(cancellation);
            // Cleared before the sequence starts, since that call lasts the whole battle and the
            // player must be able to skip or rewind again meanwhile.
            _isInterrupted = false;
            UI.SetLocked(false);
            await PlayBattleSequence(cancellation);
        }
        catch (OperationCanceledException)
        {
            _logger.Warn("Playing battle task cancelled");
        }
    }

    /// <summary>
    /// A flip swaps the boards together with their seeds, so that each team keeps its own: player 1
    /// and opponent 2 become 2 and 1.
    /// </summary>
    public Task Restart(int seed, bool flipSides)
    {
        if (flipSides)
        {
            (_initialPlayerBoardModel, _initialOpponentBoardModel) =
                (_initialOpponentBoardModel, _initialPlayerBoardModel);
            (_playerSeed, _opponentSeed) = (_opponentSeed, _playerSeed);
        }

        _masterSeed = seed;
        return Restart();
    }

    /// <summary>Ends whatever was playing, and returns the token of the showing that comes next.</summary>
    private async Task<CancellationToken> ResetAsync()
    {
        await TavroTasks.StopAllAsync();
        ThrowIfStopped(default);
        Playback.Reset();
        Global.PoolFx.DespawnAll();
        BattleGrid.View.GhostContainer.DestroyChildren();
        UI.SetupDefault();
        // Comes last, as StopAllAsync above would cancel a tracked token that was made before it.
        return TavroTasks.GenerateCancellationToken(out _);
    }

    /// <summary>
    /// Gives true to the first caller only; later ones get false until Restart clears the flag.
    /// Skip does not clear it, as it is on its way out of the scene.
    /// </summary>
    private bool TryInterrupt()
    {
        if (_isInterrupted)
        {
            return false;
        }

        // What follows waits in game time, so the clock must run and must not be stopped again.
        _isInterrupted = true;
        UI.SetLocked(true);
        Play();
        return true;
    }

    private void SetTimeScale(float scale)
    {
        _logger.Trace($"Setting timescale to {scale}");
        Time.Scale = scale;
    }

    /// <summary>
    /// Called from StartAsync after Setup has settled the settings shown here. A rewind must not
    /// call it again, or each event would have two handlers.
    /// </summary>
    private void SetupExternals()
    {
        UI.Speed.SetAutoPlaying(ResolverSettings.AutoPlay);
        UI.Speed.SetFastfowarding(IsFastfowarding);
        UI.OnAutoplayToggle += ToggleAutoplay;
        UI.OnFastFowardToggle += ToggleFastforward;
        UI.OnPause += () => Pause(disableAutoplay: false, pauseTime: true);
        UI.OnPlay += Play;
        UI.OnRewind += () => Restart().Forget();
        UI.OnSkip += () => Skip().Forget();
        Playback.OnRendererPaused += () => Pause(disableAutoplay: false, pauseTime: false);
        // A server battle that has not been watched yet offers no skip, because Skip leaves
        // without reporting it.
        if (!IsFirstWatch)
        {
            UI.Speed.EnableSkipping();
        }

        if (_fastestMode)
        {
            UI.Speed.DisableStopping();
        }
    }
}
