using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Shows a sprite at its own size, with its pivot on the node.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    private LastLook<(Sprite?, bool, Color, MaterialLook)> _look;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Mirrors the picture about the pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>This renderer's own, unless it is given one to share.</summary>
    public Material Material { get; set; } = new();

    public override Rect? LocalBounds
    {
        get
        {
            var frame = Sprite?.Bounds ?? default;
            return FlipX ? new Rect(-frame.Max.X, frame.Min.Y, frame.Width, frame.Height) : frame;
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        if (FlipX)
        {
            context.Canvas.Scale(-1, 1);
        }

        Sprite?.Draw(context, Sprite.Bounds, Color, Material);
    }

    protected internal override bool IsUnchanged() => _look.Keep((Sprite, FlipX, Color, Material.Look));

    // Nothing but the outline reaches past the picture: by its width and the few pixels round the grown silhouette,
    // with room for a borrowed raster's stretch and a squashed body.
    internal override Rect? PixelBounds(DrawState state)
    {
        if (LocalBounds is not { } bounds)
        {
            return null;
        }

        var matrix = state.PixelMatrix;
        var scale = Math.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        var outline = Material is { OutlineAlpha: > 0, OutlineWidth: > 0 }
            ? (1.5f * Material.OutlineWidth * bounds.Height * scale) + 4
            : 0;
        return bounds.Transform(matrix).Inflate(outline + 1);
    }

    // A body that breathes sways by less than a pixel for most of its breath.
    internal override bool DrawsAlike(Matrix3x2 last, Matrix3x2 now) =>
        Sprite is not { } sprite || (Place(sprite, last) is { } placement && placement == Place(sprite, now));

    private Placement? Place(Sprite sprite, Matrix3x2 pixelMatrix)
    {
        var matrix = DrawContext.CanvasMatrix(pixelMatrix);
        return SpritePainter.Place(FlipX ? matrix.PreConcat(SKMatrix.CreateScale(-1, 1)) : matrix, sprite.Bounds);
    }
}

/// <summary>The effects laid over a sprite.</summary>
public sealed class Material
{
    /// <summary>How far the outline reaches beyond the silhouette, as a share of the sprite's height.</summary>
    public float OutlineWidth { get; set; } = 0.03f;

    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>0 turns the outline off.</summary>
    public float OutlineAlpha { get; set; }

    public Color TintColor { get; set; } = Color.White;

    /// <summary>From 0, the sprite's own colours, to 1, a flat <see cref="TintColor"/>.</summary>
    public float TintBlend { get; set; }

    /// <summary>From 0, whole, to 1, gone.</summary>
    public float Dissolve { get; set; }

    internal MaterialLook Look => new(OutlineWidth, OutlineColor, OutlineAlpha, TintColor, TintBlend, Dissolve);
}

/// <summary>The settings of a <see cref="Material"/> at one moment.</summary>
internal readonly record struct MaterialLook(
    float OutlineWidth, Color OutlineColor, float OutlineAlpha, Color TintColor, float TintBlend, float Dissolve);
