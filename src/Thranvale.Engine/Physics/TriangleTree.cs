/*
 * Finds triangles quickly by skipping those whose box is out of the question. Split sorts the
 * array so that each leaf covers one run of it, and lists the boxes depth first. Raycast and
 * ClosestPoint then walk that list without a stack: on to the next box when one is entered, or to
 * Skip when not. The array must stay as it is once the tree is built.
 */
namespace Thranvale.Engine.Physics;

/// <summary>Boxes within boxes over an array of triangles, which it reorders.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 8;

    private readonly Triangle[] triangles;

    // Depth first: a branch is followed by its two halves, and Skip leads past them.
    private readonly List<(Bounds Bounds, int Start, int Count, int Skip)> boxes = [];

    public TriangleTree(Triangle[] triangles)
    {
        this.triangles = triangles;
        Split(0, triangles.Length, new float[triangles.Length]);
    }

    /// <summary>
    /// The first box covers everything. It exists even without triangles, since Split adds it
    /// before it looks at the count.
    /// </summary>
    public Bounds Bounds => boxes[0].Bounds;

    public bool Raycast(Ray ray, ref float distance)
    {
        var isHit = false;
        for (var i = 0; i < boxes.Count; )
        {
            var (bounds, start, count, skip) = boxes[i];
            // A missed box gives NaN, which fails the comparison. As hits shorten the distance,
            // boxes that begin beyond it are skipped too.
            var enters = Intersections.Box(ray, bounds) <= distance;
            // Branches have a count of zero, so triangles are tested at the leaves.
            for (var t = 0; enters && t < count; t++)
                isHit |= Intersections.Accept(triangles[start + t].Raycast(ray), ref distance);
            i = enters ? i + 1 : skip;
        }
        return isHit;
    }

    /// <summary>The point nearest to the middle of a box, among the triangles that may reach into it.</summary>
    public Vector3? ClosestPoint(Bounds within)
    {
        Vector3? best = null;
        for (var i = 0; i < boxes.Count; )
        {
            var (bounds, start, count, skip) = boxes[i];
            var enters = bounds.Overlaps(within);
            for (var t = 0; enters && t < count; t++)
            {
                var point = triangles[start + t].ClosestPoint(within.Center);
                // The first point is compared with itself, as there is no best yet.
                best = Triangle.Nearer(within.Center, point, best ?? point);
            }
            i = enters ? i + 1 : skip;
        }
        return best;
    }

    private void Split(int start, int count, float[] keys)
    {
        var (bounds, index) = (Bounds.Empty, boxes.Count);
        foreach (var triangle in triangles.AsSpan(start, count))
            bounds = bounds.Including(triangle.Bounds);

        // Holds the place, so that the branch comes before its halves; Skip is known only after
        // they are added.
        boxes.Add(default);
        if (count > LeafSize)
        {
            var size = bounds.Size;
            var axis =
                size.X >= size.Y && size.X >= size.Z ? 0
                : size.Y >= size.Z ? 1
                : 2;
            for (var i = start; i < start + count; i++)
                keys[i] = triangles[i].Middle[axis];
            // Sorting by middles along the longest side and halving by count keeps the depth even:
            // 9 triangles split into 4 and 5. The halves may overwrite their part of the keys,
            // which are no longer needed.
            Array.Sort(keys, triangles, start, count);
            Split(start, count / 2, keys);
            Split(start + count / 2, count - count / 2, keys);
        }
        // With 16 triangles, the branch is box 0 and its leaves are 1 and 2. The branch skips to
        // 3, the end, and the first leaf to 2.
        boxes[index] = (bounds, start, count > LeafSize ? 0 : count, boxes.Count);
    }
}
