/*
 * Adds small ready-made pieces to a parent node: pictures, numbers, shadows, badges and the
 * overlays for highlight, ice and discount. Most pieces are built from AddPicture, AddNumber or
 * shapes, and return the node or component that the caller has to keep. The overlays come back
 * switched off, and ItemView later switches that same node, so whatever belongs to an overlay must
 * be its child or component.
 */
namespace Orvane.Client.Presentation;

/// <summary>The pieces that pets, foods and spaces are made of. Each is added to a parent, in cells.</summary>
internal static class ItemParts
{
    /// <summary>The inside of the ice's rim at its top, from the middle of the cell.</summary>
    public const float IceTop = IceRise + IceHeight / 2 - IceRim / 2;

    /// <summary>
    /// IceTop and AddIce share these three, so the published edge follows the drawing: 0.02 + 0.98
    /// / 2 - 0.035 / 2 = 0.4925. Half the rim is taken off because the stroke is reckoned as
    /// centred on the box's edge.
    /// </summary>
    private const float IceRise = 0.02f;
    private const float IceHeight = 0.98f;
    private const float IceRim = 0.035f;

    private static readonly ParticleStyle Twinkle = new()
    {
        Burst = 2,
        Rate = 4,
        IsLooping = true,
        Lifetime = (0.8f, 1.2f),
        Radius = (0.3f, 0.45f),
        Gravity = -0.3f,
        Size = (0.14f, 0.22f),
        EndScale = 0.5f,
        Spin = (-90, 90),
        FadeIn = 0.2f,
    };

    public static Node Off(this Node node)
    {
        node.IsActive = false;
        return node;
    }

    /// <summary>
    /// The size becomes the node's scale, while x and y stay in the parent's units. A null sprite
    /// gives an empty renderer, for a view that sets its picture later.
    /// </summary>
    public static SpriteRenderer AddPicture(this Node parent, Sprite? sprite, float size, float x = 0, float y = 0) =>
        parent.AddChild(sprite?.Name ?? "Picture", x, y).Scaled(size).Add(new SpriteRenderer(sprite));

    /// <summary>An anchor whose child bobs gently. The child is returned.</summary>
    public static Node AddBobbing(this Node parent, float x, float y, float amplitude) =>
        parent.AddChild("Anchor", x, y).AddChild("Bob").With(new PositionAnimator { Amplitude = amplitude });

    /// <summary>A point on the ground, at the scale that a standing sprite needs to have the given size.</summary>
    public static Node AddFeet(this Node parent, float size) =>
        parent.AddChild("Feet", 0, World.Ground - 0.04f).Scaled(size);

    public static EllipseShape AddShadow(this Node parent, float width) =>
        parent.AddChild("Shadow", 0, World.Ground)
            .Add(new EllipseShape(width, width / 4.5f) { Color = Theme.Ink.ToAlpha(0.2f) });

    /// <summary>
    /// The anchor holds the place and the label sits at its origin, so a punch on the label's node
    /// swells it about its own middle.
    /// </summary>
    public static TextLabel AddNumber(this Node parent, float size, float x = 0, float y = 0) =>
        parent.AddChild("Anchor", x, y).AddChild("Number").Add(new TextLabel()).Sized(size).Heavy().OverScenery();

    public static (TextLabel Attack, TextLabel Health) AddStats(this Node parent, float scale = 1)
    {
        // Badge and number use the same distance, negative for attack, so each number stays on its
        // badge.
        const float Apart = 0.2f;
        var stats = parent.AddChild("Stats", 0, World.Ground - 0.2f).Scaled(scale);
        stats.AddPicture(Icons.AttackBadge, 0.37f, -Apart);
        stats.AddPicture(Icons.HealthBadge, 0.41f, Apart, -0.005f);
        return (stats.AddNumber(0.21f, -Apart, 0.005f), stats.AddNumber(0.21f, Apart, 0.005f));
    }

