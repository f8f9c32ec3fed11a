namespace Orvane.Client.Playback;

/// <summary>The parts of the build scene that a playback drives besides the board.</summary>
public interface IHangarViews
{
    IMinionShop MinionShop { get; }

    ISpellShop SpellShop { get; }

    IHangarOverlay Overlay { get; }

    IconAlert IconAlert { get; }
}

/// <summary>
/// A row of offers. Calls that name an item which has no space do nothing, but for a pet's price and buff, which
/// throw.
/// </summary>
public interface IShopRow
{
    /// <summary>Reads the row from the board again, and shakes it.</summary>
    void Roll(BoardModel board);

    /// <inheritdoc cref="Roll"/>
    void Replace(BoardModel board);

    /// <summary>Reads the row from the board again, quietly.</summary>
    void Clear(BoardModel board);
}

public interface IMinionShop : IShopRow
{
    void AddMinion(MinionModel minion);

    void RemoveMinion(ItemId id);

    void ReorderMinions(BoardModel board);

    void DiscountMinion(MinionModel minion);

    void SetMinionPrice(ItemId id, int price);

    void GiveMinionBuff(MinionModel minion);

    void GivePermanentBuff(BoardModel board);
}

public interface ISpellShop : IShopRow
{
    void AddSpell(SpellModel spell);

    void RemoveSpell(ItemId id);

    void Reorder(BoardModel board);

    void DiscountSpell(SpellModel spell);

    /// <summary>The node that shows a food on offer, if it has a space.</summary>
    Node? FindFood(ItemId id);
}

/// <summary>The bars above and below the shop.</summary>
public interface IHangarOverlay
{
    void SetGold(int gold);

    void FlashGoldGained();

    void FlashGoldSpent();

    void SetFreeRolls(int? rolls);

    void SetLives(int current, int max);

    void SetLoss(LossPointsMode? mode, int value);

    void SetTier(int tier);

    void SetTurn(int turn);

    /// <summary>Makes the roll button interactable again.</summary>
    void EnableRoll();
}
