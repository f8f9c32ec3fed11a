/*
 * Builds the settings page, hidden, and returns the SettingsMenu that runs it. Build makes the
 * tabs, a modal around them and two dialogs within it, then fills the tabs while it sets the
 * menu's members: Option creates a row, places it in a tab and returns its button. The menu sits
 * on the screen node around the page, and its Canvas is the page itself. Languages builds the
 * language picker, whose buttons LanguageModal creates.
 */
namespace Orvane.Client.Match;

public static class SettingsMenuLayout
{
    /// <summary>
    /// One step is a twentieth of the full volume, or 5%.
    /// </summary>
    private const int VolumeSteps = 20;
    /// <summary>
    /// Counted from zero in the order given to Ui.Tabs, so it must follow if the tabs are
    /// reordered.
    /// </summary>
    private const int AudioTab = 2;

    public static SettingsMenu Build()
    {
        var (gameplay, display, audio, misc) = (Ui.Column(), Ui.Column(), Ui.Column(), Ui.Column());
        var tabs = Ui.Tabs(
            (Ui.Tab(Texts.Settings.TabGameplay, Icons.Swords), gameplay),
            (Ui.Tab(Texts.Settings.TabDisplay, Icons.Picture), display),
            (Ui.Tab(Texts.Settings.TabAudio, Icons.Speaker), audio.Gap(2 * Theme.LargeGap).Padding(2 * Theme.LargeGap)),
            (Ui.Tab(Texts.Settings.TabMisc, Icons.Gear), misc),
            (Ui.Tab(Texts.Settings.TabCredits, Icons.Medal), ServiceLayouts.Credits()));
        tabs.Show(AudioTab);
        tabs.KeepsOneHeight = true;

        var exit = Ui.IconButton(Icons.Close, Theme.Primary, Theme.SmallControlHeight + 8);
        var head = Ui.Row(Ui.Heading(Texts.Settings.Title).Sized(Theme.TitleText - 8).Left().Flex(), exit);

        var page = Ui.Modal(head, tabs).Hidden();
        page.Container.Width(Theme.WideWidth);
        // Made before the menu, which requires both.
        var (languages, deleteAlert) = (Languages(), AlertLayout.Question(requirePassword: true));
        page.Containing(languages, deleteAlert);
        // The initializer runs from top to bottom, and Option and AddChild add their controls as
        // they go, so the order of these members is the order of the rows in each tab. Moving
        // NoSoundDeviceNote below the sliders, for example, would move the note on the page.
        var menu = Ui.Screen(page).Named(nameof(SettingsMenu)).Add(new SettingsMenu
        {
            Canvas = page,
            CanvasGroup = page.Node.Add(new UiGroup()),
            Tabs = tabs,
            FastForwardButton = Option(gameplay, Texts.Settings.FastForward, Icons.Stopwatch),
            AutoNameButton = Option(gameplay, Texts.Settings.AutoName, Icons.Pencil),
            PromptsButton = Option(gameplay, Texts.Settings.Prompts, Icons.Speech),
            MergePromptsButton = Option(gameplay, Texts.Settings.StackPrompt, Icons.Paws),
            AchievementsButton = Option(gameplay, Texts.Settings.Achievements, Icons.Medal),
            TutorialButton = Option(gameplay, Texts.Settings.Tutorial, Icons.Bulb),
            ShakeButton = Option(display, Texts.Settings.Shake, Icons.Bolt),
            WindowButton = Option(display, Texts.Settings.Window, Icons.Picture),
            ResolutionButton = Option(display, Texts.Settings.Resolution, Icons.Search),
            HideUsernamesButton = Option(display, Texts.Settings.HideUsernames, Icons.People),
            HideEmailButton = Option(display, Texts.Settings.HideEmail, Icons.Mail),
            NoSoundDeviceNote = audio.AddChild(Ui.Text(Texts.Settings.NoSoundDevice).Hidden()),
            SoundSlider = audio.AddChild(Ui.Slider(Texts.Settings.Sound, VolumeSteps, Icons.Speaker)),
            MusicSlider = audio.AddChild(Ui.Slider(Texts.Settings.Music, VolumeSteps, Icons.Music)),
            LanguageButton = Option(misc, Texts.Settings.Language, Icons.Globe),
            NotificationsButton = Option(misc, Texts.Settings.Notifications, Icons.News),
            PrivacyPolicyButton = Option(misc, Texts.Settings.PrivacyPolicy, Icons.Lock),
            ConsentButton = Option(misc, Texts.Settings.Consent, Icons.Shield),
            DeleteAccountButton = Option(misc, Texts.Settings.DeleteAccount, Icons.Trash),
            ExitButton = exit,
            LanguageModal = languages,
            DeleteAlert = deleteAlert,
        });
        // Set after the menu exists, since the handler needs it. The exit button leads to the same
        // Close, through ConnectActions.
        page.OnClose = _ => menu.Close();
        return menu;
    }

    private static ButtonBase Option(Node tab, LocalizedString caption, Sprite icon) =>
        tab.AddChild(Ui.Option(caption, icon));

    private static LanguageModal Languages()
    {
        // Closed by its backdrop, as every modal is.
        var buttons = Ui.Grid(338, Theme.ControlHeight).SharingTextSize();
        var modal = Ui.Modal(Ui.Heading(Texts.Settings.Language), buttons);
        // The template's buttons start without a caption because LanguageModal sets each label to
        // the locale's own name.
        return modal.Hidden().Node.With(new UiGroup(), new ServiceBehaviour()).Add(new LanguageModal
        {
            ButtonTemplate = new(() => Ui.Button(default, Theme.Choice)),
            ButtonContainer = buttons,
            Modal = modal,
        });
    }
}
