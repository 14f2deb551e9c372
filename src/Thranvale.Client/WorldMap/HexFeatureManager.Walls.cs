/*
 * Builds the wall geometry of a chunk into the walls mesh and puts tower models into the
 * container. One AddWall handles the edge between two cells, the other the corner where three
 * cells meet; both only decide what is needed and hand over to the segment, cap and wedge methods,
 * which add the quads and triangles. Edges and corners apply the same water and cliff tests, so
 * that their pieces meet. Calls belong between Clear, which empties the mesh and makes the
 * container, and Apply.
 */
namespace Thranvale.Client.WorldMap;

// A wall runs along the edges between walled and open cells, sunk a little into the ground, with a gap closed by caps
// where a road or river passes, a wedge against a cliff or the water, and a tower where two runs meet on level ground.
public sealed partial class HexFeatureManager
{
    public void AddWall(
        EdgeVertices near,
        HexCell nearCell,
        EdgeVertices far,
        HexCell farCell,
        bool hasRiver,
        bool hasRoad
    )
    {
        // A wall needs exactly one walled side, so two walled neighbours have none between them.
        if (
            nearCell.Walled == farCell.Walled
            || nearCell.IsUnderwater
            || farCell.IsUnderwater
            || nearCell.GetEdgeType(farCell) == HexEdgeType.Cliff
        )
            return;

        AddWallSegment(near.v1, far.v1, near.v2, far.v2);
        // The stretch from v2 to v4 stays open for the road or river. The second cap takes far
        // before near, which turns its face the other way, so that both caps look into the gap.
        if (hasRiver || hasRoad)
        {
            AddWallCap(near.v2, far.v2);
            AddWallCap(far.v4, near.v4);
        }
        else
        {
            AddWallSegment(near.v2, far.v2, near.v3, far.v3);
            AddWallSegment(near.v3, far.v3, near.v4, far.v4);
        }
        AddWallSegment(near.v4, far.v4, near.v5, far.v5);
    }

    /// <summary>Turns on the cell whose wall flag differs from the other two.</summary>
    public void AddWall(Vector3 c1, HexCell cell1, Vector3 c2, HexCell cell2, Vector3 c3, HexCell cell3)
    {
        // The odd cell becomes the pivot and the others follow in the cyclic order 1, 2, 3, which
        // keeps left and right on their proper sides. With cells 1 and 2 walled and 3 open, the
        // pivot is 3, left is 1 and right is 2. Three equal flags add nothing.
        if (cell1.Walled)
        {
            if (cell2.Walled)
            {
                if (!cell3.Walled)
                    AddWallSegment(c3, cell3, c1, cell1, c2, cell2);
            }
            else if (cell3.Walled)
            {
                AddWallSegment(c2, cell2, c3, cell3, c1, cell1);
            }
            else
            {
                AddWallSegment(c1, cell1, c2, cell2, c3, cell3);
            }
        }
        else if (cell2.Walled)
        {
            if (cell3.Walled)
                AddWallSegment(c1, cell1, c2, cell2, c3, cell3);
            else
                AddWallSegment(c2, cell2, c3, cell3, c1, cell1);
        }
        else if (cell3.Walled)
        {
            AddWallSegment(c3, cell3, c1, cell1, c2, cell2);
        }
    }

    public void AddWallSegment(
        Vector3 pivot,
        HexCell pivotCell,
        Vector3 left,
        HexCell leftCell,
        Vector3 right,
        HexCell rightCell
    )
    {
        if (pivotCell.IsUnderwater)
            return;

        // These repeat the tests of the edge walls, so a side counts here only if a wall arrives
        // along that edge.
        var hasLeftWall = !leftCell.IsUnderwater && pivotCell.GetEdgeType(leftCell) != HexEdgeType.Cliff;
        var hasRightWall = !rightCell.IsUnderwater && pivotCell.GetEdgeType(rightCell) != HexEdgeType.Cliff;
        if (hasLeftWall)
        {
            if (hasRightWall)
            {
                var hasTower = false;
                if (leftCell.Elevation == rightCell.Elevation)
                {
                    // The hash is taken at the middle of the corner, so the choice depends on the
                    // place and not on which cell is the pivot.
                    var hash = HexMetrics.SampleHashGrid((pivot + left + right) * (1f / 3f));
                    hasTower = hash.e < HexMetrics.wallTowerThreshold;
                }
                // Both near points are the pivot, so the segment bends round it from the left edge
                // to the right one.
                AddWallSegment(pivot, left, pivot, right, hasTower);
            }
            else if (leftCell.Elevation < rightCell.Elevation)
            {
                AddWallWedge(pivot, left, right);
            }
            else
            {
                AddWallCap(pivot, left);
            }
        }
        else if (hasRightWall)
        {
            // The mirror case: near and far are swapped so that the faces still point outwards.
            if (rightCell.Elevation < leftCell.Elevation)
                AddWallWedge(right, pivot, left);
            else
                AddWallCap(right, pivot);
        }
    }

