/*
 * Builds the hangar's node tree and joins its parts into one HangarMain, with small builders for
 * the shelf, the drop zone, the arrow and the dragger. World parts are placed in cells, while
 * captions made with Ui are scaled down by World.ScreenUnit to fit among them. The tutorial's
 * prompts get callbacks that measure, in pixels, what they must step aside for or keep clear of.
 */
using Orvane.Client.Playback;

namespace Orvane.Client.Match;

/// <summary>The hangar's world, with the team's first cell at the origin, and the bars and alerts over it.</summary>
public static class HangarLayout
{
    /// <summary>
    /// Columns count from 0, so half the last one is the centre: a last column of 4 would give 2.
    /// </summary>
    private const float TeamMiddle = World.LastPlayerColumn / 2f;
    /// <summary>
    /// Kept as a float so that halving it for the plank does not round: a last column of 5 gives
    /// 2.5.
    /// </summary>
    private const float LastShopColumn = BoardConstants.MaxShop - 1;

    /// <summary>What the pointer carries passes over the cards and the buttons.</summary>
    private const Layer InHand = Layer.Alerts;

    private static readonly Color ShelfTop = Color.Hex(0xC68F60);
    private static readonly Color ShelfFront = Color.Hex(0x9A6642);
    private static readonly Color ShelfGrain = Color.Hex(0xB47C4F);

    /// <summary>
    /// Positions are measured from the plank's centre, not from the shelf's first cell.
    /// </summary>
    private static readonly (float X, float Y, float Length)[] Grain =
        [(-3.45f, 0.2f, 0.25f), (-1.5f, 0.22f, 0.5f), (0.55f, 0.01f, 0.3f), (1.45f, 0.22f, 0.6f), (3.4f, 0, 0.3f)];

    /// <summary>Beside the front of the team, where it covers nothing that can be clicked.</summary>
    private static readonly Vector2 SelectedCard = new(6.3f, 0.35f);

    public static HangarMain Build(BestCamera camera)
    {
        // Within a layer, later nodes take the pointer first.
        var root = new Node("Hangar");
        // Far larger than the view and on the backdrop layer, so it gets the clicks that nothing
        // in front of it takes.
        var clickZone = Capture(root.AddChild("Click zone").InLayer(Layer.Backdrop), 1000, 1000);
        var shelf = root.AddChild(Shelf());
        var (pets, foods) = (shelf.AddChild("Pets"), shelf.AddChild("Foods", LastShopColumn, 0));
        var army = root.AddChild("Team").Add(new MinionArmy());
        var board = root.AddChild(BoardViewLayout.Hangar());
        var selectedCard = root.AddChild("Selected card", SelectedCard.X, SelectedCard.Y);
        var cards = root.AddChild(CardLayout.Controller(board, selectedCard));
        var overlay = HangarOverlayLayout.Build();
        // The cards are built before the overlay, so the bar can only be handed over here.
        cards.TopBar = overlay.Topbar;
        var tutorial = HangarTutorialLayout.Build();
        foreach (var prompt in tutorial.Prompts.Values)
        {
            // These are callbacks rather than fixed boxes, because badges, arrows and cards come,
            // go and move; each call measures them as they stand.
            prompt.Avoid = () => Avoided(overlay.Loss.Node, army);
            prompt.KeepClear = () => KeptClear(cards, overlay.Timer.Face);
            prompt.Ceiling = () => overlay.Topbar.Rect.LocalBounds.Transform(overlay.Topbar.PixelMatrix).Max.Y;
        }

        var controller = new BoardController { BoardView = board, Camera = camera, CardController = cards };
        var spaces = new Template<Space>(SpaceLayout.Build);
        var frame = World.BuildFrame;
        // C# runs an initialiser from top to bottom, so the order of the entries is also the order
        // of the nodes under the root. Moving one can change which of two nodes in the same layer
        // gets the pointer.
        return root.Add(new HangarMain
        {
            BoardController = root.Add(controller),
            BoardView = board,
            CardController = cards,
            ClickZone = clickZone,
            Shelf = shelf,
            MinionArmy = army,
            MinionShop = pets.Add(new MinionShop { SpaceTemplate = spaces, SpaceContainer = pets.InLayer(Layer.Body) }),
            SpellShop = foods.Add(new SpellShop { SpaceTemplate = spaces, SpaceContainer = foods.InLayer(Layer.Body) }),
            SpellZone = root.AddChild(DropZone()),
            Arrow = root.AddChild(AimingArrow()),
            MinionDragger = root.AddChild(Dragger()),
            BoardNotification = Notice(root),
            Tutorial = root.AddChild(tutorial),
            Overlay = root.AddChild(overlay),
            Scoreboard = root.AddChild(HangarScoreboardLayout.Build()),
            DeckViewer = root.AddChild(DeckViewerLayout.Build()),
            IconAlert = root.AddChild(AlertLayout.Icon()),
            Alert = root.AddChild(AlertLayout.Question()),
            DesyncAlert = root.AddChild(AlertLayout.Desync()),
            CameraNormalBottomLeft = root.AddChild("Bottom left", frame.Min.X, frame.Min.Y),
            CameraNormalTopRight = root.AddChild("Top right", frame.Max.X, frame.Max.Y),
        });
    }

