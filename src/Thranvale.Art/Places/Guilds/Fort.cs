/*
 * Builds a walled fort on a Landscape, and separately two sets of props that dress it for peace or
 * for a siege. Build must come first, because it returns the ground-height function that Peace and
 * Siege need to set their props down. Those two touch no scene: each returns a detached root node
 * for the caller to add, so either set can be shown or removed without rebuilding the land. Most
 * of the models are drawn in local space, with the ground at height 0, by the small private
 * methods that take a MeshBuilder.
 */
using Thranvale.Art.Effects;
using Thranvale.Art.Modelling;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Shared.Catalog;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places;

/// <summary>
/// A guild's fort: a walled courtyard before a keep in the north, a gatehouse in the south wall and a road that winds
/// south from it into wooded hills. Defenders march from the keep's steps through the gate and down the road, and the
/// attackers come up it.
/// </summary>
public static class Fort
{
    public const float CourtyardRadius = 13;
    public static readonly Vector2 Keep = new(0, 21);
    /// <summary>
    /// Tied to the wall ring: the gate towers stand 14 degrees either side of due south at radius
    /// 17, which puts them at y = -17 * cos(14), about -16.5. Changing WallRadius or GateHalfAngle
    /// means working this out again, or the arch leaves the line between its towers.
    /// </summary>
    public static readonly Vector2 Gate = new(0, -16.5f);

    /// <summary>Where the defenders make each stand, from the keep to the road, and the way that they face there.</summary>
    public static readonly (Vector2 At, float Yaw)[] Stands =
    [
        (new(0, 5), 180),
        (new(0, -14), 180),
        (new(-3, -33), 195),
    ];

    private const float WallRadius = 17;
    private const float GateHalfAngle = 14;
    private const float RoadWidth = 5;
    /// <summary>
    /// Shared by the shaft, which is merged with the land, and the top, which is drawn apart. Both
    /// must use the same height to meet.
    /// </summary>
    private const float GateTowerHeight = 8;

    /// <summary>
    /// Static fields are set in the order they are written, so Gate has to stay above this line;
    /// otherwise the road would start from (0, 0). The third point is also the defenders' last
    /// stand, written out again in Stands.
    /// </summary>
    private static readonly Vector2[] Road = [Gate, new(0, -26), new(-3, -33), new(-6, -48), new(-2, -66)];
    private static readonly Color Roof = Hex(0x3E5E9C);
    private static readonly Color Cloth = Hex(0x2F5FA8);
    private static readonly Color Timber = Hex(0x6B4A2E);

    /// <summary>
    /// Worked out afresh on each read, so the methods that need it take it once into a local.
    /// </summary>
    public static Palette Palette =>
        Palette.Of(World.Forest) with
        {
            Stone = Hex(0xB8AE9C),
            Path = Hex(0xB99D72),
            Accent = Hex(0xF0B93F),
        };

