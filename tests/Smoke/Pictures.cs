using SkiaSharp;

namespace Orvane.Smoke;

/// <summary>Saves what the screen shows at each step, and refuses a frame that is one flat colour.</summary>
internal sealed class Pictures(VirtualDisplay display, string folder, string prefix = "")
{
    // A frame whose commonest colour covers more than this is taken for blank.
    private const double MostOfTheFrame = 0.97;

    private int _count;

    public string Take(string name)
    {
        using var bitmap = display.Capture();
        var path = Path.Combine(folder, $"{prefix}{_count + 1:00}-{name}.png");
        using (var file = File.Create(path))
        {
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }

        var share = CommonestShare(bitmap);
        if (share > MostOfTheFrame)
        {
            throw new BlankFrameException($"The frame is blank: one colour covers {share:P1} of {path}.");
        }

        _count++;
        return path;
    }

    /// <summary>What the screen shows now, not saved.</summary>
    public SKBitmap Capture() => display.Capture();

    /// <summary>How many pixels of one picture differ from those of another; all of them if their sizes differ.</summary>
    public static int Differing(SKBitmap expected, SKBitmap actual)
    {
        if (actual.Width != expected.Width || actual.Height != expected.Height)
        {
            return expected.Width * expected.Height;
        }

        var left = expected.GetPixelSpan();
        var right = actual.GetPixelSpan();
        var count = 0;
        for (var i = 0; i + 4 <= left.Length; i += 4)
        {
            count += left.Slice(i, 4).SequenceEqual(right.Slice(i, 4)) ? 0 : 1;
        }

        return count;
    }

    private static double CommonestShare(SKBitmap bitmap)
    {
        var counts = new Dictionary<uint, int>();
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var colour = BitConverter.ToUInt32(pixels.Slice(i, 4));
            counts[colour] = counts.GetValueOrDefault(colour) + 1;
        }

        return (double)counts.Values.Max() / (pixels.Length / 4);
    }
}

internal sealed class BlankFrameException(string message) : Exception(message);
