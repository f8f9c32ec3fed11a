/*
 * Lets abilities act on other abilities, on their trigger and on a pet's memory. Every effect here
 * answers OnSingle, once for each target, by building a board event and wrapping it in a result;
 * EffectFumble also answers the global activation. The effects read the board but leave changing
 * it to whoever carries out the requests.
 */
namespace Orvane.Core.Models.Abilities.Effects;

/// <summary>The source takes on the target's abilities.</summary>
public sealed class EffectCopyAbility(AbilityFilter? filter, int? level, Duration duration = Duration.Temp) : EffectBase
{
    public AbilityFilter Filter { get; set; } = filter ?? new AbilityFilter();
    public int? Level { get; set; } = level;
    public Duration Duration { get; set; } = duration;

    protected override EffectResult? OnSingle(EffectSingleArgs args)
    {
        // Without a source, as with a food, there is nobody to receive the copy.
        if (args.SourceId is not { } source)
        {
            return null;
        }

        // The abilities are picked now and sent with the request. An empty selection is still
        // requested, while a target missing from the board throws.
        var abilities = Filter.FindAbilities(args.Board.RequireMinion(args.TargetId).Abilities);
        return Request(
            new CopyMinionAbility(args.Owner, copyTo: source, copyFrom: args.TargetId, Level, Duration, abilities));
    }
}

/// <summary>
/// The ability is given for good, unlike EffectCopyAbility, whose default duration is temporary.
/// </summary>
public sealed class EffectGiveAbility : EffectBase
{
    public AbilityEnum Ability { get; set; }
    public int AbilityLevel { get; set; }

    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new GiveMinionAbility(args.Owner, Ability, AbilityLevel, Duration.Perm, args.TargetId, args.SourceId));
}

/// <summary>Fires the first of the target's abilities that passes the filter, whatever its trigger.</summary>
public sealed class EffectForceActivateAbility(int? level) : EffectBase
{
    public int? Level { get; set; } = level;
    public AbilityFilter? Filter { get; set; }

    public EffectForceActivateAbility SetFilter(AbilityFilter value)
    {
        Filter = value;
        return this;
    }

    protected override EffectResult? OnSingle(EffectSingleArgs args)
    {
        if (args.SourceId is null)
        {
            return null;
        }

        // A missing target and one without a matching ability end alike, in a result that is still
        // shown as cast. With no filter, the target's first ability is taken.
        if ((Filter ?? new AbilityFilter()).FindAbilities(args.TargetMinion?.Abilities) is not [var first, ..])
        {
            return EffectUtility.NoEffect();
        }

        // The forced ability belongs to the target, so it gets a new event naming that pet instead
        // of the event that set off this effect.
        var force = new TriggerEvent.Force(args.TargetId);
        return EffectUtility.Result(
            new ForceActivateAbility(args.Owner, force, first, Level, args.TargetId, args.SourceId));
    }
}

public sealed class EffectRepeatTrigger : EffectBase
{
    protected override EffectResult OnSingle(EffectSingleArgs args)
    {
        // Raises the count on a copy, because the current event is shared with everything else
        // that handles it. With two targets and a count of 0, both copies get 1, not 1 and 2.
        // ConditionNoRepeats rejects such copies, which keeps an ability guarded by it from
        // answering its own repeat.
        var repeat = args.TriggerEvent?.ShallowCopy()
            ?? throw new ArgumentException("There is no trigger event to repeat.");
        repeat.Repetitions++;
        return EffectUtility.Result(repeat);
    }
}

/// <summary>The source and every target fumble.</summary>
public sealed class EffectFumble : EffectBase
{
    /// <summary>
    /// Runs once however many targets there are. A source that is also a target gets a second
    /// request from OnSingle.
    /// </summary>
    protected override EffectResult? OnGlobal(EffectGlobalArgs args) =>
        args.SourceId is { } source ? Request(new FumbleMinion(args.Owner, source)) : null;

    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new FumbleMinion(args.Owner, args.TargetId));
}

/// <summary>The source remembers the chosen parts of the target.</summary>
public sealed class EffectRememberMinion : EffectBase
{
    /// <summary>
    /// MinionCatalogueMemory makes no pet from a memory without a kind, so set this for a memory
    /// that a pet will be made from.
    /// </summary>
    public bool KeepEnum { get; set; }
    public bool KeepAttack { get; set; }
    public bool KeepHealth { get; set; }
    public bool KeepPerk { get; set; }
    public bool KeepLevel { get; set; }

    public EffectRememberMinion RememberEnum(bool value = true)
    {
        KeepEnum = value;
        return this;
    }

    public EffectRememberMinion RememberAttack(bool value = true)
    {
        KeepAttack = value;
        return this;
    }

    public EffectRememberMinion RememberHealth(bool value = true)
    {
        KeepHealth = value;
        return this;
    }

    public EffectRememberMinion RememberPerk(bool value = true)
    {
        KeepPerk = value;
        return this;
    }

    public EffectRememberMinion RememberLevel(bool value = true)
    {
        KeepLevel = value;
        return this;
    }

    /// <summary>
    /// The target is the pet being remembered and the source is the one that remembers. Flags left
    /// at their default of false are passed on as false.
    /// </summary>
    protected override EffectResult OnSingle(EffectSingleArgs args) =>
        Request(new RememberMinion(args.Owner, args.TargetId, args.SourceId)
        {
            KeepEnum = KeepEnum,
            KeepAttack = KeepAttack,
            KeepHealth = KeepHealth,
            KeepPerk = KeepPerk,
            KeepLevel = KeepLevel,
        });
}
