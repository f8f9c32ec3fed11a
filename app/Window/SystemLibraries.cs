using System.Runtime.InteropServices;

namespace Orvane.Desktop;

/// <summary>The libraries of the system that a window on Linux needs, and what to say when one cannot be loaded.</summary>
internal static class SystemLibraries
{
    /// <summary>What SDL loads to speak to each display server, with the Debian package that brings it.</summary>
    private static readonly (string Variable, Library[] Libraries)[] Displays =
    [
        ("DISPLAY", [new("libX11.so.6", "libx11-6"), new("libXext.so.6", "libxext6")]),
        ("WAYLAND_DISPLAY",
        [
            new("libwayland-client.so.0", "libwayland-client0"),
            new("libwayland-egl.so.1", "libwayland-egl1"),
            new("libwayland-cursor.so.0", "libwayland-cursor0"),
            new("libxkbcommon.so.0", "libxkbcommon0"),
        ]),
    ];

    /// <summary>
    /// Throws, naming the library, when one that the named displays need cannot be loaded; a display that no
    /// variable names is not looked for.
    /// </summary>
    public static void RequireForDisplays(Func<string, string?> environment)
    {
        foreach (var (variable, libraries) in Displays)
        {
            if (environment(variable) is { Length: > 0 })
            {
                Require(libraries);
            }
        }
    }

    public static void Require(IEnumerable<Library> libraries)
    {
        foreach (var (name, package) in libraries)
        {
            try
            {
                NativeLibrary.Free(NativeLibrary.Load(name));
            }
            catch (DllNotFoundException error)
            {
                // The runtime's message ends in the system's own words, which begin with the library's name.
                var reason = error.Message.LastIndexOf($"{name}: ", StringComparison.Ordinal) is var at and >= 0
                    ? error.Message[(at + name.Length + 2)..]
                    : error.Message;
                throw new StartupException(
                    $"The window needs the system library {name}, which cannot be loaded: {reason.Trim().TrimEnd('.')}. "
                    + $"On Debian and Ubuntu it comes with the package {package}.");
            }
        }
    }

    internal sealed record Library(string Name, string Package);
}
