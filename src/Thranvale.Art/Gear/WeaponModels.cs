/*
 * Turns a weapon type or shield weight, plus a grade, into a node for the scene or a picture for
 * the interface. Both routes ask KeptMesh for the same key, so they must also give it the same
 * build callback. Add and AddShield take their colours from Finish, set up a frame, and build the
 * shape inside it. Higher grades grow the parts and add trim, then gems. Bows, staffs and wands
 * also carry a Launcher child holding a blueprint for their missile.
 */
using BrinServer;
using Thranvale.Art.Modelling;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Gear;

/// <summary>Weapons and shields. The grip is at the origin, the point is up, and the edge or the face is toward z.</summary>
public static class WeaponModels
{
    public static Node Weapon(WeaponType type, int grade)
    {
        var node = Showing($"{type}", KeptMesh((type, grade), b => Add(b, type, grade)));
        // An arrow starts at the grip. A staff's bolt starts at 1.1, the height of its gem: the
        // head frame sits at 0.92 and the gem 0.18 above it. The bolt uses the light finish
        // because Add gives staffs and wands that one too, so bolt and gem match in colour.
        if (type == WeaponType.Bow)
            node.AddChild(Launcher("Projectile", default, Arrow));
        else if (type is WeaponType.Staff or WeaponType.Wand)
            node.AddChild(
                Launcher("Projectile", V(0, type == WeaponType.Staff ? 1.1f : 0.5f), () =>
                    Bolt(Finish.Of(ArmorClass.Light, grade).Gem)
                )
            );
        return node;
    }

    /// <summary>
    /// The key holds only weight and grade, so the callback must not depend on anything else. A
    /// shield built with its own cloth colour would need a key that includes that colour.
    /// </summary>
    public static Node Shield(ArmorClass weight, int grade) =>
        Showing("Shield", KeptMesh(("shield", weight, grade), b => AddShield(b, weight, grade)));

    /// <summary>
    /// Add turns the outline by -90 degrees, which would show it edge-on. The yaw of 72 brings it
    /// back to 18 degrees short of face-on, and the other rotation then leans it across the
    /// picture.
    /// </summary>
    public static Sprite WeaponPicture(WeaponType type, int grade) =>
        ModelPicture.Of(
            () => KeptMesh((type, grade), b => Add(b, type, grade)),
            Rotations.Euler(0, 0, 42) * Rotations.Yaw(72)
        );

    public static Sprite ShieldPicture(ArmorClass weight, int grade) =>
        ModelPicture.Of(() => KeptMesh(("shield", weight, grade), b => AddShield(b, weight, grade)), Rotations.Yaw(20));

    /// <summary>Marks where shots begin, and knows how to make one.</summary>
    internal static Node Launcher(string name, Vector3 at, Func<Node> missile) =>
        new Node(name) { LocalPosition = at }
            .Add(new Blueprint(missile))
            .Node;

    /// <summary>
    /// The shaft lies along z with the point at +0.04 and the flights at the negative end, so the
    /// arrow flies toward z and the node's origin is close to its tip.
    /// </summary>
    internal static Node Arrow() =>
        Showing(
            "Arrow",
            KeptMesh("arrow", b =>
                b.Prism(V(0, 0, -0.8f), V(0, 0, -0.1f), 0.018f, 0.018f, Finish.Wood, 4)
                    .Cone(V(0, 0, -0.14f), V(0, 0, 0.04f), 0.05f, Color.White, 4)
                    .Prism(V(0, 0, -0.82f), V(0, 0, -0.6f), 0.065f, 0.02f, Finish.Ivory, 3)
            )
        );

    internal static Node Bolt(Color color) => Effects.Missiles.Bolt(color, size: 0.55f);

