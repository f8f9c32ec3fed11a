using System.Numerics;

namespace Orvane.Engine;

/// <summary>Makes its node a target of the pointer, and hides from the pointer whatever is drawn under it.</summary>
public sealed class HitBox : Component
{
    /// <summary>The box in the node's own units; null takes the node's <see cref="UiRect"/>.</summary>
    public Rect? Shape { get; set; }

    public Rect LocalBounds => Shape ?? Node.Get<UiRect>()?.Box ?? default;

    /// <summary>The upright box round it, in screen or world units.</summary>
    public Rect Bounds => LocalBounds.Transform(Node.Matrix);

    public static HitBox Sized(float width, float height, Vector2 center = default) =>
        new() { Shape = Rect.FromCenter(center, new Vector2(width, height)) };

    internal bool Contains(Vector2 pixel)
    {
        if (!Covers(Node, LocalBounds, pixel))
        {
            return false;
        }

        for (var node = Node; node is not null; node = node.Parent)
        {
            if (node.Get<UiGroup>() is { BlocksPointer: false }
                || (node.Get<Clip>() is { IsRunning: true } && !Covers(node, node.Rect.Box, pixel)))
            {
                return false;
            }
        }

        return true;
    }

    protected override void OnEnable() => Stage.Module<PointerRouter>().Boxes.Add(this);

    protected override void OnDisable() => Stage.Module<PointerRouter>().Boxes.Remove(this);

    private static bool Covers(Node node, Rect box, Vector2 pixel) =>
        node.TryPixelToLocal(pixel, out var local) && box.Contains(local);
}
