using Thranvale.Art.Places;
using Thranvale.Engine.Navigation;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.Hub;

/// <summary>
/// A building of the town: it takes its roof colour from the town's table when it starts, can be recoloured, roof
/// and walls apart, and shows a scaffold while it is under construction.
/// </summary>
public sealed partial class BuildingsBehaviour : Component
{
    public enum BuildingState
    {
        Design = 0,
        UnderConstruction = 1,
        Built = 2,
    }

    /// <summary>The parts that one colouring writes into: which material slot of each renderer.</summary>
    public sealed class ColorMatcher
    {
        public MeshRenderer[] Renderers = [];
        public int MaterialIndex;
        public int DefaultColorIndex = -1;
    }

    public Func<Node>? UnderConstructionPrefb;
    public float UnderConstructionScale = 1;
    public ColorMatcher[] RoofMatchers = [];
    public ColorMatcher[] WallMatchers = [];
    public BuildingState State;
    public ScreenDepth ScreenDepth = new();
    public Node? UnderConstructionSpawn;
    public ImposterRenderer? ImposterLOD;

    /// <summary>The roof's own material instances, collected at its first colouring.</summary>
    public List<Material> MaterialsChangedByColor = [];

    /// <summary>The walls', kept apart from the roof's so that neither colouring writes into the other's parts.</summary>
    public List<Material> WallMaterialsChangedByColor = [];

    private bool roofCollected;
    private bool wallsCollected;

    public int TempRoofColor { get; private set; } = -1;
    public int TempWallsColor { get; private set; } = -1;

    protected override void OnStart()
    {
        ScreenDepth.Object = Stage.Find<NavSurface>()?.Node;
        DefaultColoring();
        // Found after the default colouring, whose refresh therefore finds no impostor at the start.
        ImposterLOD = Node.Get<ImposterRenderer>();
    }

    public void OnBuildingPlaced() => DefaultColoring();

    public void SetRoofColorInstantly(int index)
    {
        TempRoofColor = index;
        Paint(RoofMatchers, MaterialsChangedByColor, ref roofCollected, index);
    }

    public void SetWallsColorInstantly(int index)
    {
        TempWallsColor = index;
        Paint(WallMatchers, WallMaterialsChangedByColor, ref wallsCollected, index);
    }

    public void ConstructionComplete()
    {
        State = BuildingState.Built;
        if (Node.Get<TouchSelectable>() is { } selectable)
            selectable.Selected = false;
        ApplyState();
    }

    public void OnStateChanged() => ApplyState();

    public void OnSelect() { }

    public void OnDeselect() { }

    public void OnDataUpdated() { }

    public void SetTimers() { }

    public void ShowHideInfo(bool show) { }

    private void DefaultColoring()
    {
        (TempRoofColor, TempWallsColor) = (-1, -1);
        if (RoofMatchers.Length == 0)
            return;
        var index = Array.Find(RoofMatchers, matcher => matcher.DefaultColorIndex != -1)?.DefaultColorIndex ?? -1;
        Paint(RoofMatchers, MaterialsChangedByColor, ref roofCollected, index);
        RefreshImposter();
    }

    private static void Paint(ColorMatcher[] matchers, List<Material> materials, ref bool collected, int index)
    {
        if (!collected)
        {
            collected = true;
            foreach (var matcher in matchers)
            foreach (var renderer in matcher.Renderers)
                materials.Add(renderer.OwnMaterial(matcher.MaterialIndex));
        }

        var table = BuildingsManager.Instance.RoofPropDataSO.PropData;
        if (index < 0 || index >= table.Count)
            return;
        var look = table[index];
        var position = 0;
        foreach (var matcher in matchers)
        {
            foreach (var _ in matcher.Renderers)
            {
                var material = materials[position++];
                material.SetColor(TownLooks.BaseColor, look.BaseColor);
                material.SetColor(TownLooks.DetailColor, look.DetailColor);
                material.SetFloat(TownLooks.AOShift, look.AOShift);
                material.SetFloat(TownLooks.EdgeWear, look.EdgeWear);
            }
        }
    }

    private void RefreshImposter()
    {
        if (ImposterLOD is null)
            return;
        ImposterLOD.Recache();
        ImposterLOD.UpdateSettings();
        ImposterLOD.Enabled = false;
        StartRoutine(EnableImposterNextFrame());
    }

    private IEnumerable<Wait> EnableImposterNextFrame()
    {
        yield return Wait.Frame;
        if (ImposterLOD.IsAlive())
            ImposterLOD.Enabled = true;
    }

    private void ApplyState()
    {
        switch (State)
        {
            case BuildingState.Built:
                UnderConstructionSpawn?.SetActive(false);
                break;
            case BuildingState.UnderConstruction when UnderConstructionPrefb is not null:
                UnderConstructionSpawn ??= UnderConstructionPrefb.Instantiate(Node);
                UnderConstructionSpawn.LocalPosition = Vector3.Zero;
                UnderConstructionSpawn.LocalScale = new Vector3(UnderConstructionScale);
                UnderConstructionSpawn.SetActive(true);
                break;
        }
    }

    protected override void OnDestroy()
    {
        MaterialsChangedByColor.Clear();
        WallMaterialsChangedByColor.Clear();
    }
}

/// <summary>The depth at which a touch meets the world: that of the object set here, the town's ground.</summary>
public sealed class ScreenDepth
{
    public Node? Object;
}

/// <summary>A building's stand-in far away, which is made again from the building when asked.</summary>
public sealed class ImposterRenderer : Component
{
    public int Recached { get; private set; }

    public void Recache() => Recached++;

    public void UpdateSettings() { }
}
