/*
 * Builds the node trees of the tally screens and hands their parts to the components that animate
 * them. Arena and Finale return overlays with a tray of slots, a continue button and a particle
 * container, while Scoreboard returns the standings shown beside the arena tally. The private
 * methods make the shared pieces. Much of what they build starts empty or hidden, and the
 * components fill or show it when a tally plays.
 */
namespace Orvane.Client.Match;

internal static class TallyLayouts
{
    /// <summary>
    /// One line of slots just fits a tray: 136 plus padding of 16 above and below is 168, within
    /// TrayHeight of 170. Two lines need 304, so TallyTray scales them to about 0.56.
    /// </summary>
    public const float SlotSize = 136;

    /// <summary>How much of a finale's width the team takes, at the left of the banner.</summary>
    public const float TeamShare = 0.6f;

    /// <summary>
    /// Both drop points are relative to the slot, so the enemy starts 120 above its middle and
    /// comes to rest 25 above it.
    /// </summary>
    public static readonly Vector2 DropFrom = new(0, 120);
    public static readonly Vector2 DropTo = new(0, 25);

    private const float TrayHeight = 170;
    private const float StageHeight = 480;
    private const float EmblemSize = 230;

    public static TallyArena Arena()
    {
        var (trophies, hearts) = (Tray(Icons.Trophy, Icons.TrophySlot), Tray(Icons.Health, Icons.HeartSlot));
        trophies.Lines.With(Well());
        hearts.Lines.With(Well());
        // The team lies over the left 0.6 of the stage, and the status starts at full width
        // beneath it. For a finale, TallyStatus.Show moves the status's left anchor to the same
        // TeamShare, so the two stand side by side; the pair must keep using one constant.
        var team = Ui.Row().Gap(Theme.SmallGap).Span(new(0, 0.5f), new(TeamShare, 0.5f))
            .Margin(Theme.LargeGap, 0).With(Theme.Card())
            .Padding(new Edges(Left: Theme.Gap, Top: Theme.LargeGap, Right: Theme.Gap));
        var status = Status().Span(new(0, 0.5f), new(1, 0.5f));
        var stage = Ui.Stack(status, team).Height(StageHeight);
        var (button, particles) = (ContinueButton(), Ui.Stack().InLayer(Layer.FloatingText));
        var column = Ui.Column(trophies, stage, hearts, button).Justify(Align.Center).Fill(Theme.ScreenMargin);
        // The overlay component goes on a stack outside the canvas, because TallyOverlay switches
        // the canvas node off between shows and the component's own node has to stay active.
        var canvas = Ui.Stack(column, particles).Fill().Add(new UiGroup());
        return Ui.Stack(canvas).Fill().Add(new TallyArena
        {
            Canvas = canvas,
            Button = button,
            ParticleContainer = particles,
            LayoutContainer = column.Rect,
            Status = status,
            Trophies = trophies,
            Hearts = hearts,
            MinionContainer = team,
            MinionTemplate = new(Pet),
            Confetti = particles.AddChild(TallyFx.Confetti()),
        });
    }

    public static TallyArenaFinale Finale()
    {
        var trophies = Tray(Icons.Trophy, Icons.TrophySlot);
        var earned = Ui.Title().Sized(Theme.HugeText * 2).Colored(Theme.Gold).OneLine();
        var points = Ui.Row(earned, Ui.Picture(Icons.Points, 190));
        var counter = Ui.Stack(Rays(Theme.Frost, 1000), TallyFx.Glitter(), points);
        var sum = Ui.Title();
        var (button, particles) = (ContinueButton(), Ui.Stack());
        var column = Ui.Column(trophies, counter.Height(StageHeight), sum.Height(TrayHeight), button);
        column.Justify(Align.Center).Fill(Theme.ScreenMargin);
        // Here the particles come before the column, so they lie behind the trophies and the sums;
        // in Arena they come after it.
        var canvas = Ui.Stack(particles, column).Fill().Add(new UiGroup());
        return Ui.Stack(canvas).Fill().Add(new TallyArenaFinale
        {
            Canvas = canvas,
            Button = button,
            ParticleContainer = particles,
            Trophies = trophies,
            Counter = counter,
            EarnText = earned,
            SumText = sum,
        });
    }

    public static TallyScoreboard Scoreboard()
    {
        var standings = HangarScoreboardLayout.Standings();
        // Takes the left 0.35 of the window at full height. UIBattle moves the arena tally's left
        // anchor to the same Share in a versus match, so the standings and the tally don't
        // overlap.
        return Ui.Column(standings).Justify(Align.Center).Span(Anchors.BottomLeft, new(TallyScoreboard.Share, 1))
            .Margin(Theme.ScreenMargin).Add(new TallyScoreboard { Scoreboard = standings });
    }

    private static ButtonBase ContinueButton() =>
        Ui.Button(Texts.Tally.Continue, Theme.Primary).Large().MinSize(width: 460).AlignSelf(Align.Center);

    private static Panel Well() => Theme.Flat(Theme.White.ToAlpha(0.13f), TrayHeight / 4);

