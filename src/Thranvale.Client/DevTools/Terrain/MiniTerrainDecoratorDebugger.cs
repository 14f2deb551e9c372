/*
 * Reads the terrain's splat weights under a node and turns them, with the figures the decorator
 * last stored, into text for TerrainPanel to show. Probe runs whenever the node has moved: it
 * samples the mix, hands each splat layer its share and rebuilds the text. It evaluates no rules,
 * so after a move the layer and rule weights still belong to the texel last evaluated.
 * TerrainPanel.Evaluate therefore calls Probe twice, first to find the texel and then to show the
 * new weights.
 */
using System.Globalization;
using System.Text;

namespace Thranvale.Client.DevTools.Terrain;

/// <summary>Shows the splat mix under a probe, and the decorator's weights of each layer and rule at that texel.</summary>
public sealed class MiniTerrainDecoratorDebugger : Component
{
    /// <summary>
    /// Holds the column in X and the row in Y, the reverse of the decorator's debugPos;
    /// TerrainPanel.Evaluate swaps them.
    /// </summary>
    public Vector2 debugPos;
    public Node targetObject = null!;
    public string debugText = "";
    public float[] clickMix = [];
    public MiniTerrainDecorator terrainDecorator = null!;
    public Engine.Rendering.Terrain t = null!;

    /// <summary>
    /// NaN equals no position, so the first frame always probes.
    /// </summary>
    private Vector3 probed = new(float.NaN);

    protected override void OnCreate() => clickMix = GetTextureMix(targetObject.Position);

    /// <summary>Works the text out again only when the probe has moved, or when asked to.</summary>
    protected override void OnFrame()
    {
        if (targetObject.Position == probed)
            return;
        Probe();
    }

    public void Probe()
    {
        probed = targetObject.Position;
        // Must come before DebugText, which prints both the mix and the debugPos set here.
        clickMix = GetTextureMix(probed);
        foreach (var layer in terrainDecorator.layers)
            if (layer.layerIndex >= 0 && layer.layerIndex < clickMix.Length)
                layer.debugLayerWeight = clickMix[layer.layerIndex];
        debugText = DebugText();
    }

    /// <summary>The splat weights under a point; a point off the terrain reads its nearest edge.</summary>
    public float[] GetTextureMix(Vector3 worldPos)
    {
        var data = t.Data;
        var origin = t.Node.Position;
        // On a terrain 120 wide with 64 columns, a point 60 from the origin falls in column 32;
        // one at the far edge gives 64, which the clamp brings back to 63.
        var column = (int)((worldPos.X - origin.X) / data.Size.X * data.AlphamapWidth);
        var row = (int)((worldPos.Z - origin.Z) / data.Size.Z * data.AlphamapHeight);
        (column, row) = (Math.Clamp(column, 0, data.AlphamapWidth - 1), Math.Clamp(row, 0, data.AlphamapHeight - 1));
        debugPos = new Vector2(column, row);
        var mix = new float[data.SplatLayers.Length];
        for (var layer = 0; layer < mix.Length; layer++)
            mix[layer] = data.Alphamaps[row, column, layer];
        return mix;
    }

    /// <summary>
    /// TerrainPanel.Readable recognises rule lines by their three leading spaces and numbers them,
    /// so the indent is a contract between the two. Inactive rules are printed as well, which keeps
    /// those numbers equal to their places in the list.
    /// </summary>
    public string DebugText()
    {
        var text = new StringBuilder();
        var layers = t.Data.SplatLayers;
        for (var i = 0; i < clickMix.Length; i++)
            text.Append(CultureInfo.InvariantCulture, $"{i} {layers[i].Name} {clickMix[i]:G7}\n");
        text.Append(CultureInfo.InvariantCulture, $"pos ({debugPos.X:G7}, {debugPos.Y:G7})\n");
        for (var i = 0; i < terrainDecorator.layers.Count; i++)
        {
            var layer = terrainDecorator.layers[i];
            if (!layer.active)
                continue;
            text.Append(CultureInfo.InvariantCulture, $"{i} {layer.name} {layer.debugResultWeight:G7}\n");
            foreach (var rule in layer.rules)
                text.Append(CultureInfo.InvariantCulture, $"   {rule.debugWeight:G7}\n");
        }
        return text.ToString();
    }

    /// <summary>The active layers by what they paint: a splat layer's name, or a tree's.</summary>
    public void Debugg()
    {
        // The list takes the place of the readout until the next Probe writes its own text.
        var text = new StringBuilder();
        foreach (var layer in terrainDecorator.layers)
        {
            if (!layer.active)
                continue;
            if (layer.layerIndex < terrainDecorator.textureLayerCount)
                text.Append(t.Data.SplatLayers[layer.layerIndex].Name).Append('\n');
            else
                text.Append(t.Data.TreePrototypes[layer.layerIndex - terrainDecorator.textureLayerCount].Name)
                    .Append(" (tree)\n");
        }
        debugText = text.ToString();
    }
}
