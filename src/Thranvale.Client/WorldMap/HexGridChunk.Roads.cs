/*
 * Builds the road mesh inside a cell, one sector per direction. TriangulateRoad draws a sector
 * from a centre, two side points and the cell's edge, and falls back to a small tip where no road
 * leaves through that edge. In a cell with a river, TriangulateRoadAdjacentToRiver first shifts
 * the road's centre away from the water, skips sectors whose bank has no road, and has a single
 * sector place the bridge. The side points come from GetRoadInterpolators, which makes
 * neighbouring sectors agree on the line they share.
 */
namespace Thranvale.Client.WorldMap;

// A road's u is 1 on its middle line and 0 at its sides, which the road's look fades by.
public sealed partial class HexGridChunk
{
    /// <summary>How far toward the edge's corners the road's sides reach: further next to another road.</summary>
    private static Vector2 GetRoadInterpolators(HexDirection direction, HexCell cell)
    {
        // X is for the side at v1 and Y for the side at v5. Two neighbouring sectors share a side,
        // and both get 0.5 for it if either has a road, else 0.25, so their points coincide. With
        // a road only through the previous edge the result is 0.5 and 0.25.
        if (cell.HasRoadThroughEdge(direction))
            return new Vector2(0.5f, 0.5f);
        return new Vector2(
            cell.HasRoadThroughEdge(direction.Previous()) ? 0.5f : 0.25f,
            cell.HasRoadThroughEdge(direction.Next()) ? 0.5f : 0.25f
        );
    }

    private void TriangulateRoad(
        Vector3 center,
        Vector3 mL,
        Vector3 mR,
        EdgeVertices e,
        bool hasRoadThroughCellEdge,
        float index
    )
    {
        // The cell has roads, but none through this edge. The tip still fills the sector's share
        // of the middle, where the roads join.
        if (!hasRoadThroughCellEdge)
        {
            TriangulateRoadEdge(center, mL, mR, index);
            return;
        }
        var indices = new Vector3(index);
        var mC = Vector3.Lerp(mL, mR, 0.5f);
        // Runs from the middle of the sector to v2, v3 and v4 of the edge, leaving the outer parts
        // bare. Both rows lie in the same cell, so both take weights1.
        TriangulateRoadSegment(mL, mC, mR, e.v2, e.v3, e.v4, weights1, weights1, indices);
        roads.AddTriangle(center, mL, mC);
        roads.AddTriangle(center, mC, mR);
        // The centre and mC lie on the middle line and get 1, while mL and mR get 0. The UVs
        // follow the order of the two triangles above.
        roads.AddTriangleUV(new(1f, 0f), new(0f, 0f), new(1f, 0f));
        roads.AddTriangleUV(new(1f, 0f), new(1f, 0f), new(0f, 0f));
        roads.AddTriangleCellData(indices, weights1);
        roads.AddTriangleCellData(indices, weights1);
    }

    /// <summary>
    /// Only the centre is on the road's middle line, so the tip fades out toward its whole outer
    /// side.
    /// </summary>
    private void TriangulateRoadEdge(Vector3 center, Vector3 mL, Vector3 mR, float index)
    {
        roads.AddTriangle(center, mL, mR);
        roads.AddTriangleUV(new(1f, 0f), new(0f, 0f), new(0f, 0f));
        roads.AddTriangleCellData(new Vector3(index), weights1);
    }

    private void TriangulateRoadSegment(
        Vector3 v1,
        Vector3 v2,
        Vector3 v3,
        Vector3 v4,
        Vector3 v5,
        Vector3 v6,
        Color w1,
        Color w2,
        Vector3 indices
    )
    {
        roads.AddQuad(v1, v2, v4, v5);
        roads.AddQuad(v2, v3, v5, v6);
        // Across the two quads u goes from 0 to 1 and back to 0, which puts the middle line on the
        // edge from v2 to v5.
        roads.AddQuadUV(0f, 1f, 0f, 0f);
        roads.AddQuadUV(1f, 0f, 0f, 0f);
        roads.AddQuadCellData(indices, w1, w2);
        roads.AddQuadCellData(indices, w1, w2);
    }

