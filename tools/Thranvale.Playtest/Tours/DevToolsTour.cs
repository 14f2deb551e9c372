using Thranvale.Engine;
using Thranvale.Engine.Input;
using Thranvale.Engine.Rendering;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

internal static class DevToolsTour
{
    public static Stop[] Stops =>
        [
            Stop.InGame("devtools.capture", game => game.Step(10), DriverOptions.InDeveloperScene("Capture")),
            Stop.Then("devtools.capture.sweep", FilmSweep),
            Stop.Then("devtools.capture.stripped", Strip),
            Stop.InGame("devtools.demo", game => game.Step(10), DriverOptions.InDeveloperScene("Demo")),
            Stop.Then("devtools.demo.jump", TurnAndJump),
            Stop.Then("devtools.demo.walk", SendWalker),
        ];

    private static void FilmSweep(Driver game)
    {
        game.PressKeys(Key.C);
        game.Click("DebugPanel/Sweep");
        game.Wait(4.5f);
    }

    private static void TurnAndJump(Driver game)
    {
        game.PressKeys(Key.D);
        game.PressKeys(Key.Space);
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
