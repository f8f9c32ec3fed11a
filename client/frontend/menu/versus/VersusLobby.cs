/*
 * Leads the player from the lobby into a match. The doors for private matches only change the
 * inner page; those pages report back through OnJoin and OnCreated, which the lobby passes to its
 * owner as its own callbacks. The public door queues at once from the front page. Going back leads
 * from an inner page to the front, and only from there out of the lobby.
 */
namespace Orvane.Client.Frontend;

/// <summary>The ways into a versus match, as three pages of its own.</summary>
public sealed class VersusLobby : Page
{
    public Action<VersusLobby>? OnJoinPublic { get; set; }
    public Action<VersusLobby>? OnJoinPrivate { get; set; }
    public Action<VersusLobby>? OnCreatePrivate { get; set; }
    public Action<VersusLobby>? OnBack { get; set; }

    public required PageManager PageManager { get; init; }
    public required VersusFront FrontPage { get; init; }
    public required VersusJoiner JoinerPage { get; init; }
    public required VersusCreator CreatorPage { get; init; }
    public required VersusSettingsModal SettingsModal { get; init; }
    public required OpponentSettingsModal PublicSettingsModal { get; init; }
    public required ButtonBase BackButton { get; init; }

    public override void Open()
    {
        // The rules modal may still be open from the last visit.
        SettingsModal.Node.IsActive = false;
        PageManager.Open(FrontPage);
    }

    protected override void OnCreate()
    {
        // Activating the node is also what makes the modal read its saved values again, in its
        // OnEnable.
        FrontPage.PublicSettingsButton.OnSubmit = _ => PublicSettingsModal.Node.IsActive = true;
        FrontPage.JoinPublicButton.OnSubmit = _ => QueuePublicVersusAsync().Forget();
        FrontPage.JoinPrivateButton.OnSubmit = _ => PageManager.Open(JoinerPage);
        FrontPage.CreatePrivateButton.OnSubmit = _ => PageManager.Open(CreatorPage);
        JoinerPage.OnJoin = _ => OnJoinPrivate?.Invoke(this);
        CreatorPage.OnCreated = _ => OnCreatePrivate?.Invoke(this);
        CreatorPage.SettingsButton.OnSubmit = _ => SettingsModal.Node.IsActive = true;
        SettingsModal.OnClose = modal => modal.Node.IsActive = false;
        PublicSettingsModal.OnClose = modal => modal.Node.IsActive = false;
        BackButton.OnSubmit = _ => HandleBack();
    }

    private void HandleBack()
    {
        // Whether the front page's node is active is the record of where the player is; there is
        // no separate field to keep in step.
        if (FrontPage.Node.IsActive)
        {
            OnBack?.Invoke(this);
        }
        else
        {
            PageManager.Open(FrontPage);
        }
    }

    private async Task QueuePublicVersusAsync()
    {
        // Needs both success and a match. Otherwise the player stays on the front page and no
        // queueing is reported to the analytics.
        if (await Service.Web.QueuePublicVersusAsync() is not { Success: true, Data: { } match })
        {
            return;
        }

        AnalyticsManager.Instance.QueueMatch(Mode.Versus);
        // A match that is already active is loaded directly, without telling the owner;
        // OnJoinPublic is only for one that is not active yet.
        if (match.MatchState == MatchState.Active)
        {
            MenuUtility.LoadBuildScene(match);
        }
        else
        {
            OnJoinPublic?.Invoke(this);
        }
    }
}
