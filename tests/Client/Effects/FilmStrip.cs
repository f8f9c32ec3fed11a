using SkiaSharp;

namespace Orvane.Client.Tests.Effects;

/// <summary>Rows of frames cut from the running game at its own size, for a person to look over.</summary>
internal sealed class FilmStrip(TestStage game)
{
    private readonly List<(SKBitmap Picture, SKPointI At)> _frames = [];
    private int _height;

    /// <summary>Adds a row that shows a part of the world at each of the times, counted from now.</summary>
    public void Shoot(Rect area, params double[] times)
    {
        var (left, elapsed) = (0, 0.0);
        foreach (var time in times)
        {
            game.Advance(time - elapsed);
            elapsed = time;
            var picture = Cut(area);
            _frames.Add((picture, new SKPointI(left, _height)));
            left += picture.Width + 2;
        }

        _height += _frames[^1].Picture.Height + 2;
    }

    public void Save(string name)
    {
        using var sheet = new SKBitmap(_frames.Max(frame => frame.At.X + frame.Picture.Width), _height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Theme.Ink.ToSkia());
        foreach (var (picture, at) in _frames)
        {
            canvas.DrawBitmap(picture, at, SKSamplingOptions.Default);
            picture.Dispose();
        }

        Artifacts.SavePng($"screens/{name}", sheet);
    }

    private SKBitmap Cut(Rect area)
    {
        var screen = game.Render();
        var corner = Vector2.Transform(new Vector2(area.Min.X, area.Max.Y), Camera.Main.PixelMatrix);
        var size = area.Size * Camera.Main.PixelMatrix.M11;
        var picture = new SKBitmap((int)size.X, (int)size.Y);
        using var canvas = new SKCanvas(picture);
        canvas.DrawBitmap(screen, new SKPointI(-(int)corner.X, -(int)corner.Y), SKSamplingOptions.Default);
        return picture;
    }
}
