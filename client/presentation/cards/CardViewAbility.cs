/*
 * Fills the ability card of a pet or a food. Each public SetCard wraps its reads of the model in a
 * closure for Fill, which runs it at once and again when the locale changes, so a refill shows the
 * model's values of that moment. Both closures end in the private SetCard, which writes the labels
 * and pictures.
 */
namespace Orvane.Client.Presentation;

public sealed class CardViewAbility : CardView
{
    private const int UsualPrice = 3;
    private const string FinePrintStyle = "\n<size=20%>\n<size=80%><color=#999999>";

    public required TextLabel Name { get; init; }

    public required Image TierRenderer { get; init; }

    public required Image StickerLeft { get; init; }

    public required Image StickerRight { get; init; }

    public required TextLabel PriceLabel { get; init; }

    public required Sprite PriceSprite { get; init; }

    public void SetCard(MinionModel minion) => Fill(() => SetCard(
        minion.Id,
        minion.GetNameLocalized(),
        minion.GetAbilityLocalized(),
        minion.Enum.ToAsset().Sprite2x,
        MiscLibrary.Instance.GetTier(minion.Template.Tier),
        minion.Price,
        minion.GetFinePrintLocalized(),
        minion.Location));

    public void SetCard(SpellModel spell) => Fill(() => SetCard(
        spell.Id,
        spell.GetNameLocalized(),
        spell.GetAbilityLocalized(),
        spell.Enum.ToAsset().Sprite2x,
        MiscLibrary.Instance.GetTier(spell.Template.Tier),
        spell.Price,
        finePrint: null,
        Location.Shop));

    private void SetCard(
        ItemId targetId,
        string? name,
        string cardText,
        Sprite itemSprite,
        Sprite tierSprite,
        int price,
        string? finePrint,
        Location location)
    {
        ItemId = targetId;
        Name.Text = name ?? "";
        // The style's tags stay open, so the fine print has to come last. At 80% of the rule
        // text's 30 it is 24 high.
        CardText.Text = string.IsNullOrEmpty(finePrint) ? cardText : cardText + FinePrintStyle + finePrint;
        CardText.Node.IsActive = CardText.Text.Length > 0;
        StickerLeft.Sprite = itemSprite;
        (TierRenderer.Sprite, TierRenderer.Node.IsActive) = (tierSprite, tierSprite != Art.Blank);

        var isForSale = location == Location.Shop;
        // Outside the shop the right sticker repeats the item instead of showing the price
        // picture.
        StickerRight.Sprite = isForSale ? PriceSprite : itemSprite;
        PriceLabel.Node.IsActive = isForSale;
        PriceLabel.Text = $"{price}";
        // A price of 2 gets LowPrice; 3 or more gets FullPrice.
        PriceLabel.Color = price < UsualPrice ? CardLayout.LowPrice : CardLayout.FullPrice;
    }
}
