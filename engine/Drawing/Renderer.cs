using System.Numerics;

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

    /// <summary>
    /// Whether, given the same <see cref="DrawState"/>, it would draw just what it would have drawn when this was last
    /// asked; asked once a picture. The pass keeps the pixels of what stays unchanged at the back and draws them as one,
    /// so a renderer that says true must take in everything that its drawing reads, and one that cannot tell, as one
    /// that moves by itself, keeps the default.
    /// </summary>
    protected internal virtual bool IsUnchanged() => false;

    /// <summary>
    /// Whether, unchanged itself, it draws the same pixels under two matrices to the surface, as a picture snapped to
    /// whole pixels does when it moves by less than one.
    /// </summary>
    internal virtual bool DrawsAlike(Matrix3x2 last, Matrix3x2 now) => false;

    /// <summary>
    /// The upright box of surface pixels that its drawing may touch; null when that is not known. Unless a renderer
    /// knows better, its outlines and shadows are allowed <see cref="Overhang"/> past its bounds.
    /// </summary>
    internal virtual Rect? PixelBounds(DrawState state) => LocalBounds?.Transform(state.PixelMatrix).Inflate(Overhang);

    /// <summary>How far in pixels drawing is taken to reach past a renderer's bounds: a share of the window's height.</summary>
    internal static float Overhang => 0.04f * Screen.PixelSize.Y;
}

/// <summary>What a renderer's drawing depended on when it was last asked, for <see cref="Renderer.IsUnchanged"/>.</summary>
public struct LastLook<T>
    where T : IEquatable<T>
{
    private T _look;
    private bool _isKnown;

    /// <summary>Whether the look is the same as the one kept last time, which it then replaces.</summary>
    public bool Keep(T look)
    {
        var isSame = _isKnown && _look.Equals(look);
        (_look, _isKnown) = (look, true);
        return isSame;
    }
}
