using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>A native window and a way to get pictures into it.</summary>
internal abstract unsafe class WindowSurface(SDL_Window* window) : IDisposable
{
    private const int ComfortableWidth = 1280;

    public SDL_Window* Window { get; } = window;

    public abstract string Description { get; }

    /// <summary>The surface of the next picture, as large as the window is now.</summary>
    public abstract SKSurface Acquire();

    /// <summary>Whether <see cref="Acquire"/> gives a surface that still holds the picture drawn on it last.</summary>
    public virtual bool KeepsPicture => false;

    /// <summary>Shows what was drawn: all of it, or only the pixels of a region, where the surface can.</summary>
    public abstract void Present(SKRegion? changed);

    public virtual void Dispose() => SDL_DestroyWindow(Window);

    /// <summary>A hidden window that takes most of the display, or null.</summary>
    protected static SDL_Window* CreateWindow(string title, SDL_WindowFlags flags)
    {
        SDL_Rect display;
        var widest = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display)
            ? Math.Min(display.w, display.h * 16 / 9)
            : ComfortableWidth;
        var width = Math.Max(widest * 5 / 6, Math.Min(widest, ComfortableWidth));
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(title, width, width * 9 / 16, flags);
    }
}
