using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Where a sprite drawn one to one lies: its size and upper left corner in surface pixels, and its flips.</summary>
internal readonly record struct Placement(SKSizeI Size, int Left, int Top, bool FlipX, bool FlipY);

/// <summary>Puts a sprite's pixels on the canvas, with its colour and material.</summary>
internal static class SpritePainter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    /// <param name="isFleeting">
    /// For the likes of particles, whose many sizes do not deserve pixels of their own.
    /// </param>
    public static void Draw(
        DrawContext context, Sprite sprite, Rect box, Color color, Material? material, bool isFleeting = false)
    {
        var canvas = context.Canvas;
        var matrix = canvas.TotalMatrix;
        var size = box.Size * new Vector2(
            float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY));
        var wantsExact = !isFleeting && matrix is { SkewX: 0, SkewY: 0 };
        if (size is not { X: >= 0.5f, Y: >= 0.5f } || color.A <= 0 || material is { Dissolve: >= 1 }
            || sprite.Rasters.For(size, context, wantsExact) is not { } raster)
        {
            return;
        }

        var saved = canvas.Save();
        var target = box.ToCanvas();
        var sampling = raster.Size.Height > 2 * size.Y ? Shrunk : Smooth;
        if (wantsExact && Place(matrix, box) is { } placement && raster.Size == placement.Size)
        {
            target = SnapToPixels(canvas, placement);
            sampling = SKSamplingOptions.Default;
        }
        else if (isFleeting && material is null && TurnedCopy(matrix, target, raster) is { } turn)
        {
            // So many come and go so quickly that the nearest of the copies turned beforehand looks the same.
            canvas.SetMatrix(turn.Upright);
            (raster, target) = (turn.Raster, turn.Target);
        }

        if (material is { Dissolve: > 0 })
        {
            canvas.SaveLayer(WithRoomForOutline(target), null);
        }

        if (material is { OutlineAlpha: > 0, OutlineWidth: > 0 })
        {
            var outline = raster.Outline(
                material.OutlineWidth * raster.Size.Height, context.Resolve(material.OutlineColor).WithAlpha(255));
            var margin = (outline.Width - raster.Size.Width) / 2f;
            var outer = SKRect.Inflate(
                target, margin * target.Width / raster.Size.Width, margin * target.Height / raster.Size.Height);
            var alpha = material.OutlineAlpha * material.OutlineColor.A * color.A;
            canvas.DrawImage(outline, outer, sampling, ImagePaint(context, alpha));
        }

        var image = raster.Image;
        var paint = ImagePaint(context, color.A);
        if (ColorFilters.Recolor(color, material, context.State.IsGreyed) is { } filter)
        {
            (image, paint.ColorFilter) = raster.IsWorthRecoloring ? (raster.Recolored(filter), null) : (image, filter);
        }

        canvas.DrawImage(image, target, sampling, paint);
        if (material is { Dissolve: > 0 })
        {
            paint.Reset();
            paint.BlendMode = SKBlendMode.DstIn;
            paint.ColorFilter = ColorFilters.AlphaAbove(material.Dissolve);
            canvas.DrawImage(DissolveNoise.Image, WithRoomForOutline(target), Smooth, paint);
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// For pixels that the matrix turns, without slanting or stretching them one way more than the other: the copy
    /// turned to the nearest step, the upright matrix and the box to draw it with. Null for any other matrix.
    /// </summary>
    private static (Raster Raster, SKMatrix Upright, SKRect Target)? TurnedCopy(SKMatrix m, SKRect box, Raster raster)
    {
        if ((m.SkewX == 0 && m.SkewY == 0) || m.Persp0 != 0 || m.Persp1 != 0)
        {
            return null;
        }

        // Turned, and mirrored top to bottom where the determinant is negative: a c, b d is then s cos, s sin, s sin,
        // -s cos, and otherwise s cos, -s sin, s sin, s cos.
        var (a, b, c, d) = (m.ScaleX, m.SkewY, m.SkewX, m.ScaleY);
        var determinant = (a * d) - (b * c);
        var isMirrored = determinant < 0;
        var scale = MathF.Sqrt(MathF.Abs(determinant));
        var tolerance = scale * 0.01f;
        if (Math.Abs(a - (isMirrored ? -d : d)) > tolerance || Math.Abs(b - (isMirrored ? c : -c)) > tolerance)
        {
            return null;
        }

        // A mirror and then a turn draw the same as the opposite turn and then the mirror.
        var turns = MathF.Atan2(b, a) / MathF.Tau * (isMirrored ? -1 : 1);
        var step = (((int)MathF.Round(turns * Raster.TurnSteps) % Raster.TurnSteps) + Raster.TurnSteps) % Raster.TurnSteps;
        var turned = raster.Turned(step);
        var centre = m.MapPoint(box.MidX, box.MidY);
        var pixels = scale * box.Width / raster.Size.Width;
        var half = turned.Size.Width / 2f;
        return (
            turned,
            SKMatrix.CreateScaleTranslation(pixels, isMirrored ? -pixels : pixels, centre.X, centre.Y),
            new SKRect(-half, -half, half, half));
    }

    private static SKRect WithRoomForOutline(SKRect box) => SKRect.Inflate(box, box.Height / 8, box.Height / 8);

    private static SKPaint ImagePaint(DrawContext context, float alpha)
    {
        var paint = context.Fill(Color.White with { A = alpha });
        paint.IsAntialias = false;
        return paint;
    }

    /// <summary>
    /// The whole pixels that the box covers under an upright matrix, where a sprite of that size is drawn one to one;
    /// null when the matrix turns or slants.
    /// </summary>
    public static Placement? Place(SKMatrix matrix, Rect box)
    {
        if (matrix is not { SkewX: 0, SkewY: 0 })
        {
            return null;
        }

        var onSurface = matrix.MapRect(box.ToCanvas());
        return new Placement(
            RasterSet.WholePixels(box.Size * new Vector2(Math.Abs(matrix.ScaleX), Math.Abs(matrix.ScaleY))),
            (int)MathF.Floor(onSurface.Left + 0.5f),
            (int)MathF.Floor(onSurface.Top + 0.5f),
            matrix.ScaleX < 0,
            matrix.ScaleY < 0);
    }

    /// <summary>Lines the canvas up with the surface's pixels, keeping any flip, and gives the box to draw into.</summary>
    private static SKRect SnapToPixels(SKCanvas canvas, Placement placement)
    {
        var (size, flipX, flipY) = (placement.Size, placement.FlipX, placement.FlipY);
        canvas.SetMatrix(SKMatrix.CreateScaleTranslation(
            flipX ? -1 : 1,
            flipY ? -1 : 1,
            placement.Left + (flipX ? size.Width : 0),
            placement.Top + (flipY ? size.Height : 0)));
        return SKRect.Create(size.Width, size.Height);
    }
}
