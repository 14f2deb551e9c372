/*
 * Builds small walking figures from code alone: one mesh per kind, a skeleton of five bones and a
 * looping walk. Meshes and States are made once and shared, while Spawn gives each figure its own
 * bone nodes, skin and animator. The Bones table ties it together, since its order numbers the
 * bones for Model and its names label both the nodes and the animation tracks.
 */
using Thranvale.Art.Modelling;
using Thranvale.Engine;
using Thranvale.Engine.Animation;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;

namespace Thranvale.Playtest.Grounds;

/// <summary>Small skinned figures of three kinds, for trying the engine without the game's art.</summary>
internal static class Walkers
{
    /// <summary>
    /// Cloth needs a colour for each kind, and Spawn accepts kinds from 0 to one below this.
    /// </summary>
    public const int Kinds = 3;

    private const string Walk = "Walk";
    private const float Stride = 0.8f;

    private static readonly Color Flesh = Color.Hex(0xE9B58C);
    private static readonly Color Leather = Color.Hex(0x6B4630);
    private static readonly Color Steel = Color.Hex(0xB9C2D0);
    private static readonly Color[] Cloth = [Color.Hex(0xC4483C), Color.Hex(0x4A63C4), Color.Hex(0xD9A63A)];

    /// <summary>
    /// A row's position is its bone number in Model: 0 body, 1 and 2 legs, 3 and 4 arms. Swings are
    /// in degrees, with each arm opposed to the leg on its side. The bones are siblings under the
    /// rig, so the body's sway does not move the limbs.
    /// </summary>
    private static readonly (string Name, Vector3 Joint, float Swing)[] Bones =
    [
        ("Body", new(0, 0.8f, 0), 2),
        ("RightLeg", new(0.15f, 0.8f, 0), 32),
        ("LeftLeg", new(-0.15f, 0.8f, 0), -32),
        ("RightArm", new(0.38f, 1.36f, 0), -18),
        ("LeftArm", new(-0.38f, 1.36f, 0), 30),
    ];

    /// <summary>
    /// Static fields initialize in the order written, and Model reads the colours above, so this
    /// must stay below them; States needs Bones in the same way.
    /// </summary>
    private static readonly Mesh[] Meshes = [.. Enumerable.Range(0, Kinds).Select(Model)];
    private static readonly StateMachine States = new(
        new AnimationState(Walk, new AnimationClip(Stride, loops: true, Bones.Select(Track)))
    );

    /// <param name="phase">How far into its stride it begins, from 0 to 1.</param>
    public static Node Spawn(Node parent, int kind, Vector3 position, float phase = 0)
    {
        var figure = new Node("Walker") { LocalPosition = position };
        var rig = figure.AddChild("Rig");
        var skin = new Skin(figure, Bones.Select(bone => rig.AddChild(bone.Name, bone.Joint)));
        figure.Add(new SkinnedMeshRenderer { Mesh = Meshes[kind], Skin = skin });
        var animator = figure.Add(new Animator { States = States });
        parent.AddChild(figure);
        animator.Play(Walk, phase);
        return figure;
    }

    private static BoneTrack Track((string Name, Vector3 Joint, float Swing) bone)
    {
        // The last key repeats the first, so the loop closes without a jump: the right leg goes
        // 32, -32, 32 at times 0, 0.4 and 0.8.
        return new BoneTrack(bone.Name, [Key(0, bone.Swing), Key(Stride / 2, -bone.Swing), Key(Stride, bone.Swing)]);

        static Keyframe Key(float time, float pitch) => new(time, new BonePose(Rotations.Euler(pitch, 0, 0)));
    }

    private static Mesh Model(int kind)
    {
        var (b, cloth) = (new MeshBuilder(kind) { Bone = 0 }, Cloth[kind]);
        b.Loft(
            [
                new(new(0, 0.62f, 0), 0.36f, 0.28f),
                new(new(0, 0.95f, 0), 0.27f, 0.2f),
                new(new(0, 1.36f, 0), 0.38f, 0.25f),
                new(new(0, 1.5f, 0), 0.12f),
            ],
            cloth
        );
        // The belt is a little wider than the tunic, 0.31 against about 0.29 at its lower edge, so
        // the cloth does not poke through.
        b.Loft([new(new(0, 0.88f, 0), 0.31f, 0.24f), new(new(0, 0.99f, 0), 0.3f, 0.23f)], Leather);
        b.BevelledBox(new(0, 1.7f, 0.02f), new(0.42f, 0.42f, 0.4f), 0.08f, Flesh);
        b.BothSides(() =>
        {
            // Shapes are given for the right side, where x is positive. The mirrored pass adds 1,
            // which turns bones 1 and 3 into 2 and 4.
            var side = b.IsMirrored ? 1 : 0;
            b.Box(new(0.085f, 1.71f, 0.22f), new(0.05f, 0.08f, 0.02f), Color.Hex(0x2A2030));
            b.Bone = 1 + side;
            b.Prism(new(0.15f, 0.8f, 0), new(0.15f, 0.15f, 0), 0.13f, 0.1f, cloth.Darker(0.5f), 5);
            b.TaperedBox(new(0.15f, 0.1f, 0.04f), new(0.21f, 0.2f, 0.36f), new(0.19f, 0.24f), Leather);
            b.Bone = 3 + side;
            b.Tube([new(0.36f, 1.42f, 0), new(0.47f, 1.1f, -0.02f), new(0.47f, 0.95f, 0.14f)], 0.13f, 0.08f, cloth, 5);
            b.Sphere(new(0.47f, 0.92f, 0.2f), 0.11f, Flesh, 5);
        });

        if (kind == 0)
            b.Lathe([(0.29f, 1.78f), (0.27f, 1.92f), (0.14f, 2.03f), (0, 2.06f)], Steel);
        else
            b.Lathe([(0.44f, 1.82f), (0.24f, 1.89f), (0, kind == 1 ? 2.45f : 2.05f)], cloth.Darker(0.15f));

        // What is held belongs to the right arm's bone and is placed at the centre of that hand,
        // so it swings with the arm.
        b.Bone = 3;
        using (b.At(new(0.47f, 0.92f, 0.2f), pitch: 25))
            Arm(b, kind);
        return b.Build();
    }

    /// <summary>
    /// Coordinates are relative to the hand, with y running along the thing held.
    /// </summary>
    private static void Arm(MeshBuilder b, int kind)
    {
        if (kind == 0)
        {
            b.Extrude(
                [(-0.08f, 0.15f), (-0.09f, 0.9f), (0, 1.08f), (0.09f, 0.9f), (0.08f, 0.15f)],
                0.04f,
                Steel,
                0.05f
            );
            b.Box(new(0, 0.15f, 0), new(0.34f, 0.06f, 0.08f), Cloth[2]);
            return;
        }

        // The shaft ends at 0.95 and the ball's underside reaches down to 0.91, so the two join
        // without a gap.
        b.Prism(new(0, -0.6f, 0), new(0, 0.95f, 0), 0.03f, 0.04f, Leather, 4);
        using (b.Glowing())
            b.Sphere(new(0, 1.02f, 0), 0.11f, Color.Hex(kind == 1 ? 0x8FE3FFu : 0xFFD98Au), 5);
    }
}
