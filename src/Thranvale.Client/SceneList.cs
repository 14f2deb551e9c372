namespace Thranvale.Client;

/// <summary>Every scene of the game, one line for each feature. The game opens on the first.</summary>
internal static class SceneList
{
    // csharpier-ignore
    public static SceneDefinition[] All =>
    [
        StartupScene.Definition,
        new("Scenes/EmptyScene", static _ => { }),
        Screens.CharScreenLayout.Definition,
        Hub.RPGHubScene.Definition,
        Battle.ArenaScene.Definition,
        .. Modes.ExpeditionScenes.All,
        Modes.RaidScene.Definition,
        Modes.GuildHubScene.Definition,
        WorldMap.GuildDominionScene.Definition,
    ];
}
