using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>Draws in memory, for machines without OpenGL.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : WindowSurface(window)
{
    private const SDL_PixelFormat Bgrx = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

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

    public override void Present()
    {
        if (_staging is not null)
        {
            SDL_BlitSurface(_staging, null, SDL_GetWindowSurface(Window), null);
        }

        SDL_UpdateWindowSurface(Window);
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
