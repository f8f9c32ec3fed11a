/*
 * Carries a cell's value together with its position, and for neighbours the direction in which
 * they were found. These are classes, so a failed search can return null.
 */
namespace Orvane.Core.Geometry;

public sealed class GridItem<T>(T? item, Point point)
{
    public GridItem() : this(default, default)
    {
    }

    public T? Item { get; set; } = item;
    public Point Point { get; set; } = point;
}

public static class GridItemExtensions
{
    /// <summary>
    /// The cast goes through object, so a boxed value type must match TOther exactly.
    /// </summary>
    public static GridItem<TOther> Cast<T, TOther>(this GridItem<T> gridItem) =>
        new(gridItem.Item is null ? default : (TOther)(object)gridItem.Item, gridItem.Point);
}

public sealed class GridAdjacent<T>(T? item, Point point, DirectionEnum direction)
{
    public GridAdjacent() : this(default, default, default)
    {
    }

    public T? Item { get; set; } = item;
    public Point Point { get; set; } = point;
    public DirectionEnum Direction { get; set; } = direction;
}
