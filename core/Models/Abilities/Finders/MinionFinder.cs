namespace Orvane.Core.Models.Abilities.Finders;

public enum Order
{
    Unordered,
    Random,
    MostHealth,
    LeastHealth,
}

/// <summary>Selects pets on a board, relative to an ability's owner. A setting left null is not tested.</summary>
public sealed class MinionFinder : TriggerKindFinder
{
    public bool IncludeDead { get; set; }
    public bool? Alive { get; set; }

    /// <summary>True for everyone but the owner, false for the owner alone.</summary>
    public bool? Other { get; set; }
    public Team? Team { get; set; }

    public int? Health { get; set; }
    public bool? HealthEven { get; set; }
    public Operator HealthOperator { get; set; }
    public int? Attack { get; set; }
    public bool? AttackEven { get; set; }
    public Operator AttackOperator { get; set; }
    public bool? HasTempStats { get; set; }
    public int? Level { get; set; }
    public Operator LevelOperator { get; set; }
    public ParameterInt? Tier { get; set; }
    public Operator TierOperator { get; set; }

    public bool? HasPerk { get; set; }
    public Perk? Perk { get; set; }
    public Perk? WithoutPerk { get; set; }

    public BoardTag? Tag { get; set; }
    public MinionEnum? Minion { get; set; }
    public MinionEnum? Exclude { get; set; }
    public HashSet<MinionEnum>? Excludes { get; set; }

    public RelativePosition? Direction { get; set; }
    public bool? DirectionIncludeSelf { get; set; }
    public int? Distance { get; set; }
    public Operator DistanceOperator { get; set; } = Operator.GreaterThanOrEqual;
    public bool DistanceEmptySpaces { get; set; }
    public int? FrontDistance { get; set; }

    /// <summary>Keeps the first match of each tier; with <see cref="Shuffle"/> that is a random one.</summary>
    public bool UniqueTiers { get; set; }
    public List<int>? UniqueTiersExcluding { get; set; }
    public bool UniqueLevels { get; set; }

    /// <summary>Shuffles the candidates before they are tested; <see cref="Order"/> arranges the matches.</summary>
    public bool Shuffle { get; set; }
    public Order Order { get; set; }

    public List<MinionModel> FindMinions(BoardModel board, MinionModel? otherMinion, IRandom? random) =>
        Find(board, otherMinion, random, Alive);

    /// <summary>Searches as if <see cref="Alive"/> were true, without writing to a finder that threads share.</summary>
    public List<MinionModel> FindLiveMinions(BoardModel board, MinionModel? otherMinion, IRandom? random) =>
        Find(board, otherMinion, random, alive: true);

    public bool Predicate(BoardModel board, MinionModel minion, MinionModel? otherMinion) =>
        Matches(board, minion, otherMinion, Alive);

    private List<MinionModel> Find(BoardModel board, MinionModel? owner, IRandom? random, bool? alive)
    {
        // Empty cells take part in the shuffle, and so in the number of draws.
        var found = IncludeDead
            ? [.. Shuffled(board.FindMinions(), random).OfType<MinionModel>()]
            : Shuffled(board.FindLiveMinions(), random);

        HashSet<int>? tiers = UniqueTiers ? [.. UniqueTiersExcluding ?? []] : null;
        HashSet<int>? levels = UniqueLevels ? [] : null;
        var kept = 0;
        for (var i = 0; i < found.Count; i++)
        {
            var minion = found[i];
            if (Matches(board, minion, owner, alive)
                && (tiers?.Add(minion.Tier) ?? true)
                && (levels?.Add(minion.Level) ?? true))
            {
                found[kept++] = minion;
            }
        }

        found.RemoveRange(kept, found.Count - kept);
        if (Order == Order.Random)
        {
            found.Shuffle(random);
        }

        return Order switch
        {
            Order.MostHealth => [.. found.OrderByDescending(minion => minion.Health.Total)],
            Order.LeastHealth => [.. found.OrderBy(minion => minion.Health.Total)],
            _ => found,
        };
    }

    private List<T> Shuffled<T>(List<T> candidates, IRandom? random)
    {
        if (Shuffle)
        {
            candidates.Shuffle(random);
        }

        return candidates;
    }

    // The first failing test ends the check. Only the tier's parameter and a kind without a template can throw, and
    // the order decides which pets reach them.
    private bool Matches(BoardModel board, MinionModel minion, MinionModel? owner, bool? alive) =>
        (alive is null || alive == minion.IsAlive())
        && MatchesRelation(minion, owner)
        && (Perk is null || Perk == minion.Perk)
        && (WithoutPerk is null || WithoutPerk != minion.Perk)
        && (Tag is not { } tag || HasTag(minion, tag))
        && MatchesStat(minion.Attack.Total, AttackEven, AttackOperator, Attack)
        && MatchesStat(minion.Health.Total, HealthEven, HealthOperator, Health)
        && (Level is not { } level || OperatorUtility.Check(LevelOperator, minion.Level, level))
        && (Tier is null
            || OperatorUtility.Check(TierOperator, minion.Tier, Tier.GetValue(board, minion.Id, null, null)))
        && (Minion is not { } kind || MinionConstants.GetMinion(kind) == minion.Template)
        && MatchesPlace(board, minion, owner)
        && (HasPerk is null || HasPerk == minion.Perk.HasValue)
        && (HasTempStats is null || HasTempStats == (minion.Attack.Temporary > 0 || minion.Health.Temporary > 0))
        && MatchesTriggerKinds(minion)
        && Exclude != minion.Enum
        && Excludes?.Contains(minion.Enum) != true;

    // A food has no owner: it cannot tell "other" from "self", and every pet counts as either team.
    private bool MatchesRelation(MinionModel minion, MinionModel? owner) => owner is null
        ? Other is null
        : (Other is null || Other == (minion.Id != owner.Id))
            && (Team is null || (Team == Enums.Team.Friendly) == (minion.Owner == owner.Owner));

    // A negative odd total leaves a remainder of -1, and so passes as both even and odd.
    private static bool MatchesStat(int total, bool? even, Operator comparison, int? wanted) =>
        (even is null || total % 2 != (even.Value ? 1 : 0))
        && (wanted is null || OperatorUtility.Check(comparison, total, wanted.Value));

    private static bool HasTag(MinionModel minion, BoardTag tag) =>
        minion.Abilities.Exists(ability => ability.Template.Tags?.Contains(tag) == true);

    private bool MatchesPlace(BoardModel board, MinionModel minion, MinionModel? owner) =>
        (Direction is null || (owner is not null && MatchesDirection(minion, owner)))
        && (Distance is not { } distance
            || OperatorUtility.Check(DistanceOperator, board.GetDistance(minion, owner, DistanceEmptySpaces), distance))
        && (FrontDistance is null || FrontDistance == board.GetFrontDistance(minion, considerEmptySpaces: true));

    private bool MatchesDirection(MinionModel minion, MinionModel owner)
    {
        if (DirectionIncludeSelf == true && minion.Id == owner.Id)
        {
            return true;
        }

        var columnsAhead = (minion.Point.x - owner.Point.x) * (owner.Owner.IsPlayer() ? 1 : -1);
        return Direction switch
        {
            RelativePosition.Ahead => columnsAhead > 0,
            RelativePosition.Behind => columnsAhead < 0,
            _ => true,
        };
    }
}
