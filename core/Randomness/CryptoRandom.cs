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
        return minValue == maxValue ? minValue : RandomNumberGenerator.GetInt32(minValue, maxValue);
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
