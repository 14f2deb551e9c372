/*
 * Fills the gaps between hexes with terrain: a bridge over a shared edge and a corner where three
 * cells meet. TriangulateConnection derives the neighbour's edge from the cell's own, lays the
 * bridge as one strip or as terraces, then hands the corner to TriangulateCorner with the lowest
 * cell first. That method picks a shape from the edge types among the three cells and turns their
 * order to suit the helper it calls. Corner vertices carry three cell indices, and weights1,
 * weights2 and weights3 stand for the first, second and third of them, so points, cells and
 * weights must be turned together.
 */
namespace Thranvale.Client.WorldMap;

// The bridges between neighbouring cells and the corners where three meet. A cell draws the bridges toward NE, E and
// SE and the corners after NE and E, so that each is drawn once.
public sealed partial class HexGridChunk
{
    private void TriangulateConnection(HexDirection direction, HexCell cell, EdgeVertices e1)
    {
        // Without this neighbour there is no corner either, since a corner needs both this
        // neighbour and the next one.
        if (cell.GetNeighbor(direction) is not { } neighbor)
            return;

        var bridge = HexMetrics.GetBridge(direction);
        // The bridge's height becomes the climb from cell to neighbour, so adding it to points at
        // the cell's height gives points at the neighbour's. Going from a Y of 3 to a Y of 5, it
        // is 2.
        bridge.Y = neighbor.Position.Y - cell.Position.Y;
        var e2 = new EdgeVertices(e1.v1 + bridge, e1.v5 + bridge);
        var hasRiver = cell.HasRiverThroughEdge(direction);
        var hasRoad = cell.HasRoadThroughEdge(direction);

        if (hasRiver)
        {
            // Only the middle vertex drops to the neighbour's bed, which carries the channel over
            // the bridge. This has to come before the strip or terraces are built from e2. The
            // river's surface uses v2 and v4 at heights of its own, so the drop does not affect
            // it.
            e2.v3.Y = neighbor.StreamBedY;
            TriangulateRiverAcrossBridge(direction, cell, neighbor, e1, e2);
        }

        if (cell.GetEdgeType(direction) == HexEdgeType.Slope)
            TriangulateEdgeTerraces(e1, cell, e2, neighbor, hasRoad);
        else
            TriangulateEdgeStrip(e1, weights1, cell.Index, e2, weights2, neighbor.Index, hasRoad);

        features.AddWall(e1, cell, e2, neighbor, hasRiver, hasRoad);

        if (direction > HexDirection.E || cell.GetNeighbor(direction.Next()) is not { } nextNeighbor)
            return;

        // Unlike bridge.Y this height is absolute, and it replaces whatever came from e1.v5.
        var v5 = e1.v5 + HexMetrics.GetBridge(direction.Next());
        v5.Y = nextNeighbor.Position.Y;
        // Finds the lowest of the three and rotates the list instead of sorting it, which keeps
        // the corner clockwise. With heights 1, 2 and 0 for cell, neighbour and next neighbour,
        // the next neighbour leads, followed by the cell and then the neighbour. On a tie the one
        // that comes first in that order leads.
        if (cell.Elevation <= neighbor.Elevation)
        {
            if (cell.Elevation <= nextNeighbor.Elevation)
                TriangulateCorner(e1.v5, cell, e2.v5, neighbor, v5, nextNeighbor);
            else
                TriangulateCorner(v5, nextNeighbor, e1.v5, cell, e2.v5, neighbor);
        }
        else if (neighbor.Elevation <= nextNeighbor.Elevation)
        {
            TriangulateCorner(e2.v5, neighbor, v5, nextNeighbor, e1.v5, cell);
        }
        else
        {
            TriangulateCorner(v5, nextNeighbor, e1.v5, cell, e2.v5, neighbor);
        }
    }

    /// <summary>
    /// Both cell indices stay the same on every strip and only the weights move from weights1 to
    /// weights2, so the ground blends over the whole slope. Were terraceSteps 5, there would be one
    /// strip before the loop, three in it and one after.
    /// </summary>
    private void TriangulateEdgeTerraces(
        EdgeVertices begin,
        HexCell beginCell,
        EdgeVertices end,
        HexCell endCell,
        bool hasRoad
    )
    {
        var e2 = EdgeVertices.TerraceLerp(begin, end, 1);
        var w2 = HexMetrics.TerraceLerp(weights1, weights2, 1);
        float i1 = beginCell.Index,
            i2 = endCell.Index;

        TriangulateEdgeStrip(begin, weights1, i1, e2, w2, i2, hasRoad);
        for (var i = 2; i < HexMetrics.terraceSteps; i++)
        {
            var (e1, w1) = (e2, w2);
            e2 = EdgeVertices.TerraceLerp(begin, end, i);
            w2 = HexMetrics.TerraceLerp(weights1, weights2, i);
            TriangulateEdgeStrip(e1, w1, i1, e2, w2, i2, hasRoad);
        }
        // The last strip ends on the given edge itself, not on an interpolated one, so it meets
        // the neighbour without a gap.
        TriangulateEdgeStrip(e2, w2, i1, end, weights2, i2, hasRoad);
    }

