using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// What a renderer draws with. The canvas has its origin on the node and counts in the node's units, but with y
/// pointing down, as text and pictures expect: the local point (x, y) is (x, -y) on it.
/// </summary>
public sealed class DrawContext
{
    internal DrawContext(SKCanvas canvas, SKPaint paint)
    {
        Canvas = canvas;
        Paint = paint;
    }

    /// <summary>Its matrix and clip are put back after each renderer.</summary>
    public SKCanvas Canvas { get; }

    public DrawState State { get; internal set; }

    /// <summary>The one paint that is set up and handed out by <see cref="Fill"/>.</summary>
    internal SKPaint Paint { get; }

    /// <summary>How many surface pixels one of the node's units covers, along its longer axis.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var matrix = State.PixelMatrix;
            return Math.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        }
    }

    /// <summary>Counts the pictures drawn by the process.</summary>
    internal long Picture { get; set; }

    /// <summary>
    /// True when the frame before was not drawn, so nothing in this picture is known to be in motion.
    /// </summary>
    internal bool IsStill { get; set; }

    /// <summary>
    /// Set when what was drawn stands in for a better picture that a later one will show, such as a sprite stretched
    /// from the pixels of another size, so that it is not kept as a still.
    /// </summary>
    internal bool IsProvisional { get; set; }

    /// <summary>Gathers the pixels that a kept picture was drawn from, which must be kept as long as it is shown.</summary>
    internal HashSet<Raster>? Shown { get; init; }

    /// <summary>The colour as it shows under the inherited alpha and greying.</summary>
    public SKColor Resolve(Color color)
    {
        if (State.IsGreyed)
        {
            var grey = Color.Luma.R * color.R + Color.Luma.G * color.G + Color.Luma.B * color.B;
            color = new Color(grey, grey, grey, color.A);
        }

        return (color with { A = color.A * State.Alpha }).ToSkia();
    }

    /// <summary>The shared paint, set to fill in the resolved colour. Good until a paint is next asked for.</summary>
    public SKPaint Fill(Color color)
    {
        Paint.Reset();
        Paint.IsAntialias = true;
        Paint.Color = Resolve(color);
        return Paint;
    }

    /// <summary>As <see cref="Fill"/>, set to draw lines with round ends and joins.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        var paint = Fill(color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>Lays the canvas, y down, over the space that the matrix takes to surface pixels.</summary>
    internal void SetCanvasMatrix(Matrix3x2 matrix) => Canvas.SetMatrix(CanvasMatrix(matrix));

    internal static SKMatrix CanvasMatrix(Matrix3x2 matrix) =>
        new(matrix.M11, -matrix.M21, matrix.M31, matrix.M12, -matrix.M22, matrix.M32, 0, 0, 1);
}
