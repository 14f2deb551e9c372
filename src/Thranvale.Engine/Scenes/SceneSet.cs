/*
 * Keeps the open scenes in the order they were added and applies queued changes to them. Request
 * queues a change and returns a task; AdvanceLoads runs the oldest change, then completes its
 * task. Load can also be called directly, past the queue. Persistent stays out of Open, so only
 * DestroyAll closes it.
 */
namespace Thranvale.Engine.Scenes;

/// <summary>The known and the loaded scenes, and the queue of changes to them: one a frame, in the order asked.</summary>
internal sealed class SceneSet
{
    private readonly Queue<(Action Change, TaskCompletionSource Done)> requests = [];

    public SceneSet()
    {
        Persistent.Open();
        Active = OpenBlank();
    }

    public event Action<Scene>? Loaded;
    public event Action<Scene, Scene>? ActiveChanged;

    public List<SceneDefinition> Known { get; } = [];
    public List<Scene> Open { get; } = [];
    public Scene Persistent { get; } = new("Persistent", "");
    public Scene Active { get; private set; }
    public bool IsBusy => requests.Count > 0;

    public Task Request(Action change)
    {
        var done = new TaskCompletionSource();
        requests.Enqueue((change, done));
        return done.Task;
    }

    public void AdvanceLoads()
    {
        // The request leaves the queue before it runs, so IsBusy is already false during the last
        // one.
        if (!requests.TryDequeue(out var request))
            return;

        Guard.Run(request.Change);
        request.Done.SetResult();
    }

    public Scene Load(SceneDefinition definition, LoadMode mode)
    {
        var (previous, scene) = (Active, new Scene(definition.Name, definition.Path));
        if (mode == LoadMode.Single)
        {
            CloseOpenScenes();
            // Set before Build runs, so that what it spawns into the active scene lands here;
            // ActiveChanged waits until the scene is open.
            Active = scene;
        }

        Open.Add(scene);
        Guard.Run(definition.Build, scene);
        scene.Open();
        Announce(previous);
        Guard.Run(Loaded, scene);
        return scene;
    }

    public void Unload(Scene scene)
    {
        if (!Open.Contains(scene))
            return;

        scene.Close();
        Open.Remove(scene);
        // The scene has already left Open, so it cannot succeed itself: of A, B and C, unloading
        // an active B activates C.
        if (scene == Active)
            Activate(Open.Count > 0 ? Open[^1] : OpenBlank());
    }

    public void Activate(Scene scene)
    {
        var previous = Active;
        Active = scene;
        Announce(previous);
    }

    public void DestroyAll()
    {
        CloseOpenScenes();
        Persistent.Close();
    }

    private void Announce(Scene previous)
    {
        if (previous != Active)
            Guard.Run(() => ActiveChanged?.Invoke(previous, Active));
    }

    private void CloseOpenScenes()
    {
        // Walks a copy, since steps run by Close could change Open.
        foreach (var scene in Open.ToArray())
            scene.Close();
        Open.Clear();
    }

    /// <summary>There is always an active scene to spawn into.</summary>
    private Scene OpenBlank()
    {
        var scene = new Scene("", "");
        Open.Add(scene);
        scene.Open();
        return scene;
    }
}
