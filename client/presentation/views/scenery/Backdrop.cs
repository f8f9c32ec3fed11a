namespace Orvane.Client.Presentation;

/// <summary>
/// A background's picture, with its top and bottom colours carried on to the edges of a taller window. Its node is on
/// the road, so the teams keep their footing when the picture has to grow for a very wide one.
/// </summary>
/// <param name="frame">What the camera frames, from the node.</param>
public sealed class Backdrop(Rect frame) : Renderer
{
    // Room for the camera to shake without showing an edge.
    private const float Overscan = 1.03f;
    private const float Far = 100;

    private Color _top;
    private Color _bottom;
    private LastLook<(Sprite?, Color, Color, Color, Vector2)> _look;

    public Sprite? Sprite { get; private set; }

    /// <summary>Leaves the left of the node to whatever is drawn under it.</summary>
    public bool IsRightHalf { get; init; }

    public static Backdrop Behind(Rect frame, bool isRightHalf = false)
    {
        var road = new Vector2(frame.Center.X, World.Ground);
        return new Node("Backdrop").At(road.X, road.Y).InLayer(Layer.Backdrop)
            .Add(new Backdrop(frame.Offset(-road)) { IsRightHalf = isRightHalf });
    }

    public void Show(BackgroundAsset asset, Sprite picture) =>
        (Sprite, _top, _bottom) = (picture, asset.ColorTop, asset.ColorBottom);

    /// <summary>Shows nothing, and frees the picture's pixels, of which there are many.</summary>
    public void Unload()
    {
        Sprite?.Release();
        Sprite = null;
    }

    protected override void OnDestroy() => Unload();

    protected override bool IsUnchanged() => _look.Keep((Sprite, Color, _top, _bottom, Screen.Size));

    protected override void Draw(DrawContext context)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        var canvas = context.Canvas;
        if (IsRightHalf)
        {
            canvas.ClipRect(new Rect(0, -Far, Far, 2 * Far).ToCanvas());
        }

        var widerBy = Screen.Size.X / Screen.Size.Y / (sprite.Size.X / sprite.Size.Y);
        var scale = Overscan * Math.Max(1, widerBy);
        var picture = Rect.FromCenter(frame.Center * scale, sprite.Size / sprite.Size.Y * frame.Height * scale);

        // The strips reach under the picture, so that no seam shows.
        var inner = picture.Inflate(-0.05f);
        canvas.DrawRect(new Rect(-Far, inner.Max.Y, 2 * Far, Far).ToCanvas(), context.Fill(_top));
        canvas.DrawRect(new Rect(-Far, inner.Min.Y - Far, 2 * Far, Far).ToCanvas(), context.Fill(_bottom));
        sprite.Draw(context, picture, Color);
    }
}
