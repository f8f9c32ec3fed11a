namespace Orvane.Core.Randomness;

/// <summary>A source of draws. Upper bounds are exclusive.</summary>
public interface IRandom
{
    int Next();
    int Next(int maxValue);
    int Next(int minValue, int maxValue);
    void NextBytes(byte[] buffer);
    double NextDouble();
}
