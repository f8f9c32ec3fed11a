/*
 * Gives holders of a shop finder, for pets or for foods, chained calls that narrow it. As with the
 * board's verbs, a private Narrow makes the finder on first use, applies the change and returns
 * the holder. A holder that no verb touched may keep a null finder, which the OrAll lookups read
 * as the whole shop.
 */
namespace Orvane.Core.Models.Abilities.Finders;

public interface IShopMinionFiltering
{
    ShopMinionFinder? MinionFinder { get; set; }
}

public interface IShopSpellFiltering
{
    ShopSpellFinder? SpellFilter { get; set; }
}

/// <summary>Chained verbs that narrow which shop pets an effect picks.</summary>
public static class ShopSpellFilteringExtensions
{
    extension<T>(T holder) where T : IShopMinionFiltering
    {
        public T WithFrozen(bool value = true) => holder.Narrow(finder => finder.Frozen = value);
        // Applied after the other tests, wherever it stands in the chain: the draw is made among
        // the offers that matched.
        public T WithLimit(int value) => holder.Narrow(finder => finder.Limit = value);
        public T WithSellTrigger() => holder.Narrow(finder => finder.HasSellTrigger = true);
        public T WithDeathTrigger() => holder.Narrow(finder => finder.HasDeathTrigger = true);
        public T WithHurtTrigger() => holder.Narrow(finder => finder.HasHurtTrigger = true);
        public T WithStartBattleTrigger() => holder.Narrow(finder => finder.HasStartBattleTrigger = true);
        public T WithRightmost(int count) => holder.Narrow(finder => finder.Rightmost = count);
        // Combines with WithRightmost as an overlap: of five offers, rightmost 3 and leftmost 3
        // leave only the middle one.
        public T WithLeftmost(int count) => holder.Narrow(finder => finder.Leftmost = count);

        private T Narrow(Action<ShopMinionFinder> change)
        {
            change(holder.MinionFinder ??= new ShopMinionFinder());
            return holder;
        }
    }
}

/// <summary>Chained verbs that narrow which shop foods an effect picks.</summary>
public static class ShopMinionFilteringExtensions
{
    extension<T>(T holder) where T : IShopSpellFiltering
    {
        public T WithFrozen(bool value = true) => holder.Narrow(finder => finder.Frozen = value);
        // Replaces the whole set, unlike Excluding for board pets, so name all the foods in one
        // call.
        public T ExcludingSpells(params SpellEnum[] value) => holder.Narrow(finder => finder.Excludes = [.. value]);

        private T Narrow(Action<ShopSpellFinder> change)
        {
            change(holder.SpellFilter ??= new ShopSpellFinder());
            return holder;
        }
    }
}
