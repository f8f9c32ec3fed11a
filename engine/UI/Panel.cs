using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>A renderer that fills its node's box.</summary>
public abstract class BoxRenderer : Renderer
{
    public override Rect? LocalBounds => Box.Box;

    private protected UiRect Box => field ??= Node.Rect;

    protected override void OnCreate() => _ = Box;
}

/// <summary>A rounded box in the renderer's colour, with an outline, a lip along its foot and a shadow.</summary>
public sealed class Panel : BoxRenderer
{
    /// <summary>Anything over half the shorter side makes a pill.</summary>
    public float Radius { get; set; }

    /// <summary>Lies inside the box.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public float LipHeight { get; set; }

    public Color LipColor { get; set; } = Color.Black;

    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = Color.Clear;

    protected internal override void Draw(DrawContext context)
    {
        var box = Box.Box;
        if (box.IsEmpty)
        {
            return;
        }

        var canvas = context.Canvas;
        var radius = Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);
        if (ShadowColor.A > 0)
        {
            DrawShadow(context, box, radius);
        }

        // The fill reaches to the middle of the outline, so that no seam shows between them.
        var body = box.Inflate(-OutlineWidth / 2).ToCanvas();
        radius = Math.Max(0, radius - OutlineWidth / 2);
        if (LipHeight > 0)
        {
            var lip = body with { Top = Math.Max(body.Top, body.Bottom - LipHeight - 2 * radius) };
            canvas.DrawRoundRect(lip, radius, radius, context.Fill(LipColor));
        }

        if (Color.A > 0)
        {
            canvas.DrawRoundRect(body with { Bottom = body.Bottom - LipHeight }, radius, radius, context.Fill(Color));
        }

        if (OutlineWidth > 0)
        {
            canvas.DrawRoundRect(body, radius, radius, context.Stroke(OutlineColor, OutlineWidth));
        }
    }

    private void DrawShadow(DrawContext context, Rect box, float radius)
    {
        // Blending is the slow part without a GPU, so the area that the panel will cover is left out.
        var canvas = context.Canvas;
        canvas.Save();
        canvas.ClipRect(box.Inflate(-radius / 3).ToCanvas(), SKClipOperation.Difference);
        canvas.DrawRoundRect(box.Offset(ShadowOffset).ToCanvas(), radius, radius, context.Fill(ShadowColor));
        canvas.Restore();
    }
}
