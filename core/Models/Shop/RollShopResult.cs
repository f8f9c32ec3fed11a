namespace Orvane.Core.Models.Shop;

/// <summary>What the roll rule returns. Its namespace keeps it apart from the board event of the same name.</summary>
public sealed class RollShopResult(List<MinionModel> newMinions, List<SpellModel> newSpells, int price)
{
    public RollShopResult() : this([], [], 0)
    {
    }

    public List<MinionModel> Minions { get; set; } = newMinions;
    public List<SpellModel> Spells { get; set; } = newSpells;
    public int Price { get; set; } = price;
}
