/*
 * Helpers for grid points, rectangular areas and directions. They change nothing in place: the
 * area methods return a moved copy, so the result must be used. The edge setters work out a new
 * centre and pass it to SetCenterX or SetCenterY.
 */
namespace Orvane.Core.Extensions;

public static class PointExtensions
{
    /// <summary>
    /// A squared distance of 1 is one step along one axis: (2,3) and (2,4) differ by (0,-1), giving
    /// 0 + 1. A point is not adjacent to itself, as that gives 0.
    /// </summary>
    public static bool IsAdjacent(this Point point, Point other) => (point - other).SqrMagnitude == 1;

    /// <summary>
    /// One step on both axes gives 1 + 1 = 2.
    /// </summary>
    public static bool IsDiagional(this Point point, Point other) => (point - other).SqrMagnitude == 2;

    public static bool IsAdjacentOrDiagonal(this Point point, Point other) =>
        point.IsAdjacent(other) || point.IsDiagional(other);

    public static bool IsAdjacentOrIs(this Point point, Point other) => point == other || point.IsAdjacent(other);
}

public static class AreaExtensions
{
    /// <summary>Whether the two overlap or merely touch.</summary>
    public static bool Intersects(this Area area, Area other) =>
        area.Left <= other.Right && area.Right >= other.Left && area.Bottom <= other.Top && area.Top >= other.Bottom;

    public static Area Push(this Area area, PointF direction) => area with { center = area.center + direction };

    /// <summary>
    /// Shifts the centre by the distance the edge must travel, so the size stays. With centre 5,
    /// top 7 and y 10, the new centre is 5 - 7 + 10 = 8.
    /// </summary>
    public static Area SetTop(this Area area, float y) => area.SetCenterY(area.center.y - area.Top + y);

    public static Area SetBottom(this Area area, float y) => area.SetCenterY(area.center.y - area.Bottom + y);

    public static Area SetRight(this Area area, float x) => area.SetCenterX(area.center.x - area.Right + x);

    public static Area SetLeft(this Area area, float x) => area.SetCenterX(area.center.x - area.Left + x);

    public static Area SetCenterX(this Area area, float x) => area with { center = new PointF(x, area.center.y) };

    public static Area SetCenterY(this Area area, float y) => area with { center = new PointF(area.center.x, y) };
}

public static class DirectionEnumExtensions
{
    public static bool IsHorizontal(this DirectionEnum direction) =>
        direction is DirectionEnum.Right or DirectionEnum.Left;

    public static bool IsVertical(this DirectionEnum direction) => direction is DirectionEnum.Up or DirectionEnum.Down;

    /// <summary>The coordinate across the direction of travel.</summary>
    public static int ToLane(this DirectionEnum direction, Point pointOnDirection) =>
        direction.IsHorizontal() ? pointOnDirection.y : pointOnDirection.x;
}

public static class RelativeDirectionEnumExtensions
{
    /// <summary>
    /// Any value other than Forward turns into Forward.
    /// </summary>
    public static RelativeDirection Reverse(this RelativeDirection direction) =>
        direction == RelativeDirection.Forward ? RelativeDirection.Backwards : RelativeDirection.Forward;
}
