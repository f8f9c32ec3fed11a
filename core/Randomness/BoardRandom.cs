namespace Orvane.Core.Randomness;

/// <summary>One system's handle on the generator that all systems share for one side of a resolution.</summary>
public sealed class BoardRandom(int seed, string systemName, Owner owner, ICoreLogger? logger, IRandom? random = null)
    : IRandom
{
    private readonly IRandom _random = random ?? new CoreRandom(seed);

    public int TotalRolls { get; private set; }
    public List<RandomRoll> Rolls { get; } = [];
    public ICoreLogger? Logger => logger;

    /// <summary>Records every draw. Each record costs a draw of its own, so this changes how the game goes.</summary>
    public bool Debugging { get; init; }

    public int Next() => Record(_random.Next());

    public int Next(int maxValue) => Record(_random.Next(maxValue));

    public int Next(int minValue, int maxValue) => Record(_random.Next(minValue, maxValue));

    public double NextDouble() => Record(_random.NextDouble());

    public void NextBytes(byte[] buffer)
    {
        _random.NextBytes(buffer);
        Record(buffer);
    }

    public void RegisterRoll(string roll)
    {
        if (Debugging)
        {
#pragma warning disable RS0030 // The time is for whoever reads the record; no rule sees it.
            var now = DateTimeOffset.UtcNow;
#pragma warning restore RS0030
            Rolls.Add(new RandomRoll(roll, TotalRolls, systemName, now, owner, _random.Next(int.MaxValue)));
        }

        TotalRolls++;
    }

    private T Record<T>(T result)
    {
        if (Debugging)
        {
            RegisterRoll(FormattableString.Invariant($"{result}"));
        }

        return result;
    }
}

public readonly record struct RandomRoll(
    string Roll, int RollNumber, string SystemName, DateTimeOffset Time, Owner Owner, int RandomState);
