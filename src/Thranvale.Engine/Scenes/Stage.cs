namespace Thranvale.Engine.Scenes;

public enum LoadMode
{
    /// <summary>The loaded scenes are disabled and destroyed before the new one is built.</summary>
    Single,
    Additive,
}

/// <summary>Loads scenes, and searches the loaded ones.</summary>
public static class Stage
{
    /// <summary>After the scene's components are created and enabled, and before they start.</summary>
    public static event Action<Scene> SceneLoaded
    {
        add => Set.Loaded += value;
        remove => Set.Loaded -= value;
    }

    /// <summary>With the scene that was active and the one that is.</summary>
    public static event Action<Scene, Scene> ActiveSceneChanged
    {
        add => Set.ActiveChanged += value;
        remove => Set.ActiveChanged -= value;
    }

    public static Scene Active
    {
        get => Set.Active;
        set => Set.Activate(value);
    }

    /// <summary>Holds the nodes that survive scene loads. As an owner, it lasts for the whole run.</summary>
    public static Scene Persistent => Set.Persistent;

    public static IReadOnlyList<Scene> LoadedScenes => Set.Open;
    public static IReadOnlyList<SceneDefinition> KnownScenes => Set.Known;
    public static bool IsLoading => Set.IsBusy;

    private static SceneSet Set => Application.Current.Scenes;

    public static void Register(params IEnumerable<SceneDefinition> scenes) => Set.Known.AddRange(scenes);

    /// <summary>Loads a registered scene at the start of a later frame. An unknown one throws at once.</summary>
    public static Task LoadAsync(string nameOrPath, LoadMode mode = LoadMode.Single)
    {
        var definition = Set.Known.Find(scene => scene.Path == nameOrPath || scene.Name == nameOrPath)
            ?? throw new ArgumentException($"There is no scene '{nameOrPath}'.", nameof(nameOrPath));
        return Set.Request(() => Set.Load(definition, mode));
    }

    /// <summary>Loads at once. For hosts and tests, between frames.</summary>
    public static Scene LoadNow(SceneDefinition definition, LoadMode mode = LoadMode.Single) =>
        Set.Load(definition, mode);

    public static Task UnloadAsync(Scene scene) => Set.Request(() => Set.Unload(scene));

    /// <summary>The first component of a class or interface on a shown node, the persistent ones first.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in Roots(includeInactive))
        {
            if (root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots(includeInactive))
            root.GetAllInChildren(includeInactive, found);
        return found;
    }

    /// <summary>The shown node at "a/b/c", where "a" may be any shown node. Every node of that name is tried.</summary>
    public static Node? Find(string path)
    {
        foreach (var root in Roots(includeInactive: false))
        {
            if (root.FindShown(path) is { } found)
                return found;
        }
        return null;
    }

    private static IEnumerable<Node> Roots(bool includeInactive) =>
        Set
            .Open.Prepend(Persistent)
            .SelectMany(scene => scene.Roots)
            .Where(root => includeInactive || root.IsActiveInHierarchy);
}
