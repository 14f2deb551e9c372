using Thranvale.Art.Figures;
using Thranvale.Art.Modelling;
using Thranvale.Engine.Animation;
using Thranvale.Engine.Scenes;
using static Thranvale.Art.Modelling.Shorthand;

namespace Thranvale.Art.Creatures;

/// <summary>A kind of body, with the colours of one creature that has it. Its measures are before scaling.</summary>
internal abstract record BodyPlan(Color Hide, Color Accent, Color Eyes)
{
    public float Scale { get; init; } = 1;

    public abstract StateMachine Clips { get; }
    public virtual float Height => 2;
    public virtual float Radius => 0.45f;

    /// <summary>The bones that carry the weight of a ragdoll, each with the middle and the radius of its flesh.</summary>
    public virtual IEnumerable<(string Bone, Vector3 Middle, float Radius)> Limbs =>
        [
            ("Hips", default, 0.2f),
            ("Spine", V(0, 0.3f), 0.22f),
            (Biped.Head, V(0, 0.2f), 0.2f),
            ("ArmR", V(0, -0.5f), 0.09f),
            ("ArmL", V(0, -0.5f), 0.09f),
            ("ThighR", V(0, -0.74f), 0.1f),
            ("ThighL", V(0, -0.74f), 0.1f),
        ];

    public virtual Node Rig() => Biped.Rig();

    public abstract void Model(MeshBuilder b, Armature bones);

    protected MeshBuilder AddEyes(MeshBuilder b, Vector3 at, float radius) =>
        b.BothSides(() => b.Gem(at, radius, Eyes, 0.8f));

    protected static MeshBuilder Limb(
        MeshBuilder b,
        float length,
        float top,
        float bottom,
        Color color,
        int sides = 5
    ) => b.Prism(V(0, 0.04f), V(0, -length - 0.02f), top, bottom, color, sides);
}
