/*
 * Carries abilities from activation to their effects. An activation yields effects, each is cast
 * as its own event, and handling that cast releases the events inside it. Ability damage becomes a
 * DamageMinion request, and a forced activation enters as an AbilityTriggered event. These systems
 * only read the board and act by adding events.
 */
namespace Orvane.Core.Actions.Resolver.Systems;

/// <summary>Runs one activation of an ability and casts the result of each of its effects.</summary>
internal sealed class ActivateAbilityDoSystem : BoardSystem<AbilityActivate>
{
    protected override void Execute(AbilityActivate e)
    {
        var activation = AbilityConstants.GetAbility(e.Ability, e.Level)
            .Activate(e.TriggerEvent, e.Force, ReadonlyBoard, e.MinionId, e.Aim, GetRandomizer(e.Owner), EventLog);
        // An activation that returns null counts as one without effects.
        foreach (var effect in activation?.Effects ?? [])
        {
            if (effect.Events is not null)
            {
                Add(new CastEffect(effect, e.Owner));
            }
        }
    }
}

internal sealed class AbilityEffectResultSystem : BoardSystem<CastEffect>
{
    protected override void Execute(CastEffect e) => Add(e.Events);
}

/// <summary>Turns an ability's damage into an ordinary hit, which belongs to the side that takes it.</summary>
internal sealed class AbilityDamageSystem : BoardSystem<Try<MinionAbilityDamage>>
{
    protected override void Execute(Try<MinionAbilityDamage> e)
    {
        var damage = e.Event;
        if (ReadonlyBoard.FindLiveMinion(damage.TargetId) is not { } target)
        {
            Logger.TraceLazily($"No minion exists with id '{damage.TargetId.ReadableID}");
            return;
        }

        // A parameter overrides the fixed amount and is worked out only now, against the current
        // board. The result is written back so that the done event carries it too.
        if (damage.AmountParameter is { } amount)
        {
            damage.Amount = amount.GetValue(ReadonlyBoard, target.Id, damage.SourceId, GetRandomizer(e.Owner));
        }

        var hit = new DamageMinion(
            target.Owner, DamageType.Ability, damage.Amount, target.Id, damage.SourceId, criticalHit: false)
        {
            CriticalDisabled = damage.CriticalDisabled,
        };
        Add(hit.Try());
        Add(e.AsDone());
    }
}

internal sealed class ForceActivateAbilitySystem : BoardSystem<ForceActivateAbility>
{
    protected override void Execute(ForceActivateAbility e)
    {
        // A level in the request wins over the minion's own; with neither, nothing is triggered.
        if ((e.Level ?? ReadonlyBoard.FindMinion(e.TargetId)?.Level) is { } level)
        {
            var triggered = new AbilityTriggered(
                e.Owner, e.TriggerEvent, e.Ability, level, e.TargetId, null, updateLevel: false, AbilityType.Minion)
            {
                Force = true,
            };
            Add(triggered.Do());
        }
    }
}
