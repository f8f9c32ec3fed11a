namespace Orvane.Engine;

/// <summary>A component that is seen.</summary>
public abstract class Renderer : Component
{
    /// <summary>The colour that the picture is multiplied by, or a plain shape is filled with.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The box of what is drawn, in the node's own units; null when that is not known.</summary>
    public virtual Rect? LocalBounds => null;

    /// <summary>The upright box round <see cref="LocalBounds"/>, in the space of the node's position.</summary>
    public Rect Bounds => (LocalBounds ?? default).Transform(Node.Matrix);

    /// <summary>
    /// Draws in the node's own units. Not called while <see cref="LocalBounds"/> is well out of sight.
    /// </summary>
    protected internal abstract void Draw(DrawContext context);
}
