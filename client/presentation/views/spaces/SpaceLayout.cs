/*
 * Assembles the node tree of one cell and hands its pieces to Space. The pet or food hangs under
 * Feedback and Item, while the platform, hover tile, focus ring and markers are their siblings'
 * branches, so moving Item leaves them in place. Hover, focus, aim, the action markers and the
 * notice all start switched off.
 */
namespace Orvane.Client.Presentation;

public static class SpaceLayout
{
    /// <summary>
    /// Clears the tile, whose top edge is 1.02 / 2 = 0.51 above its centre.
    /// </summary>
    private const float MarkerHeight = 1.18f;

    // Far larger than an icon, so with a finer ink line.
    internal static readonly Sprite Reticle = Art.Centred(new ArtEntry("icons/reticle", null, null, null, null), 0.016f);

    public static Space Build()
    {
        var root = new Node("Space");
        var platform = root.AddShadow(0.84f).Node.InLayer(Layer.Platforms);
        var feedback = root.AddChild("Feedback").Add(new Feedback());
        // The same node serves as the capture's Tween and as ItemContainer, so pointer feedback
        // carries whatever view is in it.
        var item = feedback.Node.AddChild("Item");
        var hover = root.AddChild("Hover", 0, 0.02f).InLayer(Layer.Platforms).Off();
        var capture = root.Add(new PointerCapture
        {
            Collider = root.Add(new HitBox { Shape = Space.HitArea(forFingers: false) }),
            Tween = item,
            Selector = hover.Add(new Indicator { SpriteRenderer = hover.Add(Tile(Theme.White.ToAlpha(0.3f))) }),
        });

        var focus = root.AddChild("Focus", 0, 0.02f).InLayer(Layer.Perk).Off();
        // Two strokes on one outline: the ink is 0.032 wider than the gold, which sets the gold
        // off.
        focus.With(Ring(Theme.Ink, 0.072f), Ring(Theme.Gold, 0.04f));

        var markers = root.AddChild("Markers").InLayer(Layer.Effects);
        var aimer = markers.AddChild("Aim").Off();
        // Play, Merge and Order share this one bobbing spot and would overlap if shown together.
        // The aim reticle stays outside it, at the cell's centre.
        var above = markers.AddBobbing(0, MarkerHeight, 0.5f);
        var notice = markers.AddChild("Notice", 0, MarkerHeight).Scaled(World.ScreenUnit).Off();
        return root.Add(new Space
        {
            Feedback = feedback,
            ItemContainer = item,
            PointerCapture = capture,
            Platform = platform,
            Focuser = focus,
            Aimer = aimer,
            AimIndicator = aimer.Add(new Indicator { SpriteRenderer = aimer.AddPicture(Reticle, 0.86f) }),
            PlayMinionIndicator = Marker(above.AddChild("Play"), Icons.ArrowDown, 0.44f),
            MergeMinionIndicator = Marker(above.AddChild("Merge"), Icons.Merge, 0.44f),
            OrderMinionIndicator = Marker(above.AddChild("Order"), Icons.Reorder, 0.48f),
            NoticeContainer = notice,
            Notice = notice.AddChild(Ui.Badge(Theme.Orange)),
        });
    }

    /// <summary>
    /// Picture and Indicator sit on the same node, so switching Indicator.Node hides or shows the
    /// icon.
    /// </summary>
    private static Indicator Marker(Node node, Sprite sprite, float size) =>
        node.Off().Add(new Indicator { SpriteRenderer = node.AddPicture(sprite, size) });

    /// <summary>
    /// Used for the hover fill and both rings, so that their edges line up.
    /// </summary>
    private static BoxShape Tile(Color fill) => new(0.96f, 1.02f) { Color = fill, CornerRadius = 0.16f };

    /// <summary>
    /// The clear fill keeps the cell's contents visible inside the stroke.
    /// </summary>
    private static BoxShape Ring(Color color, float width)
    {
        var ring = Tile(Color.Clear);
        (ring.StrokeColor, ring.StrokeWidth) = (color, width);
        return ring;
    }
}
