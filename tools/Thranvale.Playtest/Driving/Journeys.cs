using Thranvale.Client.Core;

namespace Thranvale.Playtest.Driving;

/// <summary>Ways through the game that several tests and tours begin with.</summary>
public static class Journeys
{
    /// <summary>The town once the others have walked in.</summary>
    public static void ReachTown(this Driver game)
    {
        game.WaitUntil(() => game.IsShown("RPGHUBButtons") && !StaticManager.Instance.LoadingPanel.IsActiveSelf);
        game.Wait(3);
    }

    public static void OpenCharScreen(this Driver game)
    {
        game.Click("RPGHUBButtons/Hero");
        game.WaitUntil(() => game.IsShown("TabContainer") && !StaticManager.Instance.LoadingPanel.IsActiveSelf);
        game.Wait(0.6f);
    }
}
