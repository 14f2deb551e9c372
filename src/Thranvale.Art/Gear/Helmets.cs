/*
 * Builds head armour from lofts, tubes and boxes, and decides which shape goes with which weight
 * and grade. Look picks a shape and passes its build callback to Worn, which attaches it to the
 * head and says whether the hair must go. The shapes add to the MeshBuilder they are given, and a
 * using block limits a tilt, a shift or a glow to the pieces built inside it.
 */
using BrinServer;
using Thranvale.Art.Modelling;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Gear;

/// <summary>Headgear, modelled about the neck. All of it leaves the face open.</summary>
internal static class Helmets
{
    /// <summary>
    /// Arms are tried from the top, so the last one takes what is left: light grade 1 gets a horned
    /// hood, medium grades 1 and 2 a hood without horns. Medium grade 3 shares the circlet with
    /// light grade 2 but gains antlers.
    /// </summary>
    public static ArmorLook Look(ArmorClass weight, Finish f) =>
        (weight, f.Grade) switch
        {
            (ArmorClass.Heavy, _) => Worn(b => Helm(b, f)),
            (ArmorClass.Light, 0 or 3) => Worn(b => Hat(b, f), showsHair: true),
            (ArmorClass.Light, 2) or (ArmorClass.Medium, 3) => Worn(
                b => Circlet(b, f, antlers: weight == ArmorClass.Medium),
                showsHair: true
            ),
            (ArmorClass.Medium, 0) => Worn(b => Dome(b, f)),
            _ => Worn(b => Hood(b, f, horned: weight == ArmorClass.Light)),
        };

    public static void Helm(MeshBuilder b, Finish f)
    {
        Dome(b, f).Fine(() => b.Box(V(0, 0.245f, 0.225f), V(0.04f, 0.17f, 0.025f), f.Trim));
        if (f.Grade >= 1)
            b.BothSides(() => b.Prism(V(0.175f, 0.28f, 0.085f), V(0.14f, 0.01f, 0.125f), 0.085f, 0.04f, f.Main, 4));
        // The plume's radius swells and shrinks with t: 0.02 at t = 0, 0.08 near t = 0.52 and
        // about 0.028 at t = 1.
        if (f.Grade == 1)
            b.Tube(
                [V(0, 0.47f, 0.05f), V(0, 0.62f, -0.04f), V(0, 0.58f, -0.24f), V(0, 0.32f, -0.36f)],
                t => 0.02f + 0.06f * MathF.Sin(t * 3),
                f.Cloth,
                5
            );
        if (f.Grade == 2)
            b.BothSides(() => Wing(b, V(0.23f, 0.3f), f.Trim));
        if (f.Grade == 3)
            Horns(b, Finish.Ivory);
        if (f.Grade >= 2)
            b.Gem(V(0, 0.34f, 0.235f), 0.04f, f.Gem);
    }

    public static void Hood(MeshBuilder b, Finish f, bool horned = false)
    {
        // A loft that lies on its back, open toward the face.
        using (b.At(V(0, 0.215f), pitch: -90))
        {
            // The first three heights run -0.13, -0.17, -0.12, so the surface starts inside, folds
            // over the edge and comes back outside. That gives the open rim a visible thickness.
            // The last ring has radius 0, which closes the hood to a point.
            Ring[] rings =
            [
                R(-0.13f, 0.185f, 0.225f, color: f.Trim),
                R(-0.17f, 0.228f, 0.27f, 0.015f),
                R(-0.12f, 0.245f, 0.28f, 0.015f, f.Main),
                R(0.1f, 0.245f, 0.27f),
                R(0.24f, 0.15f, 0.17f),
                R(0.38f, 0, z: -0.1f),
            ];
            b.Loft(rings, f.Main, capped: false);
        }
        // The tilt has ended with the block above, so these pieces are placed upright again. Horns
        // take precedence over the grade 2 collar.
        if (horned)
            Horns(b, f.Trim);
        else if (f.Grade == 2)
            b.Loft(
                [R(-0.04f, 0.08f, 0.08f, 0.1f), R(0.06f, 0.185f, 0.185f, 0.025f), R(0.145f, 0.205f, 0.22f, 0.015f)],
                f.Trim
            );
    }

