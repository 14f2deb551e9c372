/*
 * Shapes the river channel in the terrain, lays the river's surface over it and draws the shore of
 * a small lake. A sector with the river through its edge goes through TriangulateWithRiver or
 * TriangulateWithRiverBeginOrEnd, and the others in such a cell through
 * TriangulateAdjacentToRiver, which shifts its centre to meet the channel. TriangulateConnection
 * carries the river over to the next cell through TriangulateRiverAcrossBridge. Along a river v
 * grows downstream, from 0 at the edge where it enters a cell to 0.8 where it leaves, and the
 * bridge adds the last 0.2. TriangulateWater leads to the shore, and to an estuary where a river
 * crosses it.
 */
namespace Thranvale.Client.WorldMap;

// Rivers cut a bed into the terrain and lay their surface into a mesh of their own. Only a lake of one cell among dry
// ones gets a surface here: wider water is the scene's sea.
public sealed partial class HexGridChunk
{
    private void TriangulateWithRiverBeginOrEnd(HexDirection direction, HexCell cell, Vector3 center, EdgeVertices e)
    {
        var m = new EdgeVertices(Vector3.Lerp(center, e.v1, 0.5f), Vector3.Lerp(center, e.v5, 0.5f));
        // Only the middle vertex takes the height of the bed at the edge. The centre stays up, so
        // the channel ends in a slope before it.
        m.v3.Y = e.v3.Y;
        TriangulateEdgeStrip(m, weights1, cell.Index, e, weights1, cell.Index);
        TriangulateEdgeFan(center, m, cell.Index);

        if (cell.IsUnderwater)
            return;
        // The river has only one end in this cell, so an incoming river flows toward the centre
        // and an outgoing one away from it.
        var reversed = cell.HasIncomingRiver;
        var indices = new Vector3(cell.Index);
        TriangulateRiverQuad(m.v2, m.v4, e.v2, e.v4, cell.RiverSurfaceY, 0.6f, reversed, indices);
        // The points are raised to the surface only now, after the terrain has been built from
        // them at their own heights. The quad above set the heights on its own copies.
        center.Y = m.v2.Y = m.v4.Y = cell.RiverSurfaceY;
        rivers.AddTriangle(center, m.v2, m.v4);
        // The tip has to continue the quad: v is 0.4 at the centre and 0.2 at m for a river coming
        // in, or 0.6 at m for one going out. u is flipped with the direction, as in
        // TriangulateRiverQuad.
        if (reversed)
            rivers.AddTriangleUV(new(0.5f, 0.4f), new(1f, 0.2f), new(0f, 0.2f));
        else
            rivers.AddTriangleUV(new(0.5f, 0.4f), new(0f, 0.6f), new(1f, 0.6f));
        rivers.AddTriangleCellData(indices, weights1);
    }

