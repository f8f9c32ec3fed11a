/*
 * The common entry for values that depend on the state of play. The overloads pack what each
 * caller knows into one ParameterArgs and pass it to the abstract GetValue, which subclasses
 * implement. What a caller cannot supply stays null, so whether a parameter suits a caller depends
 * on the ids it reads.
 */
namespace Orvane.Core.Models.Abilities.Parameters;

/// <summary>A value that is worked out when an ability acts. Each kind of caller lends it the ids it knows.</summary>
public abstract class ParameterBase
{
    public abstract int GetValue(in ParameterArgs args);

    public int GetValue(BoardModel board, ItemId targetId, ItemId? sourceId, IRandom? random) =>
        GetValue(new ParameterArgs(board, targetId, sourceId, random));

    public int GetValue(EffectGlobalArgs args) =>
        GetValue(new ParameterArgs(args.Board, null, args.SourceId, args.Random, args.TriggerEvent));

    public int GetValue(EffectSingleArgs args) =>
        GetValue(new ParameterArgs(args.Board, args.TargetId, args.SourceId, args.Random, args.TriggerEvent));

    /// <summary>
    /// Neither target nor source is known here, so only parameters that need no pet fit.
    /// </summary>
    public int GetValue(SpellCatalogueArgs args) => GetValue(new ParameterArgs(args.Board, null, null, args.Random));

    public int GetValue(MinionCatalogueArgs args) =>
        GetValue(new ParameterArgs(args.Board, args.TargetId, args.SourceId, args.Random, args.TriggerEvent));

    /// <summary>
    /// The owner stands in as both target and source, so Origin.Target and Origin.Source read the
    /// same pet.
    /// </summary>
    public int GetValue(in TargetsArgs args) =>
        GetValue(new ParameterArgs(args.Board, args.OwnerId, args.OwnerId, args.Random, args.TriggerEvent));

    public int GetValue(in ConditionArgs args) =>
        GetValue(new ParameterArgs(args.Board, args.OwnerId, args.OwnerId, args.Random, args.TriggerEvent));
}

public readonly record struct ParameterArgs(
    BoardModel Board,
    ItemId? TargetId,
    ItemId? SourceId,
    IRandom? Random,
    IBoardEvent? TriggerEvent = null)
{
    public ItemId? TriggerTargetId => TriggerEvent.GetTargetOrNull();
    public ItemId? TriggerSourceId => TriggerEvent.GetSourceOrNull();
    /// <summary>
    /// Looked up afresh at each read, so it follows the board and is null once the pet is gone.
    /// </summary>
    public MinionModel? TargetMinion => Board.FindMinionOrNull(TargetId);
    public MinionModel? SourceMinion => Board.FindMinionOrNull(SourceId);
}
