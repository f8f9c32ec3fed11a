/*
 * Provides the same vector arithmetic as Point, but with fractional coordinates. Static methods
 * and operators return new values, while the instance methods overwrite the variable they are
 * called on. Equality and hashing must change together, because Bits exists to give equal
 * coordinates equal hashes.
 */
using Newtonsoft.Json;

namespace Orvane.Core.Geometry;

public struct PointF(float x, float y) : IEquatable<PointF>
{
    public const int X_INDEX = 0;
    public const int Y_INDEX = 1;

    public float x = x;
    public float y = y;

    public static PointF Zero => new(0, 0);
    public static PointF One => new(1, 1);
    public static PointF Up => new(0, 1);
    public static PointF Right => new(1, 0);
    public static PointF Down => new(0, -1);
    public static PointF Left => new(-1, 0);

    [JsonIgnore] public readonly float SqrMagnitude => Dot(this, this);
    /// <summary>
    /// For (3,4) the dot product with itself is 25, so the length is 5.
    /// </summary>
    [JsonIgnore] public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);
    [JsonIgnore] public readonly float Area => x * y;

    public static PointF operator +(PointF a, PointF b) => new(a.x + b.x, a.y + b.y);
    public static PointF operator -(PointF a, PointF b) => new(a.x - b.x, a.y - b.y);
    public static PointF operator -(PointF a) => new(-a.x, -a.y);
    public static PointF operator *(PointF a, int d) => new(a.x * d, a.y * d);
    public static PointF operator *(int d, PointF a) => a * d;
    /// <summary>
    /// The divisor is an int but the division is done in float, so (3,1) / 2 is (1.5,0.5).
    /// </summary>
    public static PointF operator /(PointF a, int d) => new(a.x / d, a.y / d);
    public static bool operator ==(PointF a, PointF b) => a.Equals(b);
    public static bool operator !=(PointF a, PointF b) => !a.Equals(b);

    public static PointF Scale(PointF a, PointF b) => new(a.x * b.x, a.y * b.y);
    public static PointF RotateCW(PointF a) => new(a.y, -a.x);
    public static PointF RotateCCW(PointF a) => new(-a.y, a.x);
    /// <summary>
    /// A NaN coordinate in either argument makes that coordinate of the result NaN; Max behaves
    /// alike.
    /// </summary>
    public static PointF Min(PointF a, PointF b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));
    public static PointF Max(PointF a, PointF b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
    public static float Distance(PointF a, PointF b) => (a - b).Magnitude;
    public static float Dot(PointF a, PointF b) => a.x * b.x + a.y * b.y;

    /// <summary>Visits the half-open rectangle column by column, in steps of one.</summary>
    public static void RectLoop(PointF from, PointF to, Action<PointF> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        // One variable serves both loops. The inner loop rewrites only y, so x keeps its column,
        // and the body receives a copy it cannot use to disturb the walk. Steps count from the
        // start and not from whole numbers: from 0.5 to 2 gives 0.5 and 1.5.
        for (var point = from; point.x < to.x; point.x++)
        {
            for (point.y = from.y; point.y < to.y; point.y++)
            {
                body(point);
            }
        }
    }

    /// <summary>
    /// Accepts whole numbers only; assign the fields to set fractions.
    /// </summary>
    public void Set(int newX, int newY) => this = new PointF(newX, newY);
    public void Scale(PointF scale) => this = Scale(this, scale);
    public void RotateCW() => this = RotateCW(this);
    public void RotateCCW() => this = RotateCCW(this);

    /// <summary>
    /// The bounds are whole cells and the upper one is excluded: against an upper bound of 5, 4.9
    /// is inside and 5 is not.
    /// </summary>
    public readonly bool IsWithinBounds(Point from, Point to) => x >= from.x && x < to.x && y >= from.y && y < to.y;

    /// <summary>
    /// Compares exactly, without tolerance. Zero equals negative zero, and a point holding NaN does
    /// not equal even itself.
    /// </summary>
    public readonly bool Equals(PointF other) => x == other.x && y == other.y;
    public override readonly bool Equals(object? obj) => obj is PointF other && Equals(other);
    /// <summary>
    /// Goes through Bits because 0 and -0 are equal but have different patterns, and equal points
    /// must hash alike.
    /// </summary>
    public override readonly int GetHashCode() => (Bits(x) << 6) ^ Bits(y);
    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");

    // The float's own pattern, with both zeros as one value and every NaN as one value; the runtime's float hash
    // would also fold negative infinity onto positive.
    private static int Bits(float value) => value switch
    {
        0f => 0,
        float.NaN => BitConverter.SingleToInt32Bits(float.PositiveInfinity),
        _ => BitConverter.SingleToInt32Bits(value),
    };
}