    /// <summary>The three corners come lowest first, then the other two clockwise.</summary>
    private void TriangulateCorner(
        Vector3 bottom,
        HexCell bottomCell,
        Vector3 left,
        HexCell leftCell,
        Vector3 right,
        HexCell rightCell
    )
    {
        var leftEdgeType = bottomCell.GetEdgeType(leftCell);
        var rightEdgeType = bottomCell.GetEdgeType(rightCell);

        // The helpers want the terraces to start from a certain cell, so each case passes the
        // corners on rotated, never swapped. A swap would turn the triangles over.
        if (leftEdgeType == HexEdgeType.Slope)
        {
            // With two slopes the terraces fan out from the bottom. If the right cell is level
            // with the bottom, the left one stands alone above both, so the fan starts there
            // instead.
            if (rightEdgeType == HexEdgeType.Slope)
                TriangulateCornerTerraces(bottom, bottomCell, left, leftCell, right, rightCell);
            else if (rightEdgeType == HexEdgeType.Flat)
                TriangulateCornerTerraces(left, leftCell, right, rightCell, bottom, bottomCell);
            else
                TriangulateCornerTerracesCliff(bottom, bottomCell, left, leftCell, right, rightCell);
        }
        else if (rightEdgeType == HexEdgeType.Slope)
        {
            // The mirrored case: left and bottom are level, so the terraces fan out from the right
            // cell.
            if (leftEdgeType == HexEdgeType.Flat)
                TriangulateCornerTerraces(right, rightCell, bottom, bottomCell, left, leftCell);
            else
                TriangulateCornerCliffTerraces(bottom, bottomCell, left, leftCell, right, rightCell);
        }
        else if (leftCell.GetEdgeType(rightCell) == HexEdgeType.Slope)
        {
            // Neither edge at the bottom is a slope, but the far edge is. The higher of the two
            // far cells becomes begin, so that the boundary point falls on its cliff down to the
            // bottom.
            if (leftCell.Elevation < rightCell.Elevation)
                TriangulateCornerCliffTerraces(right, rightCell, bottom, bottomCell, left, leftCell);
            else
                TriangulateCornerTerracesCliff(left, leftCell, right, rightCell, bottom, bottomCell);
        }
        else
        {
            // No edge is a slope, so there are no terraces to meet and one triangle will do.
            terrain.AddTriangle(bottom, left, right);
            terrain.AddTriangleCellData(
                new Vector3(bottomCell.Index, leftCell.Index, rightCell.Index),
                weights1,
                weights2,
                weights3
            );
        }

        // The wall gets the corners in the order they came in, whichever way they were turned for
        // the terrain.
        features.AddWall(bottom, bottomCell, left, leftCell, right, rightCell);
    }

    private void TriangulateCornerTerraces(
        Vector3 begin,
        HexCell beginCell,
        Vector3 left,
        HexCell leftCell,
        Vector3 right,
        HexCell rightCell
    )
    {
        var v3 = HexMetrics.TerraceLerp(begin, left, 1);
        var v4 = HexMetrics.TerraceLerp(begin, right, 1);
        var w3 = HexMetrics.TerraceLerp(weights1, weights2, 1);
        var w4 = HexMetrics.TerraceLerp(weights1, weights3, 1);
        var indices = new Vector3(beginCell.Index, leftCell.Index, rightCell.Index);

        // The first step is a triangle, as both sides start from the one point. The later ones are
        // quads: with a terraceSteps of 5, three in the loop and a last one that ends on left and
        // right.
        terrain.AddTriangle(begin, v3, v4);
        terrain.AddTriangleCellData(indices, weights1, w3, w4);
        for (var i = 2; i < HexMetrics.terraceSteps; i++)
        {
            var (v1, v2, w1, w2) = (v3, v4, w3, w4);
            v3 = HexMetrics.TerraceLerp(begin, left, i);
            v4 = HexMetrics.TerraceLerp(begin, right, i);
            w3 = HexMetrics.TerraceLerp(weights1, weights2, i);
            w4 = HexMetrics.TerraceLerp(weights1, weights3, i);
            terrain.AddQuad(v1, v2, v3, v4);
            terrain.AddQuadCellData(indices, w1, w2, w3, w4);
        }
        terrain.AddQuad(v3, v4, left, right);
        terrain.AddQuadCellData(indices, w3, w4, weights2, weights3);
    }

