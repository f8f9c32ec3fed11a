/*
 * Brings summoned minions into view, and shows those that found no room. A successful summon must
 * already be in BoardModel; its type then decides the entrance, the pauses and the cry. A failed
 * one is drawn from the event's own minion.
 */
namespace Orvane.Client.Playback;

internal sealed class SummonMinionRenderer : BoardEventRendererSystem<Done<SummonMinion>>
{
    private const float CryVolume = 0.6f;

    protected override async Task RenderEvent(Done<SummonMinion> done)
    {
        var summon = done.Event;
        var minion = BoardModel.FindMinion(summon.Target)
            ?? throw new InvalidOperationException($"Summoned minion {summon.Target.ReadableID} is not on the board.");

        BoardView.SummonMinion(minion, summon.Type);
        // Trumpets have their own entrance and end here, so they skip the cry and the delays
        // below.
        if (summon.Type == SummonType.Trumpets)
        {
            await BoundIn(minion);
            return;
        }

        // A push waits here and again at the end, so it takes two summon delays, or one when
        // TriggerDisabled is set.
        if (summon.Type == SummonType.Push)
        {
            await Delay(Timings.SummonMinionDelay);
        }

        if (summon.TriggerDisabled)
        {
            return;
        }

        // Played minions cry, but of those summoned by an ability only the Bus does.
        if (summon.Type == SummonType.Play || (summon.Type == SummonType.Ability && minion.Enum == MinionEnum.Bus))
        {
            Cry(minion);
        }

        await Delay(Timings.SummonMinionDelay);
    }

    /// <summary>The minion that the trumpets call comes in from beyond the edge of the screen.</summary>
    private async Task BoundIn(MinionModel minion)
    {
        Audio.Play(Sounds.SummonTrumpets);

        // Without a view there is no one to come in, and the counter keeps its trumpets.
        var node = NeedView(minion.Id).Node;
        // The resting place must be read before the node is moved out, as the jump needs it to
        // land on.
        var cell = node.Position;
        node.Position = BoardView.GetOutsideCameraPositionX(cell, minion.Owner);
        (minion.Owner == Owner.Player ? BoardView.PlayerView : BoardView.OpponentView)?.ExplodeTrumpets();
        await node.Jump(cell, height: 1, seconds: 1, hops: 2).SetEase(Ease.InQuad).ToTask(Cancellation);
    }

    private void Cry(MinionModel minion)
    {
        // The sound group is looked up by the enum member's name, so renaming a member silences
        // its cry. Without a group, the effect is left out too.
        var cry = minion.Enum.ToString();
        if (Audio.HasGroup(cry))
        {
            Audio.Play(cry, CryVolume);
            BoardView.Spawn(minion.Id, BoardFx.SoundFX);
        }
    }
}

/// <summary>A minion that found no room shows up all the same, and is flung off the screen.</summary>
internal sealed class SummonMinionRendererFail : BoardEventRendererSystem<IFail<SummonMinion>>
{
    protected override async Task RenderEvent(IFail<SummonMinion> failed)
    {
        var summon = failed.Event;
        if (summon.FailCause != SummonMinion.FailCauseEnum.NoSpace)
        {
            Logger.Warn($"Summon minion failed, but cause {summon.FailCause} is not supported");
            return;
        }

        Audio.Play(Sounds.Pop);
        // The view call gets only the minion, so its point must be set first. This writes to the
        // event's own object.
        summon.Minion.Point = summon.TargetPoint;
        await BoardView.SummonMinionFailAsync(
            summon.Minion, Timings.SummonMinionFailJumpPower, Seconds(Timings.SummonMinionFailDuration));
        await Delay(Timings.SummonMinionDelay);
    }
}
