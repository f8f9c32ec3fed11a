namespace Orvane.Engine;

public sealed partial class Node
{
    /// <summary>The layer of this node and its subtree; null takes the parent's.</summary>
    public Layer? Layer { get; set; }

    /// <summary>Puts this node and its subtree in <see cref="Screen"/> units, out of the camera's reach.</summary>
    public bool IsScreenRoot { get; set; }

    public bool IsOnScreen => IsScreenRoot || (Parent?.IsOnScreen ?? false);

    /// <summary>The layer that the node is drawn in.</summary>
    public Layer DrawLayer => LayerUnder(Parent?.DrawLayer ?? Engine.Layer.Body);

    private int Depth => Parent is null ? 0 : Parent.Depth + 1;

    /// <summary>Sets the layer and returns the node.</summary>
    public Node InLayer(Layer layer)
    {
        Layer = layer;
        return this;
    }

    /// <summary>Positive when <paramref name="a"/> is drawn over <paramref name="b"/>.</summary>
    public static int CompareDrawOrder(Node a, Node b)
    {
        var byLayer = a.DrawLayer - b.DrawLayer;
        return byLayer != 0 ? byLayer : CompareTreeOrder(a, b);
    }

    internal Layer LayerUnder(Layer inherited) =>
        Layer ?? (IsScreenRoot && inherited < Engine.Layer.Screen ? Engine.Layer.Screen : inherited);

    private static int CompareTreeOrder(Node a, Node b)
    {
        var deeper = a.Depth - b.Depth;
        a = a.Above(deeper);
        b = b.Above(-deeper);
        while (a.Parent != b.Parent)
        {
            a = a.Above(1);
            b = b.Above(1);
        }

        return a == b ? deeper : a.SiblingIndex - b.SiblingIndex;
    }

    private Node Above(int steps) => steps > 0 && Parent is not null ? Parent.Above(steps - 1) : this;
}
