namespace Thranvale.Engine.Animation;

/// <summary>How a bone differs from its rest pose. The offset is in its parent's space, the rotation in its own.</summary>
public readonly record struct BonePose(Quaternion Rotation, Vector3 Offset, Vector3 Scale)
{
    public static readonly BonePose Rest = new(Quaternion.Identity);

    public BonePose(Quaternion rotation, Vector3 offset = default)
        : this(rotation, offset, Vector3.One) { }

    public static BonePose Blend(in BonePose a, in BonePose b, float t) =>
        new(
            Quaternion.Lerp(a.Rotation, b.Rotation, t),
            Vector3.Lerp(a.Offset, b.Offset, t),
            Vector3.Lerp(a.Scale, b.Scale, t)
        );
}
