/*
 * Assembles the node tree of the hex map in code. Build makes the grid node and hangs the
 * generator, the decorator and the sea on it; the grid receives Cell, Chunk and Unit as functions,
 * so that it can make as many of each as it needs. Most helpers below return a node, or a function
 * that makes one, and Showing is the common way to put a mesh on a node. HexSea then runs each
 * frame and switches the sea on or off as the map gains or loses water.
 */
using Thranvale.Art.Places;
using Thranvale.Engine.Rendering;
using static Thranvale.Art.Places.HexProps;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// Builds the hex map's objects: the grid with its generator and decorator, the templates of cells, chunks and
/// units, and the sea, which lies just under the surface of lakes and low rivers.
/// </summary>
public static class HexMapLayout
{
    /// <summary>Just under the surface of water at level 3, so that a lake of one cell shows above it.</summary>
    public const float SeaHeight = 7.45f;

    private const float SeaSize = 4000f;

    public static HexGrid Build(Node parent, int cellCountX = 20, int cellCountZ = 15, int seed = 1234)
    {
        HexLooks.Publish(RenderWorld.Current.Globals);
        var node = parent.AddChild("Hex Grid");
        node.Add(new QUENHexMap());
        var grid = node.Add(
            new HexGrid
            {
                cellCountX = cellCountX,
                cellCountZ = cellCountZ,
                cellTemplate = Cell,
                cellLabelTemplate = HexCellLabel.Build,
                chunkTemplate = Chunk,
                unitTemplate = Unit,
                noiseSource = HexNoise.Texture,
                seed = seed,
            }
        );
        // The generator works on this grid, so the grid has to exist first. Nothing is generated
        // here.
        node.Add(new HexMapGenerator { grid = grid });
        node.Add(Decorator());
        // HexSea sits on the grid's node and not on the sea's, because it is the one that switches
        // the sea's node on.
        node.Add(new HexSea { Grid = grid, Sea = Sea(node) });
        return grid;
    }

    public static HexUnit Unit()
    {
        var node = new Node("Hex Unit");
        node.AddMesh("Body", HexProps.Unit);
        return node.Add(new HexUnit());
    }

    private static HexCell Cell()
    {
        var node = new Node("Hex Cell");
        var cell = node.Add(new HexCell());
        var markers = node.AddChild("Markers", Vector3.UnitY * 0.4f);
        // One marker of each kind for each edge, at the index of its direction, so the three
        // arrays can be read with the same number.
        for (var d = 0; d < HexCellData.EdgeCount; d++)
        {
            cell.BordersBlue[d] = Marker(markers, "Own Border", HexMarkers.Border(d), OwnBorder);
            cell.BordersRed[d] = Marker(markers, "Other Border", HexMarkers.Border(d), OtherBorder);
            cell.ValidMoves[d] = Marker(markers, "Valid Move", HexMarkers.MoveArrow(d), Move);
        }
        return cell;
    }

    /// <summary>
    /// The three materials are shared by the markers of all cells, so a change to one shows on the
    /// whole map.
    /// </summary>
    private static readonly Material OwnBorder = HexMarkers.Marking(OwnColor);
    private static readonly Material OtherBorder = HexMarkers.Marking(OtherColor);
    private static readonly Material Move = HexMarkers.Marking(HexMarkers.Gold);

    private static Node Marker(Node markers, string name, Mesh mesh, Material material)
    {
        var renderer = markers.AddMesh(name, mesh, material: material);
        renderer.CastsShadows = false;
        // Markers start hidden, and the cell keeps their nodes so that they can be switched on one
        // by one.
        renderer.Node.SetActive(false);
        return renderer.Node;
    }

    private static HexGridChunk Chunk()
    {
        var node = new Node("Hex Grid Chunk");
        var chunk = node.Add(new HexGridChunk());
        // HexGridChunk uses its six meshes and its features without a null check, so each must be
        // filled here. The flags must match the data its triangulation adds: a mesh that gets cell
        // data or texture coordinates needs them switched on.
        chunk.terrain = Mesh(node, "Terrain", HexLooks.Terrain, collider: true, cellData: true);
        chunk.terrain.useCliffRims = true;
        chunk.rivers = Mesh(node, "Rivers", HexLooks.Rivers, cellData: true, uv: true);
        chunk.roads = Mesh(node, "Roads", HexLooks.Roads, cellData: true, uv: true);
        chunk.water = Mesh(node, "Water", HexLooks.Water, cellData: true);
        chunk.waterShore = Mesh(node, "Water Shore", HexLooks.Shore, cellData: true, uv: true);
        chunk.estuaries = Mesh(node, "Estuaries", HexLooks.Estuaries, cellData: true, uv: true, uv2: true);
        // These six cast no shadows. The walls are not in the list and keep the renderer's
        // default.
        foreach (
            var clear in (ReadOnlySpan<HexMesh>)
                [chunk.terrain, chunk.rivers, chunk.roads, chunk.water, chunk.waterShore, chunk.estuaries]
        )
            clear.Node.Get<MeshRenderer>()!.CastsShadows = false;

        var features = node.AddChild("Features").Add(new HexFeatureManager());
        features.walls = Mesh(features.Node, "Walls", HexLooks.Walls, uv: true);
        // Features are given as functions that build a new node at each call, so the manager can
        // place any number of them.
        features.urbanCollections = Collections(Urban);
        features.farmCollections = Collections(Farm);
        features.plantCollections = Collections(Plant);
        features.wallTower = () => Showing("Wall Tower", HexProps.WallTower);
        features.bridge = () => Showing("Bridge", HexProps.Bridge);
        // One entry for each landmark in the order of the enum's values, which is also the order
        // of the decorator's points of interest. Here the bare name in Select is the method below,
        // not the enum.
        features.special = [.. Enum.GetValues<Landmark>().Select(Landmark)];
        chunk.features = features;

        // HexGridChunk finds this node by its name, so the two must be changed together. The
        // quarter turn lays the cell labels flat on the map.
        node.AddChild(new Node("Grid Canvas") { LocalEuler = new Vector3(90f, 0f, 0f) });
        return chunk;
    }

