/*
 * Loads and unloads scenes and keeps the loading panel and the InArena flag in step with them. The
 * public methods mostly choose a scene and its options and pass through BeginLoading, which may
 * show the panel first, to Load, which awaits the stage, runs the callback and then has the panel
 * fade out. The character screen and the way back to town also switch the orientation before they
 * go on. The scene list must be complete before a method looks up a path in it.
 */
using static BrinServer.Constants.SceneManagement;

namespace Thranvale.Client.Core;

/// <summary>Every change of scene goes through here, behind the loading panel if that is wanted.</summary>
public sealed partial class QUENSceneManager : InstancedManager<QUENSceneManager>
{
    /// <summary>Logged, followed by the scene's name, once its loading panel has gone and the player may act.</summary>
    public const string SceneShown = "The scene is shown: ";

    private const string Loading = "Loading";
    private const float RevealDelay = 0.2f;
    private const float ArenaDelay = 2;
    private const int CharScreenStartFrames = 3;

    /// <summary>The first name that a scene's name contains decides.</summary>
    private static readonly (string Name, QUENSceneCategories Category)[] Families =
    [
        (RPG_HUB, QUENSceneCategories.RPGHub),
        (CHAR_EDIT_SCREEN, QUENSceneCategories.CharScreen),
        (EMPTY_SCENE, QUENSceneCategories.Empty),
        (EXPEDITION_MAP_PREFIX, QUENSceneCategories.Expedition),
        (ARENA_DUNGEON_PREFIX, QUENSceneCategories.Arena),
        (GUILD_HUB, QUENSceneCategories.GuildHub),
        (RAIDS, QUENSceneCategories.Raid),
        (GUILD_DOMINION, QUENSceneCategories.GuildDominion),
    ];

    public enum QUENSceneCategories
    {
        None,
        Empty,
        RPGHub,
        GuildHub,
        CharScreen,
        Arena,
        Expedition,
        Raid,
        GuildDominion,
    }

    /// <summary>
    /// Set by the two hub methods as they start loading, and read by LoadHub to choose between
    /// them.
    /// </summary>
    public QUENSceneCategories SelectedHub { get; private set; } = QUENSceneCategories.RPGHub;

    public QUENSceneCategories ActiveSceneCategory
    {
        get
        {
            foreach (var (name, category) in Families)
            {
                // Worked out from the active scene at each read, so it changes with the scene. The
                // comparison is case-sensitive.
                if (Stage.Active.Name.Contains(name))
                    return category;
            }
            return QUENSceneCategories.None;
        }
    }

    private static StaticManager State => StaticManager.Instance;

    /// <summary>Afterwards the loading panel fades out, whoever showed it.</summary>
    public void LoadSceneAsync(
        string sceneName,
        bool showLoading,
        Action? callback = null,
        bool goThroughEmpty = false,
        LoadMode mode = LoadMode.Single
    ) => BeginLoading(showLoading, () => Load(sceneName, callback, goThroughEmpty, mode));

    /// <summary>
    /// The whole of LoadSceneAsync waits for the delay, so the loading text and panel do not appear
    /// before it is over.
    /// </summary>
    public void LoadSceneDelayed(
        float delay,
        string sceneName,
        bool showLoading,
        Action? callback = null,
        bool goThroughEmpty = false
    ) => Delay.Call(delay, () => LoadSceneAsync(sceneName, showLoading, callback, goThroughEmpty), this);

    public void LoadRPGHub()
    {
        SelectedHub = QUENSceneCategories.RPGHub;
        LoadSceneAsync(RPG_HUB, showLoading: true, goThroughEmpty: true);
    }

    public void LoadGuildHub()
    {
        SelectedHub = QUENSceneCategories.GuildHub;
        // The hub is looked for in the callback because it exists only once its scene is loaded.
        LoadSceneAsync(
            GUILD_HUB,
            showLoading: true,
            () => Stage.Find<IGuildHub>()?.Init(null, null),
            goThroughEmpty: true
        );
    }

    /// <summary>Returns to the hub that was used last.</summary>
    public void LoadHub()
    {
        if (SelectedHub == QUENSceneCategories.RPGHub)
            LoadRPGHub();
        else
            LoadGuildHub();
    }

    /// <summary>
    /// Loads the guild hub's scene but leaves SelectedHub alone, so LoadHub still returns to the
    /// hub chosen before.
    /// </summary>
    public void LoadBastionDefense(Action? callback) => LoadSceneAsync(GUILD_HUB, showLoading: false, callback);

    public void LoadRaids(Action? callback) =>
        LoadSceneAsync(RAIDS, showLoading: false, callback, goThroughEmpty: true);

