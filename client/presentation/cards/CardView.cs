namespace Orvane.Client.Presentation;

/// <summary>A card that explains an item. Its node is placed; the body under it is what moves and pops.</summary>
public abstract class CardView : Component
{
    private const float MoveSeconds = 0.3f;

    /// <summary>The body, as tall as the text needs.</summary>
    public required Panel Background { get; init; }

    public required TextLabel CardText { get; init; }

    public ItemId ItemId { get; protected set; }

    public bool IsShowing { get; private set; }

    /// <summary>What the card covers once it has popped in.</summary>
    public Rect Bounds => Rect.FromCenter(Node.Position, Background.Rect.Size * Node.Scale);

    private static TweenSettings.Card Tuning => Settings.Tweening.Cards;

    // How the texts were put together, so that a card in view can say them again in another language: left as it was,
    // it would show a language the player has just left, beside labels that all follow the change at once.
    private Action? _fill;

    private Node Body => Background.Node;

    public async Task Bounce()
    {
        Body.KillTweens();
        Body.IsActive = IsShowing = true;
        Body.Scale = new Vector2(Tuning.PopupStartScale);
        await Body.TweenScale(1, Tuning.PopupScaleDuration)
            .SetEase(Tuning.PopupScaleEase, Tuning.PopupScaleOvershoot)
            .SetUnscaled();
    }

    public async Task MoveTo(Vector2 position)
    {
        Body.KillTweens();
        await Body.TweenPosition(position, MoveSeconds);
    }

    public void HighlightCard() => Body.TweenScale(0.05f, 0.5f).SetRelative().SetLoops(Tween.Endless, LoopType.Yoyo);

    public async Task HideCard()
    {
        if (!Body.IsAlive)
        {
            return;
        }

        Body.KillTweens();
        IsShowing = false;
        await Task.WhenAll(
            Body.TweenScale(0, 0.5f).SetEase(Tuning.PopupScaleEase).ToTask(),
            Body.TweenLocalY(0, MoveSeconds).SetEase(Tuning.PopupMoveEase).ToTask());

        // It may have been shown again in the meantime.
        Body.IsActive = IsShowing;
    }

    public void Reset()
    {
        Body.IsActive = IsShowing = false;
        Body.KillTweens();
    }

    protected void Fill(Action fill)
    {
        _fill = fill;
        fill();
    }

    protected override void OnEnable()
    {
        Body.LocalPosition = Body.Scale = Vector2.Zero;
        Localization.LocaleChanged += Refill;
    }

    protected override void OnDisable()
    {
        Localization.LocaleChanged -= Refill;
        Reset();
    }

    private void Refill(Locale locale) => _fill?.Invoke();
}

public sealed class CardViewPerk : CardView
{
    public required Image Sticker { get; init; }

    public void SetCard(MinionModel minion) => Fill(() => SetCard(
        minion.Id, minion.GetPerkLocalized(), minion.Perk is { } perk ? PerkLibrary.Instance.Get(perk).Sprite2x : null));

    private void SetCard(ItemId targetId, string? perkText, Sprite? perkSprite)
    {
        ItemId = targetId;
        CardText.Text = perkText ?? "";
        (Sticker.Sprite, Sticker.Node.IsActive) = (perkSprite, perkSprite is not null);
    }
}
