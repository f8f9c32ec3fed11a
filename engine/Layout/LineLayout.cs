using System.Numerics;

namespace Orvane.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// A row or a column. Flexible children share what the others leave; when there is too little, the largest of those
/// without a fixed size give way first.
/// </summary>
public sealed class LineLayout(Axis axis) : UiLayout
{
    private float[] _lengths = [];

    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Where the children gather along the line when they do not fill it.</summary>
    public Align Justify { get; set => Change(ref field, value); }

    /// <summary>Their place across the line.</summary>
    public Align Align { get; set => Change(ref field, value); } = axis == Axis.Vertical ? Align.Stretch : Align.Center;

    private bool IsRow => axis == Axis.Horizontal;

    internal override Vector2 Measure(List<UiRect> items, float room)
    {
        float rigid = 0, flex = 0, perFlex = 0, across = 0;
        foreach (var item in items)
        {
            var size = item.Measure(room);
            flex += item.Flex;
            rigid += item.Flex > 0 ? 0 : Along(size);
            perFlex = item.Flex > 0 ? Math.Max(perFlex, Along(size) / item.Flex) : perFlex;
            across = Math.Max(across, IsRow ? size.Y : size.X);
        }

        var length = rigid + flex * perFlex + Gaps(items);
        if (!IsRow || length <= room)
        {
            return IsRow ? new Vector2(length, across) : new Vector2(across, length);
        }

        // Squeezed texts wrap, so the row may be taller than any of them was alone.
        length = Share(items, room, room);
        for (var i = 0; i < items.Count; i++)
        {
            across = Math.Max(across, items[i].Measure(_lengths[i]).Y);
        }

        return new Vector2(length, across);
    }

    internal override void Arrange(List<UiRect> items, Rect box)
    {
        var at = (Along(box.Size) - Share(items, Along(box.Size), box.Width)) * Justify.Share();
        for (var i = 0; i < items.Count; i++)
        {
            var (item, length) = (items[i], _lengths[i]);
            var align = item.AlignSelf ?? Align;
            var full = IsRow ? box.Height : box.Width;
            var wanted = IsRow ? item.Measure(length).Y : item.Measure(box.Width).X;
            var across = align == Align.Stretch ? full : Math.Min(wanted, full);
            var share = align == Align.Stretch ? 0.5f : align.Share();
            var inset = (full - across) * share;
            if (IsRow)
            {
                item.Place(new Rect(box.Min.X + at, box.Max.Y - inset - across, length, across), new(0.5f, 1 - share));
            }
            else
            {
                item.Place(new Rect(box.Min.X + inset, box.Max.Y - at - length, across, length), new(share, 0.5f));
            }

            at += length + Gap;
        }
    }

    /// <summary>Decides each child's length, and returns their sum with the gaps.</summary>
    private float Share(List<UiRect> items, float length, float room)
    {
        if (_lengths.Length < items.Count)
        {
            _lengths = new float[items.Capacity];
        }

        float spare = length - Gaps(items), flex = 0;
        for (var i = 0; i < items.Count; i++)
        {
            _lengths[i] = items[i].Flex > 0 ? 0 : Along(items[i].Measure(room));
            spare -= _lengths[i];
            flex += items[i].Flex;
        }

        var cap = spare < -0.001f ? Cap(items, length - Gaps(items)) : float.MaxValue;
        var total = Gaps(items);
        for (var i = 0; i < items.Count; i++)
        {
            var share = items[i].Flex > 0 ? spare * items[i].Flex / flex : Math.Min(_lengths[i], cap);
            total += _lengths[i] = Math.Max(share, Least(items[i]));
        }

        return total;
    }

    /// <summary>The greatest length that the children can be held to for all of them to fit.</summary>
    private float Cap(List<UiRect> items, float length)
    {
        float low = 0, high = length;
        for (var step = 0; step < 20; step++)
        {
            float cap = (low + high) / 2, total = 0;
            for (var i = 0; i < items.Count; i++)
            {
                total += Math.Max(Math.Min(_lengths[i], cap), Least(items[i]));
            }

            (low, high) = total <= length ? (cap, high) : (low, cap);
        }

        return low;
    }

    private float Least(UiRect item) =>
        ((IsRow ? item.Width : item.Height) ?? Along(item.MinSize)) + Along(item.Margin.Size);

    private float Along(Vector2 size) => IsRow ? size.X : size.Y;

    private float Gaps(List<UiRect> items) => Gap * Math.Max(0, items.Count - 1);
}