    /// <summary>
    /// What a tip in the sky steps aside for, in pixels: the warning under the lives, and the arrows over the team
    /// wherever they may bob to.
    /// </summary>
    private static IEnumerable<Rect> Avoided(Node badge, MinionArmy army)
    {
        if (badge.IsActiveInScene)
        {
            yield return badge.Rect.LocalBounds.Transform(badge.PixelMatrix);
        }

        var arrows = army.AllSpaces.SelectMany(space => (Indicator[])[
            space.AimIndicator, space.PlayMinionIndicator, space.MergeMinionIndicator, space.OrderMinionIndicator]);
        foreach (var part in arrows.Where(arrow => arrow.Node.IsActiveInScene)
            .SelectMany(arrow => arrow.Node.GetAllInChildren<Renderer>()))
        {
            // A renderer that is stopped or has no bounds takes up no room, so the tip need not
            // avoid it.
            if (part is { IsRunning: true, LocalBounds: { } local })
            {
                yield return Reach(part.Node, local.Transform(part.Node.PixelMatrix));
            }
        }
    }

    /// <summary>What a tip must not cover even as it steps aside, in pixels: the open cards and the turn timer.</summary>
    private static IEnumerable<Rect> KeptClear(CardController cards, Node timer)
    {
        if (timer.IsActiveInScene)
        {
            yield return timer.Rect.LocalBounds.Transform(timer.PixelMatrix);
        }

        foreach (var card in cards.Cards.Where(card => card.IsRunning))
        {
            yield return card.Background.Rect.LocalBounds.Transform(card.Background.Node.PixelMatrix);
        }
    }

    /// <summary>A box of a bobbing thing, in pixels, grown to all the places that the bob takes it to.</summary>
    private static Rect Reach(Node node, Rect box)
    {
        // Climbs to the nearest node with a PositionAnimator, since the bob may sit on an ancestor
        // of the drawn part. One without a parent is passed over, having no resting place to
        // measure from.
        for (var bob = node; bob is not null; bob = bob.Parent)
        {
            if (bob.Get<PositionAnimator>() is { } animator && bob.Parent is { } place)
            {
                // The parent's origin is where the bob rests. With that at y 300, the bob now at
                // 306 and a box from 290 to 320, the box at rest runs from 284 to 314.
                var origin = Vector2.Transform(Vector2.Zero, place.PixelMatrix);
                var rest = box.Offset(origin - Vector2.Transform(Vector2.Zero, bob.PixelMatrix));
                // Subtracting the origin leaves only the distance in pixels. A reach of 10 there
                // widens 284 to 314 into 274 to 324, the same result at any moment of the bob.
                var reach = Vector2.Transform(new Vector2(0, animator.Reach), place.PixelMatrix) - origin;
                return rest.Offset(reach).Union(rest.Offset(-reach));
            }
        }

        // Nothing above it bobs, so the box is right as it stands.
        return box;
    }

