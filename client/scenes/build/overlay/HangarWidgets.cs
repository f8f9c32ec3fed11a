/*
 * Small components that each turn one value into text, a picture or a node's visibility.
 * HangarOverlayLayout attaches them, and HangarOverlay forwards its setters to them. They keep no
 * copy of the value, so what is on the nodes is the only record.
 */
namespace Orvane.Client.Match;

public sealed class HangarLives(TextLabel label) : Component
{
    public void Set(int current) => label.Text = $"{current}";
}

public sealed class HangarTurns(TextLabel label) : Component
{
    public void Set(int turn) => label.Text = $"{turn}";
}

public sealed class HangarVictories(TextLabel label) : Component
{
    public void Set(int amount, int max) => label.Text = $"{amount}/{max}";
}

/// <summary>Warns that the next defeat costs more than one life.</summary>
public sealed class HangarLoss(TextLabel label) : Component
{
    public void Set(LossPointsMode? mode, int value)
    {
        // A loss of 1 is the ordinary case and gets no warning, nor does any value in a mode other
        // than PerTier.
        Node.IsActive = value > 1 && mode == LossPointsMode.PerTier;
        label.SetText(Texts.Hangar.NextLoss, $"{TextFormatter.ArrowIcon} -{value}");
    }
}

public sealed class HangarCaptain(Image image) : Component
{
    public void SetCaptain(CaptainEnum? captain)
    {
        // The picture starts hidden and the first captain reveals it. Null leaves the picture as
        // it is.
        if (captain is { } chosen)
        {
            (Node.IsActive, image.Sprite) = (true, chosen.ToAsset().Avatar);
        }
    }
}

public sealed class HangarRoll : Component
{
    public required ButtonBase Button { get; init; }

    public required Label Free { get; init; }

    /// <summary>A die for each tier of the shop, from tier 1.</summary>
    public required IReadOnlyList<Sprite> Sprites { get; init; }

    /// <summary>
    /// Tier 1 is at index 0. A tier above the last die shows the last one: with six dice, tier 8
    /// becomes 6 and index 5. Tier 0 gives index -1, for which ElementAtOrDefault returns null
    /// instead of throwing.
    /// </summary>
    public void SetTier(int value) => Button.SetIcon(Sprites.ElementAtOrDefault(Math.Min(value, Sprites.Count) - 1));

    /// <summary>
    /// Comparing null with 0 gives false, so null hides the badge just as 0 does.
    /// </summary>
    public void SetFree(int? value) => Free.Node.IsActive = value > 0;
}

public sealed class HangarFreeze : Component
{
    public required ButtonBase Button { get; init; }

    public void SetFreeze(bool value) => Button.Label.SetText(value ? Texts.Hangar.Freeze : Texts.Hangar.Unfreeze);
}

public sealed class HangarMenu : Component
{
    public required ButtonBase DeckViewerButton { get; init; }

    /// <summary>Shows the last battle again.</summary>
    public required ButtonBase BattleButton { get; init; }

    public required ButtonBase OpponentButton { get; init; }

    public void SetMatchModel(UserMatchModel model)
    {
        BattleButton.Node.IsActive = model.BattleId is not null;
        OpponentButton.Node.IsActive = model.Mode == Mode.Versus;
    }
}
