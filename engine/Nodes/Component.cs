namespace Orvane.Engine;

/// <summary>Behaviour or looks attached to a node. A step that throws is logged, and the frame goes on.</summary>
public abstract class Component : IOnNode
{
    private Node? _node;
    private bool _isEnabled = true;
    private bool _isCreated;
    private bool _isDestroyed;

    public Node Node => _node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node yet.");

    /// <summary>False until the component is put on a node, as while its object initializer runs.</summary>
    public bool IsAttached => _node is not null;

    /// <summary>False from the moment that the component or its node is destroyed.</summary>
    public bool IsAlive => !IsRemoved && (_node?.IsAlive ?? true);

    /// <summary>
    /// The component's own switch. A disabled one is still created, but is not started, updated or drawn.
    /// </summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            RefreshRunning();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsRemoved { get; private set; }

    internal bool HasStarted { get; set; }

    internal bool IsInUpdateList { get; set; }

    /// <summary>Lets a view stand wherever its node is wanted.</summary>
    public static implicit operator Node(Component component) => component.Node;

    /// <summary>Destroys this component alone; its node stays.</summary>
    public void DestroyComponent()
    {
        if (!IsAlive)
        {
            return;
        }

        IsRemoved = true;
        RefreshRunning();
        Stage.Current.LifeCycle.DestroyLater(() =>
        {
            FinishDestroy();
            _node?.Remove(this);
        });
    }

    public override string ToString() => $"{GetType().Name} on {_node?.ToString() ?? "no node"}";

    /// <summary>
    /// Runs once, when the node is first active in the scene; children are created before their parent.
    /// </summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs after the frame's tasks and tweens, before layout.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs at the end of the frame, and only for a component that was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal void AttachTo(Node node)
    {
        if (_node is not null)
        {
            throw new InvalidOperationException($"{this} cannot be put on a second node.");
        }

        _node = node;
    }

    internal void Create()
    {
        if (!_isCreated && IsAlive)
        {
            _isCreated = true;
            Guard.Run(this, static self => self.OnCreate());
        }
    }

    internal void RefreshRunning()
    {
        var shouldRun = _isCreated && _isEnabled && !IsRemoved && Node.IsActiveInScene;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        Node.TreeVersion++;
        if (shouldRun)
        {
            Stage.Current.LifeCycle.Enlist(this);
            Guard.Run(this, static self => self.OnEnable());
        }
        else
        {
            Guard.Run(this, static self => self.OnDisable());
        }
    }

    internal void RunStart() => Guard.Run(this, static self => self.OnStart());

    internal void RunUpdate() => Guard.Run(this, static self => self.OnUpdate());

    internal void RunLateUpdate() => Guard.Run(this, static self => self.OnLateUpdate());

    internal void FinishDestroy()
    {
        if (_isCreated && !_isDestroyed)
        {
            _isDestroyed = true;
            Guard.Run(this, static self => self.OnDestroy());
        }
    }
}
