/*
 * Plays the opening of a battle as one timed sequence. Play pops up the player's card, brings on
 * the player's pets, then does the same for the versus sign and the opponent, and finally shrinks
 * the cards and hides itself. Pops run alongside the later steps and are awaited together near the
 * end. A click speeds up the game's time scale rather than skipping steps, and OnLateUpdate trims
 * the cards' scales after the tweens have set them.
 */
namespace Orvane.Client.Match;

/// <summary>Presents the two players, and hops their pets onto the board. It is shown only while it plays.</summary>
public sealed class UIBattleIntro : Component
{
    private const float HurriedScale = 5;
    private const float EntryGapSeconds = 0.05f;
    private const float PopAmplitude = 1.05f;

    private static readonly Between RunUp = (5, 5.25f);
    private static readonly Between HopHeight = (0.2f, 0.4f);

    public required BoardView BoardView { get; init; }
    public required UIBattlePlayerLabel PlayerIntro { get; init; }
    public required UIBattlePlayerLabel OpponentIntro { get; init; }
    public required Node VersusTransform { get; init; }
    public required Button ClickArea { get; init; }

    private Node[] Parts => [PlayerIntro, VersusTransform, OpponentIntro];

    public async Task Play(
        string? playerName, string? playerTeam, string? opponentName, string? opponentTeam, int durationMs)
    {
        var cancellation = TavroTasks.GenerateCancellationToken(out _);
        Node.IsActive = ClickArea.Node.IsActive = true;
        PlayerIntro.Show(playerName, playerTeam, self: true);
        OpponentIntro.Show(opponentName, opponentTeam, self: false);
        Array.ForEach(Parts, part => part.Scale = Vector2.Zero);
        // The timer starts before the first pop and is awaited with the pops, so durationMs is the
        // least time before the cards shrink, not an extra pause after the entrances.
        var duration = Wait.Seconds(durationMs / 1000f, cancellation);

        var player = Pop(PlayerIntro, cancellation);
        await Wait.Seconds(0.1f, cancellation);
        // The direction is the way the pets run: the player's come from the left towards positive
        // X, the opponent's from the right.
        await BringOn(ViewsOf(Owner.Player).Reverse(), Vector2.UnitX, cancellation);
        await Wait.Seconds(0.5f, cancellation);
        var versus = Pop(VersusTransform, cancellation);
        await Wait.Seconds(1, cancellation);
        var opponent = Pop(OpponentIntro, cancellation);
        await BringOn(ViewsOf(Owner.Opponent), -Vector2.UnitX, cancellation);
        await Task.WhenAll(player, versus, opponent, duration);

        // The shrink and the pops carry this component as their id, which lets OnDisable stop
        // them.
        await Tween.Together(Parts.Select(part => part.TweenScale(0, 0.5f))).SetId(this).FinishOrThrow(cancellation);
        Node.IsActive = false;
    }

    protected override void OnCreate() => ClickArea.Clicked += () => Time.Scale = HurriedScale;

    protected override void OnDisable() => this.KillTweens();

    /// <summary>
    /// Holds each pop inside the window: an overshoot that would take a card past an edge, at the sides of a narrow
    /// window, stops at that edge. The tweens have set this frame's scales by now, and the drawing comes after.
    /// </summary>
    protected override void OnLateUpdate()
    {
        PlayerIntro.Node.Rect.Rebuild();
        var window = Screen.PixelSize;
        foreach (var part in Parts)
        {
            var box = part.Rect.LocalBounds.Transform(part.PixelMatrix);
            var origin = Vector2.Transform(Vector2.Zero, part.PixelMatrix);
            // Measures from the part's origin, the point it scales about, and takes the tightest
            // of the four sides. If the origin is 300 pixels from the left edge and the box
            // reaches 400 that way, the share is 300 / 400 = 0.75, and scaling by it puts the side
            // exactly on the edge.
            var share = MathF.Min(
                MathF.Min(Room(origin.X, origin.X - box.Min.X), Room(window.X - origin.X, box.Max.X - origin.X)),
                MathF.Min(Room(origin.Y, origin.Y - box.Min.Y), Room(window.Y - origin.Y, box.Max.Y - origin.Y)));
            if (share < 1)
            {
                part.Scale *= share;
            }
        }

        // The share of its reach that a part may keep on one side.
        static float Room(float room, float reach) => reach > room ? Math.Max(room, 0) / reach : 1;
    }

    /// <summary>
    /// A view without a minion gives a null owner, which matches neither side, so empty places are
    /// left out.
    /// </summary>
    private IEnumerable<MinionView> ViewsOf(Owner owner) =>
        BoardView.MinionViews.FindAll(view => view.Minion?.Owner == owner);

    private Task Pop(Node part, CancellationToken cancellation)
    {
        Audio.Play(Sounds.Pop);
        return part.TweenScale(1, 0.8f).SetEase(Ease.OutElastic, PopAmplitude).SetId(this).ToTask(cancellation);
    }

    /// <summary>
    /// Starts the pets 0.05 seconds apart without waiting for each to arrive, then waits for them
    /// all. An entrance takes 0.9 seconds, so five pets overlap and the last, starting at 0.2,
    /// lands at about 1.1.
    /// </summary>
    private static async Task BringOn(IEnumerable<MinionView> views, Vector2 direction, CancellationToken cancellation)
    {
        List<Task> entries = [];
        foreach (var view in views)
        {
            entries.Add(MinionEnter(direction, view.Node).FinishOrThrow(cancellation));
            await Wait.Seconds(EntryGapSeconds, cancellation);
        }

        await Task.WhenAll(entries);
    }

    private static Sequence MinionEnter(Vector2 direction, Node pet)
    {
        // The place must be read before the pet is moved back, as it is where the entrance ends.
        // With a run-up of 5, the pet starts 5 away, covers 4.5 in four hops, and slides the last
        // 0.5. The random run-up and hop height keep neighbours from moving in step.
        var (place, runUp) = (pet.Position, RunUp.Pick() * direction);
        pet.IsActive = true;
        pet.LocalPosition -= runUp;
        return Tween.Sequence()
            .Append(pet.Jump(place - 0.1f * runUp, HopHeight.Pick(), 0.6f, hops: 4).SetEase(Ease.Linear))
            .Append(pet.TweenPosition(place, 0.3f))
            .SetLink(pet);
    }
}
