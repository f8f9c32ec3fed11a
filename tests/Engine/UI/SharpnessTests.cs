/*
 * Draws a panel with text and art at a small and a large window size and checks that its outline
 * is as crisp at both. The test sets the fonts, builds camera and panel on a TestStage, takes a
 * screenshot, then renders the picture and reads one row of pixels from the left edge to the
 * middle.
 */
using Orvane.Harness;
using SkiaSharp;

namespace Orvane.Engine.Tests;

public sealed class SharpnessTests
{
    private static readonly Color Cream = Color.Hex(0xFFF6E5);
    private static readonly Color Ink = Color.Hex(0x2B2233);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(3840, 2160)]
    public void Panels_text_and_art_are_drawn_at_the_window_s_own_density(int width, int height)
    {
        using var stage = new TestStage(width, height);
        var fonts = Path.Combine(Device.AssetsFolder, "fonts");
        Fonts.SetRole(
            FontRole.Body, Path.Combine(fonts, "Nunito_700Bold.ttf"), Path.Combine(fonts, "Nunito_900Black.ttf"));
        stage.Add(new Camera { ClearColor = Color.Hex(0x8CCB68) });
        var title = new Node().Fill()
            .Add(new TextLabel("<b>Welcome back!</b><br>Small pets. <color=#e84d4d>Big battles.") { FontSize = 64 });
        title.Color = Ink;
        var art = new Node().Size(220, 220).Anchor(Anchors.Left, 40, 0).With(new Image(Art.Chick()));
        var panel = new Node().Size(1200, 400)
            .Containing(art, title.Node)
            .With(new Panel { Radius = 40, Color = Cream, OutlineWidth = 6, OutlineColor = Ink, LipHeight = 12 });
        stage.Add(new Node("Screen") { IsScreenRoot = true }.Fill().Containing(panel));
        stage.Screenshot($"engine/sharpness-{height}");

        // Across the panel's side the ground gives way to the outline within a pixel, at any size.
        var picture = stage.Render();
        // Half the height crosses the panel's straight left side, away from its round corners, and
        // the outline comes before the art.
        var (row, ink) = (height / 2, Ink.ToSkia());
        var ground = picture.GetPixel(0, row);
        // Pixels up to the first pure outline colour that differ from the ground are the blend
        // between the two. A picture drawn small and scaled up would have a wider blend. If the
        // pure colour never came, the panel's inside would be counted as well and the check would
        // fail.
        var blended = Enumerable.Range(0, width / 2)
            .Select(x => picture.GetPixel(x, row))
            .TakeWhile(pixel => pixel != ink)
            .Count(pixel => pixel != ground);
        Assert.InRange(blended, 0, 1);
    }
}
