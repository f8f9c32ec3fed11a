using System.Numerics;

namespace Orvane.Engine;

/// <summary>
/// Finds where the pointer must go to reach a node, through the real hit list, so that whatever aims with it (tests,
/// the automation report) can reach only what a player could.
/// </summary>
public static class Aim
{
    private static readonly float[] Fractions = [0.5f, 0.25f, 0.75f, 0.06f, 0.94f];

    /// <summary>Every label that is shown, in tree order.</summary>
    public static IEnumerable<TextLabel> Labels =>
        Scenes.Top.GetAllInChildren<TextLabel>().Where(label => label.IsRunning);

    /// <summary>
    /// A pixel at which the node's hit box, or the one it lies in, is the topmost hit; null when nothing of it can be
    /// reached.
    /// </summary>
    public static Vector2? At(Node node)
    {
        if ((node.GetInChildren<HitBox>() ?? node.GetInParents<HitBox>()) is not { IsRunning: true } target)
        {
            return null;
        }

        var aimed = target.Node.IsWithin(node) ? target.Node : node;
        var screen = new Rect(Vector2.Zero, Screen.PixelSize);
        foreach (var fraction in Fractions.SelectMany(_ => Fractions, (y, x) => new Vector2(x, y)))
        {
            var pixel = Vector2.Transform(BoxOf(aimed).At(fraction), aimed.PixelMatrix);
            if (screen.Contains(pixel) && Pointer.HitsAt(pixel) is [var top, ..] && top == target.Node)
            {
                return pixel;
            }
        }

        return null;
    }

    /// <summary>The pixel at the middle of the node's box, whether or not it takes the pointer.</summary>
    public static Vector2 CenterOf(Node node) => Vector2.Transform(BoxOf(node).Center, node.PixelMatrix);

    private static Rect BoxOf(Node node) => node.Get<HitBox>()?.Shape ?? node.Get<UiRect>()?.LocalBounds ?? default;
}
