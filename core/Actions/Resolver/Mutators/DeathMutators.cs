namespace Orvane.Core.Actions.Resolver.Mutators;

// Both report done even for a minion that is already gone, so one struck down twice also faints twice.

internal sealed class MarkMinionDeadMutator : BoardMutator<Do<MarkMinionDead>>
{
    protected override void Execute(Do<MarkMinionDead> e)
    {
        Board.MarkAsDead(e.Event.TargetId, e.Event.SourceId);
        Add(e.AsDone());
    }
}

internal sealed class DestroyMinionMutator : BoardMutator<Try<DestroyMinion>>
{
    protected override void Execute(Try<DestroyMinion> e)
    {
        if (!Board.DestroyMinion(e.Event.TargetId, e.Event.SourceId))
        {
            Logger.Trace("Consuming DestroyMinion in DestroyMinionMutator complete");
        }

        Add(e.AsDone());
    }
}
