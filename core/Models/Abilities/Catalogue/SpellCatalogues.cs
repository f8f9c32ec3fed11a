/*
 * Chooses which foods an ability makes: a filtered draw from the active foods, a draw from a fixed
 * list, or the food in the source's memory. Callers pass the board, amount and random source in
 * the args and get back new models, each built by Generate with its own id.
 */
namespace Orvane.Core.Models.Abilities.Catalogue;

/// <summary>A source of new foods. Each takes the board's next id as it is made, but is not stocked.</summary>
public abstract class SpellCatalogueBase
{
    public abstract List<SpellModel> GetSpells(SpellCatalogueArgs args);

    protected static SpellModel Generate(SpellCatalogueArgs args, SpellEnum kind) =>
        new(args.Board.GenerateItemId(), kind);
}

public sealed class SpellCatalogueArgs(EffectArgs args, int amount)
{
    public BoardModel Board { get; } = args.Board;
    public int Amount { get; } = amount;
    public ItemId? SourceId { get; } = args.SourceId;
    public IRandom Random { get; } = args.Random;

    public MinionModel? SourceMinion => Board.FindMinionOrNull(SourceId);
}

/// <summary>Draws, with repeats, from the player's pack or deck, whichever side acts.</summary>
public sealed class SpellCatalogueFind : SpellCatalogueBase
{
    public SpellType? Type { get; set; }
    public ParameterInt? Tier { get; set; }
    /// <summary>
    /// Compares the food's tier with the value of Tier, and has no effect while Tier is null.
    /// </summary>
    public Operator TierOperator { get; set; }

    public override List<SpellModel> GetSpells(SpellCatalogueArgs args) => SpellConstants.GetActiveSpells()
        .Where(template => Predicate(args, template))
        .ToList()
        .TakeDuplicateRandoms(args.Amount, args.Random)
        .ConvertAll(template => Generate(args, template.Enum));

    public bool Predicate(SpellCatalogueArgs args, Spell template)
    {
        var pool = PackPool.Of(args.Board, Owner.Player);
        // Tier is compared as given, without the cap at the highest tier that MinionCatalogueFind
        // applies.
        return pool.Holds(template)
            && pool.Reveals(template)
            && template.Rollable
            && (Type is not { } type || template.Types.Contains(type))
            && (Tier is null || OperatorUtility.Check(TierOperator, template.Tier, Tier.GetValue(args)));
    }
}

public sealed class SpellCatalogueList(params SpellEnum[] spells) : SpellCatalogueBase
{
    public List<SpellEnum> Spells { get; set; } = [.. spells];
    public bool AllowDuplicates { get; set; } = true;

    public override List<SpellModel> GetSpells(SpellCatalogueArgs args)
    {
        // Draws from a copy because picks may be removed below. Working on Spells itself would
        // shrink the list for later activations.
        List<SpellEnum> pool = [.. Spells];
        List<SpellModel> result = [];
        for (var i = 0; i < args.Amount; i++)
        {
            var kind = pool.TakeRandom(args.Random);
            result.Add(Generate(args, kind));
            if (!AllowDuplicates)
            {
                // Removes one entry, not the whole kind: a list of A, A, B can still give A twice,
                // but not three times.
                pool.Remove(kind);
            }
        }

        return result;
    }

    public SpellCatalogueList AddSpell(SpellEnum spell)
    {
        Spells.Add(spell);
        return this;
    }
}

/// <summary>The food that the source last ate.</summary>
public sealed class SpellCatalogueMemory : SpellCatalogueBase
{
    /// <summary>
    /// The Amount check also keeps a negative count away from Enumerable.Range, which would throw.
    /// </summary>
    public override List<SpellModel> GetSpells(SpellCatalogueArgs args) =>
        args.SourceMinion?.SpellMemory is { } kind && args.Amount > 0
            ? [.. Enumerable.Range(0, args.Amount).Select(_ => Generate(args, kind))]
            : [];
}
