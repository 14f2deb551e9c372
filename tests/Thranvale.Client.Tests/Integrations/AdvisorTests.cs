/*
 * Checks how tutorial pop-ups point at a control, end, and lay out their words. The tests share a
 * running game with one button on a page of its own, and two counters: clicks that reached the
 * button and endings of steps. A test opens a pop-up with the Pointing options, changes the button
 * or the screen around it, lets game time pass, and compares the counters.
 */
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
    /// <summary>
    /// Field initializers run before the constructor body, so the game is already up when the page
    /// is spawned. xUnit creates a new instance for each test case, so the counters start at zero.
    /// </summary>
    private readonly Driver game = Driver.Start(Account.Veteran);
    private readonly Widget target;
    private int clicks;
    private int endings;

    public AdvisorTests() =>
        Kit.Canvas("Page", SortOrders.Settings, target = Kit.Button("Target", "Target", () => clicks++)).Spawn();

    private static TutorialManager Tutorial => TutorialManager.Instance;

    /// <summary>
    /// Builds new options on each read, so a test can vary them using "with" and still have endings
    /// counted.
    /// </summary>
    private PopUpOptions Pointing =>
        new()
        {
            SearchFunc = TutorialManager.At("Page/Target"),
            Highlight = true,
            OnDisappear = () => endings++,
        };

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The last value is how many clicks reach the button while the step is open. A dismissible
    /// step takes the first click for itself, so only the second one counts: clicks 1, told 0,
    /// endings 1. Otherwise both arrive: clicks 2, told 1, endings 1.
    /// </summary>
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
        // The button is hidden when the step opens, then shown at another place, so the step has
        // to keep searching and its highlighter has to move along.
        target.SetActive(false);
        game.Step(2);
        target.SetActive(true);
        target.AnchoredPosition = new(300, 200);
        game.Wait(1);
        Assert.Equal(target.ScreenRect.Center.X, popUp.Highlighter.Widget.ScreenRect.Center.X, 1f);

        // Clicks a point on the screen, not the button itself, so a layer of the pop-up lying over
        // it can receive the click.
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

        // The step ended exactly once although nobody clicked, and no tutorial is left playing to
        // block the player.
        Assert.Equal((1, false, 0), (endings, Tutorial.TutorialPlaying, clicks));
    }

    [Fact]
    public void AStepGivesUpOnAMissingTargetButStartsNoOtherAtQuit()
    {
        Tutorial.NewPopUp().Init("Here", Pointing with { SearchFunc = () => null });
        game.Wait(0.5f);
        Assert.Equal(1, endings);

        Tutorial.NewPopUp().Init("Here", Pointing);
        // Quitting with a step open must not count as its ending, or whatever follows in
        // OnDisappear would start during shutdown. The test class disposes the game again
        // afterwards, so a second Dispose has to be harmless.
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
        // The level was changed in place, which tells no listener, so the lock is made to read it
        // again by hand.
        cover.Require<LockBehaviour>().Init();
        game.Click(target);
        Assert.Equal(1, clicks);
    }

    /// <summary>Words keep the lines that they break themselves, in the advisor's balloon and in one at a control.</summary>
    [Theory]
    [InlineData(true, "Short.\nAnd short.")]
    [InlineData(true, "You can see your guild's details, its members and you can also go to the <b>Guild Fort</b>.")]
    [InlineData(
        true,
        "Finally here you can see how many items there are in your inventory\nand your inventory limit. There is also "
            + "the option to salvage\nall not equipped items (items in loadouts will <b>not</b> be salvaged)."
    )]
    [InlineData(
        false,
        "Chat has been unlocked! Now you can chat with other players!\nRemember, being polite and helpful is being "
            + "rewarded with increased\ndrop rates!"
    )]
    public void ABalloonIsAsWideAsTheLongestLineOfItsWords(bool advisor, string words)
    {
        var popUp = Tutorial.NewPopUp();
        if (advisor)
            popUp.InitWithChar("", words, charLeft: true);
        else
            popUp.Init(words, Pointing);
        game.Wait(1);

        var text = advisor ? popUp.CharText : popUp.InfoText;
        // The height must equal the lines that the words break themselves: "Short.\nAnd short."
        // gives two line heights. A line wrapped by the balloon would add one. The width must
        // match the text measured without a limit.
        Assert.Equal(words.Split('\n').Length * text.LineHeight, text.Widget.Size.Y, 1f);
        Assert.Equal(text.Measure(float.PositiveInfinity).X, text.Widget.Size.X, 1f);
        Assert.True(text.FontSize >= Theme.TextSize);
    }
}
