namespace Orvane.Core.Actions.Resolver.Systems;

// Fainting has stages. A minion is first marked dead and keeps its cell while everything else settles. Only then is it
// destroyed, which sets off its own faint abilities, then its perk's, then those of the friends who watch.

internal sealed class DamageSystem : BoardSystem<Done<DamageMinion>>
{
    protected override void Execute(Done<DamageMinion> e)
    {
        var hit = e.Event;
        if (ReadonlyBoard.FindLiveMinion(hit.TargetId) is not { } target)
        {
            Logger.Warn($"Trying to damage minion that isn't alive ({hit.TargetId.ReadableID})");
        }
        else if (target.Health.Total <= 0)
        {
            Add(new MarkMinionDead(e.Owner, hit.TargetId, hit.SourceId, DestroyCause.Damage).Try());
        }
    }
}

internal sealed class MinionAbilityDestroySystem : BoardSystem<Try<MinionAbilityDestroy>>
{
    protected override void Execute(Try<MinionAbilityDestroy> e)
    {
        Add(new MarkMinionDead(e.Owner, e.Event.TargetId, e.Event.SourceId, DestroyCause.Ability).Try());
        Add(e.AsDone());
    }
}

internal sealed class MarkMinionDeadSystem : BoardSystem<Try<MarkMinionDead>>
{
    protected override void Execute(Try<MarkMinionDead> e) => Add(e.AsDo());
}

internal sealed class DestroySystem : BoardSystem<Done<MarkMinionDead>>
{
    protected override void Execute(Done<MarkMinionDead> e) =>
        Add(new DestroyMinion(e.Owner, e.Event.TargetId, e.Event.SourceId, e.Event.Cause).Try());
}

/// <summary>Not registered: Mushroom and Honey summon through their perk abilities, which auras can repeat.</summary>
internal sealed class DestroyPerksSystem : BoardSystem<Done<DestroyMinion>>
{
    protected override void Execute(Done<DestroyMinion> e)
    {
        if (ReadonlyBoard.FindMinion(e.Event.TargetId) is not { Perk: Perk.Mushroom or Perk.Honey } fainted)
        {
            return;
        }

        var (kind, level) = fainted.Perk == Perk.Mushroom ? (fainted.Enum, fainted.Level) : (MinionEnum.Bee, 1);
        var minion = ReadonlyBoard.GenerateMinion(kind, level, fainted.Owner, Location.Team);
        minion.SetAttack(1);
        minion.SetHealth(1);
        Add(new SummonMinion(minion.Owner, minion, SummonType.Perk, SummonSubType.Summon, fainted.Point).Try());
    }
}
