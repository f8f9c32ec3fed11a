using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace Orvane.Engine;

/// <summary>
/// Vector art in a frame. The art is not read until it is first needed, so a catalogue of sprites costs next to
/// nothing.
/// </summary>
public sealed class Sprite
{
    private readonly Lazy<PlacedArt?> _art;

    private Sprite(string name, Func<SKPicture> record, SpriteStyle? style)
    {
        Name = name;
        Style = style ?? SpriteStyle.Plain;
        Rasters = new RasterSet(this);
        _art = new Lazy<PlacedArt?>(() => Read(record));
    }

    public string Name { get; }

    public SpriteStyle Style { get; }

    public Vector2 Size => Style.Size;

    /// <summary>The frame round the pivot.</summary>
    public Rect Bounds => Rect.FromPivot(Style.Pivot, Style.Size);

    /// <summary>Null when the art could not be read; the sprite then draws nothing.</summary>
    internal PlacedArt? Art => _art.Value;

    internal RasterSet Rasters { get; }

    /// <param name="svg">Gives the SVG text; it may be called on any thread.</param>
    public static Sprite FromSvg(string name, Func<string> svg, SpriteStyle? style = null) =>
        new(name, () => ParseSvg(svg()), style);

    public static Sprite FromFile(string path, SpriteStyle? style = null) =>
        FromSvg(Path.GetFileName(path), () => File.ReadAllText(path), style);

    /// <summary>Art drawn in code, on a page of the given size with y pointing down.</summary>
    public static Sprite FromDrawing(string name, Vector2 page, Action<SKCanvas> draw, SpriteStyle? style = null) =>
        new(name, () => Record(page, draw), style);

    /// <summary>
    /// Where a point of the art's page, as fractions from its top left corner, lies relative to the pivot.
    /// </summary>
    public Vector2 PageToLocal(Vector2 fraction)
    {
        var inFrame = Art?.PageToFrame(fraction) ?? Size / 2;
        return new Vector2(Bounds.Min.X + inFrame.X, Bounds.Max.Y - inFrame.Y);
    }

    /// <summary>Reads the art off the frame thread, so that showing it first causes no stutter.</summary>
    public Task PrepareAsync(CancellationToken cancellation = default) =>
        _art.IsValueCreated ? Task.CompletedTask : Stage.Current.RunInBackground(() => Art).WaitAsync(cancellation);

    /// <summary>Frees the cached pixels now rather than in a while. The sprite can still be drawn.</summary>
    public void Release() => Rasters.Clear();

    /// <summary>Stretches the frame over a box given in the node's own units, multiplied by a colour.</summary>
    public void Draw(DrawContext context, Rect box, Color color, Material? material = null) =>
        SpritePainter.Draw(context, this, box, color, material);

    public override string ToString() => Name;

    private static SKPicture ParseSvg(string text)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(text) ?? throw new FormatException("It is not an SVG picture.");

        // The parser owns its picture, so the sprite records one of its own.
        return Record(new Vector2(picture.CullRect.Width, picture.CullRect.Height), page => page.DrawPicture(picture));
    }

    private static SKPicture Record(Vector2 page, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(page.X, page.Y)));
        return recorder.EndRecording();
    }

    private PlacedArt? Read(Func<SKPicture> record)
    {
        try
        {
            return new PlacedArt(record(), Style);
        }
        catch (Exception exception)
        {
            Log.Error($"The picture '{Name}' could not be read: {exception.Message}", exception);
            return null;
        }
    }
}
