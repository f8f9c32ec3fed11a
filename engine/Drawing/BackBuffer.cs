using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// The last picture, kept in memory of its own so that only the parts of it that change need to be drawn again.
/// </summary>
internal sealed class BackBuffer : IDisposable
{
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private readonly HashSet<Raster> _shown = [];
    private SKBitmap? _pixels;
    private SKCanvas? _canvas;
    private SKImage? _image;
    private DrawContext? _context;

    public SKColor ClearColor { get; private set; }

    /// <summary>Whether it holds a whole picture of this size.</summary>
    public bool IsWhole { get; private set; }

    /// <summary>The canvas of the next picture, which holds the last one.</summary>
    public DrawContext Begin(DrawContext screen, SKSizeI size)
    {
        if (_pixels?.Info.Size != size)
        {
            Release();
            _pixels = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            _canvas = new SKCanvas(_pixels);
            _context = new DrawContext(_canvas, screen.Paint) { Shown = _shown };
        }

        _context!.Picture = screen.Picture;
        _context.IsStill = screen.IsStill;
        return _context;
    }

    /// <summary>Says that the pixels are about to change.</summary>
    public void Change()
    {
        // An image over pixels is only good while they do not change.
        _image?.Dispose();
        _image = null;
    }

    /// <summary>Starts a picture that is drawn whole.</summary>
    public void Clear(SKColor color)
    {
        Change();
        _canvas!.Clear(color);
        _shown.Clear();
        (ClearColor, IsWhole) = (color, true);
    }

    /// <summary>Copies the picture onto the screen.</summary>
    public void DrawOn(SKCanvas canvas, long picture)
    {
        if (_image is null)
        {
            using var pixels = _pixels!.PeekPixels();
            _image = SKImage.FromPixels(pixels);
        }

        canvas.ResetMatrix();
        canvas.DrawImage(_image, 0, 0, SKSamplingOptions.Default, Copy);

        // What is still in the picture counts as drawn, or its pixels would be freed while it is seen.
        foreach (var raster in _shown)
        {
            raster.LastUsed = picture;
        }
    }

    /// <summary>Forgets the picture, so that the next is drawn whole.</summary>
    public void Forget()
    {
        IsWhole = false;
        _shown.Clear();
    }

    public void Dispose() => Release();

    private void Release()
    {
        Forget();
        _image?.Dispose();
        _canvas?.Dispose();
        _pixels?.Dispose();
        (_image, _canvas, _pixels, _context) = (null, null, null, null);
    }
}
