namespace Orvane.Core.Models.Abilities.Finders;

/// <summary>
/// The tests of what sort of ability a pet has. Unlike every other test of a finder these are alternatives: one
/// match among those that are set is enough.
/// </summary>
public abstract class TriggerKindFinder
{
    public bool? HasPlayTrigger { get; set; }
    public bool? HasSellTrigger { get; set; }
    public bool? HasDeathTrigger { get; set; }
    public bool? HasHurtTrigger { get; set; }
    public bool? HasStartBattleTrigger { get; set; }

    protected bool MatchesTriggerKinds(MinionModel minion) =>
        (HasPlayTrigger ?? HasSellTrigger ?? HasHurtTrigger ?? HasDeathTrigger ?? HasStartBattleTrigger) is null
        || (HasPlayTrigger is { } play && play == minion.HasPlayEffect())
        || (HasSellTrigger is { } sell && sell == minion.HasSellEffect())
        || (HasHurtTrigger is { } hurt && hurt == minion.HasHurtEffect())
        || (HasDeathTrigger is { } death && death == minion.HasDeathEffect())
        || (HasStartBattleTrigger is { } start && start == minion.HasStartBattleEffect());
}
