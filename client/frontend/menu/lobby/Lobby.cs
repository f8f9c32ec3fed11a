/*
 * Shows the signed-in player's lobby and passes the choices made there to the page's owner through
 * callbacks. OnCreate wires the buttons once. Open closes leftover dialogs, calls UpdateUserView
 * and starts the watch on a waiting match, which Close and OnDestroy stop. The page keeps no copy
 * of the user or the match but reads both from Service.Web, so whatever changes them has to be
 * followed by UpdateUserView.
 */
namespace Orvane.Client.Frontend;

/// <summary>The page of a signed-in player: the way into a match, or back to one, and to every other page.</summary>
public sealed partial class Lobby : Page
{
    public Action<Lobby>? OnSignOut { get; set; }
    public Action<Lobby>? OnVersus { get; set; }
    public Action<Lobby>? OnPack { get; set; }
    public Action<Lobby>? OnCustomize { get; set; }
    public Action<Lobby>? OnAchievements { get; set; }
    public Action<Lobby>? OnStats { get; set; }
    public Action<Lobby>? OnFeedback { get; set; }

    public required ButtonBase LabelButton { get; init; }

    /// <summary>Marks the name as one that can be changed.</summary>
    public required Image LabelImage { get; init; }

    // The play box and the abandon button are in neither group, or a waiting player could not start or leave.
    public required UiGroup ContentGroup { get; init; }
    public required UiGroup BottomGroup { get; init; }
    public required PlayBox PlayBox { get; init; }
    public required ButtonBase AbandonButton { get; init; }

    public required ButtonBase ArenaButton { get; init; }
    public required ButtonBase ArenaSettingsButton { get; init; }
    public required ButtonBase VersusButton { get; init; }
    public required ButtonBase PackButton { get; init; }
    public required ButtonBase CustomizeButton { get; init; }
    public required ButtonBase AchievementsButton { get; init; }
    public required ButtonBase StatsButton { get; init; }
    public required ButtonBase FeedbackButton { get; init; }
    public required ButtonBase LogoutButton { get; init; }

    public required ChangeUserModal ChangeUserModal { get; init; }
    public required OpponentSettingsModal ArenaSettingsModal { get; init; }
    public required LogoutModal LogoutModal { get; init; }
    public required Alert Alert { get; init; }

    private static ServiceWeb Web => Service.Web;

    /// <summary>
    /// Read anew from the user at each access, so two reads may differ once a request or the hub
    /// has changed the user. Code that must stay with one match takes it into a local first.
    /// </summary>
    private static UserMatchModel? ActiveMatch => Web.User.GetActiveMatch();

    /// <summary>
    /// Null for an arena match and for a versus match that has left the queue, so a value here
    /// means that the player is still waiting.
    /// </summary>
    private static UserMatchModel? WaitingMatch =>
        ActiveMatch is { Mode: Mode.Versus, MatchState: MatchState.Queue } match ? match : null;

    public override void Open()
    {
        ArenaSettingsModal.Node.IsActive = LogoutModal.Node.IsActive = ChangeUserModal.Node.IsActive = false;
        if (Web.ClientConfig?.VersusMaintenance == true)
        {
            // Built from LocalizedText and not from the label's present text, or each opening
            // during maintenance would add another line.
            VersusButton.Label.Text = $"{VersusButton.LocalizedText}\n<size=50%>{Texts.Lobby.UnderMaintenance}</size>";
            VersusButton.SetInteractable(false);
        }

        UpdateUserView();
        StartWatching();
        AnalyticsManager.Instance.VisitScreen(nameof(Lobby));
    }

    public override void Close() => StopWatching();

    public void UpdateUserView()
    {
        var match = ActiveMatch;
        UpdateUserDisplayName();
        PlayBox.Node.IsActive = AbandonButton.Node.IsActive = match is not null;
        // The exact opposite of the line above: the mode buttons and the play box share one place
        // in the layout, so just one of the two may show.
        ArenaButton.Node.IsActive = ArenaSettingsButton.Node.IsActive = VersusButton.Node.IsActive = match is null;
        if (match is not null)
        {
            PlayBox.SetModel(match);
        }

        PackButton.SetIcon(Web.User is { } user ? PackIcon(user) : null);
        // While a match waits in the queue, the account, the modes and the other pages are locked.
        // A match that is already running leaves them usable.
        ContentGroup.Interactable = BottomGroup.Interactable = WaitingMatch is null;
    }

    protected override void OnCreate()
    {
        VersusButton.OnSubmit = _ => OnVersus?.Invoke(this);
        PackButton.OnSubmit = _ => OnPack?.Invoke(this);
        CustomizeButton.OnSubmit = _ => OnCustomize?.Invoke(this);
        AchievementsButton.OnSubmit = _ => OnAchievements?.Invoke(this);
        StatsButton.OnSubmit = _ => OnStats?.Invoke(this);
        FeedbackButton.OnSubmit = _ => OnFeedback?.Invoke(this);
        WireAccount();
        WireMatch();
    }

    /// <summary>
    /// Repeats what Close does, for a page destroyed while open. A second run is harmless, as
    /// removing a handler that is not there does nothing.
    /// </summary>
    protected override void OnDestroy() => StopWatching();

    /// <summary>
    /// A custom pack shows the minion of the player's chosen deck. If the decks are not loaded, the
    /// deck is not found or it has no minion, the pack's shop picture is used, as for the other
    /// packs.
    /// </summary>
    private static Sprite PackIcon(UserModel user) =>
        user.Pack == Pack.Custom && Web.Decks?.Find(deck => deck.Id == user.DeckId)?.Minion is { } mascot
            ? mascot.ToAsset().Sprite2x
            : PackLibrary.Instance.Get(user.Pack).ShopSprite1;

    private void WireAccount()
    {
        LabelButton.OnSubmit = _ => ChangeUser();
        ChangeUserModal.OnCancel = modal => modal.Node.IsActive = false;
        ChangeUserModal.OnSuccess = modal =>
        {
            UpdateUserDisplayName();
            modal.Node.IsActive = false;
        };

        LogoutButton.OnSubmit = _ => LogoutModal.Node.IsActive = true;
        // Assigns the closing handler to all three first, and the lines below add to it. Were this
        // line to come after them, it would drop the quit and the logout. Adding to one leaves the
        // others alone, since delegates are immutable.
        LogoutModal.OnClose = LogoutModal.OnQuit = LogoutModal.OnLogout = modal => modal.Node.IsActive = false;
        LogoutModal.OnQuit += _ => Stage.Current.Quit();
        LogoutModal.OnLogout += _ => Logout();
    }

    private void UpdateUserDisplayName()
    {
        LabelButton.Label.Text = Web.User?.DisplayName ?? "";
        LabelImage.Node.IsActive = Web.User is { Guest: false };
    }

    private void ChangeUser()
    {
        if (Web.User is { Guest: true })
        {
            PopupManager.Show(Texts.Lobby.GuestsCantRename.Resolve());
        }
        else
        {
            ChangeUserModal.Node.IsActive = true;
        }
    }

    /// <summary>
    /// A guest's login file is kept and just the automatic login is turned off, while for other
    /// accounts the file is deleted. OnSignOut comes last, when the login has been dealt with.
    /// </summary>
    private void Logout()
    {
        // The saved login is a guest's only way back into the account.
        if (Web.User is { Guest: true })
        {
            SignIn.AutoLogin = false;
        }
        else
        {
            Web.DeleteLoginFile();
        }

        OnSignOut?.Invoke(this);
    }
}
