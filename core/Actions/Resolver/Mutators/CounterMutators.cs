/*
 * Applies changes to a side's gold, free rolls, lives and trumpets, then puts an event on the bus
 * that tells what came of it. Results are written into the event before it is reported as done.
 */
namespace Orvane.Core.Actions.Resolver.Mutators;

internal sealed class GainGoldMutator : BoardMutator<Try<GainGold>>
{
    protected override void Execute(Try<GainGold> e)
    {
        // Read before the gain, so that the result holds the change in current gold, which need
        // not equal the amount asked for.
        var old = Board.Gold;
        Board.GainGold(e.Owner, e.Event.Amount, e.Event.Future);
        e.Event.SetResult(Board.Gold - old, Board.Gold);
        Add(e.AsDone());
    }
}

internal sealed class SpendGoldMutator : BoardMutator<Try<SpendGold>>
{
    protected override void Execute(Try<SpendGold> e)
    {
        var spent = Board.SpendGold(e.Owner, e.Event.Amount);
        e.Event.SetResult(spent, Board.Gold);
        Add(e.AsDone());
    }
}

internal sealed class GainRollsMutator : BoardMutator<Try<GainRolls>>
{
    protected override void Execute(Try<GainRolls> e)
    {
        var old = Board.GetFreeRolls();
        Board.GainRolls(e.Event.Rolls);
        // Reports the old and new totals instead of a done event.
        Add(new ChangeFreeRolls(e.Owner, old, Board.GetFreeRolls()));
    }
}

internal sealed class GainLivesMutator : BoardMutator<Try<GainLives>>
{
    protected override void Execute(Try<GainLives> e)
    {
        // Lives are gained by taking away loss points, down to zero: 1 point less 3 gives 0.
        Board.LossPoints = Math.Max(0, Board.LossPoints - e.Event.Amount);
        Add(e.AsDone());
    }
}

internal sealed class ChangeTrumpetsMutator : BoardMutator<Do<ChangeTrumpets>>
{
    protected override void Execute(Do<ChangeTrumpets> e)
    {
        if (e.Owner == Owner.Player)
        {
            // Sets a new total, not a difference.
            Board.Trumpets = e.Event.NewTrumpets;
        }
        else
        {
            Board.OpponentTrumpets = e.Event.NewTrumpets;
        }

        Add(e.AsDone());
    }
}
