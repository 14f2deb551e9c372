/*
 * Builds a development scene for trying out the decorator and the mesh converter on a generated
 * terrain. Build sets up the land first, then the probe, the debugger, the camera and the panel,
 * since each is handed objects made before it. Hills computes the heights and has Paint derive the
 * splat weights from them, while Decorator supplies a sample stack of layers. The two are tied by
 * index: the decorator's layer numbers refer to the order of the splat layers in Hills, with tree
 * prototypes counted on after them.
 */
using Thranvale.Art;
using Thranvale.Art.Modelling;
using Thranvale.Art.Places;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;
using Thranvale.Shared.Catalog;
using static Thranvale.Client.DevTools.Terrain.MiniTerrainDecorator;
using Layers = Thranvale.Client.DevTools.Terrain.MiniTerrainDecorator.Layers;

namespace Thranvale.Client.DevTools.Terrain;

/// <summary>
/// Rolling hills painted grass, rock, sand and snow, a probe that a click moves, and the panel that evaluates the
/// decorator under the probe, converts the terrain to a mesh and bakes it from above.
/// </summary>
internal static partial class TerrainLayout
{
    /// <summary>
    /// Samples along each side, so there are 128 steps between them, each 0.9375 units for a side
    /// of 120.
    /// </summary>
    public const int Resolution = 129;
    public const int SplatResolution = 64;
    public static readonly Vector3 Size = new(120, 26, 120);

    public static SceneDefinition Definition => new("DevScenes/Terrain", Build);

    private static void Build(Scene scene)
    {
        var palette = Palette.Of(World.Forest);
        palette.Illuminate(scene, fogStart: 120, fogEnd: 400);
        // Shifted by half its size so that the middle of the terrain lies at the scene's origin,
        // where the probe starts.
        var land = scene.Add(new Node("Terrain") { LocalPosition = new Vector3(-Size.X / 2, 0, -Size.Z / 2) });
        var terrain = land.Add(new Engine.Rendering.Terrain { Data = Hills(palette) });
        // Has to sit on the same node as the terrain, because GetTerrain looks for it there.
        var decorator = land.Add(Decorator());
        land.Add(new TerrainToMesh { terrain = terrain });

        // A meadow under the hills runs out into the haze, so that the land does not float in the sky.
        scene
            .Add(new Node("Meadow"))
            .AddMesh(
                "Meadow",
                Made(b => b.Box(new Vector3(0, -0.6f, 0), new Vector3(1600, 1, 1600), palette.Ground.Darker(0.08f)))
            );
        var probe = scene.Add(Probe(palette));
        // The references are set in the initializer because the debugger samples the terrain as
        // early as OnCreate.
        var debugger = scene
            .Add("Debugger")
            .Add(
                new MiniTerrainDecoratorDebugger
                {
                    targetObject = probe,
                    terrainDecorator = decorator,
                    t = terrain,
                }
            );
        var camera = scene.Add(new Node("Main Camera") { LocalPosition = new Vector3(-14, 80, -120) });
        camera.LookAt(new Vector3(-14, 4, 6));
        // The far clip lies beyond the fog's end at 400, so the land is lost in haze before it
        // could be cut off.
        camera.Add(new Camera { FieldOfView = 45, FarClip = 600 });

        // Readout and the Baked fields are still unset here; Panel and BakedPanel fill them
        // through their out arguments, before the component is attached to the canvas.
        var panel = new TerrainPanel
        {
            Decorator = decorator,
            Debugger = debugger,
            Probe = probe,
        };
        scene.Add(
            Kit.Canvas("Terrain Tools", 0, Panel(panel, land.Get<TerrainToMesh>()!).Anchor(1, 1, 3), BakedPanel(panel))
                .With(panel)
        );
    }

