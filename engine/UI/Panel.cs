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
    private PanelLook _previousLook;
    private LastLook<(Rect, Color, float, float, Color, float, Color, Vector2, Color)> _look;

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

        var radius = Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);
        if (ShadowColor.A > 0)
        {
            DrawShadow(context, box, radius);
        }

        var shape = new PanelShape(
            box.Size, radius, OutlineWidth, LipHeight,
            context.Resolve(Color), context.Resolve(OutlineColor), context.Resolve(LipColor));
        var matrix = context.State.PixelMatrix;
        var look = new PanelLook(shape, matrix.M11);
        var isUpright = matrix is { M11: > 0, M12: 0, M21: 0 } && matrix.M22 == -matrix.M11;
        var holdsStill = context.IsStill || look == _previousLook;
        _previousLook = look;
        if (isUpright && Stage.Module<PanelImages>().Find(look, mayMake: holdsStill) is { } image)
        {
            var corner = Vector2.Round(Vector2.Transform(box.At(Anchors.TopLeft), matrix));
            context.Canvas.ResetMatrix();
            context.Canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default);
        }
        else
        {
            // Traced for now, but copied from the shared pixels once it holds still.
            context.IsProvisional |= isUpright && !holdsStill;
            context.Canvas.Translate(box.Min.X, -box.Max.Y);
            shape.Draw(context.Canvas, context.Stroke(OutlineColor, OutlineWidth));
        }
    }

    protected internal override bool IsUnchanged() => _look.Keep((
        Box.Box, Color, Radius, OutlineWidth, OutlineColor, LipHeight, LipColor, ShadowOffset, ShadowColor));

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
