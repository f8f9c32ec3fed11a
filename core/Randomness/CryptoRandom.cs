using System.Security.Cryptography;

namespace Orvane.Core.Randomness;

/// <summary>A source whose draws cannot be predicted from earlier ones.</summary>
public sealed class CryptoRandom : IRandom
{
    public int Next() => (int)(NextUInt32() & int.MaxValue);

    public int Next(int maxValue) => Next(0, maxValue);

    public int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        if (minValue == maxValue)
        {
            return minValue;
        }

        // Draws past the last whole multiple of the range are thrown back, so that every result is equally likely.
        var range = (ulong)((long)maxValue - minValue);
        var limit = (1UL << 32) / range * range;
        ulong draw;
        do
        {
            draw = NextUInt32();
        }
        while (draw >= limit);

        return (int)(minValue + (long)(draw % range));
    }

    public void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        RandomNumberGenerator.Fill(buffer);
    }

    public double NextDouble() => Math.ScaleB(NextUInt32(), -32);

    private static uint NextUInt32()
    {
        Span<byte> bytes = stackalloc byte[sizeof(uint)];
        RandomNumberGenerator.Fill(bytes);
        return BitConverter.ToUInt32(bytes);
    }
}
