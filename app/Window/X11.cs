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
    private static readonly HashSet<int> Logged = [];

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

    /// <summary>
    /// Says in the log what the server refused that had nothing to do with a lost window: each kind of refusal once,
    /// as one that comes every frame would fill the log. Called on the thread of the window.
    /// </summary>
    public static void LogUnexplainedErrors()
    {
        if (Interlocked.Exchange(ref _unexplained, 0) is var error and not 0 && _lost is null && Logged.Add(error))
        {
            Log.Warning($"The X server refused a request of the window (error {error & 0xFF}, request {error >> 8}).");
        }
    }

    /// <summary>
    /// Keeps the window of this process that has the title above the others, until disposed: a message box that
    /// came before the window of a game that was starting meanwhile would otherwise stay hidden under it where no
    /// window manager raises it. With a window manager it is asked to keep the box above as well. Null where there is
    /// no X server named to speak to.
    /// </summary>
    public static IDisposable? KeepAbove(string title)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }
            || !NativeLibrary.TryLoad(Library, typeof(X11).Assembly, null, out var library))
        {
            return null;
        }

        NativeLibrary.Free(library);
        return new Lifter(title);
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

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    private static partial int XQueryTree(
        nint display, nuint window, nuint* root, nuint* parent, nuint** children, uint* count);

    [LibraryImport(Library)]
    private static partial int XFree(void* data);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(
        nint display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        nuint* actualType, int* actualFormat, nuint* items, nuint* bytesAfter, byte** data);

    [LibraryImport(Library)]
    private static partial int XGetWindowAttributes(nint display, nuint window, WindowAttributes* attributes);

    [LibraryImport(Library)]
    private static partial int XRaiseWindow(nint display, nuint window);

    [LibraryImport(Library)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, ClientMessageEvent* e);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    /// <summary>Raises the window now and then, on a connection and a thread of its own.</summary>
    private sealed class Lifter : IDisposable
    {
        private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);

        private const int IsViewable = 2;
        private const int ClientMessage = 33;
        private const nint SubstructureRedirectAndNotify = (1 << 20) | (1 << 19);
        private const int AddState = 1;

        private readonly string _title;
        private readonly CancellationTokenSource _stop = new();
        private readonly Thread _thread;
        private nint _display;

        private readonly nint _previousHandler;

        public Lifter(string title)
        {
            _title = title;

            // A window may go between being listed and being asked about; the library would end the process for it.
            _previousHandler = XSetErrorHandler(&OnError);
            _thread = new Thread(Lift) { IsBackground = true, Name = "Box lifter" };
            _thread.Start();
        }

        public void Dispose()
        {
            _stop.Cancel();
            _thread.Join();
            if (_display != 0)
            {
                _ = XCloseDisplay(_display);
            }

            _ = XSetErrorHandler((delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int>)_previousHandler);

            _stop.Dispose();
        }

        private void Lift()
        {
            try
            {
                LiftUntilStopped();
            }
            catch (Exception error)
            {
                // The box is worth more than its place: an error here must not end the process that shows it.
                Log.Warning($"The message box cannot be kept above the other windows: {error.Message}");
            }
        }

        private void LiftUntilStopped()
        {
            // On a busy machine the server can turn a connection away now and then, as it can the box's own, which
            // SDL opens meanwhile: one refusal must not leave the box unguarded for as long as it is shown.
            while ((_display = XOpenDisplay(null)) == 0)
            {
                if (_stop.Token.WaitHandle.WaitOne(Pause))
                {
                    return;
                }
            }

            var root = XDefaultRootWindow(_display);
            (nuint Frame, nuint Box) found = (0, 0);
            do
            {
                var (windows, top) = Children(root);
                if (found.Frame == 0 || !windows.Contains(found.Frame))
                {
                    found = Find(windows);
                    if (found.Box != 0)
                    {
                        AskToKeepAbove(root, found.Box);
                    }
                }

                if (found.Frame != 0 && top != found.Frame)
                {
                    _ = XRaiseWindow(_display, found.Frame);
                }

                _ = XFlush(_display);
            }
            while (!_stop.Token.WaitHandle.WaitOne(Pause));
        }

        /// <summary>
        /// The box among the windows at the top of the tree, or in the frame that a window manager put it in. SDL
        /// names no process for it, as it does for a game's window; a box of another process is lifted as well.
        /// </summary>
        private (nuint Frame, nuint Box) Find(IEnumerable<nuint> windows)
        {
            var pid = XInternAtom(_display, "_NET_WM_PID", 0);
            var name = XInternAtom(_display, "_NET_WM_NAME", 0);
            bool IsBox(nuint window) =>
                Text(window, name) == _title && Cardinal(window, pid) is var owner
                && (owner == 0 || owner == (nuint)Environment.ProcessId);
            foreach (var window in windows)
            {
                if (IsBox(window))
                {
                    return (window, window);
                }

                if (Children(window).Windows.FirstOrDefault(IsBox) is var inside and not 0)
                {
                    return (window, inside);
                }
            }

            return (0, 0);
        }

        /// <summary>The children of a window, bottom to top, and the topmost of them that is on the screen.</summary>
        private (List<nuint> Windows, nuint Top) Children(nuint root)
        {
            nuint rootOut, parent;
            nuint* children;
            uint count;
            if (XQueryTree(_display, root, &rootOut, &parent, &children, &count) == 0)
            {
                return ([], 0);
            }

            var windows = new List<nuint>();
            nuint top = 0;
            for (var i = 0; i < count; i++)
            {
                windows.Add(children[i]);
                WindowAttributes attributes;
                if (XGetWindowAttributes(_display, children[i], &attributes) != 0 && attributes.MapState == IsViewable)
                {
                    top = children[i];
                }
            }

            if (children is not null)
            {
                _ = XFree(children);
            }

            return (windows, top);
        }

        private void AskToKeepAbove(nuint root, nuint box)
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Display = _display,
                Window = box,
                MessageType = XInternAtom(_display, "_NET_WM_STATE", 0),
                Format = 32,
            };
            message.Data[0] = AddState;
            message.Data[1] = (nint)XInternAtom(_display, "_NET_WM_STATE_ABOVE", 0);
            _ = XSendEvent(_display, root, 0, SubstructureRedirectAndNotify, &message);
        }

        private nuint Cardinal(nuint window, nuint property)
        {
            var bytes = Property(window, property, 1);
            return bytes is { Length: >= 8 } ? (nuint)BitConverter.ToUInt64(bytes) : 0;
        }

        private string? Text(nuint window, nuint property) =>
            Property(window, property, 64) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null;

        private byte[]? Property(nuint window, nuint property, nint length)
        {
            const nuint anyType = 0;
            nuint type, items, after;
            int format;
            byte* data;
            if (XGetWindowProperty(_display, window, property, 0, length, 0, anyType, &type, &format, &items, &after,
                &data) != 0 || data is null)
            {
                return null;
            }

            // Items of format 32 are held as longs.
            var size = (int)items * (format == 32 ? sizeof(nint) : format / 8);
            var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
            _ = XFree(data);
            return bytes;
        }
    }

    // XWindowAttributes, of which only the map state is read.
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        public nuint Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nuint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }

    // XClientMessageEvent, padded to the size of the XEvent union.
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public fixed long Data[5];
    }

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
