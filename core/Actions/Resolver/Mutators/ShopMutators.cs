/*
 * Changes what the shop offers: prices, buffs and stock. The price mutators edit the shop items
 * themselves, while the others pass the request to a single board rule. Added items are reported
 * only if the board accepts them, whereas buffs and replaced stock are reported without checking a
 * result.
 */
namespace Orvane.Core.Actions.Resolver.Mutators;

internal sealed class SetMinionPriceMutator : BoardMutator<Try<SetMinionPrice>>
{
    protected override void Execute(Try<SetMinionPrice> e)
    {
        // One report covers the whole list, and it is added even when no id matches a shop minion.
        foreach (var minion in Board.FindShopMinions(e.Event.MinionIds))
        {
            minion.SetPrice(e.Event.Price);
        }

        Add(e.AsDone());
    }
}

/// <summary>Reports once for every food it finds.</summary>
internal sealed class SetSpellPriceMutator : BoardMutator<Try<SetSpellPrice>>
{
    protected override void Execute(Try<SetSpellPrice> e)
    {
        foreach (var id in e.Event.SpellIds)
        {
            // Ids that are no longer in the shop are skipped, so three ids with two matches give
            // two reports, and no matches give none.
            if (Board.FindShopSpell(id) is { } food)
            {
                food.SetPrice(e.Event.Price);
                Add(e.AsDone());
            }
        }
    }
}

internal sealed class DiscountMutator : BoardMutator<Try<DiscountItems>>
{
    protected override void Execute(Try<DiscountItems> e)
    {
        var discount = e.Event;
        // A missing shop counts as an empty one, so the request is still reported at the end.
        foreach (var minion in Board.MinionShop?.Where(minion => discount.AllMinions || IsListed(minion)) ?? [])
        {
            // The discount is taken from the current price rather than a base price: price 3 with
            // amount 1 asks for 2.
            minion.SetPrice(minion.Price - discount.Amount);
        }

        // Spells have their own flag, so AllMinions alone touches a spell only if its id is
        // listed.
        foreach (var food in Board.SpellShop?.Where(food => discount.AllSpells || IsListed(food)) ?? [])
        {
            food.SetPrice(food.Price - discount.Amount);
        }

        Add(e.AsDone());

        // One id list serves minions and spells alike. A null list matches nothing, which leaves
        // the two flags to select items.
        bool IsListed(ItemModel item) => discount.ItemIds?.Contains(item.Id) == true;
    }
}

internal sealed class GiveShopMinionBuffMutator : BoardMutator<Try<BuffShopMinion>>
{
    protected override void Execute(Try<BuffShopMinion> e)
    {
        Board.GiveShopMinionBuff(e.Event.TargetIds, e.Event.Attack, e.Event.Health);
        Add(e.AsDone());
    }
}

internal sealed class GiveShopMinionPermanentBuffMutator : BoardMutator<Try<BuffShopMinionPermanent>>
{
    protected override void Execute(Try<BuffShopMinionPermanent> e)
    {
        Board.GiveShopMinionPermanentBuff(e.Event.Attack, e.Event.Health);
        Add(e.AsDone());
    }
}

internal sealed class ReplaceMinionShopMutator : BoardMutator<Try<ReplaceMinionShop>>
{
    protected override void Execute(Try<ReplaceMinionShop> e)
    {
        Board.ReplaceMinionsShop(e.Event.Minions, e.Event.ClearSpells);
        Add(e.AsDone());
    }
}

internal sealed class ReplaceSpellShopMutator : BoardMutator<Try<ReplaceSpellShop>>
{
    protected override void Execute(Try<ReplaceSpellShop> e)
    {
        Board.ReplaceSpellShop(e.Event.Spells, e.Event.ClearMinions);
        Add(e.AsDone());
    }
}

internal sealed class AddSpellToShopMutator : BoardMutator<Try<AddSpellToShop>>
{
    protected override void Execute(Try<AddSpellToShop> e)
    {
        // A refused spell adds no event, so later systems do not react to an item that never
        // reached the shop.
        if (Board.AddSpellToShop(e.Event.Spell))
        {
            Add(e.AsDone());
        }
    }
}

internal sealed class AddMinionToShopMutator : BoardMutator<Try<AddMinionToShop>>
{
    protected override void Execute(Try<AddMinionToShop> e)
    {
        if (Board.AddMinionToShop(e.Event.Minion))
        {
            Add(e.AsDone());
        }
    }
}

/// <summary>Not registered, so a request to swallow shop items is only logged.</summary>
internal sealed class SwallowShopMutator : BoardMutator<Try<SwallowShop>>
{
    protected override void Execute(Try<SwallowShop> e) => Board.SwallowShop(e.Event.SourceId, e.Event.TargetIds);
}