    public void LoadGuildDominion(Action? callback) =>
        LoadSceneAsync(GUILD_DOMINION, showLoading: false, callback, goThroughEmpty: true);

    public void LoadExpeditionMapAsync(int world, Action? callback) =>
        LoadSceneAsync($"{EXPEDITION_MAP_PREFIX}{world}", showLoading: false, callback);

    public void LoadArenaDungeon(Action? callback)
    {
        // Picks one listed arena at random and passes its full path as the scene name. With none
        // listed nothing is loaded and the callback does not run.
        if (ArenaScenepaths is { Count: > 0 } arenas)
            LoadSceneDelayed(ArenaDelay, Rng.Game.Pick(arenas), showLoading: false, callback, goThroughEmpty: true);
    }

    /// <summary>
    /// OpenCharScreen is handed on as the continuation, so the scene starts loading only after the
    /// switch to landscape.
    /// </summary>
    public void LoadCharScreen(bool showLoading) =>
        BeginLoading(showLoading, () => Utilities.SwitchOrientation(landscapeOnly: true, OpenCharScreen));

    public void LeaveArenaMain()
    {
        BeginLoading(showLoading: true, () => Utilities.SwitchOrientation(landscapeOnly: false, ReturnToTown));
        Stage.Find<ArenaIntersceneDataHolder>()?.Node.Destroy();
    }

    public void LeaveArenaDungeonGoToLobby()
    {
        // If the first listed scene is the active one, there is no dungeon to unload. Otherwise
        // the character screen is loaded only after the unloading has ended.
        if (Stage.Active.Path == ScenePaths[0])
            LoadCharScreen(showLoading: true);
        else
            UnloadDungeon(() => LoadCharScreen(showLoading: true));
    }

    /// <summary>
    /// Callers cannot await it, so whatever depends on the scene being gone belongs in the
    /// callback.
    /// </summary>
    public async void UnloadDungeon(Action? callback)
    {
        await Stage.UnloadAsync(Stage.Active);
        callback?.Invoke();
    }

    protected override void OnCreate()
    {
        ListBuiltInScenes();
        // Any change to a scene other than the character screen ends the arena state. Quitting is
        // tested first, so that the shared state is left alone while the game closes.
        Stage.ActiveSceneChanged += (_, _) =>
        {
            if (!Application.Current.IsQuitting && ActiveSceneCategory != QUENSceneCategories.CharScreen)
                State.InArena = false;
        };
    }

    private static void BeginLoading(bool showLoading, Action then)
    {
        // The text is set before the panel is asked for, so the panel does not fade in with an old
        // one.
        State.SetLoadingText(Loading, forceUpdate: true);
        if (showLoading)
            State.ShowLoadingPanelFadeIn(then);
        else
            then();
    }

    private async void Load(
        string sceneName,
        Action? callback,
        bool goThroughEmpty = false,
        LoadMode mode = LoadMode.Single
    )
    {
        if (goThroughEmpty)
            await Stage.LoadAsync(EMPTY_SCENE);
        await Stage.LoadAsync(sceneName, mode);
        // The callback runs after the scene has loaded and 0.2 s before the panel is told to fade,
        // so it can set up the scene while a shown panel still covers it.
        Guard.Run(callback);
        Delay.Call(RevealDelay, () => State.HideLoadingPanelFadeOut(() => Log.Info(SceneShown + sceneName)), this);
    }

    private void OpenCharScreen()
    {
        Analytics.LogEvent(Constants.AnalyticsEvents.OpenedArena);
        // The path comes from ScenePaths, which must hold the character screen by now.
        Load(GetScenePath(CHAR_EDIT_SCREEN)!, () =>
        {
            State.InArena = true;
            // The screen is looked for three frames after loading. If it is not there, perhaps
            // because the scene has changed again, nothing is started.
            this.AfterFrames(CharScreenStartFrames, () =>
            {
                if (Stage.Find<ICharacterScreen>() is not { } screen)
                    return;
                screen.OfflineMode = false;
                screen.InitArenaManager();
            });
        });
    }

    private async void ReturnToTown()
    {
        // The town's objects are shown before the first listed scene is unloaded, and the panel is
        // hidden only after that. If that scene is not loaded, the unloading is skipped.
        InterSceneManager.Instance.MapObjectsSetActive(true);
        State.InArena = false;
        if (Stage.LoadedScenes.FirstOrDefault(scene => scene.Path == ScenePaths[0]) is { } first)
            await Stage.UnloadAsync(first);
        State.HideLoadingPanelFadeOut();
    }
}
