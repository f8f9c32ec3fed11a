/*
 * Shows changes to a minion's attack, health, experience and charge. Most renderers check that the
 * minion is in BoardModel, await a projectile, then update the view and pause, so the numbers
 * change only after the flight. Some pass the model on to the view, while others use the results
 * stored in the event. A missing minion usually means that nothing is shown, but copying stats
 * fails the render instead.
 */
namespace Orvane.Client.Playback;

internal sealed class GiveMinionBuffRenderer : ThrowingRenderer<IDone<BuffMinion>>
{
    protected override async Task RenderEvent(IDone<BuffMinion> done)
    {
        var buff = done.Event;
        // Both amounts must be zero or less. A buff of 0/-3 only sets the numbers, while 2/-1
        // takes the branch with the projectile.
        if (buff is { Attack: <= 0, Health: <= 0 })
        {
            // Nothing to cheer, as when a share of an overkilled pet's health is passed on, but the numbers change.
            var view = BoardView.FindMinionView(buff.Target);
            view?.SetAttack(buff.ResultAttack);
            view?.SetHealth(buff.ResultHealth);
        }
        else if (BoardModel.FindMinion(buff.Target) is not null)
        {
            await Throw(buff.Target, buff.Source, FoodOf(buff));
            // The view gets both the amounts and the resulting totals from the event; the model
            // was only asked whether the minion exists.
            BoardView.BuffAfterFX(buff.Target, buff.Attack, buff.Health, buff.ResultAttack, buff.ResultHealth);
            await Delay(Timings.GiveMinionBuffDelay);
        }
    }
}

internal sealed class SetMinionStatsRenderer : BoardEventRendererSystem<IDone<SetMinionStats>>
{
    protected override async Task RenderEvent(IDone<SetMinionStats> done)
    {
        var set = done.Event;
        if (BoardModel.FindMinion(set.Target) is { } minion)
        {
            // This flight has its own debuff projectile rather than Throw, and must be awaited
            // before the stats are set.
            await BoardView.PlayDebuffProjectileAsync(set.Target, set.Source, Timings.ProjectileDuration);
            BoardView.SetMinionStats(minion.Id, minion, set.Type);
            await Delay(Timings.SetMinionStatsDelay);
        }
    }
}

internal sealed class SwapStatsRenderer : ThrowingRenderer<Done<SwapStats>>
{
    protected override async Task RenderEvent(Done<SwapStats> done)
    {
        var swap = done.Event;
        if (BoardModel.FindMinion(swap.TargetId) is { } minion)
        {
            // A swap caused by a food throws that food; any other throws the lollipop.
            await Throw(swap.TargetId, swap.SourceId, FoodOf(swap) ?? SpriteLibrary.Instance.Lollipop);
            BoardView.SwapStats(swap.TargetId, minion);
            await Delay(Timings.GiveMinionBuffDelay);
        }
    }
}

internal sealed class BalanceStatsRenderer : ThrowingRenderer<Done<BalanceStats>>
{
    protected override async Task RenderEvent(Done<BalanceStats> done)
    {
        if (BoardModel.FindMinion(done.Event.Target) is { } minion)
        {
            // No source is passed, so this projectile has no minion as its thrower.
            await Throw(minion.Id, from: null, SpriteLibrary.Instance.Sandwich);
            BoardView.BalanceStats(minion.Id, minion);
            await Delay(Timings.GiveMinionBuffDelay);
        }
    }
}

internal sealed class ExchangeStatsRenderer : ThrowingRenderer<IDone<ExchangeStats>>
{
    protected override async Task RenderEvent(IDone<ExchangeStats> done)
    {
        var exchange = done.Event;
        // Both minions must be found, as the exchange is one animation across the pair.
        if (BoardModel.FindMinion(exchange.Target1Id) is { } first
            && BoardModel.FindMinion(exchange.Target2Id) is { } second)
        {
            await BoardView.ExchangeMinionAsync(first.Id, first, second.Id, second, FoodOf(exchange));
            await Delay(Timings.GiveMinionBuffDelay);
        }
    }
}

internal sealed class CopyMinionStatsRenderer : ThrowingRenderer<IDone<CopyMinionStats>>
{
    protected override async Task RenderEvent(IDone<CopyMinionStats> done)
    {
        var copy = done.Event;
        // Looked up before the first await, but not checked for null until both projectiles have
        // flown.
        var target = BoardModel.FindMinion(copy.CopyTo);
        // Left running on purpose, so that the second projectile starts while the first may still
        // be in flight. With a gap of 0.2 and flights of 1.0, both have landed after 1.2, and
        // WhenAll waits for the later one.
        var first = Throw(copy.CopyTo, copy.CopyFrom);
        await Delay(Timings.BuffInBetweenDelay);
        await Task.WhenAll(first, Throw(copy.CopyTo, copy.CopyFrom));

        // What has flown stays in view; a target that is not on the board fails the render here.
        BoardView.CopyAfterFX(
            copy.CopyTo,
            target ?? throw new InvalidOperationException($"Minion to copy to {copy.CopyTo.ReadableID} is gone."),
            copy.Attack,
            copy.Health);
        await Delay(Timings.CopyMinionStatsDelay);
    }
}

internal sealed class GiveMinionExpRenderer : ThrowingRenderer<Done<GiveMinionExp>>
{
    protected override async Task RenderEvent(Done<GiveMinionExp> done)
    {
        var exp = done.Event;
        if (BoardModel.FindLiveMinion(exp.TargetId) is not { } minion)
        {
            Logger.Info($"Minion {exp.TargetId.ReadableID} could not be found");
            return;
        }

        // Only standard experience has a chocolate to throw; other types go straight to the
        // change.
        if (exp.ExpType == ExpType.Standard)
        {
            await Throw(exp.TargetId, exp.SourceId, SpriteLibrary.Instance.Chocolate);
        }

        // A null Result compares as false, so it is shown as plain experience, just like LevelsUp
        // of 0. With LevelsUp of 1 the level effect plays instead of the experience effect, not on
        // top of it.
        if (exp.Result?.LevelsUp > 0)
        {
            BoardView.GiveMinionLevel(minion.Id, minion);
        }
        else
        {
            BoardView.GiveMinionExp(minion.Id, minion);
        }

        BoardView.SetMinion(minion, persist: true);
        await Delay(Timings.GiveMinionExpDelay);
    }
}

internal sealed class ChargeMinionPartiallyRenderer : InstantRenderer<ChargedMinionPartially>
{
    protected override void Show(ChargedMinionPartially charge)
    {
        // The model only confirms that the minion exists; the charge figures come from the event.
        if (BoardModel.FindMinion(charge.MinionId) is not null)
        {
            BoardView.ChargeMinionPartially(charge.MinionId, charge.Max, charge.Current);
        }
    }
}

internal sealed class PermanizeMinionRenderer : ThrowingRenderer<IDone<PermanizeMinion>>
{
    protected override async Task RenderEvent(IDone<PermanizeMinion> done)
    {
        if (BoardModel.FindMinion(done.Event.TargetId) is { } minion)
        {
            await Throw(minion.Id, done.Event.SourceId);
            BoardView.GenericPositiveFX(minion.Id, minion);
            await Delay(Timings.GiveMinionBuffDelay);
        }
    }
}
