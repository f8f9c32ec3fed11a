namespace Orvane.Core.Models.BoardEvents;

/// <summary>Gives gold now, or keeps it for the next turn.</summary>
public sealed class GainGold(Owner owner, int amount, ItemId? sourceId) : BoardEventBuilder<GainGold>(owner)
{
    public int Amount { get; set; } = amount;
    public ItemId? SourceId { get; set; } = sourceId;
    public bool Future { get; set; }
    public int? ResultGained { get; set; }
    public int? ResultNewValue { get; set; }

    public GainGold SetResult(int gained, int newValue)
    {
        ResultGained = gained;
        ResultNewValue = newValue;
        return this;
    }
}

public sealed class SpendGold(Owner owner, int amount) : BoardEventBuilder<SpendGold>(owner)
{
    public int Amount { get; set; } = amount;
    public int? ResultSpent { get; set; }
    public int? ResultNewValue { get; set; }

    public SpendGold SetResult(int spent, int newValue)
    {
        ResultSpent = spent;
        ResultNewValue = newValue;
        return this;
    }
}

public sealed class GainLives(Owner owner, int amount) : BoardEventBuilder<GainLives>(owner)
{
    public int Amount { get; set; } = amount;
    public GainLivesType Type { get; set; }
}

public sealed class GainRolls(Owner owner, int rolls) : BoardEventBuilder<GainRolls>(owner)
{
    public int Rolls { get; set; } = rolls;
}

public sealed class ChangeFreeRolls(Owner owner, int oldFreeRolls, int newFreeRolls) : BoardEvent(owner)
{
    public int OldFreeRolls { get; set; } = oldFreeRolls;
    public int NewFreeRolls { get; set; } = newFreeRolls;
}

public sealed class GainTrumpets(Owner owner, ItemId? sourceId, int points) : BoardEventBuilder<GainTrumpets>(owner)
{
    public int Points { get; set; } = points;
    public ItemId? SourceId { get; set; } = sourceId;
    public bool SetPower { get; set; }
}

/// <summary>A side's trumpets changed. In a finale it has no pets left and spends them all.</summary>
public sealed class ChangeTrumpets(Owner owner, ItemId? sourceId, int oldTrumpets, int newTrumpets, bool finale)
    : BoardEventBuilder<ChangeTrumpets>(owner)
{
    public ItemId? SourceId { get; set; } = sourceId;
    public int OldTrumpets { get; set; } = oldTrumpets;
    public int NewTrumpets { get; set; } = newTrumpets;
    public bool Finale { get; set; } = finale;
}
