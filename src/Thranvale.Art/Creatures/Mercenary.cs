using BrinServer;
using Thranvale.Art.Figures;
using Thranvale.Art.Gear;
using Thranvale.Art.Modelling;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Creatures;

/// <summary>
/// A hired soldier of the guild war, in the colour of the side he fights for, so that two armies of the same three
/// kinds tell apart from high above: the side's cloth is on his chest, his back and his crest or hood.
/// </summary>
internal sealed record Mercenary(Color Hide, Color Side, Color Eyes, ArmorClass Weight) : Humanoid(Hide, Side, Eyes)
{
    private static readonly Color Steel = Hex(0xB9C0C8);
    private static readonly Color Leather = Hex(0x6B4A30);

    protected override void Body(MeshBuilder b, Armature bones)
    {
        var f = Finish.Of(Weight, Grade) with { Cloth = Side };
        var bare = Weight == ArmorClass.None;
        var coat =
            bare ? Hide
            : Weight == ArmorClass.Heavy ? Steel
            : Leather;
        Extremities(b, bones, bare ? 1.3f : 1.15f, bare ? Hide : coat, coat, Finish.Strap);
        bones.Model(b, "Hips", () => Loincloth(b, 0.25f, Side));
        bones.Model(b, "Spine", () =>
        {
            b.Loft([R(-0.04f, 0.22f, 0.17f), R(0.3f, 0.31f, 0.23f), R(0.47f, 0.3f, 0.17f), R(0.55f, 0.1f)], coat, 6);
            if (bare)
            {
                // A sash across the chest, and a cloak of the side's colour flapping behind.
                b.Box(V(0, 0.3f, 0.02f), V(0.66f, 0.09f, 0.5f), Side);
                b.TaperedBox(V(0, 0.2f, -0.24f), V(0.46f, 0.62f, 0.04f), new Vector2(0.3f, 0.04f), Side.Darker(0.1f));
                return;
            }
            // The tabard, front and back, over mail or leather.
            b.TaperedBox(V(0, 0.18f, 0.2f), V(0.4f, 0.62f, 0.04f), new Vector2(0.34f, 0.04f), Side);
            b.TaperedBox(V(0, 0.18f, -0.2f), V(0.4f, 0.62f, 0.04f), new Vector2(0.34f, 0.04f), Side.Darker(0.12f));
            b.Fine(() => b.Box(V(0, 0.2f, 0.225f), V(0.12f, 0.3f, 0.03f), f.Trim));
            if (Weight == ArmorClass.Medium)
            {
                // A quiver on the back.
                b.Prism(V(0.12f, 0, -0.26f), V(0.2f, 0.62f, -0.3f), 0.08f, 0.09f, Leather.Darker(0.2f), 6);
                b.Fine(() =>
                    b.Around(3, i =>
                        b.Cone(
                            V(0.15f + 0.03f * i, 0.6f, -0.28f),
                            V(0.16f + 0.03f * i, 0.74f, -0.3f),
                            0.04f,
                            Color.White,
                            3
                        )
                    )
                );
            }
            else
                b.BothSides(() => b.Ellipsoid(V(0.3f, 0.5f, 0), V(0.16f, 0.11f, 0.18f), Steel, 6));
        });
        bones.Model(b, Biped.Head, () =>
        {
            AddEyes(b.Ellipsoid(V(0, 0.2f), V(0.2f, 0.23f, 0.2f), Hide, 6), V(0.07f, 0.21f, 0.17f), 0.032f);
            switch (Weight)
            {
                case ArmorClass.Heavy:
                    Helmets.Helm(b, f with { Grade = 0 });
                    // A tall crest, the side's colour, that reads from the battle camera.
                    b.TaperedBox(V(0, 0.5f, -0.02f), V(0.07f, 0.2f, 0.36f), new Vector2(0.05f, 0.26f), Side);
                    break;
                case ArmorClass.Medium:
                    Helmets.Hood(b, f with { Main = Side });
                    break;
                default:
                    Helmets.Horns(b, Finish.Ivory);
                    b.Cone(V(0, 0.1f, 0.1f), V(0, -0.2f, 0.24f), 0.15f, Hex(0xB8502A), 5);
                    b.Box(V(0, 0.34f, 0), V(0.44f, 0.07f, 0.42f), Side);
                    break;
            }
        });
    }
}
