/*
 * Decides whether an event fires or charges an ability, and carries the ability out. Triggered and
 * ChargeTriggered only answer the question, while Activate tests again, this time with the
 * caller's force flag, and then works through Pairs in order. All three share Test, so a missing
 * trigger is judged in one place. Each effect's result ends up in the AbilityActivation that
 * Activate returns.
 */
namespace Orvane.Core.Models.Abilities;

public sealed partial class Ability
{
    /// <summary>Whether the event fires this ability. A null <paramref name="minionAbility"/> has no limit.</summary>
    public TriggerResult Triggered(
        MinionAbilityModel? minionAbility,
        TriggerEvent? triggerEvent,
        BoardModel board,
        IRandom? random,
        ItemId ownerId)
    {
        var result = Test(Trigger, triggerEvent, force: false, board, random, ownerId);
        // The limit is checked only after the trigger matched, so a mismatch keeps its own status.
        return result.IsOk && minionAbility is not null && !board.CanMinionAbilityTrigger(minionAbility)
            ? TriggerResult.Error(TriggerStatus.TriggerLimitReached, loud: true)
            : result;
    }

    /// <summary>Whether the event adds to this ability's charge.</summary>
    public TriggerResult ChargeTriggered(TriggerEvent? triggerEvent, BoardModel board, IRandom? random, ItemId ownerId)
    {
        // Without charges the trigger is dropped, and Test then answers WrongTrigger.
        var trigger = Charges is null or 0 ? null : ChargeTrigger;
        return Test(trigger, triggerEvent, force: false, board, random, ownerId);
    }

    /// <summary>Tests the trigger once more, then gathers what the pairs ask for. Null without a trigger.</summary>
    public AbilityActivation? Activate(
        TriggerEvent? triggerEvent,
        bool force,
        BoardModel board,
        ItemId ownerId,
        ItemId? aim,
        IRandom random,
        List<IBoardEvent>? boardEvents)
    {
        if (Trigger is null)
        {
            return null;
        }

        var activation = new AbilityActivation
        {
            TriggerResult = Test(Trigger, triggerEvent, force, board, random, ownerId),
        };
        if (!activation.TriggerResult.IsOk)
        {
            return activation;
        }

        // Looked up only after the test passed, so a failed trigger does not require its owner to
        // be on the board.
        var owner = board.FindMinion(ownerId)
            ?? throw new InvalidOperationException($"Owner {ownerId.ToReadable()} of {Enum} is not on the board.");
        // Both names refer to one list, so whatever Keep adds appears in the activation.
        var results = activation.Effects = [];
        foreach (var (selector, effect) in Pairs)
        {
            // Targets are picked pair by pair, so a later selector sees the board as earlier
            // effects left it.
            var targets = selector.GetTargets(new TargetsArgs(triggerEvent, board, owner, aim, random));

            // A composite is opened here so that each member is cast, and shown, on its own.
            List<EffectBase> members = effect is EffectComposite composite ? composite.Effects : [effect];
            var global = new EffectGlobalArgs(board, owner.Owner, targets, ownerId, random, triggerEvent, boardEvents);
            foreach (var member in members)
            {
                // The global part runs once per member, before any single target and even when
                // there are none.
                Keep(results, member.ActivateGlobal(global));
            }

            // Tested after the global part, so a pair without targets still has its global effect
            // before the sequence stops.
            if (targets.Count == 0 && !AlwaysActivateAllPairs)
            {
                break;
            }

            foreach (var id in targets)
            {
                var single = new EffectSingleArgs(board, owner.Owner, id, ownerId, random, triggerEvent, boardEvents);
                // Every member acts on one target before the next target's turn: with members A
                // and B the order is A1, B1, A2, B2.
                foreach (var member in members)
                {
                    Keep(results, member.ActivateSingle(single));
                }
            }
        }

        return activation;
    }

    private static TriggerResult Test(
        TriggerBase? trigger,
        TriggerEvent? triggerEvent,
        bool force,
        BoardModel board,
        IRandom? random,
        ItemId ownerId) =>
        trigger?.IsTriggered(new TriggerArgs(triggerEvent, force, board, random, ownerId, TriggerPhase.Activation))
        ?? TriggerResult.Error(TriggerStatus.WrongTrigger);

    /// <summary>
    /// Null means there is nothing to report, so the list can be shorter than the number of casts.
    /// </summary>
    private static void Keep(List<EffectResult> results, EffectResult? result)
    {
        if (result is not null)
        {
            results.Add(result);
        }
    }
}

/// <summary>
/// An empty Effects list means that the trigger passed but no effect reported a result.
/// </summary>
public sealed class AbilityActivation
{
    /// <summary>Null when the trigger test failed.</summary>
    public List<EffectResult>? Effects { get; set; }
    public TriggerResult TriggerResult { get; set; }
}
