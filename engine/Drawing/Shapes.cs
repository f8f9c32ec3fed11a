using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>A shape filled with <see cref="Renderer.Color"/>, with an optional line along its edge.</summary>
public abstract class Shape(float width, float height) : Renderer
{
    private LastLook<(Vector2, Vector2, Color, Color, float, float)> _look;

    public Vector2 Size { get; set; } = new(width, height);

    /// <summary>The point of the shape's box that lies on the node; (0, 0) is the lower left corner.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Color StrokeColor { get; set; } = Color.Black;

    public float StrokeWidth { get; set; }

    public override Rect? LocalBounds => Rect.FromPivot(Pivot, Size).Inflate(StrokeWidth / 2);

    protected internal override void Draw(DrawContext context)
    {
        var box = Rect.FromPivot(Pivot, Size).ToCanvas();
        if (Color.A > 0)
        {
            Trace(context.Canvas, box, context.Fill(Color));
        }

        if (StrokeWidth > 0)
        {
            Trace(context.Canvas, box, context.Stroke(StrokeColor, StrokeWidth));
        }
    }

    /// <summary>What else the traced outline depends on.</summary>
    private protected virtual float Rounding => 0;

    protected internal override bool IsUnchanged() =>
        _look.Keep((Size, Pivot, Color, StrokeColor, StrokeWidth, Rounding));

    protected abstract void Trace(SKCanvas canvas, SKRect box, SKPaint paint);
}

public sealed class BoxShape(float width, float height) : Shape(width, height)
{
    public float CornerRadius { get; set; }

    private protected override float Rounding => CornerRadius;

    protected override void Trace(SKCanvas canvas, SKRect box, SKPaint paint) =>
        canvas.DrawRoundRect(box, CornerRadius, CornerRadius, paint);
}

public sealed class EllipseShape(float width, float height) : Shape(width, height)
{
    protected override void Trace(SKCanvas canvas, SKRect box, SKPaint paint) => canvas.DrawOval(box, paint);
}

/// <summary>A line with round ends through points given in the node's own units.</summary>
public sealed class LineRenderer(params IEnumerable<Vector2> points) : Renderer
{
    public List<Vector2> Points { get; } = [.. points];

    public float Width { get; set; } = 0.05f;

    protected internal override void Draw(DrawContext context)
    {
        var paint = context.Stroke(Color, Width);
        for (var i = 1; i < Points.Count; i++)
        {
            context.Canvas.DrawLine(Points[i - 1].X, -Points[i - 1].Y, Points[i].X, -Points[i].Y, paint);
        }
    }
}