    public static MeshBuilder Horns(MeshBuilder b, Color color) =>
        b.BothSides(() =>
            b.Tube(
                [V(0.17f, 0.36f), V(0.34f, 0.4f, 0.02f), V(0.4f, 0.55f, 0.07f), V(0.33f, 0.7f, 0.12f)],
                0.06f,
                0,
                color,
                5
            )
        );

    public static void Wing(MeshBuilder b, Vector3 at, Color color)
    {
        using (b.At(at, yaw: 55))
            b.Extrude(
                [(0, -0.04f), (0.14f, 0), (0.12f, 0.05f), (0.23f, 0.12f), (0.15f, 0.15f), (0.24f, 0.32f), (0, 0.14f)],
                0.03f,
                color
            );
    }

    /// <summary>
    /// Hair is taken off unless the shape asks to show it, since a helm, dome or hood would
    /// otherwise have hair poking through.
    /// </summary>
    private static ArmorLook Worn(Action<MeshBuilder> build, bool showsHair = false) =>
        new ArmorLook().On("HeadAddHelm", build).Doing("RemoveHair", !showsHair);

    /// <summary>
    /// The second loft sits further back, by 0.1 at its foot and 0.055 at its top, so it covers the
    /// nape and leaves the face open.
    /// </summary>
    private static MeshBuilder Dome(MeshBuilder b, Finish f) =>
        b.Loft(
                [R(0.275f, 0.238f, color: f.Trim), R(0.33f, 0.235f, color: f.Main), R(0.42f, 0.18f), R(0.49f, 0.05f)],
                f.Main
            )
            .Loft([R(0.04f, 0.225f, 0.14f, -0.1f), R(0.29f, 0.225f, 0.17f, -0.055f)], f.Main.Darker(0.15f));

    private static void Hat(MeshBuilder b, Finish f)
    {
        using (b.At(V(0, 0.34f, -0.02f), pitch: -12))
        {
            b.Loft(
                [
                    R(-0.03f, 0.43f),
                    R(0.02f, 0.25f, color: f.Trim),
                    R(0.1f, 0.235f, color: f.Main),
                    R(0.3f, 0.15f, z: -0.02f),
                    R(0.47f, 0.075f, z: -0.09f),
                    R(0.53f, 0, z: -0.27f),
                ],
                f.Main
            );
            // Look sends only grades 0 and 3 here, so through it the gem appears at grade 3 alone.
            if (f.Grade > 0)
                b.Gem(V(0, 0.07f, 0.235f), 0.055f, f.Gem);
        }
    }

    private static void Circlet(MeshBuilder b, Finish f, bool antlers)
    {
        b.Torus(V(0, 0.33f), 0.232f, 0.024f, f.Trim, 8).Gem(V(0, 0.35f, 0.235f), 0.045f, f.Gem);
        if (antlers)
            b.BothSides(() =>
                b.Tube([V(0.18f, 0.36f), V(0.3f, 0.52f), V(0.32f, 0.78f, -0.05f)], 0.035f, 0, Finish.Ivory, 4)
                    .Cone(V(0.29f, 0.5f), V(0.47f, 0.63f), 0.026f, Finish.Ivory, 4)
                    .Cone(V(0.3f, 0.56f), V(0.2f, 0.7f, 0.06f), 0.022f, Finish.Ivory, 4)
            );
        else
        {
            // The scope covers just this halo, so the circlet built before it does not glow.
            using (b.Glowing())
                b.Torus(V(0, 0.64f, -0.03f), 0.17f, 0.018f, f.Trim.Lighter(0.4f));
        }
    }
}
