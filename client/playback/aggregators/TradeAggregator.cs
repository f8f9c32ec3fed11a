/*
 * Shows two minions striking each other at the same time. Run finds both fighters, then takes the
 * hits and deaths that follow the trade and splits them by owner. Each side gets its own Strike,
 * which winds up, lunges, shows its share of the events and brings the body home. When the
 * playback is stepped by hand, both tremble before the lunge until the step is released.
 */
namespace Orvane.Client.Playback;

/// <summary>Plays an exchange of blows: both fighters wind up and strike, and the hits show as they land.</summary>
internal sealed class TradeAggregator : BoardRendererAggregator
{
    private const int HitStagger = 175;
    private const float WindUpCells = 0.15f;
    private const float LungeCells = 0.5f;
    private const float TiltDegrees = 30;

    private static readonly Color Outline = new(1, 0, 0, 1);

    public override async Task Run(SkipableStream<IBoardEvent> stream)
    {
        if (stream.NextEvent is not IDone<MinionTrade> { Event: var trade })
        {
            return;
        }

        await stream.MoveNext();
        // Looked up before the hits are pulled: those change the model, and a fighter that dies in
        // this trade might no longer be found as live.
        if (FindFighter(trade.MinionId1, "minion1", BoardModel.FindLiveMinion(trade.MinionId1)) is not { } firstModel
            || FindFighter(trade.MinionId2, "minion2", BoardModel.FindLiveMinion(trade.MinionId2)) is not { } secondModel
            || FindFighter(trade.MinionId1, "minion1view", BoardView.FindMinionView(trade.MinionId1)) is not { } firstView
            || FindFighter(trade.MinionId2, "minion2view", BoardView.FindMinionView(trade.MinionId2)) is not { } secondView)
        {
            return;
        }

        // A trade names first the minion of the side that began the battle: it tilts back, the other forward.
        var first = new Fighter(firstView, firstModel.Point.x, -TiltDegrees);
        var second = new Fighter(secondView, secondModel.Point.x, TiltDegrees);

        var group = await stream.GetManyWhile(e => e is IAny<IHitEvent> or IAny<MarkMinionDead> or IAny<DestroyMinion>);
        if (group.Count == 0)
        {
            Logger.Warn("[TradeAggeregator] Matched minion trade, but there were no hit events.");
            return;
        }

        // A lookup yields an empty sequence for an owner without events, so a side that suffered
        // nothing still strikes.
        var sides = group.ToLookup(e => e.Owner);
        if (sides.Contains(Owner.World))
        {
            Logger.Warn("A group of trade events are not assigned to a player.");
        }

        using var firstOutline = first.View.Highlight(Outline);
        using var secondOutline = second.View.Highlight(Outline);
        await Delay(Timings.TradeMinionPreDelay);
        // Both blows run side by side, and the outlines stay until the slower one is over, even if
        // the other has thrown.
        await Task.WhenAll(Strike(first, second, sides[Owner.Player]), Strike(second, first, sides[Owner.Opponent]));
    }

    /// <summary>
    /// Hands the found value through, so that four lookups fit in one condition. That condition
    /// stops at the first one missing, and only that one is logged.
    /// </summary>
    private T? FindFighter<T>(ItemId id, string role, T? found)
        where T : class
    {
        if (found is null)
        {
            Logger.Warn($"Trying to show trade for {role} that doesn't exist {id.ReadableID}");
        }

        return found;
    }

    private async Task Strike(Fighter fighter, Fighter foe, IEnumerable<IBoardEvent> suffered)
    {
        var body = fighter.View.Mini.Node;
        var home = body.LocalPosition;
        // The sign gives the direction and the size scales the motion. From column 2 against 3 the
        // reach is 1: the body backs off by 0.15 and then lunges 0.5 forward. From 3 against 2 it
        // is -1, and both turn round.
        var reach = foe.Column - fighter.Column;
        var seconds = Seconds(Timings.MinionAttackDuration);
        try
        {
            await Play(body.TweenLocalX(-WindUpCells * reach, seconds * 0.3f).SetRelative());
            await Play(body.TweenRotationBy(fighter.Tilt, seconds * 0.3f));
            await TrembleUntilStepped(body);
            // Lunge and straightening start together, but the turn takes 0.5 of the duration
            // against 0.2, so the hits wait until the body is upright.
            await Task.WhenAll(
                Play(body.TweenLocalX(LungeCells * reach, seconds * 0.2f).SetRelative().SetEase(Ease.InQuint)),
                Play(body.TweenRotation(0, seconds * 0.5f)));
            await ShowHits([.. suffered]);
            // The two relative moves leave the body 0.35 of the reach away from home, so the way
            // back aims at the saved position.
            await Play(body.TweenLocalX(home.X, seconds * 0.5f).SetEase(Ease.Linear));
        }
        finally
        {
            // A tween that was cancelled or failed leaves the body midway, so the pose is restored
            // on every way out.
            body.LocalPosition = home;
            body.LocalRotation = 0;
        }
    }

    private async Task TrembleUntilStepped(Node body)
    {
        if (IsAutoplaying)
        {
            return;
        }

        // The shake is given 100 seconds and is ended by the finally block, once the wait is over
        // or has thrown.
        var tremble = body.ShakePosition(0.02f, seconds: 100);
        try
        {
            await PauseAndWait();
        }
        finally
        {
            tremble.Kill();
        }
    }

    private async Task ShowHits(List<IBoardEvent> events)
    {
        if (events.Count == 0)
        {
            return;
        }

        if (Timings.TradePlayerTakeDamageDelay > 0)
        {
            await Delay(Timings.TradePlayerTakeDamageDelay);
        }

        // Each minion's hits go through a RenderAll of their own, so the stagger applies within
        // one minion while different minions are hit side by side.
        var hits = events.OfType<IDone<IHitEvent>>()
            .GroupBy(hit => hit.Event.TargetId)
            .Select(onOneMinion => RenderAll<IDone<IHitEvent>>(onOneMinion, HitStagger));

        // A minion that is dead but not yet destroyed stays where it is, to use its last ability.
        var knockOuts = Applied<DestroyMinion>(events).Select(destroy => destroy.TargetId).Distinct().Select(KnockOut);
        // Both sequences are lazy: spreading them here starts the animations, so knock-outs begin
        // along with the hits and not after them.
        await Task.WhenAll([.. hits, .. knockOuts]);
    }

    /// <summary>
    /// A view already marked for destruction is left alone, so the punch is not played on it again.
    /// </summary>
    private Task KnockOut(ItemId id) =>
        BoardView.FindMinionView(id) is { MarkedForDestruction: false, Minion: { } minion }
            ? BoardView.DestroyPunch(minion, Timings.DestroyPunchSpeedFactor, Timings.DestroyPunchJumpPower)
            : Task.CompletedTask;

    private Task Play(Tween tween) => tween.FinishOrThrow(Cancellation);

    private sealed record Fighter(MinionView View, int Column, float Tilt);
}
