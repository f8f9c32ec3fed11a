/*
 * Fits a recorded picture into a sprite's frame once, then draws it at whatever pixel size is
 * asked for. The constructor works out a single page-to-frame matrix from the style, measuring the
 * painted area first unless the whole page is to be fitted. Rasterize and PageToFrame both go
 * through that matrix, so mapped points stay on the drawn art.
 */
using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>A recorded picture and its place in a sprite's frame, from which pixels of any size are made.</summary>
internal sealed class PlacedArt
{
    private const int ProbeSize = 192;

    private readonly SKPicture _picture;
    private readonly SpriteStyle _style;
    private readonly SKMatrix _pageToFrame;

    public PlacedArt(SKPicture picture, SpriteStyle style)
    {
        // Both sides are divisors further on, so an empty page has to stop here.
        if (picture.CullRect is not { Width: > 0, Height: > 0 })
        {
            throw new FormatException("Its page is empty.");
        }

        _picture = picture;
        _style = style;

        var art = style.Fit == ArtFit.Page ? picture.CullRect : MeasurePaintedArea(picture);
        // Padding and ink width are fractions of the frame's height; the inset leaves room for the
        // ink that Rasterize adds around the art.
        var inset = (style.Padding + style.InkWidth) * style.Size.Y;
        var room = style.Size - new Vector2(2 * inset);
        var scale = Math.Min(room.X / art.Width, room.Y / art.Height);
        var scaleX = style.Mirror ? -scale : scale;
        var y = style.Fit == ArtFit.Standing
            ? style.Size.Y - inset - art.Bottom * scale
            : style.Size.Y / 2 - art.MidY * scale;
        // Using the signed scale keeps mirrored art centred: art from 0 to 100 at -0.5 in a frame
        // 50 wide shifts by 50, so its edges land on 50 and 0.
        _pageToFrame = SKMatrix.CreateScaleTranslation(scaleX, scale, style.Size.X / 2 - art.MidX * scaleX, y);
    }

    public Vector2 PageToFrame(Vector2 fraction) =>
        _pageToFrame.MapPoint(fraction.X * _picture.CullRect.Width, fraction.Y * _picture.CullRect.Height);

    public SKImage Rasterize(SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(size.Width / _style.Size.X, size.Height / _style.Size.Y);
            canvas.Concat(_pageToFrame);
            canvas.DrawPicture(_picture);
            if (_style.InkWidth > 0)
            {
                using var pixels = bitmap.PeekPixels();
                // The mask is in bitmap pixels already and has no margin, hence the matrix reset
                // and the draw at 0, 0; DstOver then puts the ink behind the art.
                using var ink = Silhouette.Grow(pixels, _style.InkWidth * size.Height, margin: 0);
                using var paint = new SKPaint { Color = _style.Ink.ToSkia(), BlendMode = SKBlendMode.DstOver };
                canvas.ResetMatrix();
                canvas.DrawImage(ink, 0, 0, SKSamplingOptions.Default, paint);
            }
        }

        // Skia copies a picture that is declared opaque instead of blending it, which matters for backdrops.
        using var result = bitmap.PeekPixels();
        var alpha = result.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul;
        return SKImage.FromPixelCopy(info.WithAlphaType(alpha), bitmap.GetPixels());
    }

    private static SKRect MeasurePaintedArea(SKPicture picture)
    {
        var page = picture.CullRect;
        var scale = ProbeSize / Math.Max(page.Width, page.Height);
        using var probe = new SKBitmap(new SKImageInfo(ProbeSize, ProbeSize, SKColorType.Alpha8));
        using var canvas = new SKCanvas(probe);
        canvas.Clear();
        canvas.Scale(scale);
        canvas.DrawPicture(picture);

        var (left, top, right, bottom) = (ProbeSize, ProbeSize, 0, 0);
        for (var y = 0; y < ProbeSize; y++)
        {
            var row = probe.GetPixelSpan().Slice(y * ProbeSize, ProbeSize);
            // The probe has one byte of alpha per pixel, so an index in the row is an x position.
            if (row.IndexOfAnyExcept((byte)0) is >= 0 and var first)
            {
                left = Math.Min(left, first);
                right = Math.Max(right, row.LastIndexOfAnyExcept((byte)0) + 1);
                top = Math.Min(top, y);
                bottom = y + 1;
            }
        }

        // Right and bottom are exclusive, so it stays 0 only if nothing was painted. On a page 400
        // wide the scale is 0.48, and columns 48 to 95 give 100 to 200.
        return right == 0 ? page : new SKRect(left / scale, top / scale, right / scale, bottom / scale);
    }
}
