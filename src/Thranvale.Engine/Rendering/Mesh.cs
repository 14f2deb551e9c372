using System.Runtime.InteropServices;

namespace Thranvale.Engine.Rendering;

/// <summary>
/// Triangles, whose clockwise side is the front. Fill the lists and then <see cref="Commit"/>. A channel is either
/// empty or as long as <see cref="Positions"/>. It is plain data, so models, scenes and runs can share one.
/// </summary>
public sealed class Mesh(string name = "")
{
    private readonly List<List<int>> subMeshes =
    [
        [],
    ];

    public string Name => name;
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Color> Colors { get; } = [];

    /// <summary>From 0, lit by the scene, to 1, shining with its own colour.</summary>
    public List<float> Glow { get; } = [];

    public List<Vector2> Uv0 { get; } = [];
    public List<Vector2> Uv1 { get; } = [];
    public List<Vector3> Uv2 { get; } = [];
    public List<BoneWeight> Weights { get; } = [];

    /// <summary>Those of the first sub-mesh.</summary>
    public List<int> Indices => subMeshes[0];

    public int SubMeshCount => subMeshes.Count;
    public Bounds Bounds { get; private set; } = Bounds.Empty;

    /// <summary>Grows with every commit.</summary>
    public int Version { get; private set; }

    internal int Id { get; } = Serial.Next();

    /// <summary>A square of side 1 about the origin, facing a camera that looks along z.</summary>
    public static Mesh Quad { get; } = MakeQuad();

    /// <summary>Asking for a sub-mesh past the last adds it.</summary>
    public List<int> IndicesOf(int subMesh)
    {
        while (subMeshes.Count <= subMesh)
            subMeshes.Add([]);
        return subMeshes[subMesh];
    }

    /// <summary>Empties it, keeping the lists' room.</summary>
    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Colors.Clear();
        Glow.Clear();
        Uv0.Clear();
        Uv1.Clear();
        Uv2.Clear();
        Weights.Clear();
        foreach (var indices in subMeshes)
            indices.Clear();
        Commit();
    }

    /// <summary>Gives each vertex the mean normal of the triangles that use it, weighted by their area.</summary>
    public void RecalculateNormals()
    {
        CollectionsMarshal.SetCount(Normals, Positions.Count);
        var normals = CollectionsMarshal.AsSpan(Normals);
        normals.Clear();
        foreach (var indices in subMeshes)
        {
            for (var i = 0; i + 2 < indices.Count; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                var normal = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
                normals[a] += normal;
                normals[b] += normal;
                normals[c] += normal;
            }
        }
        foreach (ref var normal in normals)
            normal = normal.Normalized();
    }

    /// <summary>Has the lists drawn as they now are. Throws on what would make the driver read out of bounds.</summary>
    public Mesh Commit()
    {
        ReadOnlySpan<int> lengths =
        [
            Normals.Count,
            Colors.Count,
            Glow.Count,
            Uv0.Count,
            Uv1.Count,
            Uv2.Count,
            Weights.Count,
        ];
        if (lengths.ContainsAnyExcept(0, Positions.Count))
            throw new InvalidOperationException($"A channel of mesh '{name}' is not as long as its positions.");
        foreach (var indices in subMeshes)
        {
            if (CollectionsMarshal.AsSpan(indices).ContainsAnyExceptInRange(0, Positions.Count - 1))
                throw new InvalidOperationException($"Mesh '{name}' has an index with no vertex.");
        }

        Bounds = Bounds.Empty;
        foreach (var position in Positions)
            Bounds = Bounds.Including(position);
        Version++;
        return this;
    }

    private static Mesh MakeQuad()
    {
        var quad = new Mesh("Quad");
        quad.Uv0.AddRange(Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX);
        quad.Positions.AddRange(quad.Uv0.Select(uv => new Vector3(uv - new Vector2(0.5f), 0)));
        quad.Indices.AddRange(0, 1, 2, 0, 2, 3);
        quad.RecalculateNormals();
        return quad.Commit();
    }
}
