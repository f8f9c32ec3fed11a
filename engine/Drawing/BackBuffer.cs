using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// The last picture, so that only the parts of it that change need to be drawn again: kept on the screen's canvas when
/// the platform keeps it, and otherwise in memory of its own that is copied to the screen.
/// </summary>
internal sealed class BackBuffer : IDisposable
{
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private readonly HashSet<Raster> _shown = [];
    private SKBitmap? _pixels;
    private SKCanvas? _canvas;
    private SKImage? _image;
    private DrawContext? _context;
    private SKCanvas? _screen;
    private SKSizeI _screenSize;

    public SKColor ClearColor { get; private set; }

    /// <summary>Gathers the pixels that the picture was drawn from.</summary>
    public HashSet<Raster> Shown => _shown;

    /// <summary>Whether it holds a whole picture of this size.</summary>
    public bool IsWhole { get; private set; }

    /// <summary>The canvas of the next picture, which holds the last one.</summary>
    /// <param name="isKept">Whether the platform keeps the screen's picture, which is then drawn on directly.</param>
    public DrawContext Begin(DrawContext screen, SKSizeI size, bool isKept)
    {
        if (isKept)
        {
            if (_screen != screen.Canvas || _screenSize != size)
            {
                Release();
                (_screen, _screenSize) = (screen.Canvas, size);
            }

            return screen;
        }

        if (_screen is not null || _pixels?.Info.Size != size)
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
        (_screen ?? _canvas)!.Clear(color);
        _shown.Clear();
        (ClearColor, IsWhole) = (color, true);
    }

    /// <summary>Copies the picture onto the screen, unless it was drawn there.</summary>
    public void DrawOn(SKCanvas canvas, long picture)
    {
        if (_screen is null)
        {
            if (_image is null)
            {
                using var pixels = _pixels!.PeekPixels();
                _image = SKImage.FromPixels(pixels);
            }

            canvas.ResetMatrix();
            canvas.DrawImage(_image, 0, 0, SKSamplingOptions.Default, Copy);
        }

        Keep(picture);
    }

    /// <summary>Counts what is in the picture as drawn in this one, or its pixels would be freed while it is seen.</summary>
    public void Keep(long picture)
    {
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
        (_image, _canvas, _pixels, _context, _screen) = (null, null, null, null, null);
    }
}
