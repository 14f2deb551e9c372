/*
 * Checks what decorating a generated map does to its cells and their nodes. A hundred cell records
 * are made by hand, the grid is created from them, and the decorator then marks the bases and
 * hangs props and buildings under the grid's cell nodes. The grid must therefore exist before
 * Decorate is called. Both teams are tried as the player, since the marking depends on whose side
 * is one's own.
 */
using BrinServer;
using Thranvale.Client.WorldMap;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.WorldMap;

public sealed class QUENHexMapDecoratorTests
{
    [Theory]
    [InlineData(HexOccupation.TeamA)]
    [InlineData(HexOccupation.TeamB)]
    public void ThePlayersBaseBecomesTheirOwnAndPlainLandGetsProps(HexOccupation player)
    {
        using var game = Driver.StartEngine();
        var grid = HexMaps.Build(game, 10, 10);
        var cells = new HexCellData[100];
        // Index 37 becomes column 7, row 3. Elevation 4 over water level 3 makes each cell dry
        // land at first.
        for (var i = 0; i < cells.Length; i++)
            cells[i] = new HexCellData
            {
                coordinates = HexCoordinates.FromOffsetCoordinates(i % 10, i / 10),
                Index = i,
                Elevation = 4,
                WaterLevel = 3,
            };
        (cells[11].Occupation, cells[88].Occupation) = (HexOccupation.TeamA, HexOccupation.TeamB);
        // These three are not plain land: 50 lies under water, 5 over 4, 51 has a road, and 52
        // holds a mine.
        cells[50].WaterLevel = 5;
        cells[51].Roads[0] = true;
        cells[52].SpecialType = CellSpecialType.Mine;
        grid.CreateMap(10, 10, cells, player);

        var decorator = grid.Node.Get<QUENHexMapDecorator>()!;
        // A share of 1 leaves nothing to chance, so cell 30 can be relied on to get props.
        decorator.DecorationPercentage = 1;
        // The land types share one template, so a prop can be known by its name whatever type a
        // cell falls under.
        decorator.FertileHexTemplates =
            decorator.DryHexTemplates =
            decorator.DesertHexTemplates =
            decorator.MountainHexTemplates =
            decorator.SnowHexTemplates =
                [new(() => new Node("Prop"))];
        decorator.Decorate(
            new GuildDominionData.MapConfiguration
            {
                CellCountX = 10,
                CellCountZ = 10,
                HexCells = [.. cells],
                BasesCellIndex = [11, 88],
            },
            player
        );

        // The configuration has its own list but the same cell objects, so the new types can be
        // read through this array. For TeamB, cell 88 becomes BaseA and cell 11 BaseB.
        var own = player == HexOccupation.TeamA ? cells[11] : cells[88];
        var other = player == HexOccupation.TeamA ? cells[88] : cells[11];
        Assert.Equal(CellSpecialType.BaseA, own.SpecialType);
        Assert.Equal(CellSpecialType.BaseB, other.SpecialType);
        foreach (var index in (ReadOnlySpan<int>)[50, 51])
            Assert.DoesNotContain(grid.GetCell(index).Node.Children, child => child.Name.StartsWith("Prop"));
        var props = grid.GetCell(30).Node.Children.Where(child => child.Name.StartsWith("Prop")).ToList();
        Assert.InRange(props.Count, 1, 3);
        Assert.All(props, prop => Assert.Equal(Vector3.Zero, prop.LocalPosition));
        Assert.Contains(grid.GetCell(52).Node.Children, child => child.Name.StartsWith(nameof(CellSpecialType.Mine)));
        Assert.Contains(grid.GetCell(own.Index).Node.Children, child => child.Name.StartsWith("OwnBase"));
    }
}
