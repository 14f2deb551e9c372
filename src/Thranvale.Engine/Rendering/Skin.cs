using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Rendering;

/// <summary>The bones of one figure, which all its skinned meshes can share: the body, and whatever it wears.</summary>
public sealed class Skin
{
    private readonly Node[] bones;
    private readonly Matrix4x4[] modelToBone;

    /// <summary>Make it while the bones stand as the meshes were modelled, in the space of <paramref name="model"/>.</summary>
    public Skin(Node model, params IEnumerable<Node> bones)
    {
        this.bones = [.. bones];
        modelToBone = Array.ConvertAll(this.bones, bone => model.LocalToWorld * bone.WorldToLocal);
    }

    public IReadOnlyList<Node> Bones => bones;

    /// <summary>Reads the bones, which is what makes an animator work out its pose.</summary>
    internal void AppendPose(List<Affine> matrices)
    {
        for (var i = 0; i < bones.Length; i++)
            matrices.Add(new Affine(modelToBone[i] * bones[i].LocalToWorld));
    }
}
