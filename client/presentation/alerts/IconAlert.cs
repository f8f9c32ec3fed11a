namespace Orvane.Client.Presentation;

/// <summary>Announces a new shop tier or a life given back. Whoever opens it waits for <see cref="Result"/>.</summary>
public sealed class IconAlert : Component
{
    private const float PopSeconds = 0.5f;

    public required ButtonBase ConfirmButton { get; init; }

    public required UiRect IconContainer { get; init; }

    public required Image Icon { get; init; }

    public required TextLabel TextAbove { get; init; }

    public required TextLabel TextBelow { get; init; }

    public required Panel Background { get; init; }

    public required Color BackgroundColor { get; init; }

    /// <summary>Whether the player has confirmed since it was opened.</summary>
    public bool Result { get; private set; }

    public static string? GetTurnReached(BoardModel model) =>
        model.Turn is 3 or 5 or 7 or 9 or 11 ? Texts.TierUp.TurnReached.Resolve(model.Turn) : null;

    public static string? GetTierUnlockedText(BoardModel model) =>
        model.Tier is >= 2 and <= 6 ? Texts.TierUp.Unlocked.Resolve(model.Tier) : null;

    /// <summary>Said only when the price of a defeat has just gone up to 2 or 3 lives.</summary>
    public static string? GetLossPerLifeText(BoardModel model) =>
        model is { LossPointsMode: LossPointsMode.PerTier, Tier: 2 or 3 } && model.GetLossPoints() is 2 or 3
            ? Texts.TierUp.DefeatCosts.Resolve(model.GetLossPoints())
            : null;

    public void Open(BoardModel model, UpgradeTier upgradeTier) => Open(
        MiscLibrary.Instance.GetTier(model.Tier),
        GetTurnReached(model),
        $"{GetTierUnlockedText(model)}\n{GetLossPerLifeText(model)}");

    public void Open(BoardModel model, GainLives gainLivesEvent) =>
        Open(Icons.Health, Texts.LifeBack.TurnReached.Resolve(model.Turn), Texts.LifeBack.Gain.Resolve());

    public void Confirm()
    {
        DOKill();
        Result = true;
        Node.IsActive = false;
    }

    protected override void OnCreate() => ConfirmButton.OnSubmit += _ => Confirm();

    private void Open(Sprite icon, string? above, string below)
    {
        Node.IsActive = true;
        DOKill();
        Result = false;
        // From the colour it has, which is its own from the start: the shade stands at once.
        Background.TweenColor(BackgroundColor, PopSeconds);
        IconContainer.Node.Scale = Vector2.Zero;
        IconContainer.Node.TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
        (Icon.Sprite, TextAbove.Text, TextBelow.Text) = (icon, above ?? "", below);
    }

    private void DOKill()
    {
        Background.KillTweens();
        IconContainer.Node.KillTweens();
    }
}