    private void TriangulateCornerTerracesCliff(
        Vector3 begin,
        HexCell beginCell,
        Vector3 left,
        HexCell leftCell,
        Vector3 right,
        HexCell rightCell
    )
    {
        // Puts the boundary one level away from begin along the cliff: with right three levels up,
        // b is 1/3. Abs is there because TriangulateCorner may pass the highest cell as begin,
        // which makes the difference negative. The two elevations must differ, or b is infinite.
        var b = Math.Abs(1f / (rightCell.Elevation - beginCell.Elevation));
        // Interpolates between points already perturbed, so the boundary stays on the straight
        // cliff edge as it is drawn. Perturbing the result instead would push it off that edge and
        // open a crack.
        var boundary = Vector3.Lerp(HexMetrics.Perturb(begin), HexMetrics.Perturb(right), b);
        var boundaryWeights = Color.Lerp(weights1, weights3, b);
        var indices = new Vector3(beginCell.Index, leftCell.Index, rightCell.Index);

        TriangulateBoundaryTriangle(begin, weights1, left, weights2, boundary, boundaryWeights, indices);
        TriangulateFarSide(left, leftCell, right, rightCell, boundary, boundaryWeights, indices);
    }

    private void TriangulateCornerCliffTerraces(
        Vector3 begin,
        HexCell beginCell,
        Vector3 left,
        HexCell leftCell,
        Vector3 right,
        HexCell rightCell
    )
    {
        // As in TriangulateCornerTerracesCliff, but with the cliff on the left, so the boundary
        // lies between begin and left.
        var b = Math.Abs(1f / (leftCell.Elevation - beginCell.Elevation));
        var boundary = Vector3.Lerp(HexMetrics.Perturb(begin), HexMetrics.Perturb(left), b);
        var boundaryWeights = Color.Lerp(weights1, weights2, b);
        var indices = new Vector3(beginCell.Index, leftCell.Index, rightCell.Index);

        // Runs from right to begin, not the other way, to keep the triangles clockwise. The
        // weights go with their points, while indices keeps the order begin, left, right.
        TriangulateBoundaryTriangle(right, weights3, begin, weights1, boundary, boundaryWeights, indices);
        TriangulateFarSide(left, leftCell, right, rightCell, boundary, boundaryWeights, indices);
    }

    /// <summary>The part of a corner between its two far cells and the cliff's boundary point.</summary>
    private void TriangulateFarSide(
        Vector3 left,
        HexCell leftCell,
        Vector3 right,
        HexCell rightCell,
        Vector3 boundary,
        Color boundaryWeights,
        Vector3 indices
    )
    {
        // A sloping far edge has terraces on its bridge, so this side needs a fan of steps to
        // match. Otherwise one triangle closes it.
        if (leftCell.GetEdgeType(rightCell) == HexEdgeType.Slope)
        {
            TriangulateBoundaryTriangle(left, weights2, right, weights3, boundary, boundaryWeights, indices);
        }
        else
        {
            terrain.AddTriangleUnperturbed(HexMetrics.Perturb(left), HexMetrics.Perturb(right), boundary);
            terrain.AddTriangleCellData(indices, weights2, weights3, boundaryWeights);
        }
    }

    /// <summary>Works on perturbed points, so that its edges meet the terraces beside it exactly.</summary>
    private void TriangulateBoundaryTriangle(
        Vector3 begin,
        Color beginWeights,
        Vector3 left,
        Color leftWeights,
        Vector3 boundary,
        Color boundaryWeights,
        Vector3 indices
    )
    {
        // Interpolates first and perturbs after, the reverse of how the boundary point is made,
        // because each terrace step is a vertex in its own right.
        var v2 = HexMetrics.Perturb(HexMetrics.TerraceLerp(begin, left, 1));
        var w2 = HexMetrics.TerraceLerp(beginWeights, leftWeights, 1);
        terrain.AddTriangleUnperturbed(HexMetrics.Perturb(begin), v2, boundary);
        terrain.AddTriangleCellData(indices, beginWeights, w2, boundaryWeights);

        for (var i = 2; i < HexMetrics.terraceSteps; i++)
        {
            // v2 is already perturbed and is carried over as it is; perturbing it again would move
            // it away from the triangle before.
            var (v1, w1) = (v2, w2);
            v2 = HexMetrics.Perturb(HexMetrics.TerraceLerp(begin, left, i));
            w2 = HexMetrics.TerraceLerp(beginWeights, leftWeights, i);
            terrain.AddTriangleUnperturbed(v1, v2, boundary);
            terrain.AddTriangleCellData(indices, w1, w2, boundaryWeights);
        }

        terrain.AddTriangleUnperturbed(v2, HexMetrics.Perturb(left), boundary);
        terrain.AddTriangleCellData(indices, w2, leftWeights, boundaryWeights);
    }
}
