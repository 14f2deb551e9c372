/*
 * Builds hex grids in the active scene for the map tests and finds their cells by column and row.
 */
using Thranvale.Client.WorldMap;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.WorldMap;

/// <summary>Maps for the tests, built and triangulated in an empty scene.</summary>
internal static class HexMaps
{
    public static HexGrid Build(Driver game, int cellCountX = 20, int cellCountZ = 15, bool wrapping = false)
    {
        var grid = HexMapLayout.Build(Stage.Active.Add("Map"), cellCountX, cellCountZ);
        if (wrapping)
            grid.CreateMap(cellCountX, cellCountZ, wrapping: true);
        game.Step();
        return grid;
    }

    /// <summary>
    /// Cells are numbered row by row: on a grid 20 wide, (5, 4) is cell 4 * 20 + 5 = 85.
    /// </summary>
    public static HexCell At(this HexGrid grid, int x, int z) => grid.GetCell(x + z * grid.CellCountX);
}
