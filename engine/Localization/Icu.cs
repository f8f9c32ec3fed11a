using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Orvane.Engine;

/// <summary>
/// The functions of the ICU that the runtime loaded for its cultures: the copy in the game's folder, or the system's.
/// </summary>
internal static partial class Icu
{
    private static readonly Lock Gate = new();
    private static List<(nint Library, string Version)>? _libraries;

    /// <summary>The addresses of the named functions, all from one library, or null when no library has them all.</summary>
    public static nint[]? Find(params string[] names)
    {
        lock (Gate)
        {
            _libraries ??= Libraries();
            foreach (var (library, version) in _libraries)
            {
                foreach (var suffix in Suffixes(version))
                {
                    var found = new nint[names.Length];
                    var all = true;
                    for (var index = 0; index < names.Length && all; index++)
                    {
                        all = NativeLibrary.TryGetExport(library, names[index] + suffix, out found[index]);
                    }

                    if (all)
                    {
                        return found;
                    }
                }
            }

            return null;
        }
    }

    private static List<(nint, string)> Libraries()
    {
        // The runtime loads ICU when it first needs a culture's data; this makes sure it has.
        _ = CultureInfo.GetCultureInfo("pl").CompareInfo.Compare("a", "b");
        ProcessModuleCollection modules;
        try
        {
            modules = Process.GetCurrentProcess().Modules;
        }
        catch (Exception error) when (error is InvalidOperationException or NotSupportedException
                                           or System.ComponentModel.Win32Exception)
        {
            return [];
        }

        List<(nint, string)> libraries = [];
        foreach (ProcessModule module in modules)
        {
            if (Library().Match(Path.GetFileName(module.FileName)) is { Success: true } match
                && NativeLibrary.TryLoad(module.FileName, out var library))
            {
                libraries.Add((library, match.Groups["version"].Value));
            }
        }

        return libraries;
    }

    // ICU names its functions with its major version ("ubrk_open_72"), except in builds that leave it out.
    private static IEnumerable<string> Suffixes(string version)
    {
        yield return "";
        if (version.Length > 0)
        {
            yield return "_" + version;
        }

        for (var major = 50; major < 100; major++)
        {
            yield return $"_{major}";
        }
    }

    // libicuuc.so.72 and libicui18n.so.72 (the system's or the game's own), icuuc72.dll and icuin72.dll, icu.dll
    // (Windows' own), libicucore.A.dylib.
    [GeneratedRegex(@"^(libicu(uc|i18n)\.so\.(?<version>[0-9]+)|libicu(uc|i18n)\.(?<version>[0-9]+)\.dylib|icu(uc|in)(?<version>[0-9]+)\.dll|icu\.dll|libicucore\.A\.dylib)(\..*)?$", RegexOptions.IgnoreCase)]
    private static partial Regex Library();
}
