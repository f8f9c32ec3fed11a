namespace Orvane.Core.Models.Abilities;

/// <summary>
/// Something that happened, offered to abilities. Several kinds share a name with the board change that causes them:
/// abilities react to <c>TriggerEvent.EndTurn</c>, never to the <c>EndTurn</c> request.
/// </summary>
public class TriggerEvent : BoardEvent
{
    /// <summary>How often a repeat effect has raised this event again.</summary>
    public int Repetitions { get; set; }
    public int Value { get; set; }

    public TriggerEvent ShallowCopy() => (TriggerEvent)MemberwiseClone();

    public abstract class WithSource(ItemId sourceId) : TriggerEvent, ITriggerSource
    {
        public ItemId SourceId { get; set; } = sourceId;
    }

    public abstract class WithSourceAndTarget(ItemId sourceId, ItemId targetId) : WithSource(sourceId), ITriggerTarget
    {
        public ItemId TargetId { get; set; } = targetId;
    }

    public sealed class Attack(ItemId targetId, ItemId sourceId) : WithSourceAndTarget(sourceId, targetId);

    public sealed class BeforeAttack(ItemId targetId, ItemId sourceId) : WithSourceAndTarget(sourceId, targetId);

    /// <summary>The source is the pet that was hurt; the target is whoever hurt it, or the empty id.</summary>
    public sealed class Hurt() : WithSourceAndTarget(ItemId.Empty, ItemId.Empty);

    /// <summary>The source is the killer.</summary>
    public sealed class Kill(ItemId sourceId, ItemId targetId) : WithSourceAndTarget(sourceId, targetId);

    public sealed class BeforeDeath(ItemId sourceId) : WithSource(sourceId), ITriggerDeath;

    public sealed class Death(ItemId sourceId) : WithSource(sourceId), ITriggerDeath;

    public sealed class DeathPerk(ItemId sourceId) : WithSource(sourceId), ITriggerDeath;

    public sealed class Infront(ItemId sourceId) : WithSource(sourceId), ITriggerDeath;

    public sealed class Charged(ItemId sourceId) : WithSource(sourceId);

    public sealed class Levelup(ItemId sourceId) : WithSource(sourceId);

    public sealed class Pushed(ItemId source) : WithSource(source);

    public sealed class Sell(ItemId targetId) : WithSource(targetId);

    public sealed class ShieldLost() : WithSource(ItemId.Empty);

    public sealed class Transform(ItemId source) : WithSource(source);

    public sealed class Summon(ItemId source, SummonSubType subType) : WithSource(source)
    {
        public SummonSubType SubType { get; set; } = subType;
    }

    public sealed class Play(ItemId sourceId, ItemId? aimId = null) : WithSource(sourceId)
    {
        public ItemId? AimId { get; set; } = aimId;
    }

    public sealed class PlayedSpellOn(SpellModel spell, ItemId targetId) : TriggerEvent, ITriggerTarget
    {
        public SpellModel Spell { get; set; } = spell;
        public ItemId TargetId { get; set; } = targetId;
    }

    public sealed class PlaySpell(SpellModel spell, ItemId? targetId) : TriggerEvent
    {
        public SpellModel Spell { get; set; } = spell;
        public ItemId? TargetId { get; set; } = targetId;
    }

    /// <summary>Stands in for the event of a forced activation. Selectors cannot see its source.</summary>
    public sealed class Force(ItemId sourceId) : TriggerEvent
    {
        public ItemId SourceId { get; set; } = sourceId;
    }

    public sealed class StartTurn(BattleOutcome? outcome = null) : TriggerEvent
    {
        public BattleOutcome? Outcome { get; set; } = outcome;
    }

    public sealed class EndTurn : TriggerEvent;

    public sealed class GoldSpent : TriggerEvent, ITriggerValue;

    public sealed class RollShop : TriggerEvent;

    public sealed class UpgradeTier : TriggerEvent;

    public sealed class StartBattle : TriggerEvent;

    public sealed class BattleDefeat : TriggerEvent;
}

public class TriggerEvent<T> : TriggerEvent;

public interface ITriggerSource
{
    ItemId SourceId { get; set; }
}

public interface ITriggerTarget
{
    ItemId TargetId { get; set; }
}

/// <summary>The source is asked first whether it reacts, even when it is no longer among the living.</summary>
public interface ITriggerDeath
{
    ItemId SourceId { get; set; }
}

/// <summary>The event charges an ability by its amount rather than by one.</summary>
public interface ITriggerValue
{
    int Value { get; set; }
}

public static class TriggerEventExtensions
{
    public static ItemId? GetTargetOrNull(this IBoardEvent? value) => (value as ITriggerTarget)?.TargetId;

    public static ItemId? GetSourceOrNull(this IBoardEvent? value) => (value as ITriggerSource)?.SourceId;
}