    /// <summary>
    /// Evaluate and List layers reach the readout indirectly: they change the debugger's text,
    /// which the panel picks up in its next OnFrame. Baking hands its picture straight to Show,
    /// which hides the baked panel if there is none.
    /// </summary>
    private static Widget Panel(TerrainPanel panel, TerrainToMesh converter) =>
        Kit.Panel(
                "TerrainTools",
                Kit.Heading("", "Terrain"),
                Kit.Caption("Hint", "Click the ground to move the probe."),
                Kit.Text("Readout", out panel.Readout).Set(w => w.Require<Label>().Wraps = true).Literal(),
                Kit.PrimaryButton("Evaluate", "Evaluate here", panel.Evaluate),
                Kit.Row(
                        Kit.Button("Layers", "List layers", panel.ListLayers).Grow(),
                        Kit.Button("Convert", "To a mesh", () => converter.ConvertTerrainToMesh()).Grow()
                    )
                    .AlignSelf(Alignment.Stretch),
                Kit.Button("Bake", "Bake from above", () =>
                    panel.Show(converter.BakeTerrainTexture(), converter.textureOutputName)
                )
            )
            .Wide(520);

    /// <summary>
    /// Starts hidden and appears once TerrainPanel.Show receives a picture.
    /// </summary>
    private static Widget BakedPanel(TerrainPanel panel) =>
        Kit.Panel(
                "BakedPanel",
                Kit.Heading("", "Baked from above"),
                Kit.Picture("Baked", null).Sized(320).With(out panel.Baked),
                Kit.Caption("BakedName", out panel.BakedName).Literal()
            )
            .Ref(out panel.BakedPanel)
            .Anchor(0, 0, 3)
            .Hidden();

    private static TerrainData Hills(Palette palette)
    {
        // The order fixes the splat indices 0 to 3, which the weights in Paint and the layer
        // indices in Decorator rely on.
        SplatLayer[] layers =
        [
            new("Grass", palette.Ground),
            new("Rock", palette.Rock),
            new("Sand", palette.Path),
            new("Snow", Color.Hex(0xEEF2F6)),
        ];
        var data = new TerrainData(Resolution, Size, SplatResolution, layers);
        for (var row = 0; row < Resolution; row++)
        for (var column = 0; column < Resolution; column++)
        {
            var (x, z) = (column / (Resolution - 1f), row / (Resolution - 1f));
            // Broad hills carry 0.7 of the rise and finer bumps 0.3, so the two shares add up to
            // 1.
            var rise = Noise.Perlin(x * 3 + 1.3f, z * 3 + 0.7f) * 0.7f + Noise.Perlin(x * 9, z * 9) * 0.3f;
            // The land climbs only towards the far side, from z 0.55 up to 0.95.
            var ridge = Maths.SmoothStep(0.55f, 0.95f, z);
            // A rise of 0.5 gives 0.175 before the ridge and 0.625 on top of it, or 4.55 and 16.25
            // units. Taking off 0.1 presses the lowest hollows flat at 0.
            data.Heights[row, column] = Maths.Clamp01(rise * 0.55f + ridge * 0.45f - 0.1f);
        }
        // Paint reads heights and steepness, so every height must be in place by now.
        Paint(data);
        data.TreePrototypes.Add(new TreePrototype("Pine", Made(b => Plants.Tree(b, palette)), Material.Default));
        return data;
    }

    /// <summary>The splat map as a painter would leave it: sand low, rock on steep ground, snow high, grass elsewhere.</summary>
    private static void Paint(TerrainData data)
    {
        for (var row = 0; row < data.AlphamapHeight; row++)
        for (var column = 0; column < data.AlphamapWidth; column++)
        {
            var (x, z) = (column / (data.AlphamapWidth - 1f), row / (data.AlphamapHeight - 1f));
            // Brought back to a share of the full height, which the thresholds below are given in.
            var height = data.GetHeight((int)(x * (Resolution - 1)), (int)(z * (Resolution - 1))) / Size.Y;
            var snow = Maths.SmoothStep(0.62f, 0.75f, height);
            // Each material takes its part of what the ones before it left, so the four weights
            // add up to 1: snow 0.25 and a rock step of 0.4 give rock 0.3, and without sand grass
            // gets 0.45.
            var rock = (1 - snow) * Maths.SmoothStep(14, 26, data.GetSteepness(x, z));
            // The edges run from high to low, so sand fades out as the ground rises from 0.1 to
            // 0.2.
            var sand = (1 - snow - rock) * Maths.SmoothStep(0.2f, 0.1f, height);
            float[] weights = [1 - snow - rock - sand, rock, sand, snow];
            for (var layer = 0; layer < weights.Length; layer++)
                data.Alphamaps[row, column, layer] = weights[layer];
        }
    }

