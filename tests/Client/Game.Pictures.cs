namespace Orvane.Client.Tests;

public sealed partial class Game
{
    /// <summary>Puts the default scenery behind a screen that is tested without its scene.</summary>
    public Game WithScenery()
    {
        var scenery = new Image(BackgroundLibrary.Instance.Default.BuildSprite) { Fit = ImageFit.Cover };
        Add(Ui.Screen().InLayer(Layer.Backdrop).With(scenery));
        return this;
    }

    /// <summary>
    /// What a player could press or read that lies under the box: every button within reach and every label shown,
    /// but for those under the given node and those that are spared.
    /// </summary>
    public IEnumerable<string> Covered(Rect box, Node over, params TextLabel[] spared) =>
        Scenes.Root.GetAllInChildren<ButtonBase>().Concat(Scenes.Persistent.GetAllInChildren<ButtonBase>())
            .Where(button => !button.Node.IsWithin(over) && CanReach(button.Node) && button.Node.Rect.Bounds.Overlaps(box))
            .Select(button => $"{button.Node.Name} at {button.Node.Rect.Bounds}")
            .Concat(Labels.Where(label => !label.Node.IsWithin(over) && !spared.Contains(label))
                .Where(label => label.Bounds.Overlaps(box))
                .Select(label => label.PlainText));

    /// <summary>A box of a node's own space, in pixels, where the world and the screen can be compared.</summary>
    public static Rect Pixels(Node node, Rect local) => local.Transform(node.PixelMatrix);

    /// <summary>
    /// As <see cref="Covered(Rect, Node, TextLabel[])"/>, for a box in pixels, which may stand in the world or on the
    /// screen; only what lies under <paramref name="among"/> counts, when it is given.
    /// </summary>
    public IEnumerable<string> CoveredPixels(Rect box, Node over, Node? among = null)
    {
        bool Counts(Node node) => !node.IsWithin(over) && (among is null || node.IsWithin(among));
        return Scenes.Root.GetAllInChildren<ButtonBase>().Concat(Scenes.Persistent.GetAllInChildren<ButtonBase>())
            .Where(button => Counts(button.Node) && CanReach(button.Node))
            .Select(button => (button.Node.Name, Box: Pixels(button.Node, button.Node.Rect.LocalBounds)))
            .Where(button => button.Box.Overlaps(box))
            .Select(button => $"{button.Name} at {button.Box}")
            .Concat(Labels.Where(label => Counts(label.Node) && label.LocalBounds is { } local
                    && Pixels(label.Node, local).Overlaps(box))
                .Select(label => label.PlainText));
    }

    /// <summary>
    /// Lets things pop in, writes the picture to artifacts/screens, and fails if a text is cut off. What a field holds
    /// is left out, as a field shows the end of a long text and keeps the rest inside; its hint is not.
    /// </summary>
    public void Photograph(string name, double settleSeconds = 0.6)
    {
        Advance(settleSeconds);
        Screenshot($"screens/{name}");
        var typed = Scenes.Root.GetAllInChildren<TextInput>().Concat(Scenes.Persistent.GetAllInChildren<TextInput>())
            .Select(input => input.Label).ToHashSet();
        Assert.Empty(Labels.Where(label => label.Overflows && !typed.Contains(label)).Select(label => label.Text));
    }
}
