/*
 * Shapes a legless floating figure directly on BodyPlan, so it carries no weapon or shield. Model
 * closes the robe in a trailing point below the hips and builds sleeves, gem hands and a hooded
 * dark head.
 */
using Thranvale.Art.Clips;
using Thranvale.Art.Figures;
using Thranvale.Art.Gear;
using Thranvale.Art.Modelling;
using Thranvale.Engine.Animation;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Creatures;

/// <summary>An empty shroud that floats.</summary>
internal sealed record Wraith(Color Hide, Color Accent, Color Eyes) : BodyPlan(Hide, Accent, Eyes)
{
    public override StateMachine Clips => CreatureClips.Spirit;

    public override void Model(MeshBuilder b, Armature bones)
    {
        // The hanging strips alternate in length through i % 2: even ones end at -0.42, odd ones
        // at -0.58, for a ragged hem.
        bones.Model(b, "Hips", () =>
            b.Loft([R(-0.72f, 0, z: -0.35f), R(-0.3f, 0.2f, z: -0.1f), R(0.16f, 0.22f, 0.18f)], Hide.Darker(0.25f), 6)
                .Around(6, i => b.Cone(V(0, 0.1f, 0.12f), V(0, -0.42f - i % 2 * 0.16f, 0.36f), 0.15f, Hide, 3))
        );
        bones.Model(b, "Spine", () =>
            b.Loft(
                [
                    R(-0.02f, 0.22f, 0.18f, color: Accent),
                    R(0.06f, 0.22f, 0.18f, color: Hide),
                    R(0.4f, 0.38f, 0.22f),
                    R(0.58f, 0.12f),
                ],
                Hide,
                6
            )
        );
        bones.ModelPair(b, "Arm", () => Limb(b, 0.28f, 0.09f, 0.11f, Hide));
        bones.ModelPair(b, "Forearm", () => Limb(b, 0.22f, 0.1f, 0.16f, Hide));
        bones.ModelPair(b, "Hand", () => b.Gem(V(0, -0.1f), 0.08f, Eyes, 2));
        bones.Model(b, Biped.Head, () =>
        {
            // Each eye's centre lies about 0.206 from the centre of the dark sphere, whose radius
            // is 0.21, so the eyes break its surface instead of being buried.
            AddEyes(b.Sphere(V(0, 0.2f, -0.03f), 0.21f, Hex(0x0E0C16), 6), V(0.075f, 0.23f, 0.16f), 0.045f);
            Helmets.Hood(b, new Finish(0, Hide, Accent, Hide, Eyes));
        });
    }
}
