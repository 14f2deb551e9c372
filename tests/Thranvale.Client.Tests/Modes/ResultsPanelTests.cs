/*
 * Drives the battle results panels in a running game and checks when their countdowns fire and
 * where their emblems sit. Two tests plug counters into the panel's end-of-countdown callbacks,
 * show the panel with chosen inputs, let game time pass, and compare the label and the counters.
 * The third opens and closes the statistics on the arena panel and measures the emblems against
 * the backdrop. The panels hang on a static instance, so a driver has to be started before they
 * are touched.
 */
using BrinServer;
using Thranvale.Client.Battle;
using Thranvale.Client.Core;
using Thranvale.Client.Modes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Modes;

public sealed class ResultsPanelTests
{
    [Fact]
    public void TheCountdownNeedsTokensAndItsToggleAndEndsInOneEvent()
    {
        using var game = Driver.Start(Account.Veteran);
        var (panel, next, replays) = (StaticManagerCommonPanels.Instance.ExpeditionResultsPanel, 0, 0);
        (panel.OnAutoBattleCounterEnd, panel.OnAutoReplayCounterEnd) = (() => next++, () => replays++);
        panel.AutoBattleToggle.Value = true;

        // With zero tokens the countdown must not begin even though the toggle is on: after six
        // seconds the label is still the plain one, the amount is red and the counter is 0.
        StaticManager.Instance.Inventory.Value.AutoBattleTokens = 0;
        panel.Show(victory: true, autoBattleCounting: true, new MatchBattleStatistics());
        game.Wait(6);
        Assert.Equal(("Auto Battle", "Auto Replay", 0), (panel.AutoBattleText.Text, panel.AutoReplayText!.Text, next));
        Assert.StartsWith("<color=red>", panel.AutoBattleIcon.AmountText.Text);

        StaticManager.Instance.Inventory.Value.AutoBattleTokens = 3;
        panel.Show(victory: true, autoBattleCounting: true, new MatchBattleStatistics());
        game.Wait(2);
        Assert.Equal("Next Battle in 3..", panel.AutoBattleText.Text);
        // Switching the toggle off in the middle of a count puts the plain label back at once,
        // without a frame in between. Switching it on again resumes counting, and the single event
        // is expected after 1.5 + 3 further seconds.
        panel.AutoBattleToggle.Value = false;
        Assert.Equal("Auto Battle", panel.AutoBattleText.Text);
        panel.AutoBattleToggle.Value = true;
        game.Wait(1.5f);
        Assert.Equal("Next Battle in 2..", panel.AutoBattleText.Text);
        game.Wait(3);
        Assert.Equal((1, 0), (next, replays));

        // Replay needs only tokens, and turns auto battle off.
        panel.Show(victory: false, autoBattleCounting: false, new MatchBattleStatistics());
        panel.AutoReplayToggle!.Value = true;
        Assert.False(panel.AutoBattleToggle.Value);
        game.Wait(5);
        Assert.Equal((1, 1), (next, replays));
    }

    [Fact]
    public void AWinThatTheServerDidNotRecordLeadsToNoNextExpedition()
    {
        using var game = Driver.Start(Account.Veteran);
        var panels = StaticManagerCommonPanels.Instance;
        var (panel, next) = (panels.ExpeditionResultsPanel, 0);
        panel.OnAutoBattleCounterEnd = () => next++;
        panel.AutoBattleToggle.Value = true;

        // As when the submission was refused: the next expedition is not unlocked, and the refusal says why.
        panels.ShowExpeditionResults(true, null, false, new ExpeditionBattleData(), new MatchBattleStatistics());
        game.Wait(6);
        Assert.Equal(("Auto Battle", 0), (panel.AutoBattleText.Text, next));

        panels.ShowExpeditionResults(true, new(), false, new ExpeditionBattleData(), new MatchBattleStatistics());
        game.Wait(6);
        Assert.Equal(1, next);
    }

    [Fact]
    public void TheCornerEmblemsKeepToTheBackdropAsItGrowsForTheFiguresAndShrinksBack()
    {
        using var game = Driver.Start(Account.Veteran);
        var panel = StaticManagerCommonPanels.Instance.ArenaResultsPanel;
        // The 1.5 seconds let the panel settle before it is measured. Measuring earlier could
        // catch the emblems on their way.
        panel.Show(victory: false, autoBattleCounting: false, new MatchBattleStatistics());
        game.Wait(1.5f);
        AssertOnTheBackdrop(panel);

        panel.OnStats();
        game.Wait(0.5f);
        AssertOnTheBackdrop(panel);

        panel.OnStats();
        game.Wait(0.5f);
        AssertOnTheBackdrop(panel);
    }

    private static void AssertOnTheBackdrop(BattleResultsPanel panel)
    {
        // Half a unit of slack on the edges absorbs rounding. The rectangles are upright, so
        // testing the two opposite corners Min and Max is enough to show that an emblem lies
        // inside.
        var backdrop = panel.BGShadowHolder.ScreenRect.Inflate(0.5f);
        foreach (var emblem in (OpacityGroup[])[panel.ShadowAxeLeft, panel.ShadowAxeRight])
        {
            var rect = ((Widget)emblem.Node).ScreenRect;
            Assert.True(backdrop.Contains(rect.Min) && backdrop.Contains(rect.Max), $"{emblem.Node.Name} at {rect}");
        }
    }
}
