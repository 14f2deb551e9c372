/*
 * Gathers map triangles in pooled lists and hands them to the engine mesh in one go. Clear rents
 * the lists, the Add methods append to them, and Apply copies them into the mesh, returns them to
 * their pools, rebuilds normals and feeds the collider if there is one. Positions, uvs and cell
 * data are appended by separate calls, so a caller must add them in the same order and number for
 * each triangle or quad. Cliff rim marks are the exception: the vertex methods add those
 * themselves. The use flags decide which lists are rented and returned, so they must not change
 * between Clear and Apply.
 */
using System.Runtime.InteropServices;
using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// Collects the triangles of one mesh of the map between a <see cref="Clear"/> and an <see cref="Apply"/>. Vertices
/// are never shared, so each triangle can carry its own cells. Its buffers are borrowed, and kept warm in their pools.
/// </summary>
public sealed class HexMesh : Component
{
    public bool useCollider;
    public bool useCellData;
    /// <summary>
    /// Fills Uv0, the channel the cliff rims also fill, so a mesh can turn on only one of the two.
    /// </summary>
    public bool useUVCoordinates;
    public bool useUV2Coordinates;

    /// <summary>The ground's cliffs: uv0 holds how near a vertex lies to a cliff's top (x) or its foot (y).</summary>
    public bool useCliffRims;

    /// <summary>
    /// These lists are valid only between Clear and Apply. Afterwards the fields still point at
    /// lists that belong to the pool, so nothing may be added until the next Clear.
    /// </summary>
    private List<Vector3> vertices = null!;
    private List<Vector3> cellIndices = null!;
    private List<Color> cellWeights = null!;
    private List<Vector2> uvs = null!;
    private List<Vector2> uv2s = null!;
    private List<int> triangles = null!;
    private List<Vector2> rims = null!;
    private Vector3 rimCentre;
    private Vector3 rimEdgeMiddle;
    private Vector2 rimSide;
    private MeshCollider? meshCollider;

    public Mesh hexMesh { get; } = new("Hex Mesh");

    /// <summary>
    /// Counts what the last Apply handed over, not the vertices gathered since Clear.
    /// </summary>
    public int VertexCount => hexMesh.Positions.Count;

    protected override void OnCreate()
    {
        Node.GetOrAdd<MeshRenderer>().Mesh = hexMesh;
        if (useCollider)
            meshCollider = Node.GetOrAdd<MeshCollider>();
    }

    public void Clear()
    {
        hexMesh.Clear();
        vertices = ListPool<Vector3>.Get();
        if (useCellData)
        {
            cellWeights = ListPool<Color>.Get();
            cellIndices = ListPool<Vector3>.Get();
        }
        if (useUVCoordinates)
            uvs = ListPool<Vector2>.Get();
        if (useUV2Coordinates)
            uv2s = ListPool<Vector2>.Get();
        if (useCliffRims)
            rims = ListPool<Vector2>.Get();
        // Drops a sector left open by an earlier build, so that its mark does not leak into this
        // one.
        EndRim();
        triangles = ListPool<int>.Get();
    }

    public void Apply()
    {
        hexMesh.Positions.AddRange(vertices);
        ListPool<Vector3>.Add(vertices);
        if (useCellData)
        {
            hexMesh.Colors.AddRange(cellWeights);
            ListPool<Color>.Add(cellWeights);
            hexMesh.Uv2.AddRange(cellIndices);
            ListPool<Vector3>.Add(cellIndices);
        }
        if (useUVCoordinates)
        {
            hexMesh.Uv0.AddRange(uvs);
            ListPool<Vector2>.Add(uvs);
        }
        if (useUV2Coordinates)
        {
            hexMesh.Uv1.AddRange(uv2s);
            ListPool<Vector2>.Add(uv2s);
        }
        if (useCliffRims)
        {
            hexMesh.Uv0.AddRange(rims);
            ListPool<Vector2>.Add(rims);
        }
        hexMesh.Indices.AddRange(triangles);
        ListPool<int>.Add(triangles);
        // Normals come from positions and indices, so both must be in the mesh by now.
        hexMesh.RecalculateNormals();
        hexMesh.Commit();
        if (useCollider)
        {
            // Covers an Apply that finds no collider yet, as when the flag was set after OnCreate.
            meshCollider ??= Node.GetOrAdd<MeshCollider>();
            // Reads the mesh's own lists, since the pooled ones have been given back. The spans
            // look straight into list storage, so those lists must not grow during the call.
            meshCollider.SetTriangles(
                CollectionsMarshal.AsSpan(hexMesh.Positions),
                CollectionsMarshal.AsSpan(hexMesh.Indices)
            );
        }
    }

