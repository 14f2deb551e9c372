namespace Thranvale.Engine.Scenes;

/// <summary>
/// An object of a scene: a named transform with ordered children and components. A new node is detached, and nothing
/// on it runs until it joins a scene, so a template can be wired in any order.
/// </summary>
public partial class Node(string name = "") : ILifetime
{
    private readonly List<Node> children = [];
    private volatile bool isDestroyed;
    private bool isDying;
    private Scene? rootOf;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public Layers Layer { get; set; } = Layers.Default;

    /// <summary>A node with no name only groups others; paths look through it.</summary>
    public bool IsAnonymous => Name.Length == 0;

    public Node? Parent { get; private set; }
    public Node Root => Parent?.Root ?? this;
    public Scene? Scene => Parent is null ? rootOf : Parent.Scene;

    /// <summary>Walk it by index in per-frame code; <c>foreach</c> over the interface allocates.</summary>
    public IReadOnlyList<Node> Children => children;

    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>True when this and all its ancestors are active and in a loaded scene.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed => isDestroyed;

    /// <summary>True from the moment this begins to go with its scene or its ancestor, before anything is disabled.</summary>
    internal bool IsDying => isDying;

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.OnChildrenChanged();
        }
    }

    private List<Node>? Siblings => Parent?.children ?? rootOf?.RootList;

    public void SetActive(bool active)
    {
        if (IsActiveSelf == active || isDying)
            return;

        IsActiveSelf = active;
        Parent?.OnChildrenChanged();
        RefreshActivity();
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, or with null a root of its scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (parent == Parent || isDying)
            return;
        if (parent is not null && (parent == this || parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot be put under itself.");

        if (parent is { isDying: true })
            Destroy();
        else
            Relink(parent, parent is null ? Scene : null, keepWorldPose);
    }

    /// <summary>Adopts a node, which keeps its local pose, and hands it back.</summary>
    public T AddChild<T>(T child)
        where T : Node
    {
        child.SetParent(this);
        return child;
    }

    public Node AddChild(string name, Vector3 localPosition = default) =>
        AddChild(new Node(name) { LocalPosition = localPosition });

    public bool IsDescendantOf(Node ancestor) =>
        Parent is { } parent && (parent == ancestor || parent.IsDescendantOf(ancestor));

    /// <summary>Moves the tree that this is part of to the scene that no load replaces.</summary>
    public void SurviveSceneLoads() => Stage.Persistent.Add(Root);

    public void SetLayerInChildren(Layers layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerInChildren(layer);
    }

    /// <summary>Destroys this and all below it at the end of the frame.</summary>
    public void Destroy() => Application.Current.Components.Doom(this);

    public void DestroyNow()
    {
        if (isDying)
            return;

        Deactivate();
        DestroyTree();
        Unlink();
    }

    public override string ToString() => Path;

    /// <summary>A child was added, removed, moved, shown or hidden.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnParentChanged() { }

    internal void BecomeRootOf(Scene scene)
    {
        if (rootOf != scene && !isDying)
            Relink(null, scene, keepWorldPose: true);
    }

    /// <summary>The first half of destruction: everything is disabled before anything is destroyed.</summary>
    internal void Deactivate()
    {
        MarkDying();
        RefreshActivity();
    }

    internal void DestroyTree()
    {
        while (components.Count > 0)
            components[0].DestroyNow();
        isDestroyed = true;
        for (var i = 0; i < children.Count; i++)
            children[i].DestroyTree();
    }

    /// <summary>
    /// Sets the flags of the whole subtree and notes whose steps are due. The steps run afterwards, so that the first
    /// to be created can already find the last.
    /// </summary>
    internal void CollectActivityChanges(List<Component> changed)
    {
        var active = IsActiveSelf && !isDying && (Parent?.IsActiveInHierarchy ?? rootOf is { IsLoaded: true });
        if (active == IsActiveInHierarchy)
            return;

        IsActiveInHierarchy = active;
        changed.AddRange(components);
        foreach (var child in children)
            child.CollectActivityChanges(changed);
    }

    private void RefreshActivity()
    {
        using var changes = ActivityChanges.Begin();
        CollectActivityChanges(changes.Components);
    }

    private void MarkDying()
    {
        isDying = true;
        foreach (var child in children)
            child.MarkDying();
    }

    private void Relink(Node? parent, Scene? scene, bool keepWorldPose)
    {
        var moves = keepWorldPose && parent != Parent;
        var (position, rotation, scale) = moves ? (Position, Rotation, WorldScale) : default;
        Unlink();
        (Parent, rootOf) = (parent, scene);
        Siblings?.Add(this);
        MarkMoved();
        if (moves)
            SetWorldPose(position, rotation, scale);
        parent?.OnChildrenChanged();
        OnParentChanged();
        RefreshActivity();
    }

    private void Unlink()
    {
        var parent = Parent;
        Siblings?.Remove(this);
        (Parent, rootOf) = (null, null);
        parent?.OnChildrenChanged();
    }
}
