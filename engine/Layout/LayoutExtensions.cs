using System.Numerics;

namespace Orvane.Engine;

/// <summary>A node, or a component standing for its node.</summary>
public interface IOnNode
{
    Node Node { get; }
}

/// <summary>The words a layout is written in. Each returns what it was called on, so they chain.</summary>
public static class LayoutExtensions
{
    extension(IOnNode target)
    {
        /// <summary>The node's box, which is added if it has none yet.</summary>
        public UiRect Rect => target.Node.Get<UiRect>() ?? target.Node.Add(new UiRect());
    }

    extension<T>(T target)
        where T : IOnNode
    {
        public T Width(float width) => target.WithRect(rect => rect.Width = width);

        public T Height(float height) => target.WithRect(rect => rect.Height = height);

        public T Size(float width, float height) => target.Width(width).Height(height);

        public T Size(float side) => target.Size(side, side);

        public T MinSize(float width = 0, float height = 0) =>
            target.WithRect(rect => rect.MinSize = new(width, height));

        public T MaxSize(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            target.WithRect(rect => rect.MaxSize = new(width, height));

        public T Flex(float share = 1) => target.WithRect(rect => rect.Flex = share);

        public T AlignSelf(Align align) => target.WithRect(rect => rect.AlignSelf = align);

        public T Padding(Edges padding) => target.WithRect(rect => rect.Padding = padding);

        public T Padding(float x, float y) => target.Padding((x, y));

        public T Margin(Edges margin) => target.WithRect(rect => rect.Margin = margin);

        public T Margin(float x, float y) => target.Margin((x, y));

        public T Pivot(Vector2 pivot) => target.WithRect(rect => rect.Pivot = pivot);

        /// <summary>Puts this point of the box on the same point of its parent, then moves it by x and y.</summary>
        public T Anchor(Vector2 anchor, float x = 0, float y = 0) =>
            target.Span(anchor, anchor).WithRect(rect => rect.AnchoredPosition = new(x, y));

        /// <summary>Stretches between two anchors; along an edge, the box hangs inward from it.</summary>
        public T Span(Vector2 from, Vector2 to) => target.WithRect(rect =>
        {
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Min(from, to), Vector2.Max(from, to));
            rect.Pivot = (from + to) / 2;
        });

        public T Fill(Edges margin = default) => target.Span(Anchors.BottomLeft, Anchors.TopRight).Margin(margin);

        /// <inheritdoc cref="UiRect.Floats"/>
        public T Floating() => target.WithRect(rect => rect.Floats = true);

        /// <summary>Sets the gap of the node's row, column or grid.</summary>
        public T Gap(float gap) => target.WithLayout(line => line.Gap = gap, grid => grid.Gap = gap);

        /// <summary>Sets where the children gather along the node's row or column, or across its grid.</summary>
        public T Justify(Align align) => target.WithLayout(line => line.Justify = align, grid => grid.Justify = align);

        /// <summary>Sets the children's place across the node's row or column.</summary>
        public T AlignItems(Align align)
        {
            target.Node.Require<LineLayout>().Align = align;
            return target;
        }

        /// <summary>Adds children, giving each a box.</summary>
        public T Containing(params IEnumerable<Node> children)
        {
            foreach (var child in children)
            {
                target.Rect.Node.AddChild(child.Rect);
            }

            return target;
        }

        public T Named(string name)
        {
            target.Node.Name = name;
            return target;
        }

        public T Hidden()
        {
            target.Node.IsActive = false;
            return target;
        }

        private T WithRect(Action<UiRect> change)
        {
            change(target.Rect);
            return target;
        }

        private T WithLayout(Action<LineLayout> changeLine, Action<GridLayout> changeGrid)
        {
            if (target.Node.Get<GridLayout>() is { } grid)
            {
                changeGrid(grid);
            }
            else
            {
                changeLine(target.Node.Require<LineLayout>());
            }

            return target;
        }
    }
}
