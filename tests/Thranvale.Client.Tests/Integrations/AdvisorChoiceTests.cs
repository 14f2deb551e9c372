/*
 * Spawns the advisor selection page on its own canvas in a running game, picks another face, and
 * follows the choice from the stored preference to the next tutorial pop-up.
 */
using Thranvale.Art;
using Thranvale.Client.Core;
using Thranvale.Client.Integrations;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Integrations;

public sealed class AdvisorChoiceTests
{
    [Fact]
    public void TheChosenFaceIsStoredAtTheClickAndWornByTheNextStep()
    {
        using var game = Driver.Start();
        var left = 0;
        Kit.Canvas("Page", SortOrders.Settings, AdvisorSelectLayout.Build()).Spawn();
        game.Step();
        var panel = Stage.Find<AdvisorSelectPanelBehaviour>()!;
        panel.AddOnExitAction(() => left++);
        Assert.True(game.IsShown("Advisor0/Panel/Selector"));

        game.Click("Advisor1");
        game.Click("HideNote");
        // Compared before SaveAndExit is clicked, so the click on the face alone must have stored
        // the 1 and moved the selector.
        Assert.Equal(
            (1, false, true),
            (
                Preferences.GetInt("SelectedAdvisor"),
                game.IsShown("Advisor0/Panel/Selector"),
                game.IsShown("Advisor1/Panel/Selector")
            )
        );
        Assert.False(panel.Note.Node.IsActiveSelf);

        game.Click("SaveAndExit");
        game.Step();
        // The announcement comes after the page has closed, so its pop-up has to take the face
        // from the stored choice.
        TutorialManager.Instance.ShowAnouncement("Hello");
        game.Step();
        Assert.Equal((1, false), (left, game.IsShown("AdvisorSelectPanel")));
        Assert.Same(TutorialPopUp.Advisors[1], Stage.Find<TutorialPopUp>()!.LeftCharImage.Sprite);
    }
}
