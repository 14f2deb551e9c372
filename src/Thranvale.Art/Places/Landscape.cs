using Thranvale.Art.Modelling;
using Thranvale.Engine.Navigation;
using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.Timing;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places;

/// <summary>
/// A stretch of country. First say where its paths, clearings and ponds are; then place and scatter what stands on it;
/// then build it. The ground is level along the ways and rises into hills away from them, which hides the world's edge.
/// </summary>
public sealed class Landscape(Palette palette, Rect area, int seed)
{
    private const float WaterLevel = -0.45f;
    private const float CellSize = 1.6f;
    private const float WalkableMargin = 6;
    private const float GroundPatchSize = 24;

    private readonly List<(Vector2 From, Vector2 To, float Radius)> ways = [];
    private readonly List<(Vector2 Center, float Radius)> ponds = [];
    private readonly List<Footprint> obstacles = [];
    private readonly List<Rect> sightlines = [];
    private readonly List<Node> apart = [];
    private readonly Node root = new("Landscape");
    private readonly RandomSource chance = new(seed);

    public Landscape Path(float width, params Vector2[] points)
    {
        ways.AddRange(points.Zip(points.Skip(1), (from, to) => (from, to, width / 2)));
        return this;
    }

    public Landscape Clearing(Vector2 center, float radius) => Path(2 * radius, center, center);

    public Landscape Pond(Vector2 center, float radius)
    {
        ponds.Add((center, radius));
        return this;
    }

    /// <summary>Keeps trees and boulders off ground that a camera looks across.</summary>
    public Landscape KeepClear(Rect ground)
    {
        sightlines.Add(ground);
        return this;
    }

    public float HeightAt(Vector2 place)
    {
        var away = DistanceToWays(place);
        var height =
            Noise.At(place / 7, seed) * 0.35f * Maths.SmoothStep(0, 5, away)
            + (1.4f + Noise.At(place / 15, seed + 1)) * 5 * Maths.SmoothStep(7, 38, away);
        foreach (var (center, radius) in ponds)
            height = float.Lerp(
                -1.3f,
                height,
                Maths.SmoothStep(radius * 0.5f, radius * 1.5f, Vector2.Distance(place, center))
            );
        return height;
    }

    /// <param name="blocks">The size of the ground that it takes from walkers, and from what is scattered later.</param>
    public Landscape Place(Vector2 at, float yaw, Action<MeshBuilder> model, Vector2 blocks = default)
    {
        var builder = new MeshBuilder(chance.Range(0, int.MaxValue));
        model(builder);
        return Put(builder.Build(), at, yaw, 1, blocks);
    }

    /// <summary>The same, left out of the merged scenery, so that its renderer may be faded or hidden on its own.</summary>
    public MeshRenderer PlaceApart(Vector2 at, float yaw, Action<MeshBuilder> model)
    {
        var builder = new MeshBuilder(chance.Range(0, int.MaxValue));
        model(builder);
        var prop = Showing("Prop", builder.Build());
        (prop.LocalPosition, prop.LocalRotation) = (at.AtHeight(HeightAt(at)), Rotations.Yaw(yaw));
        apart.Add(prop);
        return prop.Require<MeshRenderer>();
    }

    /// <summary>Strews copies of a few variants between two distances from the ways.</summary>
    public Landscape Scatter(
        Action<MeshBuilder, Palette> model,
        int count,
        float nearest,
        float farthest,
        float blocks = 0,
        float scale = 1
    )
    {
        const int variants = 6;
        var meshes = Enumerable.Range(1, variants).Select(variant => Make(model, variant)).ToArray();
        for (var tries = count * 30; count > 0 && tries > 0; tries--)
        {
            var at = area.Min + area.Size * new Vector2(chance.Value(), chance.Value());
            if (blocks > 0 && sightlines.Exists(ground => ground.Contains(at)))
                continue;

            var away = DistanceToWays(at);
            if (
                away < nearest
                || away > farthest
                || HeightAt(at) < WaterLevel + 0.1f
                || obstacles.Exists(taken => IsCrowding(taken, at, blocks))
            )
                continue;

            Put(
                chance.Pick(meshes),
                at,
                chance.Range(0f, 360),
                scale * chance.Range(0.75f, 1.25f),
                new Vector2(blocks)
            );
            count--;
        }
        return this;
    }

