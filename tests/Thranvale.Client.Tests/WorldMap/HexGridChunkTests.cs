/*
 * Checks the meshes that chunks build from their cells, by counting vertices and measuring where
 * they lie. A changed cell reaches the mesh only when the game steps, so each test changes cells,
 * steps and then reads. The tests of slopes and cliffs use a map of a single chunk, which keeps
 * their counts exact. AssertSealed instead gathers the ground triangles of all chunks by their
 * edges, and uses IsSplit, with Inside and Within, to excuse edges that overlap without matching.
 */
using BrinServer;
using Thranvale.Client.WorldMap;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;

namespace Thranvale.Client.Tests.WorldMap;

public sealed class HexGridChunkTests
{
    [Fact]
    public void TheGroundHasNoCracksBetweenCellsOrChunks()
    {
        using var game = Driver.StartEngine();
        var grid = HexLand.Crafted();
        game.Step();
        AssertSealed(grid);

        var generated = HexLand.Generated();
        game.Step();
        AssertSealed(generated);
    }

    [Fact]
    public void ATerracedSlopeIsFiveStripsAndACliffOne()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game, 5, 5);
        var terrain = grid.Chunks[0].terrain.hexMesh;
        var flat = terrain.Positions.Count;

        // The middle cell of a map of five by five has all six neighbours, so a change of its
        // height touches six bridges and six corners, all in chunk 0.
        grid.At(2, 2).Elevation = 1;
        game.Step();
        var slope = terrain.Positions.Count;
        grid.At(2, 2).Elevation = 2;
        game.Step();
        var cliff = terrain.Positions.Count;

        // Each of six bridges gains four strips of four quads, and each of six corners four quads of terraces.
        Assert.Equal(flat + 6 * 4 * 4 * 4 + 6 * 4 * 4, slope);
        // The slope adds 384 and 96 vertices, 480 in all. A cliff is spanned by one strip like
        // level ground, so the count falls back to the first.
        Assert.Equal(flat, cliff);
    }

    [Fact]
    public void ACliffIsMarkedAlongItsTopAndItsFootAndASlopeIsNot()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game, 5, 5);
        var terrain = grid.Chunks[0].terrain.hexMesh;
        var high = grid.At(2, 2);
        high.Elevation = 1;
        game.Step();
        // The first coordinate marks the top of a cliff and the second its foot; terraces leave
        // both at zero.
        Assert.All(terrain.Uv0, rim => Assert.Equal(Vector2.Zero, rim));

        high.Elevation = 2;
        game.Step();
        // Each sector's fan has eight corners on its edge: the high cell's six are tops, its neighbours' feet.
        var marked = terrain.Positions.Zip(terrain.Uv0).ToArray();
        // A full mark is 1, and the margin lets in rounding but not the values that fade across a
        // face.
        var tops = marked.Where(vertex => vertex.Second.X > 0.999f).ToArray();
        var feet = marked.Where(vertex => vertex.Second.Y > 0.999f).ToArray();
        Assert.Equal(6 * 8, tops.Length);
        Assert.Equal(6 * 8, feet.Length);
        Assert.All(tops, vertex => Assert.Equal(high.Position.Y, vertex.First.Y, 0.01f));
        Assert.All(feet, vertex => Assert.True(vertex.First.Y < high.Position.Y - 3));
        Assert.DoesNotContain(marked, vertex => vertex.Second.X > 0 && vertex.Second.Y > 0);
    }

    [Fact]
    public void ALakeOfOneCellGetsWaterShoresAndAnEstuaryAWiderOneOnlyTheSea()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game, 10, 10);
        var sea = grid.Node.Find("Water2")!;
        // The sea is a node of its own and stays off while no cell is under water.
        Assert.False(sea.IsActiveSelf);
        foreach (var cell in EnumerateCells(grid))
            (cell.WaterLevel, cell.Elevation) = (3, 3);
        var lake = grid.At(4, 4);
        // A cell is under water only when its ground is lower than its water. At 3 and 3 the rest
        // are dry, and this one alone is flooded.
        lake.Elevation = 2;
        lake.SetOutgoingRiver(HexDirection.E);
        game.Step();
        var chunk = lake.chunk!;
        // Six sectors of four triangles, three vertices each: 72.
        Assert.Equal(6 * 4 * 3, chunk.water.VertexCount);
        Assert.NotEqual(0, chunk.waterShore.VertexCount);
        // A quad, a triangle and a quad, where the river leaves the lake.
        Assert.Equal(4 + 3 + 4, chunk.estuaries.VertexCount);
        Assert.True(sea.IsActiveSelf);

        // A second sunken cell next to the first makes the water wider than one cell, so the chunk
        // must give up its own water and leave it to the sea.
        lake.GetNeighbor(HexDirection.NE)!.Elevation = 2;
        game.Step();
        // Counts cannot be negative, so a sum of zero means both meshes are empty.
        Assert.Equal(0, chunk.water.VertexCount + chunk.estuaries.VertexCount);
    }

    [Fact]
    public void ARiverFallsIntoLowerWaterAndARoadBridgesIt()
    {
        using var game = Driver.StartEngine();
        var grid = HexLand.Crafted();
        game.Step();
        var lip = grid.At(10, 5);
        var fall = lip.chunk!.rivers.hexMesh.Positions;
        // The fall reaches down from the river's surface to the sea's, and no further.
        Assert.Contains(fall, point => point.Y < lip.RiverSurfaceY - 3);
        // The sea's surface is at 3 * 2.5 = 7.5, and the 0.01 allows for rounding.
        Assert.DoesNotContain(fall, point => point.Y < 3 * 2.5f - 0.01f);

        var crossing = grid.At(9, 5).chunk!.features.Container!;
        var bridge = Assert.Single(crossing.Children, child =>
            child.Name.StartsWith("Bridge", StringComparison.Ordinal)
        );
        Assert.InRange(bridge.LocalScale.Z, 0.5f, 2f);
    }

    private static IEnumerable<HexCell> EnumerateCells(HexGrid grid)
    {
        for (var i = 0; i < grid.CellCount; i++)
            yield return grid.GetCell(i);
    }

    /// <summary>Every edge of the ground inside the map is shared by two triangles, whichever chunks they are in.</summary>
    private static void AssertSealed(HexGrid grid)
    {
        var edges = new Dictionary<(Vector3, Vector3), int>();
        foreach (var chunk in grid.Chunks)
        {
            var mesh = chunk.terrain.hexMesh;
            for (var i = 0; i < mesh.Indices.Count; i += 3)
            {
                for (var k = 0; k < 3; k++)
                {
                    // The remainder closes the triangle: for k = 2 the next corner is 0 again.
                    // Positions are rounded so that corners computed in different chunks give the
                    // same key.
                    var (a, b) = (
                        Round(mesh.Positions[mesh.Indices[i + k]]),
                        Round(mesh.Positions[mesh.Indices[i + (k + 1) % 3]])
                    );
                    // The ends are put in a fixed order, by X, then Z, then Y, because two
                    // triangles sharing an edge may run along it in opposite directions.
                    var key =
                        a.X < b.X || a.X == b.X && a.Z < b.Z || a.X == b.X && a.Z == b.Z && a.Y < b.Y ? (a, b) : (b, a);
                    edges[key] = edges.GetValueOrDefault(key) + 1;
                }
            }
        }

        var loose = edges.Where(edge => edge.Value == 1).Select(edge => edge.Key).ToList();
        // The centres of the last column and row. Odd rows are shifted by half a cell, hence 0.5
        // and not 1: five columns end at 4.5 cell widths.
        var (maxX, maxZ) = ((grid.CellCountX - 0.5f) * HexMetrics.innerDiameter, (grid.CellCountZ - 1) * 15f);
        const float Rim = HexMetrics.outerRadius + HexMetrics.cellPerturbStrength;
        foreach (var ((a, b), count) in edges)
        {
            // Cells on the rim have no neighbour outside, so edges there may be used once. The
            // margin covers the shift given to corners by the perturbation.
            var onRim =
                Math.Min(a.X, b.X) < Rim - HexMetrics.innerRadius
                || Math.Max(a.X, b.X) > maxX - Rim + HexMetrics.innerRadius
                || Math.Min(a.Z, b.Z) < Rim - HexMetrics.outerRadius
                || Math.Max(a.Z, b.Z) > maxZ - Rim + HexMetrics.outerRadius;
            // A cliff's face meets the terraces beside it at a point on its edge, which leaves no gap.
            if (!onRim && !(count == 1 && IsSplit(a, b, loose)))
                Assert.True(count == 2, $"The edge {a} to {b} is used {count} times.");
        }
    }

    /// <summary>Whether another loose edge lies along this one, so that the two overlap rather than part.</summary>
    private static bool IsSplit(Vector3 a, Vector3 b, List<(Vector3, Vector3)> loose)
    {
        foreach (var (p, q) in loose)
        {
            if ((p, q) == (a, b))
                continue;
            // With loose edges from 0 to 10 and from 0 to 4, the long one is excused because 4
            // lies inside it, and the short one because both its ends lie within the long one.
            if (Inside(p, a, b) || Inside(q, a, b) || Within(a, p, q) && Within(b, p, q))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The ends are left out here, so edges that only meet at a corner do not count as overlapping;
    /// Within lets them in.
    /// </summary>
    private static bool Inside(Vector3 point, Vector3 a, Vector3 b)
    {
        // How far along the edge the point falls, 0 at a and 1 at b. An edge of no length gives
        // NaN, which fails the range test and so yields false.
        var along = Vector3.Dot(point - a, b - a) / (b - a).LengthSquared();
        return along is > 0.001f and < 0.999f && Vector3.Distance(a + (b - a) * along, point) < 0.05f;
    }

    private static bool Within(Vector3 point, Vector3 a, Vector3 b)
    {
        var along = Vector3.Dot(point - a, b - a) / (b - a).LengthSquared();
        return along is > -0.001f and < 1.001f && Vector3.Distance(a + (b - a) * along, point) < 0.05f;
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