    /// <summary>
    /// Until <see cref="EndRim"/>, the vertices added lie in the sector of a cell toward a cliff's edge, which they
    /// mark by how far they are from the centre toward that edge: 0 at the centre, 1 on the edge. They are measured
    /// before they are moved by the noise, so that a band of the mark follows the edge as it is drawn.
    /// </summary>
    public void BeginRim(Vector3 centre, HexDirection direction, bool foot)
    {
        rimCentre = centre;
        rimEdgeMiddle = HexMetrics.GetSolidEdgeMiddle(direction);
        rimSide = foot ? Vector2.UnitY : Vector2.UnitX;
    }

    /// <summary>
    /// A zero side means no sector is open. The centre and edge keep their old values, which AddRim
    /// does not read in that state.
    /// </summary>
    public void EndRim() => rimSide = Vector2.Zero;

    public void AddTriangle(Vector3 v1, Vector3 v2, Vector3 v3)
    {
        AddRims(v1, v2, v3);
        AddTriangleVertices(HexMetrics.Perturb(v1), HexMetrics.Perturb(v2), HexMetrics.Perturb(v3));
    }

    /// <summary>
    /// Takes the points as final, and measures the rim from those same points.
    /// </summary>
    public void AddTriangleUnperturbed(Vector3 v1, Vector3 v2, Vector3 v3)
    {
        AddRims(v1, v2, v3);
        AddTriangleVertices(v1, v2, v3);
    }

    private void AddTriangleVertices(Vector3 v1, Vector3 v2, Vector3 v3)
    {
        // Indices count from the vertices already gathered, so the vertices must be added in the
        // same call as their indices.
        var i = vertices.Count;
        vertices.Add(v1);
        vertices.Add(v2);
        vertices.Add(v3);
        triangles.Add(i);
        triangles.Add(i + 1);
        triangles.Add(i + 2);
    }

    public void AddQuad(Vector3 v1, Vector3 v2, Vector3 v3, Vector3 v4)
    {
        AddRims(v1, v2, v3);
        AddRim(v4);
        AddQuadVertices(HexMetrics.Perturb(v1), HexMetrics.Perturb(v2), HexMetrics.Perturb(v3), HexMetrics.Perturb(v4));
    }

    /// <summary>The near pair, then the far pair, each on the same sides.</summary>
    public void AddQuadUnperturbed(Vector3 v1, Vector3 v2, Vector3 v3, Vector3 v4)
    {
        AddRims(v1, v2, v3);
        AddRim(v4);
        AddQuadVertices(v1, v2, v3, v4);
    }

    private void AddQuadVertices(Vector3 v1, Vector3 v2, Vector3 v3, Vector3 v4)
    {
        var i = vertices.Count;
        vertices.Add(v1);
        vertices.Add(v2);
        vertices.Add(v3);
        vertices.Add(v4);
        // Splits the quad along v2 to v3, with both halves wound the same way. With 8 vertices
        // present the indices are 8, 10, 9 and 9, 10, 11.
        triangles.Add(i);
        triangles.Add(i + 2);
        triangles.Add(i + 1);
        triangles.Add(i + 1);
        triangles.Add(i + 2);
        triangles.Add(i + 3);
    }

    private void AddRims(Vector3 v1, Vector3 v2, Vector3 v3)
    {
        AddRim(v1);
        AddRim(v2);
        AddRim(v3);
    }

