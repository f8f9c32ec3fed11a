/*
 * Gives each thread a CoreRandom of its own on first use, so draws need no lock; only seeding goes
 * through the shared, locked _global.
 */
namespace Orvane.Core.Randomness;

/// <summary>An unseeded source that any thread may use.</summary>
public sealed class ThreadRandom : IRandom
{
    private static readonly CoreRandom _global = new();

    [ThreadStatic]
    private static CoreRandom? _local;

    /// <summary>
    /// The result belongs to the calling thread and must not be handed to another, since every draw
    /// changes its state.
    /// </summary>
    public static CoreRandom GetRandom() => _local ??= new CoreRandom(NextSeed());

    public int Next() => GetRandom().Next();

    public int Next(int maxValue) => GetRandom().Next(maxValue);

    public int Next(int minValue, int maxValue) => GetRandom().Next(minValue, maxValue);

    public void NextBytes(byte[] buffer) => GetRandom().NextBytes(buffer);

    public double NextDouble() => GetRandom().NextDouble();

    private static int NextSeed()
    {
        lock (_global)
        {
            return _global.Next();
        }
    }
}
