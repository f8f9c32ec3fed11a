/*
 * Builds the two modals for match settings, both hidden until someone activates their node.
 * Opponents has a single choice, saved under a key from the caller, while PrivateRules has the
 * controls for the rules of a private match. Each adds its component to the modal's node and
 * passes it the controls; the component then wires the handlers itself.
 */
namespace Orvane.Client.Frontend;

internal static class MatchSettingsLayouts
{
    private const float Width = 960;

    /// <summary>
    /// The key decides whose choice is edited, so queues with different keys can share this layout
    /// and still keep separate settings.
    /// </summary>
    public static OpponentSettingsModal Opponents(LocalizedString title, PersistKey allPacksKey)
    {
        var pack = Ui.Button(default, Theme.Choice, Icons.Pack).Large().Height(150);
        // With all packs chosen, the modal writes a second line with a disclaimer into this label.
        pack.Label.Wraps = true;
        var done = Ui.Button(Texts.Rules.Done, Theme.Primary);
        var modal = Ui.Modal(Ui.Heading(title), Ui.Text(Texts.Opponents.About), pack, Ui.Actions(done));
        modal.Container.Width(Width);
        return modal.Hidden().Node.Add(new OpponentSettingsModal
        {
            AllPacksKey = allPacksKey,
            PackButton = pack,
            ConfirmButton = done,
            Modal = modal,
        });
    }

    public static VersusSettingsModal PrivateRules()
    {
        var custom = Ui.Option(Texts.Rules.CustomRules, Icons.Checkbox);
        var packs = Ui.Option(Texts.Rules.Packs, Icons.Pack);
        var (lives, livesAmount) = (Ui.Option(Texts.Rules.StartLives, Icons.Health), Amount(Texts.Rules.Lives));
        var loss = Ui.Option(Texts.Rules.LifeLoss, Icons.BrokenHeart);
        var (time, timeAmount) = (Ui.Option(Texts.Rules.TurnDuration, Icons.Stopwatch), Amount(Texts.Rules.Seconds));
        // Only these rows go into the UiGroup that is switched off with custom rules. The custom
        // switch, reset and done stay outside it and remain usable.
        var rules = Ui.Column(packs, Ui.Row(lives.Flex(), livesAmount), loss, Ui.Row(time.Flex(), timeAmount));
        var (reset, done) = (Ui.Button(Texts.Rules.Reset), Ui.Button(Texts.Rules.Done, Theme.Primary));
        var modal = Ui.Modal(Ui.Heading(Texts.Rules.Title), custom, Ui.Rule(), rules, Ui.Actions(reset, done));
        modal.Container.Width(Width);
        return modal.Hidden().Node.Add(new VersusSettingsModal
        {
            CustomEnabledButton = custom,
            Rules = rules.Add(new UiGroup()),
            PacksButton = packs,
            StartLivesButton = lives,
            StartLivesAmount = livesAmount,
            LoseLivesButton = loss,
            TurnDurationButton = time,
            TurnDurationAmount = timeAmount,
            ResetButton = reset,
            ConfirmButton = done,
            Modal = modal,
        });
    }

    /// <summary>
    /// The content type governs what can be typed, not how large the number is; VersusSettingsModal
    /// caps it when it saves.
    /// </summary>
    private static InputFieldBase Amount(LocalizedString unit) => Ui.Input(unit, ContentType.Integer).Width(200);
}
