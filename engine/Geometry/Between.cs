namespace Orvane.Engine;

/// <summary>A range to pick cosmetic random numbers from. Write it as <c>(1, 2)</c>, or as one number.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float Pick() => Min + (Max - Min) * Random.Shared.NextSingle();
}
