namespace Orvane.Client.Presentation;

/// <summary>Between the rules' geometry and the engine's, and other small things that views share.</summary>
public static class DisplayExtensions
{
    public static Vector2 ToVector2(this Point point) => new(point.x, point.y);

    public static Vector2 ToVector2(this PointF point) => new(point.x, point.y);

    public static PointF ToPointF(this Vector2 vector) => new(vector.X, vector.Y);

    public static Area ToArea(this Rect box) => Area.FromPoints(box.Min.ToPointF(), box.Max.ToPointF());

    public static Color ToAlpha(this Color color, float alpha) => color with { A = alpha };

    public static Color ToZeroAlpha(this Color color) => color.ToAlpha(0);

    public static T GetOrAddComponent<T>(this IOnNode target)
        where T : Component, new() => target.Node.Get<T>() ?? target.Node.Add(new T());

    /// <summary>Stops the node's tweens and puts it back at its parent's origin, upright and unscaled.</summary>
    public static Node Settle(this Node node)
    {
        node.KillTweens();
        node.ResetTransform();
        return node;
    }
}
