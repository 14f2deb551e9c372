namespace Thranvale.Engine.Scenes;

/// <summary>A scene that can be loaded: its path, such as "Scenes/Town", and the function that fills it.</summary>
public sealed record SceneDefinition(string Path, Action<Scene> Build)
{
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);
}

/// <summary>Trees of nodes that come and go together. Nothing in it runs until all of it is built.</summary>
public sealed class Scene : ILifetime
{
    private readonly Dictionary<Type, object> services = [];
    private volatile bool isDestroyed;

    internal Scene(string name, string path) => (Name, Path) = (name, path);

    public string Name { get; }
    public string Path { get; }
    public IReadOnlyList<Node> Roots => RootList;
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed => isDestroyed;

    internal List<Node> RootList { get; } = [];

    public T Add<T>(T root)
        where T : Node
    {
        root.BecomeRootOf(this);
        return root;
    }

    public Node Add(string name, Vector3 position = default) => Add(new Node(name) { LocalPosition = position });

    /// <summary>The scene's one <typeparamref name="T"/>, made on first use and disposed with the scene.</summary>
    public T Service<T>()
        where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var service))
            services[typeof(T)] = service = new T();
        return (T)service;
    }

    internal void Open()
    {
        IsLoaded = true;
        using var changes = ActivityChanges.Begin();
        foreach (var root in RootList)
            root.CollectActivityChanges(changes.Components);
    }

    internal void Close()
    {
        // What the last steps still spawn stays dormant, and goes with the rest.
        IsLoaded = false;
        foreach (var root in RootList.ToArray())
            root.Deactivate();
        for (var i = 0; i < RootList.Count; i++)
        {
            RootList[i].Deactivate();
            RootList[i].DestroyTree();
        }
        RootList.Clear();
        isDestroyed = true;
        foreach (var service in services.Values)
            (service as IDisposable)?.Dispose();
    }
}
