using Thranvale.Art.Modelling;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places;

/// <summary>
/// The town's landmarks, one for each place that a screen belongs to, each told apart by its shape before its colour.
/// Each stands on the builder's origin with its door toward z.
/// </summary>
public static class TownBuildings
{
    private static readonly Color Timber = Hex(0x5E3F28);
    private static readonly Color DarkTimber = Hex(0x3E2A1C);
    private static readonly Color Plaster = Hex(0xEADBB8);
    private static readonly Color Slate = Hex(0x4A5266);
    private static readonly Color Thatch = Hex(0xC9A35A);
    private static readonly Color RedRoof = Hex(0xB5472F);
    private static readonly Color BlueRoof = Hex(0x3F6FB0);
    private static readonly Color Brass = Hex(0xD9A441);
    private static readonly Color Ember = Hex(0xFF8426);
    private static readonly Color Lamplight = Hex(0xFFD27A);
    private static readonly Color GuildRed = Hex(0x9E2B32);
    private static readonly Color WaterBlue = Hex(0x5AB4DE);

    /// <summary>The pool under its mirror, which owes the rest of its colour to the sky.</summary>
    private static readonly Color DeepWater = Hex(0x2F78B0);

    /// <summary>Three tiers of basin round a column, with water that catches the light.</summary>
    public static void Fountain(MeshBuilder b, Palette p)
    {
        b.Lathe([(3.4f, 0), (3.6f, 0.25f), (3.6f, 0.75f), (3.2f, 0.85f), (3.2f, 0.3f)], p.Stone, 16)
            .Prism(V(0, 0.2f), V(0, 2.6f), 0.55f, 0.4f, p.Stone.Darker(0.1f), 8)
            .Lathe([(0.4f, 1.7f), (1.6f, 1.9f), (1.7f, 2.15f), (0.5f, 2.1f)], p.Stone, 12)
            .Lathe([(0.3f, 2.9f), (0.8f, 3.05f), (0.85f, 3.25f), (0.3f, 3.2f)], p.Stone, 10)
            .Sphere(V(0, 3.55f), 0.3f, Brass, 8);
        // Only a little of the water's brightness is its own, so that it darkens with the square at night.
        using (b.Glowing(0.12f))
            b.Lathe([(3.15f, 0.62f), (0, 0.62f)], WaterBlue, 16)
                .Lathe([(1.5f, 2.05f), (0, 2.05f)], WaterBlue, 12)
                .Prism(V(0, 3.2f), V(0, 3.9f), 0.12f, 0.02f, WaterBlue.Lighter(0.3f), 5);
        b.Around(4, i =>
        {
            using (b.At(V(0, 2.0f, 1.55f), pitch: 55))
                b.Prism(default, V(0, 0, 1.2f), 0.09f, 0.05f, WaterBlue.Lighter(0.25f), 4);
        });
    }

    /// <summary>The surface of the fountain's lower basin, a little over its own water, for a mirroring look.</summary>
    public static void FountainPool(MeshBuilder b)
    {
        b.Lathe([(3.18f, 0.64f), (0, 0.64f)], DeepWater, 24);
    }

    /// <summary>A floating leaf with a notch, and a pink flower on some.</summary>
    public static void LilyPad(MeshBuilder b, bool flowering)
    {
        using (b.At(default, pitch: 90))
            b.Extrude(
                [.. Enumerable.Range(0, 9).Select(i => i == 0 ? (0f, 0f) : Polar(20 + (i - 1) * 40, 0.38f))],
                0.03f,
                Hex(0x5E9E48)
            );
        if (flowering)
            b.Gem(V(0.05f, 0.08f, 0.05f), 0.12f, Hex(0xF29AC1), 0.6f);

        static (float, float) Polar(float degrees, float radius) =>
            (
                MathF.Sin(degrees * Maths.DegreesToRadians) * radius,
                MathF.Cos(degrees * Maths.DegreesToRadians) * radius
            );
    }

