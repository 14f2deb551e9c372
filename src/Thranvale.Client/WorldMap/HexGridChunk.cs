/*
 * Turns a block of 25 cells into the ground, river, road and water geometry of one piece of the
 * map, and places features on it. Refresh only switches the component on, so many changes within a
 * frame cost one rebuild in OnLateFrame. Triangulate empties the meshes and the feature manager,
 * works down from chunk to cell to direction, and then applies what was gathered. Each direction
 * yields a wedge from the cell's centre to its solid edge, then a link to the neighbour where this
 * cell is the one to draw it, then water. The cells must be set with AddCell before the first
 * build.
 */
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// Five by five cells, drawn into six meshes and dressed by a feature manager. Being enabled means being out of
/// date: it builds itself again at the end of the frame and then switches itself off.
/// </summary>
public sealed partial class HexGridChunk : Component
{
    public const int CellCount = HexMetrics.chunkSizeX * HexMetrics.chunkSizeZ;

    /// <summary>
    /// Blend weights that go with the three cell indices handed to a mesh: weights1 counts wholly
    /// for the first index, weights2 for the second and weights3 for the third.
    /// </summary>
    private static readonly Color weights1 = new(1f, 0f, 0f);
    private static readonly Color weights2 = new(0f, 1f, 0f);
    private static readonly Color weights3 = new(0f, 0f, 1f);

    public HexMesh terrain = null!,
        rivers = null!,
        roads = null!,
        water = null!,
        waterShore = null!,
        estuaries = null!;
    public HexFeatureManager features = null!;

    /// <summary>
    /// Each slot must hold a cell by the time Triangulate runs, as the loop there does not skip
    /// nulls.
    /// </summary>
    private HexCell[] cells = new HexCell[CellCount];
    private Node gridCanvas = null!;

    protected override void OnCreate() => FindCanvas();

    public void AddCell(int index, HexCell cell)
    {
        // AddCell and ShowUI may be called before OnCreate, so each looks up the canvas for
        // itself.
        FindCanvas();
        cells[index] = cell;
        cell.chunk = this;
        cell.Node.SetParent(Node);
        cell.uiRect.Node.SetParent(gridCanvas);
    }

    public void Refresh() => Enabled = true;

    public void ShowUI(bool visible)
    {
        FindCanvas();
        gridCanvas.SetActive(visible);
    }

    protected override void OnLateFrame()
    {
        Triangulate();
        Enabled = false;
    }

    public void Triangulate()
    {
        // Clear, fill and apply must stay in this order: without the clearing, a rebuild would add
        // its triangles to those of the last one.
        terrain.Clear();
        rivers.Clear();
        roads.Clear();
        water.Clear();
        waterShore.Clear();
        estuaries.Clear();
        features.Clear();
        for (var i = 0; i < cells.Length; i++)
            Triangulate(cells[i]);
        terrain.Apply();
        rivers.Apply();
        roads.Apply();
        water.Apply();
        waterShore.Apply();
        estuaries.Apply();
        features.Apply();
    }

    /// <summary>
    /// Keeps the first canvas found. A null result is not kept, so after a call that came too early
    /// the next one looks again.
    /// </summary>
    private void FindCanvas() => gridCanvas ??= Node.Find("Grid Canvas")!;

    private void Triangulate(HexCell cell)
    {
        for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
            Triangulate(d, cell);
        if (!cell.IsUnderwater)
        {
            // The middle of the cell is free for a feature only where neither a river nor a road
            // runs; a special feature is not held to that here.
            if (!cell.HasRiver && !cell.HasRoads)
                features.AddFeature(cell, cell.Position);
            if (cell.IsSpecial)
                features.AddSpecialFeature(cell, cell.Position);
        }
    }

