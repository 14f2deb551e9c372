/*
 * Turns a slot, weight class and grade into an ArmorLook: what to paint, which meshes to mount,
 * which named operations to apply and what to model for the picture alone. Of asks Kept for the
 * look, and Make picks the builder for the slot, with a Finish that supplies colours and grade.
 * Paint and meshes are given as lambdas, so that work waits until the look is used. Pieces are
 * modelled in their mount's space but clothes' stuffing in that of a whole standing body, so
 * heights in the two do not compare.
 */
using BrinServer;
using Thranvale.Art.Heroes;
using Thranvale.Art.Icons;
using Thranvale.Art.Modelling;
using static BrinServer.ArmorClass;
using static Thranvale.Art.Modelling.Shorthand;
using Texture = Thranvale.Engine.Rendering.Texture;

namespace Thranvale.Art.Gear;

/// <summary>Everything that is worn, by slot, weight and grade. Shields are held, and come with the weapons.</summary>
public static class ArmorModels
{
    /// <summary>
    /// The key holds all that the look depends on. Any new input must join it, or two kinds would
    /// share one look.
    /// </summary>
    public static ArmorLook Of(ArmorEquipmentType slot, ArmorClass weight, int grade) =>
        Kept((slot, weight, grade), () => Make(slot, weight, Finish.Of(weight, grade)));

    /// <summary>What a hero with no trousers wears.</summary>
    public static ArmorLook PlainTrousers =>
        field ??= new ArmorLook
        {
            Layer = () => HeroModels.BareLayers["_PantsTex"],
            Stuffing = b => Legs(b, Finish.Wood),
        };

    internal static void Pauldron(MeshBuilder b, ArmorClass weight, Finish f)
    {
        // Grade widens the whole piece, since the rings are multiples of this: heavy at grade 2
        // gives 0.165 + 0.024 = 0.189.
        var size = (weight == Heavy ? 0.165f : 0.135f) + f.Grade * 0.012f;
        using (b.At(V(0.035f, -0.01f), roll: -24))
        {
            b.Loft(
                [
                    R(-0.045f, size, color: f.Trim),
                    R(-0.005f, size * 1.02f, color: f.Main),
                    R(0.085f, size * 0.75f),
                    R(0.125f, size * 0.25f),
                ],
                f.Main,
                6
            );
            // This lower plate reaches up to -0.03, past the shell's edge at -0.045, so no gap
            // shows, and at 0.9 of the size it tucks inside.
            if (weight != Light && f.Grade >= 1)
                b.Loft([R(-0.12f, size * 0.9f), R(-0.03f, size * 0.8f)], f.Main.Darker(0.15f), 6);
            if (weight == Light && f.Grade >= 1)
                b.Gem(V(0, 0.17f + f.Grade * 0.015f), 0.025f + f.Grade * 0.01f, f.Gem);
            if (weight != Light && f.Grade >= 2)
                b.Cone(V(0.03f, 0.08f), V(0.1f, 0.16f + f.Grade * 0.05f), 0.055f, f.Trim, 4);
        }
    }

    /// <summary>
    /// Any slot not named becomes a jewel. That look has stuffing but no layer, pieces or
    /// operations, so it shows only in its picture.
    /// </summary>
    private static ArmorLook Make(ArmorEquipmentType slot, ArmorClass weight, Finish f) =>
        slot switch
        {
            ArmorEquipmentType.Helmet => Helmets.Look(weight, f),
            ArmorEquipmentType.Shoulders => new ArmorLook().OnBoth("Arm", b => Pauldron(b, weight, f)),
            ArmorEquipmentType.Chest => Chest(weight, f),
            ArmorEquipmentType.Gloves => Gloves(weight, f),
            ArmorEquipmentType.Pants => Trousers(weight, f),
            ArmorEquipmentType.Shoes => Boots(weight, f),
            ArmorEquipmentType.Back => Cloak(weight, f),
            _ => new ArmorLook { Stuffing = b => Jewel(b, slot == ArmorEquipmentType.Ring, f) },
        };

    private static ArmorLook Chest(ArmorClass weight, Finish f)
    {
        var cloth = weight == Light ? f.Main : f.Cloth;
        // The layer paints the short robe's zone at every grade, but the robe itself is added only
        // for light armour or from grade 1.
        return new ArmorLook
        {
            Layer = () => BodyAtlas.Layer((Zone.Tunic, cloth), (Zone.ShortRobe, weight == Medium ? f.Main : cloth)),
            Stuffing = b =>
                b.Loft(
                        [
                            R(0.85f, 0.25f, 0.17f),
                            R(1.1f, 0.205f, 0.15f),
                            R(1.32f, 0.275f, 0.18f),
                            R(1.47f, 0.275f, 0.15f),
                            R(1.54f, 0.12f, 0.1f),
                        ],
                        cloth
                    )
                    .BothSides(() => b.Prism(V(0.26f, 1.44f), V(0.42f, 1.2f), 0.1f, 0.085f, cloth)),
        }
            .On("SpineAdd", b => Breast(b, weight, f))
            .Doing("AddShortRobe", f.Grade >= 1 || weight == Light);
    }

