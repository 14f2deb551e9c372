/*
 * Keeps the list of scene paths by which the manager finds its scenes. ListBuiltInScenes fills it
 * from the stage, and LoadAllScenes either calls back at once or, if the list is too short, starts
 * FetchScenePack to append the downloaded scenes first. The order matters, as leaving the arena
 * treats ScenePaths[0] specially.
 */
using Thranvale.Engine.Platform;
using Keys = BrinServer.Constants.PlayerPrefs.Version;

namespace Thranvale.Client.Core;

public sealed partial class QUENSceneManager
{
    /// <summary>The asset, an array of <see cref="SceneDefinition"/>, that a build without its scenes fetches.</summary>
    public const string ScenePack = "scenes";

    /// <summary>
    /// With two scenes listed the pack is fetched; with three it is not.
    /// </summary>
    private const int FewestScenesOfAWholeBuild = 3;
    private const float PackRetrySeconds = 2;

    /// <summary>The build's scenes in their order, then those of the asset pack.</summary>
    public List<string> ScenePaths { get; } = [];

    public List<string> ArenaScenepaths =>
        ScenePaths.FindAll(path => path.Contains(Constants.SceneManagement.ARENA_DUNGEON_PREFIX));

    /// <summary>
    /// A part of the path is enough, and the first match in list order wins; null if there is none.
    /// </summary>
    public string? GetScenePath(string sceneName)
    {
        Log.Info($"GetScenePath: {sceneName}");
        return ScenePaths.Find(path => path.Contains(sceneName));
    }

    /// <summary>Calls back once the list is complete.</summary>
    public void LoadAllScenes(Action callBack)
    {
        if (ScenePaths.Count < FewestScenesOfAWholeBuild)
        {
            StartRoutine(FetchScenePack(callBack));
            return;
        }
        ScenePaths.ForEach(path => Log.Info($"LoadAllScenes: {path}"));
        callBack();
    }

    private void ListBuiltInScenes() => List(Stage.KnownScenes, "GetAllScenesInBuild: ");

    private void List(IEnumerable<SceneDefinition> scenes, string logPrefix)
    {
        foreach (var scene in scenes)
        {
            Log.Info(logPrefix + scene.Path);
            ScenePaths.Add(scene.Path);
        }
    }

    private IEnumerable<Wait> FetchScenePack(Action callBack)
    {
        var version = State.LocalAppSettingsSO.AppVersion;
        // The cache is cleared once for each change of version, and also when none is stored, as
        // -1 then differs.
        if (Preferences.GetInt(Keys.BundleVersion, -1) != version)
        {
            Preferences.SetInt(Keys.BundleVersion, version);
            Assets.ClearCache();
        }
        yield return Wait.Frame;

        // Tries until a request succeeds, with a pause after each failure; the callback waits as
        // long.
        while (true)
        {
            var request = Assets.LoadAsync<SceneDefinition[]>(ScenePack);
            yield return Wait.For(request);
            Log.Info($"The scene pack: {request.Status} {request.Exception?.Message}");
            if (request.IsCompletedSuccessfully)
            {
                // The stage must know the scenes before the callback, which may load one of them.
                Stage.Register(request.Result);
                List(request.Result, "LoadAllScenes: ");
                callBack();
                yield break;
            }
            yield return Wait.RealSeconds(PackRetrySeconds);
        }
    }
}
