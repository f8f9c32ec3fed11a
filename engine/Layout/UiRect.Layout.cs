/*
 * Lays out a tree of boxes, starting from the topmost one. Rebuild climbs to that box, where
 * FollowTree refreshes the lists of children and PlaceByAnchors starts the descent: Measure asks
 * for a size, Place settles size and position, and Arrange passes boxes on to the children.
 * Invalidate runs the other way, dropping remembered sizes and marking boxes dirty up to the root.
 * FollowTree has to come before placing, because measuring and arranging work from the lists it
 * leaves.
 */
using System.Numerics;

namespace Orvane.Engine;

// Sizes are measured up the tree and boxes handed down it. Both are remembered, so a change costs only its own path.
public sealed partial class UiRect
{
    private const int RememberedWidths = 4;

    private readonly List<UiRect> _items = [];
    private readonly List<UiRect> _floating = [];
    private readonly List<(float Room, Vector2 Size)> _measured = [];
    private UiRect? _parent;
    private UiLayout? _layout;
    private IMeasurable? _content;
    private int _treeVersion = -1;
    private int _fontsVersion;
    private bool _isDirty = true;
    private Vector2 _size;
    private Vector2 _rest;

    internal UiRect? ParentRect => Node.Parent?.Get<UiRect>();

    /// <summary>Lays out now what would otherwise wait for the end of the frame.</summary>
    public void Rebuild()
    {
        var parent = ParentRect;
        parent?.Rebuild();
        // An active child is covered by its parent's pass. An inactive one is left out of the
        // parent's lists, so it places itself here.
        if (parent is null || !Node.IsActive)
        {
            FollowTree(parent);
            var screen = Node.IsOnScreen && Stage.Exists ? Screen.Bounds : default;
            PlaceByAnchors(parent is null ? screen : Floats ? parent.Box : parent.ContentBox);
        }
    }

    /// <summary>
    /// Ancestors are marked too, because Place skips Arrange for a clean box of unchanged size and
    /// would never reach the change below.
    /// </summary>
    internal void Invalidate()
    {
        _isDirty = true;
        _measured.Clear();
        _parent?.Invalidate();
    }

    /// <summary>The size it would like, margins included, with so much room across.</summary>
    internal Vector2 Measure(float room)
    {
        // The inner Max keeps the bounds in order when MaxSize is below MinSize; Math.Clamp throws
        // otherwise.
        room = Width ?? Math.Clamp(room - Margin.Size.X, MinSize.X, Math.Max(MinSize.X, MaxSize.X));
        // A width of 120 measured in a room of 300 also answers a room of 200, but a room of 100
        // is measured afresh.
        foreach (var known in _measured)
        {
            // Room that the content did not use made no difference to it.
            if (room == known.Room || (room < known.Room && room >= known.Size.X))
            {
                return known.Size + Margin.Size;
            }
        }

        var content = Width is null || Height is null ? MeasureContent(Math.Max(0, room - Padding.Size.X)) : default;
        var size = Limit(content + Padding.Size);
        if (_measured.Count == RememberedWidths)
        {
            _measured.RemoveAt(0);
        }

        _measured.Add((room, size));
        return size + Margin.Size;
    }

    /// <summary>Takes the slot, or the part of it at <paramref name="place"/> that its own limits allow.</summary>
    internal void Place(Rect slot, Vector2 place)
    {
        slot = Margin.Shrink(slot);
        var size = Limit(Vector2.Max(slot.Size, Vector2.Zero));
        var rest = slot.Min + (slot.Size - size) * place + size * Pivot;
        if (rest != _rest)
        {
            // AnchoredPosition is LocalPosition minus _rest, so the node has to move before _rest
            // is overwritten, or its offset would be lost.
            Node.LocalPosition = rest + AnchoredPosition;
            _rest = rest;
        }

        if (_isDirty || size != _size)
        {
            (_isDirty, _size) = (false, size);
            Arrange();
        }
    }

    private Vector2 Limit(Vector2 size)
    {
        size = Vector2.Max(MinSize, Vector2.Min(size, MaxSize));
        return new Vector2(Width ?? size.X, Height ?? size.Y);
    }

    private Vector2 MeasureContent(float room)
    {
        var size = _content?.Measure(room) ?? default;
        if (_layout is not null)
        {
            return Vector2.Max(size, _layout.Measure(_items, room));
        }

        foreach (var item in _items)
        {
            size = Vector2.Max(size, item.Measure(room));
        }

        return size;
    }

    private void Arrange()
    {
        if (_layout is not null)
        {
            _layout.Arrange(_items, ContentBox);
        }
        else
        {
            foreach (var item in _items)
            {
                item.PlaceByAnchors(ContentBox);
            }
        }

        foreach (var item in _floating)
        {
            item.PlaceByAnchors(Box);
        }
    }

    private void PlaceByAnchors(Rect parent)
    {
        var span = new Rect(parent.At(AnchorMin), parent.At(AnchorMax));
        var (wide, tall) = (AnchorMin.X != AnchorMax.X, AnchorMin.Y != AnchorMax.Y);
        var room = Floats || parent.Width <= 0 ? float.PositiveInfinity : parent.Width;
        var wanted = wide && tall ? default : Measure(wide ? span.Width : room);
        var size = new Vector2(wide ? span.Width : wanted.X, tall ? span.Height : wanted.Y);
        // A box 50 wide, with both anchors at the middle of a parent from 0 to 200 and a Pivot of
        // 0.5, starts at 100 + (0 - 50) * 0.5 = 75.
        var min = span.Min + (span.Size - size) * Pivot;
        Place(new Rect(min, min + size), Pivot);
    }

    /// <summary>Catches up with children that came, went, moved or were hidden.</summary>
    private void FollowTree(UiRect? parent)
    {
        _parent = parent;
        // The whole branch is skipped while this node's version stands still, so a change deeper
        // down is picked up only if it moves this version as well.
        if (_treeVersion == Node.TreeVersion)
        {
            return;
        }

        _treeVersion = Node.TreeVersion;
        var (layout, content) = (Node.Get<UiLayout>(), Node.Get<IMeasurable>());
        var changed = layout != _layout || content != _content || _fontsVersion != Fonts.Version;
        (_layout, _content, _fontsVersion) = (layout, content, Fonts.Version);

        int items = 0, floating = 0;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { IsActive: true, IsAlive: true } node && node.Get<UiRect>() is { } child)
            {
                changed |= child.Floats ? Put(_floating, floating++, child) : Put(_items, items++, child);
                child.FollowTree(this);
            }
        }

        // The single | makes both Trim calls run; || would stop at the first true and leave stale
        // boxes in a list.
        if (changed | Trim(_items, items) | Trim(_floating, floating))
        {
            Invalidate();
        }
    }

    /// <summary>
    /// When A, B, C becomes A, C, index 1 still holds B, so the list is cut back to A and C is
    /// appended.
    /// </summary>
    private static bool Put(List<UiRect> list, int index, UiRect rect)
    {
        if (index < list.Count && list[index] == rect)
        {
            return false;
        }

        Trim(list, index);
        list.Add(rect);
        return true;
    }

    private static bool Trim(List<UiRect> list, int count)
    {
        var surplus = list.Count - count;
        list.RemoveRange(count, surplus);
        return surplus > 0;
    }
}