    /// <summary>
    /// A smithy open at the front under its roof: a hearth that glows against the back wall with a hood and a tall
    /// chimney over it, an anvil with a hot bar on it, a quench tub and a rack of hammers.
    /// </summary>
    public static void Forge(MeshBuilder b, Palette p)
    {
        var stone = p.Stone.Darker(0.2f);
        var soot = p.Rock.Darker(0.45f);
        b.Box(V(0, 0.1f), V(8.4f, 0.2f, 6.6f), p.Stone.Darker(0.35f))
            .BevelledBox(V(0, 2.1f, -2.9f), V(8, 4, 0.6f), 0.1f, stone)
            .TaperedBox(V(0, 5.2f), V(8.8f, 2.2f, 7), new Vector2(8.8f, 0.3f), Slate)
            .Box(V(0, 4.05f, 3.2f), V(8.4f, 0.4f, 0.4f), Timber);
        b.BothSides(() =>
            b.BevelledBox(V(3.75f, 2.1f, -0.9f), V(0.5f, 4, 3.8f), 0.1f, stone)
                .Box(V(3.85f, 2, 3.1f), V(0.4f, 4, 0.4f), Timber)
        );

        // The hearth, its hood, and the chimney that rises from them through the roof.
        using (b.At(V(1.7f, 0, -1.7f)))
        {
            b.BevelledBox(V(0, 0.7f), V(2.8f, 1.4f, 2), 0.12f, p.Rock.Darker(0.2f))
                .TaperedBox(V(0, 2.9f), V(2.8f, 1.6f, 2), new Vector2(1.5f, 1.3f), soot)
                .TaperedBox(V(0, 6.4f, -0.2f), V(1.6f, 5.4f, 1.4f), new Vector2(1.3f, 1.2f), p.Rock.Darker(0.3f))
                .Box(V(0, 9.2f, -0.2f), V(1.7f, 0.35f, 1.6f), soot);
            using (b.Glowing(1))
                b.Box(V(0, 1.45f), V(2.3f, 0.12f, 1.5f), Ember)
                    .Box(V(0, 0.75f, 1.01f), V(1.6f, 0.6f, 0.05f), Ember.Lighter(0.2f));
        }

        // The anvil on its block, with a bar fresh from the fire.
        using (b.At(V(-0.6f, 0, 0.9f), yaw: 15, scale: 1.4f))
        {
            b.Box(V(0, 0.35f), V(0.7f, 0.7f, 0.6f), DarkTimber)
                .TaperedBox(V(0, 0.82f), V(0.5f, 0.25f, 0.35f), new Vector2(1.2f, 0.45f), soot)
                .Box(V(0, 1.02f), V(1.25f, 0.16f, 0.48f), soot.Lighter(0.1f))
                .Cone(V(0.62f, 1.02f), V(1.05f, 1.02f), 0.15f, soot.Lighter(0.1f), 4)
                .Prism(V(-0.35f, 1.15f, 0.1f), V(-0.1f, 1.15f, 0.45f), 0.04f, 0.04f, DarkTimber, 4)
                .Box(V(-0.35f, 1.18f, 0.05f), V(0.3f, 0.14f, 0.14f), soot.Lighter(0.2f));
            using (b.Glowing(0.9f))
                b.Box(V(0.2f, 1.14f), V(0.6f, 0.07f, 0.1f), Ember.Lighter(0.15f));
        }

        // The quench tub, and hammers hung on the back wall.
        using (b.At(V(-2.9f, 0, 1.3f)))
            b.Lathe([(0.55f, 0), (0.62f, 0.45f), (0.58f, 0.9f)], Timber, 8)
                .Lathe([(0.54f, 0.82f), (0, 0.82f)], p.Water, 8);
        b.Box(V(-2, 2.6f, -2.55f), V(2.6f, 0.15f, 0.15f), DarkTimber);
        for (var hammer = 0; hammer < 3; hammer++)
        {
            var x = -2.8f + hammer * 0.8f;
            b.Box(V(x, 2.1f, -2.5f), V(0.08f, 1, 0.08f), Timber).Box(V(x, 1.6f, -2.5f), V(0.4f, 0.22f, 0.22f), soot);
        }
        using (b.At(V(-4.1f, 3.4f, 2.6f), yaw: 90, scale: 0.8f))
            Masonry.Banner(b, Hex(0x3A3A44), Ember);
        b.Ellipsoid(V(3, 0.3f, 4.2f), V(0.9f, 0.5f, 0.6f), soot, 6)
            .Ellipsoid(V(2.2f, 0.25f, 4.5f), V(0.5f, 0.35f, 0.45f), p.Rock.Darker(0.1f), 5);
    }

