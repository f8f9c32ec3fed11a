using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>Draws in memory, for machines without OpenGL.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : WindowSurface(window)
{
    private const SDL_PixelFormat Bgrx = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    // Past this many, each costs the display more than the pixels between them would.
    private const int MostBoxes = 32;

    private (nint Pixels, int Width, int Height) _drawnOn;
    private SDL_Surface* _staging;
    private SKSurface? _surface;

    public override string Description => "the CPU";

    public static CpuSurface Open(string title)
    {
        // Or SDL would try OpenGL again, reopening the window for each attempt. The other drivers cannot do without.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        var window = CreateWindow(title, 0);
        return window is null
            ? throw new StartupException($"The window cannot be opened: {SDL_GetError()}.")
            : new CpuSurface(window);
    }

    public override SKSurface Acquire()
    {
        var target = SDL_GetWindowSurface(Window);
        if (target is null)
        {
            throw new InvalidOperationException($"The window cannot be drawn on: {SDL_GetError()}.");
        }

        if (_surface is null || _drawnOn != (target->pixels, target->w, target->h))
        {
            ReleaseSurface();
            _drawnOn = (target->pixels, target->w, target->h);

            // Nearly every window can be drawn into directly. The others get a converted copy.
            if (target->format is not (Bgrx or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
            {
                target = _staging = SDL_CreateSurface(target->w, target->h, Bgrx);
            }

            var info = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = SKSurface.Create(info, target->pixels, target->pitch);
        }

        return _surface;
    }

    // The pixels stay where they were drawn until they are drawn over.
    public override bool KeepsPicture => true;

    public override void Present(SKRegion? changed)
    {
        var target = SDL_GetWindowSurface(Window);
        var boxes = changed is null || target is null ? [] : Boxes(changed, new SKRectI(0, 0, target->w, target->h));
        if (_staging is not null)
        {
            if (changed is null)
            {
                SDL_BlitSurface(_staging, null, target, null);
            }

            foreach (var box in boxes)
            {
                var area = box;
                SDL_BlitSurface(_staging, &area, target, &area);
            }
        }

        if (changed is null)
        {
            SDL_UpdateWindowSurface(Window);
        }
        else
        {
            fixed (SDL_Rect* first = boxes)
            {
                SDL_UpdateWindowSurfaceRects(Window, first, boxes.Length);
            }
        }
    }

    /// <summary>The region as rectangles, or as the one that holds them all where there would be too many.</summary>
    private static SDL_Rect[] Boxes(SKRegion region, SKRectI window)
    {
        List<SDL_Rect> boxes = [];
        using var iterator = region.CreateRectIterator();
        while (iterator.Next(out var box))
        {
            if (SKRectI.Intersect(box, window) is { IsEmpty: false } inside)
            {
                boxes.Add(Rect(inside));
            }
        }

        return boxes.Count <= MostBoxes ? [.. boxes] : [Rect(SKRectI.Intersect(region.Bounds, window))];

        static SDL_Rect Rect(SKRectI box) => new() { x = box.Left, y = box.Top, w = box.Width, h = box.Height };
    }

    public override void Dispose()
    {
        ReleaseSurface();
        base.Dispose();
    }

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_staging);
        _staging = null;
    }
}
