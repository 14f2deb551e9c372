/*
 * Checks the buffers that a mesh component fills between Clear and Apply, and the order in which a
 * static list pool gives lists out. The mesh test runs inside a started engine because its
 * component sits on a scene node. The pool test touches only the static pool.
 */
using Thranvale.Client.WorldMap;
using Thranvale.Engine;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.WorldMap;

public sealed class HexMeshTests
{
    [Fact]
    public void QuadsWindLikeTheirTrianglesAndCarryTheirAttributes()
    {
        using var game = Driver.StartEngine();
        var hexMesh = Stage
            .Active.Add("Mesh")
            .Add(
                new HexMesh
                {
                    useCellData = true,
                    useUVCoordinates = true,
                    useCollider = true,
                }
            );
        var (w1, w2) = (Color.Red, Color.Green);

        hexMesh.Clear();
        hexMesh.AddQuadUnperturbed(new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(1, 0, 1));
        hexMesh.AddQuadUV(0, 1, 0, 0);
        hexMesh.AddQuadCellData(new Vector3(7), w1, w2);
        hexMesh.Apply();

        var mesh = hexMesh.hexMesh;
        // Both triangles share the edge 1-2 and turn the same way, which points the normals
        // checked below upward.
        Assert.Equal([0, 2, 1, 1, 2, 3], mesh.Indices);
        Assert.Equal([new(0, 0), new(1, 0), new(0, 0), new(1, 0)], mesh.Uv0);
        Assert.Equal([w1, w1, w2, w2], mesh.Colors);
        Assert.All(mesh.Uv2, indices => Assert.Equal(new Vector3(7), indices));
        Assert.All(mesh.Normals, normal => Assert.Equal(1, normal.Y, 4));

        // Applying with nothing added empties the same mesh object, so the reference taken earlier
        // still shows the result.
        hexMesh.Clear();
        hexMesh.Apply();
        Assert.Empty(mesh.Positions);
        Assert.Empty(mesh.Indices);
    }

    [Fact]
    public void APoolHandsOutTheListGivenBackLastAndEmptied()
    {
        var (first, second) = (new List<long> { 1 }, new List<long> { 2, 3 });
        ListPool<long>.Add(first);
        ListPool<long>.Add(second);
        var borrowed = ListPool<long>.Get();
        // The pool works as a stack, so the list added second comes out first, without its two
        // items.
        Assert.Same(second, borrowed);
        Assert.Empty(borrowed);
        Assert.Same(first, ListPool<long>.Get());
    }
}
