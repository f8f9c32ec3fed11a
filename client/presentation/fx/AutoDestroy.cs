namespace Orvane.Client.Presentation;

/// <summary>Ends its node when the lifespan runs out or the particles on it have died, whichever is first.</summary>
public sealed class AutoDestroy : Component, ISpawnListener
{
    /// <summary>Where the node goes back to. Without a pool it is destroyed.</summary>
    public Pool? Pool { get; set; }

    /// <summary>The seconds left, or null for no limit.</summary>
    public float? Lifespan { get; set; }

    public ParticleSystem? ParticleSystem { get; private set; }

    public bool IsDestroyed { get; private set; }

    public void OnSpawned()
    {
        IsDestroyed = false;
        ParticleSystem?.Play();
    }

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        if (Pool is null)
        {
            Node.Destroy();
        }
        else
        {
            Pool.Despawn(Node);
        }
    }

    protected override void OnCreate() => ParticleSystem = Node.Get<ParticleSystem>();

    protected override void OnUpdate()
    {
        Lifespan -= Time.Delta;
        if (Lifespan <= 0 || ParticleSystem is { IsPlaying: false })
        {
            Destroy();
        }
    }
}
