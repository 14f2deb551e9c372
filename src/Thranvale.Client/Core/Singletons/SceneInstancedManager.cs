namespace Thranvale.Client.Core;

/// <summary>A manager of which one is alive. It goes with its scene, and the next lookup finds or makes another.</summary>
public abstract class SceneInstancedManager<T> : Component
    where T : SceneInstancedManager<T>, new()
{
    /// <summary>Null once the game has begun to quit, so code that runs then must check. Look it up at each use.</summary>
    public static T Instance => Singleton<T>.Find(survivesSceneLoads: false)!;

    public static bool IsShuttingDown() => Singleton<T>.IsShuttingDown;

    /// <summary>The duplicate check. A manager with a create step of its own calls it only if it wants it.</summary>
    protected override void OnCreate()
    {
        if (Instance != this)
            Node.Destroy();
    }
}
