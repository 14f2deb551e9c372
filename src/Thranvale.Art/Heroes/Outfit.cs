using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;

namespace Thranvale.Art.Heroes;

/// <summary>Draws all the plates and straps that a hero wears as one skinned mesh, and not as a dozen.</summary>
public sealed class Outfit(Node rig) : Component
{
    /// <summary>The tag of a piece that hangs directly on a mount and may be merged.</summary>
    public const string PieceTag = "Armour";

    /// <summary>Call it whenever pieces have come or gone.</summary>
    public void Merge()
    {
        var (merged, bones) = (new Mesh("Outfit"), new List<BoneWeight>());
        foreach (var piece in rig.GetAllInChildren<MeshRenderer>().Where(renderer => renderer.Node.Tag == PieceTag))
        {
            var (node, (place, bone)) = (piece.Node, HeroModels.RestOf(piece.Node.Parent!.Name));
            var local =
                Matrix4x4.CreateScale(node.LocalScale)
                * Matrix4x4.CreateFromQuaternion(node.LocalRotation)
                * Matrix4x4.CreateTranslation(node.LocalPosition);
            merged.Append(piece.Mesh!, local * place, Color.White);
            bones.AddRange(Enumerable.Repeat<BoneWeight>(bone, piece.Mesh!.Positions.Count));
            piece.Enabled = false;
        }
        merged.Weights.AddRange(bones);
        Node.Require<SkinnedMeshRenderer>().Mesh = merged.Commit();
    }
}
