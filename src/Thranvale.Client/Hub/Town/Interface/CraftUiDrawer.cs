using BrinServer;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

/// <summary>
/// The holder of the crafting trees, one laid out for a wide screen and one for a tall one. It only ever empties
/// them: nothing draws the trees.
/// </summary>
public sealed class CraftUiDrawer : Component
{
    /// <summary>A tree diagram: its top-level nodes, each an item with what it is made of below.</summary>
    public sealed class TreeDiagram
    {
        public List<Node> Series { get; } = [];
    }

    public Func<Widget>? ItemRectTemplate;
    public TreeDiagram CraftingDiagram = new();
    public Widget? DiagramLayerContainer;
    public TreeDiagram PCraftingDiagram = new();
    public Widget? PDiagramLayerContainer;
    public CraftableItem? TestCraftable;
    public CraftableItem? Test5000;
    public CraftableItem? Test5001;
    public CraftableItem? Test4001;
    public List<CraftableItem> AvailableItems = [];

    private static readonly List<Node> m_series = [];

    protected override void OnStart() => Clear();

    public void Clear()
    {
        m_series.Clear();
        CraftingDiagram.Series.Clear();
        PCraftingDiagram.Series.Clear();
    }

    public void DrawCraftingDiagram(CraftableItem item, List<CraftableItem> available) { }

    public void CreateSeriesAndDataFromItem(int itemId, long amount, string parentId) { }

    public void DrawRecipe(CraftableItem item) { }

    public void Tests() { }
}
