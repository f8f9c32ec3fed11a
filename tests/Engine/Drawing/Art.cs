/*
 * Builds small sprites from SVG text, so that drawing tests need no picture files. Flag has two
 * flat colours, which lets a test name the exact colour at a point; Chick has curves and ink, for
 * edges and whole pictures. Each call makes a new sprite, which tests use to compare a used one
 * with a fresh one.
 */
using System.Numerics;

namespace Orvane.Engine.Tests;

/// <summary>Small pictures to draw in tests.</summary>
internal static class Art
{
    /// <summary>Red on the left and blue on the right, filling the upper half of its page.</summary>
    public static Sprite Flag(SpriteStyle? style = null) => Svg(
        """<rect width="18" height="18" fill="#f00"/><rect x="18" width="18" height="18" fill="#00f"/>""", style);

    public static Sprite Chick() => Svg(
        """
        <path d="M14 29v5h-2m9-5v5h-2" stroke="#F4900C" stroke-width="1.4" fill="none" stroke-linecap="round"/>
        <path d="M2 15l9 3-3 8z" fill="#FFAC33"/><ellipse cx="17" cy="22" rx="11" ry="8.5" fill="#FFCC4D"/>
        <path d="M29 9l6 3-6 3z" fill="#F4900C"/><circle cx="23" cy="12" r="7.5" fill="#FFCC4D"/>
        <circle cx="25.5" cy="10.5" r="1.3" fill="#292F33"/><path d="M11 20q5 9 11 1z" fill="#FFAC33"/>
        """,
        new SpriteStyle
        {
            Size = new Vector2(2),
            Fit = ArtFit.Standing,
            Padding = 0.02f,
            InkWidth = 0.028f,
            Ink = Color.Hex(0x2B2233),
        });

    /// <summary>
    /// Both pictures are drawn on a page of 36 by 36, so at a size of 4 units nine page units make
    /// one world unit.
    /// </summary>
    private static Sprite Svg(string shapes, SpriteStyle? style) => Sprite.FromSvg(
        "test", () => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 36 36">{shapes}</svg>""", style);
}
