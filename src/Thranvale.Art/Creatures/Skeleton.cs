/*
 * Shapes a bare-boned figure through the Body step of Humanoid, which adds any weapon or shield
 * afterwards. Very thin limbs come from Extremities, while the spine, ribs and skull are built
 * here, with Pit as the dark of sockets and mouth.
 */
using Thranvale.Art.Figures;
using Thranvale.Art.Gear;
using Thranvale.Art.Modelling;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Creatures;

internal sealed record Skeleton(Color Hide, Color Accent, Color Eyes, bool IsHooded = false)
    : Humanoid(Hide, Accent, Eyes)
{
    protected override void Body(MeshBuilder b, Armature bones)
    {
        Extremities(b, bones, 0.52f, Hide, Hide, Hide);
        bones.Model(b, "Hips", () => Loincloth(b, 0.19f, Accent));
        bones.Model(b, "Spine", () =>
        {
            b.Prism(V(0, -0.05f, -0.06f), V(0, 0.58f, -0.03f), 0.045f, 0.04f, Hide, 4)
                .Box(V(0, 0.45f), V(0.66f, 0.06f, 0.08f), Hide);
            // Ribs rise by 0.1 but are 0.055 tall, which leaves gaps of 0.045 between them. Each
            // is 0.035 wider than the one below.
            for (var rib = 0; rib < 3; rib++)
                b.Loft(
                    [
                        R(0.14f + rib * 0.1f, 0.17f + rib * 0.035f, 0.14f),
                        R(0.195f + rib * 0.1f, 0.18f + rib * 0.035f, 0.15f),
                    ],
                    Hide,
                    6
                );
        });
        bones.Model(b, Biped.Head, () =>
        {
            b.Ellipsoid(V(0, 0.25f), V(0.21f, 0.2f, 0.21f), Hide, 6)
                .Box(V(0, 0.07f, 0.08f), V(0.19f, 0.13f, 0.2f), Hide)
                .Box(V(0, 0.06f, 0.17f), V(0.16f, 0.02f, 0.03f), Pit)
                .BothSides(() => b.Box(V(0.075f, 0.24f, 0.15f), V(0.1f, 0.1f, 0.075f), Pit));
            // The sockets end at z 0.15 + 0.0375 = 0.1875, so eyes centred at 0.19 show in front
            // of them.
            AddEyes(b, V(0.075f, 0.24f, 0.19f), 0.03f);
            if (IsHooded)
                Helmets.Hood(b, new Finish(0, Accent, Accent.Lighter(0.35f), Accent, Eyes));
        });
    }

    private static Color Pit => Hex(0x1E1820);
}
