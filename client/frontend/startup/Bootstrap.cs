namespace Orvane.Client.Frontend;

/// <summary>Everything between the launch and the menu: language, saves, the service's version, and consent.</summary>
public sealed class Bootstrap : Component
{
    private const float PauseSeconds = 0.5f;
    private const float RetrySeconds = 10;

    private readonly CancellationTokenSource _leaving = new();

    public required LanguagePicker LanguagePicker { get; init; }

    /// <summary>The large message.</summary>
    public required TextLabel Text { get; init; }

    /// <summary>Names the step under way.</summary>
    public required TextLabel Cmd { get; init; }

    /// <summary>Asks for consent even outside the European Economic Area.</summary>
    public bool ConsentForce { get; init; }

    /// <summary>Throws when no reply arrives.</summary>
    public static Task<HttpResponse> GetServerCoreVersion() =>
        HttpTransport.Instance.GetAsync($"{ServiceWebGlobal.Endpoint}version/current");

    protected override void OnStart()
    {
        if (!Device.IsDeveloperMode)
        {
            Stage.Current.TargetFrameRate = Display.RefreshRate;
            Display.KeepAwake = true;
        }

        StartInitAsync(_leaving.Token).Forget();
    }

    protected override void OnDestroy() => _leaving.Cancel();

    private async Task StartInitAsync(CancellationToken leaving)
    {
        await SettleLanguageAsync(leaving);
        Cmd.SetText(Texts.Startup.TestingFile);
        await Wait.NextFrame(leaving);
        LegacySave.Migrate();

        Cmd.SetText(Texts.Startup.VerifyingSettings);
        if (!Attempt(Persist.Verify, error => error.Message))
        {
            return;
        }

        // The pause before the first version request goes by while the ping is under way.
        Cmd.SetText(Texts.Startup.Pinging);
        var firstPause = Wait.UnscaledSeconds(PauseSeconds, leaving);
        await PingAsync(leaving);
        if (!CheckVersion(await ConnectAsync(firstPause, leaving)))
        {
            return;
        }

        // The menu waits for the service's clock; measured from now on, beside the steps still to come, it is sooner
        // ready.
        TimeU.SyncAsync().Forget();

        // The region comes from the system's own settings, so there is nothing to wait for.
        Cmd.SetText(Texts.Startup.CheckingEEA);
        if ((ConsentForce || DataPrivacy.Region != RegionStatus.Outside) && ConsentManager.Instance is { } consent)
        {
            Cmd.SetText(Texts.Startup.WaitingForConsent);
            await consent.CheckAsync().WaitAsync(leaving);
        }

        Cmd.SetText(Texts.Startup.InitializeAnalytics);
        DataPrivacy.Instance.AnalyticsEnabled = true;
        Log.Info($"Analytics enabled: {DataPrivacy.Instance.AnalyticsEnabled}");

        Cmd.SetText(Texts.Startup.LoadMenuScene);
        if (!Attempt(SceneU.LoadMenuScene, error => error.ToString()))
        {
            Cmd.Text = "";
        }
    }

    private async Task SettleLanguageAsync(CancellationToken leaving)
    {
        if (!LanguagePicker.ForceOpen && Persist.Get<string>(PersistKey.Language) is { } saved)
        {
            Language.Change(saved, persist: false);
            return;
        }

        var isPicked = false;
        Cmd.SetText(Texts.Startup.PickingLanguage);
        LanguagePicker.OnChangeLanguage = _ => isPicked = true;
        LanguagePicker.Open();
        await Wait.Until(() => isPicked, leaving);
        LanguagePicker.Close();
    }

    /// <summary>Only for the log: the version request decides whether the service is there.</summary>
    private static async Task PingAsync(CancellationToken leaving)
    {
        try
        {
            var response = await HttpTransport.Instance.GetAsync($"{ServiceWebGlobal.Endpoint}ping").WaitAsync(leaving);
            if (!response.IsSuccess)
            {
                Log.Error("Ping error.");
                Log.Error($"{response.StatusCode} {response.ReasonPhrase}");
            }
        }
        catch (Exception error) when (!leaving.IsCancellationRequested)
        {
            Log.Error("Ping exception.");
            Log.Error(error.Message);
        }
    }

    /// <summary>Asks for the service's version until it answers, however long that takes.</summary>
    /// <param name="firstPause">The pause before the first request, begun already.</param>
    private async Task<VersionResponse?> ConnectAsync(Task firstPause, CancellationToken leaving)
    {
        for (var pause = firstPause; ; pause = Wait.UnscaledSeconds(PauseSeconds, leaving))
        {
            Cmd.SetText(Texts.Startup.ConnectingToServers);
            await pause;
            try
            {
                var response = await GetServerCoreVersion().WaitAsync(leaving);
                if (response.IsSuccess)
                {
                    return CoreJson.Deserialize<VersionResponse>(response.Body);
                }

                ShowPassingTrouble(response.ExtractErrorMessage());
            }
            catch (Exception error) when (!leaving.IsCancellationRequested)
            {
                var reason = error.ToUserFriendlyMessage().ReplaceLineEndings("\n").Split('\n')[0];
                ShowPassingTrouble($"{Texts.Startup.NoConnection.Resolve()}\n{reason}");
            }

            await Wait.UnscaledSeconds(RetrySeconds, leaving);
            Text.SetText(Texts.Startup.Loading);
        }
    }

    /// <summary>Asks the player to update unless the service speaks our version.</summary>
    private bool CheckVersion(VersionResponse? service)
    {
        if (service is { Minor: CoreConstants.Version }
            && (!App.IsPublicTesting || service.MinimumClientPatch <= CoreConstants.ClientPatch))
        {
            return true;
        }

        if (service is not null)
        {
            Cmd.SetText(
                Texts.Startup.VersionMismatch,
                $"{CoreConstants.MajorVersion}.{CoreConstants.Version}.{CoreConstants.ClientPatch}",
                $"{service.Major}.{service.Minor}.{service.MinimumClientPatch}");
        }

        Text.SetText(Texts.Startup.MustBeUpdated);
        if (Device.Kind == DeviceKind.Browser)
        {
            Text.Text += $"<size=50%>{Texts.Startup.MustBeUpdatedBrowserInstructions.Resolve()}";
        }

        return false;
    }

    /// <summary>A step that ends the start-up when it fails, with its message on the screen as it stands.</summary>
    private bool Attempt(Action step, Func<Exception, string> describe)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error)
        {
            ShowTrouble(describe(error));
            return false;
        }
    }

    private void ShowTrouble(string message) => Text.Text = Markup.Literal(message);

    /// <summary>The trouble of a request that will be tried again, which reads smaller.</summary>
    private void ShowPassingTrouble(string message) => Text.Text = $"<size=75%>{Markup.Literal(message)}";
}
