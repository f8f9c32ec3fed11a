namespace Orvane.Engine;

public sealed partial class Node
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Attaches the component and returns it. On a node that is active in the scene it is created now.
    /// </summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        TreeVersion++;
        if (IsActiveInScene)
        {
            component.Create();
            component.RefreshRunning();
        }

        return component;
    }

    /// <summary>Attaches the components and returns the node.</summary>
    public Node With(params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
        {
            Add(component);
        }

        return this;
    }

    /// <summary>The first component of this class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsRemoved)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this node or under it, hidden or not.</summary>
    public T? GetInChildren<T>()
        where T : class => GetAllInChildren<T>().FirstOrDefault();

    /// <summary>Every such component on this node or under it, hidden or not, in tree order.</summary>
    public IEnumerable<T> GetAllInChildren<T>()
        where T : class =>
        Subtree().SelectMany(node => node._components).Where(component => component.IsAlive).OfType<T>();

    internal void Remove(Component component)
    {
        _components.Remove(component);
        TreeVersion++;
    }
}
