/*
 * Handles what the player does with the shop: buffing and freezing offers, rolling, buying minions
 * and food, and selling from the team. The actions that can be refused check first and change the
 * board afterwards, reporting a refusal as null or a failed result. Rolling relies on
 * RandomizeShop for the new stock, and selling on Retire to clear the cell.
 */
namespace Orvane.Core.Actions.Board;

public static partial class BoardExtensions
{
    public static void GiveShopMinionBuff(
        this BoardModel board, IEnumerable<ItemId> minionIds, int? attack, int? health)
    {
        // Ids without a shop minion yield null, which OfType drops.
        foreach (var minion in minionIds.Select(id => board.FindShopMinion(id)).OfType<MinionModel>())
        {
            if (attack is not null)
            {
                minion.AddAttack(attack.Value, Duration.Perm);
            }

            if (health is not null)
            {
                minion.AddHealth(health.Value, Duration.Perm);
            }
        }
    }

    /// <summary>
    /// Buffs the present offers and also raises the standing bonus, which ProcessNewShopMinion adds
    /// to minions stocked later.
    /// </summary>
    public static void GiveShopMinionPermanentBuff(this BoardModel board, int? attack, int? health)
    {
        board.GiveShopMinionBuff(board.MinionShop?.ToIDs() ?? [], attack, health);
        board.MinionShopAttackBonus += attack ?? 0;
        board.MinionShopHealthBonus += health ?? 0;
    }

    /// <summary>
    /// Sets the flag to the value given, so it thaws as well as freezes. Null entries and unknown
    /// ids are skipped.
    /// </summary>
    public static void FreezeItems(this BoardModel board, IEnumerable<BoardFreeze?> newFreezes)
    {
        foreach (var freeze in newFreezes)
        {
            if (freeze is not null && board.FindItem(freeze.ItemId) is { } item)
            {
                item.Frozen = freeze.Freeze;
            }
        }
    }

    public static int GetRollPrice(this BoardModel board) => 1;

    // A count of none or fewer is no free roll, and is stored as no value; the rules never store one themselves, and
    // reading it as a free roll would give one away.
    public static int GetFreeRolls(this BoardModel board) => Math.Max(0, board.FreeRolls ?? 0);

    /// <summary>
    /// Returns the change asked for, not the new total. A negative number uses rolls up: 1 and -1
    /// make 0, stored as null.
    /// </summary>
    public static int GainRolls(this BoardModel board, int rolls)
    {
        var total = board.GetFreeRolls() + rolls;
        board.FreeRolls = total > 0 ? total : null;
        return rolls;
    }

    public static Models.Shop.RollShopResult? RollShop(this BoardModel board, IRandom? random, bool free)
    {
        if (!board.CanRollShop(free))
        {
            return null;
        }

        // The price must be settled before GainRolls takes a roll away, or the last free roll
        // would be charged for. With 2 free rolls the price is 0 and 1 is left; a roll passed as
        // free uses up none.
        var price = free || board.GetFreeRolls() > 0 ? 0 : board.GetRollPrice();
        if (!free)
        {
            board.GainRolls(-1);
        }

        board.Gold -= price;
        board.RandomizeShop(random);
        return new(board.MinionShop ?? [], board.SpellShop ?? [], price);
    }

    public static CanPlayMinionResult PlayMinion(this BoardModel board, ItemId minionId, Point point, ItemId? aimId) =>
        board.FindShopMinion(minionId) is { } minion
            ? board.PlayMinion(minion, point, aimId)
            : new CanPlayMinionResult(PlayFailure.NullMinion);

    /// <summary>Pays for the minion and takes it out of the shop. Placing or stacking it is the caller's job.</summary>
    public static CanPlayMinionResult PlayMinion(this BoardModel board, MinionModel minion, Point point, ItemId? aimId)
    {
        var result = board.CanPlayMinion(minion, point);
        if (!result.Success)
        {
            return result;
        }

        // Both refusals come before the first write here, so gold and offers are still untouched.
        if (aimId is { } aim && !board.CanAimMinionAt(minion, aim))
        {
            return new CanPlayMinionResult(PlayFailure.IllegalPoint);
        }

        var price = board.GetItemPrice(minion);
        // Otherwise the frozen mark would go with the minion out of the shop.
        minion.Frozen = false;
        board.MinionShop?.RemoveAll(offer => offer.Id == minion.Id);
        board.Gold -= price;
        result.SpentGold = price;
        result.NewGoldValue = board.Gold;
        return result;
    }

    public static PlaySpellResult? PlaySpell(this BoardModel board, ItemId spellId, ItemId? aim) =>
        board.FindShopSpell(spellId) is { } spell ? board.PlaySpell(spell, aim) : null;

    /// <summary>Pays for the food and takes it out of the shop. Running its effects is the caller's job.</summary>
    public static PlaySpellResult? PlaySpell(this BoardModel board, SpellModel spell, ItemId? aim)
    {
        if (board.CanPlaySpell(spell) != CanPlaySpellResult.Ok
            || (aim is { } aimId && !board.CanAimSpellAt(spell, aimId)))
        {
            return null;
        }

        spell.Frozen = false;
        // Conjured food is not removed from the shop list, but it is still paid for and recorded
        // as played.
        if (spell.Conjured != true)
        {
            board.SpellShop?.RemoveAll(offer => offer.Id == spell.Id);
        }

        board.SpellPlayed.Add(spell.Enum);
        board.Gold -= spell.Price;
        return new PlaySpellResult(spell, board.Gold, spell.Price);
    }

    /// <summary>Takes the minion off the team. Paying for it is the caller's job.</summary>
    public static SellMinionResult? SellMinion(this BoardModel board, ItemId minionId)
    {
        if (!board.CanSell(minionId) || board.FindLiveMinion(minionId) is not { } minion)
        {
            return null;
        }

        // Retire does not set the location, so it is set here; the sold list keeps the minion
        // until EndTurn clears it.
        minion.Location = Location.Sold;
        board.Retire(minion, board.MinionSold);
        return new SellMinionResult(minion.Id);
    }
}
