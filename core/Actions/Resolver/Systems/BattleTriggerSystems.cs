/*
 * Translates what the battle reports into the TriggerEvents that abilities answer to. Most systems
 * hand TriggerSystem a lambda that builds the trigger, or returns null to stay silent; those that
 * announce two minions override Execute themselves. One report can feed two systems: a finished
 * MarkMinionDead raises BeforeDeath and perhaps Kill, and a finished DestroyMinion raises Death
 * and DeathPerk. The triggers are only queued here, and TriggerMinionsSystem later opens the
 * offers to the minions.
 */
namespace Orvane.Core.Actions.Resolver.Systems;

/// <summary>Turns the report of something that happened into the trigger event that abilities react to.</summary>
internal abstract class TriggerSystem<T>(Func<T, TriggerEvent?> raise) : BoardSystem<T>
    where T : class, IBoardEvent
{
    protected sealed override void Execute(T e)
    {
        if (raise(e) is { } triggerEvent)
        {
            Add(triggerEvent);
        }
    }
}

/// <summary>Announces both front minions at the start of a battle, and again after every move.</summary>
internal sealed class TriggerInfrontSystem : BoardSystem<IBoardEvent>
{
    /// <summary>
    /// The type argument admits every board event, so this override does the narrowing.
    /// </summary>
    public override bool TakesClassOf(IBoardEvent e) => e is StartBattle or Done<MoveMinion>;

    protected override void Execute(IBoardEvent e)
    {
        var first = State.StartingPlayer == Owner.Opponent ? Owner.Opponent : Owner.Player;
        Announce(first);
        Announce(first.GetOther());
    }

    private void Announce(Owner side)
    {
        // An empty front cell announces nothing, so one side may be announced alone.
        if (ReadonlyBoard.Minions.Get(side.GetFront()) is { } minion)
        {
            Add(new TriggerEvent.Infront(minion.Id));
        }
    }
}

internal sealed class TriggerBeforeAttackSystem : BoardSystem<Try<MinionTrade>>
{
    protected override void Execute(Try<MinionTrade> e)
    {
        // Raised while the trade is only proposed, so a BeforeAttack may have no Attack after it.
        // Each fighter is the source once: for ids 7 and 9, the first event has source 9 and
        // target 7, the second the reverse. Perks such as Egg match on the source and so answer
        // once per trade.
        Add(new TriggerEvent.BeforeAttack(targetId: e.Event.MinionId1, sourceId: e.Event.MinionId2));
        Add(new TriggerEvent.BeforeAttack(targetId: e.Event.MinionId2, sourceId: e.Event.MinionId1));
    }
}

internal sealed class TriggerAttackSystem : BoardSystem<Done<MinionTrade>>
{
    protected override void Execute(Done<MinionTrade> e)
    {
        // Needs a finished trade, so one that was dropped on the way raises no Attack.
        Add(new TriggerEvent.Attack(targetId: e.Event.MinionId1, sourceId: e.Event.MinionId2));
        Add(new TriggerEvent.Attack(targetId: e.Event.MinionId2, sourceId: e.Event.MinionId1));
    }
}

internal sealed class TriggerStartBattleSystem() : TriggerSystem<StartBattle>(_ => new TriggerEvent.StartBattle());

// The source of a hurt event is the minion that was hurt; its target is whoever did it.
internal sealed class TriggerHurtSystem() : TriggerSystem<Done<DamageMinion>>(e =>
    e.Event.Amount > 0
        ? new TriggerEvent.Hurt { SourceId = e.Event.TargetId, TargetId = e.Event.SourceId ?? ItemId.Empty }
        : null);

internal sealed class TriggerShieldLostSystem() : TriggerSystem<Done<PerkLost>>(e =>
    new TriggerEvent.ShieldLost { SourceId = e.Event.TargetId });

internal sealed class TriggerBeforeDeathSystem() : TriggerSystem<Done<MarkMinionDead>>(e =>
    new TriggerEvent.BeforeDeath(e.Event.TargetId));

/// <summary>
/// A death without a source, such as damage that names no dealer, has no killer to announce.
/// </summary>
internal sealed class TriggerKillSystem() : TriggerSystem<Done<MarkMinionDead>>(e =>
    e.Event.SourceId is { } killer ? new TriggerEvent.Kill(sourceId: killer, targetId: e.Event.TargetId) : null);

internal sealed class TriggerDestroySystem() : TriggerSystem<Done<DestroyMinion>>(e =>
    new TriggerEvent.Death(e.Event.TargetId));

internal sealed class TriggerDestroyPerkSystem() : TriggerSystem<Done<DestroyMinion>>(e =>
    new TriggerEvent.DeathPerk(e.Event.TargetId));

/// <summary>
/// The order of the arms matters: a disabled trigger silences transforms too, and a transform
/// raises Transform instead of Summon.
/// </summary>
internal sealed class TriggerSummonSystem() : TriggerSystem<Done<SummonMinion>>(e => e.Event switch
{
    { TriggerDisabled: true } => null,
    { SubType: SummonSubType.Transform } summon => new TriggerEvent.Transform(summon.Minion.Id),
    var summon => new TriggerEvent.Summon(summon.Minion.Id, summon.SubType),
});

internal sealed class TriggerPushMinionSystem() : TriggerSystem<Done<PushMinion>>(e =>
    new TriggerEvent.Pushed(e.Event.TargetId));

/// <summary>
/// One gain of charge can raise several of these. With 3 needed, going from 2 to 7 completes 7 / 3
/// - 2 / 3 = 2 charges, and each is reported separately.
/// </summary>
internal sealed class TriggerChargedMinionSystem() : TriggerSystem<Done<ChargedMinion>>(e =>
    new TriggerEvent.Charged(e.Event.MinionId));
