using static Orvane.Client.Match.HangarOverlayLayout;
using Step = Orvane.Client.Match.HangarTutorialStep;

namespace Orvane.Client.Match;

/// <summary>Prompts stand in the sky or between the bottom buttons, and cover nothing that they ask for.</summary>
public static class HangarTutorialLayout
{
    private const float ArrowSize = 76;
    private const float Up = 180;
    private const float Down = 0;
    private const float Left = -90;
    private const float Right = 90;

    private static readonly ButtonStyle Advice = new(Theme.White, Theme.Gold, Theme.Ink);

    public static HangarTutorialMain Build()
    {
        const float BesideMiddle = -MiddleWidth / 2;
        const float BesideDone = -Theme.ScreenMargin - DoneWidth;
        var prompts = new Dictionary<Step, HangarTutorialPrompt>
        {
            [Step.ShopMinionToPlay] = UnderShop(Texts.Tutorial.PlayPet),
            [Step.ShopMinionToStack] = UnderShop(Texts.Tutorial.Stack),
            [Step.ShopMinionToFreeze] = UnderShop(Texts.Tutorial.PickToFreeze),
            [Step.ShopSpellToPlay] = UnderShop(Texts.Tutorial.PlayFood, BoardConstants.MaxShop - 1),
            [Step.ArmyToOrder] = OverTeam(Texts.Tutorial.Order),
            [Step.ArmyToSell] = OverTeam(Texts.Tutorial.PickToSell),
            [Step.Sell] = Beside(Texts.Tutorial.Sell, Anchors.Bottom, BesideMiddle, Right),
            [Step.Freeze] = Beside(Texts.Tutorial.Freeze, Anchors.Bottom, BesideMiddle, Right),
            [Step.Roll] = Beside(Texts.Tutorial.Roll, Anchors.BottomLeft, Theme.ScreenMargin + RollWidth, Left),
            [Step.EndTurn] = Beside(Texts.Tutorial.EndTurn, Anchors.BottomRight, BesideDone, Right),
        };
        return new Node("Tutorial", [.. prompts.Values.Select(prompt => prompt.Hidden().Node)])
            .Add(new HangarTutorialMain { Prompts = prompts });
    }

    private static HangarTutorialPrompt UnderShop(LocalizedString text, int column = 0)
    {
        var prompt = InWorld(text, World.ShopRow - 1.3f, World.ShopRow - 0.86f, Up);
        prompt.Room = (1.35f, 4.35f);
        prompt.PointAt(column);
        return prompt;
    }

    private static HangarTutorialPrompt OverTeam(LocalizedString text)
    {
        var prompt = InWorld(text, 1.5f, 1.02f, Down);
        prompt.Room = (0, World.LastPlayerColumn);
        return prompt;
    }

    private static HangarTutorialPrompt InWorld(LocalizedString text, float boxY, float arrowY, float heading)
    {
        var root = new Node("Prompt").InLayer(Layer.FloatingText);
        var box = root.AddChild("Box", 0, boxY).Scaled(World.ScreenUnit).AddChild(Box(text, 580));
        var arrow = root.AddChild("Arrow", 0, arrowY).Scaled(World.ScreenUnit);
        return Prompt(root, box, Pointing(arrow, heading), boxOffset: 0.1f / World.ScreenUnit);
    }

    /// <param name="edge">How far the side of the button is from the anchor.</param>
    private static HangarTutorialPrompt Beside(LocalizedString text, Vector2 anchor, float edge, float heading)
    {
        var (box, arrow) = (Box(text, 385), Ui.Stack().Size(ArrowSize, ButtonHeight));
        var row = heading == Left ? Ui.Row(arrow, box) : Ui.Row(box, arrow);
        row.Gap(0).AlignItems(Align.End).Anchor(anchor, edge, Theme.ScreenMargin);
        row.Pivot(heading == Left ? Anchors.BottomLeft : Anchors.BottomRight);
        return Prompt(Ui.Screen(row).With(new NotchLayout()), box, Pointing(arrow, heading), boxOffset: 60);
    }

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

    private static HangarTutorialPrompt Prompt(Node root, ButtonBase box, Node arrow, float boxOffset)
    {
        box.CanvasGroup.Alpha = 0;
        return root.Add(
            new HangarTutorialPrompt { Box = box.CanvasGroup, Button = box, Arrow = arrow, BoxOffset = boxOffset });
    }
}
