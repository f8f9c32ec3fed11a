namespace Orvane.Engine;

/// <summary>
/// A named place in the scene tree that carries components. A new node is in no scene, so a whole tree can be wired
/// before any of it comes to life.
/// </summary>
public sealed partial class Node : IOnNode
{
    private readonly List<Node> _children = [];
    private bool _isActive = true;
    private bool _isSceneRoot;

    public Node(string name = "Node", params ReadOnlySpan<Node> children)
    {
        Name = name;
        foreach (var child in children)
        {
            AddChild(child);
        }
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>False from the moment that this node or one above it is destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The node's own switch; see <see cref="IsActiveInScene"/>.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether the node is in a scene, and it and all its parents are active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>The place among the parent's children; later ones are drawn on top. Clamped when set.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                parent._children.Remove(this);
                parent._children.Insert(Math.Clamp(value, 0, parent._children.Count), this);
                TreeVersion++;
            }
        }
    }

    /// <summary>
    /// Changes whenever any node is moved in the tree, shown or hidden, or a component comes or goes.
    /// </summary>
    public static int TreeVersion { get; internal set; }

    Node IOnNode.Node => this;

    internal static Node NewSceneRoot(string name) => new(name) { _isSceneRoot = true, IsActiveInScene = true };

    public void SetActive(bool active) => IsActive = active;

    /// <summary>Makes the node the last child, keeping its local transform, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Makes the component's node the last child, and returns the component.</summary>
    public T AddChild<T>(T view)
        where T : Component
    {
        view.Node.SetParent(this);
        return view;
    }

    /// <summary>Makes an empty child.</summary>
    public Node AddChild(string name, float x = 0, float y = 0) => AddChild(new Node(name).At(x, y));

    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (!IsAlive || parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsWithin(this))
        {
            throw new ArgumentException($"{this} cannot be put inside itself.", nameof(parent));
        }

        var position = Position;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        TreeVersion++;
        InvalidateMatrix();
        if (keepWorldPosition)
        {
            Position = position;
        }

        if (parent is { IsAlive: false })
        {
            Destroy();
        }

        RefreshActivity();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the given node or lies anywhere under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>This node and everything under it, hidden or not, in tree order.</summary>
    public IEnumerable<Node> Subtree() => _children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>
    /// Ends the node and its subtree. They are disabled at once; they are told, and leave their parent's
    /// <see cref="Children"/>, at the end of the frame.
    /// </summary>
    public void Destroy()
    {
        if (!IsAlive)
        {
            return;
        }

        MarkDead();
        RefreshActivity();
        Stage.Current.LifeCycle.DestroyLater(FinishDestroy);
    }

    /// <summary>Destroys every child and empties <see cref="Children"/> at once, ready for refilling.</summary>
    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.Destroy();
            _children.Remove(child);
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    private void MarkDead()
    {
        IsAlive = false;
        foreach (var child in _children)
        {
            child.MarkDead();
        }
    }

    private void FinishDestroy()
    {
        foreach (var component in Subtree().SelectMany(node => node._components).ToArray())
        {
            component.FinishDestroy();
        }

        Parent?._children.Remove(this);
        TreeVersion++;
    }

    private bool ShouldBeActive => IsAlive && _isActive && (Parent?.IsActiveInScene ?? _isSceneRoot);

    private void RefreshActivity()
    {
        if (IsActiveInScene == ShouldBeActive)
        {
            return;
        }

        // Every flag is settled before the first callback, as callbacks may look at the tree or change it.
        var affected = new List<Component>();
        SpreadActivity(affected);
        TreeVersion++;
        if (IsActiveInScene)
        {
            affected.ForEach(component => component.Create());
        }

        affected.ForEach(component => component.RefreshRunning());
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActiveInScene == ShouldBeActive)
        {
            return;
        }

        IsActiveInScene = !IsActiveInScene;
        foreach (var child in _children)
        {
            child.SpreadActivity(affected);
        }

        affected.AddRange(_components);
    }
}