    public void AddWallSegment(
        Vector3 nearLeft,
        Vector3 farLeft,
        Vector3 nearRight,
        Vector3 farRight,
        bool addTower = false
    )
    {
        // Noise is applied to the corners before the wall line and its thickness are worked out,
        // and the quads are then added unperturbed. Perturbing the finished faces instead would
        // move them a second time and could make the thickness uneven.
        nearLeft = HexMetrics.Perturb(nearLeft);
        farLeft = HexMetrics.Perturb(farLeft);
        nearRight = HexMetrics.Perturb(nearRight);
        farRight = HexMetrics.Perturb(farRight);

        var left = HexMetrics.WallLerp(nearLeft, farLeft);
        var right = HexMetrics.WallLerp(nearRight, farRight);
        var leftOffset = HexMetrics.WallThicknessOffset(nearLeft, farLeft);
        var rightOffset = HexMetrics.WallThicknessOffset(nearRight, farRight);
        // Each end has its own top, so the wall follows a slope while keeping its height.
        var leftTop = left.Y + HexMetrics.wallHeight;
        var rightTop = right.Y + HexMetrics.wallHeight;

        var v1 = left - leftOffset;
        var v2 = right - rightOffset;
        Vector3 v3 = v1 with { Y = leftTop },
            v4 = v2 with { Y = rightTop };
        walls.AddQuadUnperturbed(v1, v2, v3, v4);
        walls.AddQuadUV(0f, 1f, 0f, 1f);

        // The upper edge of the first face is kept here, because v3 and v4 are reused for the
        // second face and the top quad needs both edges.
        Vector3 t1 = v3,
            t2 = v4;
        v1 = left + leftOffset;
        v2 = right + rightOffset;
        v3 = v1 with { Y = leftTop };
        v4 = v2 with { Y = rightTop };
        // Left and right are exchanged so that this face looks away from the first one.
        walls.AddQuadUnperturbed(v2, v1, v4, v3);
        walls.AddQuadUV(0f, 1f, 0f, 1f);

        walls.AddQuadUnperturbed(t1, t2, v3, v4);
        walls.AddQuadUV(0f, 1f, 0f, 1f);

        if (addTower)
        {
            var tower = wallTower.Instantiate(container);
            tower.LocalPosition = (left + right) * 0.5f;
            var rightDirection = right - left;
            // Without the height difference the tower stands upright. The look direction is the
            // wall's turned by a quarter: a wall along (1, 0, 0) gives (0, 0, 1).
            rightDirection.Y = 0f;
            // Turned so that its own x runs along the wall.
            tower.LocalRotation = Rotations.Look(new Vector3(-rightDirection.Z, 0f, rightDirection.X));
        }
    }

    /// <summary>
    /// Closes an open wall end with one upright quad across its thickness. The order of near and
    /// far decides which way the quad faces.
    /// </summary>
    public void AddWallCap(Vector3 near, Vector3 far)
    {
        near = HexMetrics.Perturb(near);
        far = HexMetrics.Perturb(far);
        var center = HexMetrics.WallLerp(near, far);
        var thickness = HexMetrics.WallThicknessOffset(near, far);
        var v1 = center - thickness;
        var v2 = center + thickness;
        walls.AddQuadUnperturbed(
            v1,
            v2,
            v1 with
            {
                Y = center.Y + HexMetrics.wallHeight,
            },
            v2 with
            {
                Y = center.Y + HexMetrics.wallHeight,
            }
        );
        walls.AddQuadUV(0f, 0f, 1f, 1f);
    }

    /// <summary>
    /// Runs the wall between near and far to a vertical edge at point, with two sides and a
    /// triangular top.
    /// </summary>
    public void AddWallWedge(Vector3 near, Vector3 far, Vector3 point)
    {
        near = HexMetrics.Perturb(near);
        far = HexMetrics.Perturb(far);
        point = HexMetrics.Perturb(point);
        var center = HexMetrics.WallLerp(near, far);
        var thickness = HexMetrics.WallThicknessOffset(near, far);
        var top = center.Y + HexMetrics.wallHeight;
        var v1 = center - thickness;
        var v2 = center + thickness;
        Vector3 v3 = v1 with { Y = top },
            v4 = v2 with { Y = top };
        // The point takes the height of the wall's foot, whatever its own was, so the top stays
        // level as it runs into the cliff.
        point.Y = center.Y;
        var pointTop = point with { Y = top };

        walls.AddQuadUnperturbed(v1, point, v3, pointTop);
        walls.AddQuadUnperturbed(point, v2, pointTop, v4);
        walls.AddTriangleUnperturbed(pointTop, v3, v4);
        // The UVs follow in the order of the shapes above: quad, quad, triangle.
        walls.AddQuadUV(0f, 0f, 1f, 1f);
        walls.AddQuadUV(0f, 0f, 1f, 1f);
        walls.AddTriangleUV(new(0f, 0f), new(0f, 1f), new(0f, 1f));
    }
}
