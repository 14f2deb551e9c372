/*
 * Builds the first scene from a title canvas and one node for each manager that must outlive it.
 * Build adds the title and then passes each manager to Persist, either made by a layout with its
 * panels or made bare on a node named after its type. Persist adds the node to the scene and waits
 * for the scene to load, then looks the manager up through InstancedManager, which marks its node
 * to survive later loads. AddTitle and AddRefusal can also be used without Build, to show the
 * title or a reason for not starting.
 */
using Thranvale.Art;
using Thranvale.Client.Integrations;
using Thranvale.Client.Net;
using Thranvale.Client.Screens;

namespace Thranvale.Client.Core;

/// <summary>The scene that the game opens on: the title, and the managers that last for the run.</summary>
internal static class StartupScene
{
    public static SceneDefinition Definition => new("Scenes/Startup", Build);

    public static void AddTitle(Scene scene) => scene.Add(Kit.Canvas("Title", 0, TitleLayout.Build()));

    public static void AddRefusal(Scene scene, string reason) =>
        scene.Add(Kit.Canvas("Refusal", SortOrders.Panels, StaticManagerLayout.Refusal(reason)));

    private static void Build(Scene scene)
    {
        AddTitle(scene);
        Persist(scene, StaticManagerLayout.Build());
        Persist(scene, SettingsLayout.Build());
        Persist(scene, TutorialLayout.Build());
        Persist<QUENSceneManager>(scene);
        Persist<NetworkManager>(scene);
        Persist<SoundManager>(scene);
        Persist<DynamicResolutionManager>(scene);
        Persist<InterSceneManager>(scene);
        Persist<StorageManager>(scene);
        Persist<Hub.NotificationBadgesManager>(scene);
        Persist(scene, Hub.ChatLayout.Build());
        Persist(scene, Hub.ToastsLayout.Build());
        Persist(scene, InspectionLayout.Build());
        Persist(scene, Hub.StaticManagerUILayout.Build());
        Persist(scene, Modes.CommonPanelsLayout.Build());
        Persist(scene, Modes.ExpeditionLoadingLayout.Build());
        Persist(scene, Modes.ArenaLoadingLayout.Build());
        Persist(scene, Modes.RaidLoadingLayout.Build());
        Persist(scene, Modes.BastionDefenseLoadingLayout.Build());
        Persist(scene, Modes.GuildDominionLoadingLayout.Build());
        Persist<AdsManager>(scene);
        Persist<ExternalIntegrationsManager>(scene);
        Persist(scene, LevelUpBanner.Build());
        Persist<GamesAchievementsManager>(scene);
        Persist<QUENNotificationsManager>(scene);
        Persist<DeepLinkManager>(scene);
        Persist(scene, NewsLayout.Build());
        Persist(scene, RateUsLayout.Build());
    }

    /// <summary>
    /// For a manager that needs no widgets: its node holds the component alone.
    /// </summary>
    private static void Persist<T>(Scene scene)
        where T : InstancedManager<T>, new() => Persist(scene, new Node(typeof(T).Name).Add<T>());

    /// <summary>Only a lookup makes a manager outlive its scene, so each is looked up as soon as the scene is loaded.</summary>
    private static void Persist<T>(Scene scene, T manager)
        where T : InstancedManager<T>, new()
    {
        scene.Add(manager.Node);
        // LookUp is a separate method for each manager type, so each one waits, and later
        // unsubscribes, for itself. The duplicate check in InstancedManager.OnCreate also does a
        // lookup, but a manager with a create step of its own may leave that out.
        Stage.SceneLoaded += LookUp;

        static void LookUp(Scene loaded)
        {
            // Without this, the lookup would run again at every later scene load.
            Stage.SceneLoaded -= LookUp;
            _ = InstancedManager<T>.Instance;
        }
    }
}
