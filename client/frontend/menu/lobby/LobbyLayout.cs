/*
 * Builds the lobby's nodes and hands them to a Lobby component. The mode buttons and the play box
 * are anchored at the same spot, PlayRow, and Lobby.UpdateUserView shows one or the other. The
 * tiles for the other pages lie in a row beneath. Main shapes the large buttons and Tile the small
 * cards, and the dialogs are made by other layouts and added to the same screen.
 */
namespace Orvane.Client.Frontend;

/// <summary>Under the title, one row leads into a match and another to the other pages.</summary>
internal static class LobbyLayout
{
    private const float PlayRow = -186;
    private const float PlayHeight = 168;
    private const float PageRow = -386;
    private const float SideWidth = 400;
    /// <summary>
    /// The unit by which both rows line up. Five tiles make 5 * 272 = 1360 plus four gaps, which is
    /// the play box's width. Arena takes three tiles with two gaps and versus two tiles with one,
    /// 816 + 544 = 1360 again, with the fourth gap left between them.
    /// </summary>
    private const float TileWidth = 272;

    public static Lobby Build()
    {
        var (name, pencil) = (Ui.Button(default, icon: Icons.Person).MaxSize(width: 400), Ui.Picture(Icons.Pencil, 36));
        name.Label.Sized(Theme.BodyText).Literal();
        name.Background.Padding(new Edges(Theme.Gap, 0, 26, 8)).Gap(Theme.SmallGap).Containing(pencil);
        var logout = Ui.IconButton(Icons.Door).Named("Sign out");
        var account = Ui.Row(logout, name).Anchor(Anchors.TopLeft).Margin(Theme.ScreenMargin);

        var arena = Main(Texts.Lobby.Arena, Theme.Primary, Icons.Trophy).Width(3 * TileWidth + 2 * Theme.Gap);
        arena.Label.Sized(Theme.TitleText + 8);
        var opponents = Ui.IconButton(Icons.Gear, size: 76).Named("Arena opponents");
        var versus = Main(Texts.Mode.Versus, Theme.Cool, Icons.Swords).Width(2 * TileWidth + Theme.Gap);
        versus.Label.Sized(Theme.TitleText + 8);
        // The gear is stacked on the arena button and shifted by 26 over its top left corner, so
        // it takes no width from the row.
        var modes = Ui.Row(Ui.Stack(arena, opponents.Anchor(Anchors.TopLeft, -26, 26).Floating()), versus)
            .Anchor(Anchors.Center, 0, PlayRow).SharingTextSize();
        // This group covers the account and the modes, and the tiles get one of their own below.
        // The play box is a sibling of both, so locking the groups does not reach it.
        var content = Ui.Screen(account, modes).With(new NotchLayout()).Add(new UiGroup());

        // Overrides the tile's usual height of 176 with 168, to match the button beside it in the
        // play row.
        var abandon = Tile(Texts.Lobby.Abandon, Icons.Flag, Theme.Danger).Height(PlayHeight);
        var box = PlayBox(abandon);

        var pack = Tile(Texts.Lobby.Packs, Icons.Pack);
        var customize = Tile(Texts.Lobby.Customize, Icons.Hat);
        var achievements = Tile(Texts.Achievements.Title, Icons.Medal);
        var history = Tile(Texts.History.Title, Icons.Replay);
        var community = Tile(Texts.Community.Title, Icons.Speech);
        var pages = Ui.Row(pack, customize, achievements, history, community).Anchor(Anchors.Center, 0, PageRow)
            .SharingTextSize();

        var (change, signOut, alert) = (AccountLayouts.ChangeUser(), MenuLayout.Logout(), AlertLayout.Question());
        var settings = MatchSettingsLayouts.Opponents(Texts.Opponents.ArenaTitle, PersistKey.ArenaOpponentAllPacks);
        var title = TitleLayout.Over(Ui.Stack());
        return Ui.Screen(title, content, box, pages, change, signOut, settings, alert).Add(new Lobby
        {
            LabelButton = name,
            LabelImage = pencil,
            ContentGroup = content,
            BottomGroup = pages.Add(new UiGroup()),
            PlayBox = box,
            AbandonButton = abandon,
            ArenaButton = arena,
            ArenaSettingsButton = opponents,
            VersusButton = versus,
            PackButton = pack,
            CustomizeButton = customize,
            AchievementsButton = achievements,
            StatsButton = history,
            FeedbackButton = community,
            LogoutButton = logout,
            ChangeUserModal = change,
            ArenaSettingsModal = settings,
            LogoutModal = signOut,
            Alert = alert,
        });
    }

    private static PlayBox PlayBox(Node abandon)
    {
        var button = Main(default, Theme.Primary, Icons.Play).Flex();
        // Leaves room for the button's edge. The text can be long: for a private match that waits,
        // PlayBox gives a status, the quoted name and the number of players, each on its own line.
        button.Label.MaxSize(height: PlayHeight - 3 * Theme.Lip);
        var loader = Ui.Picture(Icons.Hourglass, 80).Node.With(new Loader());
        // The loader takes the icon's place among the siblings, because PlayBox.SetModel shows the
        // hourglass while waiting and the icon otherwise.
        button.Background.Node.AddChild(loader).SiblingIndex = button.Icon.Node.SiblingIndex;

        var publicize = Main(Texts.PlayBox.MakePublic, Theme.Cool, null).Width(SideWidth);
        publicize.Label.Sized(2 * Theme.SmallestText);
        var note = Ui.Pill(Icons.Stopwatch).Size(SideWidth, PlayHeight);
        // The first button flexes, so it takes whatever the hidden parts leave. Gaps aside, that
        // is 1360 - 272 = 1088 beside the abandon tile alone, and 688 when the 400 wide note shows
        // too.
        return Ui.Row(button, publicize, note, abandon)
            .Width(5 * TileWidth + 4 * Theme.Gap).Anchor(Anchors.Center, 0, PlayRow)
            .Add(new PlayBox { Button = button, PublicizePrivate = publicize, Loader = loader, Note = note });
    }

    private static ButtonBase Main(LocalizedString text, ButtonStyle style, Sprite? icon)
    {
        var button = Ui.Button(text, style, icon).Large().Height(PlayHeight);
        button.Icon.Size(100);
        button.Background.Gap(28);
        button.Label.Wraps = true;
        return button;
    }

    /// <summary>
    /// The caption's key also names the button, with "Tile" as the fallback for a caption without
    /// one.
    /// </summary>
    private static ButtonBase Tile(LocalizedString caption, Sprite icon, ButtonStyle? style = null)
    {
        var face = Ui.Column().Gap(2).Justify(Align.Center);
        var button = Ui.CardButton(face, style).Named(caption.Key ?? nameof(Tile)).Size(TileWidth, 176);
        button.Background.Padding(new Edges(12, 6, 12, Theme.Lip));
        button.SetIcon(icon);
        button.Label.SetText(caption).Sized(Theme.BodyText).Node.IsActive = true;
        // Icon and label are laid out in the column but still belong to the button, so a later
        // SetIcon, as Lobby does for the pack, changes the picture shown here.
        face.Containing(button.Icon.Size(88).AlignSelf(Align.Center), button.Label);
        return button;
    }
}
