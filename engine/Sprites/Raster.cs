using SkiaSharp;

namespace Orvane.Engine;

/// <summary>A sprite's pixels at one size, with the outline masks made from them.</summary>
internal sealed class Raster(SKImage image) : IDisposable
{
    private const int OutlineStepsPerPixel = 2;

    private readonly Dictionary<int, SKImage> _outlines = [];

    public SKImage Image { get; } = image;

    public SKSizeI Size { get; } = new(image.Width, image.Height);

    public long Bytes => 4L * Size.Width * Size.Height;

    /// <summary>The number of the last picture that this was drawn in.</summary>
    public long LastUsed { get; set; }

    /// <summary>The silhouette grown by about this many pixels, centred on a mask larger than the image.</summary>
    public SKImage Outline(float radius)
    {
        var steps = (int)MathF.Round(radius * OutlineStepsPerPixel);
        if (!_outlines.TryGetValue(steps, out var mask))
        {
            using var pixels = Image.PeekPixels();
            var rounded = (float)steps / OutlineStepsPerPixel;
            _outlines[steps] = mask = Silhouette.Grow(pixels, rounded, margin: (int)rounded + 2);
        }

        return mask;
    }

    public void Dispose()
    {
        Image.Dispose();
        foreach (var mask in _outlines.Values)
        {
            mask.Dispose();
        }
    }
}
