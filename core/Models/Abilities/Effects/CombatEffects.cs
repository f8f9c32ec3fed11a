namespace Orvane.Core.Models.Abilities.Effects;

/// <summary>The request carries the parameter, so that the amount is worked out again when the hit lands.</summary>
public sealed class EffectDamage(ParameterInt parameter) : EffectBase
{
    public ParameterInt Parameter { get; set; } = parameter;
    public bool CriticalDisabled { get; set; }

    public EffectDamage SetCriticalDisabled()
    {
        CriticalDisabled = true;
        return this;
    }

    protected override EffectResult? OnSingle(EffectSingleArgs args) => args.SourceMinion is null
        ? null
        : Request(new MinionAbilityDamage(args.Owner, Parameter.GetValue(args), args.TargetId, args.SourceId)
        {
            AmountParameter = Parameter,
            CriticalDisabled = CriticalDisabled,
        });
}

public sealed class EffectDestroyMinion : EffectBase
{
    public DestroyType Type { get; set; }

    public EffectDestroyMinion SetType(DestroyType type)
    {
        Type = type;
        return this;
    }

    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new MinionAbilityDestroy(args.Owner, args.TargetId, args.SourceId, Type));
}

/// <summary>Destroys the target without first marking it dead.</summary>
public sealed class EffectDestroyMinionImmediate : EffectBase
{
    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new DestroyMinion(args.Owner, args.TargetId, args.SourceId, DestroyCause.Ability));
}

/// <summary>Takes the target off the board without a faint.</summary>
public sealed class EffectRemoveMinion : EffectBase
{
    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new RemoveMinion(args.Owner, args.TargetId));
}

public sealed class EffectPush(RelativeDirection direction = RelativeDirection.Forward, int distance = 0) : EffectBase
{
    public RelativeDirection Direction { get; set; } = direction;
    public int Distance { get; set; } = distance;

    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new PushMinion(args.Owner, args.TargetId, args.SourceId, Direction, Distance));
}

public sealed class EffectShuffle : EffectBase
{
    protected override EffectResult OnGlobal(EffectGlobalArgs args) =>
        Request(new ShuffleMinions(args.Owner, args.TargetIds, args.SourceId));
}

/// <summary>Is cast, but moves nobody: the rules have no reordering by ability.</summary>
public sealed class EffectReorder : EffectBase
{
    public RelativeDirection Direction { get; set; }
    public int Distance { get; set; }

    protected override EffectResult OnSingle(EffectSingleArgs args) => EffectUtility.Fizzle();
}

/// <summary>Asks for nothing and is not cast: a pet comes back by being summoned anew.</summary>
public sealed class EffectResurrect : EffectBase
{
    protected override EffectResult OnSingle(EffectSingleArgs args) => new();
}
