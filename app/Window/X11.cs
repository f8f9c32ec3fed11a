using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Orvane.Engine;
using SDL;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>
/// What the game does with the X client library beside SDL: the one call that SDL makes in a way that does not do for
/// the game, and the watch over a window that another program can take away.
/// </summary>
internal static unsafe partial class X11
{
    private const string Library = "libX11.so.6";

    private const int BadWindow = 3;
    private const int BadDrawable = 9;
    private const int DestroyNotify = 17;

    private static nuint _watched;
    private static volatile string? _lost;
    private static int _unexplained;

    /// <summary>
    /// Why the watched window is gone, when another program destroyed it or the connection to the X server broke;
    /// null while it is there.
    /// </summary>
    public static string? Lost => _lost;

    /// <summary>
    /// Maps and raises the window, whether or not SDL knows yet that the desktop took it off the screen. It is done on
    /// SDL's own connection, so that SDL hears of it as of any map: SDL's own restore waits for the notice itself, and
    /// with no window manager to say otherwise SDL goes on believing the window minimised, and nothing is drawn. A
    /// window that is mapped already is only raised. Nothing is done for a window that is not an X one.
    /// </summary>
    public static void Map(SDL_Window* window)
    {
        if (Find(window) is not var (display, number) || _lost is not null)
        {
            return;
        }

        _ = XMapRaised(display, number);
        _ = XFlush(display);
    }

    /// <summary>
    /// Watches the window for what would otherwise end the process on the spot: the library's own answer to an error
    /// of the server, such as a request on a window that another program destroyed, is to print it and exit, and so
    /// is its answer to a connection that broke. Here an error is only noted, a broken connection leaves every later
    /// call doing nothing, and either, or the window's destruction, makes <see cref="Lost"/> say why, so that the game
    /// can end as a close ends it. Nothing is done for a window that is not an X one.
    /// </summary>
    public static void Watch(SDL_Window* window)
    {
        if (Find(window) is not var (display, number))
        {
            return;
        }

        _watched = number;
        _ = XSetErrorHandler(&OnError);
        _ = XSetIOErrorHandler(&OnBrokenConnection);

        // Since version 1.7 of the library; before it, a broken connection still ends the process.
        var library = NativeLibrary.Load(Library);
        if (NativeLibrary.TryGetExport(library, "XSetIOErrorExitHandler", out var setExitHandler))
        {
            ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, nint, void>, nint, void>)setExitHandler)(
                display, &AfterBrokenConnection, 0);
        }

        NativeLibrary.Free(library);

        SDL_SetX11EventHook(&OnEvent, 0);
    }

    /// <summary>Says once in the log what the server refused that had nothing to do with a lost window.</summary>
    public static void LogUnexplainedErrors()
    {
        if (Interlocked.Exchange(ref _unexplained, 0) is var error and not 0 && _lost is null)
        {
            Log.Warning($"The X server refused a request of the window (error {error & 0xFF}, request {error >> 8}).");
        }
    }

    private static (nint Display, nuint Window)? Find(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() is not "x11")
        {
            return null;
        }

        var properties = SDL_GetWindowProperties(window);
        nint display;
        fixed (byte* name = SDL_PROP_WINDOW_X11_DISPLAY_POINTER)
        {
            display = SDL_GetPointerProperty(properties, name, 0);
        }

        var number = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        return display == 0 || number == 0 ? null : (display, (nuint)number);
    }

    // Called inside whatever call of the library met the error: it must make no call of the library itself.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, ErrorEvent* error)
    {
        if (error->ErrorCode is BadWindow or BadDrawable && error->ResourceId == _watched && _watched != 0)
        {
            _lost ??= "Another program destroyed the game's window";
        }
        else
        {
            _unexplained = error->ErrorCode | (error->RequestCode << 8);
        }

        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnBrokenConnection(nint display)
    {
        _lost ??= "The connection to the X server broke";
        return 0;
    }

    // Returning, unlike the library's own, leaves the connection marked dead, and every later call returns at once.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void AfterBrokenConnection(nint display, nint data) => _lost ??= "The connection to the X server broke";

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnEvent(nint data, nint report)
    {
        var destroyed = (DestroyWindowEvent*)report;
        if (destroyed->Type == DestroyNotify && destroyed->Window == _watched && _watched != 0)
        {
            _lost ??= "Another program destroyed the game's window";
        }

        return true;
    }

    [LibraryImport(Library)]
    private static partial int XMapRaised(nint display, nuint window);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    // XErrorEvent.
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    // XDestroyWindowEvent.
    [StructLayout(LayoutKind.Sequential)]
    private struct DestroyWindowEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Event;
        public nuint Window;
    }
}
