/*
 * Runs the settings page: it connects the controls to stored settings and keeps their labels in
 * step. OnCreate does the wiring once through ConnectOptions and ConnectActions; from then on a
 * press that changes a setting writes to Persist and calls UpdateState, which rebuilds the visible
 * labels from what is stored. Showing and hiding switches Canvas alone, so the component and its
 * handlers last. _values links a label to a function that reads its current value; Cycle, Toggle
 * and Volume fill it, and the language button adds its own.
 */
namespace Orvane.Client.Match;

/// <summary>The one settings page, over whichever scene is loaded. Every change is saved at once.</summary>
public sealed class SettingsMenu : MonoSingleton<SettingsMenu>
{
    private const float SpeedStep = 0.5f;
    /// <summary>
    /// A little over 2, so that rounding in the sum cannot shut out the step to 2.
    /// </summary>
    private const float TopSpeed = 2.001f;

    /// <summary>The controls whose label ends in their value.</summary>
    private readonly List<(TextLabel Label, Func<string> Value)> _values = [];

    public required Node Canvas { get; init; }
    public required UiGroup CanvasGroup { get; init; }
    public required Tabs Tabs { get; init; }
    public required ButtonBase FastForwardButton { get; init; }
    public required ButtonBase AutoNameButton { get; init; }
    public required ButtonBase PromptsButton { get; init; }
    public required ButtonBase MergePromptsButton { get; init; }
    public required ButtonBase AchievementsButton { get; init; }
    public required TextLabel NoSoundDeviceNote { get; init; }
    public required SliderBase SoundSlider { get; init; }
    public required SliderBase MusicSlider { get; init; }
    public required ButtonBase ShakeButton { get; init; }
    public required ButtonBase WindowButton { get; init; }
    public required ButtonBase ResolutionButton { get; init; }
    public required ButtonBase HideUsernamesButton { get; init; }
    public required ButtonBase HideEmailButton { get; init; }
    public required ButtonBase NotificationsButton { get; init; }
    public required ButtonBase LanguageButton { get; init; }
    public required ButtonBase TutorialButton { get; init; }
    public required ButtonBase PrivacyPolicyButton { get; init; }
    public required ButtonBase ConsentButton { get; init; }
    public required ButtonBase DeleteAccountButton { get; init; }
    public required ButtonBase ExitButton { get; init; }
    public required LanguageModal LanguageModal { get; init; }
    public required Alert DeleteAlert { get; init; }

    public void Open()
    {
        // Activated first, because UpdateState passes over labels that are not active in the
        // scene.
        Canvas.IsActive = true;
        SoundSlider.Slider.NormalizedValue = Persist.Get<float>(PersistKey.GlobalSoundVolume);
        MusicSlider.Slider.NormalizedValue = Persist.Get<float>(PersistKey.GlobalMusicVolume);
        UpdateState();
        AnalyticsManager.Instance.VisitScreen("Settings");
    }

    public void Close() => Canvas.IsActive = false;

    public void UpdateState()
    {
        // A hidden control keeps its label until a tab that shows it asks again.
        foreach (var (label, value) in _values.Where(entry => entry.Label.Node.IsActiveInScene))
        {
            // Built from the caption, not from the present text, or values would pile up as in
            // "Sound (50%) (55%)".
            label.Text = $"{label.Localized.LocalizedString} ({value()})";
        }

        // The pattern fails for a missing user too, so the button needs a phone and a user who is
        // no guest.
        DeleteAccountButton.Node.IsActive = Device.IsPhone && Service.Web.User is { Guest: false };

        // With no device the volumes change nothing that can be heard; they are still stored, for a later start.
        var isSilent = Audio.HasDevice is false;
        NoSoundDeviceNote.Node.IsActive = isSilent;
        if (isSilent)
        {
            // A missing library is the system's to mend, not a device to connect.
            NoSoundDeviceNote.Text = Audio.MissingLibrary is { } package
                ? Texts.Settings.NoSoundLibrary.Resolve(package)
                : Texts.Settings.NoSoundDevice.Resolve();
        }

        // Last, because the lines above change texts and show or hide controls.
        Tabs.Refit();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // An instance that did not survive the base call is left unwired.
        if (!IsAlive)
        {
            return;
        }

        ConnectOptions();
        ConnectActions();
        // These are hidden but stay connected, and UpdateState skips their labels meanwhile.
        foreach (var button in (ButtonBase[])[TutorialButton, WindowButton, AchievementsButton, NotificationsButton])
        {
            button.Node.IsActive = false;
        }

        // A label that is shown anew may have gone back to its bare caption, in a language chosen since.
        Tabs.OnChanged = _ => UpdateState();
    }

    private static string OnOff(bool isOn) => (isOn ? Texts.Settings.On : Texts.Settings.Off).Resolve();

    private static string Percent(PersistKey key) => $"{MathF.Round(Persist.Get<float>(key) * 100)}%";

