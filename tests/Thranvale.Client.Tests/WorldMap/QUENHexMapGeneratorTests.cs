/*
 * Runs the map generator on a real grid, from full maps down to its single steps. A full run must
 * yield two bases, points of interest and roads between them, or fail with a logged error. The
 * path search leaves its result in static state, from which the distance is read and a road is
 * drawn, so a search has to come before either.
 */
using BrinServer;
using Thranvale.Client.WorldMap;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.WorldMap;

public sealed class QUENHexMapGeneratorTests
{
    [Fact]
    public void AFullMapHasTwoWalledBasesAndPointsOfInterestThatRoadsJoin()
    {
        using var game = Driver.StartEngine();
        // The fixed seed makes each run generate the same map.
        var tool = Tool(game);
        (tool.useFixedSeed, tool.seed, tool.PointsOfInterestCount) = (true, 5, 4);

        Assert.True(tool.GenerateFullMap());
        Assert.All(tool.Bases, cell => Assert.True(cell!.Walled && cell.HasRoads));
        Assert.True(HexCellData.FindPath(tool.Bases[0]!, tool.Bases[1]!, false));
        // The distance belongs to the latest search, here the one between the two bases.
        Assert.True(QUENHexMapGenerator.GetCurrentPathDistance() >= 6);
        var points = tool.cells.Where(cell => cell.SpecialType != CellSpecialType.None).ToList();
        Assert.NotEmpty(points);
        // This range check rests on the order of the enum's values, from Town through Market.
        Assert.All(points, cell => Assert.InRange(cell.SpecialType, CellSpecialType.Town, CellSpecialType.Market));
        Assert.All(points, cell => Assert.True(cell.HasRoads));
    }

    [Fact]
    public void WithNoLandForBasesItStopsWithAnError()
    {
        using var game = Driver.StartEngine();
        var tool = Tool(game);
        // Without land no base can be placed, so both slots stay null and there is no point to
        // pick.
        tool.landPercentage = 0;
        game.ExpectError("No map with two bases", () => Assert.False(tool.GenerateFullMap()));
        Assert.All(tool.Bases, Assert.Null);
        Assert.Null(tool.FindRandomPointOfInterest());
    }

    [Fact]
    public void BasesAreSoughtColumnByColumnAndARoadFollowsThePath()
    {
        using var game = Driver.StartEngine();
        var tool = Tool(game);
        Assert.True(tool.CreateMap(20, 15, false));
        Assert.Equal(0, tool.GetCellTransposed(0).Index);
        // The second position is cell 21, column 1 of row 1, and not cell 1 beside the first.
        Assert.Equal(21, tool.GetCellTransposed(1).Index);
        Assert.False(QUENHexMapGenerator.CheckForBaseEligibility(tool.GetCell(0, 3)));
        Assert.True(QUENHexMapGenerator.CheckForBaseEligibility(tool.GetCell(4, 3)));

        Assert.True(tool.FindPath(tool.GetCell(2, 2), tool.GetCell(9, 2), false));
        tool.DrawRoadOnPath();
        var flags = tool.cells.Sum(cell => cell.Roads.Count(road => road));
        // A road is flagged on both cells that it joins, so a path of 7 raises 14 flags.
        Assert.Equal(2 * QUENHexMapGenerator.GetCurrentPathDistance(), flags);
    }

    private static QUENHexMapGenerator Tool(Driver game)
    {
        var grid = HexMaps.Build(game);
        return grid.Node.Add(new QUENHexMapGenerator());
    }
}
