using Thranvale.Art.Modelling;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places;

/// <summary>What was built. Each stands on the builder's origin with its front toward z.</summary>
public static class Masonry
{
    private static readonly Color Timber = Hex(0x5E3F28);
    private static readonly Color Plaster = Hex(0xEADBB8);
    private static readonly Color Lamplight = Hex(0xFFD27A);

    /// <summary>
    /// One ring of flagstones round the origin, lying just above the ground: stones a half-angle wide either side of
    /// their middle, so that a smaller half-angle than a stone's share of the ring leaves a joint between each.
    /// </summary>
    public static void FlagstoneRing(MeshBuilder b, Color color, int count, float inner, float outer, float half) =>
        b.Around(count, _ =>
            b.Face(color, Flag(-half, inner), Flag(-half, outer), Flag(half, outer), Flag(half, inner))
        );

    /// <summary>The ground point at a radius from the origin, turned clockwise from north.</summary>
    public static Vector2 OnRing(float degreesFromNorth, float radius) =>
        Rotations.Yaw(degreesFromNorth).Rotate(Vector3.UnitZ * radius).XZ();

    private static Vector3 Flag(float degreesFromNorth, float radius) =>
        OnRing(degreesFromNorth, radius).AtHeight(0.03f);

    public static void Pillar(MeshBuilder b, Palette p, float height, bool isBroken)
    {
        b.BevelledBox(V(0, 0.1f), V(1.2f, 0.7f, 1.2f), 0.08f, p.Stone.Darker(0.12f))
            .Prism(V(0, 0.4f), V(0, height), 0.46f, 0.4f, p.Stone, 8);
        if (isBroken)
            b.Rock(V(0, height), V(0.4f, 0.25f, 0.4f), p.Stone, 0.25f, 5);
        else
            b.BevelledBox(V(0, height + 0.15f), V(1.15f, 0.35f, 1.15f), 0.07f, p.Stone);
    }

    /// <summary>What is left of a hall.</summary>
    public static void Ruin(MeshBuilder b, Palette p)
    {
        foreach (
            var (x, z, height) in (ReadOnlySpan<(float, float, float)>)
                [(-1.6f, 0, 3.6f), (1.6f, 0, 3.6f), (4.2f, 0.4f, 1.7f), (-4, 1.2f, 1)]
        )
        {
            using (b.At(V(x, 0, z)))
                Pillar(b, p, height, isBroken: height < 3);
        }
        b.BevelledBox(V(-0.2f, 4.2f), V(4.8f, 0.6f, 1), 0.1f, p.Stone)
            .Prism(V(2.6f, 0.3f, 1.6f), V(4.4f, 0.3f, 2.6f), 0.42f, 0.42f, p.Stone, 8);
    }

    /// <summary>Along x, with battlements.</summary>
    public static void Wall(MeshBuilder b, Palette p, float length, float height)
    {
        b.TaperedBox(
                V(0, height / 2 - 0.5f),
                V(length, height + 1, 1.1f),
                new Vector2(length, 0.85f),
                p.Stone.Darker(0.08f)
            )
            .Box(V(0, height - 0.2f), V(length, 0.2f, 1.05f), p.Stone);
        var merlons = Math.Max((int)(length / 1.3f), 1);
        for (var i = 0; i < merlons; i++)
        {
            var x = ((i + 0.5f) / merlons - 0.5f) * length;
            b.Box(V(x, height + 0.2f), V(0.75f, 0.55f, 0.85f), p.Stone)
                .Box(V(x, b.Random.Range(0.3f, height - 0.6f)), V(0.7f, 0.32f, 1.14f), p.Stone.Darker(0.2f));
        }
    }

    public static void Tower(MeshBuilder b, Palette p, float height, Color roof)
    {
        b.Loft(Stonework(height), p.Stone);
        Spire(b, p, height, roof);
        Windows(b, height);
    }

    /// <summary>A tower up to its corbels, for one whose top is built apart with <see cref="TowerTop"/>.</summary>
    public static void TowerShaft(MeshBuilder b, Palette p, float height)
    {
        b.Loft(Stonework(height)[..2], p.Stone);
        Windows(b, height);
    }