    private void TriangulateWithRiver(HexDirection direction, HexCell cell, Vector3 center, EdgeVertices e)
    {
        Vector3 centerL,
            centerR;
        // Widens the centre point into a line across the channel, according to where the river's
        // other end lies. A straight river gets a quarter of a corner's distance to each side, at
        // right angles to the flow.
        if (cell.HasRiverThroughEdge(direction.Opposite()))
        {
            centerL = center + HexMetrics.GetFirstSolidCorner(direction.Previous()) * 0.25f;
            centerR = center + HexMetrics.GetSecondSolidCorner(direction.Next()) * 0.25f;
        }
        else if (cell.HasRiverThroughEdge(direction.Next()))
        {
            // A sharp turn keeps one bank at the centre and pulls the other two thirds of the way
            // to the corner shared with the next sector. That sector takes the mirrored case
            // below, so both get the same line.
            centerL = center;
            centerR = Vector3.Lerp(center, e.v5, 2f / 3f);
        }
        else if (cell.HasRiverThroughEdge(direction.Previous()))
        {
            centerL = Vector3.Lerp(center, e.v1, 2f / 3f);
            centerR = center;
        }
        else if (cell.HasRiverThroughEdge(direction.Next2()))
        {
            // A wide turn moves the bank on the inside toward the edge between the two river
            // edges. TriangulateAdjacentToRiver moves its centre to the same point for the sector
            // lying there.
            centerL = center;
            centerR = center + HexMetrics.GetSolidEdgeMiddle(direction.Next()) * (0.5f * HexMetrics.innerToOuter);
        }
        else
        {
            // What is left is a river through the edge two before this one, the mirror of the case
            // above.
            centerL = center + HexMetrics.GetSolidEdgeMiddle(direction.Previous()) * (0.5f * HexMetrics.innerToOuter);
            centerR = center;
        }
        // The centre must lie midway between the banks, where the bottom of the channel runs.
        center = Vector3.Lerp(centerL, centerR, 0.5f);

        // The sixth keeps a straight channel equally wide. The centre line is half an edge long
        // and the outer line a full one, so m is three quarters, and the four sixths between v2
        // and v4 make 3/4 x 4/6 = 1/2.
        var m = new EdgeVertices(Vector3.Lerp(centerL, e.v1, 0.5f), Vector3.Lerp(centerR, e.v5, 0.5f), 1f / 6f);
        // The bed now passes through the centre, while centerL and centerR stay up as the banks.
        m.v3.Y = center.Y = e.v3.Y;
        TriangulateEdgeStrip(m, weights1, cell.Index, e, weights1, cell.Index);

        terrain.AddTriangle(centerL, m.v1, m.v2);
        terrain.AddQuad(centerL, center, m.v2, m.v3);
        terrain.AddQuad(center, centerR, m.v3, m.v4);
        terrain.AddTriangle(centerR, m.v4, m.v5);
        var indices = new Vector3(cell.Index);
        // The cell data follows the order of the shapes above: triangle, quad, quad, triangle.
        terrain.AddTriangleCellData(indices, weights1);
        terrain.AddQuadCellData(indices, weights1);
        terrain.AddQuadCellData(indices, weights1);
        terrain.AddTriangleCellData(indices, weights1);

        if (cell.IsUnderwater)
            return;
        var reversed = cell.IncomingRiver == direction;
        // The two quads join up in v: 0.4 to 0.6 and 0.6 to 0.8 for a river going out, or 0.4 to
        // 0.2 and 0.2 to 0 for one coming in.
        TriangulateRiverQuad(centerL, centerR, m.v2, m.v4, cell.RiverSurfaceY, 0.4f, reversed, indices);
        TriangulateRiverQuad(m.v2, m.v4, e.v2, e.v4, cell.RiverSurfaceY, 0.6f, reversed, indices);
    }

    private void TriangulateAdjacentToRiver(HexDirection direction, HexCell cell, Vector3 center, EdgeVertices e)
    {
        // Roads come before center is moved, because that method starts from the cell's own centre
        // and makes its own shifts.
        if (cell.HasRoads)
            TriangulateRoadAdjacentToRiver(direction, cell, center, e);

        // The centre has to meet the bank made by TriangulateWithRiver, or a gap would open. With
        // the river on both sides it moves toward this edge; beside a straight river it moves
        // toward the corner in the middle of the bank. In the remaining cases the bank passes
        // through the cell's centre and nothing moves.
        if (cell.HasRiverThroughEdge(direction.Next()))
        {
            if (cell.HasRiverThroughEdge(direction.Previous()))
                center += HexMetrics.GetSolidEdgeMiddle(direction) * (HexMetrics.innerToOuter * 0.5f);
            else if (cell.HasRiverThroughEdge(direction.Previous2()))
                center += HexMetrics.GetFirstSolidCorner(direction) * 0.25f;
        }
        else if (cell.HasRiverThroughEdge(direction.Previous()) && cell.HasRiverThroughEdge(direction.Next2()))
        {
            center += HexMetrics.GetSecondSolidCorner(direction) * 0.25f;
        }

        var m = new EdgeVertices(Vector3.Lerp(center, e.v1, 0.5f), Vector3.Lerp(center, e.v5, 0.5f));
        TriangulateEdgeStrip(m, weights1, cell.Index, e, weights1, cell.Index);
        TriangulateEdgeFan(center, m, cell.Index);

        // The feature stands at the middle of the sector's triangle, measured from the moved
        // centre, which keeps it off the channel.
        if (!cell.IsUnderwater && !cell.HasRoadThroughEdge(direction))
            features.AddFeature(cell, (center + e.v1 + e.v5) * (1f / 3f));
    }

