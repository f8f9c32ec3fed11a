/*
 * Describes a rectangle by centre and half-size, and computes each edge from those two fields on
 * every read. Moving the centre therefore moves all the edges together.
 */
namespace Orvane.Core.Geometry;

/// <summary>An axis-aligned rectangle, held as its centre and half its size.</summary>
public struct Area
{
    public PointF center;
    public PointF extent;

    public readonly PointF LowerLeft => center - extent;
    public readonly PointF UpperRight => center + extent;
    public readonly float Left => LowerLeft.x;
    public readonly float Right => UpperRight.x;
    public readonly float Bottom => LowerLeft.y;
    public readonly float Top => UpperRight.y;
    public readonly float X1 => Left;
    public readonly float X2 => Right;
    public readonly float Y1 => Bottom;
    public readonly float Y2 => Top;

    public static Area FromCenter(PointF center, PointF extent) => new() { center = center, extent = extent };

    public static Area FromPoints(PointF lowerLeft, PointF upperRight)
    {
        // Corners (0,0) and (4,2) give extent (2,1) and centre (2,1). Swapped corners would make
        // the extent negative.
        var extent = (upperRight - lowerLeft) / 2;
        return FromCenter(lowerLeft + extent, extent);
    }
}
