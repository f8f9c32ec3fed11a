/*
 * Chooses which pets an ability makes: by random draw from templates, a fixed list or past
 * enemies, or by copying a remembered pet, the source, selected targets, finder matches or the
 * trigger's target. Callers use GetMinions, which settles the kinds and then has the board
 * generate them. Copies carry over the kind alone, except that a memory can restore stats, perk
 * and level, and a self copy keeps its level and place.
 */
namespace Orvane.Core.Models.Abilities.Catalogue;

/// <summary>Draws, with repeats, from the side's pack or deck.</summary>
public sealed class MinionCatalogueFind : MinionCatalogueBase
{
    public int? Health { get; set; }
    public int? Attack { get; set; }
    public ParameterInt? Tier { get; set; }
    public bool Rollable { get; set; } = true;
    public bool? WithPlayTrigger { get; set; }
    public bool? WithDeathTrigger { get; set; }
    public MinionEnum? Exclude { get; set; }
    public HashSet<MinionEnum>? Excludes { get; set; }
    public bool Shuffle { get; set; }
    public bool IgnorePacks { get; set; }

    public override List<MinionModel> GetMinions(MinionCatalogueArgs args)
    {
        // Filters first and draws afterwards, so Amount counts picks from the templates that
        // passed, not templates tried.
        var picks = MinionConstants.GetActiveMinions()
            .Where(template => Predicate(args, template))
            .Select(template => template.Enum)
            .ToList()
            .TakeDuplicateRandoms(args.Amount, args.Random);
        if (Shuffle)
        {
            // Reorders the picks before they are generated, so the pets' ids follow the shuffled
            // order.
            picks.Shuffle(args.Random);
        }

        return Generate(args, picks);
    }

    /// <summary>
    /// A null Attack, Health, Tier or trigger flag leaves that test open, while false for a trigger
    /// flag demands a template without the effect. Rollable is not optional: false selects only
    /// templates that cannot be rolled.
    /// </summary>
    public bool Predicate(MinionCatalogueArgs args, MinionTemplate template)
    {
        var pool = PackPool.Of(args.Board, args.Owner);
        // IgnorePacks skips membership alone, so hidden templates are still held back by Reveals.
        // The wanted tier is capped: a parameter that gives TierMax + 1 draws from TierMax instead
        // of matching nothing.
        return (IgnorePacks || pool.Holds(template))
            && pool.Reveals(template)
            && template.Rollable == Rollable
            && (Attack is null || Attack == template.Attack)
            && (Health is null || Health == template.Health)
            && (Tier is null || template.Tier == Math.Min(Tier.GetValue(args), GameConstants.TierMax))
            && (WithPlayTrigger is null || WithPlayTrigger == template.HasPlayEffect())
            && (WithDeathTrigger is null || WithDeathTrigger == template.HasDeathEffect())
            && Exclude != template.Enum
            && Excludes?.Contains(template.Enum) != true;
    }
}

/// <summary>Draws without repeats. Even a list of one kind costs a draw.</summary>
public sealed class MinionCatalogueList(params MinionEnum[] minions) : MinionCatalogueBase
{
    public List<MinionEnum> Minions { get; } = [.. minions];

    public override List<MinionModel> GetMinions(MinionCatalogueArgs args) =>
        Generate(args, Minions.TakeRandoms(args.Amount, args.Random));
}

/// <summary>A board that has met nobody yet may have no list, and then gives nobody.</summary>
public sealed class MinionCataloguePreviousEnemies : MinionCatalogueBase
{
    public override List<MinionModel> GetMinions(MinionCatalogueArgs args) =>
        args.Board.PreviousEnemies is { } kinds ? Generate(args, kinds.TakeRandoms(args.Amount, args.Random)) : [];
}

/// <summary>The pet that the source remembers.</summary>
public sealed class MinionCatalogueMemory : MinionCatalogueBase
{
    public bool CopyAttack { get; set; }
    public bool CopyHealth { get; set; }
    public bool CopyPerk { get; set; }
    public bool CopyLevel { get; set; }

    public override List<MinionModel> GetMinions(MinionCatalogueArgs args)
    {
        // Needs a source on the board, a memory and a remembered kind; without any one of them no
        // pet is made.
        if (args.SourceMinion?.MinionMemory is not { MinionEnum: { } kind } memory)
        {
            return [];
        }

        // With CopyLevel, a remembered level of 3 wins over a requested 1, and the requested level
        // fills in when none was remembered.
        var level = CopyLevel ? memory.Level ?? args.Level : args.Level;
        var minion = args.Board.GenerateMinion(kind, level, args.Owner, args.Location);
        // Each remembered value is applied after the pet is made, and only if its flag is set and
        // the memory holds one. Otherwise the pet keeps what GenerateMinion gave it.
        if (CopyAttack && memory.Attack is { } attack)
        {
            minion.Attack.Set(attack, Duration.Perm);
        }

        if (CopyHealth && memory.Health is { } health)
        {
            minion.Health.Set(health, Duration.Perm);
        }

        if (CopyPerk && memory.Perk is { } perk)
        {
            minion.Perk = perk;
        }

        return [minion];
    }
}

/// <summary>The source's kind, at the source's own level, side and location rather than those asked for.</summary>
public sealed class MinionCatalogueSelfCopy : MinionCatalogueBase
{
    public override List<MinionModel> GetMinions(MinionCatalogueArgs args)
    {
        // No source id gives an empty result, but an id that the board cannot find throws in
        // RequireMinion.
        if (args.SourceId is null)
        {
            return [];
        }

        var source = args.Board.RequireMinion(args.SourceId);
        return [args.Board.GenerateMinion(source.Enum, source.Level, source.Owner, source.Location)];
    }
}

/// <summary>One of each selected pet's kind. The selector does not see the trigger event.</summary>
public sealed class MinionCatalogueTargetCopy(TargetsBase target) : MinionCatalogueBase
{
    public TargetsBase Target { get; set; } = target;

    public override List<MinionModel> GetMinions(MinionCatalogueArgs args)
    {
        var ids = Target.GetTargets(new TargetsArgs(null, args.Board, args.SourceMinion, null, args.Random));
        // Only the kind is read from a target, so the copies get the requested level, side and
        // location. A target that is missing from the board throws.
        return Generate(args, ids.Select(id => args.Board.RequireMinion(id).Enum));
    }
}

/// <summary>A copy of each pet a finder matches. Every definition narrows one; without it, live pets are copied.</summary>
public sealed class MinionCatalogueTeamCopy : MinionCatalogueBase, IMinionFiltering
{
    public MinionFinder? MinionFinder { get; set; }

    public override List<MinionModel> GetMinions(MinionCatalogueArgs args)
    {
        var matches = (MinionFinder ?? new MinionFinder()).FindMinions(args.Board, args.SourceMinion, args.Random);
        return Generate(args, matches.Select(minion => minion.Enum));
    }
}

/// <summary>
/// Makes one pet of the kind that the trigger event targeted. No target id gives an empty result,
/// while an id without a pet throws.
/// </summary>
public sealed class MinionCatalogueTriggerTarget : MinionCatalogueBase
{
    public override List<MinionModel> GetMinions(MinionCatalogueArgs args) =>
        args.TriggerEvent.GetTargetOrNull() is { } id ? Generate(args, args.Board.RequireMinion(id).Enum) : [];
}