    private static Node Shelf()
    {
        // The cells are one unit wide and centred on whole columns, so this leaves a quarter of a
        // unit beyond each end. With a shop of 7 the plank would run from -0.75 to 6.75.
        const float Width = BoardConstants.MaxShop + 0.5f;
        const float Corner = 0.16f;
        var shelf = new Node("Shelf").At(0, World.ShopRow).InLayer(Layer.Platforms);
        var plank = shelf.AddChild("Plank", LastShopColumn / 2, World.Ground - 0.11f);

        BoxShape Piece(float x, float y, float width, float height, Color color) =>
            plank.AddChild("Piece", x, y).Add(new BoxShape(width, height) { Color = color, CornerRadius = Corner });

        // Laid from back to front: shadow, front, top, grain and, last, the outline.
        Piece(0.04f, -0.07f, Width + 0.04f, 0.62f, Theme.Shadow);
        Piece(0, 0, Width, 0.62f, ShelfFront);
        // Both pieces end at 0.31, but this one starts at -0.07 and the front at -0.31, which
        // leaves a strip of 0.24 showing as the shelf's front edge.
        Piece(0, 0.12f, Width, 0.38f, ShelfTop);
        foreach (var (x, y, length) in Grain)
        {
            Piece(x, y, length, 0.025f, ShelfGrain);
        }

        // A clear fill at the front's full size, so that only the stroke shows, around the top and
        // front together.
        var line = Piece(0, 0, Width, 0.62f, Color.Clear);
        (line.StrokeColor, line.StrokeWidth) = (Theme.Ink, World.InkWidth);
        return shelf;
    }

    private static SpellZone DropZone()
    {
        // The team's cells span one unit more than the last column's number, so the zone stops
        // 0.025 short of their outer edge at each end.
        const float Width = World.LastPlayerColumn + 0.95f;
        const float Height = 1.75f;
        // Built switched off, so it neither shows nor takes the pointer until it is turned on.
        var zone = new Node("Drop zone").At(TeamMiddle, 0).InLayer(Layer.Effects).Off();
        zone.AddChild("Glow").InLayer(Layer.Aura).Add(new BoxShape(Width, Height)
        {
            Color = Theme.White.ToAlpha(0.25f),
            CornerRadius = 0.3f,
            StrokeColor = Theme.White,
            StrokeWidth = 0.04f,
        });
        // Sits 0.955 from the middle, just past the glow's edge at 0.875.
        zone.AddChild("Caption", 0, Height / 2 + 0.08f).Scaled(World.ScreenUnit)
            .AddChild(Ui.Badge(Theme.Orange, Texts.Hangar.FeedTeam));
        var aim = zone.AddChild("Aim");
        return zone.Add(new SpellZone
        {
            Aim = aim.Add(new Indicator { SpriteRenderer = aim.AddPicture(SpaceLayout.Reticle, 0.86f) }),
            PointerCapture = Capture(zone, Width, Height),
        });
    }

    private static Arrow AimingArrow()
    {
        var arrow = new Node("Arrow").InLayer(InHand);
        var arc = new ArrowRenderer { SegmentLength = 0.26f, Speed = 2.5f, FadeDistance = 0.2f };
        return arrow.Add(new Arrow { ArrowRenderer = arrow.AddChild("Arc").Add(arc) });
    }

    private static MinionDragger Dragger()
    {
        var dragger = new Node("Dragger");
        // Only the carried body is put in the InHand layer, the one that the aiming arrow uses.
        return dragger.Add(new MinionDragger { View = dragger.AddChild(MinionViewLayout.Body(InHand)) });
    }

    private static Label Notice(Node root) =>
        root.AddChild("Notice", World.BuildFrame.Center.X, 1.35f).InLayer(Layer.Cards).Scaled(World.ScreenUnit * 1.2f)
            .AddChild(Ui.Pill(Icons.Warning));

    /// <summary>
    /// The hit box is added to the node first, since the capture needs it as its collider.
    /// </summary>
    private static PointerCapture Capture(Node node, float width, float height) =>
        node.Add(new PointerCapture { Collider = node.Add(HitBox.Sized(width, height)) });
}
