/*
 * Shows damage in its separate stages: an ability's projectile, the destruction of a target, and
 * the hit itself. AbilityDamageRenderer only sends the shot, and DamageRenderer shows the lost
 * health when the hit arrives as its own event. AbilityDestroyRenderer does both in one go, first
 * the projectile or the swallowing and then the target's new state. All of them look minions up by
 * id, and log a warning when one that they need is missing.
 */
namespace Orvane.Client.Playback;

/// <summary>A hit. If it kills, the death is a later event.</summary>
internal sealed class DamageRenderer : BoardEventRendererSystem<Done<DamageMinion>>
{
    protected override Task RenderEvent(Done<DamageMinion> done)
    {
        var hit = done.Event;
        if (BoardModel.FindMinion(hit.TargetId) is not { } minion)
        {
            Log.Warning($"No minion found {hit.TargetId.ReadableID}");
            return Task.CompletedTask;
        }

        ShowLost(hit.DefenderPerkLost, hit.TargetId);
        ShowLost(hit.AttackerPerkLost, hit.SourceId);
        // Amount and health come from the hit, as the model may be ahead. With hits of 2 and 3 on
        // 10 health, the model may already say 5 while the first hit has to show 8.
        BoardView.DamageMinion(minion.Id, minion, hit.Amount, hit.CriticalHit, hit.ResultHealth);
        BoardView.Shake(hit.CriticalHit ? Camera.ShakeCritical : Camera.ShakeDamage, 1);
        return Delay(Timings.DamageDelay);
    }

    /// <summary>
    /// Does nothing unless both the perk and its holder are known, since a hit may cost no perk or
    /// have no source.
    /// </summary>
    private void ShowLost(Perk? perk, ItemId? holder)
    {
        if (perk is { } lost && holder is { } id)
        {
            // A pet without a view still takes its hit on screen; a failed mark would have stopped the hit.
            BoardView.FindMinionView(BoardModel.FindMinion(id))?.Mini.SetLostPerk(lost);
        }
    }
}

/// <summary>Only the flight: the rules make a hit of it next.</summary>
internal sealed class AbilityDamageRenderer : BoardEventRendererSystem<Done<MinionAbilityDamage>>
{
    protected override Task RenderEvent(Done<MinionAbilityDamage> done)
    {
        if (done.Event.SourceId is not { } sourceId)
        {
            Log.Warning("Trying to show minion damage ability, but no source location was specified");
            return Task.CompletedTask;
        }

        // Only worth a warning: the shot is still handed to the board view, which gets the id and
        // not the view.
        if (BoardView.FindMinionView(sourceId) is null)
        {
            Log.Warning($"Could not find minion view for id {sourceId.ReadableID}");
        }

        return BoardView.FireAbility(sourceId, done.Event.TargetId, Timings.ProjectileDuration);
    }
}

internal sealed class AbilityDestroyRenderer : BoardEventRendererSystem<IDone<MinionAbilityDestroy>>
{
    protected override async Task RenderEvent(IDone<MinionAbilityDestroy> done)
    {
        var targetId = done.Event.TargetId;
        if (BoardView.FindMinionView(targetId) is not { } view)
        {
            Log.Warning($"Could not find destroy target view, id {targetId.ReadableID}");
            return;
        }

        if (BoardModel.FindMinion(targetId) is not { } minion)
        {
            Log.Warning($"Could not find destroy target, id {targetId.ReadableID}");
            return;
        }

        // Nothing can fly without a source, but the target's view must still catch up with the
        // model.
        if (done.Event.SourceId is not { } sourceId)
        {
            view.SetModel(minion, MinionViewMode.Board);
            Log.Warning("Trying to show minion destroy ability, but no source location was specified");
            return;
        }

        if (BoardView.FindMinionView(sourceId) is null)
        {
            Log.Warning($"Could not find minion view for destroy source, id {sourceId.ReadableID}");
        }

        if (done.Event.Type == DestroyType.Swallow)
        {
            await BoardView.Swallow(sourceId, view.Node.Position);
            // Hidden once the swallowing is over, and before the view takes the model again below.
            view.Mini.Node.IsActive = false;
        }
        else
        {
            await BoardView.DestroyProjectile(sourceId, targetId, Timings.ProjectileDuration);
        }

        // The model may have counted the target as destroyed since the event was pulled. Updating
        // the view only now keeps that from showing before the projectile lands.
        view.SetModel(minion, MinionViewMode.Board);
        await Delay(Timings.DamageDelay);
    }
}
