/*
 * Gives two-legged creatures their clips, their carried gear and shared body pieces. Model is
 * sealed and fixes the order: the derived record's Body first, then the weapon, then the shield.
 * Weapon decides both the clips and the model in hand, so the two agree. Extremities and Loincloth
 * are helpers that a Body may call or leave out.
 */
using BrinServer;
using Thranvale.Art.Clips;
using Thranvale.Art.Figures;
using Thranvale.Art.Gear;
using Thranvale.Art.Modelling;
using Thranvale.Engine.Animation;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Creatures;

/// <summary>Stands on two legs, and may carry arms.</summary>
internal abstract record Humanoid(Color Hide, Color Accent, Color Eyes) : BodyPlan(Hide, Accent, Eyes)
{
    /// <summary>
    /// Null means unarmed: Clips picks the unarmed set and Model adds no weapon.
    /// </summary>
    public WeaponType? Weapon { get; init; }
    public int Grade { get; init; }
    public bool HasShield { get; init; }

    /// <summary>A heavy shield painted in a colour of the wearer's own, rather than its finish's.</summary>
    public Color? ShieldCloth { get; init; }

    public override StateMachine Clips =>
        Weapon switch
        {
            null => HeroClips.Unarmed,
            WeaponType.Bow => HeroClips.Bow,
            WeaponType.Staff => HeroClips.Staff,
            _ => HeroClips.OneHanded,
        };

    public sealed override void Model(MeshBuilder b, Armature bones)
    {
        Body(b, bones);
        // A bow goes in the left hand and other weapons in the right. The shield below also uses
        // the left bone.
        if (Weapon is { } type)
            bones.Model(b, type == WeaponType.Bow ? "WeaponAddL" : "WeaponAddR", () =>
                WeaponModels.Add(b, type, Grade)
            );
        if (HasShield)
            bones.Model(b, "WeaponAddL", () => WeaponModels.AddShield(b, ArmorClass.Heavy, Grade, ShieldCloth));
    }

    protected abstract void Body(MeshBuilder b, Armature bones);

    protected static void Extremities(
        MeshBuilder b,
        Armature bones,
        float girth,
        Color upper,
        Color lower,
        Color ends,
        float reach = 1
    )
    {
        // Girth above 1.2 gets rounder limbs: 1.15 gives 4 sides, 1.3 gives 6. Reach lengthens
        // only the arms, and leg thickness stops growing at a girth of 1.5, so a girth of 2 gives
        // an upper arm of 0.2 but a thigh of 0.165.
        var sides = girth > 1.2f ? 6 : 4;
        bones.ModelPair(b, "Arm", () => Limb(b, 0.28f * reach, 0.1f * girth, 0.075f * girth, upper, sides));
        bones.ModelPair(b, "Forearm", () => Limb(b, 0.26f * reach, 0.085f * girth, 0.07f * girth, lower, sides));
        bones.ModelPair(b, "Hand", () => b.Box(V(0, -0.07f), new Vector3(0.07f + 0.07f * girth), ends));
        bones.ModelPair(b, "Thigh", () =>
            Limb(b, 0.4f, 0.11f * MathF.Min(girth, 1.5f), 0.09f * MathF.Min(girth, 1.5f), upper, sides)
        );
        bones.ModelPair(b, "Calf", () =>
            Limb(b, 0.35f, 0.095f * MathF.Min(girth, 1.5f), 0.075f * MathF.Min(girth, 1.5f), lower, sides)
        );
        bones.ModelPair(b, "Foot", () =>
            b.TaperedBox(V(0, -0.05f, 0.06f), V(0.08f + 0.07f * girth, 0.12f, 0.3f), new Vector2(0.1f, 0.18f), ends)
        );
    }

    /// <summary>
    /// Width is the waist's half-width, and the hem flares to 1.2 times that: 0.25 gives 0.3. The
    /// strap colour is set on the middle ring alone.
    /// </summary>
    protected static MeshBuilder Loincloth(MeshBuilder b, float width, Color color) =>
        b.Loft(
            [
                R(-0.24f, width * 1.2f, width),
                R(0.04f, width, width * 0.8f, color: Finish.Strap),
                R(0.12f, width, width * 0.8f),
            ],
            color,
            6
        );
}
