/*
 * Shows either a ready-made pack or a player's own deck on the same card. Both Show methods go
 * through Fill for the pack, the pictures and the band, then set what differs: the deck id, the
 * draft mark, the name and the preview button. Whoever handles OnPreview can tell the two apart by
 * DeckId.
 */
namespace Orvane.Client.Frontend;

/// <summary>The card of a pack. Cards are pooled, so each way of filling one sets all of it.</summary>
public sealed class PackProduct : Product
{
    public Action<Product>? OnPreview { get; set; }

    public required Panel Sky { get; init; }

    public required Image Icon { get; init; }

    public required Image MiniIcon1 { get; init; }

    public required Image MiniIcon2 { get; init; }

    public required ButtonBase PreviewButton { get; init; }

    public required Label Band { get; init; }

    public required Node Draft { get; init; }

    public Pack Pack { get; private set; }

    /// <summary>Only a custom pack has one.</summary>
    public Guid? DeckId { get; private set; }

    public void Show(Pack pack)
    {
        var asset = PackLibrary.Instance.Get(pack);
        Fill(pack, asset.ShopSprite1, asset.ShopSprite2, asset.ShopSprite3);
        (DeckId, Draft.IsActive) = (null, false);
        Name.SetText(asset.Name);
        Band.Text.Text = asset.Band.Resolve().ToUpperInvariant();
        PreviewButton.Label.SetText(Texts.Packs.View);
        PreviewButton.SetIcon(Icons.Books);
    }

    public void Show(DeckModel deck)
    {
        // A deck without a chosen pet shows the Test one. The nulls clear the side pictures that a
        // pack may have left on the card.
        Fill(Pack.Custom, (deck.Minion ?? MinionEnum.Test).ToAsset().Sprite2x, null, null);
        DeckId = deck.Id;
        // A deck is a draft while either list is missing or the hard validation fails. With Spells
        // null, the validation is not even run.
        Draft.IsActive = deck is { Minions: null } or { Spells: null } || !deck.Validate(hard: true).Success;
        // A title of nothing but spaces counts as none and shows the bracketed stand-by text.
        Name.SetText(default).Text = string.IsNullOrWhiteSpace(deck.Title) ? $"<{Texts.Packs.Unnamed}>" : deck.Title;
        PreviewButton.Label.SetText(Texts.Packs.Edit);
        PreviewButton.SetIcon(Icons.Pencil);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PreviewButton.OnSubmit = _ => OnPreview?.Invoke(this);
    }

    private void Fill(Pack pack, Sprite mascot, Sprite? left, Sprite? right)
    {
        (Pack, Sky.Color) = (pack, PackShopLayout.Sky(pack));
        (Icon.Sprite, MiniIcon1.Sprite, MiniIcon2.Sprite) = (mascot, left, right);
        // The band shows only on the challenge pack, and only in public testing. As a deck is
        // always Pack.Custom, its Show can leave the band's old text alone.
        Band.Node.IsActive = pack == Pack.Challenge && App.IsPublicTesting;
    }
}
