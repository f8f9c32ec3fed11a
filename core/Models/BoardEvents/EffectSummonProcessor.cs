namespace Orvane.Core.Models.BoardEvents;

/// <summary>Adjusts a freshly generated pet before its summon is asked for.</summary>
public abstract class EffectSummonProcessor
{
    public abstract void Process(EffectSummonProcessorArgs args);

    protected static int Scale(IntegerStat stat, decimal? multiplier) =>
        (int)Math.Round(stat.Total * (multiplier ?? 1), MidpointRounding.ToEven);
}

public sealed class EffectSummonProcessorArgs(BoardModel board, Point point, MinionModel minion, MinionModel? parent)
{
    public BoardModel Board { get; } = board;
    public Point SummonPoint { get; } = point;
    public MinionModel Minion { get; } = minion;
    public MinionModel? Parent { get; } = parent;
}

public sealed class EffectSummonProcessorCopyAttack : EffectSummonProcessor
{
    public decimal? Multiplier { get; init; }

    public override void Process(EffectSummonProcessorArgs args)
    {
        if (args.Parent is { } parent)
        {
            args.Minion.SetAttack(Scale(parent.Attack, Multiplier));
        }
    }
}

public sealed class EffectSummonProcessorCopyHealth : EffectSummonProcessor
{
    public decimal? Multiplier { get; init; }

    public override void Process(EffectSummonProcessorArgs args)
    {
        if (args.Parent is { } parent)
        {
            args.Minion.SetHealth(Scale(parent.Health, Multiplier));
        }
    }
}

public sealed class EffectSummonProcessorCopyLevel : EffectSummonProcessor
{
    /// <summary>Has no effect: levels are copied whole.</summary>
    public float Multiplier { get; init; } = 1;

    public override void Process(EffectSummonProcessorArgs args) =>
        args.Minion.Level = (args.Parent ?? args.Minion).Level;
}

public sealed class EffectSummonProcessorMakeEnemy : EffectSummonProcessor
{
    public override void Process(EffectSummonProcessorArgs args) => args.Minion.Owner = args.Minion.Owner.GetOther();
}

public sealed class EffectSummonProcessorSetAttack(int value = 0) : EffectSummonProcessor
{
    public int Value { get; init; } = value;

    public override void Process(EffectSummonProcessorArgs args) => args.Minion.SetAttack(Value);
}

public sealed class EffectSummonProcessorSetHealth(int value = 0) : EffectSummonProcessor
{
    public int Value { get; init; } = value;

    public override void Process(EffectSummonProcessorArgs args) => args.Minion.SetHealth(Value);
}
