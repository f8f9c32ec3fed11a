namespace Orvane.Core.Actions.Resolver.Systems;

/// <summary>
/// One step of a sequence of offers: the trigger goes to the minions, strongest first, until one reacts. The rest of
/// the sequence then queues up behind the other open ones, and is ranked anew on the board as it will be by then.
/// </summary>
internal sealed class TriggerAbilitySystem : BoardSystem<TriggerMinions>
{
    private readonly List<MinionModel> _candidates = [];
    private readonly List<IBoardEvent> _reactions = [];

    protected override void Execute(TriggerMinions e) => ProcessTriggerEvents(e.TriggerEvent, e.AlreadyTriggered);

    private void ProcessTriggerEvents(TriggerEvent triggerEvent, List<ItemId> alreadyTriggered)
    {
        RankCandidates(triggerEvent, alreadyTriggered);
        alreadyTriggered.EnsureCapacity(_candidates.Count);
        foreach (var minion in _candidates)
        {
            var reactions = TryTriggerMinion(minion, triggerEvent);
            alreadyTriggered.Add(minion.Id);
            if (reactions.Count > 0)
            {
                Add(reactions);
                Add(new TriggerMinions(alreadyTriggered, triggerEvent));
                return;
            }
        }
    }

    private void RankCandidates(TriggerEvent triggerEvent, List<ItemId> alreadyTriggered)
    {
        // The minion an event is about may have left the grid. If it has not, it is listed twice.
        _candidates.Clear();
        if (triggerEvent is ITriggerDeath or TriggerEvent.Sell
            && triggerEvent.GetSourceOrNull() is { } sourceId
            && ReadonlyBoard.FindMinion(sourceId) is { } source)
        {
            _candidates.Add(source);
        }

        ReadonlyBoard.CollectInAccessOrder(_candidates, includeDead: triggerEvent is TriggerEvent.StartBattle);

        // An insertion sort, because equals must keep their order.
        var ranked = 0;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var minion = _candidates[i];
            if (alreadyTriggered.Contains(minion.Id))
            {
                continue;
            }

            var place = ranked++;
            for (; place > 0 && Rank(minion) > Rank(_candidates[place - 1]); place--)
            {
                _candidates[place] = _candidates[place - 1];
            }

            _candidates[place] = minion;
        }

        _candidates.RemoveRange(ranked, _candidates.Count - ranked);
    }

    /// <summary>By attack; the starting side wins ties.</summary>
    private int Rank(MinionModel minion) => 2 * minion.Attack.Total + (minion.Owner == State.StartingPlayer ? 1 : 0);

    /// <summary>The minion's reactions. A refused ability is one too; gaining charge is not.</summary>
    private List<IBoardEvent> TryTriggerMinion(MinionModel minion, TriggerEvent triggerEvent)
    {
        _reactions.Clear();
        var random = GetRandomizer(minion.Owner);
        foreach (var ability in minion.Abilities)
        {
            var definition = ability.Template;
            var charging = definition.ChargeTriggered(triggerEvent, ReadonlyBoard, random, minion.Id);
            if (charging.Status == TriggerStatus.Ok && definition.Charges is { } needed)
            {
                Charge(minion, ability, needed, triggerEvent is ITriggerValue ? triggerEvent.Value : 1);
            }

            var result = definition.Triggered(ability, triggerEvent, ReadonlyBoard, random, minion.Id);
            if (result.Status != TriggerStatus.WrongTrigger)
            {
                var triggered = new AbilityTriggered(
                    minion.Owner,
                    triggerEvent,
                    ability.Enum,
                    ability.Level,
                    minion.Id,
                    Aim(triggerEvent),
                    updateLevel: true,
                    AbilityType.Minion);
                _reactions.Add(result.Status == TriggerStatus.Ok ? triggered.Do() : triggered.Try().AsFail(result));
            }
        }

        if (PerkAbilities.Find(minion, triggerEvent) is { } perkAbility)
        {
            _reactions.Add(CreatePerkTriggered(minion, triggerEvent, Aim(triggerEvent), perkAbility).Do());
        }

        return _reactions;
    }

    private void Charge(MinionModel minion, MinionAbilityModel ability, int needed, int points)
    {
        var before = ability.Charges ?? 0;
        var after = before + points;
        ability.Charges = after;
        var completed = after / needed - before / needed;
        if (completed < 1)
        {
            Add(new ChargedMinionPartially(minion.Owner, minion.Id, needed, after % needed));
        }

        for (var i = 0; i < completed; i++)
        {
            Add(new ChargedMinion(minion.Owner, minion.Id).Done());
        }
    }

    /// <summary>A held food's ability, at level 1. Its trigger is tested only when it is activated.</summary>
    private static AbilityTriggered CreatePerkTriggered(
        MinionModel minion, TriggerEvent triggerEvent, ItemId? aim, AbilityEnum ability) =>
        new(minion.Owner, triggerEvent, ability, 1, minion.Id, aim, updateLevel: false, AbilityType.Perk);

    private static ItemId? Aim(TriggerEvent triggerEvent) => (triggerEvent as TriggerEvent.Play)?.AimId;
}
