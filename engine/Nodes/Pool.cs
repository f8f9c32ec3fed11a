using System.Numerics;

namespace Orvane.Engine;

/// <summary>A recipe for a node tree. Keep one in a field: pools tell templates apart by identity.</summary>
public class Template(Func<Node> build)
{
    /// <summary>A new copy, as the last child of the parent.</summary>
    public Node Create(Node parent) => parent.AddChild(Build());

    internal Node Build() => build();
}

/// <summary>A template whose copies are known by a component on their root.</summary>
public sealed class Template<T>(Func<T> build) : Template(() => build().Node)
    where T : Component
{
    /// <inheritdoc cref="Template.Create"/>
    public new T Create(Node parent) => parent.AddChild(build());
}

/// <summary>A component that wants to know each time a pool hands its node out, the first time included.</summary>
public interface ISpawnListener
{
    void OnSpawned();
}

/// <summary>Reuses copies of templates. It outlives scenes, and so do the copies that are left under it.</summary>
public sealed class Pool(string name = "Pool")
{
    private readonly Node _home = Scenes.Persistent.AddChild(name);
    private readonly Dictionary<Template, Queue<Copy>> _free = [];
    private readonly Dictionary<Node, Copy> _out = [];

    public int SpawnedCount => _out.Keys.Count(node => node.IsAlive);

    /// <summary>An active copy with the template's own scale and rotation, placed before it is enabled.</summary>
    public Node Spawn(Template template, Vector2? position = null, Node? parent = null)
    {
        var copy = TakeFree(template) ?? MakeCopy(template);
        var node = copy.Node;
        _out.Add(node, copy);
        node.SetParent(parent ?? _home);
        node.BringToFront();
        (node.LocalPosition, node.Scale, node.LocalRotation) = (copy.Position, copy.Scale, copy.Rotation);

        // A box remembers where its last layout put it, and would take the way back from there for an offset.
        node.Get<UiRect>()?.AnchoredPosition = copy.Position;
        node.Position = position ?? node.Position;
        node.IsActive = true;
        foreach (var listener in node.GetAllInChildren<ISpawnListener>().ToArray())
        {
            Guard.Run(listener, static each => each.OnSpawned());
        }

        return node;
    }

    /// <inheritdoc cref="Spawn(Template, Vector2?, Node?)"/>
    public T Spawn<T>(Template<T> template, Vector2? position = null, Node? parent = null)
        where T : Component => Spawn((Template)template, position, parent).Require<T>();

    /// <summary>Takes a copy back and hides it. A node that is not out is left alone.</summary>
    public void Despawn(Node node)
    {
        if (_out.Remove(node, out var copy) && node.IsAlive)
        {
            node.IsActive = false;
            node.SetParent(_home);
            _free[copy.Template].Enqueue(copy);
        }
    }

    public void DespawnAll()
    {
        foreach (var node in _out.Keys.ToArray())
        {
            Despawn(node);
        }
    }

    private Copy? TakeFree(Template template)
    {
        while (_free.TryGetValue(template, out var free) && free.TryDequeue(out var copy))
        {
            if (copy.Node.IsAlive)
            {
                return copy;
            }
        }

        return null;
    }

    private Copy MakeCopy(Template template)
    {
        // Copies that were destroyed while out never come back.
        foreach (var lost in _out.Keys.Where(node => !node.IsAlive).ToArray())
        {
            _out.Remove(lost);
        }

        _free.TryAdd(template, []);
        var node = template.Build();
        node.IsActive = false;
        return new Copy(template, node, node.LocalPosition, node.Scale, node.LocalRotation);
    }

    private sealed record Copy(Template Template, Node Node, Vector2 Position, Vector2 Scale, float Rotation);
}
