/*
 * Provides integer vector arithmetic for board cells and offsets. Operators and static methods
 * return new points, while the instance methods of the same names overwrite the variable they are
 * called on. Equality compares both coordinates, and the hash is built from the same two, so
 * points can serve as dictionary keys.
 */
using Newtonsoft.Json;

namespace Orvane.Core.Geometry;

/// <summary>A board cell, or the offset between two cells. Going up increases <c>y</c>.</summary>
public struct Point(int x, int y) : IEquatable<Point>
{
    public const int X_INDEX = 0;
    public const int Y_INDEX = 1;

    public int x = x;
    public int y = y;

    public static Point Zero => new(0, 0);
    public static Point One => new(1, 1);
    public static Point Up => new(0, 1);
    public static Point Right => new(1, 0);
    public static Point Down => new(0, -1);
    public static Point Left => new(-1, 0);

    /// <summary>
    /// The cast comes before the multiplication because 50000 * 50000 would overflow an int.
    /// Derived values like this are kept out of the JSON.
    /// </summary>
    [JsonIgnore] public readonly float SqrMagnitude => (float)x * x + (float)y * y;
    [JsonIgnore] public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);
    [JsonIgnore] public readonly float Area => x * y;

    public int this[int index]
    {
        readonly get => index switch
        {
            X_INDEX => x,
            Y_INDEX => y,
            _ => throw InvalidIndex(),
        };
        // Replaces the whole struct, carrying the other coordinate over unchanged.
        set => this = index switch
        {
            X_INDEX => new Point(value, y),
            Y_INDEX => new Point(x, value),
            _ => throw InvalidIndex(),
        };
    }

    public static Point operator +(Point a, Point b) => new(a.x + b.x, a.y + b.y);
    public static Point operator -(Point a, Point b) => new(a.x - b.x, a.y - b.y);
    public static Point operator -(Point a) => new(-a.x, -a.y);
    public static Point operator *(Point a, int d) => new(a.x * d, a.y * d);
    public static Point operator *(int d, Point a) => a * d;
    /// <summary>
    /// Integer division drops the fraction toward zero: (-3, 3) / 2 is (-1, 1).
    /// </summary>
    public static Point operator /(Point a, int d) => new(a.x / d, a.y / d);
    public static bool operator ==(Point a, Point b) => a.Equals(b);
    public static bool operator !=(Point a, Point b) => !a.Equals(b);

    public static Point Scale(Point a, Point b) => new(a.x * b.x, a.y * b.y);
    /// <summary>
    /// With y pointing up, Up (0,1) turns into Right (1,0).
    /// </summary>
    public static Point RotateCW(Point a) => new(a.y, -a.x);
    public static Point RotateCCW(Point a) => new(-a.y, a.x);
    public static Point Min(Point a, Point b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y));
    public static Point Max(Point a, Point b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y));
    public static float Distance(Point a, Point b) => (a - b).Magnitude;
    public static int Dot(Point a, Point b) => a.x * b.x + a.y * b.y;

    /// <summary>Visits the half-open rectangle column by column.</summary>
    public static void RectLoop(Point from, Point to, Action<Point> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        // From (0,0) to (2,2) the order is (0,0), (0,1), (1,0), (1,1). If either side is empty or
        // reversed, the body is not called.
        for (var column = from.x; column < to.x; column++)
        {
            for (var row = from.y; row < to.y; row++)
            {
                body(new Point(column, row));
            }
        }
    }

    /// <summary>
    /// This and the next three change the variable itself. Called on a copy, such as a property's
    /// result, they leave the source as it was.
    /// </summary>
    public void Set(int newX, int newY) => this = new Point(newX, newY);
    public void Scale(Point scale) => this = Scale(this, scale);
    public void RotateCW() => this = RotateCW(this);
    public void RotateCCW() => this = RotateCCW(this);

    /// <summary>
    /// The upper bound is excluded, so a grid's Size can be passed as it is: with width 5, x may be
    /// 0 to 4.
    /// </summary>
    public readonly bool IsWithinBounds(Point from, Point to) => x >= from.x && x < to.x && y >= from.y && y < to.y;

    public readonly bool Equals(Point other) => x == other.x && y == other.y;
    public override readonly bool Equals(object? obj) => obj is Point other && Equals(other);
    /// <summary>
    /// Different points may share a hash, as (1,0) and (0,64) both give 64; Equals tells them
    /// apart.
    /// </summary>
    public override readonly int GetHashCode() => (x << 6) ^ y;
    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");

    private static IndexOutOfRangeException InvalidIndex() => new("Invalid Point index!");
}