    private void AddRim(Vector3 vertex)
    {
        if (!useCliffRims)
            return;
        // Outside a sector a zero mark is still added, because rims must stay as long as the
        // vertex list.
        if (rimSide == Vector2.Zero)
        {
            rims.Add(Vector2.Zero);
            return;
        }
        // Projects the vertex onto the line from the centre to the edge's middle. Halfway out
        // gives 0.5, and both ends of the solid edge give 1, as moving along the edge does not
        // change the projection. The edge's middle has no height, so the vertex's height does not
        // count. Points behind the centre or past the edge are clamped to 0 or 1.
        var toward = Vector3.Dot(vertex - rimCentre, rimEdgeMiddle) / rimEdgeMiddle.LengthSquared();
        rims.Add(rimSide * Math.Clamp(toward, 0f, 1f));
    }

    /// <summary>
    /// Needs useUVCoordinates, without which Clear rents no list for it.
    /// </summary>
    public void AddTriangleUV(Vector2 uv1, Vector2 uv2, Vector2 uv3)
    {
        uvs.Add(uv1);
        uvs.Add(uv2);
        uvs.Add(uv3);
    }

    public void AddTriangleUV2(Vector2 uv1, Vector2 uv2, Vector2 uv3)
    {
        uv2s.Add(uv1);
        uv2s.Add(uv2);
        uv2s.Add(uv3);
    }

    public void AddQuadUV(Vector2 uv1, Vector2 uv2, Vector2 uv3, Vector2 uv4)
    {
        uvs.Add(uv1);
        uvs.Add(uv2);
        uvs.Add(uv3);
        uvs.Add(uv4);
    }

    public void AddQuadUV2(Vector2 uv1, Vector2 uv2, Vector2 uv3, Vector2 uv4)
    {
        uv2s.Add(uv1);
        uv2s.Add(uv2);
        uv2s.Add(uv3);
        uv2s.Add(uv4);
    }

    /// <summary>
    /// u runs across each pair and v from the near pair to the far one, matching the vertex order
    /// of AddQuad.
    /// </summary>
    public void AddQuadUV(float uMin, float uMax, float vMin, float vMax) =>
        AddQuadUV(new Vector2(uMin, vMin), new Vector2(uMax, vMin), new Vector2(uMin, vMax), new Vector2(uMax, vMax));

    public void AddQuadUV2(float uMin, float uMax, float vMin, float vMax) =>
        AddQuadUV2(new Vector2(uMin, vMin), new Vector2(uMax, vMin), new Vector2(uMin, vMax), new Vector2(uMax, vMax));

    /// <summary>
    /// All three vertices carry the same indices, so interpolation leaves them constant over the
    /// triangle while the weights blend between its corners.
    /// </summary>
    public void AddTriangleCellData(Vector3 indices, Color weights1, Color weights2, Color weights3)
    {
        cellIndices.Add(indices);
        cellIndices.Add(indices);
        cellIndices.Add(indices);
        cellWeights.Add(weights1);
        cellWeights.Add(weights2);
        cellWeights.Add(weights3);
    }

    public void AddTriangleCellData(Vector3 indices, Color weights) =>
        AddTriangleCellData(indices, weights, weights, weights);

    public void AddQuadCellData(Vector3 indices, Color weights1, Color weights2, Color weights3, Color weights4)
    {
        cellIndices.Add(indices);
        cellIndices.Add(indices);
        cellIndices.Add(indices);
        cellIndices.Add(indices);
        cellWeights.Add(weights1);
        cellWeights.Add(weights2);
        cellWeights.Add(weights3);
        cellWeights.Add(weights4);
    }

    /// <summary>
    /// The first weights go to the near pair and the second to the far pair, so the blend runs
    /// across the quad from one to the other.
    /// </summary>
    public void AddQuadCellData(Vector3 indices, Color weights1, Color weights2) =>
        AddQuadCellData(indices, weights1, weights1, weights2, weights2);

    public void AddQuadCellData(Vector3 indices, Color weights) =>
        AddQuadCellData(indices, weights, weights, weights, weights);
}
