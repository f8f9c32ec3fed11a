/*
 * Fills a modal with one entry for each pet and food of a pack. Open shows the modal, gathers the
 * items, rebuilds the list and decides whether to keep the scroll position, while the close
 * handlers only hide the node. An ordinary pack is filtered from the active items, whereas the
 * challenge pack takes its lists from the web service's current challenge.
 */
namespace Orvane.Client.Frontend;

/// <summary>The catalogue: every pet and food that a pack's shop can offer, tier by tier.</summary>
public sealed class Codec : Component
{
    /// <summary>
    /// Null until the first Open, which therefore scrolls to the start. Opening the same pack again
    /// keeps the reader's place.
    /// </summary>
    private Pack? _lastOpenedPack;

    public required Template<CodecEntry> EntryTemplate { get; init; }

    public required Node EntryContainer { get; init; }

    public required TextLabel Title { get; init; }

    public required Modal Modal { get; init; }

    public required ButtonBase BackButton { get; init; }

    public required ScrollView ScrollRect { get; init; }

    public void Open(Pack pack)
    {
        Node.IsActive = true;
        Title.SetText(PackLibrary.Instance.Get(pack).Name);
        EntryContainer.DestroyChildren();
        // A lookup keeps the order by name within each tier and gives an empty sequence for a tier
        // without items, so the loop needs no check.
        var minions = GetMinions(pack).OrderBy(minion => minion.Name).ToLookup(minion => minion.Tier);
        var spells = GetSpells(pack).OrderBy(spell => spell.Name).ToLookup(spell => spell.Tier);
        for (var tier = 1; tier <= GameConstants.TierMax; tier++)
        {
            // Within a tier the pets come before the foods.
            foreach (var minion in minions[tier])
            {
                EntryTemplate.Create(EntryContainer).Open(minion);
            }

            foreach (var spell in spells[tier])
            {
                EntryTemplate.Create(EntryContainer).Open(spell);
            }
        }

        if (_lastOpenedPack != pack)
        {
            ScrollRect.ScrollToStart();
        }

        _lastOpenedPack = pack;
    }

    protected override void OnCreate()
    {
        Modal.OnClose = _ => Node.IsActive = false;
        BackButton.OnSubmit = _ => Node.IsActive = false;
    }

    /// <summary>
    /// The challenge's list may be missing, which gives no entries, and ids unknown to this client
    /// are dropped before GetMinion is asked for them. Neither Offers nor the exclusion of Sloth
    /// applies to that list.
    /// </summary>
    private static IEnumerable<MinionTemplate> GetMinions(Pack pack) => pack == Pack.Challenge
        ? (Service.Web.Challenge?.Minions ?? []).Where(MinionConstants.HasMinion).Select(MinionConstants.GetMinion)
        : MinionConstants.GetActiveMinions().Where(minion => Offers(pack, minion) && minion.Enum != MinionEnum.Sloth);

    private static IEnumerable<Spell> GetSpells(Pack pack) => pack == Pack.Challenge
        ? (Service.Web.Challenge?.Spells ?? []).Where(SpellConstants.HasSpell).Select(SpellConstants.GetSpell)
        : SpellConstants.GetActiveSpells().Where(spell => Offers(pack, spell));

    /// <summary>
    /// Being listed in the pack is not enough, the item must also be rollable.
    /// </summary>
    private static bool Offers(Pack pack, ItemTemplate item) => item.Rollable && item.Packs.Contains(pack);
}
