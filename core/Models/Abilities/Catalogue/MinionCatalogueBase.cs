/*
 * Turns a request for new pets into models that an effect can use. The args carry the board, side,
 * level, amount and random source, a subclass picks the kinds in GetMinions, and Generate makes
 * the pets. Target and source are kept as ids and looked up on the board at each read.
 */
namespace Orvane.Core.Models.Abilities.Catalogue;

/// <summary>A source of new pets. Each takes the board's next id as it is made, but is not placed.</summary>
public abstract class MinionCatalogueBase
{
    public abstract List<MinionModel> GetMinions(MinionCatalogueArgs args);

    /// <summary>
    /// Makes one pet per entry in the order given, so a kind listed twice yields two pets with
    /// separate ids.
    /// </summary>
    protected static List<MinionModel> Generate(MinionCatalogueArgs args, params IEnumerable<MinionEnum> kinds) =>
        [.. kinds.Select(kind => args.Board.GenerateMinion(kind, args.Level, args.Owner, args.Location))];
}

public sealed class MinionCatalogueArgs(
    BoardModel board,
    IRandom? random,
    int level,
    int amount,
    Owner owner,
    Location location,
    List<IBoardEvent>? boardEvents)
{
    public MinionCatalogueArgs(EffectArgs args, int level, int amount, Owner owner, Location location)
        : this(args.Board, args.Random, level, amount, owner, location, args.BoardEvents)
    {
        // Only a single-target activation has a target; for a global one the id, and so
        // TargetMinion, is null.
        TargetId = (args as EffectSingleArgs)?.TargetId;
        SourceId = args.SourceId;
        TriggerEvent = args.TriggerEvent;
    }

    public int Level { get; } = level;

    /// <summary>Catalogues that copy pets or read a memory ignore it.</summary>
    public int Amount { get; } = amount;
    public BoardModel Board { get; } = board;
    public ItemId? TargetId { get; }
    public ItemId? SourceId { get; }
    public IRandom? Random { get; } = random;
    public Owner Owner { get; } = owner;
    public Location Location { get; } = location;
    public IBoardEvent? TriggerEvent { get; }
    public List<IBoardEvent>? BoardEvents { get; } = boardEvents;

    public MinionModel? TargetMinion => Board.FindMinionOrNull(TargetId);
    public MinionModel? SourceMinion => Board.FindMinionOrNull(SourceId);
}
