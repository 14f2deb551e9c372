/*
 * Works the map editor through its scene: brush, rivers, units, the map menus and the switch to
 * play mode. Editor loads the scene and finds the editor and grid, On turns a cell into a screen
 * point, and Stroke drags from one cell to another. Input therefore goes through the camera and
 * picking like a user's, and the cells used must be in view. The brush test is the exception: it
 * calls EditCells directly on a map of a known size.
 */
using BrinServer;
using Thranvale.Client.DevTools.MapEditor;
using Thranvale.Client.WorldMap;
using Thranvale.Engine;
using Thranvale.Engine.Input;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.DevTools;

public sealed class MapEditorTests
{
    /// <summary>
    /// A full brush holds 1 + 3r(r + 1) cells, so 1, 7 and 19 for radius 0, 1 and 2. At the corner
    /// (0, 0) just the cell and two neighbours exist, which gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 7, 1)]
    [InlineData(1, 10, 7, 7)]
    [InlineData(2, 10, 7, 19)]
    [InlineData(1, 0, 0, 3)]
    public void TheBrushCoversTheCellsWithinItsRadiusThatExist(int radius, int x, int z, int edited)
    {
        using var game = Editor(out var editor, out var grid);
        // Wrapping is off so that the edge is a real edge. With it on, the corner would have
        // neighbours on the far side of the map.
        grid.CreateMap(20, 15, wrapping: false);
        (editor.brushSize, editor.activeElevation, editor.activeTerrainTypeIndex) = (radius, 6, -1);
        editor.EditCells(grid.GetCell(x, z)!);
        var count = 0;
        // Cells are counted by the height the brush paints. A new blank map is flat at 0, so a
        // cell at 6 must have been edited.
        for (var i = 0; i < grid.CellCount; i++)
            count += grid.GetCell(i).Elevation == 6 ? 1 : 0;
        Assert.Equal(edited, count);
    }

    [Fact]
    public void AStrokeIntoANeighbourDrawsARiverAndOneThatSkipsCellsDoesNot()
    {
        using var game = Editor(out var editor, out var grid);
        (editor.riverMode, editor.activeElevation, editor.activeWaterLevel) = (HexMapEditor.OptionalToggle.Yes, 2, 0);
        Stroke(game, grid, (6, 7), (7, 7));
        Assert.True(grid.GetCell(6, 7)!.HasOutgoingRiver);
        Assert.Equal(HexDirection.E, grid.GetCell(6, 7)!.OutgoingRiver);
        Assert.Equal(0, grid.GetCell(7, 7)!.TerrainTypeIndex);

        // The pointer jumps from x = 10 to x = 12 with no stop at 11. These are not neighbours, so
        // no river may be drawn at the start or through the cell between.
        Stroke(game, grid, (10, 7), (12, 7));
        Assert.False(grid.GetCell(10, 7)!.HasOutgoingRiver || grid.GetCell(11, 7)!.HasRiver);
    }

    [Fact]
    public void UPutsOneUnitOnACellAndShiftUTakesItUp()
    {
        using var game = Editor(out _, out var grid);
        var (cell, empty) = (grid.GetCell(8, 7)!, grid.GetCell(9, 8)!);
        game.MoveTo(On(cell));
        game.PressKeys(Key.U);
        // The second U finds the cell taken and must not stack another unit on it.
        game.PressKeys(Key.U);
        Assert.Single(grid.Units);
        Assert.Same(cell, grid.Units[0].Location);

        // Shift and U over a cell without a unit must do nothing, rather than remove one from
        // elsewhere.
        game.MoveTo(On(empty));
        game.PressKeys(Key.Shift, Key.U);
        Assert.Single(grid.Units);
        game.MoveTo(On(cell));
        game.PressKeys(Key.Shift, Key.U);
        Assert.Empty(grid.Units);
    }