    private void TriangulateRiverAcrossBridge(
        HexDirection direction,
        HexCell cell,
        HexCell neighbor,
        EdgeVertices e1,
        EdgeVertices e2
    )
    {
        // The river only blends between two cells, so the third index just repeats the first.
        var indices = new Vector3(cell.Index, neighbor.Index, cell.Index);
        if (!cell.IsUnderwater)
        {
            // Between two dry cells the surface runs from one river height to the other. Into
            // water it falls only if this cell stands above the water level; at the same level
            // nothing is drawn here.
            if (!neighbor.IsUnderwater)
                TriangulateRiverQuad(
                    e1.v2,
                    e1.v4,
                    e2.v2,
                    e2.v4,
                    cell.RiverSurfaceY,
                    neighbor.RiverSurfaceY,
                    0.8f,
                    cell.HasIncomingRiver && cell.IncomingRiver == direction,
                    indices
                );
            else if (cell.Elevation > neighbor.WaterLevel)
                TriangulateWaterfallInWater(
                    e1.v2,
                    e1.v4,
                    e2.v2,
                    e2.v4,
                    cell.RiverSurfaceY,
                    neighbor.RiverSurfaceY,
                    neighbor.WaterSurfaceY,
                    indices
                );
        }
        else if (!neighbor.IsUnderwater && neighbor.Elevation > cell.WaterLevel)
        {
            // Here the neighbour is the upper cell, so its edge comes first. v4 is named before v2
            // because the bridge is now seen from the other side, and the quad would otherwise
            // face down.
            TriangulateWaterfallInWater(
                e2.v4,
                e2.v2,
                e1.v4,
                e1.v2,
                neighbor.RiverSurfaceY,
                cell.RiverSurfaceY,
                cell.WaterSurfaceY,
                indices
            );
        }
    }

    private void TriangulateRiverQuad(
        Vector3 v1,
        Vector3 v2,
        Vector3 v3,
        Vector3 v4,
        float y,
        float v,
        bool reversed,
        Vector3 indices
    ) => TriangulateRiverQuad(v1, v2, v3, v4, y, y, v, reversed, indices);

    private void TriangulateRiverQuad(
        Vector3 v1,
        Vector3 v2,
        Vector3 v3,
        Vector3 v4,
        float y1,
        float y2,
        float v,
        bool reversed,
        Vector3 indices
    )
    {
        // Only the horizontal place of the points is used; their heights are replaced by the
        // river's.
        v1.Y = v2.Y = y1;
        v3.Y = v4.Y = y2;
        rivers.AddQuad(v1, v2, v3, v4);
        // For a river flowing from the second pair toward the first, both u and v turn round. With
        // v at 0.6 the quad goes from 0.2 to 0, where the forward one goes from 0.6 to 0.8.
        if (reversed)
            rivers.AddQuadUV(1f, 0f, 0.8f - v, 0.6f - v);
        else
            rivers.AddQuadUV(0f, 1f, v, v + 0.2f);
        rivers.AddQuadCellData(indices, weights1, weights2);
    }

    /// <summary>Ends where the fall meets the water below, so that nothing of it shows under the surface.</summary>
    private void TriangulateWaterfallInWater(
        Vector3 v1,
        Vector3 v2,
        Vector3 v3,
        Vector3 v4,
        float y1,
        float y2,
        float waterY,
        Vector3 indices
    )
    {
        v1.Y = v2.Y = y1;
        v3.Y = v4.Y = y2;
        // Perturbs before shortening, so the new lower points lie on the fall's edges as drawn.
        // This is also why the quad is added unperturbed.
        v1 = HexMetrics.Perturb(v1);
        v2 = HexMetrics.Perturb(v2);
        v3 = HexMetrics.Perturb(v3);
        v4 = HexMetrics.Perturb(v4);
        // The share of the fall that lies under water. From 4 down to 0 with water at 1, t is
        // 0.25, and the lower points move a quarter of the way up, to 1. y1 and y2 must differ,
        // since their difference is the divisor.
        var t = Math.Clamp((waterY - y2) / (y1 - y2), 0f, 1f);
        v3 = Vector3.Lerp(v3, v1, t);
        v4 = Vector3.Lerp(v4, v2, t);
        rivers.AddQuadUnperturbed(v1, v2, v3, v4);
        rivers.AddQuadUV(0f, 1f, 0.8f, 1f);
        rivers.AddQuadCellData(indices, weights1, weights2);
    }

