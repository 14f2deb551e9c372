namespace Thranvale.Engine.Rendering;

/// <summary>The bone that a vertex follows, by its place in a <see cref="Skin"/>, and the share that a second has.</summary>
public readonly record struct BoneWeight(ushort Bone, ushort Other = 0, float OtherShare = 0)
{
    public static implicit operator BoneWeight(int bone) => new((ushort)bone);

    public static BoneWeight Between(int bone, int other, float otherShare = 0.5f) =>
        new((ushort)bone, (ushort)other, otherShare);
}
