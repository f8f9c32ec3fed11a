/*
 * Carries colours as plain floats through parsing, tinting and blending, and limits them to 0 to 1
 * only when ToSkia turns them into bytes, so values outside that range survive until then.
 */
using System.Globalization;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>An sRGB colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>How much each channel adds to a colour's brightness.</summary>
    internal static readonly Color Luma = new(0.3f, 0.59f, 0.11f);

    /// <summary>The colour written as <c>0xRRGGBB</c>.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Reads <c>#rrggbb</c> or <c>#rrggbbaa</c>.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // At most eight hex digits get through, so the number always fits a uint; signs and spaces
        // are refused.
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
        {
            return false;
        }

        // With eight digits alpha is the lowest byte: #ff000080 shifts down to 0xFF0000 and leaves
        // 0x80, an alpha of 128/255.
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8, (value & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// The amount is not clamped, so one outside 0 to 1 overshoots the ends.
    /// </summary>
    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount),
        float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount),
        float.Lerp(from.A, to.A, amount));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// The cast truncates, so adding a half rounds to nearest: 0.5 gives 128, and 1 gives 255.5,
    /// cut to 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
