namespace Orvane.Core.Actions.Resolver.Systems;

/// <summary>Counts the trumpets at once, though it is no mutator: the next request sees the new count.</summary>
internal sealed class GainTrumpetsSystem : BoardSystem<Try<GainTrumpets>>
{
    protected override void Execute(Try<GainTrumpets> e)
    {
        var gain = e.Event;
        var source = gain.SourceId is { } sourceId ? ReadonlyBoard.FindMinion(sourceId) : null;
        var bonus = source?.Perk == Perk.Cherries ? PerkConstants.CherryTrumpets : 0;
        var old = ReadonlyBoard.GetTrumpets(e.Owner) ?? 0;

        // Spending the last trumpets reads as a refusal too: they are gone, but nothing is reported and the source
        // gains no power. Recorded battles depend on it.
        if (ReadonlyBoard.GainTrumpets(e.Owner, gain.Points + bonus) is null)
        {
            return;
        }

        if (gain.SetPower)
        {
            source?.Power = Math.Abs(gain.Points);
        }

        var now = ReadonlyBoard.GetTrumpets(e.Owner) ?? 0;
        Add(new ChangeTrumpets(e.Owner, gain.SourceId, old, now, finale: false).Do());
    }
}

/// <summary>A side with no minion left turns all its trumpets into one last fighter.</summary>
internal sealed class UseTrumpetsSystem : BoardSystem<PhaseMove>
{
    protected override void Execute(PhaseMove e)
    {
        UseTrumpets(Owner.Player);
        UseTrumpets(Owner.Opponent);
    }

    private void UseTrumpets(Owner side)
    {
        var trumpets = ReadonlyBoard.GetTrumpets(side) ?? 0;
        if (trumpets <= 0 || ReadonlyBoard.AreTrumpetsDone(side) || ReadonlyBoard.HasLiveMinion(side))
        {
            return;
        }

        var chick = ReadonlyBoard.GenerateMinion(MinionEnum.Chick, 1, side, Location.Team);
        chick.SetAttack(trumpets);
        chick.SetHealth(trumpets);
        Add(new SummonMinion(side, chick, SummonType.Trumpets, SummonSubType.Summon, side.GetFront()).Try());
        Add(new ChangeTrumpets(side, ItemId.Empty, trumpets, 0, finale: true).Do());
    }
}
