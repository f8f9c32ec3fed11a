/*
 * Builds the node tree of the overlay in code and wires its widgets to it. Build makes the top
 * row, the bottom bar and the waiting message, then adds a component to the node that each one
 * controls and hands them all to a new HangarOverlay. The private methods make the parts that need
 * several nodes or are used more than once. Much of it starts hidden and appears only when a
 * widget or the overlay's user turns it on, so a new part needs both a starting state and
 * something that shows it.
 */
namespace Orvane.Client.Match;

public static class HangarOverlayLayout
{
    /// <summary>
    /// AlongTheBottom gives its strip this same height, so the action buttons fill it from top to
    /// bottom.
    /// </summary>
    public const float ButtonHeight = 100;
    public const float RollWidth = 340;
    /// <summary>
    /// Freeze and sell share this width because they share a place: showing one instead of the
    /// other keeps the outline.
    /// </summary>
    public const float MiddleWidth = 400;
    public const float DoneWidth = 440;

    private const float BarGap = 12;

    public static HangarOverlay Build()
    {
        var (lives, turns, victories) = (Counter(Icons.Health), Counter(Icons.Hourglass), Counter(Icons.Trophy));
        // Floats over the stack it shares with the lives counter. The offset is the height of that
        // stack plus 4, which keeps the badge clear of the number.
        var loss = Ui.Badge(Theme.Health).Anchor(Anchors.TopLeft, y: -Theme.ControlHeight - 4).Floating().Hidden();
        var (gold, menu, timer) = (Gold(), Menu(), Timer());
        var (captain, name) = (Ui.Picture(null, 72).Hidden(), Ui.Title().Sized(Theme.HeadingText + 4).OneLine());
        var information = Ui.IconButton(Icons.Eye).Hidden();

        // The corner itself is left to the scene's options button.
        var top = Ui.Row(
                gold, Ui.Stack(lives, loss).Height(Theme.ControlHeight), turns, victories,
                Ui.Row(captain, name.Literal()).Flex().Margin(Theme.Gap, 0),
                information, menu, Ui.Stack().Size(Theme.ControlHeight), timer)
            .Gap(BarGap).Span(Anchors.TopLeft, Anchors.TopRight).Margin(Theme.ScreenMargin);

        var roll = Action(Texts.Hangar.Roll, Theme.Primary, Icons.Tier1, RollWidth).Anchor(Anchors.Left);
        // Hidden until HangarRoll.SetFree is told of at least one free roll.
        var free = Ui.Badge(Theme.Good, Texts.Hangar.Free).Anchor(Anchors.TopRight, 14, 28).Floating().Hidden();
        roll.Background.Containing(free);
        var freeze = Action(Texts.Hangar.Freeze, Theme.Cool, Icons.Frost, MiddleWidth).Hidden();
        var sell = Action(Texts.Hangar.Sell, Theme.Positive, Icons.MoneyBag, MiddleWidth).Hidden();
        var done = Action(Texts.Hangar.EndTurn, Theme.Primary, Icons.Swords, DoneWidth).Anchor(Anchors.Right);
        // A stack, not a row: roll and done are anchored to its two ends and the others lie over
        // each other, so hiding one button doesn't move the rest.
        var bottom = AlongTheBottom(Ui.Stack(roll, freeze, sell, done).SharingTextSize());

        var message = Ui.Title().Sized(Theme.HeadingText + 8).OneLine();
        // Takes the same strip as the bottom bar, so only one of the two should be on show at a
        // time.
        var waiting = AlongTheBottom(Ui.Row(Ui.Picture(Icons.Search, 72), message)).Hidden();

        // Add returns the component it was given, while With returns the node. That is why the
        // overlay comes last in the chain and is what Build returns.
        return Ui.Screen(top, bottom, waiting).Named("Overlay").With(new NotchLayout()).Add(new HangarOverlay
        {
            Topbar = top,
            Bottombar = bottom.Add(new UiGroup()),
            Menu = menu,
            Gold = gold,
            Lives = lives.Node.Add(new HangarLives(lives.Text)),
            Loss = loss.Node.Add(new HangarLoss(loss.Text)),
            Turns = turns.Node.Add(new HangarTurns(turns.Text)),
            Victories = victories.Node.Add(new HangarVictories(victories.Text)),
            Captain = captain.Node.Add(new HangarCaptain(captain)),
            Name = name,
            Timer = timer,
            InformationToggle = information,
            Roll = roll.Node.Add(
                new HangarRoll { Button = roll, Free = free, Sprites = [.. MiscLibrary.Instance.Tiers.Skip(1)] }),
            Freeze = freeze.Node.Add(new HangarFreeze { Button = freeze }),
            SellButton = sell,
            DoneButton = done,
            WaitingMessageContainer = waiting,
            WaitingMessage = message,
        });
    }

    private static Node AlongTheBottom(Node bar) =>
        bar.Span(Anchors.BottomLeft, Anchors.BottomRight).Height(ButtonHeight).Margin(Theme.ScreenMargin);

    /// <summary>Wide enough for two digits, so that its neighbours keep still.</summary>
    private static Label Counter(Sprite icon) => Ui.Pill(icon).MinSize(width: 152);

    private static ButtonBase Action(LocalizedString text, ButtonStyle style, Sprite icon, float width)
    {
        var button = Ui.Button(text, style, icon).Size(width, ButtonHeight);
        button.Icon.Size(62);
        button.Label.Sized(Theme.HeadingText);
        return button;
    }

    private static HangarGold Gold()
    {
        var pill = Counter(Icons.Gold);
        var maxed = Ui.Badge(Theme.Orange, Texts.Hangar.Maxed).Anchor(Anchors.Bottom, y: -36).Floating().Hidden();
        return pill.Containing(maxed).Node.Add(new HangarGold
        {
            Tween = pill,
            BackgroundImage = pill.Background,
            CurrentText = pill.Text,
            MaxedContainer = maxed,
        });
    }

    private static HangarMenu Menu()
    {
        // These two wait for HangarMenu.SetMatchModel, which decides from the match whether they
        // show. The deck button is there from the start.
        var (opponents, battle) = (Ui.IconButton(Icons.People).Hidden(), Ui.IconButton(Icons.Replay).Hidden());
        var deck = Ui.IconButton(Icons.Books);
        return Ui.Row(opponents, battle, deck).Gap(BarGap)
            .Add(new HangarMenu { DeckViewerButton = deck, BattleButton = battle, OpponentButton = opponents });
    }

    private static HangarTimer Timer()
    {
        // The box has room for the pulse.
        var text = Ui.Title().Sized(56).OneLine().Size(210, 130);
        // Hidden apart from the outer stack, as two rules apply: the overlay shows the stack when
        // a turn has an end, and HangarTimer shows the face when that end is near. The timer sits
        // on the stack, so hiding the face doesn't hide the node that counts.
        var face = Ui.Row(Ui.Picture(Icons.Stopwatch, 72), text).Gap(0).Hidden();
        return Ui.Stack(face).Anchor(Anchors.TopRight, y: -Theme.ControlHeight).Floating().Hidden()
            .Add(new HangarTimer { Face = face, Text = text });
    }
}
