/*
 * Calls libX11 directly to test whether a display accepts connections and to send a window a close
 * request. Both public methods open a connection of their own and close it before they return, so
 * no state is kept between calls. VirtualDisplay polls the test while its server starts up.
 */
using System.Runtime.InteropServices;

namespace Orvane.Smoke;

/// <summary>The few calls of the X client library that xdotool does not make for us.</summary>
internal static unsafe partial class X11
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const long NoEventMask = 0;

    /// <summary>Whether an X server answers on the display.</summary>
    public static bool Answers(string display)
    {
        // A failed connection comes back as a zero pointer, not an exception, so this can be
        // polled before the server is ready.
        var connection = XOpenDisplay(display);
        if (connection == 0)
        {
            return false;
        }

        _ = XCloseDisplay(connection);
        return true;
    }

    /// <summary>Asks the window to close, as a window manager's close button does.</summary>
    public static void RequestClose(string display, ulong window)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0)
        {
            throw new InvalidOperationException($"No X server answers on {display}.");
        }

        try
        {
            // Atom numbers belong to the running server, so they are looked up by name on each
            // request. The final 0 creates an atom that does not exist yet.
            var protocols = XInternAtom(connection, "WM_PROTOCOLS", 0);
            var delete = XInternAtom(connection, "WM_DELETE_WINDOW", 0);
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Display = connection,
                Window = window,
                MessageType = protocols,
                Format = 32,
            };
            // Format 32 data is passed as C longs, 64 bits wide here, hence the long array.
            message.Data[0] = (long)delete;
            // With an empty event mask, the event goes to the client that created the window.
            if (XSendEvent(connection, window, 0, NoEventMask, &message) == 0)
            {
                throw new InvalidOperationException("The X server refused the close request.");
            }

            _ = XFlush(connection);
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XSendEvent(nint display, ulong window, int propagate, long mask, ClientMessageEvent* e);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);

    // XClientMessageEvent, padded to the size of the XEvent union.
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ClientMessageEvent
    {
        /// <summary>
        /// Field order and padding must match the C struct: on 64-bit, Serial starts at byte 8 and
        /// Data at 56, ending at 96 of the 192.
        /// </summary>
        public int Type;
        public ulong Serial;
        public int SendEvent;
        public nint Display;
        public ulong Window;
        public ulong MessageType;
        public int Format;
        public fixed long Data[5];
    }
}
