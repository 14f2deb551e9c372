/*
 * Models the map's landmarks as single meshes, from castles and towns to a market. PointOfInterest
 * picks a builder by landmark and keeps the mesh under that key; the builders add shapes to the
 * MeshBuilder they are given. Each using of b.At opens a local frame that ends with its block, and
 * nested frames add up, so a shape's place depends on the blocks around it. A keep is split in
 * two: its base comes from PointOfInterest and its tower from KeepTower, so the tower can change
 * sides by itself.
 */
using Thranvale.Art.Modelling;
using Thranvale.Engine.Rendering;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places;

/// <summary>The landmarks of the guild war's points of interest, each about a cell's core wide.</summary>
public static partial class HexProps
{
    /// <summary>
    /// A member added here without a case in PointOfInterest is drawn as a market, through the
    /// default branch.
    /// </summary>
    public enum Landmark
    {
        OwnBase,
        OtherBase,
        Town,
        Mine,
        Blacksmith,
        Keep,
        Shrine,
        Market,
    }

    private static readonly Color Stone = Hex(0xBDB3A2);
    private static readonly Color Ember = Hex(0xFF8A2E);

    public static Mesh PointOfInterest(Landmark landmark) => KeptMesh(landmark, b =>
        {
            var p = PaletteOf(HexBiome.Fertile);
            switch (landmark)
            {
                // Both bases share one model and differ in the side's colour alone.
                case Landmark.OwnBase or Landmark.OtherBase:
                    Castle(b, p, landmark == Landmark.OwnBase ? OwnColor : OtherColor);
                    break;
                case Landmark.Town:
                    Town(b, p);
                    break;
                case Landmark.Mine:
                    Mine(b, p);
                    break;
                case Landmark.Blacksmith:
                    Smithy(b, p);
                    break;
                // Just the low mound, 0.5 high at its middle, on which KeepTower's mesh is to
                // stand.
                case Landmark.Keep:
                    b.Lathe([(4.2f, -0.5f), (4, 0.4f), (0, 0.5f)], Stone.Darker(0.2f), 8);
                    break;
                case Landmark.Shrine:
                    Shrine(b, p);
                    break;
                default:
                    Market(b);
                    break;
            }
        });

    /// <summary>A keep's tower in the colours of a side; the map shows the one of whoever holds the land.</summary>
    public static Mesh KeepTower(bool isOwn) => KeptMesh(("keep", isOwn), b =>
        {
            var colour = isOwn ? OwnColor : OtherColor;
            // The kept palette is shared, so with makes a changed copy for the tower and leaves
            // the original alone.
            using (b.At(default, scale: 0.9f))
                Masonry.Tower(
                    b,
                    PaletteOf(HexBiome.Fertile) with
                    {
                        Stone = Stone,
                        Accent = colour,
                    },
                    7,
                    colour.Darker(0.2f)
                );
            // Outside the 0.9 frame, so the banner's place and size are in full units; a change to
            // the tower's scale means moving it too.
            using (b.At(V(0, 4, 1.75f)))
                Masonry.Banner(b, colour, Hex(0xF0B93F));
        });

    private static void Castle(MeshBuilder b, Palette p, Color side)
    {
        var stone = p with { Stone = Stone, Accent = side };
        b.Lathe([(6.2f, -0.6f), (6, 0.3f), (0, 0.4f)], Stone.Darker(0.25f), 8);
        // Each quarter turn adds one wall and one corner tower. The wall's 7.2 is twice the 3.6
        // offset, the distance between neighbouring corners, so change these numbers together.
        for (var i = 0; i < 4; i++)
        {
            using (b.At(V(0, 0.3f, 0), yaw: 90 * i))
            {
                using (b.At(V(0, 0, 3.6f)))
                    Masonry.Wall(b, stone, 7.2f, 3.2f);
                using (b.At(V(3.6f, 0, 3.6f), scale: 0.55f))
                    Masonry.Tower(b, stone, 5.5f, side.Darker(0.15f));
            }
        }
        using (b.At(V(0, 0.3f, 0), scale: 0.75f))
            Masonry.Tower(b, stone, 9, side);
        using (b.At(V(0, 6.5f, 2.1f)))
            Masonry.Banner(b, side, Hex(0xF0B93F));
    }

    private static void Town(MeshBuilder b, Palette p)
    {
        (float X, float Z, float Yaw, float Scale)[] houses =
        [
            (-2.6f, 1.8f, 10, 0.85f),
            (2.4f, 2.2f, -20, 0.75f),
            (0.2f, -2.4f, 185, 0.8f),
            (-3, -2, 100, 0.6f),
            (3.2f, -1.6f, 250, 0.65f),
        ];
        // The disc rises from 0.15 at its rim to 0.2 in the middle, and the houses start at 0.1,
        // so their feet are sunk in it and show no gap.
        b.Lathe([(5.6f, -0.5f), (5.4f, 0.15f), (0, 0.2f)], p.Path, 8);
        foreach (var (x, z, yaw, scale) in houses)
        {
            // The roof's shade is drawn from the builder's random source, so reordering the houses
            // changes which roof gets which shade.
            using (b.At(V(x, 0.1f, z), yaw: yaw, scale: scale))
                Masonry.House(b, p, V(3, 2.6f, 3.6f), Roof.Lighter(b.Random.Range(0, 0.2f)));
        }
        using (b.At(V(0, 0.2f, 0.2f)))
            Masonry.Brazier(b, p);
    }

