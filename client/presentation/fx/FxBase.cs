namespace Orvane.Client.Presentation;

/// <summary>The root of a pooled effect. It goes back to the pool after a second, unless told otherwise.</summary>
public class FxBase : Component, ISpawnListener
{
    private const float DefaultLifespan = 1;
    private const float GrowSeconds = 0.1f;
    private const float DegreesPerSecond = 360;

    public AutoDestroy AutoDestroy { get; } = new();

    public virtual void OnSpawned()
    {
        // A copy that was taken back early may still be in motion.
        this.KillTweens();
        Node.KillTweens();
        AutoDestroy.Lifespan = DefaultLifespan;
        Node.Scale = Vector2.One;
        Node.Rotation = 0;
    }

    /// <summary>Grows from nothing, and spins along an arc to the target, where its life ends.</summary>
    public Tween JumpTo(Vector2 target, float duration, float jumpPower, bool randomStartRotation)
    {
        Node.Scale = Vector2.Zero;
        if (randomStartRotation)
        {
            Node.LocalRotation = new Between(0, 360).Pick();
        }

        AutoDestroy.Lifespan = duration;
        var jump = Node.Jump(target, jumpPower, duration).SetEase(Ease.Linear);
        var spin = Node.TweenRotationBy(DegreesPerSecond * duration, duration);
        Tween.Together(jump, Node.TweenScale(1, GrowSeconds), spin).SetId(this);
        return jump;
    }

    /// <summary>Effects are drawn for the opponent's pets; this turns one round for the player's.</summary>
    public void RotateTo(MinionModel minion)
    {
        if (minion.Owner == Owner.Player)
        {
            Node.Scale *= new Vector2(-1, 1);
        }
    }

    protected override void OnCreate()
    {
        AutoDestroy.Pool = Global.PoolFx;
        Node.Add(AutoDestroy);
        OnSpawned();
    }
}