    private static HexMesh Mesh(
        Node chunk,
        string name,
        Material material,
        bool collider = false,
        bool cellData = false,
        bool uv = false,
        bool uv2 = false
    )
    {
        var node = chunk.AddChild(name);
        // The renderer goes on first, so it is already on the node when the HexMesh is added.
        node.Add(new MeshRenderer { Material = material });
        return node.Add(
            new HexMesh
            {
                useCollider = collider,
                useCellData = cellData,
                useUVCoordinates = uv,
                useUV2Coordinates = uv2,
            }
        );
    }

    /// <summary>Largest first, as the feature table's columns go from the rarest to the most common.</summary>
    private static HexFeatureCollection[] Collections(Func<int, Mesh> sized) =>
        [.. Enumerable.Range(0, 3).Select(size => new HexFeatureCollection(() => Showing("Feature", sized(size))))];

    private static Node Showing(string name, Mesh mesh) =>
        new Node(name).Add(new MeshRenderer { Mesh = mesh, Material = Material.Default }).Node;

    /// <summary>
    /// The enum is written with its class in front because in an expression the bare name would
    /// mean this method. The keep alone needs more than one mesh, so it has its own builder.
    /// </summary>
    private static Func<Node> Landmark(Landmark landmark) =>
        landmark == HexProps.Landmark.Keep ? Keep : () => Showing(landmark.ToString(), PointOfInterest(landmark));

    /// <summary>A keep shows the tower of whoever holds its land.</summary>
    private static Node Keep()
    {
        // Both towers are built each time and handed over with the own one first; the behaviour
        // needs both, as the land can change hands.
        var keep = Showing("Keep", PointOfInterest(HexProps.Landmark.Keep));
        var own = keep.AddChild(Showing("Own Tower", KeepTower(isOwn: true)));
        var other = keep.AddChild(Showing("Other Tower", KeepTower(isOwn: false)));
        keep.Add(new HexTowerBehaviour { Towers = [own, other] });
        return keep;
    }

    private static QUENHexMapDecorator Decorator()
    {
        // One item for each variant of the biome. The mesh is looked up only when a template is
        // called, and each function holds its own variant number.
        List<QUENHexMapDecorator.HexMapDecorItem> Biome(HexBiome biome) =>
            [
                .. Enumerable
                    .Range(0, VariantsPerBiome)
                    .Select(variant => new QUENHexMapDecorator.HexMapDecorItem(
                        () => Showing(biome.ToString(), Decor(biome, variant)),
                        maxDistance: 5.5f
                    )),
            ];

        return new QUENHexMapDecorator
        {
            DesertHexTemplates = Biome(HexBiome.Desert),
            FertileHexTemplates = Biome(HexBiome.Fertile),
            DryHexTemplates = Biome(HexBiome.Dry),
            MountainHexTemplates = Biome(HexBiome.Mountain),
            SnowHexTemplates = Biome(HexBiome.Snow),
            PointsOfInterestTemplates =
            [
                .. Enum.GetValues<Landmark>()
                    .Select(landmark => new QUENHexMapDecorator.HexMapDecorItem(
                        Landmark(landmark),
                        randomRotation: false
                    )),
            ],
        };
    }

    private static Node Sea(Node grid)
    {
        // A copy, so that the sea has a material apart from the one the chunks' water uses.
        var water = HexLooks.Water.Copy();
        // The type is written out in full because a bare Mesh in an expression would mean the
        // method above. The quad is turned to lie flat and scaled to 4000 units a side.
        var sea = grid.AddMesh(
            "Water2",
            Thranvale.Engine.Rendering.Mesh.Quad,
            new Vector3(0f, SeaHeight, 0f),
            water
        ).Node;
        (sea.LocalEuler, sea.LocalScale) = (new Vector3(90f, 0f, 0f), new Vector3(SeaSize));
        sea.Get<MeshRenderer>()!.CastsShadows = false;
        // Hidden until HexSea has seen water on the map.
        sea.SetActive(false);
        return sea;
    }
}

/// <summary>
/// Shows the sea only on a map that has water, so that a blank map is not drowned. It looks from the wet cell it found
/// last, which is where it finds one again in all but the frame that dried it. It acts only when the map gains or
/// loses its water, so that a sea which something else has hidden stays hidden.
/// </summary>
public sealed class HexSea : Component
{
    private int lastWet;
    /// <summary>
    /// Null until the first check. Null differs from both true and false, so the first frame always
    /// sets the sea's state.
    /// </summary>
    private bool? hadWater;

    public HexGrid Grid { get; set; } = null!;
    public Node Sea { get; set; } = null!;

    protected override void OnLateFrame()
    {
        // With no cells the loop does not run, so the remainder below never divides by zero and
        // the map counts as dry.
        var count = Grid.CellCount;
        var hasWater = false;
        for (var k = 0; k < count && !hasWater; k++)
        {
            // Starts at the last wet cell and goes round: with 300 cells and 250 as the last, it
            // takes 250 to 299 and then 0 to 249. The remainder also keeps the index in range when
            // the map has become smaller. A dry map is gone through in full each frame.
            var i = (lastWet + k) % count;
            if (Grid.GetCell(i).IsUnderwater)
                (hasWater, lastWet) = (true, i);
        }
        if (hadWater != hasWater)
            Sea.SetActive((hadWater = hasWater).Value);
    }
}