    [Fact]
    public void TheMenuListsAndDeletesMapsButNeitherSavesNorLoads()
    {
        using var game = Editor(out _, out var grid);
        // This file lies beside the data folder, not in it. The menu must not reach it even when
        // the typed name leads there.
        var outside = Path.Combine(Path.GetDirectoryName(DataFolder.Root)!, "kept.map");
        File.WriteAllText(outside, "");
        // Written in reverse, so that the sorted list cannot come from the order in which the
        // files were made.
        foreach (var name in (string[])["b", "a"])
            File.WriteAllText(Path.Combine(DataFolder.Root, name + ".map"), "");
        try
        {
            game.Click("Map/Save");
            Assert.Equal("Save Map", game.Text("SaveLoadMenu/Dialog/Title"));
            Assert.Equal(["a", "b"], Entries());

            // No name has been entered yet, so the action is refused and the menu stays open.
            game.Click("SaveLoadMenu/Dialog/Action");
            Assert.True(game.IsShown("SaveLoadMenu"));
            game.Type("SaveLoadMenu/Dialog/Name", "../kept");
            game.Click("SaveLoadMenu/Dialog/Delete");
            Assert.True(File.Exists(outside));

            // The clones share one name and the click lands on the first, which is "a". Choosing
            // it fills in the name that Delete then uses.
            game.Click("SaveLoadMenu/Dialog/Maps/List/Entry(Clone)");
            game.Click("SaveLoadMenu/Dialog/Delete");
            Assert.Equal(["b"], Entries());
            Assert.False(File.Exists(Path.Combine(DataFolder.Root, "a.map")));

            game.Type("SaveLoadMenu/Dialog/Name", "fresh");
            game.Click("SaveLoadMenu/Dialog/Action");
            Assert.False(game.IsShown("SaveLoadMenu"));
            // With a valid name the menu closes as if it had saved, but no file may appear.
            Assert.False(File.Exists(Path.Combine(DataFolder.Root, "fresh.map")));
        }
        finally
        {
            // The file is outside the Driver's data folder, so the test has to remove it itself,
            // even after a failure.
            File.Delete(outside);
        }

        // Reads the items from the stage on each call, so it shows the list as it stands after a
        // deletion.
        List<string> Entries() => [.. Stage.FindAll<SaveLoadItem>().Select(item => item.MapName)];
    }

    [Fact]
    public void ANewBlankMapReplacesTheOldAndFreesTheCamera()
    {
        using var game = Editor(out _, out var grid);
        game.Click("Map/New");
        // The camera is held while the dialog is open, and choosing a size must release it again.
        Assert.False(Stage.Find<HexMapCamera>()!.Enabled);
        // One click on each of these toggles has to leave generating and wrapping off, which is
        // why the map below must be flat and unwrapped.
        game.Click("NewMapMenu/Dialog/Generate");
        game.Click("NewMapMenu/Dialog/Wrapping");
        game.Click("NewMapMenu/Dialog/Small");
        Assert.True(Stage.Find<HexMapCamera>()!.Enabled);
        Assert.False(grid.wrapping);
        Assert.Equal(20 * 15, grid.CellCount);
        for (var i = 0; i < grid.CellCount; i++)
            Assert.Equal(0, grid.GetCell(i).Elevation);
    }

    [Fact]
    public void LeavingEditModeHandsTheClicksToThePlayPanel()
    {
        using var game = Editor(out var editor, out var grid);
        var cell = grid.GetCell(8, 7)!;
        game.MoveTo(On(cell));
        game.PressKeys(Key.U);
        // The play panel may be inactive while editing, so the search has to include inactive
        // nodes.
        var play = Stage.Find<HexGameUI>(includeInactive: true)!;
        // The shaders' edit mode keyword is global, so it has to follow the editor in both
        // directions: set here and cleared after the switch.
        Assert.True(RenderWorld.Current.Globals.HasKeyword(HexMapEditor.EditModeKeyword));

        game.Click("Map/Edit");
        Assert.False(editor.Enabled);
        Assert.True(play.Enabled);
        Assert.False(RenderWorld.Current.Globals.HasKeyword(HexMapEditor.EditModeKeyword));
        game.Click(On(cell));
        // The same kind of click that painted before now selects the unit standing on the cell.
        Assert.Same(grid.Units[0], play.selectedUnit);

        // Painting is off: a stroke leaves the cell as it was.
        var elevation = cell.Elevation;
        editor.activeElevation = elevation + 2;
        game.Click(On(cell));
        Assert.Equal(elevation, cell.Elevation);
    }

    private static Driver Editor(out HexMapEditor editor, out HexGrid grid)
    {
        var game = Driver.Start(DriverOptions.InDeveloperScene("MapEditor"));
        // Two frames pass before the lookups, so the scene has set itself up and the grid has its
        // cells.
        game.Step(2);
        (editor, grid) = (Stage.Find<HexMapEditor>()!, Stage.Find<HexGrid>()!);
        return game;
    }

    private static Vector2 On(HexCell cell)
    {
        var point = Camera.Main!.WorldToScreen(cell.GlobalPosition);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>
    /// Moves the pointer once, straight to the end. Cells on the way are never hovered over, which
    /// the test of the skipped cell depends on.
    /// </summary>
    private static void Stroke(Driver game, HexGrid grid, (int X, int Z) from, (int X, int Z) to)
    {
        game.Press(On(grid.GetCell(from.X, from.Z)!));
        game.MoveTo(On(grid.GetCell(to.X, to.Z)!));
        game.Release(On(grid.GetCell(to.X, to.Z)!));
    }
}
