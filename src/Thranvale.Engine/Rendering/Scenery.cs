using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Rendering;

/// <summary>Putting meshes into a scene, and merging those that will never move.</summary>
public static class Scenery
{
    /// <summary>Adds a child that draws a mesh.</summary>
    public static MeshRenderer AddMesh(
        this Node parent,
        string name,
        Mesh mesh,
        Vector3 position = default,
        Material? material = null
    ) =>
        parent
            .AddChild(new Node(name) { LocalPosition = position, Layer = parent.Layer })
            .Add(new MeshRenderer { Mesh = mesh, Material = material ?? Material.Default });

    /// <summary>
    /// Replaces the shown mesh renderers below a node by a few large ones, a square of ground apiece so that culling
    /// still works. Their nodes stay, but moving or hiding one no longer shows. Those with overrides are left alone.
    /// </summary>
    public static void Merge(Node root, float squareSize = 16)
    {
        var toRoot = root.WorldToLocal;
        var merged = new Dictionary<(Material Material, Layers Layer, bool CastsShadows, Vector2 Square), Mesh>();
        foreach (var part in root.GetAllInChildren<MeshRenderer>())
        {
            if (part is not { Enabled: true, Overrides: null, Mesh: { } mesh })
                continue;

            var place = part.Node.LocalToWorld * toRoot;
            var square = Vector2.Round(mesh.Bounds.Transformed(place).Center.XZ() / squareSize);
            for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            {
                var key = (part.MaterialOf(subMesh), part.Node.Layer, part.CastsShadows, square);
                if (!merged.TryGetValue(key, out var into))
                    merged[key] = into = new Mesh("Merged");
                into.Append(mesh, place, part.Tint, subMesh);
            }
            part.DestroyNow();
        }

        foreach (var (key, mesh) in merged)
        {
            var renderer = root.AddMesh("Merged", mesh.Commit(), material: key.Material);
            (renderer.Node.Layer, renderer.CastsShadows) = (key.Layer, key.CastsShadows);
        }
    }

    /// <summary>
    /// Cuts a mesh into squares, each triangle going with the square under its middle, so that a camera that sees
    /// part of a wide mesh draws only that part. The meshes come back committed.
    /// </summary>
    public static List<Mesh> Split(Mesh mesh, float squareSize)
    {
        var squares = new Dictionary<Vector2, (Mesh Mesh, Dictionary<int, int> Copies)>();
        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            var middle =
                (mesh.Positions[indices[i]] + mesh.Positions[indices[i + 1]] + mesh.Positions[indices[i + 2]]) / 3;
            var square = new Vector2(MathF.Floor(middle.X / squareSize), MathF.Floor(middle.Z / squareSize));
            if (!squares.TryGetValue(square, out var part))
                squares[square] = part = (new Mesh(mesh.Name), []);
            for (var corner = 0; corner < 3; corner++)
                part.Mesh.Indices.Add(Copy(part, indices[i + corner]));
        }
        return [.. squares.Values.Select(part => part.Mesh.Commit())];

        int Copy((Mesh Mesh, Dictionary<int, int> Copies) part, int index)
        {
            if (part.Copies.TryGetValue(index, out var copy))
                return copy;

            var into = part.Mesh;
            part.Copies[index] = copy = into.Positions.Count;
            into.Positions.Add(mesh.Positions[index]);
            CopyFrom(mesh.Normals, into.Normals);
            CopyFrom(mesh.Colors, into.Colors);
            CopyFrom(mesh.Glow, into.Glow);
            CopyFrom(mesh.Uv0, into.Uv0);
            CopyFrom(mesh.Uv1, into.Uv1);
            CopyFrom(mesh.Uv2, into.Uv2);
            CopyFrom(mesh.Weights, into.Weights);
            return copy;

            void CopyFrom<T>(List<T> from, List<T> to)
            {
                if (from.Count > index)
                    to.Add(from[index]);
            }
        }
    }

    /// <summary>Adds a moved and tinted copy of another mesh's triangles to the first sub-mesh. Commit afterwards.</summary>
    public static void Append(this Mesh into, Mesh mesh, Matrix4x4 place, Color tint, int subMesh = 0)
    {
        var (first, count) = (into.Positions.Count, mesh.Positions.Count);
        Matrix4x4.Invert(place, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);

        into.Positions.AddRange(mesh.Positions.Select(position => Vector3.Transform(position, place)));
        Join(
            into.Normals,
            [.. mesh.Normals.Select(n => Vector3.TransformNormal(n, forNormals).Normalized())],
            Vector3.UnitY
        );
        Join(
            into.Colors,
            [.. (mesh.Colors.Count > 0 ? mesh.Colors : Enumerable.Repeat(Color.White, count)).Select(c => c * tint)],
            Color.White
        );
        Join(into.Glow, mesh.Glow);
        Join(into.Uv0, mesh.Uv0);
        Join(into.Uv1, mesh.Uv1);
        Join(into.Uv2, mesh.Uv2);
        Join(into.Weights, mesh.Weights);

        var indices = mesh.IndicesOf(subMesh).Select(index => first + index);
        into.Indices.AddRange(place.GetDeterminant() < 0 ? indices.Reverse() : indices);

        // A channel that only one of the two has is padded for the other.
        void Join<T>(List<T> channel, List<T> added, T absent = default)
            where T : struct
        {
            if (channel.Count + added.Count == 0)
                return;

            channel.AddRange(Enumerable.Repeat(absent, first - channel.Count));
            channel.AddRange(added.Count > 0 ? added : Enumerable.Repeat(absent, count));
        }
    }
}
