namespace Orvane.Client.Presentation;

// Minions in the air.
public sealed partial class BoardView
{
    private const float KnockOutSecondsPerUnit = 0.025f;
    private const float TumbleDegrees = 520;

    private static readonly Between ExitRise = (1, 2);

    /// <summary>Shows a minion that found no room on its cell, and flings it off its owner's side.</summary>
    public async Task SummonMinionFailAsync(MinionModel minion, float jumpPower, float duration)
    {
        var view = SetMinion(minion, persist: false);
        var occupant = FindMinionView(minion.Point);
        _ = Tumble(view, duration);
        var exit = PickExit(view, minion.Owner);
        occupant?.Mini.DOShakeCosmetic(1.5f);
        await view.Node.Jump(exit, jumpPower, duration).SetEase(Ease.Linear).ToTavroTask();
        RemoveMinion(view);
        if (!MinionViews.Contains(view))
        {
            view.Node.Destroy();
        }
    }

    /// <summary>Throws a minion by whole cells: after a crouch, or head over heels when it is forced.</summary>
    public async Task LaunchMinion(ItemId targetId, Point launchBy, float durationSeconds, bool forcefully)
    {
        if (FindMinionView(targetId) is not { } view)
        {
            return;
        }

        var body = view.Mini.Node;
        if (forcefully)
        {
            _ = Tumble(view, durationSeconds);
        }
        else
        {
            await Play(body.TweenScale(new Vector2(1.2f, 0.8f), 0.2f).SetEase(Ease.OutQuint));
            body.Scale = Vector2.One;
        }

        var landing = view.Node.LocalPosition + new Vector2(launchBy.x, launchBy.y);
        await Play(view.Node.LocalJump(landing, launchBy.Magnitude / 5, durationSeconds).SetEase(Ease.OutQuint));
        await TavroTasks.Delay(forcefully ? 700 : 200);
        if (forcefully)
        {
            await Play(body.TweenRotation(0, 0.1f));
        }
    }

    /// <summary>Knocks a minion off its owner's side, with a trail of smoke and a burst at the edge.</summary>
    public async Task DestroyPunch(MinionModel minion, float speedFactor, float jumpPower)
    {
        if (FindMinionView(minion) is not { } view)
        {
            return;
        }

        var trail = Spawn(minion.Id, BoardFx.SmokeTrailFX);
        var start = view.Node.Position;
        var exit = PickExit(view, minion.Owner);
        var seconds = Math.Abs(exit.X - start.X) * KnockOutSecondsPerUnit / speedFactor;
        trail.AutoDestroy.Lifespan = 1;
        UnsetMinion(view);
        Audio.Play(Sounds.Launch);
        Tween Fly(Node node) => node.Jump(exit, jumpPower, seconds).SetEase(Ease.Linear);
        await Play(Tween.Together(Fly(view.Node), Fly(trail.Node)).SetLink(view).SetId(trail));

        // A view destroyed in flight cuts the flight short, and the minion still bursts at the edge.
        Shake(Camera?.ShakeDamage, 0.5f);
        var burst = Spawn(exit with { X = GetCameraEdgePosition(minion.Owner).X }, BoardFx.DestroyOutsideFX);
        burst.Node.LocalRotation = minion.Owner == Owner.Player ? 0 : -180;
        RemoveMinion(view);
        view.Node.Position = start;
        Audio.Play(Sounds.Smash);
    }

    /// <summary>A skip or a scene change ends the whole animation here.</summary>
    private static Task Play(Tween tween) => tween.FinishOrThrow(TavroTasks.GenerateCancellationToken(out _));

    /// <summary>Spins the body for most of a flight.</summary>
    private static ValueTween Tumble(MinionView view, float flightSeconds) =>
        view.Mini.Node.TweenRotationBy(TumbleDegrees, 0.8f * flightSeconds);

    private Vector2 PickExit(MinionView view, Owner owner) =>
        GetOutsideCameraPositionX(view.Node.Position + new Vector2(0, ExitRise.Pick()), owner);
}
