/*
 * Lays pictures out in a grid, renders them in one TestStage, and then writes the captions onto a
 * copy with Skia before saving it as a PNG. The local function Corner gives both passes the same
 * cell positions, so a caption stays under its picture.
 */
using SkiaSharp;

namespace Orvane.Client.Tests.Assets;

internal sealed record SheetItem(LocalizedString Label, Func<Node> Picture);

/// <summary>Labelled pictures in rows, written to <c>artifacts/art/</c> for a person to look over.</summary>
internal static class ContactSheet
{
    private const int CaptionHeight = 22;

    public static void Write(string name, int columns, SKSizeI cell, IEnumerable<SheetItem> items)
    {
        var list = items.ToList();
        var rowHeight = cell.Height + CaptionHeight;
        // Rounds the row count up: 14 items in 13 columns give (14 + 12) / 13 = 2 rows.
        var size = new Vector2(columns * cell.Width, (list.Count + columns - 1) / columns * rowHeight);
        Vector2 Corner(int index) => new(index % columns * cell.Width, index / columns * rowHeight);

        using var stage = new TestStage((int)size.X, (int)size.Y);
        // One world unit is now one pixel, so cells can be placed in pixels.
        Camera.Main.HalfHeight = size.Y / 2;
        Camera.Main.ClearColor = Color.Hex(0xBFE3A0);
        foreach (var (index, item) in list.Index())
        {
            // Corners count from the top left downwards, while the world has its origin in the
            // middle and y upwards, hence the shift and the minus sign.
            var centre = Corner(index) + new Vector2(cell.Width, cell.Height) / 2 - size / 2;
            stage.Add(new Node("Cell", item.Picture()).At(centre.X, -centre.Y).Scaled(cell.Height));
        }

        using var sheet = stage.Render().Copy();
        using var canvas = new SKCanvas(sheet);
        using var face = SKTypeface.FromFile(Path.Combine(Device.AssetsFolder, "fonts", "Nunito_700Bold.ttf"));
        using var font = new SKFont(face, 13);
        using var ink = new SKPaint { IsAntialias = true };
        foreach (var (index, item) in list.Index())
        {
            var at = Corner(index) + new Vector2(cell.Width / 2f, cell.Height + 12);
            var label = item.Label.Resolve();
            font.Size = 13;
            // Measured at size 13 and shrunk to fit: 228 pixels in a cell 120 wide give 13 * 114 /
            // 228 = 6.5. The floor of 1 avoids dividing by zero for an empty label.
            font.Size = Math.Min(13, 13 * (cell.Width - 6) / Math.Max(1, font.MeasureText(label)));
            canvas.DrawText(label, at.X, at.Y, SKTextAlign.Center, font, ink);
        }

        Artifacts.SavePng($"art/{name}", sheet);
    }
}
