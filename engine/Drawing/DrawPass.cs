using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// Sorts the running renderers into their layers and draws them back to front. Without a graphics card the picture is
/// kept, and only where something changed since the last one is it drawn again.
/// </summary>
internal sealed class DrawPass : IDisposable
{
    // Past this share of the window, clipping to the changes saves less than it costs.
    private const float MostChanged = 0.7f;

    private static long _pictures;

    private readonly List<Entry>[] _layers = [.. Enum.GetValues<Layer>().Select(_ => new List<Entry>())];
    private readonly SKPaint _paint = new();
    private readonly BackBuffer _back = new();
    private readonly SKRegion _changed = new();
    private List<Entry> _entries = [];
    private List<Entry> _drawn = [];

    // Where each renderer of the last picture was, and which of them are in this one.
    private readonly Dictionary<Renderer, int> _lastIndex = new(ReferenceEqualityComparer.Instance);
    private readonly List<bool> _kept = [];
    private DrawContext? _context;
    private (SKCanvas Canvas, SKSizeI Size, SKColor Clear)? _cardPicture;
    private Rect _surface;
    private long? _lastFrame;

    /// <summary>Draws the picture, and gives what changed since the last, as <see cref="IPlatform.EndDraw"/> takes it.</summary>
    public SKRegion? Draw(SKCanvas canvas, Node top)
    {
        if (_context?.Canvas != canvas)
        {
            _context = new DrawContext(canvas, _paint) { Shown = _back.Shown };
        }

        _context.Picture = ++_pictures;
        _context.IsStill = _lastFrame != Time.Frame - 1;
        _lastFrame = Time.Frame;
        _surface = new Rect(Vector2.Zero, Screen.PixelSize);
        Collect(top, Layer.Body, Camera.Main.PixelMatrix, new DrawState { Alpha = 1, Clip = _surface });
        foreach (var layer in _layers)
        {
            _entries.AddRange(layer);
            layer.Clear();
        }

        var clearColor = Camera.Main.ClearColor.ToSkia();
        var changed = canvas.Context is null ? DrawChanges(canvas, clearColor) : DrawWhole(canvas, clearColor);
        (_drawn, _entries) = (_entries, _drawn);
        _entries.Clear();
        RasterSet.Sweep(_pictures);
        return changed;
    }

    public void Dispose()
    {
        _back.Dispose();
        _changed.Dispose();
        _paint.Dispose();
    }

    /// <summary>On a graphics card: the whole picture again, unless it would be the one shown.</summary>
    private SKRegion? DrawWhole(SKCanvas canvas, SKColor clearColor)
    {
        // Its memory is better spent on other things than a copy of the picture.
        _back.Forget();
        var size = new SKSizeI((int)_surface.Width, (int)_surface.Height);
        var isLost = Stage.Current.Platform.TakeLostPicture();
        var isWhole = FindChanges(isLost || _cardPicture != (canvas, size, clearColor));
        if (!isWhole && _changed.IsEmpty)
        {
            return _changed;
        }

        _cardPicture = (canvas, size, clearColor);
        canvas.Clear(clearColor);
        DrawRange(_context!, null);
        return null;
    }

    /// <summary>On the processor: only what changed, into the picture kept from the last time.</summary>
    private SKRegion? DrawChanges(SKCanvas canvas, SKColor clearColor)
    {
        _cardPicture = null;
        var size = new SKSizeI((int)_surface.Width, (int)_surface.Height);
        var isKept = Stage.Current.Platform.KeepsPicture;
        var context = _back.Begin(_context!, size, isKept);
        var isWhole = FindChanges(!_back.IsWhole || _back.ClearColor != clearColor);
        if (isWhole)
        {
            _back.Clear(clearColor);
            DrawRange(context, null);
        }
        else if (_changed.IsEmpty)
        {
            // The picture shown is this one already.
            _back.Keep(_pictures);
            return _changed;
        }
        else
        {
            _back.Change();
            context.Canvas.Save();
            context.Canvas.ClipRegion(_changed);
            context.Canvas.Clear(clearColor);
            DrawRange(context, _changed);
            context.Canvas.Restore();
        }

        _back.DrawOn(canvas, _pictures);
        return isWhole || !isKept ? null : _changed;
    }

    /// <summary>
    /// Gathers where the picture differs from the last one: the old and new places of every renderer that is not the
    /// same, in the same state, as the one drawn there, and the places of those that came and went. Every renderer is
    /// asked, so that each compares with the picture before. True when it all has to be drawn again.
    /// </summary>
    private bool FindChanges(bool isWhole)
    {
        _changed.SetEmpty();
        _lastIndex.Clear();
        CollectionsMarshal.SetCount(_kept, _drawn.Count);
        CollectionsMarshal.AsSpan(_kept).Clear();
        var most = MostChanged * _surface.Width * _surface.Height;
        var (area, previous) = (0f, -1);
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i] with { Footprint = Footprint(_entries[i]) };
            _entries[i] = entry;
            var isUnchanged = entry.Renderer.IsUnchanged();
            if (isWhole)
            {
                continue;
            }

