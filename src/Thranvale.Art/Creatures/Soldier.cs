/*
 * Shapes an armed man whose look follows Weight and Grade, through the Body step that
 * Humanoid.Model calls before adding gear. One Finish, with its cloth replaced by Accent, feeds
 * the coat, shoulders and headgear.
 */
using BrinServer;
using Thranvale.Art.Figures;
using Thranvale.Art.Gear;
using Thranvale.Art.Modelling;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Creatures;

/// <summary>A man at arms, living or not: helmed in heavy armour, hooded in medium, and bare-chested in none.</summary>
internal sealed record Soldier(Color Hide, Color Accent, Color Eyes, ArmorClass Weight) : Humanoid(Hide, Accent, Eyes)
{
    protected override void Body(MeshBuilder b, Armature bones)
    {
        var f = Finish.Of(Weight, Grade) with { Cloth = Accent };
        var coat = Weight == ArmorClass.None ? Hide : f.Main;
        Extremities(b, bones, 1.15f, Weight == ArmorClass.None ? Hide : Accent, coat, Finish.Strap);
        bones.Model(b, "Hips", () => Loincloth(b, 0.24f, Accent));
        bones.Model(b, "Spine", () =>
            b.Loft([R(-0.04f, 0.22f, 0.17f), R(0.3f, 0.31f, 0.23f), R(0.47f, 0.3f, 0.17f), R(0.55f, 0.1f)], coat, 6)
        );
        // Extremities has already modelled these bones; this adds a shoulder piece over the top of
        // each arm.
        bones.ModelPair(b, "Arm", () =>
            b.Loft([R(-0.08f, 0.17f), R(0.1f, 0.08f)], Weight == ArmorClass.Heavy ? f.Main : Finish.Wood, 5)
        );
        bones.Model(b, Biped.Head, () =>
        {
            AddEyes(b.Ellipsoid(V(0, 0.2f), V(0.2f, 0.23f, 0.2f), Hide, 6), V(0.07f, 0.21f, 0.17f), 0.032f);
            // Heavy and None both get the helm. Its Grade is set to 0, so the wearer's Grade
            // affects it only through the other values in f.
            if (Weight == ArmorClass.Medium)
                Helmets.Hood(b, f);
            else
                Helmets.Helm(b, f with { Grade = 0 });
            // Horns come on top of the headgear, so a Medium soldier of Grade 3 wears both hood
            // and horns.
            if (Weight == ArmorClass.None || Grade == 3)
                Helmets.Horns(b, Finish.Ivory);
            if (Weight == ArmorClass.None)
                b.Cone(V(0, 0.1f, 0.1f), V(0, -0.2f, 0.24f), 0.15f, Hex(0xB8502A), 5);
        });
    }
}
