/*
 * Checks the rules a single map cell keeps: which chunks a change marks for rebuilding, when
 * roads, rivers and special features are refused or removed, what reaches the data texture, and
 * how a cell is saved and loaded. Each test builds its own grid and changes cells through their
 * properties and methods. The order of lines matters, since every check judges the state left by
 * the changes above it.
 */
using BrinServer;
using Thranvale.Client.WorldMap;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.WorldMap;

public sealed class HexCellTests
{
    [Fact]
    public void AChangeMarksTheChunksItReachesOnceAndASameValueMarksNothing()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game);
        // Neighbours on two sides of a border: chunks are five cells wide, so column 4 ends one
        // and column 5 begins the next.
        var (cell, across) = (grid.At(4, 2), grid.At(5, 2));
        Assert.All(grid.Chunks, chunk => Assert.False(chunk.Enabled));

        cell.Elevation = 0;
        cell.UrbanLevel = 0;
        Assert.All(grid.Chunks, chunk => Assert.False(chunk.Enabled));

        cell.Elevation = 1;
        Assert.True(cell.chunk!.Enabled && across.chunk!.Enabled);
        // The step rebuilds the marked chunks and clears their marks. Without it the next checks
        // could not tell a new mark from the old one.
        game.Step();
        across.PlantLevel = 2;
        // Plants stand inside their own cell, so the chunk across the border is left alone, unlike
        // after a change of height.
        Assert.False(cell.chunk.Enabled);
        Assert.True(across.chunk.Enabled);
    }

    [Fact]
    public void RoadsAndRiversKeepToTheirRules()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game);
        var (cell, east) = (grid.At(4, 4), grid.At(5, 4));

        cell.AddRoad(HexDirection.E);
        Assert.True(east.HasRoadThroughEdge(HexDirection.W));
        east.Elevation = 2;
        Assert.False(cell.HasRoadThroughEdge(HexDirection.E) || east.HasRoadThroughEdge(HexDirection.W));
        // The height difference of 2 that removed the road also keeps a new one from being laid.
        cell.AddRoad(HexDirection.E);
        Assert.False(cell.HasRoads);

        // Water does not climb, unless it spills from a lake over a shore as high as its surface.
        cell.SetOutgoingRiver(HexDirection.E);
        Assert.False(cell.HasRiver);
        cell.WaterLevel = 2;
        cell.SetOutgoingRiver(HexDirection.E);
        Assert.True(cell.HasOutgoingRiver && east.HasIncomingRiver);
        Assert.Equal(HexDirection.W, east.IncomingRiver);
        cell.AddRoad(HexDirection.E);
        Assert.False(cell.HasRoads);

        // The cell has a river, so the special feature is refused and the index stays 0.
        cell.SpecialIndex = 3;
        Assert.Equal(0, cell.SpecialIndex);
        var west = grid.At(3, 4);
        west.AddRoad(HexDirection.W);
        // On a cell without a river the feature wins: it clears the road already there and refuses
        // later ones.
        west.SpecialIndex = 2;
        Assert.False(west.HasRoads);
        west.AddRoad(HexDirection.W);
        Assert.False(west.HasRoads);
    }

    [Fact]
    public void TheCellDataTextureHoldsTheTerrainAndTheSide()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game, 10, 5);
        var cell = grid.At(3, 2);
        // A function and not a value, so that each call reads the texture after the latest change.
        var texel = () => grid.ShaderData.CellTexture!.Texels[cell.Index];

        cell.Occupation = HexOccupation.TeamB;
        cell.TerrainTypeIndex = 4;
        Assert.Equal((4, 2), (texel().A, texel().B));
        // The value is held between 0 and 1 and scaled by 254: 0.5 gives 127, and 3 counts as 1
        // and gives 254.
        foreach (var (value, written) in (ReadOnlySpan<(float, byte)>)[(-0.5f, 0), (0.5f, 127), (3, 254)])
        {
            cell.SetMapData(value);
            Assert.Equal(written, texel().B);
        }

        cell.IncreaseVisibility();
        Assert.True(cell.IsExplored);
        // Visibility is a count: two increases less one decrease leave 1, still visible, while a
        // reset drops it to nothing at once.
        cell.IncreaseVisibility();
        cell.DecreaseVisibility();
        Assert.True(cell.IsVisible);
        cell.ResetVisibility();
        Assert.False(cell.IsVisible);
    }

    [Fact]
    public void ARecordKeepsTheCellAndAnOldOneHasNoExploredFlag()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game);
        var cell = grid.At(5, 5);
        (cell.Elevation, cell.WaterLevel, cell.FarmLevel, cell.Walled) = (-2, 1, 3, true);
        // The neighbour is lowered as well, or the slope would refuse the road.
        cell.GetNeighbor(HexDirection.NE)!.Elevation = -2;
        cell.AddRoad(HexDirection.NE);
        cell.IncreaseVisibility();

        using var stream = new MemoryStream();
        cell.Save(new BinaryWriter(stream));
        var bytes = stream.ToArray();
        Assert.Equal(12, bytes.Length);
        // Elevation is stored with 127 added so that negative heights fit a byte: -2 becomes 125.
        Assert.Equal(125, bytes[1]);
        Assert.Equal(1, bytes[10]);

        var copy = grid.At(10, 10);
        copy.Load(new BinaryReader(new MemoryStream(bytes)), header: 4);
        Assert.Equal(
            (-2, 1, 3, true, true),
            (copy.Elevation, copy.WaterLevel, copy.FarmLevel, copy.Walled, copy.IsExplored)
        );
        Assert.True(copy.HasRoadThroughEdge(HexDirection.NE));

        var old = grid.At(12, 10);
        // The explored flag is the last byte, so an old record is the first 11. The 7 after them
        // must still be unread when loading ends.
        var reader = new BinaryReader(new MemoryStream([.. bytes[..11], 7]));
        old.Load(reader, header: 2);
        // Under this older header the byte is taken as it stands, with no 127 subtracted.
        Assert.Equal(125, old.Elevation);
        Assert.False(old.IsExplored);
        Assert.Equal(7, reader.ReadByte());
    }
}
