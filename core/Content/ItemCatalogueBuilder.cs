namespace Orvane.Core.Content;

/// <summary>Declares shop items in groups that share a tier and packs.</summary>
internal abstract class ItemCatalogueBuilder<TKey, TTemplate>(string duplicateMessage)
    where TKey : struct, Enum
    where TTemplate : ItemTemplate
{
    private int _creatingTier;
    private Pack[] _creatingPacks = [];

    protected Catalogue<TKey, TTemplate> Items { get; } = new(duplicateMessage);

    protected void StartGroup(int tier, params Pack[] packs)
    {
        _creatingTier = tier;
        _creatingPacks = packs;
    }

    protected TTemplate AddToGroup(TKey key, TTemplate template)
    {
        template.Tier = _creatingTier;
        template.Packs.UnionWith(_creatingPacks);
        return Items.Add(key, template);
    }
}

/// <summary>A finished catalogue of shop items, with the lists that shops and menus draw from.</summary>
internal sealed class ItemCatalogue<TKey, TTemplate>(Catalogue<TKey, TTemplate> items)
    where TKey : struct, Enum
    where TTemplate : ItemTemplate
{
    public Catalogue<TKey, TTemplate> Items { get; } = items;

    public IReadOnlyList<TTemplate> Active { get; } = items.All.Where(item => item.Active).ToArray();

    public IReadOnlyList<TTemplate> Public { get; } = items.All.Where(item => item.Active && !item.Hidden).ToArray();
}
