/*
 * Submits one instance of its mesh, placed by the node's matrix.
 */
namespace Thranvale.Engine.Rendering;

/// <summary>Draws a mesh where its node is.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds => Mesh?.Bounds.Transformed(Node.LocalToWorld) ?? Bounds.Empty;
    /// <summary>
    /// The version is hashed too, so that committing changed vertices counts as a new shape.
    /// </summary>
    public override int? ShapeStamp => HashCode.Combine(Mesh?.Id, Mesh?.Version, Node.LocalToWorld, Material.IsSolid);

    protected internal override void Submit(DrawList list, in Viewpoint view)
    {
        list.AddInstance(Node.LocalToWorld, Tint, Flash);
        list.Draw(this, Mesh!);
    }
}
