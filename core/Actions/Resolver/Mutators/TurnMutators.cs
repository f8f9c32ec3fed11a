namespace Orvane.Core.Actions.Resolver.Mutators;

/// <summary>Restocks and reports even when the turn has already begun; the developer console relies on that.</summary>
internal sealed class StartTurnMutator : BoardMutator<Try<StartTurn>>
{
    protected override void Execute(Try<StartTurn> e)
    {
        Board.PreviousOutcome = e.Event.Outcome ?? Board.PreviousOutcome;
        Board.StartTurn();
        if (Board.Turn is 3 or 5 or 7 or 9 or 11)
        {
            Add(new UpgradeTier(e.Owner).Try());
        }

        if (Board.Turn > 1)
        {
            Add(new RollShop(e.Owner, free: true, startOfTurn: true).Try());
        }

        Add(e.AsDone());
    }
}

internal sealed class EndTurnMutator : BoardMutator<Try<EndTurn>>
{
    protected override void Execute(Try<EndTurn> e)
    {
        // Reported whatever the rule did: an end-turn request on a board that is not building still raises the
        // end-turn trigger, as the other turn mutators do.
        Board.EndTurn();
        Add(e.AsDone());
    }
}

internal sealed class UpgradeTierMutator : BoardMutator<Try<UpgradeTier>>
{
    protected override void Execute(Try<UpgradeTier> e)
    {
        Board.UpgradeTier();
        Add(e.AsDone());
    }
}
