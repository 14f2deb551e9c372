/*
 * Checks quests, season steps and the welcome offer in a running client. Change comes in two ways:
 * by clicks, as a player would make them, and through OnServer, which alters the account on the
 * server's side and lets a push carry it to the client. The tests then wait until the state in
 * StaticManager shows the change before they read the screen. The offer tests also call RPGHubUI
 * directly, to open the pop-up at a chosen moment.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Client.Integrations;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Screens.Economy;

public sealed class QuestTests
{
    private static StaticManager State => StaticManager.Instance;
    /// <summary>
    /// Looked up at every use, so that a wait sees the progress now in place and not an object kept
    /// from before a push.
    /// </summary>
    private static UserQuestProgress Board => State.Progress.Value.PersistentProgress.QuestProgress;
    private static UserSeasonProgress Season => State.Progress.Value.PersistentProgress.SeasonProgress;

    [Fact]
    public void SalvagingFinishesAQuestThatPaysAndClimbsTheSeason()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        // Single also demands that exactly one salvage quest is on the board, as its reward sets
        // the amounts expected below.
        var salvage = Board.ActiveQuests.Single(quest =>
            quest.Description.StartsWith("Salvage", StringComparison.Ordinal)
        );
        var (coins, points) = (State.Wallet.Value.Coins, Season.CurrentPoints);

        game.Click("RPGHUBButtons/Forge");
        game.Click("Equipment/Panel/Panel/DeleteAll");
        game.Click("DeleteAll/Dialog/Confirm");
        // The rise must equal the quest's reward exactly, so coins paid by the salvage itself
        // would upset this check.
        game.WaitUntil(() => State.Wallet.Value.Coins == coins + salvage.Reward.Coins);
        Assert.Equal(points + salvage.Reward.BattlePoints, Season.CurrentPoints);

        game.Click("Refund/Panel/Close");
        game.Click("RPGHUBButtons/Quests");
        game.Click("QuestsTab");
        var row = Stage.Find<QuestListItemBehaviour>()!;
        Assert.Contains(" / ", row.Progress.PlainText, StringComparison.Ordinal);
        Assert.StartsWith("• Quests refresh in: ", game.Text("QuestsTimer"), StringComparison.Ordinal);
    }

    [Fact]
    public void ARerollByAdvertReplacesTheQuestAndAnEmptyBoardShowsEmpty()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        game.Click("RPGHUBButtons/Quests");
        game.Click("QuestsTab");
        // The instance id tells the new quest from the old even if both should read alike.
        var first = Board.ActiveQuests[0].QuestInstanceId;

        game.Click(game.Find("QuestList").GetAllInChildren<Button>()[0].Widget);
        game.Wait(AdvertPanels.RewardedSeconds);
        game.Click("RewardedAd/Panel/Leave");
        game.WaitUntil(() => Board.ActiveQuests[0].QuestInstanceId != first);

        game.OnServer(call =>
        {
            call.Account.Progress.PersistentProgress.QuestProgress.ActiveQuests.Clear();
            call.Push(DataToUpdate.UserProgress);
        });
        game.WaitUntil(() => game.IsShown("QuestList/Empty"));
        Assert.Null(Stage.Find<QuestListItemBehaviour>());
    }

    [Fact]
    public void ASeasonStepSendsItsRewardByLetter()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        game.OnServer(call => LocalServer.Economy.Season.AddPoints(call, 150));
        // At least 150, not exactly, because the season quest adds its own points on top.
        game.WaitUntil(() => Season.CurrentPoints >= 150);
        // The step completes the board's season quest, whose points climb further.
        Assert.True(Board.ActiveQuests.OfType<SeasonStepQuest>().Single().Complete);
        game.Click("RPGHUBButtons/Quests");
        // Only the current step has its progress text switched on, and Single fails if none or
        // several do.
        var current = game.Find("Steps")
            .GetAllInChildren<SeasonStepListItemBehaviour>()
            .Single(step => step.ProgressText.Node.IsActiveSelf);
        Assert.Equal($"{Season.GetPointsInStep(Season.CurrentPoints)}/100", current.ProgressText.PlainText);
        Assert.Contains(State.MailBox.Value.Mails, mail => mail is RewardMail { Title: "Season step 1" });
    }

    [Fact]
    public void AnOfferDayIsClaimedFromThePopUpAndItsRewardArrives()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        var tokens = State.Inventory.Value.AutoBattleTokens;
        game.OnServer(LocalServer.Economy.WelcomeWeeks.Restart);
        game.WaitUntil(() => State.Offers.Value?.WeekLongWelcome is not null);
        game.Wait(1.5f);

        Stage.Find<RPGHubUI>()!.CheckWeekLongOffer();
        game.Step(2);
        // The check has used up the offer, so the state no longer holds it while the pop-up is
        // open.
        Assert.Null(State.Offers.Value);
        Assert.False(game.IsShown("Day2/SmallButton"));
        Assert.StartsWith("Ready in:", game.Text("Day2/ReadyIn"), StringComparison.Ordinal);
        game.Click("Day1/SmallButton");
        game.WaitUntil(() => State.Inventory.Value.AutoBattleTokens == tokens + 10);
        Assert.False(game.IsShown("Offer"));
    }

    [Fact]
    public void AnOfferShorterThanAWeekShowsItsDaysAndWholeAmounts()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        var now = Utilities.GetCurrentTS();
        // Day 1 is already open, day 2 opens in 100 seconds and day 3 in 200. The offer is handed
        // straight to the pop-up, so the server knows nothing of it.
        var offer = new SpecialOffers.WeekLongWelcomeBundle
        {
            DayRewards =
            [
                new()
                {
                    StartTS = now - 10,
                    EndTS = now + 100,
                    Reward = new() { AutobattleTokens = 3 },
                },
                new()
                {
                    StartTS = now + 100,
                    EndTS = now + 200,
                    Reward = new(),
                },
                new()
                {
                    StartTS = now + 200,
                    EndTS = now + 300,
                    Reward = new() { Coins = 5_000_000_000 },
                },
            ],
        };

        Stage.Find<RPGHubUI>()!.WeekLongOffer.Init(offer);
        game.Step(2);

        // Three rewards fill Day1 to Day3, and the slots left over stay hidden.
        Assert.True(game.IsShown("Day3") && !game.IsShown("Day4") && !game.IsShown("Day7"));
        // The amount is beyond the range of a 32-bit integer, and is shown shortened without a
        // decimal part.
        Assert.Equal("5B", game.Text("Day3/Coins/Amount"));
        Assert.EndsWith("1m 40s", game.Text("Day2/ReadyIn"), StringComparison.Ordinal);
        // One second past the start of day 2, the countdown must rest at zero and not run below
        // it.
        game.Wait(101);
        Assert.EndsWith("0s", game.Text("Day2/ReadyIn"), StringComparison.Ordinal);
        // The ending alone proves little, since "1m 40s" also ends in "0s"; with the minute gone,
        // the earlier reading is ruled out.
        Assert.DoesNotContain("1m", game.Text("Day2/ReadyIn"), StringComparison.Ordinal);
    }
}
