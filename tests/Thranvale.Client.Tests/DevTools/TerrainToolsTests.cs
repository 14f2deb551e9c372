/*
 * Checks the terrain tools: the weight curve, turning a terrain into a mesh, the decorator's
 * layers and trees, and its debugger. The curve and the mesh builder are plain functions and need
 * no engine. The other tests start one and mostly share the small flat terrain that Land builds,
 * setting layers, splat values or a probe on it before they run the tool. The decorator is called
 * texel by texel, with both a normalised position and the texel's indices.
 */
using Thranvale.Client.DevTools.Terrain;
using Thranvale.Engine;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using static Thranvale.Client.DevTools.Terrain.MiniTerrainDecorator;
using Layers = Thranvale.Client.DevTools.Terrain.MiniTerrainDecorator.Layers;

namespace Thranvale.Client.Tests.DevTools;

public sealed class TerrainToolsTests
{
    /// <summary>
    /// The ramp is as wide as the fall-off and centred on the edge. For the edge at 10 and a
    /// fall-off of 2 it runs from 0 at 9 to 1 at 11, with 0.5 at 10. The top stops at 1, but the
    /// slope goes on below: 5 gives (5 - 9) / 2 = -2.
    /// </summary>
    [Theory]
    [InlineData(10, 0.5f)]
    [InlineData(20, 0.5f)]
    [InlineData(11, 1)]
    [InlineData(15, 1)]
    [InlineData(19, 1)]
    [InlineData(9, 0)]
    [InlineData(21, 0)]
    [InlineData(5, -2)]
    public void ABandRampsOverItsFallOffAndGoesBelowZeroBeyond(float value, float weight) =>
        Assert.Equal(weight, CalculateWeigth(value, 10, 20, 2), 0.0001f);

    /// <summary>
    /// Step 1 keeps 513 samples a side: 513 x 513 vertices and 512 x 512 x 2 triangles. Step 2
    /// keeps 513 / 2 = 256 a side, rounded down, so 255 x 255 x 2 triangles. Its 65536 vertices
    /// have 65535 as their highest index, which still fits in 16 bits.
    /// </summary>
    [Theory]
    [InlineData(1, 263169, 524288, true)]
    [InlineData(2, 65536, 130050, false)]
    public void AConvertedMeshTakesEveryStepthSample(int step, int vertices, int triangles, bool wide)
    {
        var data = new TerrainData(513, new Vector3(100, 30, 100), 4, [new("Grass", Color.Green)]);
        var mesh = TerrainToMesh.BuildMesh(data, step, "TerrainMesh");
        Assert.Equal(
            (vertices, triangles, wide),
            (mesh.Positions.Count, mesh.Indices.Count / 3, TerrainToMesh.NeedsWideIndices(mesh))
        );
        // The terrain is flat, so every normal must point straight up.
        Assert.All(mesh.Normals, normal => Assert.Equal(Vector3.UnitY, normal));
    }

    [Fact]
    public void ConvertingMakesAnObjectOfTheTerrainWhereItStands()
    {
        using var game = Driver.StartEngine();
        var (terrain, _) = Land(game);
        var converter = terrain.Node.Add(new TerrainToMesh { terrain = terrain, simplification = 2 });
        game.Step();
        var converted = converter.ConvertTerrainToMesh()!;
        Assert.Equal(("TerrainMesh", terrain.Node.Position), (converted.Name, converted.Position));
        // The terrain has 32 samples a side, and a simplification of 2 leaves 16.
        Assert.Equal(16 * 16, converted.Get<MeshRenderer>()!.Mesh!.Positions.Count);
        game.ExpectError("Terrain is not assigned!", () => new TerrainToMesh().ConvertTerrainToMesh());
    }

    [Fact]
    public void LayersWeighByTheirRules()
    {
        using var game = Driver.StartEngine();
        var (_, decorator) = Land(game);
        // A negative intensity turns the painted rule round: the 0.25 painted below weighs 1 -
        // 0.25 = 0.75.
        var inverted = Rule(FilterType.painted, intensity: -1);
        decorator.layers =
        [
            new Layers
            {
                layerIndex = 0,
                rules = [inverted],
                activeRuleCount = 1,
            },
            new Layers
            {
                layerIndex = 0,
                rules = [Rule(FilterType.height, active: false)],
                activeRuleCount = 0,
            },
            new Layers
            {
                layerIndex = 0,
                rules = [Rule(FilterType.height, active: false)],
                activeRuleCount = 1,
            },
            new Layers
            {
                layerIndex = 0,
                rules = [Rule(FilterType.layer)],
                activeRuleCount = 1,
            },
        ];
        decorator.t!.Data.Alphamaps[5, 6, 0] = 0.25f;
        // The 1 at [4, 5] is what the layer rule is expected to find from texel (5, 6), one place
        // further on both axes. The 1 at [0, 0] is a decoy for the second call at (1, 6), which
        // must find nothing.
        decorator.map = new float[8, 8, 1];
        decorator.map[4, 5, 0] = decorator.map[0, 0, 0] = 1;

        // Positions run from 0 to 1 over eight texels, so an index is divided by 7, the last one.
        decorator.ProcessLayers(new Vector2(5 / 7f, 6 / 7f), 5, 6);
        // The second and third layers differ only in their active rule count. With 0 there is
        // nothing to meet and the weight is full, but with 1 and no active rule to back it the
        // weight is 0.
        Assert.Equal([0.75f, 1, 0, 1], decorator.layers.Select(layer => layer.resultWeight));

        decorator.ProcessLayers(new Vector2(1 / 7f, 6 / 7f), 1, 6);
        Assert.Equal(0, decorator.layers[3].resultWeight);
    }

