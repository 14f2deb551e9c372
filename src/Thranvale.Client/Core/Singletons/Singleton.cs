namespace Thranvale.Client.Core;

/// <summary>The registered manager of one type, kept with the running application.</summary>
internal sealed class Singleton<T>
    where T : Component, new()
{
    private readonly Lock gate = new();
    private T? instance;

    public static bool IsShuttingDown => Application.Running is not { IsQuitting: false };

    /// <summary>Other threads may only look up a manager that is already registered.</summary>
    public static T? Find(bool survivesSceneLoads)
    {
        if (!IsShuttingDown)
            return Application.Service<Singleton<T>>().FindOrCreate(survivesSceneLoads);

        Log.Warning($"[Singleton] Instance '{typeof(T).FullName}' already destroyed. Returning null.");
        return null;
    }

    private T FindOrCreate(bool survivesSceneLoads)
    {
        lock (gate)
        {
            if (instance.IsAlive())
                return instance;

            instance = Stage.Find<T>() ?? Stage.Active.Add($"{typeof(T).FullName} (Singleton)").Add<T>();
            if (survivesSceneLoads)
                instance.Node.SurviveSceneLoads();
            return instance;
        }
    }
}
