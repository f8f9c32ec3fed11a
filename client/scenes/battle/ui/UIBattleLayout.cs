/*
 * Assembles everything drawn over a battle and returns the UIBattle that runs it. Build makes the
 * controls, corner labels, intro, tallies and menu, then adds them to the root from back to front,
 * with the dimming panel between the battle's controls and the tallies. The private methods build
 * the speed buttons, the name plates and the intro. The board and the split come from the caller
 * and are given a group here, so that UIBattle can fade them.
 */
namespace Orvane.Client.Match;

internal static class UIBattleLayout
{
    public static readonly Color ActiveIcon = new(0.8f, 0.8f, 0.8f);

    private const float ControlSize = 104;
    private const float Margin = Theme.ScreenMargin;

    /// <summary>
    /// Changes its arguments as well as reading them: both the board's node and the split gain a
    /// UiGroup.
    /// </summary>
    public static UIBattle Build(BoardView board, Node split)
    {
        // Fills the screen but sits in the backdrop layer, behind the pets, and so catches the
        // clicks that land on the scenery.
        var step = Ui.Stack().Fill().InLayer(Layer.Backdrop).Add(new Button());
        var hint = Ui.Pill(Icons.Hand, Texts.Battle.StepHint).Anchor(Anchors.Bottom, 0, Margin + 12);
        hint.Text.Sized(Theme.NoteText);
        hint.Node.Add(new SizePulse { SizeDelta = 0.02f, Speed = 4 });
        var speed = Speed().Anchor(Anchors.Top, 0, -Margin);
        // The step button, the hint and the speed row share one group, so UIBattle can hide them
        // or lock them against input in a single step.
        var controls = Ui.Stack(step, hint, speed).Fill().Add(new UiGroup());
        var player = Corner(Theme.Cool).Anchor(Anchors.BottomLeft, Margin, Margin);
        var enemy = Corner(Theme.Danger).Anchor(Anchors.BottomRight, -Margin, Margin);
        var intro = Intro(board);
        // Starts fully transparent, and UIBattle fades it in for a tally. Its hit box covers the
        // screen, so while it is active clicks don't get through to the battle below.
        var dim = Ui.Screen().With(new HitBox()).Add(Theme.Flat(Theme.Ink, 0));
        var (scoreboard, tally, finale) = (TallyLayouts.Scoreboard(), TallyLayouts.Arena(), TallyLayouts.Finale());
        var options = Ui.IconButton(Icons.Gear).Anchor(Anchors.TopRight, -Margin, -Margin);
        var menu = GameMenuLayout.Build();

        var root = new Node(nameof(UIBattle));
        // The order of these children sets what covers what. The options button belongs to the
        // screen after the dim, so it can still be pressed during a tally, and the menu comes last
        // to cover everything. The dim stays outside the notch layouts because it has to reach the
        // window's edges.
        root.AddChild(Ui.Screen(controls, player, enemy, intro).With(new NotchLayout()));
        root.AddChild(dim);
        root.AddChild(Ui.Screen(scoreboard, tally, finale, options).With(new NotchLayout()));
        root.AddChild(menu);
        return root.Add(new UIBattle
        {
            Speed = speed,
            Intro = intro,
            StepButton = step,
            StepHint = hint,
            Controls = controls,
            OptionsButton = options,
            PlayerLabel = player,
            EnemyLabel = enemy,
            Background = dim,
            Board = board.Node.Add(new UiGroup()),
            Split = split.Add(new UiGroup()),
            TallyArena = tally,
            TallyArenaFinale = finale,
            TallyScoreboard = scoreboard,
            GameMenu = menu,
        });
    }

