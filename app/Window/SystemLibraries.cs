using System.Runtime.InteropServices;

namespace Orvane.Desktop;

/// <summary>
/// The libraries of the system that the game and its window on Linux need, and what to say when one cannot be loaded.
/// </summary>
internal static class SystemLibraries
{
    /// <summary>
    /// What the game loads whatever it shows. The runtime's cryptography (the service's passwords, the client's
    /// connections) needs OpenSSL, and without it the runtime ends the process on the spot, past any catch: so it is
    /// looked for before anything starts. Either of the versions that the runtime takes will do.
    /// </summary>
    private static readonly Library[] Game = [new("libssl.so.3", "libssl3", ["libssl.so.1.1"])];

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

    /// <summary>The Debian package of each library that the game or the libraries in its folder load from the system.</summary>
    private static readonly Dictionary<string, string> Packages = Displays
        .SelectMany(display => display.Libraries)
        .Concat(Game)
        .Concat(
        [
            new("libcrypto.so.3", "libssl3"),
            new("libstdc++.so.6", "libstdc++6"),
            new("libgcc_s.so.1", "libgcc-s1"),
            new("libz.so.1", "zlib1g"),
            new("libgssapi_krb5.so.2", "libgssapi-krb5-2"),
        ])
        .ToDictionary(library => library.Name, library => library.Package, StringComparer.Ordinal);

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

    /// <summary>Throws, naming the library, when one that the game needs on Linux cannot be loaded.</summary>
    public static void RequireForGame()
    {
        if (OperatingSystem.IsLinux())
        {
            Require(Game, "The game");
        }
    }

    public static void Require(IEnumerable<Library> libraries, string needer = "The window")
    {
        foreach (var library in libraries)
        {
            if (library.Alternatives.Any(CanLoad))
            {
                continue;
            }

            try
            {
                NativeLibrary.Free(NativeLibrary.Load(library.Name));
            }
            catch (DllNotFoundException error)
            {
                throw new StartupException(Describe(needer, library.Name, Reason(error, library.Name), library.Package));
            }
        }
    }

    /// <summary>
    /// What to tell the player of a library that the runtime could not load, however deep in the error it lies, or
    /// null if it is no such error.
    /// </summary>
    public static string? Explain(Exception error)
    {
        for (Exception? cause = error; cause is not null; cause = cause.InnerException)
        {
            if (cause is DllNotFoundException missing)
            {
                var (name, reason) = Missing(missing.Message);
                return Describe("The game", name, reason, Packages.GetValueOrDefault(name));
            }
        }

        return null;
    }

    /// <summary>
    /// The library that could not be loaded, and why, from the runtime's message: a line for each place that it
    /// tried, in the system's words, each beginning with the path that it tried. A line that begins with a bare name
    /// is the system's own search for a library that the one found needs, and that is the one to name.
    /// </summary>
    internal static (string Name, string Reason) Missing(string message)
    {
        var tried = message.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Skip(1)
            .Select(line => line.Split(": ", 2))
            .Where(parts => parts.Length == 2)
            .ToList();
        if (tried.FirstOrDefault(parts => !parts[0].Contains('/') && !parts[0].Contains(' ')) is { } needed)
        {
            return (needed[0], needed[1]);
        }

        var quoted = message.IndexOf('\'') is var start and >= 0 && message.IndexOf('\'', start + 1) is var end and > 0
            ? message[(start + 1)..end]
            : null;
        return (quoted ?? "a library", tried.Count > 0 ? tried[0][1] : message);
    }

    private static bool CanLoad(string name)
    {
        if (NativeLibrary.TryLoad(name, out var handle))
        {
            NativeLibrary.Free(handle);
            return true;
        }

        return false;
    }

    private static string Describe(string needer, string name, string reason, string? package) =>
        $"{needer} needs the system library {name}, which cannot be loaded: {reason.Trim().TrimEnd('.')}."
        + (package is null ? "" : $" On Debian and Ubuntu it comes with the package {package}.");

    /// <summary>The runtime's message ends in the system's own words, which begin with the library's name.</summary>
    private static string Reason(DllNotFoundException error, string name) =>
        error.Message.LastIndexOf($"{name}: ", StringComparison.Ordinal) is var at and >= 0
            ? error.Message[(at + name.Length + 2)..]
            : error.Message;

    internal sealed record Library(string Name, string Package, string[] Alternatives)
    {
        public Library(string name, string package)
            : this(name, package, [])
        {
        }
    }
}
