using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Thranvale.Engine.Rendering;

namespace Thranvale.Desktop.Graphics;

/// <summary>A mesh's channels, one after another in a buffer, at the locations that Surface.vert declares.</summary>
internal sealed unsafe class GpuMesh(GL gl, Mesh mesh) : IDisposable
{
    private const uint NormalLocation = 1;
    private const uint ColorLocation = 2;
    private const uint BonesLocation = 7;
    private const uint OtherShareLocation = 8;
    private const uint FirstInstanceLocation = 9;

    private static readonly Dictionary<Engine.Rendering.Shader, bool> KeepsEveryPixel = [];

    private readonly uint layout = gl.GenVertexArray();
    private readonly uint vertices = gl.GenBuffer();
    private readonly uint indices = gl.GenBuffer();
    private readonly List<(nint Offset, uint Count)> subMeshes = [];
    private readonly List<int> cornersOf = [];
    private readonly List<int> weldedCornersOf = [];
    private readonly uint welded = gl.GenBuffer();
    private int version = -1;
    private int weldedVersion = -1;

    private static uint InstanceLocations => (uint)(sizeof(Instance) / sizeof(Vector4));

    /// <summary>A channel that the mesh lacks reads as upward, white, or else zero.</summary>
    public static void SetAbsentChannels(GL gl)
    {
        for (uint location = 1; location < FirstInstanceLocation; location++)
            gl.VertexAttrib4(location, 0f, 0f, 0f, 0f);
        gl.VertexAttrib4(NormalLocation, 0f, 1f, 0f, 0f);
        gl.VertexAttrib4(ColorLocation, 1f, 1f, 1f, 1f);
    }

    /// <param name="depthOnly">
    /// Draws for depth alone. Then corners that share a place and a skin share a vertex, which the driver shades once:
    /// a faceted mesh repeats each of its corners for every face's normal and colour, which depth has no use for.
    /// </param>
    /// <returns>The vertices that the call shades: those that its indices name, for every instance.</returns>
    public int Draw(in Batch batch, uint instanceBuffer, bool depthOnly = false)
    {
        gl.BindVertexArray(layout);
        if (version != mesh.Version)
            Upload();
        if (batch.Key.SubMesh >= subMeshes.Count)
            return 0;

        // OpenGL 3.3 cannot begin at a given instance, so the pointers are moved instead.
        gl.BindBuffer(GLEnum.ArrayBuffer, instanceBuffer);
        for (uint i = 0; i < InstanceLocations; i++)
        {
            var start = (nint)(batch.First * sizeof(Instance) + i * sizeof(Vector4));
            gl.VertexAttribPointer(
                FirstInstanceLocation + i,
                4,
                GLEnum.Float,
                false,
                (uint)sizeof(Instance),
                (void*)start
            );
        }
        // The vertex array keeps which indices it reads, so they are named for every draw.
        var shares = depthOnly && SharesCorners(batch.Key.Material);
        if (shares && weldedVersion != mesh.Version)
            UploadWelded();
        gl.BindBuffer(GLEnum.ElementArrayBuffer, shares ? welded : indices);
        var (offset, count) = subMeshes[batch.Key.SubMesh];
        gl.DrawElementsInstanced(GLEnum.Triangles, count, GLEnum.UnsignedInt, (void*)offset, (uint)batch.Count);
        return (shares ? weldedCornersOf : cornersOf)[batch.Key.SubMesh] * batch.Count;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffers([indices, welded]);
    }

    /// <summary>
    /// An opaque surface whose look moves no vertex and drops no pixel reads nothing but the place and the skin for
    /// its depth.
    /// </summary>
    private static bool SharesCorners(Material material)
    {
        if (material is not { Blend: Blend.Opaque, Shader: { Vertex: null } shader })
            return false;
        if (!KeepsEveryPixel.TryGetValue(shader, out var keeps))
            KeepsEveryPixel[shader] = keeps = !(
                shader.Fragment?.Contains("discard", StringComparison.Ordinal) ?? false
            );
        return keeps;
    }

