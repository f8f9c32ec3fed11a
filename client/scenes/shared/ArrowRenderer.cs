using SkiaSharp;

namespace Orvane.Client.Match;

/// <summary>An arc of crawling dots with a head at its end. Its node must stand at the world's origin.</summary>
public sealed class ArrowRenderer : Renderer
{
    private const float DotRadius = 0.055f;
    private const float EdgeWidth = 0.028f;
    private const float HeadLength = 0.3f;

    public Vector2 Start { get; set; }

    public Vector2 End { get; set; }

    /// <summary>How far the middle of the arc rises over the straight line.</summary>
    public float Height { get; set; } = 0.5f;

    /// <summary>The distance between two dots.</summary>
    public float SegmentLength { get; set; } = 0.5f;

    /// <summary>In dots a second.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>How far before the end the dots are gone.</summary>
    public float FadeDistance { get; set; } = 0.35f;

    private Color Edge => Color.R < 0.5f ? Theme.White : Theme.Ink;

    public void SetTarget(Vector2 from, Vector2 to) => (Start, End) = (from, to);

    protected override void Draw(DrawContext context)
    {
        var chord = Vector2.Distance(Start, End);
        // The canvas is turned so that the chord runs along x and the arc bulges towards negative y.
        var canvas = context.Canvas;
        canvas.Translate(Start.X, -Start.Y);
        canvas.RotateRadians(-MathF.Atan2(End.Y - Start.Y, End.X - Start.X));
        canvas.Scale(1, End.X < Start.X ? -1 : 1);

        // The arc through both ends with this height, which may take more than half its circle: with both ends in one
        // place it is the whole circle. A height of nothing would divide by zero.
        var height = Math.Max(Height, 0.001f);
        var radius = height / 2 + chord * chord / (8 * height);
        var halfAngle = MathF.Acos((radius - height) / radius);
        var dotted = 2 * halfAngle * radius - FadeDistance;
        for (var along = Time.Now * Speed % 1 * SegmentLength; along < dotted; along += SegmentLength)
        {
            var angle = (float)along / radius - halfAngle;
            var x = chord / 2 + radius * MathF.Sin(angle);
            var y = 2 * radius * MathF.Pow(MathF.Sin(angle / 2), 2) - height;
            var size = Math.Min(1, (float)Math.Min(along, dotted - along) / (SegmentLength / 2));
            canvas.DrawCircle(x, y, size * (DotRadius + EdgeWidth), context.Fill(Edge));
            canvas.DrawCircle(x, y, size * DotRadius, context.Fill(Color));
        }

        canvas.Translate(chord, 0);
        canvas.RotateRadians(halfAngle);
        DrawHead(context);
    }

    private void DrawHead(DrawContext context)
    {
        using var head = new SKPathBuilder();
        head.MoveTo(0, 0);
        head.LineTo(-HeadLength, -0.16f);
        head.LineTo(-HeadLength * 0.75f, 0);
        head.LineTo(-HeadLength, 0.16f);
        head.Close();
        using var path = head.Detach();
        context.Canvas.DrawPath(path, context.Stroke(Edge, 4 * EdgeWidth));
        context.Canvas.DrawPath(path, context.Stroke(Color, 2 * EdgeWidth));
        context.Canvas.DrawPath(path, context.Fill(Color));
    }
}
