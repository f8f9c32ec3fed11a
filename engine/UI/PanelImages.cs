using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

internal readonly record struct PanelShape(
    Vector2 Size, float Radius, float OutlineWidth, float LipHeight, SKColor Fill, SKColor Outline, SKColor Lip)
{
    /// <summary>Draws with its upper left corner on the origin.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        // The fill reaches to the middle of the outline, so that no seam shows between them.
        var inset = OutlineWidth / 2;
        var body = new SKRect(inset, inset, Size.X - inset, Size.Y - inset);
        var radius = Math.Max(0, Radius - inset);
        paint.StrokeWidth = OutlineWidth;
        if (LipHeight > 0)
        {
            Trace(body with { Top = Math.Max(body.Top, body.Bottom - LipHeight - 2 * radius) }, Lip, isLine: false);
        }

        Trace(body with { Bottom = body.Bottom - LipHeight }, Fill, isLine: false);
        if (OutlineWidth > 0)
        {
            Trace(body, Outline, isLine: true);
        }

        void Trace(SKRect box, SKColor color, bool isLine)
        {
            (paint.Color, paint.IsStroke) = (color, isLine);
            canvas.DrawRoundRect(box, radius, radius, paint);
        }
    }
}

internal readonly record struct PanelLook(PanelShape Shape, float PixelsPerUnit);

/// <summary>
/// The pixels of small panels, shared by all that look alike. Without a GPU, copying them is several times faster
/// than tracing their corners again; a large panel is mostly plain fill, and gains nothing.
/// </summary>
internal sealed class PanelImages : StageModule
{
    private const int MostPixels = 60_000;
    private const int MostImages = 160;

    private readonly Dictionary<PanelLook, SKImage> _images = [];

    /// <param name="mayMake">False for a panel in mid-animation, whose look will not be asked for again.</param>
    public SKImage? Find(PanelLook look, bool mayMake)
    {
        var size = Vector2.Round(look.Shape.Size * look.PixelsPerUnit);
        if (_images.TryGetValue(look, out var image) || !mayMake || size.X * size.Y is not (>= 1 and <= MostPixels))
        {
            return image;
        }

        if (_images.Count == MostImages)
        {
            Shutdown();
        }

        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        using var paint = new SKPaint { IsAntialias = true };
        surface.Canvas.Scale(size.X / look.Shape.Size.X, size.Y / look.Shape.Size.Y);
        look.Shape.Draw(surface.Canvas, paint);
        return _images[look] = surface.Snapshot();
    }

    protected internal override void Shutdown()
    {
        foreach (var image in _images.Values)
        {
            image.Dispose();
        }

        _images.Clear();
    }
}
