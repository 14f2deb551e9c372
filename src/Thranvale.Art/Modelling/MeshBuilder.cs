using Thranvale.Engine;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Timing;

namespace Thranvale.Art.Modelling;

/// <summary>
/// Makes a faceted, vertex-coloured mesh out of shapes. Each face gets a tint of its own, the same for the same seed.
/// Shapes are placed by the scopes that are open: <c>using (builder.At(shoulder, roll: 20)) builder.Box(…);</c>
/// </summary>
public sealed partial class MeshBuilder(int seed = 1)
{
    private readonly Mesh mesh = new();
    private Pen pen = new(Matrix4x4.Identity, Bone: null, Glow: 0, Variation: 0.035f);
    private bool isSkinned;

    /// <summary>For the caller's own scatter too, so that one seed decides the whole model.</summary>
    public RandomSource Random { get; } = new(seed);

    /// <summary>The bone that shapes follow from here to the end of the open scope.</summary>
    public BoneWeight? Bone
    {
        get => pen.Bone;
        set => pen.Bone = value;
    }

    /// <summary>How far a face may be lighter or darker than its colour, to the end of the open scope.</summary>
    public float Variation
    {
        get => pen.Variation;
        set => pen.Variation = value;
    }

    /// <summary>
    /// The share of their sides that round shapes are given, below one for a figure that is seen from afar. Boxes and
    /// shapes of four sides or fewer keep theirs, and below one nothing is bevelled. At <see cref="Coarse"/> or less,
    /// round shapes may come down to three sides.
    /// </summary>
    public float Detail { get; set; } = 1;

    /// <summary>The detail of a figure that is only a few dozen pixels tall.</summary>
    public const float Coarse = 0.25f;

    /// <summary>
    /// Builds details that only a near view makes out, as eyes, gems, trim and strings; a mesh of less than full
    /// <see cref="Detail"/> leaves them out.
    /// </summary>
    public MeshBuilder Fine(Action build)
    {
        if (Detail >= 1)
            build();
        return this;
    }

    /// <summary>True inside the second, reflected call of <see cref="BothSides"/>, and under any other reflection.</summary>
    public bool IsMirrored => pen.Transform.GetDeterminant() < 0;

    /// <summary>Moves the origin, and turns about it in degrees as <see cref="Rotations.Euler(Vector3)"/> does.</summary>
    public Scope At(Vector3 position, float pitch = 0, float yaw = 0, float roll = 0, float scale = 1) =>
        At(position, Rotations.Euler(pitch, yaw, roll), new Vector3(scale));

    public Scope At(Vector3 position, Quaternion rotation, Vector3? scale = null) =>
        Open(
            pen with
            {
                Transform =
                    Matrix4x4.CreateScale(scale ?? Vector3.One)
                    * Matrix4x4.CreateFromQuaternion(rotation)
                    * Matrix4x4.CreateTranslation(position)
                    * pen.Transform,
            }
        );

    /// <summary>A negative factor reflects; faces still point outward.</summary>
    public Scope Scaled(float x, float y, float z) => At(Vector3.Zero, Quaternion.Identity, new Vector3(x, y, z));

    public Scope On(BoneWeight bone) => Open(pen with { Bone = bone });

    /// <summary>Shapes shine with their own colour, in shadow and at night too.</summary>
    public Scope Glowing(float glow = 1) => Open(pen with { Glow = glow });

    /// <summary>Builds once as written, and once more reflected in x.</summary>
    public MeshBuilder BothSides(Action build)
    {
        using (Open(pen))
            build();
        using (Scaled(-1, 1, 1))
            build();
        return this;
    }

    /// <summary>Builds so many times, turned evenly about y, and hands over the number of each.</summary>
    public MeshBuilder Around(int count, Action<int> build)
    {
        for (var i = 0; i < count; i++)
        {
            using (At(Vector3.Zero, yaw: 360f * i / count))
                build(i);
        }
        return this;
    }

    /// <summary>Finishes the mesh. The builder is then spent.</summary>
    public Mesh Build()
    {
        if (!isSkinned)
            mesh.Weights.Clear();
        return mesh.Commit();
    }

    private Scope Open(Pen next)
    {
        var scope = new Scope(this, pen);
        pen = next;
        return scope;
    }

    /// <summary>Puts back the transform, bone, glow and variation that held before it was opened.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly MeshBuilder builder;
        private readonly Pen outer;

        internal Scope(MeshBuilder builder, Pen outer) => (this.builder, this.outer) = (builder, outer);

        public void Dispose() => builder.pen = outer;
    }

    internal record struct Pen(Matrix4x4 Transform, BoneWeight? Bone, float Glow, float Variation);
}