    private static void HandleNotifications()
    {
        // Flips the stored choice; missing data counts as off, so the first press then turns it
        // on.
        var isOn = ConsentManager.Instance?.Data is not { Notifications: true };
        ConsentManager.Instance?.SetNotifications(isOn);
        if (isOn && !Notifications.Instance.IsInitialized)
        {
            Notifications.Instance.Init();
        }
    }

    private void ConnectOptions()
    {
        // Runs 1, 1.5, 2 and back to 1, since 2 + 0.5 exceeds TopSpeed; the label shows 100%, 150%
        // and 200%.
        Cycle<float>(
            FastForwardButton,
            PersistKey.BattleFastForwardFactor,
            speed => speed + SpeedStep > TopSpeed ? 1 : speed + SpeedStep,
            _ => Percent(PersistKey.BattleFastForwardFactor));
        Cycle<float>(ShakeButton, PersistKey.GlobalShakeMultiplier, by => by > 0.5f ? 0 : 1, by => OnOff(by > 0.5f));
        Cycle<int>(
            ResolutionButton,
            PersistKey.MobileResolution,
            step => (step + 1) % 2,
            step => (step == 0 ? Texts.Settings.High : Texts.Settings.Low).Resolve());
        // The key stores that prompts are disabled, so the label is reversed: a stored true reads
        // Off.
        Cycle<bool>(PromptsButton, PersistKey.GlobalDisablePrompts, isOff => !isOff, isOff => OnOff(!isOff));
        Toggle(AutoNameButton, PersistKey.BuildAutoPickName);
        Toggle(MergePromptsButton, PersistKey.GlobalMergePrompts);
        Toggle(AchievementsButton, PersistKey.GlobalShowAchivementsInGame);
        Toggle(HideUsernamesButton, PersistKey.GlobalHideUsernames);
        Toggle(HideEmailButton, PersistKey.GlobalHideEmail);
        Toggle(WindowButton, PersistKey.GlobalWindowMode);
        // Added with +=, as Toggle has already assigned the handler that flips the setting. That
        // one runs first, so the window mode is updated after the new value is stored.
        WindowButton.OnSubmit += _ => Persist.UpdateWindowMode();
        Volume(SoundSlider, PersistKey.GlobalSoundVolume);
        Volume(MusicSlider, PersistKey.GlobalMusicVolume);
    }

    private void ConnectActions()
    {
        _values.Add((LanguageButton.Label, () => Localization.Selected.NativeName));
        LanguageButton.OnSubmit = _ => LanguageModal.Node.IsActive = true;
        // Reached by a finished language change and by the modal's own close; the labels are then
        // rebuilt in the chosen language.
        LanguageModal.OnClose = modal =>
        {
            modal.Node.IsActive = false;
            UpdateState();
        };
        TutorialButton.OnSubmit = _ => HangarTutorialMain.ResetModel();
        NotificationsButton.OnSubmit = _ => HandleNotifications();
        PrivacyPolicyButton.OnSubmit = _ => App.OpenURL(ServiceWebGlobal.LinkPrivacyPolicy);
        ConsentButton.OnSubmit = _ => DataPrivacy.FetchPrivacyUrl(
            App.OpenURL, reason => PopupManager.Show(Texts.Settings.ConsentFailed.Resolve(reason)));
        DeleteAccountButton.OnSubmit = _ => DeleteAlert.Open(Texts.Settings.DeleteWarning.Resolve(), confirmed =>
        {
            if (confirmed)
            {
                DeleteAccountAsync().Forget();
            }
        });
        ExitButton.OnSubmit = _ => Close();
    }

    private void Toggle(ButtonBase button, PersistKey key) => Cycle<bool>(button, key, isOn => !isOn, OnOff);

    /// <summary>
    /// Each press stores the next value and then refreshes, in that order, because the label reads
    /// the store again rather than a captured value. OnSubmit is assigned, so further handlers must
    /// be added afterwards.
    /// </summary>
    private void Cycle<T>(ButtonBase button, PersistKey key, Func<T, T> next, Func<T, string> describe)
        where T : struct
    {
        _values.Add((button.Label, () => describe(Persist.Get<T>(key))));
        button.OnSubmit = _ =>
        {
            Persist.Set(key, next);
            UpdateState();
        };
    }

    private void Volume(SliderBase slider, PersistKey key)
    {
        _values.Add((slider.Label, () => Percent(key)));
        // The knob counts in steps and the store in fractions. With a Max of 20, a stored 0.35
        // stands for step 7; a move to 8 stores 0.4 and the label reads 40%.
        slider.Slider.ValueChanged += value =>
        {
            // Opening the page moves the knob to the stored volume, which is no change.
            if (value != MathF.Round(Persist.Get<float>(key) * slider.Slider.Max))
            {
                Persist.Set(key, value / slider.Slider.Max);
                UpdateState();
            }
        };
    }

    private async Task DeleteAccountAsync()
    {
        CanvasGroup.Interactable = false;
        var response = await Service.Web.DeleteUserAsync();
        CanvasGroup.Interactable = true;
        if (response.Success)
        {
            SceneU.LoadMenuScene();
            // The page outlives the scene change, so it has to be closed by itself.
            Close();
        }
    }
}
