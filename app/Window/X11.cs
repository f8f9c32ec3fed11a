using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>The one call of the X client library that SDL makes in a way that does not do for the game.</summary>
internal static unsafe partial class X11
{
    private const string Library = "libX11.so.6";

    /// <summary>
    /// Maps and raises the window, whether or not SDL knows yet that the desktop took it off the screen. It is done on
    /// SDL's own connection, so that SDL hears of it as of any map: SDL's own restore waits for the notice itself, and
    /// with no window manager to say otherwise SDL goes on believing the window minimised, and nothing is drawn. A
    /// window that is mapped already is only raised. Nothing is done for a window that is not an X one.
    /// </summary>
    public static void Map(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() is not "x11")
        {
            return;
        }

        var properties = SDL_GetWindowProperties(window);
        nint display;
        fixed (byte* name = SDL_PROP_WINDOW_X11_DISPLAY_POINTER)
        {
            display = SDL_GetPointerProperty(properties, name, 0);
        }

        var number = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || number == 0)
        {
            return;
        }

        _ = XMapRaised(display, (nuint)number);
        _ = XFlush(display);
    }

    [LibraryImport(Library)]
    private static partial int XMapRaised(nint display, nuint window);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);
}
