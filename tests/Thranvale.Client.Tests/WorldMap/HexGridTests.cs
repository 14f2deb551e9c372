/*
 * Checks the grid as a whole: its size and chunks, finding cells by position or ray, path search,
 * and taking over the server's cells. Most tests build a map through HexMaps and compare cells by
 * reference, since a lookup must give the grid's own cell and not a likeness. The last one hands
 * over server data with broken entries among it, to show that these are dropped while the rest of
 * the map is taken.
 */
using BrinServer;
using Thranvale.Client.WorldMap;
using Thranvale.Engine;
using Thranvale.Engine.Rendering;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.WorldMap;

public sealed class HexGridTests
{
    [Fact]
    public void AMapIsMadeOfWholeChunksAndARefusedSizeKeepsTheOldOne()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game);
        // The map is 20 by 15 cells and a chunk 5 by 5, so there are 4 * 3 = 12 chunks.
        Assert.Equal(12, grid.Chunks.Count);
        Assert.Equal(300, grid.CellCount);

        // Twelve is not a multiple of five, and a width of zero holds no cells. Both are refused
        // with an error and a false result, and the old cells stay.
        foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(12, 15), (0, 5)])
            game.ExpectError("Unsupported map size.", () => Assert.False(grid.CreateMap(x, z, false)));
        Assert.Equal(300, grid.CellCount);

        var corner = grid.At(0, 0);
        HexDirection[] linked = [.. Enum.GetValues<HexDirection>().Where(d => corner.GetNeighbor(d) is not null)];
        // In the lowest left corner only these two directions lead to a cell; the other four leave
        // the map.
        Assert.Equal([HexDirection.NE, HexDirection.E], linked);
        // Cells on the rim cannot be explored, while one step in from both sides they can.
        Assert.False(corner.Explorable);
        Assert.True(grid.At(1, 1).Explorable);
    }

    [Fact]
    public void EveryCellIsFoundWhereItStandsAlsoAcrossTheSeamOfAWrappingMap()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game, wrapping: true);
        Assert.Same(grid.At(19, 4), grid.At(0, 4).GetNeighbor(HexDirection.W));

        // One full turn around the map; a position moved by this much gives coordinates off the
        // map, which GetCell must bring back to the same cell.
        var width = grid.CellCountX * HexMetrics.innerDiameter;
        for (var i = 0; i < grid.CellCount; i++)
        {
            var cell = grid.GetCell(i);
            Assert.Equal(cell.coordinates, grid.FromPosition(cell.Position));
            // A column moved round to the east for the camera is picked as the cell that is drawn there.
            Assert.Same(cell, grid.GetCell(grid.FromPosition(cell.Position + new Vector3(width, 0, 0))));
        }
    }

    [Fact]
    public void APickingRayFindsTheCellUnderIt()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game, 10, 10);
        var target = grid.At(4, 6);
        target.Elevation = 2;
        game.Step();

        var ray = new Ray(target.GlobalPosition + new Vector3(0.5f, 50, 0.5f), -Vector3.UnitY);
        Assert.Same(target, grid.GetCell(ray));
        // A ray that meets no ground gives null, which callers have to expect.
        Assert.Null(grid.GetCell(new Ray(new Vector3(-500, 50, 0), -Vector3.UnitY)));
    }

    [Fact]
    public void APathIsCountedInTurnsAndShownEvenWhenThereIsNone()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game);
        var unit = HexMapLayout.Unit();
        var (from, to) = (grid.At(2, 2), grid.At(8, 2));

        grid.FindPath(from, to, unit);
        Assert.True(grid.HasPath);
        // Six flat steps of 5: the fifth would end on 25, past a turn of 24, so it starts turn 1 afresh.
        Assert.Equal(24 + 5 + 5, to.Distance);
        // The label shows the turn and not the distance: turn 0 reaches up to 24, so 34 falls in
        // turn 1.
        Assert.Equal("1", to.uiRect.Text);
        var path = grid.GetPath()!;
        // The path includes its starting cell, so six steps make seven cells.
        Assert.Equal(7, path.Count);
        Assert.Same(from, path[0]);
        Assert.Same(to, path[^1]);
        // The list comes from a pool and the caller gives it back, after which it must not be
        // used.
        ListPool<HexCell>.Add(path);

        // Cliffs on all sides cut the target off, so the search has to fail.
        foreach (var neighbor in to.GetNeighbors())
            neighbor!.Elevation = 3;
        grid.FindPath(from, to, unit);
        Assert.False(grid.HasPath);
        Assert.Null(grid.GetPath());
        // The two ends are still coloured after a failed search, which is why ClearPath has to
        // work without a path too.
        Assert.Equal(new Color(0, 0, 1), from.uiRect.HighlightColor);
        Assert.Equal(new Color(1, 0, 0), to.uiRect.HighlightColor);
        grid.ClearPath();
        Assert.False(from.uiRect.IsHighlighted || to.uiRect.IsHighlighted);
    }

    [Fact]
    public void TheServersCellsAreSeenFromThePlayersSide()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game, 5, 5);
        var cells = new HexCellData[25];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = new HexCellData
            {
                coordinates = HexCoordinates.FromOffsetCoordinates(i % 5, i / 5),
                Index = i,
                Elevation = 3,
                WaterLevel = 1,
                Occupation = (HexOccupation)(i % 3),
            };
        cells[6].Roads[(int)HexDirection.E] = cells[7].Roads[(int)HexDirection.W] = true;
        (cells[12].Roads, cells[13].hasIncomingRiver, cells[13].incomingRiver) = ([true], true, (HexDirection)9);
        // A road and a river off the edge of the map, which a later change of height would follow.
        (cells[0].Roads[(int)HexDirection.W], cells[0].hasOutgoingRiver) = (true, true);
        cells[0].outgoingRiver = HexDirection.SW;

        Assert.True(grid.CreateMap(5, 5, cells, HexOccupation.TeamB));
        // The sides trade places for a player of team B, so that their own always reads as TeamA:
        // cell 1 arrives as TeamA and becomes TeamB, cell 2 the reverse, and None stays.
        Assert.Equal(HexOccupation.None, grid.GetCell(0).Occupation);
        Assert.Equal(HexOccupation.TeamB, grid.GetCell(1).Occupation);
        Assert.Equal(HexOccupation.TeamA, grid.GetCell(2).Occupation);
        // The grid keeps the server's array itself, so a change to either is seen in both.
        Assert.Same(cells[6].Roads, grid.GetCell(6).GetRoads());
        Assert.Equal(3, grid.GetCell(24).Elevation);
        // Cell 12 came with one road entry instead of six and cell 13 with a direction that does
        // not exist; both are dropped.
        Assert.False(grid.GetCell(12).HasRoads);
        Assert.False(grid.GetCell(13).HasRiver);
        Assert.False(grid.GetCell(0).HasRoads || grid.GetCell(0).HasRiver);
        cells[0].Elevation = 6;
        grid.UpdateCellData(cells, HexOccupation.TeamB);
        Assert.Equal(6, grid.GetCell(0).Elevation);
        game.Step();
        // The texture holds the sides after the trade, 1 for TeamA and 2 for TeamB.
        Assert.Equal(1, grid.ShaderData.CellTexture!.Texels[2].B);
        Assert.Equal(2, grid.ShaderData.CellTexture.Texels[1].B);
    }
}
