using Thranvale.Art.Modelling;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;

namespace Thranvale.Art.Figures;

/// <summary>A rig at rest, with its nodes numbered as a skin's bones. Rigs made the same way are numbered alike.</summary>
internal sealed class Armature(Node rig)
{
    private readonly List<Node> bones = [.. Below(rig)];

    public Node Rig => rig;

    public int this[string bone] => bones.FindIndex(node => node.Name == bone);

    /// <summary>Shapes are modelled in the bone's own space, and follow it.</summary>
    public void Model(MeshBuilder builder, string bone, Action build)
    {
        var node = bones[this[bone]];
        using (builder.At(node.Position, node.Rotation))
        using (builder.On(this[bone]))
            build();
    }

    /// <summary>Models on the right bone of a pair, and the mirror image on the left.</summary>
    public void ModelPair(MeshBuilder builder, string bone, Action build)
    {
        foreach (var (side, x) in Biped.Sides)
        {
            Model(builder, bone + side, () =>
            {
                using (builder.Scaled(x, 1, 1))
                    build();
            });
        }
    }

    /// <summary>Puts the rig under a model's root, and binds it as it stands.</summary>
    public Skin BindTo(Node root)
    {
        root.AddChild(rig);
        return new Skin(root, bones);
    }

    private static IEnumerable<Node> Below(Node parent) =>
        parent.Children.SelectMany(child => Below(child).Prepend(child));
}
