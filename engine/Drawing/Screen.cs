using System.Numerics;

namespace Orvane.Engine;

/// <summary>
/// The window in screen units: the origin in the middle, y up, and at least 1920 by 1080 of them whatever its shape.
/// </summary>
public static class Screen
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    public static Vector2 PixelSize
    {
        get
        {
            var size = Stage.Current.Platform.SurfaceSize;
            return new Vector2(Math.Max(size.Width, 1), Math.Max(size.Height, 1));
        }
    }

    public static float PixelsPerUnit
    {
        get
        {
            var ratio = PixelSize / ReferenceSize;
            return Math.Min(ratio.X, ratio.Y);
        }
    }

    public static Vector2 Size => PixelSize / PixelsPerUnit;

    public static Rect Bounds => Rect.FromCenter(Vector2.Zero, Size);

    /// <summary>Takes screen units to surface pixels, counted from the top left corner.</summary>
    public static Matrix3x2 PixelMatrix => CenteredMatrix(PixelsPerUnit);

    public static Vector2 FromPixel(Vector2 pixel) => (pixel - PixelSize / 2) * new Vector2(1, -1) / PixelsPerUnit;

    public static Vector2 ToPixel(Vector2 point) => Vector2.Transform(point, PixelMatrix);

    internal static Matrix3x2 CenteredMatrix(float pixelsPerUnit)
    {
        var center = PixelSize / 2;
        return new Matrix3x2(pixelsPerUnit, 0, 0, -pixelsPerUnit, center.X, center.Y);
    }
}
