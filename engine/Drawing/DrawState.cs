using System.Numerics;

namespace Orvane.Engine;

/// <summary>A component that changes how its node and everything under it is drawn.</summary>
public interface IDrawScope
{
    void Apply(ref DrawState state);
}

/// <summary>What a node inherits from those above it when it is drawn.</summary>
public struct DrawState
{
    /// <summary>Multiplies every alpha; at 0 the subtree is skipped.</summary>
    public float Alpha { get; set; }

    /// <summary>Drains the colour, for things that cannot be used.</summary>
    public bool IsGreyed { get; set; }

    /// <summary>The surface pixels that may be drawn on.</summary>
    public Rect Clip { get; internal set; }

    /// <summary>Takes the node's own units to surface pixels.</summary>
    public Matrix3x2 PixelMatrix { get; internal set; }

    /// <summary>Keeps drawing inside a box given in the node's own units.</summary>
    public void ClipTo(Rect local) => Clip = Clip.Intersect(local.Transform(PixelMatrix));

    /// <summary>Whether any of a box given in the node's own units is inside the clip.</summary>
    public readonly bool Shows(Rect local) => Clip.Overlaps(local.Transform(PixelMatrix));
}