    private static ReadOnlySpan<byte> BytesOf<T>(List<T> list)
        where T : struct => MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(list));

    private void Upload()
    {
        version = mesh.Version;
        UploadVertices();
        UploadIndices();
        for (uint i = 0; i < InstanceLocations; i++)
        {
            gl.EnableVertexAttribArray(FirstInstanceLocation + i);
            gl.VertexAttribDivisor(FirstInstanceLocation + i, 1);
        }
    }

    private ReadOnlySpan<byte> Channel(uint location) =>
        location switch
        {
            0 => BytesOf(mesh.Positions),
            NormalLocation => BytesOf(mesh.Normals),
            ColorLocation => BytesOf(mesh.Colors),
            3 => BytesOf(mesh.Glow),
            4 => BytesOf(mesh.Uv0),
            5 => BytesOf(mesh.Uv1),
            6 => BytesOf(mesh.Uv2),
            _ => BytesOf(mesh.Weights),
        };

    private void UploadVertices()
    {
        var size = 0;
        for (uint location = 0; location <= BonesLocation; location++)
            size += Channel(location).Length;
        gl.BindBuffer(GLEnum.ArrayBuffer, vertices);
        gl.BufferData(GLEnum.ArrayBuffer, (nuint)size, null, GLEnum.StaticDraw);

        for (uint location = 0; location <= OtherShareLocation; location++)
            gl.DisableVertexAttribArray(location);
        nint offset = 0;
        for (uint location = 0; location <= BonesLocation; location++)
        {
            var bytes = Channel(location);
            if (bytes.IsEmpty)
                continue;

            var stride = bytes.Length / mesh.Positions.Count;
            gl.BufferSubData(GLEnum.ArrayBuffer, offset, bytes);
            if (location == BonesLocation)
            {
                Point(location, 2, GLEnum.UnsignedShort, stride, offset);
                Point(OtherShareLocation, 1, GLEnum.Float, stride, offset + 2 * sizeof(ushort));
            }
            else
                Point(location, stride / sizeof(float), GLEnum.Float, stride, offset);
            offset += bytes.Length;
        }
    }

    private void Point(uint location, int components, GLEnum type, int stride, nint offset)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, components, type, false, (uint)stride, (void*)offset);
    }

    private void UploadIndices()
    {
        subMeshes.Clear();
        cornersOf.Clear();
        nint size = 0;
        for (var i = 0; i < mesh.SubMeshCount; i++)
        {
            subMeshes.Add((size, (uint)mesh.IndicesOf(i).Count));
            cornersOf.Add(mesh.IndicesOf(i).Distinct().Count());
            size += BytesOf(mesh.IndicesOf(i)).Length;
        }
        gl.BindBuffer(GLEnum.ElementArrayBuffer, indices);
        gl.BufferData(GLEnum.ElementArrayBuffer, (nuint)size, null, GLEnum.StaticDraw);
        for (var i = 0; i < mesh.SubMeshCount; i++)
            gl.BufferSubData(GLEnum.ElementArrayBuffer, subMeshes[i].Offset, BytesOf(mesh.IndicesOf(i)));
    }

    /// <summary>The indices with shared corners, laid out as the mesh's own, made when a shadow first needs them.</summary>
    private void UploadWelded()
    {
        weldedVersion = mesh.Version;
        var first = FirstOfEachCorner();
        var size = subMeshes.Count == 0 ? 0 : subMeshes[^1].Offset + (nint)subMeshes[^1].Count * sizeof(int);
        gl.BindBuffer(GLEnum.ElementArrayBuffer, welded);
        gl.BufferData(GLEnum.ElementArrayBuffer, (nuint)size, null, GLEnum.StaticDraw);
        weldedCornersOf.Clear();
        for (var i = 0; i < subMeshes.Count; i++)
        {
            var shared = mesh.IndicesOf(i).ConvertAll(at => first[at]);
            gl.BufferSubData(GLEnum.ElementArrayBuffer, subMeshes[i].Offset, BytesOf(shared));
            weldedCornersOf.Add(shared.Distinct().Count());
        }
    }

    /// <summary>For every vertex, the first one that stands in the same place with the same skin.</summary>
    private int[] FirstOfEachCorner()
    {
        var first = new int[mesh.Positions.Count];
        var seen = new Dictionary<(Vector3, BoneWeight), int>(first.Length);
        var skinned = mesh.Weights.Count == first.Length;
        for (var i = 0; i < first.Length; i++)
        {
            var corner = (mesh.Positions[i], skinned ? mesh.Weights[i] : default);
            first[i] = seen.TryAdd(corner, i) ? i : seen[corner];
        }
        return first;
    }
}