    /// <summary>A row of stalls under striped awnings, with crates, barrels and a sack or two.</summary>
    public static void Market(MeshBuilder b, Palette p)
    {
        Color[] stripes = [Hex(0xD9443C), Hex(0x3C8CD9), Hex(0xE0B13B)];
        for (var stall = -1; stall <= 1; stall++)
        {
            using (b.At(V(stall * 4.2f, 0, stall == 0 ? 1 : 0), yaw: stall * -12))
                Stall(b, p, stripes[stall + 1]);
        }
        for (var crate = 0; crate < 4; crate++)
            b.Box(V(-6 + crate * 3.9f, 0.35f, 3.4f), V(0.7f, 0.7f, 0.7f), Timber.Lighter(0.1f));
        b.Lathe([(0.4f, 0), (0.48f, 0.45f), (0.4f, 0.9f)], Timber, 8);
        using (b.At(V(6.5f, 0, 2.2f)))
            b.Lathe([(0.4f, 0), (0.48f, 0.45f), (0.4f, 0.9f)], Timber, 8)
                .Ellipsoid(V(1, 0.35f), V(0.45f, 0.4f, 0.35f), Thatch, 6);
    }

    /// <summary>A ring of arches in two storeys, open toward the square, with pennants on its rim.</summary>
    public static void Arena(MeshBuilder b, Palette p)
    {
        const int Bays = 18;
        const float Radius = 6.5f;
        b.Lathe(
            [(Radius + 0.6f, 0), (Radius + 0.6f, 0.6f), (Radius - 1, 0.6f), (Radius - 1, 0)],
            p.Stone.Darker(0.2f),
            Bays
        );
        b.Around(Bays, bay =>
        {
            if (bay is 0 or 1 or Bays - 1)
                return;

            using (b.At(V(0, 0, Radius)))
            {
                b.Box(V(-1.05f, 3, 0), V(0.55f, 6, 0.9f), p.Stone)
                    .Box(V(0, 2.9f, 0), V(2.2f, 0.35f, 0.95f), p.Stone.Darker(0.08f))
                    .Box(V(0, 6.1f, 0), V(2.3f, 0.45f, 1), p.Stone.Darker(0.08f))
                    .Box(V(0, 4.6f, -0.2f), V(1.6f, 1.9f, 0.3f), p.Stone.Darker(0.35f));
                if (bay % 3 == 0)
                    b.Prism(V(0, 6.3f), V(0, 8.3f), 0.05f, 0.05f, DarkTimber, 4)
                        .Sheet(bay % 2 == 0 ? RedRoof : BlueRoof, V(0, 8.3f), V(1.2f, 7.95f), V(0, 7.6f));
            }
        });
        b.Lathe([(Radius - 0.9f, 0.62f), (0, 0.62f)], p.Path.Darker(0.1f), Bays);
        b.BothSides(() =>
        {
            using (b.At(V(2.4f, 0, Radius + 1.1f)))
                Masonry.Pillar(b, p, 4.2f, isBroken: false);
        });
        using (b.At(V(0, 5.4f, Radius + 1.2f), scale: 1.1f))
            Masonry.Banner(b, RedRoof, Brass);
    }

    /// <summary>A long hall with a tall keep at its side, crimson banners and a great door.</summary>
    public static void GuildHall(MeshBuilder b, Palette p)
    {
        b.Box(V(0, 0.4f), V(11, 0.8f, 7.4f), p.Stone.Darker(0.2f))
            .Box(V(0, 3.2f), V(10, 5, 6.6f), p.Stone)
            .TaperedBox(V(0, 7.2f), V(10.6f, 3, 7.2f), new Vector2(10.6f, 0.3f), GuildRed.Darker(0.25f))
            .Box(V(0, 2, 3.35f), V(2.4f, 3.6f, 0.12f), DarkTimber)
            .Prism(V(0, 3.8f, 3.38f), V(0, 3.8f, 3.5f), 1.2f, 1.2f, DarkTimber, 8)
            .Box(V(0, 0.5f, 4.6f), V(4, 0.3f, 1.6f), p.Stone.Darker(0.1f));
        using (b.At(V(-5.6f, 0, -1.2f)))
            Masonry.Tower(b, p, 10, GuildRed);
        foreach (var x in (ReadOnlySpan<float>)[-3.4f, 3.4f])
        {
            using (b.At(V(x, 5.4f, 3.45f), scale: 1.2f))
                Masonry.Banner(b, GuildRed, Brass);
        }
        using (b.Glowing(0.6f))
            b.Box(V(-2.2f, 3.6f, 3.32f), V(0.7f, 1.2f, 0.1f), Lamplight)
                .Box(V(2.2f, 3.6f, 3.32f), V(0.7f, 1.2f, 0.1f), Lamplight);
    }

