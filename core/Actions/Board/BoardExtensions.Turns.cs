/*
 * Runs the turn cycle and keeps the counts that go with it: gold, lives lost and trumpets.
 * StartTurn and EndTurn move the board between states and return null when that is not allowed.
 * Gold changes here end in SetGold, which holds the range and reports the difference. Gold
 * promised for later waits in FutureGold until the next StartTurn.
 */
namespace Orvane.Core.Actions.Board;

public static partial class BoardExtensions
{
    private const int MaxTrumpets = 50;
    private const int MaxTierLossPoints = 3;

    public static StartTurnResult? StartTurn(this BoardModel board)
    {
        if (!board.CanStartTurn())
        {
            return null;
        }

        board.State = BoardState.Build;
        // Raised before the refresh, because the turn's gold is looked up by its number.
        board.Turn++;
        board.Refresh();
        // The refresh replaces the gold, so the promised amount must be added afterwards or it
        // would be lost. It is then cleared so that it pays out once.
        board.SetGold(board.Gold + (board.FutureGold ?? 0));
        board.FutureGold = null;
        return new StartTurnResult(board.State);
    }

    public static EndTurnResult? EndTurn(this BoardModel board)
    {
        if (!board.CanEndTurn())
        {
            return null;
        }

        foreach (var ability in board.GridMinions().SelectMany(minion => minion.Abilities))
        {
            ability.Charges = null;
        }

        // A board without a name has to choose one before it is ready.
        board.State = board.HasName() ? BoardState.Ready : BoardState.ChooseName;
        board.MinionGraveyard.Clear();
        board.MinionSold.Clear();
        board.MinionsPlayed = 0;
        board.SpellPlayed.Clear();
        return new EndTurnResult(board.State);
    }

    public static void Refresh(this BoardModel board)
    {
        board.RefreshGold();
        board.RefreshMinions();
    }

    /// <summary>
    /// Gold left from before is replaced, not added to.
    /// </summary>
    public static void RefreshGold(this BoardModel board) => board.SetGold(BoardUtility.GetRefreshGold(board.Turn));

    public static void RefreshMinions(this BoardModel board)
    {
        foreach (var minion in board.Minions?.Items ?? [])
        {
            minion?.Refresh();
        }
    }

    /// <summary>The lives that one defeat costs.</summary>
    public static int GetLossPoints(this BoardModel board)
    {
        var byTier = Math.Min(board.Tier, MaxTierLossPoints);
        // With 4 enemies at tier 2, PerMinion costs 4 and CappedPerMinion 2. An empty enemy list
        // costs 0 in those modes, but a missing one falls through to 1.
        return (board.LossPointsMode, board.PreviousEnemies) switch
        {
            (LossPointsMode.PerTier, _) => byTier,
            (LossPointsMode.PerMinion, { } enemies) => enemies.Count,
            (LossPointsMode.CappedPerMinion, { } enemies) => Math.Min(enemies.Count, byTier),
            _ => 1,
        };
    }

    /// <returns>How much the gold went down, so a gain is negative.</returns>
    public static int GainGold(this BoardModel board, Owner owner, int amount, bool future = false)
    {
        // Gold is kept for the player only, so other owners change nothing.
        if (owner != Owner.Player)
        {
            return 0;
        }

        if (future)
        {
            board.FutureGold = (board.FutureGold ?? 0) + amount;
            return 0;
        }

        return board.SetGold(board.Gold + amount);
    }

    /// <returns>The gold really spent.</returns>
    public static int SpendGold(this BoardModel board, Owner owner, int amount) => board.GainGold(owner, -amount);

    /// <returns>How much the gold went down.</returns>
    public static int SetGold(this BoardModel board, int amount)
    {
        var old = board.Gold;
        // Spending 5 with 2 in hand leaves 0 and returns 2, not 5.
        board.Gold = Math.Clamp(amount, 0, GameConstants.GoldMax);
        return old - board.Gold;
    }

    public static int? GetTrumpets(this BoardModel board, Owner owner) => owner switch
    {
        Owner.Player => board.Trumpets,
        Owner.Opponent => board.OpponentTrumpets,
        _ => null,
    };

    public static int? SetTrumpets(this BoardModel board, Owner owner, int? points)
    {
        // Zero, negative and null are all stored as null, so a stored count lies between 1 and the
        // maximum.
        points = points > 0 ? Math.Min(points.Value, MaxTrumpets) : null;
        if (owner == Owner.Player)
        {
            board.Trumpets = points;
        }
        else if (owner == Owner.Opponent)
        {
            board.OpponentTrumpets = points;
        }

        return points;
    }

    public static bool CanGainTrumpets(this BoardModel board, Owner owner) =>
        board.IsBattle() && !board.AreTrumpetsDone(owner);

    /// <returns>The trumpets really gained; null when none may be gained or none are left afterwards.</returns>
    public static int? GainTrumpets(this BoardModel board, Owner owner, int points)
    {
        if (!board.CanGainTrumpets(owner))
        {
            return null;
        }

        var old = board.GetTrumpets(owner) ?? 0;
        // From 48, a gain of 5 stops at 50 and returns 2. If SetTrumpets returns null, the
        // subtraction gives null as well.
        return board.SetTrumpets(owner, old + points) - old;
    }

    internal static bool AreTrumpetsDone(this BoardModel board, Owner owner) => owner switch
    {
        Owner.Player => board.TrumpetsDone,
        Owner.Opponent => board.OpponentTrumpetsDone,
        _ => false,
    };
}
