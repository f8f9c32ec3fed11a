/*
 * Shows the result of a battle or match as a picture, a coloured banner and a sound. Show picks
 * all three from the outcome and keeps the function that wrote the text, so a change of language
 * can write it again. Clear forgets that function and hides the pictures.
 */
namespace Orvane.Client.Match;

/// <summary>The pictures round the banner for one outcome, and the banner's colours.</summary>
public sealed record TallyDecoration(Node Battle, Node Finale, ButtonStyle Style);

/// <summary>The banner that tells how a battle or a match ended.</summary>
public sealed class TallyStatus : Component
{
    public required Label Banner { get; init; }
    public required TallyDecoration Victory { get; init; }
    public required TallyDecoration Draw { get; init; }
    public required TallyDecoration Loss { get; init; }

    // The banner is made of more than one text, so it is written again when the language changes.
    private Func<string>? _text;

    public void Clear()
    {
        _text = null;
        Banner.Text.Text = "";
        foreach (var decoration in (TallyDecoration[])[Victory, Draw, Loss])
        {
            decoration.Battle.IsActive = decoration.Finale.IsActive = false;
        }
    }

    /// <summary>
    /// Turns one picture on without turning others off, so Clear has to come between two results.
    /// </summary>
    public void Show(BattleOutcome outcome, bool finale, int turn)
    {
        // The finale cases come first, since the later ones ignore the flag. A draw has one text
        // and sound for both, though its picture still differs.
        var (decoration, text, sound) = (outcome, finale) switch
        {
            (BattleOutcome.PlayerWon, true) => (Victory, WithTurn(Texts.Tally.GameWon), Sounds.TallyVictoryFinale),
            (BattleOutcome.EnemyWon, true) => (Loss, WithTurn(Texts.Tally.GameLost), Sounds.TallyDefeatFinale),
            (BattleOutcome.PlayerWon, _) => (Victory, () => Texts.Tally.Victory.Resolve(), Sounds.TallyVictory),
            (BattleOutcome.EnemyWon, _) => (Loss, () => Texts.Tally.Defeat.Resolve(), Sounds.TallyDefeat),
            _ => (Draw, () => Texts.Tally.Draw.Resolve(), Sounds.TallyDraw),
        };
        // In a finale the banner starts at 0.6 of the stage, right of the team; otherwise it is
        // set back to 0, undoing an earlier finale.
        Node.Rect.AnchorMin = Node.Rect.AnchorMin with { X = finale ? TallyLayouts.TeamShare : 0 };
        (finale ? decoration.Finale : decoration.Battle).IsActive = true;
        (Banner.Background.Color, Banner.Background.LipColor, _) = decoration.Style;
        _text = text;
        Banner.Text.Text = text();
        Audio.Play(sound);

        Func<string> WithTurn(LocalizedString verdict) =>
            () => $"{verdict.Resolve()}\n<size=50%>{Texts.Tally.Turn.Resolve(turn)}";
    }

    protected override void OnEnable() => Localization.LocaleChanged += Follow;

    protected override void OnDisable() => Localization.LocaleChanged -= Follow;

    /// <summary>
    /// After Clear there is no function to call, so the banner stays empty when the language
    /// changes.
    /// </summary>
    private void Follow(Locale locale)
    {
        if (_text is { } text)
        {
            Banner.Text.Text = text();
        }
    }
}