    /// <summary>A round tower crowned with a brass globe and a telescope, and a map board by its door.</summary>
    public static void Cartographer(MeshBuilder b, Palette p)
    {
        b.Loft([R(0, 3.2f), R(6.5f, 2.6f), R(7, 3.1f), R(7.6f, 3.1f)], p.Stone, 12)
            .Loft([R(7.6f, 3.3f), R(8.6f, 2.2f), R(9.6f, 0)], BlueRoof, 12)
            .Box(V(0, 1.3f, 3.05f), V(1.5f, 2.6f, 0.3f), DarkTimber)
            .Prism(V(0, 9.4f), V(0, 10.3f), 0.12f, 0.1f, DarkTimber, 5)
            .Sphere(V(0, 11.1f), 0.85f, Hex(0x4E9FD0), 10)
            .Torus(V(0, 11.1f), 1.05f, 0.07f, Brass, 12, 4);
        using (b.At(V(1.4f, 8.7f, 1), pitch: -30, yaw: 30))
            b.Prism(default, V(0, 0, 2.2f), 0.18f, 0.28f, Brass, 6);
        using (b.Glowing(0.6f))
            b.Box(V(-1.5f, 4.2f, 2.55f), V(0.5f, 0.9f, 0.1f), Lamplight)
                .Box(V(1.5f, 4.2f, 2.55f), V(0.5f, 0.9f, 0.1f), Lamplight);
        using (b.At(V(2.6f, 0, 3.6f), yaw: -20))
            b.Box(V(-0.8f, 0.9f), V(0.12f, 1.8f, 0.12f), DarkTimber)
                .Box(V(0.8f, 0.9f), V(0.12f, 1.8f, 0.12f), DarkTimber)
                .Box(V(0, 1.5f, 0.05f), V(1.8f, 1.2f, 0.06f), Hex(0xE8D7A8))
                .Box(V(-0.2f, 1.6f, 0.1f), V(0.7f, 0.4f, 0.02f), Hex(0x6EA35A))
                .Box(V(0.45f, 1.3f, 0.1f), V(0.5f, 0.35f, 0.02f), Hex(0x5AA0C8));
    }

    /// <summary>A timber workshop with a thatched roof, a turning-wheel, logs and a sawhorse.</summary>
    public static void Workshop(MeshBuilder b, Palette p)
    {
        Masonry.House(b, p, V(7, 3.6f, 5.5f), Thatch);
        using (b.At(V(4.3f, 2.2f, 0), roll: 90))
        {
            b.Torus(default, 2, 0.18f, Timber, 14, 4);
            b.Around(8, _ => b.Box(V(0, 0, 1), V(0.16f, 0.5f, 2), DarkTimber));
            b.Prism(V(0, -0.3f), V(0, 0.3f), 0.3f, 0.3f, DarkTimber, 6);
        }
        for (var log = 0; log < 3; log++)
            b.Prism(
                V(-4.6f, 0.3f + log * 0.1f, 1.8f - log * 0.7f),
                V(-2.2f, 0.3f + log * 0.1f, 1.8f - log * 0.7f),
                0.3f,
                0.3f,
                Timber.Lighter(0.15f),
                6
            );
        using (b.At(V(1.8f, 0, 4.2f)))
            b.Box(V(-0.6f, 0.45f), V(0.12f, 0.9f, 0.9f), DarkTimber)
                .Box(V(0.6f, 0.45f), V(0.12f, 0.9f, 0.9f), DarkTimber)
                .Box(V(0, 0.95f), V(1.6f, 0.18f, 0.3f), Timber.Lighter(0.1f));
    }

    /// <summary>A small post house with a pigeon loft on its roof and a great red letter box at its door.</summary>
    public static void PostOffice(MeshBuilder b, Palette p)
    {
        Masonry.House(b, p, V(4.6f, 3, 4), RedRoof);
        using (b.At(V(-0.8f, 4.9f, -0.4f)))
            b.Box(V(0, 0.5f), V(1.4f, 1, 1.2f), Plaster)
                .TaperedBox(V(0, 1.3f), V(1.6f, 0.6f, 1.4f), new Vector2(0.2f, 1.4f), BlueRoof)
                .Box(V(0, 0.5f, 0.62f), V(0.4f, 0.4f, 0.05f), DarkTimber);
        using (b.At(V(1.9f, 0, 3)))
            b.Box(V(0, 0.5f), V(0.3f, 1, 0.3f), DarkTimber)
                .BevelledBox(V(0, 1.55f), V(1.1f, 1.1f, 0.9f), 0.12f, Hex(0xC7322B))
                .Box(V(0, 1.75f, 0.46f), V(0.7f, 0.1f, 0.04f), DarkTimber)
                .Sphere(V(0, 2.2f), 0.2f, Brass, 6);
    }

