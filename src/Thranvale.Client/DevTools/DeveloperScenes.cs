namespace Thranvale.Client.DevTools;

/// <summary>
/// Scenes for the game's developers, one line for each tool. Nothing in the game leads to them: they open only by
/// name from the command line.
/// </summary>
public static class DeveloperScenes
{
    // csharpier-ignore
    public static SceneDefinition[] All =>
    [
        Capture.CaptureLayout.Definition,
        Terrain.TerrainLayout.Definition,
        Demo.DemoLayout.Definition,
        MapEditor.MapEditorLayout.Definition,
        LoadTest.LoadTestLayout.Definition,
    ];

    public static IReadOnlyList<string> Names => [.. All.Select(scene => scene.Name)];

    public static SceneDefinition Named(string name) =>
        All.FirstOrDefault(scene => scene.Name == name)
        ?? throw new ArgumentException($"There is no developer's scene '{name}'.", nameof(name));
}