    private static UIBattleSpeed Speed()
    {
        var row = Ui.Row().Gap(0);
        // AddChild returns the control it adds, so this initializer both fills the properties and
        // lays out the row from left to right. Reordering the lines would reorder the buttons on
        // screen.
        var speed = row.Add(new UIBattleSpeed
        {
            RewindButton = row.AddChild(Control(Icons.Rewind, Texts.Battle.Rewind, Theme.Cool).Hidden()),
            PlayButton = row.AddChild(Control(Icons.Play, Texts.Battle.Play, Theme.Primary)),
            PauseButton = row.AddChild(Control(Icons.Pause, Texts.Battle.Pause, Theme.Primary).Hidden()),
            AutoPlayButton = row.AddChild(Control(Icons.AutoPlay, Texts.Battle.AutoPlay, Theme.Cool)),
            FastForwardButton = row.AddChild(Control(Icons.FastForward, Texts.Battle.Fast, Theme.Cool)),
            SkipButton = row.AddChild(Control(Icons.Skip, Texts.Battle.Skip, Theme.Cool).Hidden()),
        });

        // The captions under the buttons, in one size.
        row.Add(new SameTextSize([.. row.GetAllInChildren<TextLabel>().Where(label => label.Node.IsActive)]));
        return speed;
    }

    /// <summary>
    /// The column is 164 wide and the button 104, which leaves 30 on each side for a longer
    /// caption; that is why the row itself needs no gap. The pulse acts on the icon alone and
    /// starts switched off.
    /// </summary>
    private static UIBattleControlButton Control(Sprite icon, LocalizedString caption, ButtonStyle style)
    {
        var button = Ui.IconButton(icon, style, ControlSize).AlignSelf(Align.Center);
        return Ui.Column(button, Ui.Title(caption).Sized(Theme.NoteText).OneLine()).Gap(6).Width(164)
            .Add(new UIBattleControlButton
            {
                Button = button,
                Pulse = button.Icon.Node.Add(new SizePulse { SizeDelta = 0.1f, Speed = 6, IsEnabled = false }),
            });
    }

    /// <summary>
    /// The bounce plays when the label's node is enabled, which UIBattle.StartBattle does. The
    /// intro's plates go without it, as UIBattleIntro drives their scale itself.
    /// </summary>
    private static UIBattlePlayerLabel Corner(ButtonStyle side)
    {
        var plate = Plate(side, Theme.SmallestText, Theme.BodyText).Width(560);
        plate.Node.Add(new BounceScaleOnEnable { Duration = 0.25f });
        return plate;
    }

    private static UIBattlePlayerLabel Plate(ButtonStyle side, float nameSize, float teamSize)
    {
        // The negative top margin lifts the name badge over the card's upper edge. With a nameSize
        // of 40 the badge is 72 high and moves up by 40, leaving 32 inside the card.
        var name = Ui.Badge(side.Lip).Height(nameSize * 1.8f).AlignSelf(Align.Center).Margin(new Edges(Top: -nameSize));
        var team = Ui.Heading().Sized(teamSize).Literal();
        var card = Ui.Column(name, team).Gap(teamSize / 4).Padding(new Edges(24, 0, 24, teamSize / 2));
        return card.With(Theme.Card()).Add(new UIBattlePlayerLabel
        {
            Username = name.Text.Sized(nameSize).Literal(),
            TeamName = team,
        });
    }

    /// <summary>
    /// The click area comes after the row and fills the screen, so a click on a card counts too.
    /// UIBattleIntro.Play makes its node active again at each start.
    /// </summary>
    private static UIBattleIntro Intro(BoardView board)
    {
        var click = Ui.Stack().Fill().Add(new Button());
        click.Node.Add(new ButtonDisableOnClick());
        var burst = Ui.Picture(Icons.Critical, 320);
        burst.Node.Add(new Loader { Speed = 0.2f });
        var versus = Ui.Stack(burst, Ui.Title(Texts.Battle.Versus).Sized(Theme.HugeText).OneLine().Width(220));
        var player = Plate(Theme.Cool, Theme.ButtonText, Theme.TitleText).Width(720);
        var opponent = Plate(Theme.Danger, Theme.ButtonText, Theme.TitleText).Width(720);
        // Two plates of 720 and a burst of 320 come to 1760 before the gaps, so in a narrow window
        // an overshooting pop can pass the edge, which UIBattleIntro.OnLateUpdate corrects.
        var row = Ui.Row(player, versus, opponent).Gap(Theme.LargeGap).Anchor(Anchors.Center, 0, 260);
        return Ui.Stack(row, click).Fill().Add(new UIBattleIntro
        {
            BoardView = board,
            PlayerIntro = player,
            OpponentIntro = opponent,
            VersusTransform = versus,
            ClickArea = click,
        });
    }
}
