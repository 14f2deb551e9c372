/*
 * Models the smaller things on the hex map: country decor, houses, fields, plants, wall towers,
 * bridges and a unit's banner. Each public method or property passes KeptMesh a key and a builder,
 * so the key must tell apart whatever changes the shape. Builders draw on PaletteOf for colours
 * and on small helpers such as Pines and Hut, and place shapes in frames opened by b.At, which
 * last for their using block and multiply when nested. A size or variant counts from 0, and a
 * number without a case of its own falls to the last shape.
 */
using Thranvale.Art.Modelling;
using Thranvale.Engine.Rendering;
using Thranvale.Shared.Catalog;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places;

/// <summary>The five kinds of country on the hex map, by terrain type.</summary>
public enum HexBiome
{
    /// <summary>
    /// The order is shared with the terrain shader in HexLooks, whose ground function takes 0 as
    /// desert, 1 as fertile, 2 as dry, 3 as mountain and anything else as snow. Reordering these
    /// would part the models from the ground they stand on.
    /// </summary>
    Desert,
    Fertile,
    Dry,
    Mountain,
    Snow,
}

/// <summary>
/// What stands on the hex map, at its scale: a cell is 20 across and one step of height is 3. Each model stands on
/// its origin with its front toward z, and is made once.
/// </summary>
public static partial class HexProps
{
    /// <summary>
    /// Variants run from 0 to 2. Raising this alone adds no shapes, because Decor gives a higher
    /// number the same model as 2, except in snow, where it gives that of 0.
    /// </summary>
    public const int VariantsPerBiome = 3;

    /// <summary>Blue for the player's side, red for the other.</summary>
    public static readonly Color OwnColor = Hex(0x4C7FD6);

    public static readonly Color OtherColor = Hex(0xC8453C);

    private static readonly Color Timber = Hex(0x6B4A2E);
    private static readonly Color Thatch = Hex(0xD9B25E);
    private static readonly Color Roof = Hex(0xB5553C);

    /// <summary>
    /// Starts from a world's palette and changes what differs, on a copy made by with. Fertile, and
    /// any value without a case, gets the plain forest palette. The result is kept by biome and
    /// shared, so callers that need other colours make their own copy.
    /// </summary>
    public static Palette PaletteOf(HexBiome biome) => Kept(biome, () => biome switch
            {
                HexBiome.Desert => Palette.Of(World.Desert),
                HexBiome.Dry => Palette.Of(World.Forest) with
                {
                    Leaves = Hex(0x8E9A45),
                    Accent = Hex(0xD8A640),
                    Ground = Hex(0xB3A660),
                    Trees = [Flora.Broadleaf, Flora.DeadTree],
                },
                HexBiome.Mountain => Palette.Of(World.Snow) with { Leaves = Hex(0x3F6B4A) },
                HexBiome.Snow => Palette.Of(World.Snow),
                _ => Palette.Of(World.Forest),
            });

