/*
 * Groups the waiting trigger events by their exact type and opens a TriggerMinions sequence for
 * each. Kinds keep the order of their first event, and events keep their order within a kind: Hurt
 * A, Kill B, Hurt C becomes Hurt A, Hurt C, Kill B. The nested variants split the triggers between
 * them, with Remaining taking what Transform and Death leave.
 */
namespace Orvane.Core.Actions.Resolver.Systems;

/// <summary>Opens one sequence of offers for each waiting trigger event, keeping those of one kind together.</summary>
internal abstract class TriggerMinionsSystem : GreedyBoardSystem<TriggerEvent>
{
    protected override void Execute(List<TriggerEvent> events) => ProcessTriggerEvents(events);

    private void ProcessTriggerEvents(List<TriggerEvent> events)
    {
        // Each pass removes at least events[0], so the loop ends, and the caller's list is left
        // empty.
        while (events.Count > 0)
        {
            var kind = events[0].GetType();
            var left = 0;
            for (var i = 0; i < events.Count; i++)
            {
                if (events[i].GetType() == kind)
                {
                    Add(new TriggerMinions(events[i]));
                }
                else
                {
                    // Packs the other kinds at the start of the list; left never passes i, so no
                    // unread event is overwritten.
                    events[left++] = events[i];
                }
            }

            events.RemoveRange(left, events.Count - left);
        }
    }

    public sealed class Transform : TriggerMinionsSystem
    {
        public override bool TakesClassOf(IBoardEvent e) => e is TriggerEvent.Transform;
    }

    public sealed class Death : TriggerMinionsSystem
    {
        public override bool TakesClassOf(IBoardEvent e) => e is TriggerEvent.Death;
    }

    public sealed class Remaining : TriggerMinionsSystem
    {
        public override bool TakesClassOf(IBoardEvent e) =>
            e is TriggerEvent and not (TriggerEvent.Death or TriggerEvent.Transform);
    }
}
