/*
 * Picks at most one item, read straight from the TargetsArgs without searching the board. The
 * empty, aim and owner selectors return an empty list when they have nothing to pick, whereas the
 * trigger selectors throw.
 */
namespace Orvane.Core.Models.Abilities.Targets;

public sealed class TargetsEmpty : TargetsBase
{
    protected override List<ItemId> GetTargetsRaw(in TargetsArgs args) => [];
}

public sealed class TargetsAim : TargetsBase
{
    protected override List<ItemId> GetTargetsRaw(in TargetsArgs args) => args.Aim is { } aim ? [aim] : [];
}

public sealed class TargetsSelf : TargetsBase
{
    /// <summary>
    /// False by default, which lets a dead owner still be chosen. A food has no OwnerMinion, so its
    /// list is empty either way.
    /// </summary>
    public bool Alive { get; set; }

    protected override List<ItemId> GetTargetsRaw(in TargetsArgs args) =>
        args.OwnerMinion is { } owner && (!Alive || owner.IsAlive()) ? [owner.Id] : [];

    public TargetsSelf SetAlive()
    {
        Alive = true;
        return this;
    }
}

/// <summary>A pet that the trigger event names, whether or not it still exists.</summary>
public abstract class TargetsTrigger : TargetsBase
{
    protected sealed override List<ItemId> GetTargetsRaw(in TargetsArgs args) => GetId(args.TriggerEvent) is { } id
        ? [id]
        : throw new ArgumentException(
            $"Trying to determine target from a TriggerEvent that doesnt have an origin ({args.TriggerEvent})");

    protected abstract ItemId? GetId(TriggerEvent? triggerEvent);
}

public sealed class TargetsTriggerSource : TargetsTrigger
{
    protected override ItemId? GetId(TriggerEvent? triggerEvent) => triggerEvent.GetSourceOrNull();
}

public sealed class TargetsTriggerTarget : TargetsTrigger
{
    /// <summary>
    /// PlaySpell has a TargetId but does not implement ITriggerTarget, so it gives null here and
    /// the base class throws.
    /// </summary>
    protected override ItemId? GetId(TriggerEvent? triggerEvent) => triggerEvent.GetTargetOrNull();
}
