/*
 * Shows what happens to abilities apart from their effects: fumbles, failed conditions, and
 * abilities that are forced, copied or given. Each renderer takes one kind of event and works
 * alone, except that a failed ability borrows the fumble's length. Where a renderer ends in a
 * delay, that delay holds back the next event while the view plays its animation.
 */
namespace Orvane.Client.Playback;

internal sealed class FumbleMinionRenderer : BoardEventRendererSystem<IDone<FumbleMinion>>
{
    /// <summary>How long a minion shakes its head.</summary>
    public const int FumbleMilliseconds = 500;

    protected override Task RenderEvent(IDone<FumbleMinion> done)
    {
        BoardView.FumbleMinion(done.Event.MinionId);
        return Delay(FumbleMilliseconds);
    }
}

/// <summary>An ability whose condition did not hold: its card, if there is time to read it, and a fumble.</summary>
internal sealed class AbilityTriggeredRendererFail : BoardEventRendererSystem<IFail<AbilityTriggered>>
{
    protected override async Task RenderEvent(IFail<AbilityTriggered> failed)
    {
        var (minionId, cause) = (failed.Event.MinionId, failed.Event.FailCause);
        // Neither status names a condition that failed, so there is nothing to explain to the
        // player and the event is only logged.
        if (cause.Status is TriggerStatus.Ok or TriggerStatus.WrongTrigger)
        {
            Logger.Warn("Ability triggered failure cause is suspicious, might be something wrong");
            return;
        }

        // A used-up trigger limit stays silent even when the cause is loud.
        if (!cause.Loud || cause.Status == TriggerStatus.TriggerLimitReached)
        {
            return;
        }

        if (!IsFastForwarding)
        {
            var view = BoardView.FindMinionView(minionId);
            // Not awaited, so that the fumble can begin halfway through. With a duration of 1000
            // the card is asked to stay for 1000 and the head shakes from 500 on.
            CardController.ShowCard(view, Timings.ShowCardFumbleDuration, CardInvoker.Ability).Forget();
            await Delay(Timings.ShowCardFumbleDuration / 2);
        }

        BoardView.FumbleMinion(minionId);
        await Delay(FumbleMinionRenderer.FumbleMilliseconds);
    }
}

internal sealed class ForceActivateAbilityRenderer : ThrowingRenderer<ForceActivateAbility>
{
    protected override async Task RenderEvent(ForceActivateAbility forced)
    {
        // Awaited first, so the minion reacts only after the coffee has flown to it.
        await Throw(forced.TargetId, forced.SourceId, SpriteLibrary.Instance.Coffee);
        BoardView.ForceActivateAbility(forced.TargetId);
        await Delay(Timings.GiveMinionBuffDelay);
    }
}

internal sealed class CopyMinionAbilitiesRenderer : ThrowingRenderer<IDone<CopyMinionAbility>>
{
    protected override async Task RenderEvent(IDone<CopyMinionAbility> done)
    {
        var copy = done.Event;
        // The model may be ahead of this event, so the receiver can already be dead by the time
        // the copy is shown.
        if (BoardModel.FindLiveMinion(copy.CopyTo) is not { } minion)
        {
            Logger.Info($"Minion to copy to {copy.CopyTo.ReadableID} was not alive or destroyed");
            return;
        }

        // The view takes over the model before the throw; the effect on the minion waits until the
        // throw is done.
        NeedView(minion.Id).SetModel(minion, MinionViewMode.Board);
        await Throw(copy.CopyTo, copy.CopyFrom);
        BoardView.GenericPositiveFX(copy.CopyTo, minion);
        await Delay(Timings.CopyMinionAbilityDelay);
    }
}

/// <summary>Not in the renderer table: an aggregator takes every ability that fires.</summary>
internal sealed class ActivateAbilityRenderer : InstantRenderer<IDone<AbilityTriggered>>
{
    protected override void Show(IDone<AbilityTriggered> done)
    {
        // A pet that is not found, or that is not in the graveyard, needs no ghost.
        if (BoardModel.FindMinion(done.Event.MinionId) is { Location: Location.Graveyard } minion)
        {
            BoardView.ActivateGhost(minion);
        }
    }
}

/// <summary>Not in the renderer table: the rules give an ability without reporting it.</summary>
internal sealed class GiveMinionAbilityRenderer : BoardEventRendererSystem<IDone<GiveMinionAbility>>
{
    protected override async Task RenderEvent(IDone<GiveMinionAbility> done)
    {
        if (BoardModel.FindMinion(done.Event.Target) is { } minion)
        {
            BoardView.GiveMinionPerk(minion.Id, minion);
            await Delay(Timings.GiveMinionAbilityDelay);
        }
    }
}
