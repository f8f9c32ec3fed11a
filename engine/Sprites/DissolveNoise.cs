using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// The blotches that a dissolving sprite is eaten away in: the lower the alpha, the sooner a spot goes.
/// </summary>
internal static class DissolveNoise
{
    private const int Blotches = 14;
    private const int Size = 128;

    public static SKImage Image { get; } = Make();

    private static SKImage Make()
    {
        var levels = new byte[Blotches * Blotches];
        new Random(1).NextBytes(levels);
        using var coarse = SKImage.FromPixelCopy(new SKImageInfo(Blotches, Blotches, SKColorType.Alpha8), levels);
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        surface.Canvas.Clear();
        surface.Canvas.DrawImage(coarse, SKRect.Create(Size, Size), new SKSamplingOptions(SKCubicResampler.CatmullRom));
        return surface.Snapshot();
    }
}
