/*
 * Shapes a two-legged creature through the Body step, which Humanoid.Model calls before it adds
 * any weapon or shield. Body takes plain limbs from Extremities and a skirt from Loincloth, then
 * models the torso and head itself. IsImp changes two places: wings join the torso, and horns take
 * the place of the tuft on the head.
 */
using Thranvale.Art.Figures;
using Thranvale.Art.Gear;
using Thranvale.Art.Modelling;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Creatures;

/// <summary>All head and ears. With horns and wings it is an imp.</summary>
internal sealed record Goblin(Color Hide, Color Accent, Color Eyes, bool IsImp = false) : Humanoid(Hide, Accent, Eyes)
{
    protected override void Body(MeshBuilder b, Armature bones)
    {
        // A girth of 0.85 is under the 1.2 limit in Extremities, so the limbs get 4 sides, and
        // each hand is a cube of 0.07 + 0.07 * 0.85, about 0.13.
        Extremities(b, bones, 0.85f, Hide, Hide, Hide.Darker(0.15f));
        bones.Model(b, "Hips", () => Loincloth(b, 0.25f, Accent));
        bones.Model(b, "Spine", () =>
        {
            b.Loft(
                [R(-0.05f, 0.23f, 0.2f), R(0.15f, 0.28f, 0.25f, 0.03f), R(0.46f, 0.27f, 0.17f), R(0.56f, 0.1f)],
                Accent.Lighter(0.1f),
                6
            );
            if (IsImp)
                b.BothSides(() => Brute.Wing(b, 0.6f, Accent));
        });
        bones.Model(b, Biped.Head, () =>
        {
            b.Ellipsoid(V(0, 0.2f, 0.08f), V(0.33f, 0.28f, 0.29f), Hide)
                .Cone(V(0, 0.2f, 0.3f), V(0, 0.11f, 0.58f), 0.075f, Hide.Darker(0.1f), 4)
                .Box(V(0, 0.06f, 0.29f), V(0.24f, 0.035f, 0.08f), Hex(0x3A1A1E))
                .BothSides(() =>
                    b.Cone(V(0.25f, 0.22f), V(0.72f, 0.4f, -0.08f), 0.13f, Hide, 3)
                        .Cone(V(0.09f, 0.04f, 0.33f), V(0.1f, 0.14f, 0.35f), 0.025f, Finish.Ivory, 3)
                );
            AddEyes(b, V(0.13f, 0.27f, 0.32f), 0.065f);
            if (IsImp)
                Helmets.Horns(b, Accent);
            else
                b.Loft([R(0.36f, 0.29f, 0.27f, 0.06f), R(0.52f, 0.17f, z: 0.02f), R(0.62f, 0, z: -0.2f)], Accent, 6);
        });
    }
}
