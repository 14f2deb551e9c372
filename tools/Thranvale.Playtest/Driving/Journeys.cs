using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Client.Integrations;
using Thranvale.Engine.Platform;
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

    /// <summary>
    /// Each of the advisor's steps must show, with its control found, within 0.2 s (and the frame that ends the last
    /// one) of the click before it.
    /// </summary>
    private const float AdvisorPatience = 0.2f + Driver.FrameSeconds;

    /// <summary>
    /// A new player's way from the character screen to the expeditions screen, as the advisor leads it: the hero is
    /// made a woman named "Brannoch", learns Frost Bolt and puts a point into Vitality.
    /// </summary>
    public static void FirstSteps(this Driver game)
    {
        game.WaitUntil(() => TutorialManager.Instance.TutorialPlaying);
        game.FollowAdvisor("", "", "Panel/EditAppearance", "");
        game.Click("Female");
        game.Click("SaveAndExit");
        game.FollowAdvisor(
            "TabContainer/Skills",
            "",
            "FrostBolt",
            "LearnUpgradeButton",
            "",
            "TabContainer/Character",
            "",
            "Vitality/Increase",
            "AttributesHolder/Confirm",
            "",
            "",
            "",
            "",
            "Panel/ChangeName"
        );
        game.Type("HiddenNameInput", "Brannoch");
        // Clicking the button again, as a desktop player does, asks as Enter would.
        game.Click("Panel/ChangeName");
        game.Click("NameChange/Dialog/Confirm");
        game.FollowAdvisor("Town");
        game.WaitUntil(() => Stage.Active.Name == "RPGHub" && TutorialManager.Instance.TutorialPlaying);
        game.FollowAdvisor("", "", "RPGHUBButtons/Expeditions", "");
    }

    /// <summary>Plays the advisor's steps by clicks; an empty path is a tap on the advisor's words.</summary>
    public static void FollowAdvisor(this Driver game, params string[] steps)
    {
        foreach (var path in steps)
        {
            game.WaitUntil(() => Stage.Find<TutorialPopUp>() is { HasFoundTarget: true }, AdvisorPatience, path);
            if (path.Length == 0)
                game.Click(Screen.Size * new Vector2(0.4f, 0.1f));
            else
                game.Click(path);
        }
    }
}
