namespace Orvane.Core.Models.Abilities.Conditions;

/// <summary>A test of the pets that a finder matches or, without one, of everyone on the grid.</summary>
public abstract class ConditionFindMinions(ConditionEnum conditionEnum) : ConditionBase(conditionEnum), IMinionFiltering
{
    public MinionFinder? MinionFinder { get; set; }

    protected List<MinionModel> Find(in ConditionArgs args) =>
        MinionFinder?.FindMinions(args.Board, args.OwnerMinion, args.Random) ?? [.. args.Board.GridMinions()];
}

public sealed class ConditionHasMinion(ConditionEnum conditionEnum) : ConditionFindMinions(conditionEnum)
{
    public override bool Check(in ConditionArgs args) => Find(args).Count > 0;
}

public sealed class ConditionCountMinions(ConditionEnum conditionEnum) : ConditionFindMinions(conditionEnum)
{
    public int? Maximum { get; set; }
    public int? Minimum { get; set; }

    public override bool Check(in ConditionArgs args) => IsWithin(Find(args).Count, Minimum, Maximum);

    public ConditionCountMinions WithMinimum(int? value)
    {
        Minimum = value;
        return this;
    }

    public ConditionCountMinions WithMaximum(int? value)
    {
        Maximum = value;
        return this;
    }
}

/// <summary>The owner's tier is above everyone else's; a tie fails.</summary>
public sealed class ConditionHighestTier(ConditionEnum conditionEnum) : ConditionFindMinions(conditionEnum)
{
    public override bool Check(in ConditionArgs args)
    {
        var owner = args.OwnerMinion;
        return Find(args).TrueForAll(minion => minion == owner || minion.Tier < owner?.Tier);
    }
}

/// <summary>The owner's tier is below everyone else's; a tie fails.</summary>
public sealed class ConditionLowestTier(ConditionEnum conditionEnum) : ConditionFindMinions(conditionEnum)
{
    public override bool Check(in ConditionArgs args)
    {
        var owner = args.OwnerMinion;
        return Find(args).TrueForAll(minion => minion == owner || minion.Tier > owner?.Tier);
    }
}

/// <summary>Every target exists and passes the finder, which is also true when there are no targets.</summary>
public sealed class ConditionMinion(ConditionEnum conditionEnum, TargetsBase target)
    : ConditionBase(conditionEnum), IMinionFiltering
{
    public TargetsBase Target { get; set; } = target;
    public MinionFinder? MinionFinder { get; set; } = new();

    public override bool Check(in ConditionArgs args)
    {
        var owner = args.OwnerMinion;
        foreach (var id in Target.GetTargets(new TargetsArgs(args.TriggerEvent, args.Board, owner, null, args.Random)))
        {
            if (args.Board.FindMinion(id) is not { } minion
                || MinionFinder?.Predicate(args.Board, minion, owner) == false)
            {
                return false;
            }
        }

        return true;
    }
}