    internal static void Add(MeshBuilder b, WeaponType type, int grade)
    {
        // Weapons have no weight of their own, so one is chosen to pick the palette. Types not
        // named here count as heavy.
        var f = Finish.Of(
            type switch
            {
                WeaponType.Staff or WeaponType.Wand => ArmorClass.Light,
                WeaponType.Bow => ArmorClass.Medium,
                _ => ArmorClass.Heavy,
            },
            grade
        );

        // Outlines are drawn in x and y, so x is turned to the front.
        using var turned = b.At(
            default,
            yaw: -90,
            scale: type is WeaponType.Axe or WeaponType.Mace or WeaponType.Sword or WeaponType.Wand ? 1.2f : 1
        );
        // The frame set up above lasts until the method ends, so its turn and scale apply to
        // whichever shape is built. Staffs and wands both reach the default case.
        switch (type)
        {
            case WeaponType.Sword or WeaponType.GreatSword:
                // The one-handed sword is also enlarged by 1.2 in the frame, while the great sword
                // is not. At grade 0 the blades therefore reach 0.8 * 1.2 = 0.96 and 0.8 * 1.55 =
                // 1.24.
                Sword(b, f, type == WeaponType.Sword ? 1 : 1.55f);
                break;
            case WeaponType.Axe or WeaponType.GreatAxe:
                Axe(b, f, type == WeaponType.GreatAxe);
                break;
            case WeaponType.Mace:
                Mace(b, f);
                break;
            case WeaponType.GreatHammer:
                Hammer(b, f);
                break;
            case WeaponType.Bow:
                Bow(b, f);
                break;
            default:
                Rod(b, f, type == WeaponType.Staff);
                break;
        }
    }

    /// <param name="cloth">The colour of a heavy shield's face, in place of its finish's own.</param>
    internal static void AddShield(MeshBuilder b, ArmorClass weight, int grade, Color? cloth = null)
    {
        // Only heavy shields use Cloth for the face, so replacing it changes nothing on the other
        // weights.
        var f = Finish.Of(weight, grade);
        if (cloth is { } colour)
            f = f with { Cloth = colour };
        (float X, float Y)[] outline = weight switch
        {
            ArmorClass.Heavy =>
            [
                (0, 0.42f),
                (0.31f, 0.34f),
                (0.3f, -0.08f),
                (0, -0.5f),
                (-0.3f, -0.08f),
                (-0.31f, 0.34f),
            ],
            ArmorClass.Medium =>
            [
                .. Enumerable
                    .Range(0, 10)
                    .Select(i => float.SinCosPi(i / 5f))
                    .Select(turn => (turn.SinPi * 0.34f, turn.CosPi * 0.34f)),
            ],
            _ => [(0, 0.38f), (0.27f, 0), (0, -0.38f), (-0.27f, 0)],
        };
        using var held = b.At(V(-0.03f, 0, 0.12f), yaw: -18, scale: 1 + grade * 0.05f);
        // Shield outlines start at the top and go clockwise. The medium one has ten points 36
        // degrees apart, so i = 1 gives about (0.2, 0.275). A heavy shield of grade 0 takes its
        // main colour at the rim instead of the trim.
        b.Extrude(
                outline,
                0.07f,
                weight == ArmorClass.Heavy ? f.Cloth : f.Main,
                0.05f,
                grade == 0 && weight == ArmorClass.Heavy ? f.Main : f.Trim
            )
            .Fine(() => b.Cone(default, V(0, 0, 0.13f), 0.1f, f.Trim));
        // The crossbar is 0.052 deep against 0.05 for the upright, so their faces do not lie in
        // one plane and flicker where they cross.
        if (grade >= 1)
            b.Fine(() =>
                b.Box(V(0, 0, 0.02f), V(0.06f, 0.58f, 0.05f), f.Trim)
                    .Box(V(0, 0, 0.02f), V(0.42f, 0.06f, 0.052f), f.Trim)
            );
        if (grade >= 2)
            b.Gem(V(0, 0, 0.11f), 0.06f, f.Gem);
    }

    /// <summary>
    /// At grade 3 the cutting edge takes the gem's colour; below that it is a paler shade of the
    /// blade.
    /// </summary>
    private static Color Edge(Finish f) => f.Grade == 3 ? f.Gem : f.Main.Lighter(0.5f);

