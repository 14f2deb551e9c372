namespace Thranvale.Engine.Rendering;

/// <summary>
/// Draws a mesh that follows bones. Put it on a node outside the rig: then a figure that is out of sight is never
/// posed. Figures that share a mesh and a material are drawn in one call, each in its own pose.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }
    public Skin? Skin { get; set; }

    /// <summary>A plainer mesh on the same bones, drawn in place of <see cref="Mesh"/> beyond <see cref="FarFrom"/>.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>How far from a viewpoint, in the world's units, the figure is drawn with its far mesh.</summary>
    public float FarFrom { get; set; } = 15;

    /// <summary>A plainer mesh still, for a figure only a few dozen pixels tall, drawn beyond <see cref="FarthestFrom"/>.</summary>
    public Mesh? FarthestMesh { get; set; }

    /// <summary>How far from a viewpoint, in the world's units, the figure is drawn with its farthest mesh.</summary>
    public float FarthestFrom { get; set; } = 30;

    /// <summary>How far a pose can take the mesh beyond its resting bounds, in its own units.</summary>
    public float Reach { get; set; } = 2;

    public override Bounds Bounds =>
        Mesh is { Bounds.IsEmpty: false } && Skin is not null
            ? Bounds
                .Around(Mesh.Bounds.Center, Mesh.Bounds.Size + new Vector3(2 * Reach))
                .Transformed(Node.LocalToWorld)
            : Bounds.Empty;

    protected internal override void Submit(DrawList list, in Viewpoint view)
    {
        var place = Node.LocalToWorld;
        var distance = Vector3.DistanceSquared(place.Translation, view.Eye);
        var mesh =
            FarthestMesh is not null && distance > FarthestFrom * FarthestFrom ? FarthestMesh
            : FarMesh is not null && distance > FarFrom * FarFrom ? FarMesh
            : Mesh!;
        list.AddInstance(place, Tint, Flash, Skin);
        list.Draw(this, mesh);
    }
}
