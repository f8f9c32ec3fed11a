/*
 * Gives, removes and steals minion perks. Each mutator looks its minions up through FindLiveOrWarn
 * and changes the board only when every lookup and the perk check succeed; only then is an event
 * added, so a request that fails leaves nothing to react to.
 */
namespace Orvane.Core.Actions.Resolver.Mutators;

internal sealed class PerkMutator : BoardMutator<Try<GiveMinionPerk>>
{
    public const string Missing = "Trying to add perk at a location where nothing exists.";

    protected override void Execute(Try<GiveMinionPerk> e)
    {
        var gift = e.Event;
        // The source's perk is read when the request is handled; without a source, or if it holds
        // no perk, the gift's own Perk is used.
        var inherited = gift is { Inherit: true, Source: { } sourceId } ? Board.FindMinion(sourceId)?.Perk : null;
        if (FindLiveOrWarn(gift.Target, Missing) is { } minion && (inherited ?? gift.Perk) is { } perk)
        {
            minion.SetPerk(perk);
            Add(e.AsDone());
        }
    }
}

internal sealed class LoseMinionPerkMutator : BoardMutator<Try<LoseMinionPerk>>
{
    protected override void Execute(Try<LoseMinionPerk> e)
    {
        var loss = e.Event;
        // A null loss.Perk matches whatever perk is held, while a named perk must equal it.
        if (FindLiveOrWarn(loss.Target, PerkMutator.Missing) is { Perk: { } perk } minion
            && perk == (loss.Perk ?? perk))
        {
            minion.SetPerk(null);
            Add(new PerkLost(e.Owner, loss.Target, loss.Source, perk).Done());
        }
    }
}

internal sealed class StealMinionPerkMutator : BoardMutator<Try<StealMinionPerk>>
{
    protected override void Execute(Try<StealMinionPerk> e)
    {
        if (FindLiveOrWarn(e.Event.Target, "Steal perk from a minion that does not exists.") is { } victim
            && FindLiveOrWarn(e.Event.Source, "Steal perk to a minion that does not exists.") is { } thief
            && victim.Perk is { } perk)
        {
            victim.SetPerk(null);
            thief.SetPerk(perk);
            e.Event.ResultPerk = perk;
            Add(e.AsDone());
        }
    }
}
