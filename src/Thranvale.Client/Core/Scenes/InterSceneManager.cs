namespace Thranvale.Client.Core;

/// <summary>The town's objects that are shown again when the character screen is left.</summary>
public sealed class InterSceneManager : InstancedManager<InterSceneManager>
{
    public List<Node> MapObjects { get; } = [];

    public void MapObjectsSetActive(bool active)
    {
        MapObjects.RemoveAll(node => node.IsDestroyed);
        MapObjects.ForEach(node => node.SetActive(active));
        Stage.FindAll<IMapIndicator>(includeInactive: true).ForEach(indicator => indicator.Node.SetActive(active));
    }
}