    private static void Breast(MeshBuilder b, ArmorClass weight, Finish f)
    {
        b.Loft([R(0.47f, 0.2f, 0.165f), R(0.56f, 0.135f, 0.125f)], f.Trim);
        if (weight == Light)
            b.BothSides(() =>
                b.Tube(
                    [V(0.12f, 0.48f, 0.12f), V(0.07f, 0.3f, 0.185f), V(0.03f, 0.02f, 0.155f)],
                    0.038f,
                    0.03f,
                    f.Trim,
                    4
                )
            );
        else
            b.Loft(
                [
                    R(0.02f, 0.228f, 0.175f, color: f.Trim),
                    R(0.07f, 0.232f, 0.18f, color: f.Main),
                    R(0.3f, 0.295f, weight == Heavy ? 0.235f : 0.215f, 0.012f),
                    R(0.46f, 0.31f, 0.17f),
                ],
                f.Main
            );

        // The strap crosses from x 0.19 to -0.19, so it is not mirrored. Its middle, at z 0.215,
        // is at about the plate's depth there, so part of the tube stands out.
        if (weight == Medium)
            b.Tube(
                [V(0.19f, 0.47f, 0.12f), V(0.04f, 0.3f, 0.215f), V(-0.19f, 0.06f, 0.125f)],
                0.032f,
                0.032f,
                f.Grade == 0 ? Finish.Strap : f.Trim,
                4
            );
        if (weight == Heavy && f.Grade >= 1)
            b.Tube([V(0, 0.46f, 0.155f), V(0, 0.3f, 0.225f), V(0, 0.07f, 0.165f)], 0.04f, 0.025f, f.Trim, 4);
        // At z 0.245 the gem sits in front of the strap and the ridge, whose middles are at 0.215
        // and 0.225.
        if (f.Grade >= 2)
            b.Gem(V(0, 0.31f, 0.245f), 0.055f, f.Gem);
    }

    private static ArmorLook Gloves(ArmorClass weight, Finish f) =>
        new ArmorLook()
            .OnBoth("Hand", b =>
                b.BevelledBox(V(0, -0.065f), V(0.165f, 0.19f, 0.185f), 0.035f, weight == Heavy ? f.Main : f.Cloth)
            )
            .OnBoth("Forearm", b =>
            {
                var cuff = 0.092f + f.Grade * 0.008f;
                // Light cuffs flare toward the wrist, where y is lowest, and the others toward the
                // elbow.
                b.Loft(
                    weight == Light
                        ?
                        [
                            R(-0.24f, cuff + 0.015f, color: f.Trim),
                            R(-0.19f, cuff + 0.008f, color: f.Main),
                            R(0.03f, 0.078f),
                        ]
                        : [R(-0.27f, 0.07f), R(-0.09f, cuff, color: f.Trim), R(-0.04f, cuff + 0.01f)],
                    f.Main,
                    6
                );
                // Using cuff as x keeps the gem on the surface as the cuff grows, to 0.108 at
                // grade 2. OnBoth mirrors it, so it is on the outer side of either arm.
                if (f.Grade >= 2)
                    b.Gem(V(cuff, -0.15f), 0.032f, f.Gem);
            });

    private static ArmorLook Trousers(ArmorClass weight, Finish f)
    {
        var cloth = weight == Heavy ? f.Main.Darker(0.45f) : f.Cloth;
        // This flag decides both the stuffing and the operation. They must agree, or the picture
        // would differ from what is worn.
        var isRobe = weight == Light && f.Grade >= 1;
        var look = new ArmorLook
        {
            Layer = () =>
                BodyAtlas.Layer(
                    (Zone.Trousers, cloth),
                    (Zone.Shins, cloth),
                    (Zone.LongRobe, f.Main),
                    (Zone.Belt, f.Grade == 0 ? Finish.Strap : f.Trim.Darker(0.25f))
                ),
            Stuffing = isRobe
                ? b =>
                    b.Loft(
                        [
                            R(0.2f, 0.37f, 0.3f, color: f.Trim),
                            R(0.28f, 0.36f, 0.29f, color: f.Main),
                            R(0.92f, 0.24f, 0.18f, color: f.Trim),
                            R(1, 0.22f, 0.17f),
                        ],
                        f.Main,
                        10
                    )
                : b => Legs(b, cloth),
        };
        // The lowest ring is at -0.4, the length of the rig's thigh, and its z of 0.05 pushes it
        // forward over the knee. Light is left out, so these plates never meet a robe.
        if (weight != Light)
            look.OnBoth("Thigh", b =>
                b.Loft(
                    [
                        R(-0.4f, 0.075f, z: 0.05f, color: f.Trim),
                        R(-0.32f, 0.1f, z: 0.03f, color: f.Main),
                        R(-0.12f, 0.125f, z: 0.018f),
                    ],
                    f.Main,
                    6
                )
            );
        return look.Doing("AddLongRobe", isRobe);
    }

