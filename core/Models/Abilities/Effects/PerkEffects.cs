/*
 * Turns giving, removing and stealing a perk into one request for each target. Giving and losing
 * pass the source on even when it is null, while stealing needs one to receive the perk.
 */
namespace Orvane.Core.Models.Abilities.Effects;

public sealed class EffectGivePerk(Perk? perk) : EffectBase
{
    public Perk? Perk { get; set; } = perk;

    /// <summary>Gives the source's own perk instead, when it holds one.</summary>
    public bool Inherit { get; set; }

    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new GiveMinionPerk(args.Owner, Perk, args.TargetId, args.SourceId) { Inherit = Inherit });
}

public sealed class EffectLosePerk(Perk perk) : EffectBase
{
    public Perk Perk { get; set; } = perk;

    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new LoseMinionPerk(args.Owner, args.TargetId, args.SourceId, Perk));
}

public sealed class EffectStealPerk : EffectBase
{
    /// <summary>
    /// Without a source it fizzles, and no steal request is made.
    /// </summary>
    protected override EffectResult OnSingle(EffectSingleArgs args) => args.SourceId is { } source
        ? Request(new StealMinionPerk(args.Owner, args.TargetId, source))
        : EffectUtility.Fizzle();
}