    /// <summary>A tree, a copse or a bush of the country; the first is the largest.</summary>
    public static Mesh Decor(HexBiome biome, int variant) => KeptMesh((biome, variant), b =>
        {
            var p = PaletteOf(biome);
            // Cases are tried from the top, so a biome's numbered cases stand before its
            // catch-all. Desert, mountain and snow each end in one, which leaves the last three
            // cases to fertile and dry land; those two differ through their palettes.
            switch (biome, variant)
            {
                case (HexBiome.Desert, 0):
                    Cactus(b, p, 2.6f);
                    using (b.At(V(1.6f, 0, 1)))
                        Cactus(b, p, 1.6f);
                    break;
                case (HexBiome.Desert, 1):
                    using (b.At(default, scale: 1.3f))
                        Plants.Tree(b, p);
                    break;
                case (HexBiome.Desert, _):
                    b.Rock(V(0, 0.5f), V(1.9f, 1.2f, 1.4f), p.Rock, 0.25f, 6)
                        .Rock(V(1.6f, 0.2f, 0.9f), V(0.8f, 0.6f, 0.7f), p.Rock.Lighter(0.1f), 0.2f, 5);
                    break;
                case (HexBiome.Mountain, 0):
                    // The second rock takes the snow world's ground colour and forms the cap of
                    // the peak.
                    b.Rock(V(0, 1.6f), V(2.2f, 3.2f, 2), p.Rock, 0.3f, 6)
                        .Rock(V(0, 3.9f), V(1, 1, 0.9f), p.Ground, 0.2f, 5)
                        .Rock(V(1.8f, 0.6f, 0.8f), V(1.1f, 1.3f, 1), p.Rock.Darker(0.1f), 0.3f, 5);
                    break;
                case (HexBiome.Mountain, 1):
                    using (b.At(default, scale: 1.4f))
                        Plants.Boulder(b, p);
                    break;
                // Variant 2 in snow and the mountain's remaining variants share this case, and the
                // biome decides whether the tree gets its white tip.
                case (HexBiome.Snow, 2) or (HexBiome.Mountain, _):
                    Pines(b, p, snowy: biome == HexBiome.Snow);
                    break;
                case (HexBiome.Snow, 1):
                    b.Rock(V(0, 0.5f), V(1.6f, 1.1f, 1.3f), Hex(0xBFD6EA), 0.2f, 5)
                        .Gem(V(0.9f, 0.7f, 0.5f), 0.45f, Hex(0xA8E0FF), 2.2f);
                    break;
                case (HexBiome.Snow, _):
                    Pines(b, p, snowy: true);
                    // The frame multiplies with the 1.4 inside Pines, so the second tree stands at
                    // 0.7 * 1.4 = 0.98, its white tip shrunk along with it.
                    using (b.At(V(2.2f, 0, -1), scale: 0.7f))
                        Pines(b, p, snowy: true);
                    break;
                case (_, 0):
                    using (b.At(default, scale: 1.5f))
                        Plants.Tree(b, p);
                    break;
                case (_, 1):
                    using (b.At(V(-1, 0, 0), scale: 1.2f))
                        Plants.Tree(b, p);
                    using (b.At(V(1.6f, 0, 0.8f), scale: 1.6f))
                        Plants.Bush(b, p);
                    break;
                default:
                    using (b.At(default, scale: 2.2f))
                        Plants.Bush(b, p);
                    using (b.At(V(1.4f, 0, -0.6f), scale: 1.8f))
                        Plants.Tuft(b, p);
                    break;
            }
        });

    /// <summary>Houses by size, largest first: a hall, a cottage, a hut.</summary>
    public static Mesh Urban(int size) => KeptMesh(("urban", size), b =>
        {
            var p = PaletteOf(HexBiome.Fertile);
            switch (size)
            {
                case 0:
                    using (b.At(default, scale: 0.9f))
                        Masonry.House(b, p, V(3.4f, 3, 4.2f), Roof);
                    // A smaller wing, turned a quarter and set against the hall's side, with a
                    // darker roof to set it apart.
                    using (b.At(V(2.8f, 0, 1.5f), yaw: 90, scale: 0.6f))
                        Masonry.House(b, p, V(3, 2.4f, 3.4f), Roof.Darker(0.15f));
                    break;
                case 1:
                    using (b.At(default, scale: 0.8f))
                        Masonry.House(b, p, V(3, 2.4f, 3.4f), Roof);
                    break;
                default:
                    Hut(b);
                    break;
            }
        });

