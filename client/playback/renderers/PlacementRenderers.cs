/*
 * Shows minions being stacked, moved, shuffled, cleared for space and transformed. Stacking and
 * clearing are instant, while the others hold playback for a delay. A missing stack target fails
 * the render, but a missing transformed minion is skipped.
 */
namespace Orvane.Client.Playback;

internal sealed class StackMinionRenderer : InstantRenderer<IDone<StackMinion>>
{
    protected override void Show(IDone<StackMinion> done)
    {
        var stack = done.Event;
        // The source's view goes before the target is looked up, so it is gone even when that
        // lookup throws.
        BoardView.RemoveMinion(stack.SourceMinionId);
        var target = BoardModel.FindLiveMinion(stack.TargetMinionId)
            ?? throw new InvalidOperationException($"Minion to stack onto {stack.TargetMinionId.ReadableID} is gone.");
        NeedView(stack.TargetMinionId).ResetModel(target, MinionViewMode.Board);
    }
}

internal sealed class OrderMinionRenderer : BoardEventRendererSystem<IDone<OrderMinion>>
{
    protected override Task RenderEvent(IDone<OrderMinion> done)
    {
        BoardView.OrderMinion(done.Event.MinionId, done.Event.To);
        return Delay(milliseconds: 500);
    }
}

internal sealed class ShuffleMinionsRenderer : BoardEventRendererSystem<IDone<ShuffleMinions>>
{
    protected override Task RenderEvent(IDone<ShuffleMinions> done)
    {
        BoardView.ShuffleMinions(done.Event.ResultItems ?? []);
        return Delay(milliseconds: 500);
    }
}

internal sealed class ClearSpaceRenderer : InstantRenderer<IDone<ClearSpace>>
{
    protected override void Show(IDone<ClearSpace> done) => BoardView.ResetModel(BoardModel);
}

internal sealed class TransformMinionRenderer : BoardEventRendererSystem<Done<TransformMinion>>
{
    protected override async Task RenderEvent(Done<TransformMinion> done)
    {
        // Two ids are in play: that of the event's Minion finds the model, and Target tells
        // BoardView which minion to change.
        if (BoardModel.FindMinion(done.Event.Minion.Id) is { } minion)
        {
            BoardView.TransformMinion(done.Event.Target, minion);
            await Delay(Timings.TransformMinionDelay);
        }
    }
}