    /// <param name="fontSize">A larger level leaves less of the badge to the pips.</param>
    public static MinionInfoExp AddLevel(this Node parent, float x, float fontSize = 0.145f)
    {
        const float Left = -0.33f;
        const float Right = 0.31f;
        var textWidth = fontSize * 2.345f;
        // The text takes its width first and the pips get the rest. A font of 0.145 leaves 0.64 -
        // 0.34 - 0.02 = 0.28, and one of 0.18 leaves about 0.198. The font size must stay below
        // about 0.264, where nothing is left.
        var pipsWidth = Right - Left - textWidth - 0.02f;
        var badge = parent.AddChild("Level", x, 0.63f);
        badge.Add(new BoxShape(0.76f, 0.22f) { Color = Theme.Ink, CornerRadius = 0.1f });
        var label = new TextLabel { FontSize = fontSize, MinFontSize = 0.1f, Color = Theme.Gold, Wraps = false };
        var text = badge.AddChild("Anchor", Left + textWidth / 2).AddChild("Text");
        text.Size(textWidth, fontSize * 1.52f).Add(label).Heavy();
        var pips = new PipBar(new Vector2(pipsWidth, 0.09f), Theme.Attack) { Color = Theme.Gold };
        // Both parts are placed by their middles. At the default size the text spans -0.33 to 0.01
        // and the pips 0.03 to 0.31, which keeps the gap of 0.02.
        var bar = badge.AddChild("Pips", Right - pipsWidth / 2).Add(pips);
        return badge.Add(new MinionInfoExp { LevelLabel = label, ExpBar = bar });
    }

    public static SpriteRenderer AddTier(this Node parent) => parent.AddPicture(null, 0.24f, -0.3f, 0.36f);

    public static Node AddHighlight(this Node parent)
    {
        var highlight = parent.AddChild("Highlight").InLayer(Layer.Aura);
        // The discs overlap, so the glow thickens inwards: with ordinary blending the opacity is
        // 0.3 at the rim, then 0.51, then about 0.66 in the middle.
        foreach (var size in (float[])[1.04f, 0.88f, 0.7f])
        {
            highlight.Add(new EllipseShape(size, size) { Color = Theme.Gold.ToAlpha(0.3f) });
        }

        highlight.AddChild("Twinkle").InLayer(Layer.Perk).Add(new ParticleSystem(Twinkle, Icons.Exp));
        return highlight.Off();
    }

    public static Node AddIce(this Node parent)
    {
        var ice = parent.AddChild("Ice", 0, IceRise).InLayer(Layer.Perk);
        var glint = Theme.White.ToAlpha(0.75f);
        ice.Add(new BoxShape(0.92f, IceHeight)
        {
            Color = Theme.Frost.ToAlpha(0.5f),
            CornerRadius = 0.13f,
            StrokeColor = Theme.White,
            StrokeWidth = IceRim,
        });
        // The glints are placed from the middle of the ice, so they move with IceRise. Their ends
        // stay within 0.39, inside a rim whose inner edge is at 0.4425 across and 0.4725 up.
        ice.Add(new LineRenderer(new(0.17f, 0.39f), new(0.36f, 0.2f)) { Color = glint, Width = 0.05f });
        ice.Add(new LineRenderer(new(0.3f, 0.39f), new(0.36f, 0.33f)) { Color = glint, Width = 0.035f });
        ice.Add(new LineRenderer(new(-0.36f, -0.2f), new(-0.22f, -0.34f)) { Color = glint, Width = 0.035f });
        return ice.Off();
    }

    public static Node AddDiscount(this Node parent)
    {
        // The tilt and the layer go on the picture's own node, which is also the one returned for
        // SetDiscount to switch.
        var sticker = parent.AddPicture(Icons.Discount, 0.34f, 0.31f, 0.37f).Node;
        sticker.LocalRotation = -12;
        return sticker.InLayer(Layer.Stats).Off();
    }
}
