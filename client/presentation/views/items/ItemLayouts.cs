/*
 * Builds the node trees of pets and foods, and of the still pet picture for screens, and hands
 * their parts to the views that drive them. MinionViewLayout.Build joins a Body and a Plate, and
 * Body can also be built alone. The nodes are nested so that size, breathing, offset and mirroring
 * each have a node of their own and do not overwrite one another. Moving a part to another parent
 * therefore changes which motions it follows.
 */
namespace Orvane.Client.Presentation;

public static class MinionViewLayout
{
    private static readonly ParticleStyle LostPerk = new()
    {
        Burst = 1,
        IsWorldSpace = true,
        Lifetime = 0.8f,
        Direction = (75, 105),
        Speed = 3.6f,
        Gravity = 9,
        Size = 0.45f,
        EndScale = 1.3f,
        Spin = (200, 400),
    };

    /// <summary>
    /// At 1.6 rings a second, each living 1.4 seconds, about two are in sight at once (1.6 × 1.4 =
    /// 2.24). The burst gives the first one without a wait.
    /// </summary>
    private static readonly ParticleStyle AuraRings = new()
    {
        Burst = 1,
        Rate = 1.6f,
        IsLooping = true,
        Shape = ParticleShape.Ring,
        Lifetime = 1.4f,
        Size = 0.6f,
        EndScale = 2.1f,
        FadeIn = 0.2f,
        FadeOut = 0.7f,
        Colors = [Color.White.ToAlpha(0.6f)],
    };

    private static readonly ParticleStyle AuraMotes = new()
    {
        Rate = 7,
        IsLooping = true,
        Lifetime = (0.8f, 1.2f),
        Area = new Vector2(0.9f, 0.5f),
        Direction = 90,
        Speed = (0.3f, 0.6f),
        Size = (0.06f, 0.11f),
        FadeIn = 0.2f,
        Colors = [Color.White.ToAlpha(0.7f)],
    };

    public static MinionView Build()
    {
        var root = new Node("Pet");
        var tween = root.AddChild("Tween");
        var mini = tween.AddChild(Body());
        // Must hang from the root, whose height GroundShadow cancels. With the root at 0.75 the
        // node goes to -0.75 and shrinks to 1 - 0.75 / 1.5 = 0.5. The body has to exist first,
        // since the shadow follows its x and its visibility.
        root.AddChild("Ground").InLayer(Layer.Platforms).With(new GroundShadow(root, mini)).AddShadow(0.62f);
        var stack = root.AddChild("Stackable").InLayer(Layer.Stats).Off();
        stack.AddBobbing(0, 0.44f, 0.3f).AddPicture(Icons.Merge, 0.28f);
        return root.Add(new MinionView
        {
            Tween = tween,
            Mini = mini,
            SpriteRenderer = mini.MainRenderer,
            HighlightContainer = root.AddHighlight(),
            FrozenContainer = root.AddIce(),
            Info = root.AddChild(Plate()),
            DiscountContainer = root.AddDiscount(),
            StackContainer = stack,
        });
    }

    /// <summary>The body alone, as when it is dragged.</summary>
    /// <param name="layer">Draws all of it in this one layer, for a body that is held over the others.</param>
    public static MinionMiniView Body(Layer? layer = null)
    {
        var root = new Node("Body") { Layer = layer };
        var aura = root.AddChild("Aura").InLayer(layer ?? Layer.Aura).Off();
        aura.AddChild("Motes").Add(new ParticleSystem(AuraMotes));

        var flip = root.AddChild("Flip");
        var offset = flip.AddChild("Offset");
        var juice = offset.AddChild("Juice");
        // Breathing overwrites its node's whole scale on each update, so the pet's size has to sit
        // on the feet node above it. Scaling from the feet also keeps them on the ground while the
        // body swells.
        var breathing = juice.AddFeet(World.PetSize).AddChild("Breathing").Add(new Breathing());
        var main = breathing.Node.AddPicture(null, 1);
        var head = breathing.Node.AddChild("Head").InLayer(layer ?? Layer.Hat);
        var hat = head.AddChild("Hat").Add(new SpriteRenderer { Material = main.Material });
        main.Material.OutlineWidth = 0.045f;

        // Held against the back, inside the pet's own cell, so that it never reaches the neighbour behind.
        var held = flip.AddChild("Held").InLayer(layer ?? Layer.Perk);
        // Held hangs from Flip and not from Offset, so the perk and the dizzy sign follow the
        // mirroring but neither the breathing nor the juice.
        var dizzy = held.AddChild("Dizzy").Off();
        dizzy.AddBobbing(0.25f, 0.34f, 0.3f).AddPicture(Icons.Dizzy, 0.36f);
        return root.Add(new MinionMiniView
        {
            MainRenderer = main,
            MainJuice = juice,
            CosmeticContainer = head,
            CosmeticRenderer = hat,
            CosmeticJuice = hat,
            OffsetContainer = offset,
            FlipContainer = flip,
            Breathing = breathing,
            PerkRenderer = held.AddBobbing(-0.25f, -0.22f, 0.15f).AddPicture(null, 0.38f),
            PerkLostParticles = held.AddChild("Lost perk", -0.25f, -0.2f).Off().Add(new ParticleSystem(LostPerk)),
            Aura = aura.Add(new ParticleSystem(AuraRings)),
            DeadContainer = dizzy,
        });
    }

