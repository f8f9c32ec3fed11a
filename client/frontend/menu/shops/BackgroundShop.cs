/*
 * Fills the shop with a card for each background in Items, and tells the base class which one the
 * player uses, what its name id is and how to equip it. The cards come at once, while their
 * previews load on their own. The shop owns those loads: OnDestroy cancels them and releases the
 * sprites.
 */
namespace Orvane.Client.Frontend;

public sealed class BackgroundShop : ProductShop<BackgroundProduct>
{
    /// <summary>
    /// The cards stand in this order. Each entry needs a row in BackgroundConstants, because
    /// NameIdOf uses First, which throws when nothing matches.
    /// </summary>
    private static readonly Background[] Items =
    [
        Background.Field, Background.Desert, Background.LavaMountain, Background.ScaryForest, Background.Cave,
        Background.Snow, Background.LavaCave,
    ];

    private readonly CancellationTokenSource _loads = new();

    public required Template<BackgroundProduct> BackgroundProductTemplate { get; init; }

    public required Node ProductContainer { get; init; }

    protected override string ShopName => "background";

    protected override void OnCreate()
    {
        foreach (var background in Items)
        {
            var asset = BackgroundLibrary.Instance.Get(background);
            var card = BackgroundProductTemplate.Create(ProductContainer);
            card.Background = background;
            card.Name.SetText(asset.Name);
            Offer(card);
            // Not awaited, so a slow picture holds up neither the next card nor the other loads.
            LoadPreviewAsync(card, asset.PreviewSprite, _loads.Token).Forget();
        }
    }

    protected override void OnDestroy()
    {
        // Cancelled before the sprites are released, so that a load still waiting does not put a
        // released picture on its card.
        _loads.Cancel();
        Array.ForEach(Items, background => BackgroundLibrary.Instance.Get(background).PreviewSprite.Release());
    }

    protected override bool IsUsedBy(UserModel user, BackgroundProduct product) =>
        product.Background == user.Background;

    // The first row, the field that every player has, is no product and has no name id of its own.
    protected override string NameIdOf(BackgroundProduct product) =>
        BackgroundConstants.GetBackgrounds() is var rows && rows[0].Enum == product.Background
            ? ""
            : rows.First(template => template.Enum == product.Background).NameId;

    protected override Task EquipAsync(BackgroundProduct product) => Web.CustomizeBackgroundAsync(product.Background);

    /// <summary>One that is still under way when the shop goes ends there and leaves its card alone.</summary>
    private static async Task LoadPreviewAsync(BackgroundProduct card, Sprite preview, CancellationToken gone)
    {
        await preview.PrepareAsync(gone);
        card.Icon.Sprite = preview;
    }
}
