namespace Orvane.Core.Models.BoardEvents;

public sealed class AddMinionToShop(Owner owner, MinionModel minion) : BoardEventBuilder<AddMinionToShop>(owner)
{
    public MinionModel Minion { get; set; } = minion;
}

public sealed class AddSpellToShop(Owner owner, SpellModel spell) : BoardEventBuilder<AddSpellToShop>(owner)
{
    public SpellModel Spell { get; set; } = spell;
}

public sealed class BuffShopMinion(Owner owner, List<ItemId> targetIds, int? attack, int? health)
    : BoardEventBuilder<BuffShopMinion>(owner)
{
    public List<ItemId> TargetIds { get; set; } = targetIds;
    public int? Attack { get; set; } = attack;
    public int? Health { get; set; } = health;
}

/// <summary>Buffs the shop's pets, both those on offer and all that follow.</summary>
public sealed class BuffShopMinionPermanent(Owner owner, int? attack, int? health)
    : BoardEventBuilder<BuffShopMinionPermanent>(owner)
{
    public int? Attack { get; set; } = attack;
    public int? Health { get; set; } = health;
}

public sealed class DiscountItems(List<ItemId> itemIds, int amount) : BoardEventBuilder<DiscountItems>
{
    public List<ItemId> ItemIds { get; set; } = itemIds;
    public int Amount { get; set; } = amount;
    public bool AllMinions { get; set; }
    public bool AllSpells { get; set; }

    public DiscountItems SetAllMinions(bool value)
    {
        AllMinions = value;
        return this;
    }

    public DiscountItems SetAllSpells(bool value)
    {
        AllSpells = value;
        return this;
    }
}

public sealed class ReplaceMinionShop(Owner owner, List<MinionModel> minions, bool clearSpells)
    : BoardEventBuilder<ReplaceMinionShop>(owner)
{
    public List<MinionModel> Minions { get; set; } = minions;
    public bool ClearSpells { get; set; } = clearSpells;
}

public sealed class ReplaceSpellShop(Owner owner, List<SpellModel> spells, bool clearMinions)
    : BoardEventBuilder<ReplaceSpellShop>(owner)
{
    public List<SpellModel> Spells { get; set; } = spells;
    public bool ClearMinions { get; set; } = clearMinions;
}

public sealed class SetMinionPrice(List<ItemId> minionIds, int price) : BoardEventBuilder<SetMinionPrice>
{
    public List<ItemId> MinionIds { get; set; } = minionIds;
    public int Price { get; set; } = price;
}

public sealed class SetSpellPrice(List<ItemId> spellIds, int price) : BoardEventBuilder<SetSpellPrice>
{
    public List<ItemId> SpellIds { get; set; } = spellIds;
    public int Price { get; set; } = price;
}

public sealed class SwallowShop(Owner owner, ItemId sourceId, List<ItemId> targetIds)
    : BoardEventBuilder<SwallowShop>(owner)
{
    public ItemId SourceId { get; set; } = sourceId;
    public List<ItemId> TargetIds { get; set; } = targetIds;
}

/// <summary>Takes a random food from the shop and feeds it to the target for free.</summary>
public sealed class StealSpell(Owner owner, ItemId targetId) : BoardEventBuilder<StealSpell>(owner)
{
    public ItemId TargetId { get; set; } = targetId;
    public int? SpellPower { get; set; }
    public ItemId ResultSpellId { get; set; }
}
