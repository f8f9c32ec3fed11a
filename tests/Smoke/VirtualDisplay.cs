using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Orvane.Smoke;

/// <summary>
/// An X server with no screen, started for one run. It keeps its frame buffer in a file, from which pictures are
/// taken as the player would see them.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;
    private readonly string? _frameFolder;

    public VirtualDisplay(int width, int height)
    {
        _frameFolder = Directory.CreateTempSubdirectory("orvane-screen-").FullName;
        Name = $":{FreeDisplayNumber()}";
        _server = Process.Start(new ProcessStartInfo("Xvfb")
        {
            ArgumentList = { Name, "-screen", "0", $"{width}x{height}x24", "-fbdir", _frameFolder, "-nolisten", "tcp" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        _server.BeginOutputReadLine();
        Wait.Until(() => _server.HasExited || X11.Answers(Name), TimeSpan.FromSeconds(30), "the X server");
        if (_server.HasExited)
        {
            throw new InvalidOperationException($"Xvfb ended at once, with code {_server.ExitCode}.");
        }
    }

    /// <summary>A display that is there already, such as the one DISPLAY names; its pictures cannot be taken.</summary>
    private VirtualDisplay(string name) => Name = name;

    /// <summary>As DISPLAY names it.</summary>
    public string Name { get; }

    /// <summary>What the screen shows now.</summary>
    public SKBitmap Capture()
    {
        var folder = _frameFolder ?? throw new InvalidOperationException($"The pictures of {Name} cannot be taken.");
        var file = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0"));
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(index * 4));
        var (headerSize, width, height) = ((int)Field(0), (int)Field(4), (int)Field(5));
        var (bitsPerPixel, bytesPerLine, colours) = ((int)Field(11), (int)Field(12), (int)Field(19));
        if (bitsPerPixel != 32)
        {
            throw new InvalidOperationException($"The screen has {bitsPerPixel} bits a pixel, not 32.");
        }

        // The pixels follow the header and the colour map, blue first, with a spare byte for alpha.
        var pixels = file.AsSpan(headerSize + (colours * 12));
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        var target = bitmap.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * bytesPerLine, width * 4);
            row.CopyTo(target[(y * width * 4)..]);
            for (var x = 3; x < row.Length; x += 4)
            {
                target[(y * width * 4) + x] = 255;
            }
        }

        return bitmap;
    }

    public static VirtualDisplay Existing(string name) => new(name);

    public void Dispose()
    {
        if (_server is null)
        {
            return;
        }

        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server.Dispose();
        Directory.Delete(_frameFolder!, recursive: true);
    }

    // A display whose lock file is missing is free; the number is high so as not to meet a real one.
    private static int FreeDisplayNumber() =>
        Enumerable.Range(90, 100).First(number => !File.Exists($"/tmp/.X{number}-lock"));
}
