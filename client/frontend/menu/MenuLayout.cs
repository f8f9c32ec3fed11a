/*
 * Builds the menu's node tree in code and hands the finished parts to the Menu component that
 * wires them. Build stacks the backdrop, the version, the pages with their overlay, the shop
 * products' layout and the announcement. Its local function Managed both registers a page with the
 * PageManager and places it, hidden, under the manager's node. Logout stands apart from that tree:
 * it returns a hidden modal that the caller has to place and show.
 */
namespace Orvane.Client.Frontend;

/// <summary>
/// Over every page stand the settings button, in the top right corner, and the version and the news along the
/// <see cref="FooterHeight"/> at the bottom.
/// </summary>
public static class MenuLayout
{
    public const float FooterHeight = 56;

    public static Menu Build()
    {
        // Add returns the component, so this is the PageManager and not its node. It must exist
        // before the initialiser below, where each call of Managed reaches into it.
        var pages = Ui.Screen().Named("Pages").Add(new PageManager());
        var settings = Ui.IconButton(Icons.Gear).Named("Settings").Anchor(Anchors.TopRight).Margin(Theme.ScreenMargin);
        var news = Ui.Title().Sized(Theme.BodyText).OneLine().Literal()
            .Height(FooterHeight).MaxSize(width: Theme.WideWidth).Anchor(Anchors.Bottom);
        var announcement = AnnouncementLayout.Build();
        // The settings button and the news share one screen over the pages, while the sign-in
        // footer gets the same height as the news line, so both keep to one strip.
        var content = Ui.Screen(pages, Ui.Screen(settings, news).With(new NotchLayout()))
            .With(new UiGroup(), new ServiceBehaviour(), new BusySignInFooter { Height = FooterHeight });

        // The initialiser runs from top to bottom, so the pages enter the manager's list in the
        // order written here, with SignIn first. The button added to the news line's own node
        // makes the text itself the thing to click.
        return Ui.Screen(Background(), Version(), content, ServiceLayouts.Products(), announcement).Add(new Menu
        {
            PageManager = pages,
            OneLiner = news,
            OneLinerButton = news.Node.Add(new Button()),
            SettingsMenuButton = settings,
            Announcement = announcement,

            SignIn = Managed(SignInLayout.Build()),
            SignUp = Managed(AccountLayouts.SignUp()),
            ForgotPassword = Managed(AccountLayouts.ForgotPassword()),
            GuestUpgrade = Managed(AccountLayouts.GuestUpgrade()),

            PackShop = Managed(PackShopLayout.Build()),
            DeckBuilder = Managed(DeckBuilderLayout.Build()),
            Customize = Managed(CustomizeLayout.Build()),

            Lobby = Managed(LobbyLayout.Build()),
            VersusLobby = Managed(VersusLayout.Build()),
            Achievements = Managed(AchievementsLayout.Build()),
            HistoryMenu = Managed(HistoryLayouts.Menu()),
            Replay = Managed(HistoryLayouts.Replay()),
            Stats = Managed(StatsLayout.Build()),
            SurveyForm = Managed(SurveyLayouts.Form()),
            SurveyResult = Managed(SurveyLayouts.Result()),
            Feedback = Managed(CommunityFeedbackLayout.Build()),
        });

        // Takes both steps that a new page needs: the manager's list, through which it is known,
        // and a place in the tree. Returning the page with its own type lets it fill a typed
        // property of Menu.
        T Managed<T>(T page)
            where T : Page
        {
            pages.Pages.Add(page);
            return pages.Node.AddChild(page.Hidden());
        }
    }

    public static MenuBackground Background()
    {
        // The image sits on the layered screen's own node, beside the component that changes its
        // sprite, so that the two live and go together.
        var screen = Ui.Screen().InLayer(Layer.Backdrop);
        return screen.Add(new MenuBackground { Image = screen.Add(new Image { Fit = ImageFit.Cover }) });
    }

    /// <summary>The version in the corner, which is also the hidden way to the console.</summary>
    public static Node Version()
    {
        var label = Ui.Title().Sized(Theme.SmallestText).OneLine().Height(FooterHeight).Anchor(Anchors.BottomLeft, 16);
        label.Text = App.GetVersionLabel();
        return Ui.Screen(label.Node.With(new ConsoleButton())).With(new NotchLayout());
    }

    /// <summary>
    /// The component joins the modal's own node. LogoutModal hides the quit button whenever it is
    /// enabled, so the dialog shows cancel and logout unless its user turns quit on afterwards.
    /// </summary>
    public static LogoutModal Logout()
    {
        var quit = Ui.Button(Texts.Logout.Quit, Theme.Danger);
        var (cancel, logout) = (Ui.Button(Texts.Alert.Cancel), Ui.Button(Texts.Logout.Confirm, Theme.Primary));
        var modal = Ui.Modal(Ui.Emblem(Icons.Door), Ui.Heading(Texts.Logout.Title), Ui.Actions(cancel, quit, logout));
        return modal.Hidden().Node
            .Add(new LogoutModal { Modal = modal, QuitButton = quit, LogoutButton = logout, CancelButton = cancel });
    }
}