    private static void Mine(MeshBuilder b, Palette p)
    {
        // The dark box is the mouth, its face at z = -1.6. The timber posts are centred on that
        // plane and so stand out in front of it; BothSides mirrors the one at x = 1.45 to -1.45,
        // and the 3.3 beam spans both.
        b.Rock(V(0, 1.8f, 1.5f), V(4.8f, 3.4f, 3.2f), p.Rock, 0.25f, 7)
            .Rock(V(-3.2f, 0.8f, -0.4f), V(1.8f, 1.5f, 1.6f), p.Rock.Darker(0.1f), 0.3f, 5)
            .Box(V(0, 1.2f, -1.3f), V(2.6f, 2.6f, 0.6f), Hex(0x231C18))
            .BothSides(() => b.Box(V(1.45f, 1.3f, -1.6f), V(0.35f, 2.8f, 0.35f), Timber))
            .Box(V(0, 2.75f, -1.6f), V(3.3f, 0.35f, 0.4f), Timber)
            .Box(V(0, 0.05f, -3.4f), V(1.4f, 0.1f, 3.6f), Timber.Darker(0.3f));
        // The cart stands on the track, which runs from z = -1.6 to -5.2.
        using (b.At(V(0, 0.5f, -4)))
        {
            b.TaperedBox(default, V(1.4f, 0.9f, 1.8f), new Vector2(1.7f, 2.1f), Hex(0x7A5A3A))
                .Gem(V(0.2f, 0.6f, 0.1f), 0.35f, Hex(0xF0C94A), 1.4f)
                .Gem(V(-0.3f, 0.55f, -0.4f), 0.3f, Hex(0x6FD3FF), 1.4f);
        }
    }

    private static void Smithy(MeshBuilder b, Palette p)
    {
        b.Box(V(0, 0.05f), V(8, 0.1f, 7), p.Path);
        using (b.At(V(-1.2f, 0, 1), scale: 0.85f))
            Masonry.House(b, p, V(3.6f, 2.8f, 4), Hex(0x5B5F6B));
        b.Box(V(1.2f, 3.4f, 0.2f), V(0.9f, 3.2f, 0.9f), Stone.Darker(0.2f));
        // The chimney ends at 3.4 + 1.6 = 5, and the ember spans 4.99 to 5.11, so it shows just
        // above the top. The glow ends with this block.
        using (b.Glowing(0.9f))
            b.Box(V(1.2f, 5.05f, 0.2f), V(0.6f, 0.12f, 0.6f), Ember);
        using (b.At(V(2.3f, 0, -2.4f)))
        {
            b.TaperedBox(V(0, 0.45f), V(0.6f, 0.9f, 0.5f), new Vector2(0.4f, 0.3f), Hex(0x3B3D44))
                .Box(V(0, 1), V(1.5f, 0.35f, 0.6f), Hex(0x4A4D55));
        }
        using (b.At(V(-2.6f, 0, -2.6f)))
            Masonry.Brazier(b, p);
    }

    private static void Shrine(MeshBuilder b, Palette p)
    {
        b.Lathe([(4.6f, -0.4f), (4.4f, 0.25f), (3.2f, 0.4f), (0, 0.45f)], Stone, 8);
        // Six columns, 60 degrees apart. They start at 0.3, a little under the floor, which is
        // 0.35 high at their distance of 3.6.
        b.Around(6, _ => b.Prism(V(0, 0.3f, 3.6f), V(0, 3.6f, 3.6f), 0.45f, 0.32f, Stone.Lighter(0.1f), 5));
        b.Lathe([(1.1f, 0.4f), (0.8f, 1.2f), (1.2f, 1.5f)], Stone.Darker(0.1f), 6)
            .Gem(V(0, 2.5f), 0.6f, Hex(0x9CDCFF), 1.8f);
        using (b.At(V(0, 0.4f, 0)))
            b.Torus(V(0, 0.05f), 2.4f, 0.12f, p.Accent);
    }

    private static void Market(MeshBuilder b)
    {
        // One colour for each stall: the loop below indexes this array, so it needs at least as
        // many entries as there are turns.
        Color[] awnings = [Hex(0xE2564F), Hex(0xF0B93F), Hex(0x5AA9F0), Hex(0x5BC878)];
        b.Lathe([(5.4f, -0.5f), (5.2f, 0.12f), (0, 0.15f)], Hex(0xC9A66B), 8);
        for (var i = 0; i < 4; i++)
        {
            // The order of the frames matters: the turn comes first and swings the offset of 3
            // round the centre, to 20, 110, 200 and 290 degrees. The other way round, the stalls
            // would turn on one spot.
            using (b.At(V(0, 0.1f, 0), yaw: 90 * i + 20))
            using (b.At(V(0, 0, 3)))
            {
                b.Box(V(0, 0.5f), V(2.6f, 1, 1.3f), Timber)
                    .BothSides(() => b.Box(V(1.2f, 1.3f, 0.6f), V(0.15f, 2.6f, 0.15f), Timber.Darker(0.3f)))
                    .TaperedBox(V(0, 2.7f), V(3, 0.35f, 1.8f), new Vector2(2.6f, 1.2f), awnings[i])
                    .Box(V(-0.6f, 1.15f), V(0.6f, 0.3f, 0.6f), Hex(0xE8C25A))
                    .Sphere(V(0.5f, 1.2f), 0.3f, Hex(0xD9453B), 5);
            }
        }
        using (b.At(V(0, 0.1f, 0)))
            b.Prism(V(0, 0), V(0, 4.5f), 0.12f, 0.1f, Timber, 5).Cone(V(0, 4.3f), V(0, 5.3f), 0.7f, Hex(0xF0B93F), 6);
    }
}
