namespace Orvane.Core.Models.Abilities.Effects;

/// <summary>
/// Several effects as one. Activated whole, it gives nothing unless every member answers; an ability avoids that by
/// activating the members itself.
/// </summary>
public sealed class EffectComposite(List<EffectBase>? effects = null) : EffectBase
{
    public List<EffectBase> Effects { get; set; } = effects ?? [];

    public void Add(EffectBase effect) => Effects.Add(effect);

    protected override EffectResult? OnGlobal(EffectGlobalArgs args) => Combine(effect => effect.ActivateGlobal(args));

    protected override EffectResult? OnSingle(EffectSingleArgs args) => Combine(effect => effect.ActivateSingle(args));

    private EffectResult? Combine(Func<EffectBase, EffectResult?> activate)
    {
        List<IBoardEvent> events = [];
        foreach (var effect in Effects)
        {
            if (activate(effect) is not { } result)
            {
                return null;
            }

            // A member that answers without a list adds nothing, rather than failing the whole step.
            events.AddRange(result.Events ?? []);
        }

        return EffectUtility.Result(events);
    }
}

/// <summary>One of several effects. It draws on every activation, even one that its members ignore.</summary>
public sealed class EffectRandom(List<EffectBase>? effects = null) : EffectBase
{
    public List<EffectBase> Effects { get; set; } = effects ?? [];

    public void Add(EffectBase effect) => Effects.Add(effect);

    protected override EffectResult? OnGlobal(EffectGlobalArgs args) => Pick(args.Random)?.ActivateGlobal(args);

    protected override EffectResult? OnSingle(EffectSingleArgs args) => Pick(args.Random)?.ActivateSingle(args);

    private EffectBase? Pick(IRandom random) => Effects.Count == 0 ? null : Effects[random.Next(Effects.Count)];
}
