using System.Diagnostics.CodeAnalysis;

namespace Orvane.Core.Models.Abilities.Parameters;

/// <summary>
/// A number that is worked out when an ability acts: read from the board, then scaled, shifted and clamped.
/// A plain integer converts to one.
/// </summary>
public abstract class ParameterInt
{
    public decimal? Multiplier { get; set; }
    public int? Addition { get; set; }
    public int? Min { get; set; }
    public int? Max { get; set; }

    [return: NotNullIfNotNull(nameof(value))]
    public static implicit operator ParameterInt?(int? value) => value is { } flat ? new ParameterFlat(flat) : null;

    public int GetValue(in ParameterArgs args)
    {
        var value = GetBaseValue(args);
        if (Multiplier is { } multiplier)
        {
            value = (int)decimal.Floor(value * multiplier);
        }

        value += Addition ?? 0;
        return Math.Min(Math.Max(value, Min ?? int.MinValue), Max ?? int.MaxValue);
    }

    public int GetValue(BoardModel board, ItemId targetId, ItemId? sourceId, IRandom? random) =>
        GetValue(new ParameterArgs(board, targetId, sourceId, random));

    public int GetValue(EffectGlobalArgs args) =>
        GetValue(new ParameterArgs(args.Board, null, args.SourceId, args.Random, args.TriggerEvent));

    public int GetValue(EffectSingleArgs args) =>
        GetValue(new ParameterArgs(args.Board, args.TargetId, args.SourceId, args.Random, args.TriggerEvent));

    public int GetValue(SpellCatalogueArgs args) => GetValue(new ParameterArgs(args.Board, null, null, args.Random));

    public int GetValue(MinionCatalogueArgs args) =>
        GetValue(new ParameterArgs(args.Board, args.TargetId, args.SourceId, args.Random, args.TriggerEvent));

    public int GetValue(in TargetsArgs args) =>
        GetValue(new ParameterArgs(args.Board, args.OwnerId, args.OwnerId, args.Random, args.TriggerEvent));

    public int GetValue(in ConditionArgs args) =>
        GetValue(new ParameterArgs(args.Board, args.OwnerId, args.OwnerId, args.Random, args.TriggerEvent));

    public ParameterInt SetMultiplier(decimal value)
    {
        Multiplier = value;
        return this;
    }

    public ParameterInt SetAddition(int value)
    {
        Addition = value;
        return this;
    }

    public ParameterInt SetMin(int value)
    {
        Min = value;
        return this;
    }

    public ParameterInt SetMax(int value)
    {
        Max = value;
        return this;
    }

    protected abstract int GetBaseValue(in ParameterArgs args);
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
    public MinionModel? TargetMinion => Board.FindMinionOrNull(TargetId);
    public MinionModel? SourceMinion => Board.FindMinionOrNull(SourceId);
}
