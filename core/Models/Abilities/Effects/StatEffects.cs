/*
 * Changes a pet's attack, health, armor, power and experience. An effect evaluates its parameters
 * at activation and puts the numbers in a request, and the board changes only when that is carried
 * out. A missing stat does not mean the same everywhere: buffs turn it into 0, while setting stats
 * passes the null on. Most work on one target at a time; exchanging stats uses OnGlobal because it
 * needs two targets together.
 */
namespace Orvane.Core.Models.Abilities.Effects;

public sealed class EffectGiveBuff : EffectBase
{
    public ParameterInt? Attack { get; set; }
    public ParameterInt? Health { get; set; }
    public Duration Duration { get; set; }
    public bool SpellPower { get; set; }

    public EffectGiveBuff WithSpellPower()
    {
        SpellPower = true;
        return this;
    }

    /// <summary>
    /// Missing stats become 0 before the multiplication, so the request has two real numbers:
    /// attack 2, no health and a multiplier of 3 give 6 and 0.
    /// </summary>
    protected override EffectResult OnSingle(EffectSingleArgs args)
    {
        var multiplier = SpellPower ? args.GetSpellMultiplier() : 1;
        var attack = (Attack?.GetValue(args) ?? 0) * multiplier;
        var health = (Health?.GetValue(args) ?? 0) * multiplier;
        return Request(new BuffMinion(args.Owner, args.TargetId, attack, health, Duration, args.SourceId));
    }
}

/// <summary>
/// Both stats are required, so a debuff to one alone must give 0 for the other. The values are
/// passed on with their sign unchanged.
/// </summary>
public sealed class EffectGiveDebuff : EffectBase
{
    public required ParameterInt Attack { get; set; }
    public required ParameterInt Health { get; set; }
    public Duration Duration { get; set; }

    protected override EffectResult OnSingle(EffectSingleArgs args) => Request(new DebuffMinion(
        args.Owner, args.TargetId, Attack.GetValue(args), Health.GetValue(args), Duration, args.SourceId));
}

public sealed class EffectGiveArmor : EffectBase
{
    public required ParameterInt Armor { get; set; }
    public Duration Duration { get; set; }

    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new GiveMinionArmor(args.Owner, args.TargetId, Armor.GetValue(args), Duration));
}

public sealed class EffectGivePower : EffectBase
{
    /// <summary>
    /// Null means 1, not 0.
    /// </summary>
    public ParameterInt? Amount { get; set; }

    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new GiveMinionPower(args.Owner, args.TargetId, Amount?.GetValue(args) ?? 1, args.SourceId));
}

public sealed class EffectGiveExp : EffectBase
{
    /// <summary>
    /// Starts at 0 when the effect is built directly; CreateEffect.GiveExp supplies 1 by default.
    /// </summary>
    public int Amount { get; set; }

    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new GiveMinionExp(args.Owner, args.TargetId, args.SourceId, Amount, ExpType.Standard));
}

/// <summary>A stat without a parameter is left alone.</summary>
public sealed class EffectSetStats : EffectBase
{
    /// <summary>
    /// An explicit 0 is a value to set, unlike null.
    /// </summary>
    public ParameterInt? Attack { get; set; }
    public ParameterInt? Health { get; set; }
    public SetMinionStatsType Type { get; set; }

    public EffectSetStats SetType(SetMinionStatsType value)
    {
        Type = value;
        return this;
    }

    protected override EffectResult OnSingle(EffectSingleArgs args) => Request(
        new SetMinionStats(args.Owner, args.TargetId, Attack?.GetValue(args), Health?.GetValue(args), args.SourceId)
        {
            Type = Type,
        });
}

/// <summary>The source takes on the target's stats.</summary>
public sealed class EffectCopyStats : EffectBase
{
    public bool Attack { get; set; }
    public decimal? AttackMultiplier { get; set; }
    public bool Health { get; set; }
    public decimal? HealthMultiplier { get; set; }

    /// <summary>
    /// The direction is easy to misread: the target is read and the source is changed. Without a
    /// source the answer is null, not a fizzle, so an EffectComposite holding this effect gives
    /// nothing at all.
    /// </summary>
    protected override EffectResult? OnSingle(EffectSingleArgs args) => args.SourceId is { } source
        ? Request(new CopyMinionStats(args.Owner, copyFrom: args.TargetId, copyTo: source, Attack, Health)
        {
            AttackMultiplier = AttackMultiplier,
            HealthMultiplier = HealthMultiplier,
        })
        : null;
}

/// <summary>The target's attack and health change places.</summary>
public sealed class EffectSwapStats : EffectBase
{
    /// <summary>
    /// Works within one pet, whereas EffectExchangeStats trades between two.
    /// </summary>
    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new SwapStats(args.Owner, args.TargetId, args.SourceId));
}

/// <summary>The first two targets trade stats.</summary>
public sealed class EffectExchangeStats : EffectBase
{
    /// <summary>
    /// The order of TargetIds decides the pair, and targets after the second are ignored.
    /// </summary>
    protected override EffectResult OnGlobal(EffectGlobalArgs args) => Request(
        new ExchangeStats(args.Owner, args.TargetIds.TakeOrDefault(0), args.TargetIds.TakeOrDefault(1), args.SourceId));
}

public sealed class EffectBalance : EffectBase
{
    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new BalanceStats(args.Owner, args.TargetId));
}

/// <summary>Makes the target's temporary stats permanent.</summary>
public sealed class EffectPermarize : EffectBase
{
    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new PermanizeMinion(args.Owner, args.TargetId, args.SourceId));
}