    /// <summary>Fields by size, largest first: a striped plot, an orchard row, a haystack.</summary>
    public static Mesh Farm(int size) => KeptMesh(("farm", size), b =>
        {
            var p = PaletteOf(HexBiome.Fertile);
            switch (size)
            {
                case 0:
                    // Five strips centred on z = -2.2, -1.1, 0, 1.1 and 2.2. Each is 0.8 deep,
                    // which leaves furrows of 0.3 between them, and the even rows are yellow, the
                    // odd ones green.
                    for (var row = 0; row < 5; row++)
                        b.Box(
                            V(0, 0.1f, row * 1.1f - 2.2f),
                            V(4.6f, 0.35f, 0.8f),
                            row % 2 == 0 ? Hex(0xC9B04A) : Hex(0x8DA844)
                        );
                    break;
                case 1:
                    for (var i = 0; i < 3; i++)
                    {
                        // The trees stand at x = -1.8, 0 and 1.8. Listing one kind of tree in the
                        // copied palette keeps the row alike.
                        using (b.At(V(i * 1.8f - 1.8f, 0, 0), scale: 0.55f))
                            Plants.Tree(b, p with { Trees = [Flora.Broadleaf], Accent = Hex(0xE2524A) });
                    }
                    break;
                default:
                    b.Lathe([(1.2f, 0), (1.1f, 1.1f), (0, 2.1f)], Thatch, 7)
                        .Lathe([(0.8f, 0), (0.7f, 0.8f), (0, 1.5f)], Thatch.Darker(0.1f), 6);
                    break;
            }
        });

    /// <summary>
    /// Plants by size, largest first: a copse, a tree, a bush. A map holds hundreds of them, so they are plainer
    /// than the country's own trees.
    /// </summary>
    public static Mesh Plant(int size) => KeptMesh(("plant", size), b =>
        {
            var p = PaletteOf(HexBiome.Fertile);
            switch (size)
            {
                case 0:
                    SimplePine(b, p, V(-0.9f, 0, 0), 1.1f);
                    SimplePine(b, p, V(1, 0, 0.6f), 0.85f);
                    SimplePine(b, p, V(0.2f, 0, -1.1f), 0.7f);
                    break;
                case 1:
                    // The trunk starts 0.3 below the origin, so that ground falling away slightly
                    // under the model shows no gap.
                    b.Prism(V(0, -0.3f), V(0, 2.2f), 0.32f, 0.22f, Timber, 4)
                        .Rock(V(0, 3.3f), V(1.9f, 1.6f, 1.9f), p.Leaves, 0.12f, 5);
                    break;
                default:
                    b.Rock(V(0, 0.5f), V(1.2f, 0.9f, 1.2f), p.Leaves.Lighter(0.1f), 0.15f, 4);
                    break;
            }
        });

    private static void SimplePine(MeshBuilder b, Palette p, Vector3 at, float scale)
    {
        // The frame scales the tree about its own foot, so the numbers inside hold for full size:
        // at 1.1 the tip is at 5.2 * 1.1 = 5.72. The cone begins at 0.8, below the trunk's end at
        // 1, to hide the joint.
        using (b.At(at, scale: scale))
            b.Prism(V(0, -0.3f), V(0, 1), 0.25f, 0.2f, Timber, 4)
                .Cone(V(0, 0.8f), V(0, 5.2f), 1.7f, p.Leaves.Darker(0.15f), 5);
    }

    /// <summary>The piece of wall where two runs meet: round, with a pointed roof.</summary>
    public static Mesh WallTower => KeptMesh("wall tower", b =>
        {
            // Each ring pairs a height with a radius. The body starts 1 below the ground and
            // widens from 1.3 to 1.55 near the top; the roof's edge, at 1.7, hangs 0.15 over it.
            // At 3.2 up the wall's radius is about 1.36, so the dark slits, which reach 1.4, stand
            // just proud of it.
            b.Loft([R(-1, 1.5f), R(4.8f, 1.3f), R(5.2f, 1.55f), R(5.8f, 1.55f)], Hex(0xB9B0A0), 8)
                .Loft([R(5.8f, 1.7f), R(7.8f, 0)], Roof, 8)
                .Around(4, _ => b.Box(V(0, 3.2f, 1.3f), V(0.35f, 0.8f, 0.2f), Timber.Darker(0.5f)));
        });

