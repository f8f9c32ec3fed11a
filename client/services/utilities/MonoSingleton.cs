namespace Orvane.Client.Services;

/// <summary>A component of which there is one at a time. A second one removes itself.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    /// <summary>Null, and an error in the log, if there is none.</summary>
    public static T? Instance
    {
        get
        {
            var found = Find();
            if (found is null)
            {
                Log.Error($"{typeof(T).FullName} was not found anywhere in the scene");
            }

            return found;
        }
    }

    /// <summary>As <see cref="Instance"/>: the kind named is not looked at.</summary>
    public static T? GetInstance(MonoSingletonEnum value) => Instance;

    /// <summary>Whether one is known and alive. This does not search.</summary>
    public static bool HasInstance => Known.Instance is { IsAlive: true };

    private static State Known => Stage.Module<State>();

    /// <summary>As <see cref="Instance"/>, for callers that can do without one.</summary>
    public static T? Find() => HasInstance ? Known.Instance : Known.Instance = Scenes.Find<T>();

    /// <summary>An override calls this first, and goes on only if <see cref="Component.IsAlive"/>.</summary>
    protected override void OnCreate()
    {
        if (!HasInstance)
        {
            Known.Instance = (T)this;
        }
        else if (Known.Instance != this)
        {
            DestroyComponent();
        }
    }

    private sealed class State : StageModule
    {
        public T? Instance { get; set; }
    }
}

/// <summary>Names a singleton for <see cref="MonoSingleton{T}.GetInstance"/>; it has no effect.</summary>
public enum MonoSingletonEnum
{
    Language = 0,
    Minions = 1,
    Abilities = 2,
    Spells = 3,
}
