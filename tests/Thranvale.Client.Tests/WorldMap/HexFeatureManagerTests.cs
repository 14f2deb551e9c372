using BrinServer;
using Thranvale.Client.WorldMap;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.WorldMap;

public sealed class HexFeatureManagerTests
{
    private static readonly Func<Node> Urban = () => new Node("Urban");
    private static readonly Func<Node> Farm = () => new Node("Farm");

    [Fact]
    public void TheLowestHashAmongTheAllowedKindsPicksTheModel()
    {
        HexFeatureCollection[] collections = [new(Urban), new(Urban), new(Farm)];
        Assert.Null(HexFeatureManager.PickTemplate(collections, 0, 0.1f, 0));
        Assert.Same(Farm, HexFeatureManager.PickTemplate(collections, 1, 0.39f, 0));
        Assert.Null(HexFeatureManager.PickTemplate(collections, 1, 0.4f, 0));
        Assert.Same(Urban, HexFeatureManager.PickTemplate(collections, 3, 0.3f, 0.5f));
        Assert.Same(Farm, HexFeatureManager.PickTemplate(collections, 3, 0.79f, 0.5f));
        Assert.Null(HexFeatureManager.PickTemplate(collections, 3, 0.8f, 0.5f));
        Func<Node> second = () => new Node("Second");
        Assert.Same(second, new HexFeatureCollection(Urban, second).Pick(0.998f));
    }

    [Fact]
    public void AWallRunsBetweenWalledAndOpenCellsWithTowersWhereRunsMeetAndGapsForRoads()
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game, 10, 10);
        var keep = grid.At(4, 4);
        keep.Walled = true;
        game.Step();
        // Six bridges of four segments and six corners of one, each segment three quads.
        var closed = WallVertices(grid);
        Assert.Equal((6 * 4 + 6) * 3 * 4, closed);
        Assert.Equal(6, Towers(grid));

        keep.AddRoad(HexDirection.E);
        game.Step();
        // The road's bridge loses its two middle segments to two caps of one quad each.
        Assert.Equal(closed - 2 * 3 * 4 + 2 * 4, WallVertices(grid));

        keep.GetNeighbor(HexDirection.E)!.Elevation = 2;
        keep.RemoveRoads();
        game.Step();
        // No wall across the cliff; the two corners beside it end in a wedge against the higher cell.
        Assert.Equal(closed - 4 * 3 * 4 - 2 * (12 - 11), WallVertices(grid));
        Assert.Equal(4, Towers(grid));
    }

    private static int WallVertices(HexGrid grid) => grid.Chunks.Sum(chunk => chunk.features.walls.VertexCount);

    private static int Towers(HexGrid grid) =>
        grid.Chunks.Sum(chunk =>
            chunk.features.Container!.Children.Count(child =>
                child.Name.StartsWith("Wall Tower", StringComparison.Ordinal)
            )
        );
}