    private void TriangulateWater(HexDirection direction, HexCell cell, Vector3 center)
    {
        center.Y = cell.WaterSurfaceY;
        // Passes over both a missing neighbour and one under water: a shore needs dry land on the
        // other side.
        if (cell.GetNeighbor(direction) is not { IsUnderwater: false } neighbor)
            return;
        // One wet neighbour anywhere around the cell is enough to draw nothing. Missing neighbours
        // do not count as wet.
        foreach (var other in cell.GetNeighbors())
        {
            if (other is { IsUnderwater: true })
                return;
        }
        TriangulateWaterShore(direction, cell, neighbor, center);
    }

    /// <summary>Wider water is left to the scene, so this draws nothing.</summary>
    private void TriangulateOpenWater(HexDirection direction, HexCell cell, HexCell neighbor, Vector3 center) { }

    private void TriangulateWaterShore(HexDirection direction, HexCell cell, HexCell neighbor, Vector3 center)
    {
        var e1 = new EdgeVertices(
            center + HexMetrics.GetFirstWaterCorner(direction),
            center + HexMetrics.GetSecondWaterCorner(direction)
        );
        var indices = new Vector3(cell.Index, neighbor.Index, cell.Index);
        water.AddTriangle(center, e1.v1, e1.v2);
        water.AddTriangle(center, e1.v2, e1.v3);
        water.AddTriangle(center, e1.v3, e1.v4);
        water.AddTriangle(center, e1.v4, e1.v5);
        water.AddTriangleCellData(indices, weights1);
        water.AddTriangleCellData(indices, weights1);
        water.AddTriangleCellData(indices, weights1);
        water.AddTriangleCellData(indices, weights1);

        // The neighbour's position is used here instead of a bridge vector, so the seam has to be
        // allowed for. The height is the lake's, which keeps the shore level.
        var center2 = AcrossSeam(cell, neighbor) with { Y = center.Y };
        // The corners are taken in reverse because the neighbour sees the edge from the other
        // side. This puts e2.v1 opposite e1.v1.
        var e2 = new EdgeVertices(
            center2 + HexMetrics.GetSecondSolidCorner(direction.Opposite()),
            center2 + HexMetrics.GetFirstSolidCorner(direction.Opposite())
        );

        if (cell.HasRiverThroughEdge(direction))
        {
            TriangulateEstuary(e1, e2, cell.HasIncomingRiver && cell.IncomingRiver == direction, indices);
        }
        else
        {
            waterShore.AddQuad(e1.v1, e1.v2, e2.v1, e2.v2);
            waterShore.AddQuad(e1.v2, e1.v3, e2.v2, e2.v3);
            waterShore.AddQuad(e1.v3, e1.v4, e2.v3, e2.v4);
            waterShore.AddQuad(e1.v4, e1.v5, e2.v4, e2.v5);
            for (var i = 0; i < 4; i++)
            {
                // v is 0 along the water and 1 along the land, the same for the four quads.
                waterShore.AddQuadUV(0f, 0f, 0f, 1f);
                waterShore.AddQuadCellData(indices, weights1, weights2);
            }
        }

        // Each call adds the corner after its own edge, so going round the lake closes the ring.
        // Unlike the land corners there is no limit on direction, since the dry neighbours draw no
        // shore of their own.
        if (cell.GetNeighbor(direction.Next()) is not { } nextNeighbor)
            return;
        var center3 = AcrossSeam(cell, nextNeighbor);
        // The third point is the corner of the next neighbour that faces this meeting point: the
        // first corner of direction.Previous(), as seen from there.
        var v3 =
            center3
            + (
                nextNeighbor.IsUnderwater
                    ? HexMetrics.GetFirstWaterCorner(direction.Previous())
                    : HexMetrics.GetFirstSolidCorner(direction.Previous())
            );
        // The position brought the next neighbour's own height along, so it is set to the lake's
        // surface.
        v3.Y = center.Y;
        waterShore.AddTriangle(e1.v5, e2.v5, v3);
        waterShore.AddTriangleUV(new(0f, 0f), new(0f, 1f), new(0f, nextNeighbor.IsUnderwater ? 0f : 1f));
        waterShore.AddTriangleCellData(
            new Vector3(cell.Index, neighbor.Index, nextNeighbor.Index),
            weights1,
            weights2,
            weights3
        );
    }

