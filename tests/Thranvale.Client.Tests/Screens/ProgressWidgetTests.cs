/*
 * Checks the animated progress widgets for level, rank, season and guild event. Each is built by
 * ProgressLayout, put on the active stage by Show, given its starting state by Init and then moved
 * by Animate. Init has to come first, because the gain, loss or wrap that Animate shows is
 * measured from the values it stored. The waits are chosen to land in the middle of an animation
 * or past its end, so changing a duration in a widget can break them.
 */
using BrinServer;
using Thranvale.Art;
using Thranvale.Client.Core;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Screens;

public sealed class ProgressWidgetTests
{
    [Fact]
    public void ALevelGainedRunsTheBarToTheEndAndOnAgainstTheNewTotal()
    {
        using var game = Driver.StartEngine();
        Show(ProgressLayout.Level(out var level));
        level.Init(700, 800, paragon: false);
        level.Animate(100, 1_000);
        // The gain spans two levels: 800 - 700 finishes the old one and 100 counts towards the
        // new, which makes 200.
        Assert.Equal("200", level.GainText!.Text);

        // At 0.3 seconds the label already uses the new total, while the fill settles only later,
        // at 100 / 1,000 = 0.1.
        game.Wait(0.3f);
        Assert.True(level.LevelUpAnimator.IsActiveSelf);
        Assert.EndsWith("/1,000", level.Experience.Text);
        game.Wait(0.5f);
        Assert.Equal((0.1f, "100/1,000"), (level.ProgressImage.FillAmount, level.Experience.Text));

        // A total of -1 is a level gained with no experience to show: no new number pops up.
        level.Init(100, 1_000, paragon: true);
        level.Animate(100, -1);
        game.Wait(0.3f);
        // The text is still the 200 of the first animation, which shows that the -1 call did not
        // write a gain of its own.
        Assert.Equal(("200", true), (level.GainText.Text, level.LevelUpAnimator.IsActiveSelf));
        Assert.True(level.ParagonIcon.IsActiveSelf);
    }

    /// <summary>
    /// The second case gains rating while its share falls from 0.9 to 0.1, which means a rank was
    /// crossed. The third has no change and pops "0" on the loss label. The last asks for a share
    /// of 1.5 and must stop at a full bar of 1.
    /// </summary>
    [Theory]
    [InlineData(1_200, 0.5f, 1_230, 0.7f, "30", 0.7f)]
    [InlineData(1_200, 0.9f, 1_300, 0.1f, "100", 0.1f)]
    [InlineData(1_200, 0.5f, 1_200, 0.5f, "0", 0.5f)]
    [InlineData(1_200, 0.5f, 1_150, 1.5f, "-50", 1)]
    public void TheRankBarMovesByGainOrLossAndWrapsAcrossRanks(
        int from,
        float fromShare,
        int to,
        float toShare,
        string popped,
        float fill
    )
    {
        using var game = Driver.StartEngine();
        Show(ProgressLayout.Rank(out var rank));
        rank.Init(from, fromShare, 3);
        rank.Animate(to, toShare, to > from && toShare < fromShare ? 4 : 3);
        var label = to > from ? rank.GainText! : rank.LossText!;
        Assert.Equal(popped, label.Text);
        // Sampled mid-animation, when a rank change has both the old and the new badge in the
        // holder.
        game.Wait(0.25f);
        if (to > from && toShare < fromShare)
            Assert.Equal(2, rank.BadgeHolder.Children.Count);
        game.Wait(0.5f);
        Assert.Equal(
            (fill, to.ToMoneyFormat(), to),
            (rank.ProgressImage.FillAmount, rank.Rating.Text, rank.InitedRating)
        );
    }

    [Fact]
    public void TheSeasonStepShowsOneKindOfRewardAndMarksItselfComplete()
    {
        // A signed-in account is needed here, since the reward item is taken from the inventory
        // held by StaticManager.
        using var game = Driver.Start(Account.Veteran);
        Show(ProgressLayout.Season(out var season));
        game.Step();
        var item = StaticManager.Instance.Inventory.Value.Arena.Gear[0];
        (RewardBundle Bundle, int Icons)[] cases =
        [
            (new() { Items = [item], Coins = 100 }, 1),
            (
                new()
                {
                    Materials = new() { [1] = 5, [2] = 7 },
                },
                2
            ),
            (new(), 0),
        ];
        // One widget takes all the bundles in turn, so the counts 1, 2 and 0 also prove that Init
        // clears the icons of the bundle before. Coins next to an item add no icon, as the first
        // case shows.
        foreach (var (bundle, icons) in cases)
        {
            season.Init(
                new()
                {
                    PointsNeeded = 50,
                    NormalReward = bundle,
                    PremiumReward = new() { Diamonds = 3 },
                },
                20,
                false
            );
            Assert.Equal(icons, season.FreeRewardHolder.Children.Count);
            Assert.Single(season.PremiumRewardHolder.Children);
        }

        season.Animate(50);
        // Moves from the 20 points given to Init up to 50, hence 30.
        Assert.Equal("30", season.MovingPoints.Text);
        game.Wait(1.5f);
        Assert.Equal(("50/50", true), (season.Score.Text, season.CheckMark.Node.IsActiveSelf));
        Assert.Equal(0.5f, season.FreeProgressImage.Color.A, 0.01f);
        Assert.Equal(0, season.FreeRewardHolder.SiblingIndex);
    }

    [Fact]
    public void TheGuildEventBarRunsBetweenChests()
    {
        using var game = Driver.StartEngine();
        Show(ProgressLayout.GuildEvent(out var guildEvent));
        long[] milestones = [100, 250, 500];
        guildEvent.Init(120, milestones);
        Assert.Equal([true, false, false], guildEvent.LeftChests.Select(chest => chest.IsActiveSelf));
        Assert.Equal([false, true, false], guildEvent.RightChests.Select(chest => chest.IsActiveSelf));
        // The bar measures the stretch between two chests, not the whole event: (120 - 100) / (250
        // - 100) = 0.133.
        Assert.Equal((0.133f, "120/250"), (MathF.Round(guildEvent.ProgressImage.FillAmount, 3), guildEvent.Text.Text));

        guildEvent.Animate(300);
        game.Wait(0.6f);
        // Going past the next chest fills the bar but keeps 250 as the goal; the chests are chosen
        // anew only by Init.
        Assert.Equal((1f, "300/250"), (guildEvent.ProgressImage.FillAmount, guildEvent.Text.Text));

        guildEvent.Init(500, milestones);
        // At the last milestone there is no next chest, so the one reached stands on the left
        // beside a full bar.
        Assert.Equal([false, false, true], guildEvent.LeftChests.Select(chest => chest.IsActiveSelf));
        Assert.Equal(1, guildEvent.ProgressImage.FillAmount);
        Assert.False(guildEvent.Emblem.Node.IsActiveSelf);

        // Before the first chest, the event's own picture stands where the last chest reached would.
        guildEvent.Init(60, milestones);
        Assert.Equal(
            (true, false),
            (guildEvent.Emblem.Node.IsActiveSelf, guildEvent.LeftChests.Any(c => c.IsActiveSelf))
        );
        // Going back above 100 must hide the emblem again, as the widget is reused.
        guildEvent.Init(120, milestones);
        Assert.False(guildEvent.Emblem.Node.IsActiveSelf);
    }

    /// <summary>
    /// Adds to the active stage, so an engine must already be running.
    /// </summary>
    private static void Show(Widget widget) => Stage.Active.Add(Kit.Canvas("Test", 0, widget));
}