    /// <summary>
    /// Runs from -below to above on the y axis, so the grip stays at the origin, and puts a pommel
    /// in the next 0.06 underneath. Grades 0 and 1 are wooden; higher ones use darkened cloth
    /// colour.
    /// </summary>
    private static MeshBuilder Haft(MeshBuilder b, Finish f, float below, float above, float radius = 0.032f) =>
        b.Prism(V(0, -below), V(0, above), radius, radius, f.Grade < 2 ? Finish.Wood : f.Cloth.Darker(0.25f), 5)
            .Fine(() => b.Prism(V(0, -below - 0.06f), V(0, -below), radius * 1.3f, radius * 1.7f, f.Trim, 4));

    private static void Sword(MeshBuilder b, Finish f, float size)
    {
        // A one-handed sword of grade 2 gets length 0.92, half-width 0.076 and guard reach 0.174,
        // before the frame's scale.
        var (length, width, guard) = (
            (0.8f + f.Grade * 0.06f) * size,
            (0.06f + f.Grade * 0.008f) * size,
            (0.13f + f.Grade * 0.022f) * size
        );
        // From grade 2 the blade narrows to 0.7 of its width at 35% of its length, then widens to
        // 1.1 near the point.
        var waist = f.Grade >= 2 ? 0.7f : 1;
        // Squaring the size lengthens the grip faster than the blade: 0.1 for a sword, about 0.24
        // for a great sword, which leaves room for two hands.
        Haft(b, f, 0.1f * size * size, 0.1f)
            .Extrude(
                [
                    (-width, 0.12f),
                    (width, 0.12f),
                    (width * waist, length * 0.35f),
                    (width * 1.1f, length * 0.82f),
                    (0, length),
                    (-width * 1.1f, length * 0.82f),
                    (-width * waist, length * 0.35f),
                ],
                0.04f,
                f.Main,
                width * 0.5f,
                Edge(f)
            )
            .BothSides(() =>
                b.Tube(
                    [V(0, 0.11f), V(guard * 0.7f, 0.11f), V(guard, 0.11f + f.Grade * 0.035f)],
                    0.042f,
                    0.02f,
                    f.Trim,
                    4
                )
            );
        if (f.Grade >= 2)
            b.Gem(V(0, 0.12f), 0.06f, f.Gem);
    }

    private static void Axe(MeshBuilder b, Finish f, bool isGreat)
    {
        var top = isGreat ? 1.05f : 0.6f;
        Haft(b, f, isGreat ? 0.35f : 0.14f, top + 0.1f);
        // Everything below is placed relative to the head, so (0, 0) is now the point where the
        // blade meets the haft. The haft must be built before this line, or it would be moved and
        // scaled as well.
        using var head = b.At(V(0, top - 0.05f), scale: (isGreat ? 1.3f : 0.9f) + f.Grade * 0.08f);
        void Bit() =>
            b.Extrude(
                [
                    (-0.04f, 0.06f),
                    (0.12f, 0.08f),
                    (0.22f, 0.2f),
                    (0.31f, 0.06f),
                    (0.3f, -0.1f),
                    (0.18f, -0.24f),
                    (0.12f, -0.08f),
                    (-0.04f, -0.06f),
                ],
                0.06f,
                f.Main,
                0.04f,
                Edge(f)
            );

        // Great axes are double-bitted from grade 1, small ones only at grade 3. The outline
        // begins at x = -0.04, past the middle, so mirrored bits overlap and leave no gap.
        if (f.Grade >= (isGreat ? 1 : 3))
            b.BothSides(Bit);
        else
            Bit();
        if (f.Grade >= 1)
            b.Cone(V(0, 0.06f), V(0, 0.27f), 0.045f, f.Trim, 4);
        if (f.Grade >= 2)
            b.Gem(default, 0.06f, f.Gem);
    }