    /// <summary>Trees, boulders, bushes and grass, as thick as suits open country.</summary>
    public Landscape Overgrow(float treesFrom = 4) =>
        Scatter(Plants.Tree, 130, treesFrom, 30, blocks: 1)
            .Scatter(Plants.Boulder, 40, 1.5f, 24, blocks: 1.2f)
            .Scatter(Plants.Bush, 60, 1, 16)
            .Scatter(Plants.Tuft, 240, 0.2f, 10);

    /// <summary>The ground on the terrain layer with its collider and walkable surface, the water, and the scenery.</summary>
    /// <param name="lit">False where one scene holds several places, and lights the one in use itself.</param>
    public Node Build(Scene scene, bool lit = true)
    {
        if (lit)
            palette.Illuminate(scene);
        scene.Add(root);
        return Raise();
    }

    /// <summary>The same, under a node of a scene that has its own sky and sun.</summary>
    public Node Build(Node parent)
    {
        parent.AddChild(root);
        return Raise();
    }

    private Node Raise()
    {
        var mesh = new MeshBuilder(seed) { Variation = 0.02f }
            .Ground(area, CellSize, HeightAt, ColorAt)
            .Build();
        foreach (var (center, radius) in ponds)
            root.AddChild(Showing("Water", Water(radius * 1.5f))).LocalPosition = center.AtHeight(WaterLevel);
        Scenery.Merge(root);
        apart.ForEach(prop => root.AddChild(prop));

        // In patches, as a camera sees only some of the ground.
        var ground = root.AddChild(new Node("Ground") { Layer = Layers.Terrain });
        foreach (var patch in Scenery.Split(mesh, GroundPatchSize))
        {
            var shown = ground.AddChild(Showing("Patch", patch));
            (shown.Layer, shown.Require<MeshRenderer>().CastsShadows) = (Layers.Terrain, false);
        }
        ground.Add<MeshCollider>().SetTriangles([.. mesh.Positions], [.. mesh.Indices]);

        var grid = new NavGrid(area, place =>
            DistanceToWays(place) < WalkableMargin && HeightAt(place) is var height and > WaterLevel ? height : null
        );
        obstacles.ForEach(grid.Block);
        ground.Add(new NavSurface { Grid = grid });
        return root;
    }

    private static bool IsCrowding(Footprint taken, Vector2 at, float room) =>
        taken.Area.Inflate(room).Contains(at) && taken.Widened(room).Covers(at);

    private Mesh Make(Action<MeshBuilder, Palette> model, int variant)
    {
        var builder = new MeshBuilder(seed + variant);
        model(builder, palette);
        return builder.Build();
    }

    private Landscape Put(Mesh mesh, Vector2 at, float yaw, float scale, Vector2 blocks)
    {
        var prop = root.AddChild(Showing("Prop", mesh));
        (prop.LocalPosition, prop.LocalRotation, prop.LocalScale) = (
            at.AtHeight(HeightAt(at)),
            Rotations.Yaw(yaw),
            new Vector3(scale)
        );
        if (blocks != default)
            obstacles.Add(Footprint.Box(at, blocks * scale, yaw));
        return this;
    }

    private Mesh Water(float radius)
    {
        var builder = new MeshBuilder(seed);
        using (builder.Glowing(palette.WaterGlows ? 0.9f : 0.25f))
            builder.Ground(
                new Rect(-radius, -radius, 2 * radius, 2 * radius),
                CellSize,
                _ => 0,
                (_, _) => palette.Water
            );
        return builder.Build();
    }

    /// <summary>From the edge of the nearest path or clearing; negative on one.</summary>
    private float DistanceToWays(Vector2 place)
    {
        var nearest = float.MaxValue;
        foreach (var (from, to, radius) in ways)
        {
            var along = Maths.InverseLerp(0, (to - from).LengthSquared(), Vector2.Dot(place - from, to - from));
            nearest = MathF.Min(nearest, Vector2.Distance(place, Vector2.Lerp(from, to, along)) - radius);
        }
        return nearest;
    }

    private Color ColorAt(Vector3 point, Vector3 normal)
    {
        var patchy = Color.Lerp(palette.Ground, palette.Leaves, 0.16f + 0.16f * Noise.At(point.XZ() / 5, seed + 2));
        var trodden = MathF.Max(
            1 - Maths.SmoothStep(-0.7f, 0.7f, DistanceToWays(point.XZ())),
            Maths.SmoothStep(-0.25f, WaterLevel, point.Y)
        );
        return Color.Lerp(
            Color.Lerp(patchy, palette.Path, trodden),
            palette.Rock,
            Maths.SmoothStep(0.82f, 0.68f, MathF.Abs(normal.Y))
        );
    }
}
