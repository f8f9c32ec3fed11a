/*
 * Changes the attack, health and power of live minions. Each mutator finds its targets before it
 * writes anything, so a missing minion ends the request with no stat changed. Setting replaces a
 * value, buffs and debuffs add for a duration, and copying, swapping, balancing and exchanging
 * work from the stats held at that moment. Where a done event is added, it follows the change, so
 * the systems that receive it find the new stats on the board.
 */
namespace Orvane.Core.Actions.Resolver.Mutators;

internal sealed class SetMinionStatsMutator : BoardMutator<Try<SetMinionStats>>
{
    protected override void Execute(Try<SetMinionStats> e)
    {
        if (FindLiveOrWarn(e.Event.Target, "Buffed at a location where nothing exists.") is not { } minion)
        {
            return;
        }

        // Null leaves a stat as it is, while 0 is a real value and is set.
        if (e.Event.Attack is { } attack)
        {
            minion.SetAttack(attack);
        }

        if (e.Event.Health is { } health)
        {
            minion.SetHealth(health);
        }

        Add(e.AsDone());
    }
}

internal sealed class GiveMinionBuffMutator : BoardMutator<Try<BuffMinion>>
{
    protected override void Execute(Try<BuffMinion> e)
    {
        var buff = e.Event;
        if (FindLiveOrWarn(buff.Target, "Buffed a minion that does not exists.") is { } minion)
        {
            minion.AddAttack(buff.Attack, buff.Duration);
            minion.AddHealth(buff.Health, buff.Duration);
            // Copies keep the report at the values reached here, even if later events change the
            // minion's stats again.
            buff.ResultAttack = minion.Attack.ShallowCopy();
            buff.ResultHealth = minion.Health.ShallowCopy();
            Add(e.AsDone());
        }
    }
}

internal sealed class GiveMinionDebuffMutator : BoardMutator<Try<DebuffMinion>>
{
    protected override void Execute(Try<DebuffMinion> e)
    {
        if (FindLiveOrWarn(e.Event.Target, "Buffed a minion that does not exists.") is { } minion)
        {
            // A debuff is a buff with its sign turned: attack 2 is added as -2 for the given
            // duration.
            minion.AddAttack(-e.Event.Attack, e.Event.Duration);
            minion.AddHealth(-e.Event.Health, e.Event.Duration);
        }
    }
}

internal sealed class GiveMinionPowerMutator : BoardMutator<Try<GiveMinionPower>>
{
    protected override void Execute(Try<GiveMinionPower> e)
    {
        if (FindLiveOrWarn(e.Event.Target, "Give charge to a minion that does not exists.") is { } minion)
        {
            minion.AddPower(e.Event.Amount);
            Add(e.AsDone());
        }
    }
}

internal sealed class PermarizeMinionMutator : BoardMutator<Try<PermanizeMinion>>
{
    protected override void Execute(Try<PermanizeMinion> e)
    {
        if (FindLiveOrWarn(e.Event.TargetId, "Permarized a minion that does not exists.") is not { } minion)
        {
            return;
        }

        // The pattern keeps the temporary amount before it is cleared. With 3 temporary attack,
        // the temporary part goes to 0 and 3 is added as permanent; without the clearing, those 3
        // would count twice. Zero or negative temporary amounts stay as they are.
        if (minion.Attack.Temporary is > 0 and var attack)
        {
            minion.SetAttackTemp(0);
            minion.AddAttack(attack, Duration.Perm);
        }

        if (minion.Health.Temporary is > 0 and var health)
        {
            minion.SetHealthTemp(0);
            minion.AddHealth(health, Duration.Perm);
        }

        Add(e.AsDone());
    }
}

internal sealed class CopyMinionStatsMutator : BoardMutator<Try<CopyMinionStats>>
{
    protected override void Execute(Try<CopyMinionStats> e)
    {
        var copy = e.Event;
        if (Board.FindLiveMinion(copy.CopyTo) is not { } to)
        {
            Logger.Info("Copy Stats Mutator aborted event because there was no alive To-Target.");
            return;
        }

        // Checked before either stat is written, so a missing source leaves the receiving minion
        // untouched.
        if (Board.FindLiveMinion(copy.CopyFrom) is not { } from)
        {
            return;
        }

        if (copy.Attack)
        {
            // A missing multiplier counts as 1. The cast drops the fraction, so a total of 5 at
            // 0.5 gives 2.
            to.SetAttack((int)(from.Attack.Total * (copy.AttackMultiplier ?? 1)));
        }

        if (copy.Health)
        {
            // Health is kept at 1 or more, as a total of 1 at 0.5 would otherwise be cut to 0.
            // Attack has no such floor.
            to.SetHealth(Math.Max(1, (int)(from.Health.Total * (copy.HealthMultiplier ?? 1))));
        }

        Add(e.AsDone());
    }
}

internal sealed class SwapStatsMutator : BoardMutator<Try<SwapStats>>
{
    protected override void Execute(Try<SwapStats> e)
    {
        if (FindLiveOrWarn(e.Event.TargetId, "Swapped stats at a location where nothing exists.") is { } minion)
        {
            minion.SwapStats();
            Add(e.AsDone());
        }
    }
}

internal sealed class BalanceStatsMutator : BoardMutator<Try<BalanceStats>>
{
    protected override void Execute(Try<BalanceStats> e)
    {
        if (FindLiveOrWarn(e.Event.Target, "Balanced stats at a location where nothing exists.") is { } minion)
        {
            minion.BalanceStats();
            Add(e.AsDone());
        }
    }
}

internal sealed class ExchangeStatsMutator : BoardMutator<Try<ExchangeStats>>
{
    private const string Missing = "Exchanged stats at a location where nothing exists.";

    protected override void Execute(Try<ExchangeStats> e)
    {
        // Both minions must be found before either changes. If the first is missing, the second is
        // not looked up, so one request warns at most once.
        if (FindLiveOrWarn(e.Event.Target1Id, Missing) is { } first
            && FindLiveOrWarn(e.Event.Target2Id, Missing) is { } second)
        {
            first.ExchangeStats(second);
            Add(e.AsDone());
        }
    }
}
