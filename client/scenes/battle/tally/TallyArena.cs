/*
 * Plays the tally after a battle in three steps: the old standing pops in, a short suspense
 * follows, and then a trophy is gained or hearts are lost. The report already counts the battle,
 * so Play first works out the numbers from before it. The DO methods only build tweens, and
 * Perform runs them one after another under the caller's token. A finale adds the team, waits for
 * the player to continue and, if won, throws confetti.
 */
namespace Orvane.Client.Match;

/// <summary>Shows the trophies and hearts as they stood before a battle, and then what it did to them.</summary>
public sealed class TallyArena : TallyOverlay
{
    private const float OpenDuration = 1;
    private const float SuspenseSeconds = 0.5f;
    private const float AutoCloseSeconds = 1;

    public required UiRect LayoutContainer { get; init; }
    public required TallyStatus Status { get; init; }
    public required TallyTray Trophies { get; init; }
    public required TallyTray Hearts { get; init; }
    public required Node MinionContainer { get; init; }
    public required Template<MinionCanvasView> MinionTemplate { get; init; }
    public required ParticleSystem Confetti { get; init; }

    public List<MinionCanvasView> Minions { get; } = [];

    public async Task Play(
        BattleReport report, int victoriesMax, int livesMax, bool finale, CancellationToken cancellation)
    {
        var livesLost = report.Outcome == BattleOutcome.EnemyWon ? report.Board.GetLossPoints() : 0;
        var isWon = report.Outcome == BattleOutcome.PlayerWon;
        Show();
        Status.Clear();
        Trophies.Init(victoriesMax);
        Hearts.Init(livesMax);
        // Undoes the battle: a win that made it 4 victories opens with 3 filled trophies, and a
        // loss of 2 that left 3 lives opens with 5 hearts. A draw changes neither.
        var (victories, lives) = (report.Victories - (isWon ? 1 : 0), report.Lives + livesLost);
        await Perform(() => DOOpen(victories, lives, report.Outcome, finale, report.Board), cancellation);
        await Perform(() => Tween.Sequence().AppendInterval(SuspenseSeconds), cancellation);
        // A draw takes the losses branch with a count of 0, which gives null and so nothing to
        // animate.
        await Perform(() => isWon ? DOVictory() : DOLosses(livesLost, report.Enemies), cancellation);

        // Measured in unscaled time, so the game's speed does not matter. With infinity, only
        // Continue ends the wait; a finale gets that even when the report skips the confirmation.
        var due = report.SkipConfirm && !finale ? Time.UnscaledNow + AutoCloseSeconds : double.PositiveInfinity;
        await Wait.Until(() => Continue || Time.UnscaledNow >= due, cancellation);
        Confetti.Stop();
        Component[] parts = [.. Trophies.Items, .. Minions, .. Hearts.Items, Status];
        await Close(parts.Select(part => part.Node));
    }

    private Sequence DOOpen(int victories, int lives, BattleOutcome outcome, bool finale, BoardModel board)
    {
        // Must come before the entries are listed, since they include the pets that it creates.
        SetTeam(finale ? board : null);
        List<Tween> entries =
        [
            .. Trophies.Items.Select((slot, index) => slot.DOAppear(index < victories)),
            .. Hearts.Items.Select((slot, index) => slot.DOAppear(index < lives)),
            .. Minions.Select(view => Pop(view)),
            Pop(Status).OnStart(() => SetStatus(board, outcome, finale)),
        ];
        var opening = Tween.Sequence();
        foreach (var (index, entry) in entries.Index())
        {
            // Spreads the starts over OpenDuration however many entries there are: 20 of them
            // start 0.05 seconds apart, the last at 0.95.
            opening.Insert(OpenDuration / entries.Count * index, entry);
        }

        return opening;
    }

    private static Tween Pop(Node part) => part.Scaled(0).TweenScale(1, PopSeconds).SetEase(Ease.OutBack);

    /// <summary>
    /// A null board hides the container and leaves no pets. The list is cleared along with the
    /// nodes, or it would still hold views of an earlier showing.
    /// </summary>
    private void SetTeam(BoardModel? board)
    {
        MinionContainer.IsActive = board is not null;
        MinionContainer.DestroyChildren();
        Minions.Clear();
        foreach (var minion in board?.Minions.Items ?? [])
        {
            var view = MinionTemplate.Create(MinionContainer);
            view.SetModel(minion);
            view.Mirror();
            view.LiftMeta();
            Minions.Add(view);
        }
    }

    private void SetStatus(BoardModel board, BattleOutcome outcome, bool finale)
    {
        Status.Show(outcome, finale, board.Turn);
        if (!finale || outcome != BattleOutcome.PlayerWon)
        {
            return;
        }

        Confetti.Play();
    }

    private Tween? DOVictory()
    {
        // The opening filled the trophies won before, so the first empty slot is the new one. If
        // none is empty, the result is null and nothing plays.
        var trophy = Trophies.Items.Find(slot => !slot.Filled);
        trophy?.OnGain = slot => Spawn(TallyFx.Sparkles, slot);
        return trophy?.DOGain();
    }

    /// <summary>
    /// With 3 hearts lost to 2 surviving enemies, the third heart gets a null pet. OfType drops the
    /// nulls that DOLoss gives once no filled heart is left.
    /// </summary>
    private Sequence? DOLosses(int count, IReadOnlyList<MinionEnum> enemies) => count == 0
        ? null
        : Tween.Together([.. Enumerable.Range(0, count)
            .Select(index => DOLoss(index < enemies.Count ? enemies[index] : null)).OfType<Tween>()]);

    private Tween? DOLoss(MinionEnum? minion)
    {
        // Searches anew on each call while DOLosses builds all its tweens up front, so different
        // hearts are hit only if DOLose unfills its slot as it is called.
        var heart = Hearts.Items.FindLast(slot => slot.Filled);
        heart?.OnLose = slot => Spawn(TallyFx.Explosion, slot);
        return heart?.DOLose(minion);
    }
}