    /// <summary>
    /// The texture layer count must match the four splat layers of Hills, which makes index 4 of
    /// the pines the first tree prototype. Height bands are in world units; the snow's upper limit
    /// of 40 lies above the terrain's 26, so only its lower one counts. The painted rule ignores
    /// its limits, and blending by max keeps snow that is already painted.
    /// </summary>
    private static MiniTerrainDecorator Decorator() =>
        new()
        {
            textureLayerCount = 4,
            layers =
            [
                Layer("Lowland grass", 0, Rule(FilterType.height, 0, 14), Rule(FilterType.slope, 0, 24, BlendType.mul)),
                Layer("Cliffs", 1, Rule(FilterType.slope, 22, 90)),
                Layer("Snowcaps", 3, Rule(FilterType.height, 16, 40), Rule(FilterType.painted, 0, 0, BlendType.max)),
                new Layers
                {
                    name = "Pines",
                    layerIndex = 4,
                    layerType = LayerType.tree,
                    probability = 0.8f,
                    maximumTreeCount = 40,
                    randomPosition = 0.5f,
                    randomRotation = 1,
                    randomSize = 0.4f,
                    rules = [Noisy(Rule(FilterType.noise, 0, 0))],
                    activeRuleCount = 1,
                },
            ],
        };

    /// <summary>
    /// Counting all the rules as active holds because Rule switches each one on; a rule passed in
    /// switched off would make the count wrong.
    /// </summary>
    private static Layers Layer(string name, int index, params Rules[] rules) =>
        new()
        {
            name = name,
            layerIndex = index,
            rules = [.. rules],
            activeRuleCount = rules.Length,
        };

    /// <summary>
    /// Adding is the default because a layer's first rule is blended onto 0, where it passes its
    /// weight on unchanged.
    /// </summary>
    private static Rules Rule(FilterType filter, float min, float max, BlendType blend = BlendType.add) =>
        new()
        {
            active = true,
            filter = filter,
            min = min,
            max = max,
            blend = blend,
        };

    /// <summary>
    /// Changes the rule it is given and returns the same one. With the decorator's five octaves the
    /// frequencies run 4, 8, 16, 32 and 64; contrast 2 turns noise below a third into 0 and above
    /// two thirds into 1.
    /// </summary>
    private static Rules Noisy(Rules rule)
    {
        (rule.frequency, rule.lacunarity, rule.contrast) = (4, 2, 2);
        return rule;
    }

    /// <summary>
    /// Every call gets a builder of its own, so shapes from one mesh cannot end up in another.
    /// </summary>
    private static Mesh Made(Action<MeshBuilder> model)
    {
        var builder = new MeshBuilder(3);
        model(builder);
        return builder.Build();
    }

    /// <summary>A surveyor's pole with a red pennant, which stands where the ground was clicked.</summary>
    private static Node Probe(Palette palette)
    {
        // The doubled scale makes the pole 8 units tall. It is modelled upwards from y 0, so its
        // foot rests on the clicked point.
        var probe = new Node("Probe") { LocalScale = new Vector3(2) };
        probe.AddMesh(
            "Pole",
            Made(b =>
                b.Box(new Vector3(0, 2, 0), new Vector3(0.25f, 4, 0.25f), palette.Stone.Darker(0.3f))
                    .Box(new Vector3(0.6f, 3.5f, 0), new Vector3(1.1f, 0.7f, 0.08f), Color.Hex(0xD8463C))
            )
        );
        return probe;
    }
}
