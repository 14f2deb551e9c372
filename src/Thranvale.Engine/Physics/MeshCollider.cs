/*
 * Copies triangles out of a mesh and answers queries through a TriangleTree. SetTriangles drops
 * the old tree, and the next query of any kind builds a new one.
 */
namespace Thranvale.Engine.Physics;

/// <summary>Triangles, hit from either side. It keeps a copy of them, and sorts that when the first ray comes.</summary>
public sealed class MeshCollider : Collider
{
    private Triangle[] triangles = [];
    private TriangleTree? tree;

    /// <summary>
    /// The tree sorts this same array in place, so the triangles do not keep the order of the
    /// indices.
    /// </summary>
    private TriangleTree Tree => tree ??= new TriangleTree(triangles);

    /// <summary>
    /// Three indices make a triangle; one or two left over at the end are ignored.
    /// </summary>
    public void SetTriangles(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices)
    {
        (triangles, tree) = (new Triangle[indices.Length / 3], null);
        for (var i = 0; i < triangles.Length; i++)
            triangles[i] = new Triangle(
                positions[indices[3 * i]],
                positions[indices[3 * i + 1]],
                positions[indices[3 * i + 2]]
            );
    }

    private protected override bool RaycastLocal(Ray ray, ref float distance) => Tree.Raycast(ray, ref distance);

    private protected override Vector3? ClosestLocalPoint(Vector3 point, Vector3 reach) =>
        Tree.ClosestPoint(new Bounds(point - reach, point + reach));

    /// <summary>
    /// Gives a corner of the bounding box, which may lie beyond the triangles themselves.
    /// </summary>
    private protected override Vector3 FarthestLocalPoint(Vector3 direction) =>
        Tree.Bounds.Center + Vector3.CopySign(Tree.Bounds.Extents, direction);
}