    /// <summary>
    /// Returns a tray without slots; TallyTray.Init creates lines and slots from the two templates
    /// once the counts are known. The lines float inside a fixed height, and TallyTray compares the
    /// two sizes to find its scale.
    /// </summary>
    private static TallyTray Tray(Sprite filled, Sprite unfilled)
    {
        // Over the rays, which reach far beyond the banner.
        var lines = Ui.Column().Gap(0).Padding(Theme.Gap, 16).Floating().InLayer(Layer.Cards);
        return Ui.Stack(lines).Height(TrayHeight).Add(new TallyTray
        {
            Lines = lines,
            Line = new(() => Ui.Row().Gap(4)),
            Slot = new(() => Slot(filled, unfilled)),
        });
    }

    /// <summary>
    /// The order of the stack matters: the main picture covers the shadow, and the enemy lands on
    /// top of both. The pictures have no sprite yet, since TallyItem sets them as its animations
    /// need them.
    /// </summary>
    private static TallyItem Slot(Sprite filled, Sprite unfilled)
    {
        var (shadow, main) = (Ui.Picture(null, SlotSize), Ui.Picture(null, SlotSize));
        var enemy = Ui.Picture(null, SlotSize);
        return Ui.Stack(shadow, main, enemy).Size(SlotSize).Add(new TallyItem
        {
            MainImage = main,
            ShadowImage = shadow,
            ExtraImage = enemy,
            FilledSprite = filled,
            UnfilledSprite = unfilled,
        });
    }

    private static MinionCanvasView Pet()
    {
        var pet = MinionCanvasViewLayout.Build(230);
        // With no fixed width the pet can flex, so a full team shares the row and each pet gives
        // up width below its limit of 230. KeepShape then sets the height to match.
        pet.Rect.Width = null;
        pet.Node.Add(new KeepShape());
        return pet.Flex().MaxSize(width: 230);
    }

    /// <summary>A pet squeezed beside the standings is as much shorter as it is narrower, so its card stays snug.</summary>
    private sealed class KeepShape : Component
    {
        protected override void OnLateUpdate()
        {
            var rect = Node.Rect;
            var height = rect.Size.X * MinionCanvasView.Extent.Y / MinionCanvasView.Extent.X;
            // Waits until layout has given a width, and ignores differences up to 0.5 so that
            // rounding doesn't set off a new layout each frame. A height not yet set counts as 0,
            // so the first real width gets through. A pet squeezed from 230 to 115 ends up half as
            // tall.
            if (rect.Size.X > 0 && Math.Abs(height - (rect.Height ?? 0)) > 0.5f)
            {
                rect.Height = height;
            }
        }
    }

    /// <summary>
    /// Stacks all six pictures in one box, each hidden, so the banner keeps its place whichever one
    /// TallyStatus.Show turns on.
    /// </summary>
    private static TallyStatus Status()
    {
        var victory = new TallyDecoration(
            Decoration(Icons.Cheer, Rays(Theme.Gold, 1000), TallyFx.Glitter()),
            Decoration(Icons.Crown, Rays(Theme.Gold, 1200), TallyFx.Glitter()),
            Theme.Positive);
        var draw = new TallyDecoration(Decoration(Icons.Handshake), Decoration(Icons.Scales), Theme.Cool);
        var loss = new TallyDecoration(Decoration(Icons.Hurt), Decoration(Icons.Rain), Theme.Danger);

        var text = Ui.Title().Sized(Theme.HugeText).OneLine();
        // The bottom padding is larger by Theme.Lip, which keeps the text centred on the face
        // above the lip.
        var ribbon = Ui.Stack(text).Padding(new Edges(56, 14, 56, 14 + Theme.Lip));
        var face = ribbon.Add(Theme.Inked(Theme.Cream, Theme.Corner + 10));
        face.LipHeight = Theme.Lip + 4;
        var banner = ribbon.Add(new Label { Background = face, Text = text });
        var emblems = Ui.Stack(victory.Battle, victory.Finale, draw.Battle, draw.Finale, loss.Battle, loss.Finale);
        return Ui.Column(emblems.Size(EmblemSize), banner).Gap(0).AlignItems(Align.Center)
            .Add(new TallyStatus { Banner = banner, Victory = victory, Draw = draw, Loss = loss });
    }

    /// <summary>
    /// The nodes behind float, so rays of 1000 or 1200 can spread past the 230 emblem without
    /// enlarging the box. With none given, the back stack is simply empty.
    /// </summary>
    private static Node Decoration(Sprite emblem, params Node[] behind)
    {
        var picture = Ui.Picture(emblem, EmblemSize);
        picture.Node.Add(new SizePulse { SizeDelta = 0.04f, Speed = 4 });
        return Ui.Stack([Ui.Stack(behind).Anchor(Anchors.Bottom).Floating(), picture]).Hidden();
    }

    private static Node Rays(Color color, float size)
    {
        var rays = Ui.Picture(Art.Scenery("fx/rays", 1), size).Floating();
        rays.Color = color;
        return rays.Node.With(new Loader { Speed = 0.15f });
    }
}