    private void Triangulate(HexDirection direction, HexCell cell)
    {
        var center = cell.Position;
        var e = new EdgeVertices(
            center + HexMetrics.GetFirstSolidCorner(direction),
            center + HexMetrics.GetSecondSolidCorner(direction)
        );

        // The rim is open only while this cell's own wedge is built. EndRim closes it before the
        // link to the neighbour is added, and is called whether or not a rim was begun.
        BeginCliffRim(direction, cell);
        if (cell.HasRiver)
        {
            if (cell.HasRiverThroughEdge(direction))
            {
                // The middle vertex drops to the stream bed before anything is built from the
                // edge. The same edge goes on to TriangulateConnection below, so the channel
                // continues into the link at the same depth.
                e.v3.Y = cell.StreamBedY;
                if (cell.HasRiverBeginOrEnd)
                    TriangulateWithRiverBeginOrEnd(direction, cell, center, e);
                else
                    TriangulateWithRiver(direction, cell, center, e);
            }
            else
            {
                TriangulateAdjacentToRiver(direction, cell, center, e);
            }
        }
        else
        {
            TriangulateWithoutRiver(direction, cell, center, e);
            // The spot is the centroid of the wedge, the mean of its centre and the two ends of
            // its edge. A wedge with a road through its edge is left free.
            if (!cell.IsUnderwater && !cell.HasRoadThroughEdge(direction))
                features.AddFeature(cell, (center + e.v1 + e.v5) * (1f / 3f));
        }
        terrain.EndRim();

        // Two neighbours see their shared edge from opposite directions. Linking only up to SE
        // leaves out the other cell's view of it, so the link is not built twice.
        if (direction <= HexDirection.SE)
            TriangulateConnection(direction, cell, e);
        if (cell.IsUnderwater)
            TriangulateWater(direction, cell, center);
    }

    /// <summary>
    /// A cliff between two lands decides where a warband may go, so the ground marks it: its top along the higher
    /// cell's edge, its foot along the lower one's.
    /// </summary>
    private void BeginCliffRim(HexDirection direction, HexCell cell)
    {
        // The pattern also fails on a null neighbour, so the map's edge gets no rim. Both cells of
        // a cliff come through here: at elevations 1 and 4, the cell at 1 marks a foot and the
        // cell at 4 a top.
        if (
            !cell.IsUnderwater
            && cell.GetNeighbor(direction) is { IsUnderwater: false } neighbor
            && cell.GetEdgeType(neighbor) == HexEdgeType.Cliff
        )
            terrain.BeginRim(cell.Position, direction, foot: neighbor.Elevation > cell.Elevation);
    }

    private void TriangulateWithoutRiver(HexDirection direction, HexCell cell, Vector3 center, EdgeVertices e)
    {
        TriangulateEdgeFan(center, e, cell.Index);
        if (cell.HasRoads)
        {
            // X and Y say how far the road reaches from the centre towards the first and last
            // vertex of the edge; 0.5 would be halfway. This runs for directions without a road
            // too, and the flag tells TriangulateRoad which case it has.
            var interpolators = GetRoadInterpolators(direction, cell);
            TriangulateRoad(
                center,
                Vector3.Lerp(center, e.v1, interpolators.X),
                Vector3.Lerp(center, e.v5, interpolators.Y),
                e,
                cell.HasRoadThroughEdge(direction),
                cell.Index
            );
        }
    }

    private void TriangulateEdgeFan(Vector3 center, EdgeVertices edge, float index)
    {
        terrain.AddTriangle(center, edge.v1, edge.v2);
        terrain.AddTriangle(center, edge.v2, edge.v3);
        terrain.AddTriangle(center, edge.v3, edge.v4);
        terrain.AddTriangle(center, edge.v4, edge.v5);
        // The whole fan belongs to one cell, so its index fills all three slots. There is one cell
        // data call for each of the four triangles, and the two counts must stay equal.
        var indices = new Vector3(index);
        terrain.AddTriangleCellData(indices, weights1);
        terrain.AddTriangleCellData(indices, weights1);
        terrain.AddTriangleCellData(indices, weights1);
        terrain.AddTriangleCellData(indices, weights1);
    }

    private void TriangulateEdgeStrip(
        EdgeVertices e1,
        Color w1,
        float index1,
        EdgeVertices e2,
        Color w2,
        float index2,
        bool hasRoad = false
    )
    {
        terrain.AddQuad(e1.v1, e1.v2, e2.v1, e2.v2);
        terrain.AddQuad(e1.v2, e1.v3, e2.v2, e2.v3);
        terrain.AddQuad(e1.v3, e1.v4, e2.v3, e2.v4);
        terrain.AddQuad(e1.v4, e1.v5, e2.v4, e2.v5);
        // A strip touches two cells, so the third slot just repeats the first index. w1 belongs to
        // the e1 side and w2 to the e2 side, which blends one cell into the other.
        var indices = new Vector3(index1, index2, index1);
        terrain.AddQuadCellData(indices, w1, w2);
        terrain.AddQuadCellData(indices, w1, w2);
        terrain.AddQuadCellData(indices, w1, w2);
        terrain.AddQuadCellData(indices, w1, w2);
        // The road takes the inner vertices v2 to v4, so it covers the middle two of the four
        // quads.
        if (hasRoad)
            TriangulateRoadSegment(e1.v2, e1.v3, e1.v4, e2.v2, e2.v3, e2.v4, w1, w2, indices);
    }
}
