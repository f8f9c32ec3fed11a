/*
 * Rasterises an SVG file into a square bitmap with Render, which Apply then hands to SDL as a
 * window's icon.
 */
using Orvane.Engine;
using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Orvane.Desktop;

internal static unsafe class WindowIcon
{
    private const int Size = 128;

    /// <summary>Null, and a warning in the log, if the picture cannot be read.</summary>
    public static SKBitmap? Render(string svgPath)
    {
        using var svg = new SKSvg();
        try
        {
            var picture = svg.Load(svgPath) ?? throw new InvalidDataException("It holds no picture.");
            var icon = new SKBitmap(Size, Size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
            using var canvas = new SKCanvas(icon);
            canvas.Clear();
            // One factor for both axes keeps the proportions: a 256 by 128 picture is scaled by
            // 0.5 to 128 by 64.
            canvas.Scale(Size / Math.Max(picture.CullRect.Width, picture.CullRect.Height));
            canvas.DrawPicture(picture);
            return icon;
        }
        catch (Exception error)
        {
            Log.Warning($"The icon '{svgPath}' cannot be read. {error.Message}");
            return null;
        }
    }

    public static void Apply(SDL_Window* window, SKBitmap icon)
    {
        // SDL names the channels from the high bits of a 32-bit value, Skia by byte order, so on
        // little-endian machines both mean B, G, R, A in memory.
        const SDL_PixelFormat bgra = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        // The surface borrows the bitmap's pixels, so the icon must stay undisposed until the
        // surface is destroyed.
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, bgra, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
