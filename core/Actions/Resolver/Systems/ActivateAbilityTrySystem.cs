/*
 * Turns a fired ability into the AbilityActivate events that carry it out. A nested variant claims
 * its triggers through Takes, which SubscribesTo asks, and the shared Execute does the rest: it
 * finds the minion, refreshes the level, tests the trigger again and queues the activations, first
 * the ability's own and then those that auras add. Remaining excludes exactly what the other four
 * variants take, so a new variant needs a matching exclusion there, or its abilities would run
 * twice. If the minion is missing or the test fails, nothing is queued, not even the closing Done.
 */
namespace Orvane.Core.Actions.Resolver.Systems;

/// <summary>
/// Tests a fired ability again, as the board may have changed, and multiplies it by its repeats and by auras. The
/// variants differ only in which abilities they take, so that each kind has its own place in the registry.
/// </summary>
internal abstract class ActivateAbilityTrySystem : BoardSystem<Do<AbilityTriggered>>
{
    public sealed override bool SubscribesTo(IBoardEvent e) => Takes(((Do<AbilityTriggered>)e).Event);

    protected abstract bool Takes(AbilityTriggered triggered);

    protected sealed override void Execute(Do<AbilityTriggered> e) => HandleAbilityTriggered(e);

    private void HandleAbilityTriggered(Do<AbilityTriggered> e)
    {
        var triggered = e.Event;
        // The lookup also returns minions that are already destroyed, which faint abilities need
        // because they run after their minion's destruction.
        if (ReadonlyBoard.FindMinion(triggered.MinionId) is not { } minion)
        {
            Logger.Warn($"Trying to activate ability {triggered.Ability} for minion {triggered.MinionId.ReadableID}, "
                + "but it cannot be found");
            return;
        }

        // TriggerAbilitySystem sets this flag for a minion's own abilities, so one that went from
        // level 1 to 2 since the trigger runs at 2. Perk abilities leave it off and stay at level
        // 1.
        if (triggered.UpdateLevel)
        {
            triggered.Level = minion.Level;
        }

        // May be null. The trigger is tested all the same, but the faint repeat and the trigger
        // count below are then skipped.
        var held = minion.FindAbility(triggered.Ability);
        var definition = AbilityConstants.GetAbility(triggered.Ability, triggered.Level);
        var random = GetRandomizer(triggered.Owner);
        var result = definition.Triggered(held, triggered.TriggerEvent, ReadonlyBoard, random, minion.Id);
        if (result.Status != TriggerStatus.Ok)
        {
            Logger.Warn($"Ability {definition.Enum} failed to trigger {result} (status: {result.Status}), "
                + "should have been handled earlier.");
            return;
        }

        var repeat = definition.Repeat ?? 1;
        // A value from RepeatParameter replaces Repeat for the ability's own activations; the aura
        // repeats below do not use it.
        var count = definition.RepeatParameter?.GetValue(ReadonlyBoard, minion.Id, minion.Id, random) ?? repeat;
        Activate(triggered, count, triggered.Level);
        if (triggered.Type == AbilityType.Minion)
        {
            RepeatBy(GetDoubleAbilityAhead(triggered), triggered);
        }
        else if (ReadonlyBoard.FindAura(minion.Id, Aura.DoublePerkAhead) is { } aura)
        {
            // The aura's MagicVariable is the total multiplier, so one is taken off for the runs
            // queued above. With MagicVariable 3 and Repeat 2 this adds (3 - 1) * 2 = 4
            // activations.
            Activate(triggered, (aura.Template.MagicVariable - 1) * repeat, aura.Level);
        }

        // Decided by the held ability, not by the event that fired it, and added on top of any
        // repeat from the branch above.
        if (held is not null && held.HasDeathEffect())
        {
            RepeatBy(ReadonlyBoard.FindAura(minion.Id, Aura.DoubleFaints), triggered);
        }

        // Counted once per fired ability, however many activations were queued for it.
        if (held is not null && ReadonlyBoard.CanAbilityCountLimit(held))
        {
            held.TriggerCount++;
        }

        Add(e.AsDone());
    }

    /// <summary>
    /// A friend's or enemy's faint, seen by an ability that watches others faint. The same ability forced by another
    /// event stays with the remaining ones.
    /// </summary>
    private static bool IsWatchedFaint(AbilityTriggered triggered) =>
        triggered.TriggerEvent is TriggerEvent.Death
        && AbilityConstants.GetAbility(triggered.Ability, triggered.Level).Trigger
            is TriggerDeath { MinionFinder.Other: true };

    private MinionAbilityModel? GetDoubleAbilityAhead(AbilityTriggered triggered) =>
        ReadonlyBoard.IsBattle() && triggered.TriggerEvent is not (TriggerEvent.StartTurn or TriggerEvent.EndTurn)
            ? ReadonlyBoard.FindAura(triggered.MinionId, Aura.DoubleAbilityAhead)
            : null;

    /// <summary>Runs the ability once more, as if its minion had the level of the aura's holder.</summary>
    private void RepeatBy(MinionAbilityModel? aura, AbilityTriggered triggered)
    {
        if (aura is not null)
        {
            // Repeat is read from the definition at the aura's level, so a single call can queue
            // several activations. The trigger is not tested again.
            Activate(triggered, AbilityConstants.GetAbility(triggered.Ability, aura.Level).Repeat ?? 1, aura.Level);
        }
    }

    private void Activate(AbilityTriggered triggered, int times, int level)
    {
        // Zero or negative times queue nothing, as when a perk aura has a MagicVariable of 1.
        for (var i = 0; i < times; i++)
        {
            Add(new AbilityActivate(triggered) { Level = level });
        }
    }

    public sealed class Transform : ActivateAbilityTrySystem
    {
        protected override bool Takes(AbilityTriggered triggered) => triggered.TriggerEvent is TriggerEvent.Transform;
    }

    public sealed class Hurt : ActivateAbilityTrySystem
    {
        protected override bool Takes(AbilityTriggered triggered) => triggered.TriggerEvent is TriggerEvent.Hurt;
    }

    /// <summary>
    /// A Death event still lands here when the ability's trigger does not look for others, as with
    /// a minion's own faint ability.
    /// </summary>
    public sealed class Remaining : ActivateAbilityTrySystem
    {
        protected override bool Takes(AbilityTriggered triggered) =>
            triggered.TriggerEvent is not (TriggerEvent.Hurt or TriggerEvent.DeathPerk or TriggerEvent.Transform)
            && !IsWatchedFaint(triggered);
    }

    public sealed class DeathPerk : ActivateAbilityTrySystem
    {
        protected override bool Takes(AbilityTriggered triggered) => triggered.TriggerEvent is TriggerEvent.DeathPerk;
    }

    public sealed class DeathOther : ActivateAbilityTrySystem
    {
        protected override bool Takes(AbilityTriggered triggered) => IsWatchedFaint(triggered);
    }
}
