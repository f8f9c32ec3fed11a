using System.Numerics;

namespace Orvane.Engine;

/// <summary>Looks straight at the world from its node's position. The one enabled last is in use.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera in use. A scene without one is seen from the origin.</summary>
    public static Camera Main => Stage.Module<Cameras>().Enabled[^1];

    /// <summary>Half the height of the view in world units.</summary>
    public float HalfHeight { get; set; } = 5;

    /// <summary>Half the width that stays in view: a narrower window sees more above and below instead.</summary>
    public float MinHalfWidth { get; set; }

    /// <summary>What shows where nothing is drawn.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public float PixelsPerUnit => Math.Min(Screen.PixelSize.Y / HalfHeight, Screen.PixelSize.X / MinHalfWidth) / 2;

    /// <summary>The part of the world that is in view.</summary>
    public Rect Bounds => Rect.FromCenter(Node.Position, Screen.PixelSize / PixelsPerUnit);

    /// <summary>Takes world units to surface pixels, counted from the top left corner.</summary>
    public Matrix3x2 PixelMatrix => Matrix3x2.CreateTranslation(-Eye) * Screen.CenteredMatrix(PixelsPerUnit);

    /// <summary>
    /// Moves the picture but not <see cref="Bounds"/>, so what is aimed at an edge is not thrown off.
    /// </summary>
    internal Vector2 Shake { get; set; }

    private Vector2 Eye => Node.Position + Shake;

    /// <summary>The world point at the given fractions of the view; (0, 0) is its lower left corner.</summary>
    public Vector2 ViewportToWorld(Vector2 fraction) => Bounds.At(fraction);

    public Vector2 ScreenToWorld(Vector2 point) => Eye + point * Screen.PixelsPerUnit / PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 point) => (point - Eye) * PixelsPerUnit / Screen.PixelsPerUnit;

    /// <summary>Centres on the area and zooms so that all of it shows, whatever shape the window takes.</summary>
    public void Frame(Rect area)
    {
        Node.Position = area.Center;
        if (area.Size != Vector2.Zero)
        {
            HalfHeight = area.Height / 2;
            MinHalfWidth = area.Width / 2;
        }
    }

    protected override void OnEnable() => Stage.Module<Cameras>().Enabled.Add(this);

    protected override void OnDisable() => Stage.Module<Cameras>().Enabled.Remove(this);

    private sealed class Cameras : StageModule
    {
        public List<Camera> Enabled { get; } = [new Node("Default camera").Add(new Camera())];
    }
}
