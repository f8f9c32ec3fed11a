using System.Runtime.InteropServices;

namespace Orvane.Desktop;

/// <summary>
/// The Windows build is a windowed program, so that a player who starts it from the desktop gets no console window.
/// Started from a terminal, it writes its usage and its start errors to that terminal's console.
/// </summary>
internal static partial class WindowsConsole
{
    private const int ParentProcess = -1;
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint GenericWrite = 0x40000000;
    private const uint ShareReadWrite = 0x3;
    private const uint OpenExisting = 3;

    /// <summary>Whether the program writes to the console of the terminal that started it.</summary>
    public static bool IsAttached { get; private set; }

    /// <summary>Must come before anything is written to the console.</summary>
    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows() || !AttachConsole(ParentProcess))
        {
            return;
        }

        IsAttached = true;

        // Output sent to a file or a pipe stays there; only what had nowhere to go is given the console.
        nint console = 0;
        foreach (var stream in (int[])[StandardOutput, StandardError])
        {
            if (GetStdHandle(stream) is 0 or -1)
            {
                if (console is 0)
                {
                    console = CreateFileW("CONOUT$", GenericWrite, ShareReadWrite, 0, OpenExisting, 0, 0);
                }

                SetStdHandle(stream, console);
            }
        }
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int stream, nint handle);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(
        string name, uint access, uint share, nint security, uint disposition, uint flags, nint template);
}