    /// <summary>Where a neighbour stands as seen from a cell, on the near side of the seam of a wrapping map.</summary>
    private static Vector3 AcrossSeam(HexCell cell, HexCell neighbor)
    {
        var position = neighbor.Position;
        if (HexMetrics.Wrapping)
        {
            // Neighbours are at most one column apart unless the seam lies between them. From
            // column 0 to one in the last column the index is larger by more than 1, so X goes
            // back by the width of wrapSize cells and the neighbour lands just to the left.
            if (neighbor.ColumnIndex < cell.ColumnIndex - 1)
                position.X += HexMetrics.wrapSize * HexMetrics.innerDiameter;
            else if (neighbor.ColumnIndex > cell.ColumnIndex + 1)
                position.X -= HexMetrics.wrapSize * HexMetrics.innerDiameter;
        }
        return position;
    }

    private void TriangulateEstuary(EdgeVertices e1, EdgeVertices e2, bool incomingRiver, Vector3 indices)
    {
        // These two triangles close the shore on either side of the mouth. They start at the land,
        // so weights2 comes first and v is 1 there.
        waterShore.AddTriangle(e2.v1, e1.v2, e1.v1);
        waterShore.AddTriangle(e2.v5, e1.v5, e1.v4);
        waterShore.AddTriangleUV(new(0f, 1f), new(0f, 0f), new(0f, 0f));
        waterShore.AddTriangleUV(new(0f, 1f), new(0f, 0f), new(0f, 0f));
        waterShore.AddTriangleCellData(indices, weights2, weights1, weights1);
        waterShore.AddTriangleCellData(indices, weights2, weights1, weights1);

        // The mouth is a quad, a triangle and a quad, all meeting at e1.v3. The first quad begins
        // on the land side, so its points alternate between land and water, and its UVs and
        // weights alternate with them.
        estuaries.AddQuad(e2.v1, e1.v2, e2.v2, e1.v3);
        estuaries.AddTriangle(e1.v3, e2.v2, e2.v4);
        estuaries.AddQuad(e1.v3, e1.v4, e2.v4, e2.v5);
        // v tells shore from water as on the plain shore, and u is 1 only at e2.v2 and e2.v4,
        // where the river opens, and fades to 0 around it.
        estuaries.AddQuadUV(new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0f, 0f));
        estuaries.AddTriangleUV(new(0f, 0f), new(1f, 1f), new(1f, 1f));
        estuaries.AddQuadUV(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f));
        estuaries.AddQuadCellData(indices, weights2, weights1, weights2, weights1);
        estuaries.AddTriangleCellData(indices, weights1, weights2, weights2);
        estuaries.AddQuadCellData(indices, weights1, weights2);

        // The second UVs carry on the river's own. A river entering the lake leaves the neighbour
        // at v 0.8, so e2.v2 and e2.v4 have 0.8 and v rises to 1.1 at e1.v3. For one leaving the
        // lake they have 0, where the neighbour's river begins, and v falls to -0.3 at e1.v3. u is
        // flipped between the two, and points shared by the shapes repeat the same values.
        if (incomingRiver)
        {
            estuaries.AddQuadUV2(
                new Vector2(1.5f, 1f),
                new Vector2(0.7f, 1.15f),
                new Vector2(1f, 0.8f),
                new Vector2(0.5f, 1.1f)
            );
            estuaries.AddTriangleUV2(new(0.5f, 1.1f), new(1f, 0.8f), new(0f, 0.8f));
            estuaries.AddQuadUV2(
                new Vector2(0.5f, 1.1f),
                new Vector2(0.3f, 1.15f),
                new Vector2(0f, 0.8f),
                new Vector2(-0.5f, 1f)
            );
        }
        else
        {
            estuaries.AddQuadUV2(
                new Vector2(-0.5f, -0.2f),
                new Vector2(0.3f, -0.35f),
                new Vector2(0f, 0f),
                new Vector2(0.5f, -0.3f)
            );
            estuaries.AddTriangleUV2(new(0.5f, -0.3f), new(0f, 0f), new(1f, 0f));
            estuaries.AddQuadUV2(
                new Vector2(0.5f, -0.3f),
                new Vector2(0.7f, -0.35f),
                new Vector2(1f, 0f),
                new Vector2(1.5f, -0.2f)
            );
        }
    }
}