    /// <summary>The corbels, the parapet and the roof of a tower, over a <see cref="TowerShaft"/> of that height.</summary>
    public static void TowerTop(MeshBuilder b, Palette p, float height, Color roof)
    {
        b.Loft(Stonework(height)[1..], p.Stone);
        Spire(b, p, height, roof);
    }

    private static Ring[] Stonework(float height) =>
        [R(-1, 1.9f), R(height - 1, 1.5f), R(height - 0.6f, 1.9f), R(height + 0.3f, 1.9f)];

    private static void Spire(MeshBuilder b, Palette p, float height, Color roof) =>
        b.Loft([R(height + 0.3f, 2.25f), R(height + 1.6f, 1), R(height + 3.6f, 0)], roof)
            .Prism(V(0, height + 3.4f), V(0, height + 4.9f), 0.05f, 0.04f, Timber, 4)
            .Sheet(p.Accent, V(0, height + 4.9f), V(1.3f, height + 4.55f), V(0, height + 4.2f));

    private static void Windows(MeshBuilder b, float height) =>
        b.Around(4, _ => b.Box(V(0, height - 2, 1.42f), V(0.4f, 0.9f, 0.2f), Timber.Darker(0.5f)));

    /// <summary>Half-timbered, on a stone footing.</summary>
    /// <param name="roofless">Leaves the roof out, for one that is built apart with <see cref="Roof"/>.</param>
    public static void House(MeshBuilder b, Palette p, Vector3 size, Color roof, bool roofless = false)
    {
        var (x, y, z) = (size.X / 2, size.Y, size.Z / 2);
        b.Box(V(0, 0), V(size.X + 0.2f, 1.4f, size.Z + 0.2f), p.Stone.Darker(0.15f))
            .Box(V(0, y / 2), size, Plaster)
            .TaperedBox(V(0, y + x / 2), V(size.X, x, size.Z), new Vector2(0, size.Z), Plaster)
            .Box(V(0, y), V(size.X + 0.1f, 0.2f, size.Z + 0.1f), Timber)
            .Box(V(0, 1, z), V(1, 2, 0.3f), Timber)
            .Box(V(x / 2, y + x * 0.8f, -z / 2), V(0.6f, 1.8f, 0.6f), p.Stone)
            .BothSides(() =>
            {
                b.Box(V(x, y / 2, z), V(0.25f, y, 0.25f), Timber).Box(V(x, y / 2, -z), V(0.25f, y, 0.25f), Timber);
                using (b.Glowing(0.6f))
                    b.Box(V(x * 0.6f, y * 0.6f, z), V(0.6f, 0.7f, 0.12f), Lamplight)
                        .Box(V(x, y * 0.6f), V(0.12f, 0.7f, 0.9f), Lamplight);
            });
        if (!roofless)
            Roof(b, size, slab => b.Box(default, slab, roof));
    }

    /// <summary>
    /// The two slabs of a house's roof: <paramref name="slab"/> draws each about the builder's origin, with the size
    /// given, x running down the slope.
    /// </summary>
    public static void Roof(MeshBuilder b, Vector3 size, Action<Vector3> slab)
    {
        var (x, y) = (size.X / 2, size.Y);
        b.BothSides(() =>
        {
            using (b.At(V(x * 0.58f, y + x * 0.48f), roll: -45))
                slab(V(x * 1.75f, 0.22f, size.Z + 0.8f));
        });
    }

    /// <summary>Hangs from its origin.</summary>
    public static void Banner(MeshBuilder b, Color cloth, Color device)
    {
        b.Extrude([(-0.5f, 0), (0.5f, 0), (0.5f, -1.6f), (0, -2), (-0.5f, -1.6f)], 0.05f, cloth)
            .Extrude([(0, -0.45f), (0.26f, -0.85f), (0, -1.25f), (-0.26f, -0.85f)], 0.08f, device)
            .Prism(V(-0.65f, 0), V(0.65f, 0), 0.06f, 0.06f, Timber, 4);
    }

    /// <summary>A bowl of embers at the height of 1.3.</summary>
    public static void Brazier(MeshBuilder b, Palette p) =>
        b.Lathe([(0.42f, -0.1f), (0.2f, 0.35f), (0.18f, 0.9f), (0.5f, 1.3f)], p.Rock.Darker(0.3f), 6)
            .Gem(V(0, 1.3f), 0.36f, Hex(0xFF8426), 0.5f);
}
