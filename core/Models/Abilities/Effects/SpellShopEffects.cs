/*
 * Restocks and discounts the food shop, and feeds foods to pets. Restocking and discounting act on
 * the whole shop through OnGlobal; the two feeding effects work on one target through OnSingle.
 * Foods drawn from a catalogue are adjusted in place, in price or power, before they go into a
 * request.
 */
namespace Orvane.Core.Models.Abilities.Effects;

public sealed class EffectReplaceSpellShop : EffectBase
{
    public required SpellCatalogueBase Catalogue { get; set; }

    /// <summary>Null fills the shop to its capacity.</summary>
    public ParameterInt? Amount { get; set; }

    /// <summary>Trims the pet shop to make room.</summary>
    public bool ClearMinions { get; set; }
    public bool KeepAll { get; set; }
    public bool KeepFrozen { get; set; }

    /// <summary>The price of the new foods; kept ones keep theirs.</summary>
    public int? NewPrice { get; set; }

    public EffectReplaceSpellShop SetAmount(ParameterInt value)
    {
        Amount = value;
        return this;
    }

    public EffectReplaceSpellShop SetKeepFrozen(bool value = true)
    {
        KeepFrozen = value;
        return this;
    }

    public EffectReplaceSpellShop SetClearMinions(bool value = true)
    {
        ClearMinions = value;
        return this;
    }

    public EffectReplaceSpellShop SetNewPrice(int value)
    {
        NewPrice = value;
        return this;
    }

    /// <summary>
    /// Kept foods come first and the catalogue's are added behind them. Amount counts only the new
    /// ones.
    /// </summary>
    protected override EffectResult OnGlobal(EffectGlobalArgs args)
    {
        var amount = Amount?.GetValue(args) ?? args.Board.SpellShopCapacity;

        // A battle grid has no food shop.
        var stock = args.Board.SpellShop?.FindAll(offer => KeepAll || (KeepFrozen && offer.Frozen)) ?? [];
        foreach (var spell in Catalogue.GetSpells(new SpellCatalogueArgs(args, amount)))
        {
            // Only null falls back to the food's own price, so a NewPrice of 0 makes the new foods
            // cost 0.
            spell.Price = NewPrice ?? spell.Price;
            stock.Add(spell);
        }

        return Request(new ReplaceSpellShop(args.Owner, stock, ClearMinions));
    }
}

public sealed class EffectDiscountSpell : EffectBase, IShopSpellFiltering
{
    public ParameterInt? Discount { get; set; }

    /// <summary>Also reaches foods that are stocked between the cast and the discount.</summary>
    public bool DiscountAllSpells { get; set; }
    public ShopSpellFinder? SpellFilter { get; set; }

    public EffectDiscountSpell SetDiscountAllSpells(bool value = true)
    {
        DiscountAllSpells = value;
        return this;
    }

    /// <summary>
    /// The ids are chosen at activation, which is why the flag has to travel with the request to
    /// reach foods stocked afterwards. A missing discount counts as 0.
    /// </summary>
    protected override EffectResult OnGlobal(EffectGlobalArgs args)
    {
        var ids = SpellFilter.FindSpellsOrAll(args.Board);
        return Request(new DiscountItems(ids, Discount?.GetValue(args) ?? 0).SetAllSpells(DiscountAllSpells));
    }
}

/// <summary>The target eats a random shop food for free.</summary>
public sealed class EffectStealSpell : EffectBase
{
    public int? SpellPower { get; set; }

    public EffectStealSpell SetPower(int? value)
    {
        SpellPower = value;
        return this;
    }

    /// <summary>
    /// The food is not chosen here: the request names only the owner, the target and an optional
    /// power.
    /// </summary>
    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new StealSpell(args.Owner, args.TargetId) { SpellPower = SpellPower });
}

/// <summary>The target eats foods that were never in the shop.</summary>
public sealed class EffectPlaySpell(SpellCatalogueBase? spellCatalogue) : EffectBase
{
    public int Amount { get; set; } = 1;
    public int? SpellPower { get; set; }
    public SpellCatalogueBase? SpellCatalogue { get; set; } = spellCatalogue;

    public EffectPlaySpell SetAmount(int value)
    {
        Amount = value;
        return this;
    }

    public EffectPlaySpell SetPower(int? value)
    {
        SpellPower = value;
        return this;
    }

    /// <summary>
    /// Each food becomes its own request for the same target, so an Amount of 2 gives up to two. A
    /// null or empty catalogue gives a result with no requests, not null, and so does not fail an
    /// EffectComposite.
    /// </summary>
    protected override EffectResult OnSingle(EffectSingleArgs args)
    {
        List<IBoardEvent> requests = [];
        foreach (var spell in SpellCatalogue?.GetSpells(new SpellCatalogueArgs(args, Amount)) ?? [])
        {
            // The flag and the power must be set before the food is wrapped in its request. A null
            // SpellPower leaves the power the food came with.
            spell.Conjured = true;
            spell.Power = SpellPower ?? spell.Power;
            requests.Add(new PlaySpell(args.Owner, spell, args.TargetId).Try());
        }

        return EffectUtility.Result(requests);
    }
}