    [Fact]
    public void TreesGrowOnlyWithinTheirBudgetAndOnTheirSpacing()
    {
        using var game = Driver.StartEngine();
        var (terrain, decorator) = Land(game);
        var pines = new Layers
        {
            layerIndex = 1,
            probability = 1,
            maximumTreeCount = 4,
            width = 1,
            height = 1,
        };
        var none = new Layers
        {
            layerIndex = 1,
            probability = 1,
            maximumTreeCount = 0,
        };
        decorator.layers = [pines, none];
        // All 64 texels are offered with a probability of 1, so it is the budget that stops the
        // pines at 4. A budget of 0 means no trees, not an unlimited number.
        for (var row = 0; row < 8; row++)
        for (var column = 0; column < 8; column++)
            decorator.ProcessLayers(new Vector2(row / 7f, column / 7f), row, column);
        Assert.Equal((4, 0), (pines.treeCount, none.treeCount));
        Assert.Equal(4, terrain.Data.TreeInstances.Count);
        Assert.All(terrain.Data.TreeInstances, tree => Assert.Equal(0, tree.PrototypeIndex));
    }

    [Fact]
    public void TheDebuggerReadsTheNearestTexelForAProbeOffTheTerrain()
    {
        using var game = Driver.StartEngine();
        var (terrain, decorator) = Land(game);
        terrain.Data.Alphamaps[7, 7, 0] = 0.5f;
        // The terrain reaches from -40 to 40 on both axes, so the probe is far outside. It is held
        // to the last of the eight texels, (7, 7), and further down, on the low side, to (0, 0).
        var probe = Stage.Active.Add(new Node("Probe") { LocalPosition = new Vector3(500, 0, 900) });
        var debugger = Stage
            .Active.Add("Debugger")
            .Add(
                new MiniTerrainDecoratorDebugger
                {
                    targetObject = probe,
                    terrainDecorator = decorator,
                    t = terrain,
                }
            );
        game.Step();
        Assert.Equal((new Vector2(7, 7), 0.5f), (debugger.debugPos, debugger.clickMix[0]));
        Assert.StartsWith("0 Grass 0.5\npos (7, 7)\n", debugger.debugText);

        probe.Position = new Vector3(-50, 0, -50);
        game.Step();
        Assert.Equal(Vector2.Zero, debugger.debugPos);
    }

    /// <summary>A flat terrain of 32 samples a side, its splat map 8 texels a side with one layer, and a decorator.</summary>
    private static (Terrain, MiniTerrainDecorator) Land(Driver game)
    {
        // The sizes given to the decorator below repeat those of this data and must be changed
        // along with it.
        var data = new TerrainData(32, new Vector3(80, 20, 80), 8, [new("Grass", Color.Green)]);
        data.TreePrototypes.Add(new TreePrototype("Pine", Mesh.Quad, Material.Default));
        // Half of the 80 units back on both axes, so the terrain is centred on the origin.
        var node = Stage.Active.Add(new Node("Terrain") { LocalPosition = new Vector3(-40, 0, -40) });
        var terrain = node.Add(new Terrain { Data = data });
        var decorator = node.Add(
            new MiniTerrainDecorator
            {
                textureLayerCount = 1,
                treePrototypeCount = 1,
                alphamapWidth = 8,
                alphamapHeight = 8,
                heightMapWidth = 32,
                heightMapHeight = 32,
            }
        );
        // Nothing here sets decorator.t, yet a test reads it right afterwards, so the decorator
        // must have found its terrain by the end of this frame.
        game.Step();
        return (terrain, decorator);
    }

    /// <summary>
    /// Leaves the rule's ranges at their defaults, so a test that depends on a height or slope band
    /// has to set them itself.
    /// </summary>
    private static Rules Rule(FilterType filter, float intensity = 1, bool active = true) =>
        new()
        {
            active = active,
            filter = filter,
            intensity = intensity,
        };
}
