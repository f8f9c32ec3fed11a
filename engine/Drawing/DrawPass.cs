using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Sorts the running renderers into their layers and draws them back to front.</summary>
internal sealed class DrawPass : IDisposable
{
    // Outlines and shadows reach past a renderer's bounds; this share of the window's height is allowed for them.
    private const float Overhang = 0.04f;

    private static long _pictures;

    private readonly List<(Renderer Renderer, DrawState State)>[] _layers =
        [.. Enum.GetValues<Layer>().Select(_ => new List<(Renderer, DrawState)>())];

    private readonly SKPaint _paint = new();
    private DrawContext? _context;
    private Rect _surface;
    private long? _lastFrame;

    public void Draw(SKCanvas canvas, Node top)
    {
        if (_context?.Canvas != canvas)
        {
            _context = new DrawContext(canvas, _paint);
        }

        _context.Picture = ++_pictures;
        _context.IsStill = _lastFrame != Time.Frame - 1;
        _lastFrame = Time.Frame;
        _surface = new Rect(Vector2.Zero, Screen.PixelSize);
        Collect(top, Layer.Body, Camera.Main.PixelMatrix, new DrawState { Alpha = 1, Clip = _surface });

        canvas.Clear(Camera.Main.ClearColor.ToSkia());
        foreach (var layer in _layers)
        {
            foreach (var (renderer, state) in layer)
            {
                _context.State = state;
                DrawOne(renderer, _context);
            }

            layer.Clear();
        }

        RasterSet.Sweep(_pictures);
    }

    public void Dispose() => _paint.Dispose();

    private void Collect(Node node, Layer layer, Matrix3x2 view, DrawState state)
    {
        if (!node.IsActiveInScene || node.Scale.X == 0 || node.Scale.Y == 0)
        {
            return;
        }

        layer = node.LayerUnder(layer);
        view = node.IsScreenRoot ? Screen.PixelMatrix : view;
        state.PixelMatrix = node.Matrix * view;

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawScope scope and Component { IsRunning: true })
            {
                scope.Apply(ref state);
            }
        }

        if (state.Alpha <= 0 || state.Clip.IsEmpty)
        {
            return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { IsRunning: true } renderer)
            {
                _layers[(int)layer].Add((renderer, state));
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Collect(node.Children[i], layer, view, state);
        }
    }

    private void DrawOne(Renderer renderer, DrawContext context)
    {
        var (canvas, clip, matrix) = (context.Canvas, context.State.Clip, context.State.PixelMatrix);
        var saved = canvas.Save();
        try
        {
            if (renderer.LocalBounds is { } bounds
                && !clip.Overlaps(bounds.Transform(matrix).Inflate(Overhang * _surface.Height)))
            {
                return;
            }

            if (clip != _surface)
            {
                canvas.ClipRect(new SKRect(clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y));
            }

            context.SetCanvasMatrix(matrix);
            renderer.Draw(context);
        }
        catch (Exception exception)
        {
            Guard.Report(exception, renderer);
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }
}