    /// <summary>A dwelling of the streets, in one of a few sizes and roofs.</summary>
    /// <summary>The roof looks of the town's houses: a base, a detail for the shingles' courses, wear and shading.</summary>
    public static readonly (Color Base, Color Detail, float EdgeWear, float AOShift)[] RoofLooks =
    [
        (RedRoof, RedRoof.Darker(0.3f), 0.35f, 0.25f),
        (BlueRoof, BlueRoof.Darker(0.3f), 0.3f, 0.25f),
        (Slate, Slate.Lighter(0.12f), 0.4f, 0.2f),
        (Thatch, Thatch.Darker(0.25f), 0.5f, 0.3f),
        (Hex(0x7A4A8C), Hex(0x7A4A8C).Darker(0.3f), 0.3f, 0.25f),
        (Hex(0x4E7A46), Hex(0x4E7A46).Darker(0.3f), 0.45f, 0.25f),
    ];

    public static void Dwelling(MeshBuilder b, Palette p) => Dwelling(b, p, null);

    /// <param name="roofInto">Where the roof is built, in courses for the roof's look to colour, if not here.</param>
    public static void Dwelling(MeshBuilder b, Palette p, MeshBuilder? roofInto)
    {
        var size = V(b.Random.Range(4.2f, 6), b.Random.Range(2.8f, 4.2f), b.Random.Range(3.8f, 5));
        Masonry.House(b, p, size, b.Random.Pick(RoofLooks).Base, roofless: roofInto is not null);
        if (roofInto is not null)
            Masonry.Roof(roofInto, size, slab => Courses(roofInto, slab));
    }

    /// <summary>
    /// Shingles in courses down a slab, each with a lip of joint below it. The colour is a key for the roof's look:
    /// red 1 for shingle and 0 for joint, and green from 1 at the ridge to 0 at the eaves.
    /// </summary>
    private static void Courses(MeshBuilder b, Vector3 slab)
    {
        const int Count = 5;
        const float Lip = 0.07f;
        var width = slab.X / Count;
        for (var i = 0; i < Count; i++)
        {
            var ridge = 1 - (float)i / (Count - 1);
            var along = -slab.X / 2 + width * (i + 0.5f);
            var lift = (i % 2) * 0.02f;
            b.Box(V(along, lift, 0), V(width - Lip, slab.Y, slab.Z), new Color(1, ridge, 1, 1))
                .Box(V(along + width / 2 - Lip / 2, lift, 0), V(Lip, slab.Y * 0.9f, slab.Z), new Color(0, ridge, 1, 1));
        }
    }

    private static void Stall(MeshBuilder b, Palette p, Color stripe)
    {
        b.Box(V(0, 0.5f, 0.6f), V(3.2f, 1, 1.2f), Timber)
            .Box(V(0, 1.02f, 0.6f), V(3.3f, 0.08f, 1.3f), Timber.Lighter(0.15f));
        foreach (var x in (ReadOnlySpan<float>)[-1.55f, 1.55f])
            b.Box(V(x, 1.4f, 1.4f), V(0.12f, 2.8f, 0.12f), DarkTimber)
                .Box(V(x, 1.6f, -0.2f), V(0.12f, 3.2f, 0.12f), DarkTimber);
        for (var band = 0; band < 6; band++)
        {
            var x = -1.5f + band * 0.6f;
            using (b.At(V(x + 0.3f, 3.05f, 0.6f), pitch: 18))
                b.Box(default, V(0.6f, 0.08f, 2.2f), band % 2 == 0 ? stripe : Plaster);
        }
        b.Sphere(V(-0.9f, 1.25f, 0.6f), 0.22f, Hex(0xE0562F), 6)
            .Sphere(V(-0.5f, 1.25f, 0.7f), 0.2f, Hex(0x8CC43C), 6)
            .Box(V(0.7f, 1.2f, 0.6f), V(0.8f, 0.3f, 0.6f), Hex(0x8A6B4A));
    }
}
