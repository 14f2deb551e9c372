/*
 * Visits the developer scenes for capture, terrain, map editing, load testing and the demo. Each
 * scene is opened by a Stop.InGame stop that names it in its options, and the Stop.Then stops
 * after it use its tools in sequence, so their order within a scene matters. The helpers press
 * keys and click panel buttons, and where the target lies in the world they project its position
 * through the main camera to get the pixel to click.
 */
using Thranvale.Client.WorldMap;
using Thranvale.Engine;
using Thranvale.Engine.Input;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

internal static class DevToolsTour
{
    public static Stop[] Stops =>
        [
            Stop.InGame("devtools.capture", game => game.Step(10), DriverOptions.InDeveloperScene("Capture")),
            Stop.Then("devtools.capture.sweep", FilmSweep),
            Stop.Then("devtools.capture.stripped", Strip),
            Stop.InGame("devtools.terrain", game => game.Step(5), DriverOptions.InDeveloperScene("Terrain")),
            Stop.Then("devtools.terrain.probed", ProbeSlope),
            Stop.Then("devtools.terrain.baked", game => game.Click("TerrainTools/Bake")),
            Stop.InGame("devtools.mapeditor", game => game.Step(10), DriverOptions.InDeveloperScene("MapEditor")),
            Stop.Then("devtools.mapeditor.painted", Paint),
            Stop.Then("devtools.mapeditor.new", game => game.Click("Map/New")),
            Stop.Then("devtools.mapeditor.saveload", ListMaps),
            Stop.InGame("devtools.loadtest", SpawnBots, DriverOptions.InDeveloperScene("LoadTest")),
            Stop.InGame("devtools.demo", game => game.Step(10), DriverOptions.InDeveloperScene("Demo")),
            Stop.Then("devtools.demo.jump", TurnAndJump),
            Stop.Then("devtools.demo.walk", SendWalker),
        ];

    private static void FilmSweep(Driver game)
    {
        // The key comes before the click on the debug panel's button, and the order has to stay.
        game.PressKeys(Key.C);
        game.Click("DebugPanel/Sweep");
        game.Wait(4.5f);
    }

    /// <summary>A snowy ridge with a road along it, painted in one stroke with the grid lines on.</summary>
    private static void Paint(Driver game)
    {
        game.Click("Map/Grid");
        game.Click("Brush/Terrain");
        game.Click("Dropdown/Options/Option5");
        // Sets the sliders' values directly instead of dragging them. Both must be set before the
        // stroke starts, since the stroke paints with the brush as it then stands.
        game.Find("Brush/Elevation/Level").Get<Slider>()!.Value = 5;
        game.Find("Brush/Size/Level").Get<Slider>()!.Value = 1;
        game.Click("Map/Roads/Mode");
        game.Click("Dropdown/Options/Option1");
        var grid = Stage.Find<HexGrid>()!;
        var camera = Camera.Main!;
        // Turns a cell's grid coordinates into the pixel where the camera shows it. The cell must
        // exist, as a null one fails here.
        Vector2 At(int x, int z)
        {
            var point = camera.WorldToScreen(grid.GetCell(x, z)!.GlobalPosition);
            return new Vector2(point.X, point.Y);
        }
        // One held stroke over six cells, x from 7 to 12 in row 7. The pointer passes through each
        // cell in turn, and the button is released on the last one.
        game.Press(At(7, 7));
        for (var x = 8; x <= 12; x++)
            game.MoveTo(At(x, 7));
        game.Release(At(12, 7));
        game.Step(2);
    }

    private static void ListMaps(Driver game)
    {
        // Closes the dialog that the stop before opened with Map/New.
        game.Click("NewMapMenu/Dialog/Cancel");
        // The files are written before the save menu is opened, so that they are in the data
        // folder when it lists the maps. Only their names matter here, as the stop selects an
        // entry and loads nothing.
        foreach (var name in (string[])["Coast of Brinmoor", "Highland pass", "Twin rivers"])
            File.WriteAllText(Path.Combine(DataFolder.Root, name + ".map"), "");
        game.Click("Map/Save");
        game.Click("SaveLoadMenu/Dialog/Maps/List/Entry(Clone)");
    }

    /// <summary>A batch of ten, found through the web server's lookup as a developer's run would, all signed in.</summary>
    private static void SpawnBots(Driver game)
    {
        game.Click("LoadTest/Spawn");
        // Compares the whole text, so a tally of "10 bots, 9 playing." keeps it waiting, up to the
        // limit of 60 seconds.
        game.WaitUntil(() => game.Text("LoadTest/Tally") == "10 bots, 10 playing.", 60);
    }

    /// <summary>The probe moved onto a slope by a click, and the decorator's weights there.</summary>
    private static void ProbeSlope(Driver game)
    {
        // A fixed point in the terrain scene; if the terrain or camera there changes, the click
        // may land elsewhere.
        var point = Camera.Main!.WorldToScreen(new Vector3(-8, 14, 22));
        game.Click(new Vector2(point.X, point.Y));
        game.Click("TerrainTools/Evaluate");
        game.Step(2);
    }

    private static void TurnAndJump(Driver game)
    {
        game.PressKeys(Key.D);
        game.PressKeys(Key.Space);
        // Kept short so that the stop ends soon after the jump key.
        game.Wait(0.3f);
    }

    /// <summary>A click on the ground behind the walker and to its right.</summary>
    private static void SendWalker(Driver game)
    {
        game.Wait(1);
        var camera = Camera.Main!;
        var pixel = camera.WorldToScreen(new Vector3(6, 0.3f, 7));
        game.Click(new Vector2(pixel.X, pixel.Y));
        game.Wait(1.2f);
    }

    private static void Strip(Driver game)
    {
        game.Click("DebugPanel/Features");
        game.Click("DebugPanel/Water");
        game.Wait(1);
    }
}
