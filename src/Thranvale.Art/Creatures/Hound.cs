/*
 * Describes a four-legged animal straight on BodyPlan, so it has no weapon or shield handling and
 * supplies its own skeleton. Rig creates the named nodes, Model hangs a piece of mesh on each of
 * them, and Limbs refers to some of them again. The names are plain strings, so renaming a node
 * means changing all three, and the clips must suit the same skeleton.
 */
using Thranvale.Art.Clips;
using Thranvale.Art.Figures;
using Thranvale.Art.Gear;
using Thranvale.Art.Modelling;
using Thranvale.Engine.Animation;
using Thranvale.Engine.Scenes;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Creatures;

internal sealed record Hound(Color Hide, Color Accent, Color Eyes) : BodyPlan(Hide, Accent, Eyes)
{
    public override StateMachine Clips => CreatureClips.Hound;
    public override float Height => 1.3f;
    public override float Radius => 0.55f;

    /// <summary>
    /// Each name must be a node that Rig adds; FrontR and HindL come from its loop over the sides,
    /// the others from its direct calls.
    /// </summary>
    public override IEnumerable<(string, Vector3, float)> Limbs =>
        [
            ("Hips", V(0, 0, -0.35f), 0.24f),
            ("Spine", default, 0.3f),
            (Biped.Head, V(0, 0, 0.2f), 0.18f),
            ("FrontR", V(0, -0.6f), 0.07f),
            ("HindL", V(0, -0.6f), 0.07f),
        ];

    public override Node Rig()
    {
        var rig = new Node("Rig");
        var hips = rig.AddChild("Hips", V(0, 0.74f));
        // AddChild returns the new child, so this chain nests the head under the spine and the jaw
        // under the head, and each offset is relative to its parent.
        hips.AddChild("Spine", V(0, 0, 0.3f))
            .AddChild(Biped.Head, V(0, 0.22f, 0.36f))
            .AddChild("Jaw", V(0, -0.1f, 0.12f));
        hips.AddChild("Tail", V(0, 0.1f, -0.6f));
        foreach (var (side, x) in Biped.Sides)
        {
            // The legs hang from the hips, not the spine, so bending the spine leaves them in
            // place. The sign of x puts each on its own side.
            hips.AddChild($"Front{side}", V(x * 0.19f, -0.05f, 0.36f));
            hips.AddChild($"Hind{side}", V(x * 0.17f, -0.02f, -0.42f));
        }
        return rig;
    }

    public override void Model(MeshBuilder b, Armature bones)
    {
        // The rump starts at 0.13, then the radius follows 0.2 + 0.1 * t * t: 0.225 at t = 0.5 and
        // 0.3 at t = 1, where the body meets the chest.
        bones.Model(b, "Hips", () =>
            b.Tube(
                [V(0, 0.02f, -0.66f), V(0, 0.02f, -0.4f), V(0, 0.03f, -0.1f), V(0, 0, 0.3f)],
                t => t == 0 ? 0.13f : 0.2f + 0.1f * t * t,
                Hide
            )
        );
        bones.Model(b, "Spine", () =>
        {
            b.Rock(V(0, 0.06f, 0.1f), V(0.34f, 0.38f, 0.36f), Accent, 0.12f);
            for (var i = 0; i < 3; i++)
                b.Cone(
                    V(0, 0.3f - i * 0.07f, 0.1f - i * 0.25f),
                    V(0, 0.56f - i * 0.08f, -0.12f - i * 0.25f),
                    0.12f,
                    Hide.Darker(0.25f),
                    4
                );
        });
        bones.Model(b, Biped.Head, () =>
            AddEyes(b, V(0.11f, 0.08f, 0.21f), 0.042f)
                .Ellipsoid(V(0, 0.03f, 0.06f), V(0.21f, 0.19f, 0.22f), Hide, 6)
                .Prism(V(0, -0.01f, 0.18f), V(0, -0.03f, 0.5f), 0.13f, 0.075f, Hide.Lighter(0.12f), 4)
                .Box(V(0, 0.01f, 0.5f), new Vector3(0.07f), Hex(0x1E1820))
                .BothSides(() =>
                    b.Cone(V(0.12f, 0.14f), V(0.17f, 0.4f, -0.04f), 0.085f, Hide.Darker(0.2f), 3)
                        .Cone(V(0.045f, -0.07f, 0.42f), V(0.045f, -0.17f, 0.42f), 0.02f, Finish.Ivory, 3)
                )
        );
        bones.Model(b, "Jaw", () => b.Prism(default, V(0, -0.03f, 0.32f), 0.09f, 0.045f, Accent, 4));
        // The sine makes the tail thin, then thick, then thin: about 0.047 at the root, 0.12 near
        // t = 0.43 and 0.005 at the tip. Its angle ends at 3.1, just short of pi, so the radius
        // stays positive.
        bones.Model(b, "Tail", () =>
            b.Tube(
                [V(0, 0), V(0, 0.04f, -0.22f), V(0, -0.06f, -0.44f), V(0, -0.1f, -0.66f)],
                t => 0.12f * MathF.Sin(0.4f + t * 2.7f),
                Hide,
                5
            )
        );
        bones.ModelPair(b, "Front", () =>
            Paw(b.Tube([V(0, 0.05f), V(0, -0.32f, -0.04f), V(0, -0.66f)], 0.13f, 0.055f, Hide, 5), -0.65f)
        );
        bones.ModelPair(b, "Hind", () =>
            Paw(
                b.Tube(
                    [V(0, 0.08f), V(0, -0.24f, 0.08f), V(0, -0.44f, -0.1f), V(0, -0.68f, -0.04f)],
                    0.16f,
                    0.05f,
                    Hide,
                    5
                ),
                -0.68f
            )
        );
    }

    /// <summary>
    /// The y passed in must suit the height of the leg's node. In the rest pose a front sole is at
    /// 0.74 - 0.05 - 0.65 - 0.045 = -0.005, and a hind one at 0.74 - 0.02 - 0.68 - 0.045, the same
    /// level.
    /// </summary>
    private void Paw(MeshBuilder b, float y) => b.Box(V(0, y, 0.03f), V(0.13f, 0.09f, 0.19f), Accent);
}
