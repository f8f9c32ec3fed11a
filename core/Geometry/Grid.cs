/*
 * Stores a board as a flat list and offers lookup by point, neighbours, lines and searches. Point
 * access goes through GetIndex, the one place that knows the row-by-row layout. Searches run over
 * the enumerator instead, so its column order decides which match comes first. JsonObject keeps
 * Json.NET from writing the grid as a bare array, as it would for an enumerable type, which would
 * lose Size.
 */
using System.Collections;
using Newtonsoft.Json;

namespace Orvane.Core.Geometry;

/// <summary>A fixed rectangle of cells, stored row by row but searched column by column.</summary>
[JsonObject]
public sealed class Grid<T> : IEnumerable<GridItem<T>>
{
    /// <summary>
    /// Leaves Items null, so Size and Items must both be set before cells are used.
    /// </summary>
    public Grid()
    {
    }

    public Grid(Point size)
    {
        Size = size;
        Items = [.. new T?[size.x * size.y]];
    }

    public Point Size { get; set; }
    public List<T?> Items { get; set; } = null!;

    public T? this[int x, int y]
    {
        get => Get(new Point(x, y));
        set => Set(new Point(x, y), value);
    }

    public bool HasPoint(Point point) => point.IsWithinBounds(Point.Zero, Size);

    /// <summary>
    /// In a grid 5 wide, point (2,1) is at 1 * 5 + 2 = 7.
    /// </summary>
    public int GetIndex(Point point) => HasPoint(point)
        ? point.y * Size.x + point.x
        : throw new ArgumentOutOfRangeException(
            null, $"Point {point} is outside the range of the ({Size.x},{Size.y}) Grid.");

    /// <summary>The cell's value; a point outside the grid reads as empty.</summary>
    public T? Get(Point point) => HasPoint(point) ? Items[GetIndex(point)] : default;

    /// <summary>
    /// Unlike Get, throws for a point outside the grid.
    /// </summary>
    public void Set(Point point, T? item) => Items[GetIndex(point)] = item;

    public void SetAll(Func<T?> factory)
    {
        for (var index = 0; index < Size.x * Size.y; index++)
        {
            // The factory runs once per cell, so each can receive its own instance.
            Items[index] = factory();
        }
    }

    public void Clear() => SetAll(() => default);

    public bool Any(Func<GridItem<T>, bool> predicate) => Find(predicate) is not null;

    public GridItem<T>? Find(Func<GridItem<T>, bool> predicate) => this.FirstOrDefault(predicate);

    public List<GridItem<T>> FindAll(Func<GridItem<T>, bool> predicate) => [.. this.Where(predicate)];

    /// <summary>
    /// A null target finds the first empty cell. The result is null when nothing matches.
    /// </summary>
    public Point? PointOf(T target) => Find(cell => EqualityComparer<T>.Default.Equals(target, cell.Item))?.Point;

    public List<GridAdjacent<T>> GetAdjacent(Point point)
    {
        List<GridAdjacent<T>> neighbours = [];
        foreach (var direction in DirectionConstants.Directions)
        {
            var next = point + direction.ToPoint();
            // Neighbours off the edge are left out, while empty cells on the board are kept.
            if (HasPoint(next))
            {
                neighbours.Add(new GridAdjacent<T>(Get(next), next, direction));
            }
        }

        return neighbours;
    }

    /// <summary>The cells from <paramref name="point"/>, itself included, to the edge.</summary>
    public List<GridItem<T>> GetLine(Point point, DirectionEnum direction, bool includeNullParts)
    {
        List<GridItem<T>> line = [];
        for (; HasPoint(point); point += direction.ToPoint())
        {
            var item = Get(point);
            if (includeNullParts || item is not null)
            {
                line.Add(new GridItem<T>(item, point));
            }
        }

        return line;
    }

    public IEnumerator<GridItem<T>> GetEnumerator()
    {
        for (var x = 0; x < Size.x; x++)
        {
            for (var y = 0; y < Size.y; y++)
            {
                yield return new GridItem<T>(this[x, y], new Point(x, y));
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
