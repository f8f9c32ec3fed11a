/*
 * Changes what a minion is or carries: its abilities, its memory of another minion, its form, or
 * its place on the board. Each mutator finds its live minions first and gives up without changing
 * anything if one is missing, except removal, which leaves the search to the board. Only copying
 * abilities and removing a minion report done; the others put no event on the bus, so nothing can
 * react to their completion.
 */
namespace Orvane.Core.Actions.Resolver.Mutators;

/// <summary>The ability is always given for good, whatever duration was asked for.</summary>
internal sealed class GiveMinionAbilityMutator : BoardMutator<Try<GiveMinionAbility>>
{
    protected override void Execute(Try<GiveMinionAbility> e) =>
        FindLiveOrWarn(e.Event.Target, "Gave ability at a location where nothing exists.")
            ?.AddAbility(e.Event.Ability, e.Event.Level, native: false, Duration.Perm);
}

/// <summary>The receiver loses all its abilities, native ones included.</summary>
internal sealed class CopyMinionAbilityMutator : BoardMutator<Try<CopyMinionAbility>>
{
    protected override void Execute(Try<CopyMinionAbility> e)
    {
        var copy = e.Event;
        // Both minions must be found before the receiver's abilities are cleared, or a failed copy
        // would leave it with none.
        if (Find(copy.CopyFrom, "From") is not { } from || Find(copy.CopyTo, "To") is not { } to)
        {
            return;
        }

        to.Abilities.Clear();
        foreach (var ability in from.Abilities)
        {
            // Without a level in the event each ability keeps the level it has on the giver.
            to.AddAbility(ability.Enum, copy.Level ?? ability.Level, native: false, copy.Duration);
        }

        Add(e.AsDone());
    }

    private MinionModel? Find(ItemId id, string role)
    {
        var minion = Board.FindLiveMinion(id);
        if (minion is null)
        {
            Logger.Info($"Copy Stats Mutator aborted event because there was no alive {role}-Target. {id.ReadableID}");
        }

        return minion;
    }
}

/// <summary>The source remembers the target, on top of what the target itself remembers.</summary>
internal sealed class RememberMinionMutator : BoardMutator<Try<RememberMinion>>
{
    protected override void Execute(Try<RememberMinion> e)
    {
        var keep = e.Event;
        if (keep.Source is not { } sourceId)
        {
            Logger.Warn("Missing source id.");
            return;
        }

        // A missing source is logged as a warning, but a missing target ends the step silently.
        if (FindLiveOrWarn(sourceId, "Missing source.") is not { } source
            || Board.FindLiveMinion(keep.Target) is not { } target)
        {
            return;
        }

        var older = target.MinionMemory;
        // Each value comes from the target itself if its flag is set, otherwise from the target's
        // own memory, otherwise it is null. If only KeepAttack is set, a target with 5 attack that
        // remembers 3 health leaves the source remembering 5 and 3. Whatever the source remembered
        // before is replaced.
        source.MinionMemory = new MinionMemory
        {
            MinionEnum = keep.KeepEnum ? target.Enum : older?.MinionEnum,
            Attack = keep.KeepAttack ? target.Attack.Total : older?.Attack,
            Health = keep.KeepHealth ? target.Health.Total : older?.Health,
            Perk = keep.KeepPerk ? target.Perk : older?.Perk,
            Level = keep.KeepLevel ? target.Level : older?.Level,
        };
    }
}

/// <summary>Replaces a minion silently. The transform that abilities react to is a kind of summon.</summary>
internal sealed class TransformMinionMutator : BoardMutator<Try<TransformMinion>>
{
    protected override void Execute(Try<TransformMinion> e)
    {
        if (Board.FindLiveMinion(e.Event.Target) is not { } old)
        {
            return;
        }

        // Works on a copy, so that the new owner and stats are not written into the minion held by
        // the event.
        var into = e.Event.Minion.DeepCopy();
        into.Owner = e.Owner;
        // The stats must be taken over before the swap, while the old minion is still the one on
        // the board.
        if (e.Event.KeepStats)
        {
            into.Health.SetParts(old.Health);
            into.Attack.SetParts(old.Attack);
        }

        Board.TransformMinion(old, into);
    }
}

internal sealed class RemoveMinionMutator : BoardMutator<Try<RemoveMinion>>
{
    protected override void Execute(Try<RemoveMinion> e)
    {
        Board.RemoveMinion(e.Event.MinionId);
        // Reported without checking whether there was a minion to remove.
        Add(e.AsDone());
    }
}
