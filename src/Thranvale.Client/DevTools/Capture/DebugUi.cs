using Thranvale.Client.WorldMap;

namespace Thranvale.Client.DevTools.Capture;

/// <summary>
/// Buttons that hide parts of the world, to see what each costs. Each acts on what is shown when it is pressed, and
/// the panel stays through changes of scene.
/// </summary>
public sealed class DebugUi : Component
{
    protected override void OnStart() => Node.SurviveSceneLoads();

    /// <summary>Hides the hex map's feature objects: nodes named exactly "Features".</summary>
    public void DEBUG2() => HideNamed("Features");

    /// <summary>Hides whatever each hex cell holds.</summary>
    public void DEBUG3()
    {
        foreach (var cell in Stage.FindAll<HexCell>())
        foreach (var child in cell.Node.Children.ToArray())
            child.SetActive(false);
    }

    /// <summary>Hides the hex grid, if the scene has one.</summary>
    public void DEBUG4() => Stage.Find<HexGrid>()?.Node.SetActive(false);

    /// <summary>Hides the sea.</summary>
    public void DEBUG5() => HideNamed("Water2");

    private static void HideNamed(string name)
    {
        var found = new List<Node>();
        foreach (var scene in Stage.LoadedScenes)
        foreach (var root in scene.Roots)
            Collect(root, name, found);
        foreach (var node in found)
            node.SetActive(false);
    }

    private static void Collect(Node node, string name, List<Node> found)
    {
        if (!node.IsActiveInHierarchy)
            return;
        if (node.Name == name)
        {
            found.Add(node);
            return;
        }
        foreach (var child in node.Children)
            Collect(child, name, found);
    }
}
