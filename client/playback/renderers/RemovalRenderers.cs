namespace Orvane.Client.Playback;

internal sealed class SellMinionRenderer : BoardEventRendererSystem<IDone<SellMinion>>
{
    protected override Task RenderEvent(IDone<SellMinion> done)
    {
        BoardView.SellMinion(done.Event.MinionId);
        return Delay(Timings.SellMinionDelay);
    }
}

internal sealed class RemoveMinionRenderer : BoardEventRendererSystem<IDone<RemoveMinion>>
{
    protected override Task RenderEvent(IDone<RemoveMinion> done)
    {
        BoardView.RemoveMinionEvent(done.Event.MinionId);
        return Delay(Timings.SellMinionDelay);
    }
}

/// <summary>A puff of smoke, for those who were not already knocked off the board in a trade.</summary>
internal sealed class DestroyMinionRenderer : BoardEventRendererSystem<Done<DestroyMinion>>
{
    protected override async Task RenderEvent(Done<DestroyMinion> done)
    {
        var id = done.Event.TargetId;
        if (BoardModel.FindMinion(id) is not { } minion)
        {
            Logger.Warn($"Trying to render destroying minion {id.ReadableID}, but it couldn't be found.");
        }
        else if (BoardView.TryDestroyPuff(minion))
        {
            await Delay(Timings.DestroyMinionPuffDelay);
        }
    }
}

/// <summary>Not in the renderer table: the hit that kills a minion already shows it as dead.</summary>
internal sealed class MarkMinionDeadRenderer : InstantRenderer<Done<MarkMinionDead>>
{
    protected override void Show(Done<MarkMinionDead> done)
    {
        var id = done.Event.TargetId;
        if (BoardView.FindMinionView(id) is not { } view)
        {
            Logger.Warn($"No minion view found to mark as dead. {id.ReadableID}");
        }
        else if (BoardModel.FindMinion(id) is not { } minion)
        {
            Logger.Warn($"No minion model found to mark as dead. {id.ReadableID}");
        }
        else
        {
            view.SetModel(minion, MinionViewMode.Board);
        }
    }
}

/// <summary>Not in the renderer table: hidden views stay, as later effects and cards still aim at them.</summary>
internal sealed class CleanupRenderer : InstantRenderer<PhaseCleanup>
{
    protected override void Show(PhaseCleanup phase) => BoardView.CleanupMarkedMinions();
}
