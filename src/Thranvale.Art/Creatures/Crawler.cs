/*
 * Builds the rig and mesh of spiders and scorpions. Rig hangs the tail, claws and two leg bones a
 * side from the hips, and Model puts flesh on them by name. CreatureClips.Crawler moves the same
 * bones by the same names, so a renamed bone must be changed in all three. HasSting picks other
 * claws and another tail on the same skeleton.
 */
using Thranvale.Art.Clips;
using Thranvale.Art.Figures;
using Thranvale.Art.Modelling;
using Thranvale.Engine.Animation;
using Thranvale.Engine.Scenes;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Creatures;

/// <summary>Eight legs that move in two sets: a spider, or with claws and a sting a scorpion.</summary>
internal sealed record Crawler(Color Hide, Color Accent, Color Eyes, bool HasSting = false)
    : BodyPlan(Hide, Accent, Eyes)
{
    public override StateMachine Clips => CreatureClips.Crawler;
    public override float Height => 1.2f;
    public override float Radius => 0.7f;

    /// <summary>
    /// Replaces the default list, which names a spine, arms and thighs that this rig lacks; the
    /// ragdoll looks its bones up by name and needs to find them.
    /// </summary>
    public override IEnumerable<(string, Vector3, float)> Limbs =>
        [("Hips", V(0, 0, 0.15f), 0.3f), ("Tail", V(0, 0.1f, -0.35f), 0.35f)];

    public override Node Rig()
    {
        var rig = new Node("Rig");
        var hips = rig.AddChild("Hips", V(0, 0.5f));
        hips.AddChild("Tail", V(0, 0.05f, -0.25f));
        // The side ends the bone's name, which is what lets "Claw*" in a pose reach both. Odd and
        // Even start from the same point and are told apart only by the yaws of their legs.
        foreach (var (side, x) in Biped.Sides)
        {
            hips.AddChild($"Odd{side}", V(x * 0.2f, 0));
            hips.AddChild($"Even{side}", V(x * 0.2f, 0));
            hips.AddChild($"Claw{side}", V(x * 0.14f, -0.04f, 0.42f));
        }
        return rig;
    }

    public override void Model(MeshBuilder b, Armature bones)
    {
        // The inner AddEyes returns the builder to the outer one, and each adds a pair, so there
        // are four eyes.
        bones.Model(b, "Hips", () =>
            AddEyes(AddEyes(b, V(0.08f, 0.1f, 0.46f), 0.06f), V(0.19f, 0.12f, 0.36f), 0.04f)
                .Ellipsoid(V(0, 0, 0.08f), V(0.33f, 0.24f, 0.44f), Hide)
        );
        // Two legs on each of four bones make eight. In order of yaw they run -52, -18, 14, 48,
        // odd and even by turns, so neighbouring legs belong to different sets.
        bones.ModelPair(b, "Odd", () => Legs(b, -52, 14));
        bones.ModelPair(b, "Even", () => Legs(b, -18, 48));
        bones.ModelPair(b, "Claw", () =>
        {
            if (HasSting)
                b.Prism(default, V(0.28f, 0, 0.2f), 0.07f, 0.06f, Hide, 4)
                    .Rock(V(0.28f, 0, 0.32f), V(0.15f, 0.11f, 0.2f), Accent, 0.05f, 5)
                    .Cone(V(0.34f, 0, 0.4f), V(0.26f, 0, 0.74f), 0.08f, Accent, 4)
                    .Cone(V(0.2f, 0, 0.4f), V(0.16f, 0, 0.64f), 0.05f, Accent, 4);
            else
                b.Tube([V(0, 0), V(0, -0.04f, 0.18f), V(-0.07f, -0.26f, 0.22f)], 0.07f, 0, Accent, 4);
        });
        bones.Model(b, "Tail", () =>
        {
            if (HasSting)
                b.Tube(
                        [V(0, 0), V(0, 0.06f, -0.45f), V(0, 0.45f, -0.72f), V(0, 0.9f, -0.55f), V(0, 1.05f, -0.2f)],
                        0.2f,
                        0.09f,
                        Hide
                    )
                    .Cone(V(0, 1.05f, -0.24f), V(0, 0.86f, 0.2f), 0.13f, Accent, 5);
            else
                b.Ellipsoid(V(0, 0.2f, -0.45f), V(0.46f, 0.42f, 0.56f), Hide.Lighter(0.08f))
                    .Gem(V(0, 0.62f, -0.45f), 0.13f, Accent, 2)
                    .BothSides(() => b.Gem(V(0.25f, 0.52f, -0.55f), 0.08f, Accent, 2));
        });
    }

    /// <summary>
    /// Legs made in one call hang on one bone and swing together. The tip is at -0.5 and the hips
    /// are at 0.5, so the feet of the unposed body touch height 0.
    /// </summary>
    private void Legs(MeshBuilder b, params float[] yaws)
    {
        foreach (var yaw in yaws)
        {
            using (b.At(default, yaw: yaw))
                b.Tube(
                    [V(0, 0), V(0.42f, 0.36f), V(0.72f, 0.02f), V(0.86f, -0.5f)],
                    0.075f,
                    0.015f,
                    Hide.Darker(0.2f),
                    4
                );
        }
    }
}
