namespace Orvane.Engine;

/// <summary>Shows a sprite at its own size, with its pivot on the node.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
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
}