            var index = LastIndexOf(entry.Renderer, previous + 1);
            if (index < 0)
            {
                area += Change(entry.Footprint);
                continue;
            }

            // Those that stay must keep their order, or what covers what could change anywhere.
            if (index < previous)
            {
                isWhole = true;
                continue;
            }

            (previous, _kept[index]) = (index, true);
            var last = _drawn[index];
            if (!isUnchanged || !entry.Continues(last))
            {
                _changed.Op(entry.Footprint, SKRegionOperation.Union);
                _changed.Op(last.Footprint, SKRegionOperation.Union);
                area += Area(SKRectI.Union(entry.Footprint, last.Footprint));
            }
        }

        for (var i = 0; i < _drawn.Count && !isWhole; i++)
        {
            if (!_kept[i])
            {
                area += Change(_drawn[i].Footprint);
            }
        }

        // The sum counts overlaps more than once; the region itself is only measured when it might matter.
        return isWhole || (area > most && Area(_changed) > most);
    }

    /// <summary>Adds the box to the changes, and gives its area.</summary>
    private float Change(SKRectI box)
    {
        _changed.Op(box, SKRegionOperation.Union);
        return Area(box);
    }

    /// <summary>Where the renderer was in the last picture, looked for first where it would be in the same order.</summary>
    private int LastIndexOf(Renderer renderer, int expected)
    {
        if (expected < _drawn.Count && ReferenceEquals(_drawn[expected].Renderer, renderer))
        {
            return expected;
        }

        if (_lastIndex.Count == 0)
        {
            for (var i = 0; i < _drawn.Count; i++)
            {
                _lastIndex[_drawn[i].Renderer] = i;
            }
        }

        return _lastIndex.GetValueOrDefault(renderer, -1);
    }

    private static float Area(SKRectI box) => (float)box.Width * box.Height;

    private static float Area(SKRegion region)
    {
        var area = 0f;
        using var boxes = region.CreateRectIterator();
        while (boxes.Next(out var box))
        {
            area += Area(box);
        }

        return area;
    }

    /// <summary>The surface pixels that a renderer may draw on, rounded out.</summary>
    private SKRectI Footprint(Entry entry)
    {
        var box = entry.State.Clip;
        if (entry.Renderer.PixelBounds(entry.State) is { } bounds)
        {
            box = box.Intersect(bounds);
        }

        return box.IsEmpty
            ? SKRectI.Empty
            : new SKRectI(
                (int)MathF.Floor(box.Min.X) - 1, (int)MathF.Floor(box.Min.Y) - 1,
                (int)MathF.Ceiling(box.Max.X) + 1, (int)MathF.Ceiling(box.Max.Y) + 1);
    }

    /// <summary>Draws the renderers of this picture, or only those that reach into a region.</summary>
    private void DrawRange(DrawContext context, SKRegion? within)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (within is not null && !within.Intersects(entry.Footprint))
            {
                continue;
            }

            context.State = entry.State;
            context.IsProvisional = false;
            DrawOne(entry.Renderer, context);
            _entries[i] = entry with { IsProvisional = context.IsProvisional };
        }
    }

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
                _layers[(int)layer].Add(new Entry(renderer, state));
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
                && !clip.Overlaps(bounds.Transform(matrix).Inflate(Renderer.Overhang)))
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
            context.IsProvisional = true;
            Guard.Report(exception, renderer);
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    /// <param name="Footprint">The surface pixels that it may have drawn on.</param>
    /// <param name="IsProvisional">Whether what it drew is to be replaced by a better picture.</param>
    private readonly record struct Entry(
        Renderer Renderer, DrawState State, SKRectI Footprint = default, bool IsProvisional = false)
    {
        /// <summary>
        /// Whether it is the same renderer in a state that draws the same, where the last one was drawn for good.
        /// </summary>
        public bool Continues(Entry last) =>
            ReferenceEquals(Renderer, last.Renderer) && !last.IsProvisional
            && State.Alpha == last.State.Alpha && State.IsGreyed == last.State.IsGreyed && State.Clip == last.State.Clip
            && (State.PixelMatrix == last.State.PixelMatrix
                || (Footprint.IsEmpty == last.Footprint.IsEmpty
                    && Renderer.DrawsAlike(last.State.PixelMatrix, State.PixelMatrix)));
    }
}
