namespace Thranvale.Client;

/// <summary>Every scene of the game, one line for each feature. The game opens on the first.</summary>
internal static class SceneList
{
    public static SceneDefinition[] All => [new("Scenes/EmptyScene", static _ => { }), Battle.ArenaScene.Definition];
}
