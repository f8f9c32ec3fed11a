using System.Numerics;

namespace Orvane.Engine;

/// <summary>Space kept free at the four sides of a box.</summary>
public readonly record struct Edges(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vector2 Size => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all, all, all);

    public static implicit operator Edges((float X, float Y) sides) => new(sides.X, sides.Y, sides.X, sides.Y);

    public Rect Shrink(Rect box) => new(box.Min + new Vector2(Left, Bottom), box.Max - new Vector2(Right, Top));
}

/// <summary>A place along an axis. The start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}

/// <summary>The nine usual anchors and pivots, as fractions of a box.</summary>
public static class Anchors
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);

    /// <summary>How much of the spare room lies before something so aligned.</summary>
    internal static float Share(this Align align) => align switch
    {
        Align.Center => 0.5f,
        Align.End => 1,
        _ => 0,
    };
}
