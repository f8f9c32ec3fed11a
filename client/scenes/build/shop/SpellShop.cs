/*
 * Adapts the shared shop row to foods. ShopRow keeps the spaces, focus and order, and calls the
 * overrides here to read the board's spell list and to draw, renew or swap what a space holds. The
 * public methods mostly pass a change to the base under the name that ISpellShop asks for.
 */
using Orvane.Client.Playback;

namespace Orvane.Client.Match;

/// <summary>The foods on offer, from the right end of the shelf.</summary>
public sealed class SpellShop : ShopRow<SpellModel>, ISpellShop
{
    /// <summary>
    /// Spaces run leftwards from the container: the first is at x = 0, the fourth at x = -3.
    /// </summary>
    protected override Vector2 Step => -Vector2.UnitX;

    public void AddSpell(SpellModel spell) => Add(spell);

    public void RemoveSpell(ItemId id) => Remove(id);

    public void Reorder(BoardModel board) => CloseUp(board);

    public void DiscountSpell(SpellModel spell) => Refresh(spell);

    public void FreezeSpell(SpellModel spell, bool value) => Freeze(spell, value);

    /// <summary>Shakes the foods that a roll would take away.</summary>
    public void DoShake()
    {
        // The pattern fails on null too, so empty spaces stay still along with the frozen foods.
        foreach (var space in Spaces.Where(space => space.SpellModel is { Frozen: false }))
        {
            space.Shake();
        }
    }

    public Node? FindFood(ItemId id) => GetSpace(id)?.SpellView?.Node;

    protected override List<SpellModel> OffersOf(BoardModel board) => board.SpellShop ?? [];

    /// <summary>
    /// OffersOf turns a missing list into an empty one, so only this tells SetModel to build no
    /// spaces at all.
    /// </summary>
    protected override bool HasOffers(BoardModel board) => board.SpellShop is not null;

    protected override int CapacityOf(BoardModel board) => board.SpellShopCapacity;

    protected override SpellModel? ItemOf(Space space) => space.SpellModel;

    protected override void Show(Space space, SpellModel? item) => space.SetSpell(item);

    protected override void Rebind(Space space, SpellModel item) => space.ResetSpell(item);

    protected override void Swap(Space a, Space b)
    {
        // Kept aside first, because the next call overwrites what a holds.
        var (model, view) = (a.SpellModel, a.SpellView);
        a.SwapSpell(b.SpellModel, b.SpellView);
        b.SwapSpell(model, view);
    }
}
