using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Engine.Scenes;

namespace Thranvale.Playtest.Driving;

/// <summary>Ways through the game that several tests and tours begin with.</summary>
public static class Journeys
{
    /// <summary>The town once the player and the others have walked in, which takes datagrams that keep their own time.</summary>
    public static void ReachTown(this Driver game)
    {
        game.WaitUntil(() => game.IsShown("RPGHUBButtons") && !StaticManager.Instance.LoadingPanel.IsActiveSelf);
        game.WaitUntil(
            () =>
                Stage.Find<SocialHubManager>() is { } town
                && town.SpawnedCharacters.ContainsKey(StaticManager.Instance.LoggedUser.Value.PublicDets.PublicId)
                && town.SpawnedCharacters.Count > town.LatestCharData.Count / 2,
            description: "the town's people"
        );
        game.Wait(2);
    }

    public static void OpenCharScreen(this Driver game)
    {
        game.Click("RPGHUBButtons/Hero");
        game.WaitUntil(() => game.IsShown("TabContainer") && !StaticManager.Instance.LoadingPanel.IsActiveSelf);
        game.Wait(0.6f);
    }
}