    /// <summary>
    /// Used only as stuffing, here and in PlainTrousers, so heights are from the ground: the legs
    /// run from 0.85 down to 0.2.
    /// </summary>
    private static void Legs(MeshBuilder b, Color cloth) =>
        b.Loft([R(0.78f, 0.23f, 0.15f), R(0.93f, 0.24f, 0.17f, color: Finish.Strap), R(1.02f, 0.22f, 0.17f)], cloth)
            .BothSides(() => b.Prism(V(0.12f, 0.85f), V(0.135f, 0.2f), 0.122f, 0.08f, cloth));

    private static ArmorLook Boots(ArmorClass weight, Finish f)
    {
        // The shaft's upper edge is top, measured down from the knee. It must stay more than 0.06
        // above the lowest ring at -0.37, or the trim ring would drop below that one and fold the
        // loft.
        var (leather, top) = (weight == Light ? f.Cloth : f.Main, weight == Light ? -0.2f : -0.06f);
        return new ArmorLook { PictureYaw = 55 }
            .OnBoth("Calf", b =>
                b.Loft(
                    [R(-0.37f, 0.082f), R(top - 0.06f, 0.104f, color: f.Trim), R(top, 0.116f + f.Grade * 0.004f)],
                    leather,
                    6
                )
            )
            .OnBoth("Foot", b =>
            {
                b.BevelledBox(V(0, -0.045f, 0.05f), V(0.165f, 0.135f, 0.31f), 0.035f, leather.Darker(0.1f));
                // The tip at z 0.3 passes the box's front, at 0.05 + 0.31 / 2 = 0.205, and makes a
                // pointed toe.
                if (f.Grade >= 2)
                    b.Cone(V(0, -0.05f, 0.17f), V(0, 0, 0.3f), 0.06f, f.Trim, 4);
            });
    }

    private static ArmorLook Cloak(ArmorClass weight, Finish f)
    {
        var cloth = weight == Heavy ? f.Cloth : f.Main.Darker(0.15f);
        // Heavy takes the default. Tower is given no colour, but the silhouette below repaints the
        // chosen device in the trim colour.
        var device = weight switch
        {
            Light => Motifs.Spark(f.Trim),
            Medium => Motifs.Leaf(f.Trim),
            _ => Motifs.Tower,
        };
        // The hem is filled second and so covers the cloth. Its top edge moves from 46 to 42 at
        // grade 2, which makes the band deeper.
        var pattern = Drawing.Flat(
            Drawing.Fill(cloth, "M-60-60H60V60H-60Z"),
            Drawing.Fill(f.Trim, $"M-60 {46 - 2 * f.Grade}H60V60H-60Z")
        );
        // The device appears from grade 1, at scale 0.28, then 0.34 at grade 2. There are no
        // pieces: a wearer gets the cloak from the layer and the "AddCloak" operation.
        return new ArmorLook
        {
            Layer = () =>
                Texture.Painted(
                    96,
                    96,
                    (
                        f.Grade >= 1 ? pattern + device.Silhouette(f.Trim).At(0, -6, 0.22f + 0.06f * f.Grade) : pattern
                    ).Paint
                ),
            Stuffing = b =>
                b.Loft(
                        [
                            R(0, 0.46f, 0.12f, color: f.Trim),
                            R(0.06f + 0.02f * f.Grade, 0.45f, 0.12f, color: cloth),
                            R(0.85f, 0.28f, 0.12f),
                            R(1, 0.13f, 0.1f),
                        ],
                        cloth,
                        12
                    )
                    .Gem(V(0, 0.88f, 0.13f), 0.05f + 0.01f * f.Grade, f.Gem),
        }.Doing("AddCloak");
    }

    private static void Jewel(MeshBuilder b, bool isRing, Finish f)
    {
        var metal = f.Grade switch
        {
            0 => Hex(0xB97A4A),
            1 => f.Main,
            _ => Hex(0xF2C14A),
        };
        using (b.At(default, pitch: 90))
            b.Torus(default, 0.3f, isRing ? 0.065f : 0.018f, metal, 14);
        // A ring's setting stands on top at 0.38, while any other jewel hangs at -0.42, pitched a
        // quarter turn. It has 4, 6 or 8 sides at grades 0 to 2. Setting and gem both widen by
        // 0.02 a grade, so the rim between them stays 0.04.
        using (b.At(V(0, isRing ? 0.38f : -0.42f), pitch: isRing ? 0 : 90))
            b.Loft([R(-0.06f, 0.12f), R(0.02f, 0.15f + 0.02f * f.Grade)], metal, 4 + 2 * f.Grade)
                .Gem(V(0, 0.08f), 0.11f + 0.02f * f.Grade, f.Gem, 0.9f);
    }
}
