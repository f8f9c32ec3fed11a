using System.Numerics;

namespace Orvane.Engine;

public enum ImageFit
{
    /// <summary>As large as fits, in its own proportions.</summary>
    Contain,

    /// <summary>As small as covers the box, in its own proportions; what sticks out is cut off.</summary>
    Cover,
    Stretch,
}

/// <summary>Shows a sprite in its node's box. It has no size of its own, and draws nothing without a sprite.</summary>
public sealed class Image(Sprite? sprite = null) : BoxRenderer
{
    private LastLook<(Sprite?, ImageFit, Color, MaterialLook?, Rect)> _look;

    public Sprite? Sprite { get; set; } = sprite;

    public ImageFit Fit { get; set; }

    public Material? Material { get; set; }

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        var box = Box.Box;
        var scale = box.Size / sprite.Size;
        if (Fit == ImageFit.Cover)
        {
            context.Canvas.ClipRect(box.ToCanvas());
        }

        if (Fit != ImageFit.Stretch)
        {
            scale = new Vector2(Fit == ImageFit.Cover ? Math.Max(scale.X, scale.Y) : Math.Min(scale.X, scale.Y));
        }

        sprite.Draw(context, Rect.FromCenter(box.Center, sprite.Size * scale), Color, Material);
    }

    protected internal override bool IsUnchanged() => _look.Keep((Sprite, Fit, Color, Material?.Look, Box.Box));
}
