namespace Orvane.Client.Frontend;

/// <summary>The pets or the foods of one tier in the pack builder, under a heading that counts the chosen.</summary>
public sealed class DeckBuilderTier : Component
{
    public required int Tier { get; init; }

    public required LocalizedString Heading { get; init; }

    public required Image Image { get; init; }

    public required TextLabel Label { get; init; }

    public required Node Container { get; init; }

    public required Template<DeckBuilderItem> ItemViewTemplate { get; init; }

    public List<DeckBuilderItem> Items { get; } = [];

    public DeckBuilderItem AddItem()
    {
        var item = ItemViewTemplate.Create(Container);
        Items.Add(item);
        return item;
    }

    /// <summary>Hides the tiles that the search rules out, and itself if that leaves none.</summary>
    public void Refresh(DeckModel deck, int count, int max, string search)
    {
        Label.Text = $"{Heading.Resolve(Tier)} ( {count} / {max} )";
        Label.Color = Image.Color = count == max ? DeckBuilderLayout.Complete : Theme.White;
        Image.Sprite = count == max ? Icons.Check : MiscLibrary.Instance.GetTier(Tier);
        foreach (var item in Items)
        {
            item.Node.IsActive = string.IsNullOrWhiteSpace(search)
                || item.Name.Resolve().Contains(search, StringComparison.OrdinalIgnoreCase);
            item.Refresh(deck);
        }

        Node.IsActive = Items.Exists(item => item.Node.IsActive);
    }
}
