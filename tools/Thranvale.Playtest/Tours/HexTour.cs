/*
 * Shows the hex map from several viewpoints on the bare engine. The first stop looks at generated
 * land. The terraces stop builds the crafted land, which the later stops reuse while only the
 * camera changes, so they must come after it.
 */
using Thranvale.Client.WorldMap;
using Thranvale.Engine;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;

namespace Thranvale.Playtest.Tours;

internal static class HexTour
{
    public static Stop[] Stops =>
        [
            Stop.OnEngine("hexmap.whole", ShowWhole),
            Stop.OnEngine("hexmap.terraces", game => ShowCrafted(game, new Vector2(2, 7), 70, 38, -20)),
            Stop.Then("hexmap.river", game => Move(game, new Vector2(10, 5), 60, 26, -62)),
            Stop.Then("hexmap.shore", game => Move(game, new Vector2(4.5f, 1), 62, 40, 10)),
            Stop.Then("hexmap.base", game => Move(game, new Vector2(2, 3), 58, 42, 15)),
            Stop.Then("hexmap.path", ShowPath),
        ];

    private static void ShowWhole(Driver game)
    {
        var grid = HexLand.Generated();
        game.Step(2);
        // Odd rows are shifted by half a cell, so cell centres run from 0 to CellCountX - 0.5
        // diameters across and over CellCountZ - 1 rows in depth. Half of each is the middle.
        var middle = new Vector3(
            (grid.CellCountX - 0.5f) * HexMetrics.innerDiameter / 2,
            0,
            (grid.CellCountZ - 1) * 1.5f * HexMetrics.outerRadius / 2
        );
        HexLand.LookAt(middle, 400, 58);
        game.Step(2);
    }

    /// <summary>A unit's path from the lake up the terraced hill, with the turn in which it reaches each cell.</summary>
    private static void ShowPath(Driver game)
    {
        var grid = Stage.Find<HexGrid>()!;
        // Cells are numbered row by row, so the index is x + z * CellCountX: the path runs from
        // cell (6, 2) to cell (1, 7).
        var (start, end) = (grid.GetCell(6 + 2 * grid.CellCountX), grid.GetCell(1 + 7 * grid.CellCountX));
        var unit = HexUnit.unitTemplate!.Instantiate(grid.Node);
        grid.AddUnit(unit, start, 90);
        grid.FindPath(start, end, unit);
        // The old camera goes before Rig sets up the view; there may be none.
        Stage.Active.Roots.FirstOrDefault(root => root.Name == "Camera")?.DestroyNow();
        HexLand.Rig(grid, (start.Position + end.Position) / 2, zoom: 0.35f);
        game.Step(2);
    }

    private static void ShowCrafted(Driver game, Vector2 cell, float distance, float pitch, float yaw)
    {
        HexLand.Crafted();
        game.Step(2);
        Move(game, cell, distance, pitch, yaw);
    }

    /// <summary>Moves the camera to look at a cell given by its offset, halves between cells allowed.</summary>
    private static void Move(Driver game, Vector2 cell, float distance, float pitch, float yaw)
    {
        // Odd rows lie half a cell to the right. The shore's (4.5, 1) gives 4.5 + 0.5 = 5
        // diameters across and 1.5 outer radii in depth.
        var target = new Vector3(
            (cell.X + (int)cell.Y % 2 * 0.5f) * HexMetrics.innerDiameter,
            12,
            cell.Y * 1.5f * HexMetrics.outerRadius
        );
        Stage.Active.Roots.FirstOrDefault(root => root.Name == "Camera")?.DestroyNow();
        HexLand.LookAt(target, distance, pitch, yaw);
        game.Step(2);
    }
}
