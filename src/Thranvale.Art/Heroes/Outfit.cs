using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;

namespace Thranvale.Art.Heroes;

/// <summary>
/// Draws all the plates and straps that a hero wears as one skinned mesh, and not as a dozen. From afar the small
/// pieces are left out, as nobody could make them out.
/// </summary>
public sealed class Outfit(Node rig) : Component
{
    /// <summary>The tag of a piece that hangs directly on a mount and may be merged.</summary>
    public const string PieceTag = "Armour";

    /// <summary>In metres: the longest side of the smallest piece that is drawn from afar.</summary>
    private const float SmallestFar = 0.25f;

    /// <summary>Call it whenever pieces have come or gone.</summary>
    public void Merge()
    {
        var (near, far) = (
            (new Mesh("Outfit"), new List<BoneWeight>()),
            (new Mesh("Far outfit"), new List<BoneWeight>())
        );
        foreach (var piece in rig.GetAllInChildren<MeshRenderer>().Where(renderer => renderer.Node.Tag == PieceTag))
        {
            var (node, (place, bone)) = (piece.Node, HeroModels.RestOf(piece.Node.Parent!.Name));
            var local =
                Matrix4x4.CreateScale(node.LocalScale)
                * Matrix4x4.CreateFromQuaternion(node.LocalRotation)
                * Matrix4x4.CreateTranslation(node.LocalPosition);
            Add(near, piece.Mesh!, local * place, bone);
            var size = piece.Mesh!.Bounds.Size * node.LocalScale;
            if (MathF.Max(size.X, MathF.Max(size.Y, size.Z)) >= SmallestFar)
                Add(far, piece.Mesh!, local * place, bone);
            piece.Enabled = false;
        }
        var renderer = Node.Require<SkinnedMeshRenderer>();
        (renderer.Mesh, renderer.FarMesh) = (Finished(near), Finished(far));
    }

    /// <summary>The bones are added last, as a piece of its own has none.</summary>
    private static void Add((Mesh Mesh, List<BoneWeight> Bones) into, Mesh piece, in Matrix4x4 place, int bone)
    {
        into.Mesh.Append(piece, place, Color.White);
        into.Bones.AddRange(Enumerable.Repeat<BoneWeight>(bone, piece.Positions.Count));
    }

    private static Mesh Finished((Mesh Mesh, List<BoneWeight> Bones) outfit)
    {
        outfit.Mesh.Weights.AddRange(outfit.Bones);
        return outfit.Mesh.Commit();
    }
}
