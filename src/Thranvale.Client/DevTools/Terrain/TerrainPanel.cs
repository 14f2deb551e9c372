using Thranvale.Engine.Input;
using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.DevTools.Terrain;

/// <summary>
/// Drives the decorator for one texel, the one under the probe, and shows what the debugger reads there. A click on
/// the ground moves the probe.
/// </summary>
public sealed class TerrainPanel : Component
{
    public MiniTerrainDecorator Decorator = null!;
    public MiniTerrainDecoratorDebugger Debugger = null!;
    public Node Probe = null!;
    public Label Readout = null!;
    public Image Baked = null!;
    public Label BakedName = null!;
    public Widget BakedPanel = null!;

    private string shown = "";

    protected override void OnFrame()
    {
        if (
            Controls.Buttons.WasReleased(PointerButton.Left)
            && !Controls.IsOverInterface(Controls.MousePosition)
            && Camera.Main is { } camera
            && Collisions.Raycast(camera.ScreenToRay(Controls.MousePosition), out var hit)
        )
            Probe.Position = hit.Point;
        if (!ReferenceEquals(shown, Debugger.debugText))
            Readout.Text = Readable(shown = Debugger.debugText);
    }

    /// <summary>Fills the working fields from the terrain as a driver would, and evaluates the probe's texel.</summary>
    public void Evaluate()
    {
        var terrain = Decorator.GetTerrain()!;
        var data = terrain.Data;
        Decorator.alphamapWidth = data.AlphamapWidth;
        Decorator.alphamapHeight = data.AlphamapHeight;
        Decorator.heightMapWidth = Decorator.heightMapHeight = data.HeightmapResolution;
        Decorator.treePrototypeCount = data.TreePrototypes.Count;
        Decorator.map = (float[,,])data.Alphamaps.Clone();
        foreach (var layer in Decorator.layers)
        foreach (var rule in layer.rules)
            if (rule.texture is { } image)
                rule.map = [.. image.Texels.Select(static t => new Vector4(t.R, t.G, t.B, t.A) / 255)];

        Debugger.Probe();
        var (column, row) = ((int)Debugger.debugPos.X, (int)Debugger.debugPos.Y);
        Decorator.debugPos = new Vector2(row, column);
        var trees = data.TreeInstances.Count;
        Decorator.ProcessLayers(
            new Vector2(row / (data.AlphamapHeight - 1f), column / (data.AlphamapWidth - 1f)),
            row,
            column
        );
        if (data.TreeInstances.Count != trees)
            terrain.Refresh();
        Debugger.Probe();
    }

    public void ListLayers() => Debugger.Debugg();

    /// <summary>The debugger's text with each indented rule weight named after its rule, so that a bare figure reads.</summary>
    private static string Readable(string text)
    {
        var lines = text.Split('\n');
        var rule = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            if (!lines[i].StartsWith("   ", StringComparison.Ordinal))
            {
                rule = 0;
                continue;
            }
            lines[i] = $"   rule {++rule}: {lines[i].TrimStart()}";
        }
        return string.Join('\n', lines).TrimEnd('\n');
    }

    /// <summary>The baked picture, captioned with its name and size.</summary>
    public void Show(Sprite? baked, string name)
    {
        Baked.Sprite = baked;
        BakedName.Text = baked is null ? "" : $"{name}, {(int)baked.Size.X} x {(int)baked.Size.Y}";
        BakedPanel.SetActive(baked is not null);
    }
}
