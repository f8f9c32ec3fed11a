using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// A sprite's pixels at one size, and its latest recoloured copies and outlines. Without a GPU, copying one of those is
/// some twenty times quicker than filtering the pixels on their way to the screen.
/// </summary>
internal sealed class Raster(SKImage image) : IDisposable
{
    private const int OutlineStepsPerPixel = 2;
    private const int MostVariants = 12;
    private const int MostPixelsToRecolor = 512 * 512;

    /// <summary>The steps of a whole turn at which <see cref="Turned"/> copies are made.</summary>
    public const int TurnSteps = 64;

    private readonly OrderedDictionary<Variant, SKImage> _variants = [];
    private Raster?[]? _turned;

    public SKImage Image { get; } = image;

    public SKSizeI Size { get; } = new(image.Width, image.Height);

    public long Bytes =>
        (4L * Size.Width * Size.Height * (1 + _variants.Count)) + (_turned?.Sum(turned => turned?.Bytes ?? 0) ?? 0);

    public bool IsWorthRecoloring => Size.Width * Size.Height <= MostPixelsToRecolor;

    /// <summary>The number of the last picture that this was drawn in.</summary>
    public long LastUsed { get; set; }

    public SKImage Recolored(SKColorFilter filter)
    {
        var key = new Variant(filter, 0, 0);
        if (_variants.TryGetValue(key, out var known))
        {
            return known;
        }

        using var paint = new SKPaint { ColorFilter = filter };
        return Keep(key, Image, paint);
    }

    /// <summary>The silhouette grown by about this many pixels, centred on a larger image.</summary>
    public SKImage Outline(float radius, SKColor color)
    {
        var steps = (int)MathF.Round(radius * OutlineStepsPerPixel);
        var key = new Variant(null, steps, (uint)color);
        if (_variants.TryGetValue(key, out var known))
        {
            return known;
        }

        var rounded = (float)steps / OutlineStepsPerPixel;
        using var pixels = Image.PeekPixels();
        using var mask = Silhouette.Grow(pixels, rounded, margin: (int)rounded + 2);
        using var paint = new SKPaint { Color = color };
        return Keep(key, mask, paint);
    }

    /// <summary>
    /// The pixels turned by this many of the <see cref="TurnSteps"/>, in the middle of a square that holds them at any
    /// angle. Turning a picture as it is drawn costs several times drawing it upright.
    /// </summary>
    public Raster Turned(int step)
    {
        _turned ??= new Raster?[TurnSteps];
        if (_turned[step] is { } known)
        {
            return known;
        }

        var side = (int)MathF.Ceiling(float.Hypot(Size.Width, Size.Height)) + 2;
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Translate(side / 2f, side / 2f);
        surface.Canvas.RotateDegrees(step * 360f / TurnSteps);
        surface.Canvas.DrawImage(Image, -Size.Width / 2f, -Size.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear));
        return _turned[step] = new Raster(surface.Snapshot());
    }

    public void Dispose()
    {
        Image.Dispose();
        foreach (var turned in _turned ?? [])
        {
            turned?.Dispose();
        }

        foreach (var variant in _variants.Values)
        {
            variant.Dispose();
        }
    }

    private SKImage Keep(Variant key, SKImage source, SKPaint paint)
    {
        if (_variants.Count == MostVariants)
        {
            _variants.GetAt(0).Value.Dispose();
            _variants.RemoveAt(0);
        }

        using var surface = SKSurface.Create(new SKImageInfo(source.Width, source.Height));
        surface.Canvas.DrawImage(source, 0, 0, SKSamplingOptions.Default, paint);
        return _variants[key] = surface.Snapshot();
    }

    private readonly record struct Variant(SKColorFilter? Filter, int OutlineSteps, uint OutlineColor);
}
