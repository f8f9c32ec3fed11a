using Orvane.Client.Match;

namespace Orvane.Client.Frontend;

/// <summary>Holds every page of the menu. Pages never open each other, but raise events that are wired here.</summary>
public sealed partial class Menu : Component
{
    public required PageManager PageManager { get; init; }

    public required TextLabel OneLiner { get; init; }

    public required Button OneLinerButton { get; init; }

    public required ButtonBase SettingsMenuButton { get; init; }

    public required Announcement Announcement { get; init; }

    private static ServiceWeb Web => Service.Web;

    protected override void OnStart() => StartAsync().Forget();

    protected override void OnEnable() => Web.OnNewsOneLineChanged += UpdateNewsOneLiner;

    protected override void OnDisable() => Web.OnNewsOneLineChanged -= UpdateNewsOneLiner;

    /// <summary>The footer holds one message at a time: while a toast speaks there, the news line steps aside.</summary>
    protected override void OnUpdate() => OneLiner.Node.IsActive = PopupManager.Find() is not { IsShowing: true };

    protected override void OnDestroy()
    {
        Web.AbortAllRequests();
        Tween.KillAll();
        Global.PoolFx.DespawnAll();
    }

    private async Task StartAsync()
    {
        PageManager.OnOpen = (_, _) => OneLiner.Text = "";
        WireAccountPages();
        WirePlayPages();
        WireCollectionPages();
        SettingsMenuButton.OnSubmit = _ => SettingsMenu.Instance?.Open();
        OneLinerButton.Clicked += OpenAnnouncement;
        Playlists.Start(Playlists.Menu);

        if (!Web.HasUser)
        {
            AnalyticsManager.Instance.FirstInteraction();
            StartSignIn();
        }
        else
        {
            // Nothing shows while the player's data loads.
            PageManager.Close();
            if (!await FetchDataAsync() && IsAlive)
            {
                PageManager.Open(SignIn);
            }
        }
    }

    private void UpdateNewsOneLiner(ServiceWeb web)
    {
        if (web.NewsOneLiner?.Model is { } news)
        {
            OneLiner.Text = news.Text ?? "";
        }
    }
}
