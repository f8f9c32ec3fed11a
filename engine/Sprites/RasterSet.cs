using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// The sizes that one sprite has been rasterised at. A size that holds still gets pixels of its own, which are crisp
/// and quick to draw; one that is passing by, as in a punch, borrows the nearest.
/// </summary>
internal sealed class RasterSet(Sprite sprite)
{
    private const int LargestSide = 8192;
    private const float MostStretch = 1.3f;
    private const int SmallSide = 256;
    private const int PicturesToSway = 3;

    private const int PicturesBetweenSweeps = 30;
    private const int PicturesKeptUnused = 3600;
    private const long UnusedBytesKept = 24 << 20;

    // Sprites may outlive a stage, so their pixels are accounted for by the process.
    private static readonly HashSet<RasterSet> Filled = [];

    private readonly List<Raster> _rasters = [];
    private readonly List<(Vector2 Size, long Picture)> _recentlyAsked = [];

    /// <summary>Frees what has not been drawn for long, and sooner when there is much of it.</summary>
    public static void Sweep(long picture)
    {
        if (picture % PicturesBetweenSweeps != 0)
        {
            return;
        }

        var unused = Filled
            .SelectMany(set => set._rasters, (set, raster) => (Set: set, Raster: raster))
            .Where(entry => entry.Raster.LastUsed < picture - 1)
            .OrderByDescending(entry => entry.Raster.LastUsed);
        var bytes = 0L;
        foreach (var (set, raster) in unused)
        {
            bytes += raster.Bytes;
            if (bytes > UnusedBytesKept || picture - raster.LastUsed > PicturesKeptUnused)
            {
                set.Drop(raster);
            }
        }
    }

    /// <summary>Rounds up, so that pictures laid edge to edge leave no seam.</summary>
    public static SKSizeI WholePixels(Vector2 size) =>
        new((int)MathF.Ceiling(size.X - 0.01f), (int)MathF.Ceiling(size.Y - 0.01f));

    /// <summary>Pixels to show the sprite at a size; null when it has no art.</summary>
    public Raster? For(Vector2 size, DrawContext context, bool wantsExact)
    {
        if (sprite.Art is not { } art)
        {
            return null;
        }

        size *= Math.Min(1, LargestSide / Math.Max(size.X, size.Y));
        var whole = WholePixels(size);
        var raster = Nearest(size, whole);
        if (raster?.Size != whole && wantsExact && (context.IsStill || HasSettled(size, context.Picture)))
        {
            raster = Add(art, whole);
        }

        raster ??= Add(art, SizeToGrowInto(size, wantsExact));
        raster.LastUsed = context.Picture;
        context.IsProvisional |= raster.Size != whole;
        context.Shown?.Add(raster);
        return raster;
    }

    public void Clear()
    {
        while (_rasters.Count > 0)
        {
            Drop(_rasters[^1]);
        }
    }

    private Raster? Nearest(Vector2 size, SKSizeI whole)
    {
        Raster? nearest = null;
        foreach (var raster in _rasters)
        {
            if (raster.Size == whole)
            {
                return raster;
            }

            if (raster.Size.Width * MostStretch >= size.X && raster.Size.Height * MostStretch >= size.Y
                && (nearest is null || Mismatch(raster) < Mismatch(nearest)))
            {
                nearest = raster;
            }
        }

        return nearest;

        // Stretching blurs and shrinking hardly does, so a larger raster is preferred.
        float Mismatch(Raster raster) => Math.Max(raster.Size.Height - size.Y, 4 * (size.Y - raster.Size.Height));
    }

    // A size that holds still for two pictures has come to rest. One that only sways within the same whole pixels for
    // a few, as a breathing body does, is as good as settled too.
    private bool HasSettled(Vector2 size, long picture)
    {
        while (_recentlyAsked.Count > 0 && _recentlyAsked[0].Picture < picture - PicturesToSway)
        {
            _recentlyAsked.RemoveAt(0);
        }

        _recentlyAsked.Add((size, picture));
        var (whole, swayed, counted) = (WholePixels(size), 0, 0L);
        foreach (var (asked, when) in _recentlyAsked)
        {
            if (when == picture - 1 && asked == size)
            {
                return true;
            }

            if (when < picture && when != counted && WholePixels(asked) == whole)
            {
                (swayed, counted) = (swayed + 1, when);
            }
        }

        return swayed == PicturesToSway;
    }

    // A first size is most likely the lasting one. A small one that was outgrown will be outgrown again.
    private SKSizeI SizeToGrowInto(Vector2 size, bool wantsExact)
    {
        var side = Math.Max(size.X, size.Y);
        return side > SmallSide || (wantsExact && _rasters.Count == 0)
            ? WholePixels(size)
            : WholePixels(sprite.Size / Math.Max(sprite.Size.X, sprite.Size.Y)
                * BitOperations.RoundUpToPowerOf2((uint)Math.Max(side, 32)));
    }

    private Raster Add(PlacedArt art, SKSizeI size)
    {
        var raster = new Raster(art.Rasterize(new SKSizeI(Math.Max(size.Width, 1), Math.Max(size.Height, 1))));
        _rasters.Add(raster);
        Filled.Add(this);
        return raster;
    }

    private void Drop(Raster raster)
    {
        raster.Dispose();
        _rasters.Remove(raster);
        if (_rasters.Count == 0)
        {
            Filled.Remove(this);
        }
    }
}
