namespace Orvane.Client.Match;

// Keeping in step with the service. A poll, a ready request and the hub may each be first to hear of the battle.
public sealed partial class BuildMain
{
    private const float LongToastSeconds = 10;
    private const float PollSeconds = 10;
    private const float RetrySeconds = 5;

    /// <summary>A failed ready request reloads, and a reload sends one; this ends the circle.</summary>
    private bool _blockReload;
    private bool _isLoadingBattle;
    private bool _isPolling;

    /// <summary>Why the last battle offered was not loaded: a poll that finds the same says nothing new.</summary>
    private string? _refusal;

    protected override void OnUpdate()
    {
        if (!_isPolling && Web.RequestGroups.Count == 0
            && _matchModel is { Mode: Mode.Versus, Ready: true, Versus.TurnEndTime: not null })
        {
            _isPolling = true;
            ReloadVersusAsync().Forget();
        }
    }

    private static void Tell(LocalizedString message) =>
        PopupManager.Find()?.AddMessage(message.Resolve(), LongToastSeconds);

    private static string? WhyNotLoadBattle(UserMatchModel match) => match switch
    {
        { BattleId: null } => "No battle id was found.",
        { BattleWatchedOn: not null } => $"Battle with id ({match.BattleId}) was already watched.",
        _ when match.ParticipationId != Memory.UserMatch?.ParticipationId => "Wrong participation.",
        _ => null,
    };

    private async Task AutoNameAsync()
    {
        var response = await Reply(Web.PickNameAsync(
            BuildModel, BuildModel.AvailableAdjectives?.FirstOrDefault(), BuildModel.AvailableNouns?.FirstOrDefault()));
        // A refusal leaves the player in the name phase; the pipeline has said why.
        if (response.HasData)
        {
            NextState(response.Data);
        }
    }

    private async Task ReadyAsync()
    {
        if (BuildModel.Board.State != BoardState.Ready)
        {
            return;
        }

        if (Web.User is not { } user)
        {
            // A match of this machine's own, whose record holds the build as it stands: its battle is fought here.
            MatchModel.Build = BuildModel;
            var local = await Reply(Web.ReadyArenaAsync(MatchModel));
            if (local.HasData)
            {
                if (!Device.IsDeveloperMode)
                {
                    await Wait.Seconds(Random.Shared.Next(1000, 2000) / 1000f, _webCTS.Token);
                }

                Memory.UserMatch = MatchModel;
                await LoadBattleAsync(local.Data);
            }

            return;
        }

        var own = user.GetMatch(MatchModel.ParticipationId) ?? MatchModel;
        if (own.Ready)
        {
            // Back from a replay, the record that was handed over does not know this, and would never be polled for.
            _matchModel = own;
            return;
        }

        var settings = new ServiceRequestSettings { ShowErrorMessage = false };
        var response = await Reply(own.Mode switch
        {
            Mode.Versus => Web.ReadyVersusAsync(own, settings),
            Mode.Arena => Web.ReadyArenaAsync(own, settings),
            _ => throw new NotImplementedException($"No ready request for the mode {own.Mode}."),
        });
        if (!response.HasData)
        {
            // The block is up before the reload goes out: its reply may be in already when it is awaited, and then the
            // reload carries on at once, as far as the next refusal, before this line would be reached.
            var hasReloaded = _blockReload;
            _blockReload = true;
            if (hasReloaded)
            {
                Tell(Texts.Build.Broken);
            }
            else
            {
                FetchParticipationAsync().Forget();
            }

            return;
        }

        _blockReload = false;
        if (response.Data.BattleId == MatchModel.BattleId)
        {
            _matchModel = response.Data;
            return;
        }

        if (own.Mode == Mode.Arena && !Device.IsDeveloperMode)
        {
            // The opponent is there at once, but the player is given a moment's search for one.
            await Wait.Seconds(Random.Shared.Next(1000, 2000) / 1000f, _webCTS.Token);
        }

        await LoadBattleAsync(response.Data);
    }

    private async Task ReloadAsync()
    {
        if (_blockReload)
        {
            Tell(Texts.Build.Broken);
            return;
        }

        await FetchParticipationAsync();
    }

    private async Task FetchParticipationAsync()
    {
        var response = await Reply(Web.GetParticipationAsync(MatchModel));
        if (!response.HasData)
        {
            Tell(Texts.Build.MatchGone);
        }
        else if (response.Data.Kicked == true)
        {
            Tell(Texts.Build.TimedOut);
        }
        else if (!await LoadBattleAsync(response.Data))
        {
            // A replay comes back to the match that was handed over.
            Memory.UserMatch = response.Data;
            Resume(response.Data, listen: true);
        }
    }

    private async Task ReloadVersusAsync()
    {
        // Only the scene's end stops it.
        while (true)
        {
            await ReloadAsync();
            await Wait.Seconds(HasTurnEndPassed ? RetrySeconds : PollSeconds, _webCTS.Token);
        }
    }

    /// <summary>Leaves for the match's battle if there is one to watch, however long it takes to fetch.</summary>
    private async Task<bool> LoadBattleAsync(UserMatchModel match)
    {
        if (_isLoadingBattle)
        {
            Log.Info("Loading battle was blocked.");
            return false;
        }

        if (WhyNotLoadBattle(match) is { } reason)
        {
            if (reason != _refusal)
            {
                Log.Warning(reason);
                _refusal = reason;
            }

            return false;
        }

        _refusal = null;

        Web.StopHub();
        (_isLoadingBattle, Memory.UserMatch) = (true, match);
        Service.Instance.SetPretend(true);
        var id = match.BattleId.GetValueOrDefault();
        ServiceResponse<BattleModel>? response;
        while ((response = await Reply(Web.GetBattleAsync(id))) is not { HasData: true })
        {
            await Wait.Seconds(RetrySeconds, _webCTS.Token);
        }

        Service.Instance.SetPretend(true);
        ShowHangar(HangarMode.Backdrop);
        Memory.Battle = response.Data;
        Camera.TransitionOut(SceneU.LoadBattleScene);
        return true;
    }

    private void HandleMatchChanged(ServiceWeb web, UserMatchModel newMatch, UserMatchModel oldMatch)
    {
        if (newMatch.BattleId == oldMatch.BattleId)
        {
            Log.Info("No new battle was found.");
            return;
        }

        Log.Info("New battle was found.");
        LoadBattleAsync(newMatch).Forget();
    }

    private void HandleMatchChangedVersusPlayerCount(
        ServiceWeb web, UserMatchModel match, UserMatchChangeVersusPlayerCount change) =>
        Hangar.SetModelForWaitingMessage(match);

    /// <summary>Ends as cancelled when the scene has gone in the meantime.</summary>
    private async Task<T> Reply<T>(Task<T> request)
    {
        var reply = await request;
        _webCTS.Token.ThrowIfCancellationRequested();
        return reply;
    }
}
