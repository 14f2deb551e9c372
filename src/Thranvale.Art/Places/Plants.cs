/*
 * Models trees, stones and undergrowth from simple solids, coloured by the palette. The public
 * methods share one signature, so that Landscape.Scatter can take any of them as its model; it
 * builds six variants of each and strews copies. Their choices are drawn from the builder's
 * Random, so adding, removing or reordering a draw changes what later draws give for the same
 * seed.
 */
using Thranvale.Art.Modelling;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Places;

/// <summary>What grows or lies about. Each stands on the builder's origin, and is a little different every time.</summary>
public static class Plants
{
    private static readonly Color Bark = Hex(0x6E4A30);

    public static void Tree(MeshBuilder b, Palette p)
    {
        // Drawn before the kind is picked, so it uses up a random number even for pines, mushrooms
        // and dead trees, which ignore it.
        var leaves = Color.Lerp(p.Leaves, p.Accent, b.Random.Range(0, 0.22f));
        switch (b.Random.Pick(p.Trees))
        {
            case Flora.Broadleaf:
                Trunk(b, Bark)
                    .Rock(V(0, 3.5f), V(1.7f, 1.4f, 1.7f), leaves, 0.14f)
                    .Around(2, i =>
                        b.Rock(V(0.2f, 2.5f + i * 0.3f, 1.1f), V(1.1f, 0.9f, 1.1f), leaves.Darker(0.1f), 0.14f, 5)
                    );
                break;
            case Flora.Pine:
                b.Prism(V(0, -0.3f), V(0, 1.2f), 0.26f, 0.2f, Bark, 5);
                // Tiers start at 1, 2.15 and 3.3 and end at 3.2, 4.25 and 5.3, so each begins
                // below the tip of the last and no gap shows. The colour moves 0, 28 and 56
                // percent toward the ground's, which pales the tops in snow.
                for (var tier = 0; tier < 3; tier++)
                    b.Cone(
                        V(0, 1 + tier * 1.15f),
                        V(0, 3.2f + tier * 1.05f),
                        1.65f - tier * 0.42f,
                        Color.Lerp(p.Leaves.Darker(0.15f), p.Ground, tier * 0.28f),
                        7
                    );
                break;
            case Flora.Palm:
                Palm(b, leaves);
                break;
            case Flora.Willow:
                // The cones hang point down from the crown, and i % 3 varies their tips between
                // 0.9, 1.2 and 1.5 above the ground.
                Trunk(b, Bark.Darker(0.25f))
                    .Rock(V(0, 3.3f), V(1.9f, 0.95f, 1.9f), leaves, 0.1f)
                    .Around(7, i =>
                        b.Cone(V(0, 3.2f, 1.35f), V(0, 0.9f + i % 3 * 0.3f, 1.7f), 0.45f, leaves.Darker(0.12f), 3)
                    );
                break;
            case Flora.Mushroom:
                b.Loft([R(-0.3f, 0.45f), R(1.2f, 0.25f), R(2.4f, 0.32f)], Hex(0xC9C2DC), 6);
                // Only the cap glows, as the glow ends with this block. The cap starts at 2.2,
                // below the stem's top at 2.4, so the two overlap.
                using (b.Glowing(0.55f))
                    b.Loft(
                        [R(2.2f, 1.5f), R(2.75f, 1.15f), R(3.1f, 0.35f)],
                        b.Random.Chance(0.5f) ? p.Leaves : p.Accent
                    );
                break;
            default:
                Trunk(b, Bark.Darker(0.5f))
                    .Around(3, i =>
                        b.Tube(
                            [V(0, 1.5f + i * 0.4f), V(0.1f, 2.2f + i * 0.5f, 0.8f), V(0, 3.2f + i * 0.5f, 1.1f)],
                            0.16f,
                            0,
                            Bark.Darker(0.5f),
                            4
                        )
                    );
                break;
        }
    }

    public static void Boulder(MeshBuilder b, Palette p) =>
        b.Rock(V(0, 0.25f), V(0.9f, 0.75f, 0.75f), p.Rock, 0.2f, 5)
            .Rock(V(0.85f, 0.05f, 0.3f), new Vector3(0.4f), p.Rock.Lighter(0.08f), 0.2f, 4);

    public static void Bush(MeshBuilder b, Palette p)
    {
        // Glowing water stands here for country without leafy bushes: the caverns and the last arm
        // of Palette.Of.
        if (p.WaterGlows)
            b.Gem(V(0, 0.3f), 0.22f, p.Accent, 3).Gem(V(0.3f, 0.1f, 0.1f), 0.15f, p.Accent, 3);
        else
            b.Rock(V(0, 0.3f), V(0.65f, 0.5f, 0.65f), p.Leaves.Lighter(0.08f), 0.15f, 5);
    }

    public static void Tuft(MeshBuilder b, Palette p)
    {
        b.Around(3, i =>
            b.Cone(
                V(0, -0.05f, 0.06f),
                V(0.03f, 0.3f + i * 0.06f, 0.2f),
                0.06f,
                Color.Lerp(p.Ground, p.Leaves, 0.6f),
                3
            )
        );
        // The colour is drawn only if there is a flower. Scatter reuses its variants, so this is
        // settled for each mesh, not for each tuft on the ground.
        if (b.Random.Chance(0.3f))
            b.Lathe([(0, 0.32f), (0.1f, 0.42f)], b.Random.Chance(0.5f) ? p.Accent : Color.White, 5);
    }

    /// <summary>
    /// Starts 0.3 below the origin, so that the foot stays buried on uneven ground, and returns the
    /// builder for the crown or branches to be chained on.
    /// </summary>
    private static MeshBuilder Trunk(MeshBuilder b, Color bark) =>
        b.Tube([V(0, -0.3f), V(0.05f, 0.6f), V(-0.1f, 1.7f), V(0, 2.9f)], 0.42f, 0.16f, bark, 5);

    private static void Palm(MeshBuilder b, Color leaves)
    {
        b.Tube([V(0, -0.3f), V(0.15f, 1.5f), V(0.5f, 3), V(1, 4.2f)], 0.26f, 0.14f, Bark.Lighter(0.15f), 5);
        // The fronds' origin is the trunk's last point, so move both together. Each frond is two
        // sheets sharing an edge at z 1: it rises to 0.4, then droops to -0.5.
        using (b.At(V(1, 4.2f)))
            b.Around(7, _ =>
                b.Sheet(leaves, V(0, 0), V(-0.42f, 0.4f, 1), V(0.42f, 0.4f, 1))
                    .Sheet(leaves.Darker(0.1f), V(-0.42f, 0.4f, 1), V(0, -0.5f, 2.3f), V(0.42f, 0.4f, 1))
            );
    }
}
