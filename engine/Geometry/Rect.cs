using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>An upright box. Y points up, so <see cref="Min"/> is the lower left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(x + width, y + height))
    {
    }

    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public bool IsEmpty => !(Width > 0 && Height > 0);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>A box of the given size with its pivot, (0, 0) to (1, 1), on the origin.</summary>
    public static Rect FromPivot(Vector2 pivot, Vector2 size) => new(-pivot * size, (Vector2.One - pivot) * size);

    /// <summary>The point at the given fractions of the width and the height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Inflate(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Rect Offset(Vector2 by) => new(Min + by, Max + by);

    /// <summary>The upright box round this one once it is transformed.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return FromCenter(Vector2.Transform(Center, matrix), size);
    }

    /// <summary>The same box on a renderer's canvas, where y points down.</summary>
    public SKRect ToCanvas() => new(Min.X, -Max.Y, Max.X, -Min.Y);

    public override string ToString() => $"{Min} to {Max}";
}
