using static Orvane.Client.Match.HangarOverlayLayout;
using Step = Orvane.Client.Match.HangarTutorialStep;

namespace Orvane.Client.Match;

/// <summary>
/// The boxes stand in the sky over the team, where they cover neither a button of the bottom bar (whichever of them
/// shows at the time) nor a pet, in any shape of window; the arrows point at the thing to press from the spot next to
/// it that stays free.
/// </summary>
public static class HangarTutorialLayout
{
    private const float ArrowSize = 76;
    private const float Up = 180;
    private const float Down = 0;
    private const float Right = 90;

    /// <summary>Where the boxes stand: over the team's level badges, under the top bar.</summary>
    private const float Sky = 1.5f;

    /// <summary>
    /// How far under the food its arrow stands. A food has no stats under it, so the arrow comes up onto the shelf's
    /// front, clear of End turn beneath, however it bobs.
    /// </summary>
    private const float FoodArrowDrop = 0.7f;

    /// <summary>The room that an arrow leaves between itself and the outer edge of a button at a corner.</summary>
    private const float ArrowInset = 24;

    private static readonly ButtonStyle Advice = new(Theme.White, Theme.Gold, Theme.Ink);

    public static HangarTutorialMain Build()
    {
        const float AboveBar = Theme.ScreenMargin + ButtonHeight;
        const float Corner = Theme.ScreenMargin + ArrowInset;
        var middle = World.BuildFrame.Center.X;
        var arrows = new List<Node>();
        var prompts = new Dictionary<Step, HangarTutorialPrompt>
        {
            [Step.ShopMinionToPlay] = UnderShop(Texts.Tutorial.PlayPet),
            [Step.ShopMinionToStack] = UnderShop(Texts.Tutorial.Stack),
            [Step.ShopMinionToFreeze] = UnderShop(Texts.Tutorial.PickToFreeze),
            [Step.ShopSpellToPlay] = OverFood(Texts.Tutorial.PlayFood),
            [Step.ArmyToOrder] = OverTeam(Texts.Tutorial.Order),
            [Step.ArmyToSell] = OverTeam(Texts.Tutorial.PickToSell),
            // A pet of the team is in hand, and the arrows to its new places stand over the whole team.
            [Step.Sell] = OverBar(Texts.Tutorial.Sell, LeftOfMiddle(), BoardConstants.MaxShop - 1),
            [Step.Freeze] = OverBar(Texts.Tutorial.Freeze, LeftOfMiddle(), middle),
            [Step.Roll] = OverBar(Texts.Tutorial.Roll, OnCorner(Anchors.BottomLeft, Corner, AboveBar), column: 0),
            [Step.EndTurn] = OverBar(
                Texts.Tutorial.EndTurn, OnCorner(Anchors.BottomRight, -Corner, AboveBar), column: BoardConstants.MaxShop - 1),
        };
        var screen = Ui.Screen([.. arrows]).Named("Arrows").With(new NotchLayout());
        return new Node("Tutorial", [.. prompts.Values.Select(prompt => prompt.Hidden().Node), screen])
            .Add(new HangarTutorialMain { Prompts = prompts });

        // Beside the middle button, in the gap that the roll button leaves even in a narrow window.
        Node LeftOfMiddle() =>
            Bar(Anchors.Bottom, -(MiddleWidth + ArrowSize) / 2, Theme.ScreenMargin + ButtonHeight / 2, Right);

        // Over the outer end of a button at a corner, beside the shop's shelf.
        Node OnCorner(Vector2 corner, float x, float y) =>
            Bar(corner, x + MathF.CopySign(ArrowSize / 2, x), y + ArrowSize / 2, Down);

        // The arrow turns round the middle of its box.
        Node Bar(Vector2 anchor, float x, float y, float heading)
        {
            var arrow = Ui.Stack().Size(ArrowSize).Anchor(anchor, x, y).Pivot(Anchors.Center).Hidden();
            arrows.Add(arrow);
            return Pointing(arrow, heading);
        }
    }

    private static HangarTutorialPrompt UnderShop(LocalizedString text, int column = 0)
    {
        var prompt = InWorld(text, World.ShopRow - 0.86f, Up);
        prompt.Room = (1.35f, 4.35f);
        prompt.PointAt(column);
        return prompt;
    }

    /// <summary>
    /// Over the food itself, clear of the team's columns: while this lesson is due a pet may be picked up, and the
    /// arrows to its places then stand over the whole team.
    /// </summary>
    private static HangarTutorialPrompt OverFood(LocalizedString text)
    {
        var prompt = InWorld(text, World.ShopRow - FoodArrowDrop, Up);
        prompt.Room = (BoardConstants.MaxShop - 1, BoardConstants.MaxShop - 1);
        prompt.PointAt(BoardConstants.MaxShop - 1);
        return prompt;
    }

    private static HangarTutorialPrompt OverTeam(LocalizedString text)
    {
        var prompt = InWorld(text, 1.02f, Down);
        prompt.Room = (0, World.LastPlayerColumn);
        return prompt;
    }

    private static HangarTutorialPrompt InWorld(LocalizedString text, float arrowY, float heading)
    {
        var root = new Node("Prompt").InLayer(Layer.FloatingText);
        var arrow = root.AddChild("Arrow", 0, arrowY).Scaled(World.ScreenUnit);
        return Prompt(root, SkyBox(root, text), Pointing(arrow, heading));
    }

    /// <param name="column">The column of the world over which the box stands.</param>
    private static HangarTutorialPrompt OverBar(LocalizedString text, Node arrow, float column)
    {
        var root = new Node("Prompt").InLayer(Layer.FloatingText).At(column, 0);
        return Prompt(root, SkyBox(root, text), arrow);
    }

    private static ButtonBase SkyBox(Node root, LocalizedString text) =>
        root.AddChild("Box", 0, Sky).Scaled(World.ScreenUnit).AddChild(Box(text, 580));

    private static ButtonBase Box(LocalizedString text, float width)
    {
        var box = Ui.CardButton(Ui.Text(text).Sized(Theme.NoteText).Heavy(), Advice).Width(width);
        box.Background.Padding(new Edges(16, 12, 16, 20));
        return box;
    }

    private static Node Pointing(Node arrow, float heading)
    {
        var turned = arrow.AddChild("Heading");
        turned.LocalRotation = heading;
        turned.Scaled(ArrowSize * 2).AddBobbing(0, 0, 0.5f).AddPicture(Icons.ArrowDown, 0.5f);
        return arrow;
    }

    private static HangarTutorialPrompt Prompt(Node root, ButtonBase box, Node arrow)
    {
        box.CanvasGroup.Alpha = 0;
        const float BoxOffset = 0.1f / World.ScreenUnit;
        return root.Add(
            new HangarTutorialPrompt { Box = box.CanvasGroup, Button = box, Arrow = arrow, BoxOffset = BoxOffset });
    }
}