    private static void Mace(MeshBuilder b, Finish f)
    {
        // The mace has 4 spikes at grade 0 and 7 at grade 3. They start at z = 0.06, inside the
        // sphere, so their bases are hidden.
        Haft(b, f, 0.14f, 0.55f)
            .Sphere(V(0, 0.6f), 0.12f + f.Grade * 0.01f, f.Main, 6)
            .Around(4 + f.Grade, _ =>
                b.Cone(
                    V(0, 0.6f, 0.06f),
                    V(0, 0.6f, 0.19f + f.Grade * 0.025f),
                    0.07f,
                    f.Grade == 0 ? f.Main : f.Trim,
                    4
                )
            );
        if (f.Grade >= 2)
            b.Gem(V(0, 0.77f), 0.055f, f.Gem, 2);
    }

    private static void Hammer(MeshBuilder b, Finish f)
    {
        var size = V(0.46f, 0.27f, 0.27f) * (1 + f.Grade * 0.08f);
        // The trim band is 0.13 wide and 0.03 larger than the head in y and z, so it stands out by
        // 0.015 on each side.
        Haft(b, f, 0.35f, 1, 0.036f)
            .BevelledBox(V(0, 1), size, 0.04f, f.Main)
            .Box(V(0, 1), size with { X = 0.1f } + new Vector3(0.03f), f.Trim);
        if (f.Grade >= 1)
            b.Cone(V(0, 1.1f), V(0, 1.28f + f.Grade * 0.04f), 0.06f, f.Trim, 4);
        if (f.Grade >= 2)
            b.Gem(V(0, 1, size.Z / 2), 0.07f, f.Gem).Gem(V(0, 1, -size.Z / 2), 0.07f, f.Gem);
    }

    private static void Bow(MeshBuilder b, Finish f)
    {
        // The string ends at (-0.22, ±reach), the same point that each limb passes through, so
        // both must change together. Reach is 0.62 at grade 0 and 0.74 at grade 3.
        var reach = 0.62f + f.Grade * 0.04f;
        b.Fine(() =>
            b.Prism(V(-0.22f, -reach), V(-0.22f, reach), 0.007f, 0.007f, Finish.Ivory, 3)
                .Prism(V(0, -0.09f), V(0, 0.09f), 0.046f, 0.046f, f.Trim, 5)
        );
        // BothSides mirrors left and right, but the limbs mirror top and bottom, so the sign of y
        // is flipped by hand.
        foreach (var up in (float[])[1, -1])
        {
            b.Tube(
                [
                    V(0, 0),
                    V(-0.02f, up * reach * 0.4f),
                    V(-0.14f, up * reach * 0.78f),
                    V(-0.22f, up * reach),
                    V(-0.17f, up * (reach + 0.04f + f.Grade * 0.03f)),
                ],
                0.044f,
                0.016f,
                f.Main,
                4
            );
            if (f.Grade >= 1)
                b.Cone(V(-0.02f, up * reach * 0.35f), V(0.06f + f.Grade * 0.03f, up * reach * 0.62f), 0.04f, f.Trim, 4);
            if (f.Grade >= 2)
                b.Gem(V(0.02f, up * 0.15f), 0.05f, f.Gem);
        }
    }

    private static void Rod(MeshBuilder b, Finish f, bool isStaff)
    {
        // The haft ends at this height and the head frame begins there, so the two stay joined for
        // staff and wand alike.
        var top = isStaff ? 0.92f : 0.4f;
        Haft(b, f, isStaff ? 0.85f : 0.1f, top, isStaff ? 0.034f : 0.024f);
        using var head = b.At(V(0, top), scale: isStaff ? 1 : 0.6f);
        // Integer division gives 2 prongs at grades 0 and 1, and 3 at grades 2 and 3.
        b.Gem(V(0, 0.18f), 0.085f + f.Grade * 0.01f, f.Gem, 1.5f)
            .Around(2 + f.Grade / 2, _ =>
                b.Tube(
                    [V(0, -0.04f), V(0.13f + f.Grade * 0.015f, 0.1f), V(0.1f, 0.27f + f.Grade * 0.05f)],
                    0.04f,
                    0.005f,
                    f.Grade == 0 ? Finish.Wood : f.Trim,
                    4
                )
            );
    }
}
