using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Makes the masks that ink lines and outlines are painted through.</summary>
internal static class Silhouette
{
    // Fainter pixels are glow or a stray edge, not part of the shape.
    private const int Faintest = 40;

    /// <summary>
    /// The picture's shape grown by a radius in pixels, with round corners, as an alpha mask that is larger than the
    /// picture by <paramref name="margin"/> on every side.
    /// </summary>
    public static SKImage Grow(SKPixmap picture, float radius, int margin)
    {
        var info = new SKImageInfo(picture.Width + 2 * margin, picture.Height + 2 * margin, SKColorType.Alpha8);
        var mask = new byte[info.BytesSize];
        var disc = new Disc(radius);
        var alpha = new AlphaChannel(picture.GetPixelSpan(), picture.Width, picture.Height);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (alpha[x, y] < Faintest)
                {
                    continue;
                }

                // Only the rim can reach anything new, so the cost follows the perimeter and not the area.
                mask[(y + margin) * info.Width + x + margin] = byte.MaxValue;
                if (Math.Min(Math.Min(alpha[x - 1, y], alpha[x + 1, y]), Math.Min(alpha[x, y - 1], alpha[x, y + 1]))
                    < Faintest)
                {
                    disc.Stamp(mask, info.Size, x + margin, y + margin, alpha[x, y]);
                }
            }
        }

        return SKImage.FromPixelCopy(info, mask);
    }

    private readonly ref struct AlphaChannel(ReadOnlySpan<byte> pixels, int width, int height)
    {
        private readonly ReadOnlySpan<byte> _pixels = pixels;

        public int this[int x, int y] =>
            (uint)x < width && (uint)y < height ? _pixels[(y * width + x) * 4 + 3] : 0;
    }

    private sealed class Disc
    {
        private readonly int _reach;
        private readonly int[,] _depth;

        public Disc(float radius)
        {
            _reach = (int)MathF.Ceiling(radius) + 1;
            _depth = new int[_reach + 1, _reach + 1];
            for (var y = 0; y <= _reach; y++)
            {
                for (var x = 0; x <= _reach; x++)
                {
                    _depth[y, x] = (int)((radius - MathF.Sqrt(x * x + y * y)) * byte.MaxValue);
                }
            }
        }

        /// <summary>
        /// A rim pixel's coverage says how far into it the shape reaches, which keeps the grown edge smooth.
        /// </summary>
        public void Stamp(byte[] mask, SKSizeI size, int centerX, int centerY, int coverage)
        {
            var right = Math.Min(centerX + _reach, size.Width - 1);
            var bottom = Math.Min(centerY + _reach, size.Height - 1);
            for (var y = Math.Max(centerY - _reach, 0); y <= bottom; y++)
            {
                for (var x = Math.Max(centerX - _reach, 0); x <= right; x++)
                {
                    ref var pixel = ref mask[y * size.Width + x];
                    var depth = _depth[Math.Abs(y - centerY), Math.Abs(x - centerX)] + coverage;
                    pixel = (byte)Math.Clamp(depth, pixel, byte.MaxValue);
                }
            }
        }
    }
}
