/*
 * Changes what the pet shop offers, what it costs and how strong its pets are. Restocking builds
 * the complete new list of offers and sends it in one request, while the buffs, discounts and
 * prices for present pets first choose ids and send those with the values. The choice is made at
 * activation from the board in the arguments, so the request holds the pets picked then. Effects
 * with a MinionFinder share FindMinionsOrAll, which is also called when no finder is set.
 */
namespace Orvane.Core.Models.Abilities.Effects;

public sealed class EffectReplaceMinionShop : EffectBase
{
    public required MinionCatalogueBase Catalogue { get; set; }
    public int Level { get; set; } = 1;

    /// <summary>Null fills the shop to its capacity.</summary>
    public ParameterInt? Amount { get; set; }
    public bool ClearSpells { get; set; }
    public bool KeepAll { get; set; }
    /// <summary>
    /// Matters only while KeepAll is false, because KeepAll already keeps frozen and unfrozen
    /// offers alike.
    /// </summary>
    public bool KeepFrozen { get; set; }

    public EffectReplaceMinionShop SetLevel(int value)
    {
        Level = value;
        return this;
    }

    /// <summary>
    /// Replaces the amount preset by the factories in CreateEffect, which is 1 when the caller gave
    /// none.
    /// </summary>
    public EffectReplaceMinionShop SetAmount(int value)
    {
        Amount = value;
        return this;
    }

    public EffectReplaceMinionShop SetKeepFrozen(bool value = true)
    {
        KeepFrozen = value;
        return this;
    }

    public EffectReplaceMinionShop SetClearSpells(bool value = true)
    {
        ClearSpells = value;
        return this;
    }

    /// <summary>
    /// Amount counts new pets only, and kept offers come on top and stay in front: with KeepAll,
    /// three offers and an amount of 1, the request lists up to four.
    /// </summary>
    protected override EffectResult OnGlobal(EffectGlobalArgs args)
    {
        var amount = Amount?.GetValue(args) ?? args.Board.MinionShopCapacity;
        // FindAll returns a new list, so the additions below leave the board's own shop alone
        // until the request is carried out.
        var stock = args.Board.MinionShop.FindAll(offer => KeepAll || (KeepFrozen && offer.Frozen));
        stock.AddRange(Catalogue.GetMinions(new MinionCatalogueArgs(args, Level, amount, args.Owner, Location.Shop)));
        return Request(new ReplaceMinionShop(args.Owner, stock, ClearSpells));
    }
}

/// <summary>Stocks whoever now stands in the target's cell; an empty cell asks for nothing, having no pet.</summary>
public sealed class EffectAddToShop : EffectBase
{
    /// <summary>
    /// A missing source or occupant gives null rather than an empty result. Inside an
    /// EffectComposite that null discards the requests of the other members too.
    /// </summary>
    protected override EffectResult? OnSingle(EffectSingleArgs args) =>
        args.SourceMinion is not null && args.Board.Minions.Get(args.TargetPoint) is { } minion
            ? Request(new AddMinionToShop(args.Owner, minion))
            : null;
}

public sealed class EffectBuffShopMinions : EffectBase, IShopMinionFiltering
{
    public ParameterInt? Attack { get; set; }
    public ParameterInt? Health { get; set; }
    public ShopMinionFinder? MinionFinder { get; set; }

    protected override EffectResult OnGlobal(EffectGlobalArgs args)
    {
        var ids = MinionFinder.FindMinionsOrAll(args.Board, args.Random);
        // A stat without a parameter is sent as null, not as 0.
        return Request(new BuffShopMinion(args.Owner, ids, Attack?.GetValue(args), Health?.GetValue(args)));
    }
}

/// <summary>Buffs the shop's pets, present and future.</summary>
public sealed class EffectBuffShopPermanent : EffectBase
{
    public ParameterInt? Attack { get; set; }
    public ParameterInt? Health { get; set; }
    public bool SpellPower { get; set; }

    public EffectBuffShopPermanent WithSpellPower()
    {
        SpellPower = true;
        return this;
    }

    protected override EffectResult OnGlobal(EffectGlobalArgs args)
    {
        var multiplier = SpellPower ? args.GetSpellMultiplier() : 1;
        // A missing stat stays null through the multiplication: attack 2, no health and a
        // multiplier of 3 give 6 and null.
        var attack = Attack?.GetValue(args) * multiplier;
        var health = Health?.GetValue(args) * multiplier;
        return Request(new BuffShopMinionPermanent(args.Owner, attack, health));
    }
}

public sealed class EffectDiscountMinion : EffectBase, IShopMinionFiltering
{
    public ParameterInt? Discount { get; set; }
    public ShopMinionFinder? MinionFinder { get; set; }

    protected override EffectResult OnGlobal(EffectGlobalArgs args)
    {
        var ids = MinionFinder.FindMinionsOrAll(args.Board, args.Random);
        return Request(new DiscountItems(ids, Discount?.GetValue(args) ?? 0));
    }
}

/// <summary>Reprices some shop pets, drawn at random.</summary>
public sealed class EffectSetPrice : EffectBase
{
    public ParameterInt? Amount { get; set; }
    public ParameterInt? Price { get; set; }

    /// <summary>
    /// Without an Amount no pets are picked, and without a Price it becomes 0; the request is made
    /// either way.
    /// </summary>
    protected override EffectResult OnGlobal(EffectGlobalArgs args)
    {
        var price = Price?.GetValue(args) ?? 0;
        var picks = args.Board.MinionShop.TakeRandoms(Amount?.GetValue(args) ?? 0, args.Random);
        return Request(new SetMinionPrice(picks.ToIDs(), price));
    }
}

public sealed class EffectSwallowShop : EffectBase, IShopMinionFiltering
{
    public ShopMinionFinder? MinionFinder { get; set; }

    /// <summary>
    /// The source is checked first, so without one the finder does not run and draws nothing from
    /// the random generator.
    /// </summary>
    protected override EffectResult OnSingle(EffectSingleArgs args) => args.SourceId is { } source
        ? Request(new SwallowShop(args.Owner, source, MinionFinder.FindMinionsOrAll(args.Board, args.Random)))
        : EffectUtility.NoEffect();
}
