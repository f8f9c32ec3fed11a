/*
 * Connects the controls for private matches to the values in Persist. A press on an option runs
 * through Change, which saves and then has UpdateState redraw all controls from what is stored.
 * The amount fields go through Store instead, which saves the number and rewrites only that field.
 * OnEnable redraws as well, so the modal shows the current values each time it opens.
 */
using System.Globalization;

namespace Orvane.Client.Frontend;

/// <summary>Edits the <see cref="PrivateRules"/>. Every change is saved at once, so there is no cancel.</summary>
public sealed class VersusSettingsModal : Component
{
    public Action<VersusSettingsModal>? OnClose { get; set; }

    public required ButtonBase CustomEnabledButton { get; init; }

    /// <summary>Holds the controls that need custom rules to be on.</summary>
    public required UiGroup Rules { get; init; }
    public required ButtonBase PacksButton { get; init; }
    public required ButtonBase StartLivesButton { get; init; }
    public required InputFieldBase StartLivesAmount { get; init; }
    public required ButtonBase LoseLivesButton { get; init; }
    public required ButtonBase TurnDurationButton { get; init; }
    public required InputFieldBase TurnDurationAmount { get; init; }
    public required ButtonBase ResetButton { get; init; }
    public required ButtonBase ConfirmButton { get; init; }
    public required Modal Modal { get; init; }

    protected override void OnCreate()
    {
        ConfirmButton.OnSubmit = _ => OnClose?.Invoke(this);
        Modal.OnClose = _ => OnClose?.Invoke(this);
        // Reads the flag through the getter and saves its opposite through the setter, so no copy
        // is held here.
        CustomEnabledButton.OnSubmit = Change(() => PrivateRules.AreCustom ^= true);
        ResetButton.OnSubmit = Change(PrivateRules.Reset);
        PacksButton.OnSubmit = Cycle<PackMode>(PersistKey.PrivateVersusPacks);
        StartLivesButton.OnSubmit = Cycle<StartLivesMode>(PersistKey.PrivateVersusStartLives);
        LoseLivesButton.OnSubmit = Cycle<LossPointsMode>(PersistKey.PrivateVersusLoseLives);
        TurnDurationButton.OnSubmit = Cycle<TurnDurationMode>(PersistKey.PrivateVersusTurnDuration);
        StartLivesAmount.OnValueChanged = Store(PersistKey.PrivateVersusStartLivesAmount, VersusConstants.LivesMax);
        TurnDurationAmount.OnValueChanged =
            Store(PersistKey.PrivateVersusTurnDurationAmount, VersusConstants.TurnDurationMax);
    }

    protected override void OnEnable() => UpdateState();

    /// <summary>
    /// Starts from LocalizedText and not from the label's present text, which would gain another
    /// pair of brackets with each redraw.
    /// </summary>
    private static void Show(ButtonBase option, LocalizedString value) =>
        option.Label.Text = $"{option.LocalizedText} ({value})";

    /// <summary>
    /// The text is set even for a hidden field, so the amount is already right when a change of
    /// mode reveals it.
    /// </summary>
    private static void Show(InputFieldBase input, int amount, bool isUsed) =>
        (input.Text, input.Node.IsActive) = (amount.ToString(CultureInfo.InvariantCulture), isUsed);

    /// <summary>
    /// Text that is no integer, such as an empty field while the player is typing, is ignored: the
    /// saved number stays and the field is not rewritten. A larger number is cut to the cap, so
    /// with a cap of 10 an entry of 25 is saved and shown as 10.
    /// </summary>
    private static Action<InputFieldBase, string> Store(PersistKey key, int cap) => (input, text) =>
    {
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var amount))
        {
            Persist.Set(key, Math.Min(amount, cap));
            input.Text = Math.Min(amount, cap).ToString(CultureInfo.InvariantCulture);
        }
    };

    /// <summary>
    /// Steps to the next mode and wraps round: with three modes, 0, 1, 2 and then 0 again. This
    /// relies on the enum's values running from 0 without gaps. A stored number beyond the range
    /// comes back into it, as 7 becomes 8 % 3 = 2.
    /// </summary>
    private Action<SelectableBase> Cycle<TMode>(PersistKey key)
        where TMode : struct, Enum =>
        Change(() => Persist.Set<int>(key, value => (value + 1) % Enum.GetValues<TMode>().Length));

    /// <summary>An amount that a change brings into view takes the keyboard, ready to be typed over.</summary>
    private Action<SelectableBase> Change(Action change) => _ =>
    {
        InputFieldBase[] amounts = [StartLivesAmount, TurnDurationAmount];
        // Must be taken before the change, and ToList is needed for that: Where is lazy and would
        // otherwise look at the fields only after UpdateState has shown them.
        var hidden = amounts.Where(amount => !amount.Node.IsActive).ToList();
        change();
        UpdateState();
        // At most one field is selected, the first that was hidden and now shows. GetInteractable
        // leaves out a field that cannot be used, as when custom rules are off.
        hidden.Find(amount => amount.Node.IsActive && amount.GetInteractable())?.Select();
    };

    private void UpdateState()
    {
        // Set first, because the icon and the text of the custom switch are read back from it.
        Rules.Interactable = PrivateRules.AreCustom;
        CustomEnabledButton.SetIcon(Checkbox.Picture(Rules.Interactable));
        Show(CustomEnabledButton, Rules.Interactable ? Texts.Settings.On : Texts.Settings.Off);
        Show(PacksButton, PrivateRules.Packs == PackMode.Host ? Texts.Rules.SameAsHost : Texts.Rules.Any);

        // The labels read the stored numbers as they are: any start lives but 0 is custom, any turn duration but 0
        // and 1 is scaling, although only the known values show their amount.
        var storedLives = Persist.Get<int>(PersistKey.PrivateVersusStartLives);
        Show(StartLivesButton, storedLives != 0 ? Texts.Rules.Custom : Texts.Rules.Standard);
        // The amount follows the mode alone. With custom rules off it stays in view but is
        // disabled along with its group.
        Show(StartLivesAmount, PrivateRules.Lives, PrivateRules.StartLives == StartLivesMode.Custom);
        // LifeLoss is null for a stored number without a member, which falls through to the last
        // case.
        Show(LoseLivesButton, PrivateRules.LifeLoss switch
        {
            LossPointsMode.PerTier => Texts.Rules.Standard,
            LossPointsMode.Single => Texts.Rules.Single,
            LossPointsMode.PerMinion => Texts.Rules.PerPet,
            LossPointsMode.CappedPerMinion => Texts.Rules.PerPetCapped,
            _ => Texts.Rules.Unknown,
        });
        Show(TurnDurationButton, Persist.Get<int>(PersistKey.PrivateVersusTurnDuration) switch
        {
            0 => Texts.Rules.Standard,
            1 => Texts.Rules.Fixed,
            _ => Texts.Rules.Scaling,
        });
        Show(TurnDurationAmount, PrivateRules.TurnSeconds, PrivateRules.TurnDuration != TurnDurationMode.Standard);
    }
}
