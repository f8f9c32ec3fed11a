using System.Runtime.InteropServices;

namespace Orvane.Engine;

public enum DeviceKind
{
    Desktop,
    Android,
    IPhone,
    Browser,
}

/// <summary>What a platform says of the machine that it runs on, and of how the game was started.</summary>
public sealed record DeviceInfo(string DataFolder)
{
    public DeviceKind Kind { get; init; }

    public bool HasTouch { get; init; }

    public bool HasMouse { get; init; } = true;

    /// <summary>The system's language as a two-letter code, or null if it names none.</summary>
    public string? Language { get; init; }

    /// <summary>The system's country as a two-letter code, or null if it names none.</summary>
    public string? Region { get; init; }

    /// <summary>What a notch and rounded corners take from the edges of the screen, in screen units.</summary>
    public Edges UnsafeEdges { get; init; }

    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public IReadOnlyList<string> Arguments { get; init; } = [];

    public bool IsDeveloperMode { get; init; }
}

/// <summary>The one place to ask what the game is running on.</summary>
public static class Device
{
    private static readonly string[] OpenableSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    public static DeviceKind Kind => Info.Kind;

    public static bool IsPhone => Kind is DeviceKind.Android or DeviceKind.IPhone;

    public static bool HasTouch => Info.HasTouch;

    public static bool HasMouse => Info.HasMouse;

    /// <inheritdoc cref="DeviceInfo.Language"/>
    public static string? Language => Info.Language;

    /// <inheritdoc cref="DeviceInfo.Region"/>
    public static string? Region => Info.Region;

    public static string Model => $"{Kind} ({RuntimeInformation.OSArchitecture})";

    public static string SystemDescription => RuntimeInformation.OSDescription;

    public static Edges UnsafeEdges => Info.UnsafeEdges;

    public static string DataFolder => Info.DataFolder;

    public static string AssetsFolder => Info.AssetsFolder;

    public static IReadOnlyList<string> Arguments => Info.Arguments;

    public static bool IsDeveloperMode => Info.IsDeveloperMode;

    /// <summary>The program that opens addresses, where the system may lack it, and the package that brings it.</summary>
    public static (string Program, string Package)? AddressOpener => Stage.Current.Platform.AddressOpener;

    private static DeviceInfo Info => Stage.Current.Platform.Device;

    /// <summary>
    /// Hands a web or mail address, or a web page that ships in the assets folder, to the system. Anything else is
    /// logged and refused. False when it was refused, or the system opened nothing.
    /// </summary>
    public static bool OpenAddress(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || !(OpenableSchemes.Contains(uri.Scheme) || IsShippedPage(uri)))
        {
            Log.Warning($"'{address}' is not a web or mail address, and was not opened.");
            return false;
        }

        return Stage.Current.Platform.OpenAddress(uri);
    }

    /// <summary>The address of a file in the assets folder, or null if there is no such file.</summary>
    public static Uri? ShippedFile(string relativePath)
    {
        var path = Path.GetFullPath(Path.Combine(AssetsFolder, relativePath));
        return IsInAssets(path) && File.Exists(path) ? new Uri(path) : null;
    }

    // The browser is the system's program for web pages alone: a file of any other kind could be a program.
    private static bool IsShippedPage(Uri uri) =>
        uri.IsFile && Path.GetExtension(uri.LocalPath) is ".html" && IsInAssets(Path.GetFullPath(uri.LocalPath))
        && File.Exists(uri.LocalPath);

    private static bool IsInAssets(string path) =>
        path.StartsWith(Path.TrimEndingDirectorySeparator(Path.GetFullPath(AssetsFolder)) + Path.DirectorySeparatorChar,
            StringComparison.Ordinal);
}
