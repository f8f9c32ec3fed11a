using System.Security.Cryptography;

namespace Orvane.Core.Randomness;

/// <summary>
/// Knuth's subtractive generator, written out so that a seed means the same game on every runtime for good.
/// </summary>
public sealed class CoreRandom : IRandom
{
    private const int Modulus = int.MaxValue;
    private const int GoldenSeed = 161803398;
    private const int Length = 55;

    // Indexed from 1.
    private readonly int[] _table = new int[Length + 1];
    private int _next;
    private int _lagged = 21;

    public CoreRandom() : this(RandomNumberGenerator.GetInt32(int.MaxValue))
    {
    }

    public CoreRandom(int seed)
    {
        var previous = GoldenSeed - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        var current = 1;
        _table[Length] = previous;

        // Slot 21 × i modulo 55, stepped without dividing.
        for (int i = 1, slot = 21; i < Length; i++, slot = slot + 21 < Length ? slot + 21 : slot + 21 - Length)
        {
            _table[slot] = current;
            (previous, current) = (current, Subtract(previous, current));
        }

        // Each slot i takes away slot 1 + (i + 30) modulo 55, which is i + 31 up to slot 24 and i − 24 after it.
        for (var pass = 0; pass < 4; pass++)
        {
            for (var i = 1; i <= 24; i++)
            {
                _table[i] = Subtract(_table[i], _table[i + 31]);
            }

            for (var i = 25; i <= Length; i++)
            {
                _table[i] = Subtract(_table[i], _table[i - 24]);
            }
        }
    }

    public int Next()
    {
        _next = _next % Length + 1;
        _lagged = _lagged % Length + 1;
        var value = Subtract(_table[_next], _table[_lagged]);
        return _table[_next] = value == Modulus ? Modulus - 1 : value;
    }

    public int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(NextDouble() * maxValue);
    }

    public int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        var range = (long)maxValue - minValue;
        var sample = range <= int.MaxValue ? NextDouble() : NextWideSample();
        return (int)((long)(sample * range) + minValue);
    }

    public void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (byte)Next();
        }
    }

    // Not a division: that rounds differently in the last bit, and the truncations above would show it.
    public double NextDouble() => Next() * (1.0 / Modulus);

    private static int Subtract(int a, int b)
    {
        var difference = unchecked(a - b);
        return difference < 0 ? difference + Modulus : difference;
    }

    // One draw holds 31 bits, so a wider range takes its sign from a second.
    private double NextWideSample()
    {
        var magnitude = Next();
        var signed = Next() % 2 == 0 ? -magnitude : magnitude;
        return (signed + (Modulus - 1.0)) / (2.0 * Modulus - 1);
    }
}
