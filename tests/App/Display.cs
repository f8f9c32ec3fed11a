using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Orvane.Desktop.Tests;

/// <summary>An X server with no screen, on a display number that it finds free itself.</summary>
internal sealed unsafe partial class Display : IDisposable
{
    private const string Library = "libX11.so.6";

    private readonly Process _server;

    public Display()
    {
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x800x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            _server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            throw new InvalidOperationException("This test needs Xvfb and xdotool.", error);
        }

        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLine();
        Assert.True(int.TryParse(number, out _), "Xvfb named no display.");
        Name = $":{number}";
    }

    public string Name { get; }

    /// <summary>
    /// The windows at the top of the tree that are on the screen, bottom to top, with their titles: SDL's message box
    /// names its title in a way that xdotool does not find.
    /// </summary>
    public List<(ulong Window, string? Title)> ShownWindows()
    {
        const int isViewable = 2;
        // A busy server can turn a connection away now and then.
        var connection = XOpenDisplay(Name);
        for (var attempt = 1; connection == 0 && attempt < 20; attempt++)
        {
            Thread.Sleep(100);
            connection = XOpenDisplay(Name);
        }

        Assert.True(connection != 0, $"No X server answers on {Name}.");
        try
        {
            ulong root, parent;
            ulong* children;
            uint count;
            var shown = new List<(ulong, string?)>();
            if (XQueryTree(connection, XDefaultRootWindow(connection), &root, &parent, &children, &count) == 0)
            {
                return shown;
            }

            var name = XInternAtom(connection, "_NET_WM_NAME", 0);
            var attributes = stackalloc long[32];
            for (var i = 0; i < count; i++)
            {
                if (XGetWindowAttributes(connection, children[i], attributes) != 0
                    && ((int*)attributes)[MapStateIndex] == isViewable)
                {
                    shown.Add((children[i], Title(connection, children[i], name)));
                }
            }

            _ = XFree(children);
            return shown;
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server.Dispose();
    }

    // Where XWindowAttributes holds map_state, counted in ints: after x, y, width, height, border_width, depth (6),
    // visual, root (4), class, bit_gravity, win_gravity, backing_store (4), backing_planes, backing_pixel (4),
    // save_under (1, padded to 2), colormap (2) and map_installed (1).
    private const int MapStateIndex = 23;

    private static string? Title(nint connection, ulong window, ulong property)
    {
        ulong type, items, after;
        int format;
        byte* data;
        if (XGetWindowProperty(connection, window, property, 0, 64, 0, 0, &type, &format, &items, &after, &data) != 0
            || data is null)
        {
            return null;
        }

        var title = Encoding.UTF8.GetString(data, (int)items);
        _ = XFree(data);
        return title;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial ulong XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    private static partial int XQueryTree(
        nint display, ulong window, ulong* root, ulong* parent, ulong** children, uint* count);

    [LibraryImport(Library)]
    private static partial int XGetWindowAttributes(nint display, ulong window, long* attributes);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(
        nint display, ulong window, ulong property, long offset, long length, int delete, ulong type,
        ulong* actualType, int* actualFormat, ulong* items, ulong* bytesAfter, byte** data);

    [LibraryImport(Library)]
    private static partial int XFree(void* data);
}
