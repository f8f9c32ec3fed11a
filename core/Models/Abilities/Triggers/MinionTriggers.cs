/*
 * Triggers for events that concern a particular pet. TriggerBaseMinion checks the event's type,
 * then the subclass's own test, and last looks the pet up on the board and gives it to the finder.
 * TriggerBaseSource fixes that pet as the event's SourceId, so most triggers here only name their
 * event type. TriggerPlayedSpellOn judges the target instead and adds a spell filter.
 */
namespace Orvane.Core.Models.Abilities.Triggers;

/// <summary>Fires when the pet that an event names passes the finder, judged relative to the ability's owner.</summary>
public abstract class TriggerBaseMinion<TEvent>(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBase(triggerEnum), IMinionFiltering
    where TEvent : TriggerEvent
{
    /// <summary>
    /// Null accepts the event without looking for its pet, even if that pet has left the board.
    /// </summary>
    public MinionFinder? MinionFinder { get; set; } = minionFinder;

    public sealed override bool IsTriggeredRaw(in TriggerArgs args)
    {
        if (args.TriggerEvent is not TEvent triggerEvent || !IsTriggeredByEvent(args, triggerEvent))
        {
            return false;
        }

        // With a finder set, a pet that FindMinion cannot find makes the trigger fail. Death
        // triggers therefore depend on the dead pet still being findable when they are tested.
        return MinionFinder is null
            || (args.Board.FindMinion(GetMinionId(args, triggerEvent)) is { } minion
                && MinionFinder.Predicate(args.Board, minion, args.OwnerMinion));
    }

    /// <summary>
    /// The id of the pet that the finder judges; asked for only when there is a finder.
    /// </summary>
    protected abstract ItemId GetMinionId(in TriggerArgs args, TEvent triggerEvent);

    /// <summary>
    /// The place for extra tests of the event, as IsTriggeredRaw is sealed. It runs before the pet
    /// is looked up, and also when there is no finder.
    /// </summary>
    protected virtual bool IsTriggeredByEvent(in TriggerArgs args, TEvent triggerEvent) => true;
}

public abstract class TriggerBaseSource<TEvent>(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBaseMinion<TEvent>(triggerEnum, minionFinder)
    where TEvent : TriggerEvent.WithSource
{
    protected sealed override ItemId GetMinionId(in TriggerArgs args, TEvent triggerEvent) => triggerEvent.SourceId;
}

/// <summary>
/// Judges the attacker; the pet being attacked is the event's TargetId, which is not looked at.
/// </summary>
public sealed class TriggerAttack(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBaseSource<TriggerEvent.Attack>(triggerEnum, minionFinder);

public sealed class TriggerBeforeAttack(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBaseSource<TriggerEvent.BeforeAttack>(triggerEnum, minionFinder);

public sealed class TriggerBeforeDeath(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBaseSource<TriggerEvent.BeforeDeath>(triggerEnum, minionFinder);

public sealed class TriggerCharged(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBaseSource<TriggerEvent.Charged>(triggerEnum, minionFinder);

public sealed class TriggerDeath(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBaseSource<TriggerEvent.Death>(triggerEnum, minionFinder);

public sealed class TriggerDeathPerk(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBaseSource<TriggerEvent.DeathPerk>(triggerEnum, minionFinder);

/// <summary>
/// Judges the pet that was hurt, not the one that hurt it, because Hurt keeps the victim as its
/// source.
/// </summary>
public sealed class TriggerHurt(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBaseSource<TriggerEvent.Hurt>(triggerEnum, minionFinder);

public sealed class TriggerInfront(TriggerEnum triggerEnum, MinionFinder? minionFinder = null)
    : TriggerBaseSource<TriggerEvent.Infront>(triggerEnum, minionFinder);

public sealed class TriggerKill(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBaseSource<TriggerEvent.Kill>(triggerEnum, minionFinder);

public sealed class TriggerLevelup(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBaseSource<TriggerEvent.Levelup>(triggerEnum, minionFinder);

/// <summary>
/// Only the played pet is judged; the event's AimId plays no part.
/// </summary>
public sealed class TriggerPlayMinion(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBaseSource<TriggerEvent.Play>(triggerEnum, minionFinder);

public sealed class TriggerPushed(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBaseSource<TriggerEvent.Pushed>(triggerEnum, minionFinder);

public sealed class TriggerSell(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBaseSource<TriggerEvent.Sell>(triggerEnum, minionFinder);

/// <summary>
/// Takes no TriggerEnum and passes None. ShieldLost starts with the empty id, so its SourceId must
/// be set before a finder can judge the right pet.
/// </summary>
public sealed class TriggerShieldLost(MinionFinder? minionFinder)
    : TriggerBaseSource<TriggerEvent.ShieldLost>(TriggerEnum.None, minionFinder);

public sealed class TriggerTransform(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBaseSource<TriggerEvent.Transform>(triggerEnum, minionFinder);

public sealed class TriggerSummon(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBaseSource<TriggerEvent.Summon>(triggerEnum, minionFinder)
{
    /// <summary>
    /// A summon that comes from a transformation is turned down, so it does not count as a new pet.
    /// TriggerTransform answers the separate Transform event.
    /// </summary>
    protected override bool IsTriggeredByEvent(in TriggerArgs args, TriggerEvent.Summon triggerEvent) =>
        triggerEvent.SubType != SummonSubType.Transform;
}

/// <summary>
/// Derives from TriggerBaseMinion directly because PlayedSpellOn has a target but no source, which
/// TriggerBaseSource requires.
/// </summary>
public sealed class TriggerPlayedSpellOn(TriggerEnum triggerEnum, MinionFinder? minionFinder)
    : TriggerBaseMinion<TriggerEvent.PlayedSpellOn>(triggerEnum, minionFinder), ISpellFiltering
{
    public SpellFilter? SpellFilter { get; set; }

    protected override ItemId GetMinionId(in TriggerArgs args, TriggerEvent.PlayedSpellOn triggerEvent) =>
        triggerEvent.TargetId;

    /// <summary>
    /// Both filters must pass: this one for the spell, then the MinionFinder for the pet it was
    /// played on. A missing filter accepts every spell.
    /// </summary>
    protected override bool IsTriggeredByEvent(in TriggerArgs args, TriggerEvent.PlayedSpellOn triggerEvent) =>
        SpellFilter?.Predicate(triggerEvent.Spell, triggerEvent.TargetId, args.OwnerId) ?? true;
}