    private static MinionInfo Plate()
    {
        var root = new Node("Plate").InLayer(Layer.Stats);
        var visible = root.AddChild("Visible");
        var (attack, health) = visible.AddStats();
        // A node apart from the badge, because MinionInfo.MakeRoomForHat sets its whole position
        // with x at 0, which would wipe out the badge's own -0.03.
        var exp = visible.AddChild("Experience");
        return root.Add(new MinionInfo
        {
            Visible = visible,
            AttackTextMesh = attack,
            HealthTextMesh = health,
            TierIcon = visible.AddTier(),
            ExpContainer = exp,
            Exp = exp.AddLevel(-0.03f),
        });
    }
}

public static class SpellViewLayout
{
    public static SpellView Build()
    {
        var root = new Node("Food");
        // Added to the root, outside Tween, so that the shadow lies still while the food is
        // punched.
        root.AddShadow(0.54f).Node.InLayer(Layer.Platforms);
        var tween = root.AddChild("Tween");
        return root.Add(new SpellView
        {
            Tween = tween,
            SpriteRenderer = tween.AddFeet(World.FoodSize).AddPicture(null, 1),
            TierIcon = root.AddChild("Tier").InLayer(Layer.Stats).AddTier(),
            HighlightContainer = root.AddHighlight(),
            FrozenContainer = root.AddIce(),
            DiscountContainer = root.AddDiscount(),
        });
    }
}

public static class MinionCanvasViewLayout
{
    /// <param name="width">In screen units. The box is half as tall again.</param>
    public static MinionCanvasView Build(float width = 150)
    {
        // The box has the proportions of Extent, so both ratios in OnLateUpdate agree and no room
        // is left over: 150 wide gives about 231.4 high, and a scale of about 142.9 per cell.
        var root = new Node("Pet").Size(width, width * MinionCanvasView.Extent.Y / MinionCanvasView.Extent.X);
        var content = root.AddChild("Content");
        var cell = content.AddChild("Cell", 0, 0.05f);
        // Outside Layout, which starts switched off, so an empty space shows this shadow alone
        // until SetModel swaps the two.
        var placeholder = cell.AddShadow(0.7f);
        var layout = cell.AddChild("Layout").Off();
        layout.AddShadow(0.7f);
        var flip = layout.AddChild("Flip");
        var meta = layout.AddChild("Meta");
        var (attack, health) = meta.AddStats(1.2f);
        // The level's scale of 1.3 also raises the badge from 0.63 to 0.819, and the -0.2 brings
        // it back to 0.619, close to its height on the board. Mirror moves the Experience node,
        // which it reaches as the badge's parent.
        return root.Add(new MinionCanvasView
        {
            Content = content,
            Layout = layout,
            Placeholder = placeholder,
            FlipContainer = flip,
            MetaContainer = meta,
            MainImage = flip.AddFeet(World.PetSize).AddPicture(null, 1),
            PerkImage = flip.AddPicture(null, 0.42f, -0.3f, -0.16f),
            // Drawn small in lists, so the level is larger than on the board.
            Exp = meta.AddChild("Experience", 0, -0.2f).Scaled(1.3f).AddLevel(0, fontSize: 0.18f),
            AttackTextMesh = attack,
            HealthTextMesh = health,
        });
    }
}