    /// <summary>A timber bridge 7 long along z, its deck at its origin's height.</summary>
    public static Mesh Bridge => KeptMesh("bridge", b =>
        {
            // The deck is 0.3 thick and centred at -0.15, which puts its top at exactly 0. The
            // piers reach from -2.3 up to -0.1, into the deck, so no gap opens between them.
            b.Box(V(0, -0.15f), V(2.4f, 0.3f, 7.4f), Timber)
                .Box(V(0, -1.2f, -3.2f), V(2.6f, 2.2f, 0.8f), Hex(0x9A948A))
                .Box(V(0, -1.2f, 3.2f), V(2.6f, 2.2f, 0.8f), Hex(0x9A948A));
            b.BothSides(() =>
            {
                b.Box(V(1.15f, 0.55f), V(0.18f, 0.12f, 7.2f), Timber.Darker(0.2f));
                // Posts at z = -3.45, -1.15, 1.15 and 3.45, from -0.15 to 0.65, so they start
                // inside the deck and end just above the rail.
                for (var i = 0; i < 4; i++)
                    b.Box(V(1.15f, 0.25f, i * 2.3f - 3.45f), V(0.2f, 0.8f, 0.2f), Timber.Darker(0.3f));
            });
        });

    /// <summary>A banner on a round plinth, for a unit of the map's editor.</summary>
    public static Mesh Unit => KeptMesh("hex unit", b =>
        {
            b.Lathe([(1.3f, 0), (1.2f, 0.5f), (0.9f, 0.7f)], Hex(0x8C8378), 8)
                .Prism(V(0, 0.6f), V(0, 5), 0.12f, 0.1f, Timber, 5);
            // The offset of 0.65 sets the banner beside the pole rather than through it, and the
            // turn makes it face sideways.
            using (b.At(V(0.65f, 4.8f), yaw: 90))
                Masonry.Banner(b, Hex(0xF0B93F), Hex(0x1E2233));
        });

    /// <summary>
    /// The arm's heights follow the trunk while its reach does not: at 2.6 tall it leaves at 1.17
    /// and ends at 2.08, at 1.6 tall at 0.72 and 1.28, and both times it reaches out 0.65.
    /// </summary>
    private static void Cactus(MeshBuilder b, Palette p, float height)
    {
        var green = Hex(0x5E8F45);
        b.Prism(V(0, -0.2f), V(0, height), 0.32f, 0.26f, green, 6)
            .Tube([V(0, height * 0.45f), V(0.6f, height * 0.5f), V(0.65f, height * 0.8f)], 0.2f, 0.16f, green, 5)
            .Rock(V(0.3f, 0.1f, 0.4f), new Vector3(0.35f), p.Rock, 0.2f, 4);
    }

    private static void Pines(MeshBuilder b, Palette p, bool snowy)
    {
        var pine = p with { Trees = [Flora.Pine] };
        using (b.At(default, scale: 1.4f))
            Plants.Tree(b, pine);
        // The white tip lies outside the 1.4 frame, so its heights, 5.9 to 7.1, are fitted to the
        // tree as already enlarged. Changing that scale means moving the tip as well.
        if (snowy)
            b.Cone(V(0, 5.9f), V(0, 7.1f), 0.75f, Hex(0xF2F6FA), 7);
    }

    /// <summary>
    /// The thatch starts at 1.7, under the walls' top at 1.8, and its radius of 1.9 covers the
    /// corners, which lie about 1.49 from the middle. The door is centred on the front wall at z =
    /// 1, so half its thickness shows.
    /// </summary>
    private static void Hut(MeshBuilder b) =>
        b.Box(V(0, 0.9f), V(2.2f, 1.8f, 2), Hex(0xD9C79E))
            .Lathe([(1.9f, 1.7f), (0, 3.4f)], Thatch, 6)
            .Box(V(0, 0.6f, 1), V(0.6f, 1.2f, 0.1f), Timber);
}
