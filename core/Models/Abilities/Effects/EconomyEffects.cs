/*
 * Turns changes to a side's gold, rolls, lives and trumpets, and the selling and rolling that go
 * with them, into requests for the owner in the activation arguments. Parameters are evaluated at
 * activation, so the request carries a plain number. Selling works on a single target through
 * OnSingle; the rest use OnGlobal and read no target.
 */
namespace Orvane.Core.Models.Abilities.Effects;

public sealed class EffectGainGold(ParameterInt parameter) : EffectBase
{
    public ParameterInt Parameter { get; set; } = parameter;

    /// <summary>The gold arrives next turn.</summary>
    public bool Future { get; set; }

    public EffectGainGold SetFuture(bool value = true)
    {
        Future = value;
        return this;
    }

    /// <summary>
    /// The amount is worked out now even when Future is set, so what happens before next turn does
    /// not change the number in the request.
    /// </summary>
    protected override EffectResult OnGlobal(EffectGlobalArgs args) =>
        Request(new GainGold(args.Owner, Parameter.GetValue(args), args.SourceId) { Future = Future });
}

public sealed class EffectSpendGold(ParameterInt parameter) : EffectBase
{
    public ParameterInt Parameter { get; set; } = parameter;

    protected override EffectResult OnGlobal(EffectGlobalArgs args) =>
        Request(new SpendGold(args.Owner, Parameter.GetValue(args)));
}

public sealed class EffectGainRolls(ParameterInt rolls) : EffectBase
{
    public ParameterInt Rolls { get; set; } = rolls;

    protected override EffectResult OnGlobal(EffectGlobalArgs args) =>
        Request(new GainRolls(args.Owner, Rolls.GetValue(args)));
}

/// <summary>
/// The amount is a plain number fixed at construction, with no property to change it later.
/// </summary>
public sealed class EffectGainLives(int amount) : EffectBase
{
    protected override EffectResult OnGlobal(EffectGlobalArgs args) => Request(new GainLives(args.Owner, amount));
}

/// <summary>Negative points spend trumpets.</summary>
public sealed class EffectGainTrumpets(ParameterInt points) : EffectBase
{
    public ParameterInt Points { get; set; } = points;

    /// <summary>The source keeps the amount as its power, for a later effect to read.</summary>
    public bool SetPower { get; set; }

    public EffectGainTrumpets SetMinionPower()
    {
        SetPower = true;
        return this;
    }

    protected override EffectResult OnGlobal(EffectGlobalArgs args) =>
        Request(new GainTrumpets(args.Owner, args.SourceId, Points.GetValue(args)) { SetPower = SetPower });
}

public sealed class EffectSellMinion : EffectBase
{
    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new SellMinion(args.Owner, args.TargetId));
}

public sealed class EffectRollShop : EffectBase
{
    /// <summary>
    /// The roll is marked as free and as not the one that opens a turn.
    /// </summary>
    protected override EffectResult OnGlobal(EffectGlobalArgs args) =>
        Request(new RollShop(args.Owner, free: true, startOfTurn: false));
}
