namespace Orvane.Engine;

/// <summary>The one scene that is loaded, and the nodes that outlive it.</summary>
public static class Scenes
{
    /// <summary>Raised when the old scene is gone and the new one is named, before its nodes are built.</summary>
    public static event Action Changed
    {
        add => Tree.Changed += value;
        remove => Tree.Changed -= value;
    }

    public static string ActiveName => Tree.Scene.Name;

    /// <summary>The parent of everything that ends with the active scene.</summary>
    public static Node Root => Tree.Scene;

    /// <summary>
    /// The parent of everything that survives scene loads. Within a layer it is drawn over the scene.
    /// </summary>
    public static Node Persistent => Tree.Persistent;

    /// <summary>The parent of <see cref="Root"/> and <see cref="Persistent"/>.</summary>
    public static Node Top => Tree.Top;

    private static SceneTree Tree => Stage.Current.Tree;

    /// <summary>
    /// Names a scene. <paramref name="build"/> fills its root, which comes to life when that is done.
    /// </summary>
    public static void Register(string name, Action<Node> build) => Tree.Builders[name] = build;

    public static bool IsRegistered(string name) => Tree.Builders.ContainsKey(name);

    /// <summary>
    /// Replaces the scene at the end of this frame. Of several requests in a frame the last one holds.
    /// </summary>
    public static void Load(string name) => _ = LoadAsync(name);

    /// <summary>As <see cref="Load"/>; the task ends when the new scene's nodes have been created.</summary>
    public static Task LoadAsync(string name) => Tree.Request(name);

    /// <summary>
    /// The first such component on an active node. It has been created, even in a scene still coming to life.
    /// </summary>
    public static T? Find<T>()
        where T : Component
    {
        var found = FindAll<T>().FirstOrDefault();
        found?.Create();
        return found;
    }

    /// <summary>Every such component on an active node, the persistent ones first.</summary>
    public static IEnumerable<T> FindAll<T>()
        where T : Component =>
        Persistent.GetAllInChildren<T>().Concat(Root.GetAllInChildren<T>()).Where(found => found.Node.IsActiveInScene);
}

internal sealed class SceneTree
{
    private (string Name, TaskCompletionSource Loaded)? _request;

    public SceneTree()
    {
        Scene = Top.AddChild("Empty");
        Persistent = Top.AddChild("Persistent");
    }

    public event Action? Changed;

    public Dictionary<string, Action<Node>> Builders { get; } = [];

    public Node Top { get; } = Node.NewSceneRoot("");

    public Node Scene { get; private set; }

    public Node Persistent { get; }

    public Task Request(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));
        }

        _request = (name, _request?.Loaded ?? new TaskCompletionSource());
        return _request.Value.Loaded.Task;
    }

    public void LoadRequested(LifeCycle lifeCycle)
    {
        if (_request is not var (name, loaded))
        {
            return;
        }

        _request = null;
        Scene.Destroy();
        lifeCycle.RunDestroys();

        Scene = Top.AddChild(new Node(name) { IsActive = false });
        Scene.SiblingIndex = 0;
        Guard.Run(Changed);
        Guard.Run(Scene, Builders[name]);
        Scene.IsActive = true;
        loaded.SetResult();
    }
}
