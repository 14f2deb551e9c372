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

    private readonly uint layout = gl.GenVertexArray();
    private readonly uint vertices = gl.GenBuffer();
    private readonly uint indices = gl.GenBuffer();
    private readonly List<(nint Offset, uint Count)> subMeshes = [];
    private int version = -1;

    private static uint InstanceLocations => (uint)(sizeof(Instance) / sizeof(Vector4));

    /// <summary>A channel that the mesh lacks reads as upward, white, or else zero.</summary>
    public static void SetAbsentChannels(GL gl)
    {
        for (uint location = 1; location < FirstInstanceLocation; location++)
            gl.VertexAttrib4(location, 0f, 0f, 0f, 0f);
        gl.VertexAttrib4(NormalLocation, 0f, 1f, 0f, 0f);
        gl.VertexAttrib4(ColorLocation, 1f, 1f, 1f, 1f);
    }

    public void Draw(in Batch batch, uint instanceBuffer)
    {
        gl.BindVertexArray(layout);
        if (version != mesh.Version)
            Upload();
        if (batch.Key.SubMesh >= subMeshes.Count)
            return;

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
        var (offset, count) = subMeshes[batch.Key.SubMesh];
        gl.DrawElementsInstanced(GLEnum.Triangles, count, GLEnum.UnsignedInt, (void*)offset, (uint)batch.Count);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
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
        nint size = 0;
        for (var i = 0; i < mesh.SubMeshCount; i++)
        {
            subMeshes.Add((size, (uint)mesh.IndicesOf(i).Count));
            size += BytesOf(mesh.IndicesOf(i)).Length;
        }
        gl.BindBuffer(GLEnum.ElementArrayBuffer, indices);
        gl.BufferData(GLEnum.ElementArrayBuffer, (nuint)size, null, GLEnum.StaticDraw);
        for (var i = 0; i < mesh.SubMeshCount; i++)
            gl.BufferSubData(GLEnum.ElementArrayBuffer, subMeshes[i].Offset, BytesOf(mesh.IndicesOf(i)));
    }
}
