using Thranvale.Art;
using Thranvale.Client.Core;
using Thranvale.Client.Integrations;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Integrations;

public sealed class AdvisorTests : IDisposable
{
    private readonly Driver game = Driver.Start(Account.Veteran);
    private readonly Widget target;
    private int clicks;
    private int endings;

    public AdvisorTests() =>
        Kit.Canvas("Page", SortOrders.Settings, target = Kit.Button("Target", "Target", () => clicks++)).Spawn();

    private static TutorialManager Tutorial => TutorialManager.Instance;

    private PopUpOptions Pointing =>
        new()
        {
            SearchFunc = TutorialManager.At("Page/Target"),
            Highlight = true,
            OnDisappear = () => endings++,
        };

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    public void AStepFollowsItsTargetAndEndsOnceWithTheClick(bool dismissible, bool copies, int reached)
    {
        var told = 0;
        Preferences.SetInt("SelectedAdvisor", 99);
        var popUp = Tutorial.NewPopUp();
        popUp.InitWithChar(
            "Here",
            "Words",
            charLeft: true,
            Pointing with
            {
                Dismissible = dismissible,
                CopyListeners = copies,
                OnTargetClick = () => told++,
            }
        );
        target.SetActive(false);
        game.Step(2);
        target.SetActive(true);
        target.AnchoredPosition = new(300, 200);
        game.Wait(1);
        Assert.Equal(target.ScreenRect.Center.X, popUp.Highlighter.Widget.ScreenRect.Center.X, 1f);

        game.Click(target.ScreenRect.Center);
        game.Wait(1);
        game.Click(target);

        Assert.Equal((reached + 1, reached, 1), (clicks, told, endings));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStepWhoseTargetIsCoveredOrMovedOutOfReachEndsAndLetsThePlayerGo(bool covered)
    {
        Tutorial.NewPopUp().InitWithChar("Here", "Words", charLeft: true, Pointing);
        game.Wait(1);
        if (covered)
            Kit.Canvas("Cover", SortOrders.Panels, Kit.Button("Offer", "A panel that opened by itself", null)).Spawn();
        else
            target.AnchoredPosition = new(0, 5000);
        game.Wait(2);

        Assert.Equal((1, false, 0), (endings, Tutorial.TutorialPlaying, clicks));
    }

    [Fact]
    public void AStepGivesUpOnAMissingTargetButStartsNoOtherAtQuit()
    {
        Tutorial.NewPopUp().Init("Here", Pointing with { SearchFunc = () => null });
        game.Wait(0.5f);
        Assert.Equal(1, endings);

        Tutorial.NewPopUp().Init("Here", Pointing);
        game.Dispose();
        Assert.Equal(1, endings);
    }

    [Fact]
    public void ALockExplainsItselfUntilTheLevelIsReached()
    {
        var (level, needed) = (
            StaticManager.Instance.LevelDetails.Value,
            StaticManager.Instance.SharedAppSettings.GuildUnlockLevel
        );
        level.Level = needed - 1;
        var cover = target.AddChild(LockBehaviour.Build(LockBehaviour.LockType.Synergies));

        game.Click(target);
        Assert.StartsWith($"Synergies unlock at level {needed}.", game.Text("Speech"));
        game.Click("Dismiss");
        game.WaitUntil(() => !Tutorial.TutorialPlaying);

        level.Level = needed;
        cover.Require<LockBehaviour>().Init();
        game.Click(target);
        Assert.Equal(1, clicks);
    }
}
