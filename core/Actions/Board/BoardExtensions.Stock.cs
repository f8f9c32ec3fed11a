/*
 * Fills the shop, keeps it within its total capacity and widens it as the tier rises.
 * RandomizeShop draws new offers from the templates that Stocks admits, then hands them to
 * StockMinionShop and StockSpellShop. Those two install the list they are given as the shop itself
 * and let DropOverflow trim it. Minions and food share one total, so the order in which the two
 * are cleared and stocked decides what is dropped.
 */
namespace Orvane.Core.Actions.Board;

public static partial class BoardExtensions
{
    // Single precision on purpose: the draw is compared with this exact value wherever a shop is stocked.
    private const float RareMinionChance = 0.0001f;

    /// <summary>Restocks all but the frozen offers: minions are drawn first, then the rare one, then food.</summary>
    public static void RandomizeShop(this BoardModel board, IRandom? random)
    {
        // FindAll makes new lists, which is why the frozen offers survive when the old lists are
        // cleared below.
        var minions = board.MinionShop?.FindAll(minion => minion.Frozen) ?? [];
        var spells = board.SpellShop?.FindAll(spell => spell.Frozen) ?? [];
        var minionSlots = board.MinionShopCapacity - minions.Count;
        var spellSlots = board.SpellShopCapacity - spells.Count;

        var newMinions = board.GetRollableMinions(1, board.Tier)
            .TakeDuplicateRandoms(minionSlots, random)
            .ConvertAll(template => board.GenerateShopMinion(template.Enum));
        // The draw is made only when fewer slots are being filled than the shop holds in total,
        // for example 4 of 7. Otherwise, the random source is not advanced. Without a random
        // source the comparison is false.
        if (minionSlots + spellSlots < board.ShopTotalCapacity && random?.NextDouble() < RareMinionChance)
        {
            // The last minion drawn gives way, so the number of offers stays the same.
            newMinions.RemoveLast();
            newMinions.Add(board.GenerateShopMinion(MinionEnum.Sloth));
        }

        // Frozen offers stand first, and overflow is cut from the end, so they are the last to go.
        minions.AddRange(newMinions);
        foreach (var template in board.GetRollableSpells().TakeDuplicateRandoms(spellSlots, random))
        {
            spells.Add(new SpellModel(board.GenerateItemId(), template.Enum));
        }

        // Both shops are emptied before either is stocked, as old food would count towards the
        // total and push out new minions.
        board.MinionShop?.Clear();
        board.SpellShop?.Clear();
        board.StockMinionShop(minions);
        board.StockSpellShop(spells);
    }

    /// <summary>
    /// Frozen minions are passed over because they are kept from an earlier stock and would get the
    /// bonus twice.
    /// </summary>
    public static void StockMinionShop(this BoardModel board, List<MinionModel> minions)
    {
        foreach (var minion in minions.Where(minion => !minion.Frozen))
        {
            board.ProcessNewShopMinion(minion);
        }

        // The list must be on the board before the trim, since the overflow is counted from the
        // board's own lists.
        board.MinionShop = minions;
        board.DropOverflow(minions);
    }

    public static void StockSpellShop(this BoardModel board, List<SpellModel> spells)
    {
        board.SpellShop = spells;
        board.DropOverflow(spells);
    }

    public static void ProcessNewShopMinion(this BoardModel board, MinionModel minion)
    {
        minion.AddAttack(board.MinionShopAttackBonus, Duration.Perm);
        minion.AddHealth(board.MinionShopHealthBonus, Duration.Perm);
    }

    public static bool IsShopOverflowing(this BoardModel board) => board.CountOffers() > board.ShopTotalCapacity;

    /// <summary>
    /// Both shops must exist, even though only one of them receives the offer.
    /// </summary>
    public static bool CanAddToShop(this BoardModel board) =>
        board is { MinionShop: not null, SpellShop: not null } && board.CountOffers() < board.ShopTotalCapacity;

