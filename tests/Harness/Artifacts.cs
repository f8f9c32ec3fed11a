using SkiaSharp;

namespace Orvane.Harness;

/// <summary>The repository's <c>artifacts</c> folder, where tests leave things for people to look at.</summary>
public static class Artifacts
{
    public static string RepositoryRoot { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    /// <summary>The full path for a file, whose folder is made if it is missing.</summary>
    public static string PathOf(string name)
    {
        var file = new FileInfo(Path.Combine(RepositoryRoot, "artifacts", name));
        file.Directory?.Create();
        return file.FullName;
    }

    /// <summary>Writes <c>name.png</c> and returns its path.</summary>
    public static string SavePng(string name, SKBitmap picture)
    {
        var path = PathOf($"{name}.png");
        using var file = File.Create(path);
        using var pixels = picture.PeekPixels();
        return pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))
            ? path
            : throw new IOException($"{path} could not be written.");
    }

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? AppContext.BaseDirectory
        : File.Exists(Path.Combine(folder.FullName, "Orvane.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
