/*
 * Lays children out in rows of equally wide cells, cutting the item list into runs of one row
 * each. Measure and Arrange share the same column and row height calculations, so the size
 * reported and the placing follow the same rules. Changing a setting invalidates the node's box.
 */
using System.Numerics;

namespace Orvane.Engine;

/// <summary>Equal cells in as many columns as fit, filled in reading order.</summary>
public sealed class GridLayout : UiLayout
{
    public required float CellWidth { get; set => Change(ref field, value); }

    /// <summary>Null makes each row as tall as its tallest child.</summary>
    public float? CellHeight { get; set => Change(ref field, value); }

    public float Gap { get; set => Change(ref field, value); }

    public int MaxColumns { get; set => Change(ref field, value); } = int.MaxValue;

    /// <summary>Where the columns stand in the box. Stretching widens the cells to fill it.</summary>
    public Align Justify { get; set => Change(ref field, value); } = Align.Center;

    internal override Vector2 Measure(List<UiRect> items, float room)
    {
        var (columns, cell) = Columns(items, room);
        var height = 0f;
        for (var first = 0; first < items.Count; first += columns)
        {
            height += RowHeight(items, first, columns, cell) + Gap;
        }

        // Every column and row was counted with a gap after it, so one is taken off each way: 3
        // cells of 100 with gaps of 10 give 330 - 10 = 320.
        return items.Count == 0 ? default : new Vector2(columns * (cell + Gap), height) - new Vector2(Gap);
    }

    internal override void Arrange(List<UiRect> items, Rect box)
    {
        var (columns, cell) = Columns(items, box.Width);
        var left = box.Min.X + (box.Width + Gap - columns * (cell + Gap)) * Justify.Share();
        var top = box.Max.Y;
        for (var first = 0; first < items.Count; first += columns)
        {
            var height = RowHeight(items, first, columns, cell);
            for (var i = first; i < Math.Min(items.Count, first + columns); i++)
            {
                // Y points up, so rows descend from the top and the cell's lower edge is top -
                // height.
                items[i].Place(new Rect(left + (i - first) * (cell + Gap), top - height, cell, height), Anchors.Center);
            }

            top -= height + Gap;
        }
    }

    private (int Count, float Width) Columns(List<UiRect> items, float room)
    {
        // The extra Gap offsets the one that the last cell does not need: a room of 320 gives 330
        // / 110 = 3 columns. The 0.001 keeps rounding from losing an exact fit, and the minimum of
        // 1 keeps the row loops advancing.
        var fitting = (int)Math.Clamp((room + Gap) / (CellWidth + Gap) + 0.001, 1, MaxColumns);
        return Justify == Align.Stretch && float.IsFinite(room)
            ? (fitting, (room + Gap) / fitting - Gap)
            : (Math.Clamp(items.Count, 1, fitting), CellWidth);
    }

    private float RowHeight(List<UiRect> items, int first, int columns, float cell)
    {
        // A fixed CellHeight skips the loop, so no child is measured.
        var height = CellHeight ?? 0;
        for (var i = first; CellHeight is null && i < Math.Min(items.Count, first + columns); i++)
        {
            height = Math.Max(height, items[i].Measure(cell).Y);
        }

        return height;
    }
}
