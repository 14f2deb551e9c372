using Thranvale.Client.Core;
using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>
/// The keeper of the town's building registries and roof table. Unlike other managers it does not remove a second of
/// its kind: the first that is asked for answers for the rest of the run.
/// </summary>
public sealed class BuildingsManager : InstancedManager<BuildingsManager>
{
    private const float PlacingReach = 1000;

    public BuildingsDataHolder BuildingsDataHolderSO = new();
    public TreesDataHolder TreesDataHolderSO = new();
    public QuestPlacementsDataHolder QuestPlacementsDataHolderSO = new();
    public InstancedRoofPropData RoofPropDataSO = new();
    public float BuildingsYPos = 1.62f;
    public int MaxTreesPerSegment = 20;

    public Node BuildingsParent = null!;
    public Node PropsParent = null!;

    protected override void OnCreate()
    {
        BuildingsParent = Node.Find("BuildingsHolder") ?? Node.AddChild("BuildingsHolder");
        PropsParent = Node.Find("PropsHolder") ?? Node.AddChild("PropsHolder");
    }

    /// <summary>Places a new building where the middle of the view meets the ground, and selects it.</summary>
    public void OnBuildingClicked(int buildingId, int buildingLevel)
    {
        Log.Info($"OnBuildingClicked: {buildingId}");
        if (BuildingsDataHolderSO.GetBuildingById(buildingId, buildingLevel) is not { } template)
            return;
        var building = template.Instantiate();
        if (Camera.Main is not { } camera)
            return;
        var sight = new Ray(camera.Node.Position, camera.Node.Forward);
        if (!Collisions.Raycast(sight, out var hit, PlacingReach))
            return;
        building.Position = new Vector3(hit.Point.X, BuildingsYPos, hit.Point.Z);
        foreach (var selectable in Stage.FindAll<TouchSelectable>())
            selectable.Selected = false;
        building.GetOrAdd<TouchSelectable>().Selected = true;
    }
}
