namespace Thranvale.Client.Core;

/// <summary>A manager of which one is alive for the whole run. It survives scene loads from its first lookup on.</summary>
public abstract class InstancedManager<T> : Component
    where T : InstancedManager<T>, new()
{
    /// <summary>Null once the game has begun to quit, so code that runs then must check. Look it up at each use.</summary>
    public static T Instance => Singleton<T>.Find(survivesSceneLoads: true)!;

    /// <summary>The duplicate check. A manager with a create step of its own calls it only if it wants it.</summary>
    protected override void OnCreate()
    {
        if (Instance != this)
            Node.Destroy();
    }
}