    /// <summary>The ground and the walls, which both the fort and the battlefield share. Answers ground heights.</summary>
    /// <param name="gatehouse">
    /// The tops of the gate's two towers and the span between them, each drawn on its own so that a camera may see
    /// through it.
    /// </param>
    public static Func<Vector2, float> Build(Scene scene, out MeshRenderer[] gatehouse)
    {
        var palette = Palette;
        // The fixed seed gives each call the same number to grow from, so the hand-placed points
        // are always set against the same starting values.
        var land = new Landscape(palette, new Rect(-70, -80, 140, 130), seed: 23)
            .Clearing(Vector2.Zero, CourtyardRadius)
            .Path(RoadWidth, [Keep - new Vector2(0, 6), Vector2.Zero, .. Road])
            .KeepClear(new Rect(-22, -70, 44, 90));
        land.Place(Keep, 180, b => KeepHall(b, palette), blocks: new Vector2(13, 8));
        land.Place(Vector2.Zero, 0, b => Flagstones(b, palette));
        // Has to run before the land is built, since it still adds walls and towers to it.
        gatehouse = Walls(land, palette);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            land.Place(Keep + new Vector2(side * 5.5f, -6.2f), 0, b => Masonry.Brazier(b, palette), new Vector2(0.8f));
            land.Place(Gate + new Vector2(side * 3.2f, 2), 0, b => Masonry.Brazier(b, palette), new Vector2(0.8f));
        }
        foreach (var at in (ReadOnlySpan<Vector2>)[Keep + new Vector2(-5.5f, -5), Keep + new Vector2(5.5f, -5)])
            Fire(scene, at.AtHeight(land.HeightAt(at) + 1.5f));
        foreach (var at in (ReadOnlySpan<Vector2>)[Gate + new Vector2(-3.2f, 3.2f), Gate + new Vector2(3.2f, 3.2f)])
            Fire(scene, at.AtHeight(land.HeightAt(at) + 1.5f));
        land.Overgrow(treesFrom: 5).Build(scene);
        // The returned delegate holds on to the landscape, which therefore lives as long as the
        // caller keeps the function.
        return land.HeightAt;
    }

    /// <summary>What makes the courtyard a place to gather: stalls, a well, practice posts and the guild's banners.</summary>
    public static Node Peace(Func<Vector2, float> height)
    {
        var palette = Palette;
        var root = new Node("FortLife");
        Put(root, height, new Vector2(-8.5f, 4), 70, b => Stall(b, palette, Hex(0xB5472F)));
        Put(root, height, new Vector2(8.5f, 4), -70, b => Stall(b, palette, Hex(0x4C8A3A)));
        Put(root, height, new Vector2(-7, -6), 0, b => Well(b, palette));
        // Three posts in a slanting row, at (6, -6.5), (7.6, -5.6) and (9.2, -4.7), all within the
        // courtyard's radius of 13.
        for (var i = 0; i < 3; i++)
            Put(root, height, new Vector2(6 + i * 1.6f, -6.5f + i * 0.9f), -30, b => Dummy(b, palette));
        Put(root, height, new Vector2(-3, 9.5f), 10, b => Crates(b, palette));
        // At 3.5 from the middle the poles clear the road, which is 5 wide and so reaches only 2.5
        // to either side.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            Put(root, height, new Vector2(side * 3.5f, 14.2f), 180, b => Pole(b, palette));
        return root;
    }

    /// <summary>What a siege leaves: barricades, ladders against the wall, a burnt cart and fires.</summary>
    public static Node Siege(Func<Vector2, float> height)
    {
        var palette = Palette;
        var root = new Node("Siege");
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            Put(root, height, new Vector2(side * 6, -10), side * 20, b => Barricade(b, palette));
            Put(root, height, new Vector2(side * 6.5f, -24), side * -15, b => Barricade(b, palette));
            // This is about 17.9 from the middle, just outside the wall ring at 17.
            Put(root, height, new Vector2(side * 10.5f, -14.5f), side * 40 + 180, b => Ladder(b, palette));
        }
        Put(root, height, new Vector2(5.5f, -37), 30, b => Cart(b, palette));
        // The first point repeats the cart's position above, so that the cart is what burns; move
        // the two together.
        foreach (var at in (ReadOnlySpan<Vector2>)[new(5.5f, -37), new(-8, -8), new(9, 1)])
            root.AddChild(Smoulder(at.AtHeight(height(at) + 0.4f)));
        return root;
    }

    private static void Put(Node root, Func<Vector2, float> height, Vector2 at, float yaw, Action<MeshBuilder> model)
    {
        // The builder's number depends only on the place, so a prop gets the same one each time it
        // is made: (-8.5, 4) gives -235.5, cut to -235. The model is drawn at once, and the height
        // is read at a single point, so a wide prop does not follow a slope.
        var builder = new MeshBuilder((int)(at.X * 31 + at.Y * 7));
        model(builder);
        var prop = root.AddChild(Showing("Prop", builder.Build()));
        (prop.LocalPosition, prop.LocalRotation) = (at.AtHeight(height(at)), Rotations.Yaw(yaw));
    }

    /// <summary>
    /// The ring of walls and towers, merged with the land. Answers what of the gatehouse stands apart: the tops of its
    /// two towers, and the span between them.
    /// </summary>
    private static MeshRenderer[] Walls(Landscape land, Palette palette)
    {
        const float step = 12;
        // Angles run past 360 so that one loop can go from one side of the gate, round by the
        // north, to the other: 28 pieces from 200 to 524 degrees. A step of 12 degrees spans about
        // 3.55 at this radius, so walls 4 long overlap and leave no gaps.
        for (var degrees = 180 + GateHalfAngle + step / 2; degrees < 540 - GateHalfAngle; degrees += step)
        {
            var at = Masonry.OnRing(degrees, WallRadius);
            land.Place(at, degrees + 180, b => Masonry.Wall(b, palette, length: 4, height: 3.6f), new Vector2(4, 1.6f));
        }
        // Every fifth of the way round from the gate's own tower.
        for (var degrees = 180 + GateHalfAngle + 72; degrees < 540; degrees += 72)
            land.Place(
                Masonry.OnRing(degrees, WallRadius),
                degrees,
                b => Masonry.Tower(b, palette, 7, Roof),
                new Vector2(4)
            );
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            land.Place(GateTowerAt(side), 0, b => GateTower(b, palette), new Vector2(4));
        // The order is the western tower's top, the eastern one's, then the span. Callers that
        // index the array depend on it.
        return [TopApart(-1), TopApart(1), land.PlaceApart(Gate, 0, b => Arch(b, palette))];

        // Uses the same spot and turn as the shaft placed above, so the two halves line up.
        MeshRenderer TopApart(float side) =>
            land.PlaceApart(GateTowerAt(side), 0, b => Masonry.TowerTop(b, palette, GateTowerHeight, Roof));
    }

    /// <summary>
    /// The position is in the scene's terms and must already include the ground height.
    /// </summary>
    private static void Fire(Scene scene, Vector3 at) =>
        scene
            .Add(
                Emitters.Group(
                    "Fire",
                    Emitters.Stream(Emitters.Flame, Icons.Pigments.Fire, 14, (0.45f, 0.8f), 0.6f).Rising(0.2f, 1.3f)
                )
            )
            .Position = at;

    private static Node Smoulder(Vector3 at)
    {
        var node = Emitters.Group(
            "Smoulder",
            Emitters.Stream(Emitters.Flame, Icons.Pigments.Fire, 10, (0.5f, 0.9f), 0.7f).Rising(0.2f, 1.1f)
        );
        // Local, because the node becomes a child of the siege's root and should move with it.
        node.LocalPosition = at;
        return node;
    }

    /// <summary>A hall between two towers, its doors and steps toward z.</summary>
    private static void KeepHall(MeshBuilder b, Palette p)
    {
        // The parts stack by their centres: the hall's box ends at 6.4, where the roof begins. Its
        // front face is at z = 3, so the doors at 3.05 stand slightly proud of it. Placing the
        // hall with a turn of 180 degrees points that face south to the courtyard.
        b.Box(V(0, 3.2f), V(8, 6.4f, 6), p.Stone)
            .TaperedBox(V(0, 7.6f), V(8.4f, 2.4f, 6.4f), new Vector2(8.4f, 0.4f), Roof)
            .Box(V(0, 1.4f, 3.05f), V(2.2f, 2.8f, 0.2f), Timber.Darker(0.3f))
            .Box(V(0, 0.15f, 4), V(4, 0.3f, 2), p.Stone.Darker(0.1f))
            .Box(V(0, 0.4f, 3.6f), V(3.2f, 0.3f, 1.2f), p.Stone.Darker(0.05f));
        for (var x = -3; x <= 3; x += 2)
            b.Box(V(x, 6.7f, 3.05f), V(0.6f, 0.5f, 0.2f), p.Stone.Darker(0.2f));
        b.BothSides(() =>
        {
            using (b.At(V(5, 0)))
                Masonry.Tower(b, p, 10, Roof);
            using (b.At(V(2.2f, 5.6f, 3.1f)))
                Masonry.Banner(b, Cloth, p.Accent);
        });
    }

    /// <summary>
    /// Taking the side away from 180 puts side 1 at 166 degrees, which is east (+x), to agree with
    /// the other uses of side here.
    /// </summary>
    private static Vector2 GateTowerAt(float side) => Masonry.OnRing(180 - side * GateHalfAngle, WallRadius);

    /// <summary>A gate tower up to its corbels, with the guild's banner.</summary>
    private static void GateTower(MeshBuilder b, Palette p)
    {
        Masonry.TowerShaft(b, p, GateTowerHeight);
        // Gate towers are placed without a turn, so +z is north and the banner hangs on the
        // courtyard side.
        using (b.At(V(0, 6.2f, 1.9f)))
            Masonry.Banner(b, Cloth, p.Accent);
    }

    /// <summary>The span over the gate, between its towers.</summary>
    private static void Arch(MeshBuilder b, Palette p) =>
        b.Box(V(0, 6.2f), V(6.4f, 1.6f, 1.6f), p.Stone)
            .Box(V(0, 7.2f), V(6.8f, 0.4f, 1.8f), p.Stone.Darker(0.1f))
            .Box(V(0, 5.2f, 0.9f), V(5, 0.3f, 0.2f), Timber);

    private static void Flagstones(MeshBuilder b, Palette p)
    {
        b.Variation = 0.05f;
        for (var ring = 0; ring < 5; ring++)
        {
            // Five rings, each 2.1 deep with a gap of 0.07, run from 1.5 to 11.93. The middle is
            // left without stones, and the paving ends inside the courtyard's radius.
            var (inner, outer) = (1.5f + ring * 2.1f, 1.5f + (ring + 1) * 2.1f - 0.07f);
            var count = 10 + ring * 7;
            var color = ring % 2 == 0 ? p.Stone.Darker(0.04f) : Color.Lerp(p.Stone, p.Path, 0.55f);
            // The joint is a fixed angle here, 0.7 degrees between neighbours, so it widens
            // outward: about 0.04 at the first ring's edge and 0.15 at the last.
            var half = 180f / count - 0.35f;
            Masonry.FlagstoneRing(b, color, count, inner, outer, half);
        }
    }

    private static void Stall(MeshBuilder b, Palette p, Color awning)
    {
        b.Box(V(0, 0.5f), V(2.6f, 1, 1.2f), Timber)
            .Box(V(0, 1.05f), V(2.7f, 0.1f, 1.3f), Timber.Darker(0.2f))
            .TaperedBox(V(0, 2.6f), V(3, 0.6f, 1.8f), new Vector2(3, 0.2f), awning);
        // Each post is 2.6 high and ends inside the awning, which spans 2.3 to 2.9, so no gap
        // shows between them.
        b.BothSides(() => b.Box(V(1.3f, 1.3f, -0.55f), V(0.12f, 2.6f, 0.12f), Timber));
        for (var i = -1; i <= 1; i++)
            b.Gem(V(i * 0.8f, 1.25f), 0.22f, i == 0 ? Hex(0xE2564F) : Hex(0xF2D35A), 0.4f);
    }

    /// <summary>
    /// The lathe's profile climbs the outside, crosses the rim at 0.9 and drops down the inside to
    /// 0.2, which makes a hollow wall 0.25 thick.
    /// </summary>
    private static void Well(MeshBuilder b, Palette p) =>
        b.Lathe([(1.1f, 0), (1.1f, 0.9f), (0.85f, 0.9f), (0.85f, 0.2f)], p.Stone.Darker(0.1f), 10)
            .Box(V(0.95f, 1.3f), V(0.15f, 2.6f, 0.15f), Timber)
            .Box(V(-0.95f, 1.3f), V(0.15f, 2.6f, 0.15f), Timber)
            .TaperedBox(V(0, 2.8f), V(2.4f, 0.6f, 1.6f), new Vector2(2.4f, 0.1f), Roof)
            .Box(V(0, 0.6f), V(1.6f, 0.05f, 1.6f), p.Water);

    private static void Dummy(MeshBuilder b, Palette p) =>
        b.Box(V(0, 0.9f), V(0.14f, 1.8f, 0.14f), Timber)
            .Box(V(0, 1.4f), V(1.1f, 0.12f, 0.12f), Timber)
            .Lathe([(0.01f, 1.05f), (0.32f, 1.2f), (0.3f, 1.7f), (0.01f, 1.8f)], Hex(0xD9C08A), 6)
            .Gem(V(0, 1.95f), 0.2f, Hex(0xD9C08A), 0.3f);

    /// <summary>
    /// The third crate's underside is at 0.9, exactly the top of the first, which carries it.
    /// Resizing the first means lifting the third.
    /// </summary>
    private static void Crates(MeshBuilder b, Palette p) =>
        b.BevelledBox(V(0, 0.45f), V(0.9f, 0.9f, 0.9f), 0.05f, Timber.Lighter(0.15f))
            .BevelledBox(V(1, 0.4f, 0.2f), V(0.8f, 0.8f, 0.8f), 0.05f, Timber)
            .BevelledBox(V(0.4f, 1.25f, 0.1f), V(0.7f, 0.7f, 0.7f), 0.05f, Timber.Lighter(0.1f))
            .Prism(V(-1.1f, 0), V(-1.1f, 1.1f), 0.42f, 0.36f, Timber.Darker(0.1f), 8);

    private static void Pole(MeshBuilder b, Palette p)
    {
        b.Prism(V(0, 0), V(0, 5), 0.1f, 0.08f, Timber, 6);
        using (b.At(V(0, 4.8f, 0.1f), scale: 1.2f))
            Masonry.Banner(b, Cloth, p.Accent);
    }

    private static void Barricade(MeshBuilder b, Palette p)
    {
        for (var i = -2; i <= 2; i++)
        {
            // In C# the remainder keeps its sign, so i % 2 is 0, -1, 0, 1, 0 and the stakes lean
            // by 25, 15, 25, 35 and 25 degrees. They turn about a point 0.6 up, close to the beam
            // that joins them, so they still meet it at any lean.
            using (b.At(V(i * 0.7f, 0.6f), pitch: 25 + (i % 2) * 10))
                b.Prism(V(0, -0.6f), V(0, 1.1f), 0.12f, 0.02f, Timber, 5);
        }
        b.Box(V(0, 0.5f, -0.2f), V(3.4f, 0.16f, 0.16f), Timber.Darker(0.2f));
    }

    private static void Ladder(MeshBuilder b, Palette p)
    {
        // The turn is about the foot, so rails and rungs lean as one and the foot stays on the
        // ground.
        using (b.At(V(0, 0), pitch: -18))
        {
            b.BothSides(() => b.Box(V(0.4f, 2.2f), V(0.1f, 4.4f, 0.1f), Timber));
            // The eight rungs run from 0.4 to 4.04, within the rails' length of 4.4.
            for (var rung = 0; rung < 8; rung++)
                b.Box(V(0, 0.4f + rung * 0.52f), V(0.8f, 0.07f, 0.07f), Timber.Lighter(0.1f));
        }
    }

    private static void Cart(MeshBuilder b, Palette p)
    {
        var charred = Timber.Darker(0.55f);
        b.Box(V(0, 0.8f), V(1.8f, 0.3f, 3), charred).Box(V(0.85f, 1.2f), V(0.1f, 0.6f, 3), charred);
        b.BothSides(() =>
        {
            // A lathe turns about the upright axis, so the roll of 90 degrees lays that axis along
            // x to make a wheel. With radius 0.5 and its middle at 0.55, the wheel all but touches
            // the ground.
            using (b.At(V(1, 0.55f, 0.8f), roll: 90))
                b.Lathe([(0.5f, -0.06f), (0.5f, 0.06f)], charred, 10);
        });
        b.Rock(V(-1.6f, 0.1f, 1), V(0.5f, 0.3f, 0.4f), p.Rock, 0.2f, 5);
    }
}
