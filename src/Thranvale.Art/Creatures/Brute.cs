/*
 * Gives trolls and demons their long-armed skeleton and the flesh that goes on it. Rig makes the
 * bones and Body models parts onto them by bone name, so the two must agree on names and arm
 * length. IsDemon changes the chest and the colour of the shoulders, and adds a gem, wings and
 * horns.
 */
using Thranvale.Art.Figures;
using Thranvale.Art.Gear;
using Thranvale.Art.Modelling;
using Thranvale.Engine.Scenes;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Creatures;

/// <summary>Huge in the shoulders and long in the arm: a troll, or with horns and wings a demon.</summary>
internal sealed record Brute(Color Hide, Color Accent, Color Eyes, bool IsDemon = false) : Humanoid(Hide, Accent, Eyes)
{
    /// <summary>
    /// Goes to both Rig and Extremities, so that the arm bones and the flesh over them stay of one
    /// length.
    /// </summary>
    private const float Reach = 1.3f;

    /// <summary>
    /// Before scaling: at a scale of 1.4 it comes to 0.77.
    /// </summary>
    public override float Radius => 0.55f;

    /// <summary>
    /// Models a single wing; the caller wraps it in BothSides to get the pair.
    /// </summary>
    public static void Wing(MeshBuilder b, float size, Color color)
    {
        using (b.At(V(0.1f, 0.35f, -0.2f), yaw: 28, scale: size))
        {
            // The tube follows the first three points of the sheet as a spar, so move them in both
            // places.
            b.Sheet(
                    color,
                    V(0, 0),
                    V(0.55f, 0.85f),
                    V(1.45f, 0.55f),
                    V(1.1f, 0.25f),
                    V(1.15f, -0.2f),
                    V(0.75f, -0.05f),
                    V(0.55f, -0.5f)
                )
                .Tube([V(0, 0), V(0.55f, 0.85f), V(1.45f, 0.55f)], 0.06f, 0.015f, color.Darker(0.4f), 3);
        }
    }

    public override Node Rig() => Biped.Rig(shoulders: 0.48f, Reach);

    protected override void Body(MeshBuilder b, Armature bones)
    {
        Extremities(b, bones, 1.9f, Hide, Hide.Darker(0.1f), Hide.Darker(0.25f), Reach);
        bones.Model(b, "Hips", () => Loincloth(b, 0.32f, Accent));
        bones.ModelPair(b, "Arm", () => b.Rock(V(0.03f, 0.03f), new Vector3(0.22f), IsDemon ? Accent : Hide, 0.1f, 5));
        bones.Model(b, "Spine", () =>
        {
            b.Loft(
                [
                    R(-0.06f, 0.3f, 0.25f),
                    R(0.14f, 0.36f, IsDemon ? 0.26f : 0.36f, 0.04f),
                    R(0.42f, 0.48f, 0.32f),
                    R(0.66f, 0.26f, 0.2f, -0.08f),
                ],
                Hide
            );
            // The gem stands outside BothSides because it sits in the middle and is wanted once.
            if (IsDemon)
                b.Gem(V(0, 0.36f, 0.3f), 0.1f, Eyes).BothSides(() => Wing(b, 1, Accent));
        });
        bones.Model(b, Biped.Head, () =>
        {
            // Lasts to the end of the lambda, so the eyes and horns are pushed forward along with
            // the skull.
            using var thrust = b.At(V(0, -0.04f, 0.18f));
            b.Ellipsoid(V(0, 0.2f), V(0.2f, 0.2f, 0.21f), Hide.Lighter(0.06f), 6)
                .Box(V(0, 0.05f, 0.1f), V(0.32f, 0.13f, 0.26f), Hide.Darker(0.12f))
                .Box(V(0, 0.28f, 0.16f), V(0.28f, 0.05f, 0.09f), Hide.Darker(0.3f))
                .BothSides(() => b.Cone(V(0.12f, 0.08f, 0.2f), V(0.17f, 0.26f, 0.29f), 0.04f, Finish.Ivory, 3));
            AddEyes(b, V(0.075f, 0.22f, 0.18f), 0.04f);
            if (IsDemon)
                Helmets.Horns(b, Finish.Ivory);
        });
    }
}
