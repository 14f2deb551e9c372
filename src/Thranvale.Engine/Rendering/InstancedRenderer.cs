namespace Thranvale.Engine.Rendering;

/// <summary>Draws many copies of a mesh, such as grass or trees, that need no nodes. Each is culled by itself.</summary>
public sealed class InstancedRenderer(Mesh mesh) : Renderer
{
    private readonly List<(Matrix4x4 Place, Color Tint, Bounds Bounds)> copies = [];
    private Bounds localBounds = Bounds.Empty;
    private int version;

    public int Count => copies.Count;

    /// <summary>Copies farther than this from the viewer are left out.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    public override Bounds Bounds => localBounds.Transformed(Node.LocalToWorld);
    public override int? ShapeStamp => HashCode.Combine(mesh.Id, version, Node.LocalToWorld);

    /// <summary>Places a copy in the node's space.</summary>
    public void Add(Vector3 position, float yawDegrees = 0, float scale = 1, Color? tint = null) =>
        Add(
            Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateRotationY(yawDegrees * Maths.DegreesToRadians)
                * Matrix4x4.CreateTranslation(position),
            tint
        );

    public void Add(in Matrix4x4 place, Color? tint = null)
    {
        var bounds = mesh.Bounds.Transformed(place);
        copies.Add((place, tint ?? Color.White, bounds));
        localBounds = localBounds.Including(bounds);
        version++;
    }

    public void Clear()
    {
        copies.Clear();
        localBounds = Bounds.Empty;
        version++;
    }

    protected internal override void Submit(DrawList list, in Viewpoint view)
    {
        var toWorld = Node.LocalToWorld;
        foreach (var (place, tint, bounds) in copies)
        {
            var box = bounds.Transformed(toWorld);
            if (view.Frustum.MaySee(box) && Vector3.Distance(box.Center, view.Position) <= DrawDistance)
                list.AddInstance(place * toWorld, tint * Tint, Flash);
        }
        list.Draw(this, mesh);
    }
}
