using Thranvale.Engine.Input;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

internal static class DevToolsTour
{
    public static Stop[] Stops =>
        [
            Stop.InGame("devtools.capture", game => game.Step(10), DriverOptions.InDeveloperScene("Capture")),
            Stop.Then("devtools.capture.sweep", FilmSweep),
            Stop.Then("devtools.capture.stripped", Strip),
        ];

    private static void FilmSweep(Driver game)
    {
        game.PressKeys(Key.C);
        game.Click("DebugPanel/Sweep");
        game.Wait(4.5f);
    }

    private static void Strip(Driver game)
    {
        game.Click("DebugPanel/Features");
        game.Click("DebugPanel/Water");
        game.Wait(1);
    }
}