    /// <summary>Keeps the road on its own bank, and bridges the river where the road crosses it.</summary>
    private void TriangulateRoadAdjacentToRiver(HexDirection direction, HexCell cell, Vector3 center, EdgeVertices e)
    {
        var hasRoadThroughEdge = cell.HasRoadThroughEdge(direction);
        var previousHasRiver = cell.HasRiverThroughEdge(direction.Previous());
        var nextHasRiver = cell.HasRiverThroughEdge(direction.Next());
        var interpolators = GetRoadInterpolators(direction, cell);
        // Two points are kept apart from here on: roadCenter is where the roads of this bank join,
        // and center is where the ground of this sector meets the river.
        var roadCenter = center;

        // This case must come first: the ones after it compare the incoming with the outgoing
        // river, which takes a river that has both. The road moves away from the river's end by a
        // third of the way to the far edge.
        if (cell.HasRiverBeginOrEnd)
        {
            roadCenter += HexMetrics.GetSolidEdgeMiddle(cell.RiverBeginOrEndDirection.Opposite()) * (1f / 3f);
        }
        else if (cell.IncomingRiver == cell.OutgoingRiver.Opposite())
        {
            Vector3 corner;
            // A straight river leaves two sectors on each bank. The one next to this is
            // direction.Next() if the river is just before, else direction.Previous(). With no
            // road in either, this bank stays empty; otherwise the road moves toward the corner
            // between the two.
            if (previousHasRiver)
            {
                if (!hasRoadThroughEdge && !cell.HasRoadThroughEdge(direction.Next()))
                    return;
                corner = HexMetrics.GetSecondSolidCorner(direction);
            }
            else
            {
                if (!hasRoadThroughEdge && !cell.HasRoadThroughEdge(direction.Previous()))
                    return;
                corner = HexMetrics.GetFirstSolidCorner(direction);
            }
            roadCenter += corner * 0.5f;
            // The first test holds for one sector only, so the bridge is placed once. With the
            // river coming in through E, that sector is NE, and the other bank is SE and SW. It
            // must run before center moves, since the far end mirrors roadCenter about the cell's
            // centre.
            if (
                cell.IncomingRiver == direction.Next()
                && (cell.HasRoadThroughEdge(direction.Next2()) || cell.HasRoadThroughEdge(direction.Opposite()))
            )
                features.AddBridge(roadCenter, center - corner * 0.5f);
            center += corner * 0.25f;
        }
        else if (cell.IncomingRiver == cell.OutgoingRiver.Previous())
        {
            // The river turns sharply between two neighbouring edges. Their shared corner is the
            // incoming edge's second one here and its first one in the next case, and the road
            // backs away from it.
            roadCenter -= HexMetrics.GetSecondCorner(cell.IncomingRiver) * 0.2f;
        }
        else if (cell.IncomingRiver == cell.OutgoingRiver.Next())
        {
            roadCenter -= HexMetrics.GetFirstCorner(cell.IncomingRiver) * 0.2f;
        }
        else if (previousHasRiver && nextHasRiver)
        {
            // This sector lies alone on the inside of a wide bend, so only its own road matters.
            if (!hasRoadThroughEdge)
                return;
            var offset = HexMetrics.GetSolidEdgeMiddle(direction) * HexMetrics.innerToOuter;
            roadCenter += offset * 0.7f;
            center += offset * 0.5f;
        }
        else
        {
            // Outside a wide bend lie three sectors, and each finds the middle one. With the river
            // through NE and SE they are SW, W and NW, and all three arrive at W, so they share
            // one roadCenter.
            var middle =
                previousHasRiver ? direction.Next()
                : nextHasRiver ? direction.Previous()
                : direction;
            if (
                !cell.HasRoadThroughEdge(middle)
                && !cell.HasRoadThroughEdge(middle.Previous())
                && !cell.HasRoadThroughEdge(middle.Next())
            )
                return;
            var offset = HexMetrics.GetSolidEdgeMiddle(middle);
            roadCenter += offset * 0.25f;
            // Only the middle sector builds the bridge, and only if a road reaches the inside of
            // the bend. Its far end is the roadCenter that the inner sector works out for itself.
            if (direction == middle && cell.HasRoadThroughEdge(direction.Opposite()))
                features.AddBridge(roadCenter, center - offset * (HexMetrics.innerToOuter * 0.7f));
        }

        var mL = Vector3.Lerp(roadCenter, e.v1, interpolators.X);
        var mR = Vector3.Lerp(roadCenter, e.v5, interpolators.Y);
        TriangulateRoad(roadCenter, mL, mR, e, hasRoadThroughEdge, cell.Index);
        // Moving roadCenter away leaves a gap between the road and the river's bank, which these
        // triangles fill on the side or sides where the river runs.
        if (previousHasRiver)
            TriangulateRoadEdge(roadCenter, center, mL, cell.Index);
        if (nextHasRiver)
            TriangulateRoadEdge(roadCenter, mR, center, cell.Index);
    }
}
