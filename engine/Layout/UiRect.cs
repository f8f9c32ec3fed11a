using System.Numerics;

namespace Orvane.Engine;

/// <summary>
/// A node's box. A row, column or grid on the parent places it; otherwise its anchors do, in the parent's box, or in
/// the screen when the parent has none. It is as large as its content unless it is given a size or stretched.
/// </summary>
public sealed partial class UiRect : Component, IDrawScope
{
    // Room for what a box draws past its edge, such as a shadow or a badge.
    private const float Overhang = 48;

    /// <summary>Fractions of the parent's box. Where the two anchors differ, the box stretches between them.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchors.Center;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchors.Center;

    /// <summary>The point of the box that the node stands on, and so turns and scales about.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchors.Center;

    /// <summary>Null follows the content or the stretch.</summary>
    public float? Width { get; set => Change(ref field, value); }

    public float? Height { get; set => Change(ref field, value); }

    public Vector2 MinSize { get; set => Change(ref field, value); }

    public Vector2 MaxSize { get; set => Change(ref field, value); } = Vector2.PositiveInfinity;

    public Edges Margin { get; set => Change(ref field, value); }

    public Edges Padding { get; set => Change(ref field, value); }

    /// <summary>Its share of the room that the others in its row or column leave.</summary>
    public float Flex { get; set => Change(ref field, value); }

    /// <summary>Its place across its row or column; null follows the others.</summary>
    public Align? AlignSelf { get; set => Change(ref field, value); }

    /// <summary>Goes by its anchors whatever the parent's layout and padding, and adds nothing to its size.</summary>
    public bool Floats
    {
        get;
        set
        {
            field = value;
            Node.TreeVersion++;
        }
    }

    /// <summary>
    /// How far the node is from where layout puts it. Layout keeps this distance, so a box can be nudged or tweened
    /// inside a row as well as against an anchor.
    /// </summary>
    public Vector2 AnchoredPosition
    {
        get => Node.LocalPosition - _rest;
        set => Node.LocalPosition = _rest + value;
    }

    /// <summary>Always up to date: reading it lays out whatever has changed, even while hidden.</summary>
    public Vector2 Size
    {
        get
        {
            Rebuild();
            return _size;
        }
    }

    /// <summary>The box in the node's own units.</summary>
    public Rect LocalBounds => Rect.FromPivot(Pivot, Size);

    /// <summary>The upright box round it, in screen or world units.</summary>
    public Rect Bounds => LocalBounds.Transform(Node.Matrix);

    /// <summary>The box as last laid out, for the passes that run straight after layout.</summary>
    internal Rect Box => Rect.FromPivot(Pivot, _size);

    internal Rect ContentBox => Padding.Shrink(Box);

    /// <summary>Skips whole entries of a long list that are scrolled out of sight.</summary>
    void IDrawScope.Apply(ref DrawState state)
    {
        if (_parent?._layout is not null && !Floats && !state.Shows(Box.Inflate(Overhang)))
        {
            state.Alpha = 0;
        }
    }

    protected override void OnEnable() => Stage.Module<LayoutPass>().Add(this);

    protected override void OnDisable() => Stage.Module<LayoutPass>().Remove(this);

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Invalidate();
        }
    }
}
