/*
 * Triggers that look at the kind of event, and at times its outcome or spell, but not at a pet on
 * the board. Each implements IsTriggeredRaw, which TriggerBase.IsTriggered calls unless the
 * activation is forced; conditions are tested separately, after it. TriggerComposite instead hands
 * the arguments to its children's full IsTriggered.
 */
namespace Orvane.Core.Models.Abilities.Triggers;

public sealed class TriggerEndTurn(TriggerEnum triggerEnum) : TriggerBase(triggerEnum)
{
    public override bool IsTriggeredRaw(in TriggerArgs args) => args.TriggerEvent is TriggerEvent.EndTurn;
}

/// <summary>
/// Fires whatever the amount, since the event's Value is not tested here.
/// </summary>
public sealed class TriggerGoldSpent(TriggerEnum triggerEnum) : TriggerBase(triggerEnum)
{
    public override bool IsTriggeredRaw(in TriggerArgs args) => args.TriggerEvent is TriggerEvent.GoldSpent;
}

public sealed class TriggerRoll(TriggerEnum triggerEnum) : TriggerBase(triggerEnum)
{
    public override bool IsTriggeredRaw(in TriggerArgs args) => args.TriggerEvent is TriggerEvent.RollShop;
}

public sealed class TriggerStartBattle(TriggerEnum triggerEnum) : TriggerBase(triggerEnum)
{
    public override bool IsTriggeredRaw(in TriggerArgs args) => args.TriggerEvent is TriggerEvent.StartBattle;
}

public sealed class TriggerUpgradeShopTier(TriggerEnum triggerEnum) : TriggerBase(triggerEnum)
{
    public override bool IsTriggeredRaw(in TriggerArgs args) => args.TriggerEvent is TriggerEvent.UpgradeTier;
}

public sealed class TriggerStartTurn(TriggerEnum triggerEnum) : TriggerBase(triggerEnum)
{
    /// <summary>
    /// Null accepts any start of turn. Once set, a StartTurn raised without an outcome no longer
    /// matches.
    /// </summary>
    public BattleOutcome? Outcome { get; set; }

    public override bool IsTriggeredRaw(in TriggerArgs args) =>
        args.TriggerEvent is TriggerEvent.StartTurn start && (Outcome is null || Outcome == start.Outcome);

    /// <summary>
    /// Returns the concrete type, so call it before SetEnum or AddCondition, which return a plain
    /// TriggerBase.
    /// </summary>
    public TriggerStartTurn SetOutcomeRequirement(BattleOutcome outcome)
    {
        Outcome = outcome;
        return this;
    }
}

public sealed class TriggerPlaySpell(TriggerEnum triggerEnum) : TriggerBase(triggerEnum), ISpellFiltering
{
    public SpellFilter? SpellFilter { get; set; }

    /// <summary>
    /// The target may be null, so a spell played on nobody can fire this too; without a filter
    /// every PlaySpell does.
    /// </summary>
    public override bool IsTriggeredRaw(in TriggerArgs args) =>
        args.TriggerEvent is TriggerEvent.PlaySpell play
        && (SpellFilter?.Predicate(play.Spell, play.TargetId, args.OwnerId) ?? true);
}

/// <summary>Answers no event; only a forced activation gets past it.</summary>
public sealed class TriggerAura(bool undo, MinionFinder? finder) : TriggerBase
{
    public bool Undo { get; set; } = undo;
    public MinionFinder? Finder { get; set; } = finder;

    public override bool IsTriggeredRaw(in TriggerArgs args) => false;
}

/// <summary>Fires when any child does, that child's own conditions included.</summary>
public sealed class TriggerComposite(TriggerEnum triggerEnum, params TriggerBase[] triggers) : TriggerBase(triggerEnum)
{
    public List<TriggerBase> Triggers { get; } = [.. triggers];

    public override bool IsTriggeredRaw(in TriggerArgs args)
    {
        foreach (var trigger in Triggers)
        {
            // The phase is passed on, so children skip their conditions in the Initial phase and
            // test them on Activation. A child's failure is dropped with its Loud flag, and the
            // composite then reports WrongTrigger. A forced activation never gets here, so the
            // children's conditions are not tested then.
            if (trigger.IsTriggered(args).IsOk)
            {
                return true;
            }
        }

        return false;
    }
}
