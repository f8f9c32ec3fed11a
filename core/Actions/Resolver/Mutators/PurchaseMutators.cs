/*
 * Carries out buying, selling, rerolling and stealing in the shop. The board rule runs first and
 * decides whether the request holds; if it refuses, the handler returns and nothing is reported.
 * After a paid action, ReportSpent announces the gold before the action's own result event is
 * added. Stealing a spell ends in a new PlaySpell request, so PlaySpellMutator does the actual
 * playing.
 */
namespace Orvane.Core.Actions.Resolver.Mutators;

/// <summary>A mutator whose board rule takes the gold itself, so the spending only needs to be reported.</summary>
internal abstract class PurchaseMutator<T> : BoardMutator<T>
    where T : class, IBoardEvent
{
    protected void ReportSpent(Owner owner, int gold)
    {
        if (gold > 0)
        {
            Add(new SpendGold(owner, gold).SetResult(gold, Board.Gold).Done());
        }
    }
}

internal sealed class RollShopMutator : PurchaseMutator<Try<RollShop>>
{
    protected override void Execute(Try<RollShop> e)
    {
        // Read before the roll, because the roll may use up a free one: going from 2 to 1 reports
        // both numbers, and an unchanged count reports nothing.
        var oldFreeRolls = Board.GetFreeRolls();
        if (Board.RollShop(GetRandomizer(e.Owner), e.Event.Free) is not { } roll)
        {
            return;
        }

        if (Board.GetFreeRolls() != oldFreeRolls)
        {
            Add(new ChangeFreeRolls(e.Owner, oldFreeRolls, Board.GetFreeRolls()));
        }

        ReportSpent(e.Owner, roll.Price);
        Add(new RollShopResult(e.Owner, roll.Minions, roll.Spells, roll.Price, e.Event.StartOfTurn));
    }
}

internal sealed class PlayMinionMutator : PurchaseMutator<PlayMinion>
{
    protected override void Execute(PlayMinion e)
    {
        if (Board.FindShopMinion(e.MinionId) is not { } bought)
        {
            return;
        }

        var result = Board.PlayMinion(bought, e.Point, e.AimId);
        if (result.GetPlay(e.Point) is not { } play)
        {
            return;
        }

        ReportSpent(e.Owner, result.SpentGold ?? 0);
        // Only a stack onto a live minion keeps that minion, which takes stats through SetIfBigger
        // and gets 1 experience. Every other case leaves old null and summons the bought minion
        // instead.
        var old = play.Type == PlayType.Stack ? Board.FindLiveMinion(e.Point) : null;
        if (old is null)
        {
            Add(new SummonMinion(e.Owner, bought, SummonType.Play, SummonSubType.Summon, e.Point).Try());
        }
        else
        {
            old.Health.SetIfBigger(bought.Health);
            old.Attack.SetIfBigger(bought.Attack);
            Add(new GiveMinionExp(e.Owner, old.Id, null, 1, ExpType.MinionStack).Try());
        }

        Add(new PlayMinionResult(e.Owner, play.Type, bought, old, e.Point, e.AimId));
    }
}

internal sealed class PlaySpellMutator : PurchaseMutator<Try<PlaySpell>>
{
    protected override void Execute(Try<PlaySpell> e)
    {
        if (Board.PlaySpell(e.Event.Spell, e.Event.Target) is not { } result)
        {
            return;
        }

        // The effects come from the spell the board rule returned, not from the one in the
        // request.
        var food = result.NewSpell;
        Add(food.Template.Activate(Board, food, e.Event.Target, GetRandomizer(e.Owner)).Events);
        ReportSpent(e.Owner, result.Spent);
        Add(e.AsDone());
    }
}

/// <summary>Takes a random food from the shop and plays it for nothing.</summary>
internal sealed class StealSpellMutator : BoardMutator<Try<StealSpell>>
{
    protected override void Execute(Try<StealSpell> e)
    {
        if (Board.SpellShop?.TakeRandomOrDefault(GetRandomizer(e.Owner)) is not { } food)
        {
            return;
        }

        // Set before the PlaySpell request is built, since that request carries this same object.
        food.Price = 0;
        food.Power = e.Event.SpellPower;
        food.Stolen = true;
        e.Event.ResultSpellId = food.Id;
        Add(e.AsDone());
        // A food whose template has no aim is played without a target, even if the request names
        // one.
        Add(new PlaySpell(e.Owner, food, food.Template.Aim is null ? null : e.Event.TargetId).Try());
    }
}

internal sealed class SellMinionMutator : BoardMutator<Try<SellMinion>>
{
    protected override void Execute(Try<SellMinion> e)
    {
        // A refused sale pays nothing and is not reported as a sale.
        if (Board.FindLiveMinion(e.Event.MinionId) is { } minion && Board.SellMinion(minion.Id) is not null)
        {
            // The payout equals the minion's level, so level 3 brings 3 gold.
            Add(new GainGold(Owner.Player, minion.Level, minion.Id).Try());
            Add(e.AsDone());
        }
    }
}