    /// <summary>
    /// The standing shop bonuses are not added here.
    /// </summary>
    public static bool AddMinionToShop(this BoardModel board, MinionModel minion)
    {
        if (!board.CanAddToShop())
        {
            return false;
        }

        minion.Location = Location.Shop;
        board.MinionShop?.Add(minion);
        return true;
    }

    public static bool AddSpellToShop(this BoardModel board, SpellModel spell)
    {
        if (!board.CanAddToShop())
        {
            return false;
        }

        board.SpellShop?.Add(spell);
        return true;
    }

    public static void ReplaceMinionsShop(this BoardModel board, List<MinionModel> minions, bool clearSpells)
    {
        // Cleared first, so that the old food takes no room from the new minions.
        if (clearSpells)
        {
            board.SpellShop?.Clear();
        }

        board.StockMinionShop(minions);
    }

    /// <summary>With <paramref name="clearMinions"/>, minions make way for food that would not fit.</summary>
    public static void ReplaceSpellShop(this BoardModel board, List<SpellModel> spells, bool clearMinions)
    {
        if (clearMinions && board.MinionShop is { } minions)
        {
            // With a total of 7 and 5 foods, the first 2 minions stay. The clamp covers more food
            // than the shop holds and fewer minions than there is room for.
            board.MinionShop = minions[..Math.Clamp(board.ShopTotalCapacity - spells.Count, 0, minions.Count)];
        }

        board.StockSpellShop(spells);
    }

    /// <summary>Empties the minion shop; the food stays.</summary>
    public static bool Clear(this BoardModel board)
    {
        board.MinionShop?.Clear();
        return true;
    }

    public static bool UpgradeTier(this BoardModel board)
    {
        // The switch sees the tier before the increase: going from 1 to 2 adds a food slot, from 2
        // to 3 or 4 to 5 a minion slot.
        switch (board.Tier++)
        {
            case 1:
                board.SpellShopCapacity++;
                break;
            case 2 or 4:
                board.MinionShopCapacity++;
                break;
        }

        return true;
    }

    /// <summary>The minions of the board's pack or deck in these tiers, in catalogue order.</summary>
    internal static List<MinionTemplate> GetRollableMinions(this BoardModel board, int minTier, int maxTier) =>
    [
        .. MinionConstants.GetActiveMinions().Where(template =>
            template.Tier >= minTier
            && template.Tier <= maxTier
            && board.Stocks(template, template.Enum, board.Deck?.Minions)),
    ];

    private static List<Spell> GetRollableSpells(this BoardModel board) =>
    [
        .. SpellConstants.GetActiveSpells().Where(template =>
            template.Tier <= board.Tier && board.Stocks(template, template.Enum, board.Deck?.Spells)),
    ];

    /// <summary>
    /// A deck pack offers only what its deck lists, and nothing if there is no deck; other packs go
    /// by the template's own packs.
    /// </summary>
    private static bool Stocks<TKind>(this BoardModel board, ItemTemplate template, TKind kind, List<TKind>? deck) =>
        template.Rollable
        && (board.Pack.IsDeck() ? deck is not null && deck.Contains(kind) : template.Packs.Contains(board.Pack));

    private static MinionModel GenerateShopMinion(this BoardModel board, MinionEnum kind) =>
        board.GenerateMinion(kind, 1, Owner.Player, Location.Shop);

    private static int CountOffers(this BoardModel board) =>
        (board.MinionShop?.Count ?? 0) + (board.SpellShop?.Count ?? 0);

    /// <summary>
    /// Expects offers to be one of the board's own lists, or removing from it would not lower the
    /// count. With 6 minions, 3 foods and a total of 7, trimming the food removes its last 2.
    /// </summary>
    private static void DropOverflow<T>(this BoardModel board, List<T> offers)
    {
        while (offers.Count > 0 && board.IsShopOverflowing())
        {
            offers.RemoveAt(offers.Count - 1);
        }
    }
}
