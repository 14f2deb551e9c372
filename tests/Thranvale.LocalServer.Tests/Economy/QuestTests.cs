using BrinServer;
using Thranvale.LocalServer.Economy;

namespace Thranvale.LocalServer.Tests.Economy;

public sealed class QuestTests : ServerTest
{
    [Fact]
    public async Task AQuestAdvancesWithPlayAndPaysWhenComplete()
    {
        var client = await SignInAsync(call =>
        {
            call.Give([.. Enumerable.Range(0, 15).Select(i => TestItems.Weapon($"spare{i}"))]);
            call.Account.Wallet.Coins = 0;
        });
        var board = client.First.Progress!.PersistentProgress.QuestProgress;
        var salvage = board.ActiveQuests.Single(quest => quest.Description.StartsWith("Salvage"));
        Assert.Equal(4, board.AllRewards.Length);
        Assert.Contains(board.AllRewards, tier => tier.Coins == salvage.Reward.Coins);

        await client.Server.DeleteManyItemsAsync(
            new([.. Enumerable.Range(0, salvage.Target).Select(i => $"spare{i}")])
        );
        var after = await client.FetchAllAsync();

        var done = after.Progress!.PersistentProgress.QuestProgress.ActiveQuests.Single(quest =>
            quest.QuestInstanceId == salvage.QuestInstanceId
        );
        Assert.True(done.Complete);
        Assert.Equal(salvage.Reward.Coins, after.Wallet!.Coins);
        Assert.Equal(salvage.Reward.BattlePoints, after.Progress.PersistentProgress.SeasonProgress.CurrentPoints);
    }

    [Fact]
    public async Task ARerollByAdvertReplacesAnOpenQuestAndTheBoardRefreshesOnItsTimer()
    {
        var client = await SignInAsync();
        var before = client.First.Progress!.PersistentProgress.QuestProgress;
        var product = Constants.IAP.QuestRerolProductIdPrefix + "0";

        await client.Server.ClaimRewardedAdAsync(product, false);
        await client.Server.ClaimRewardedAdAsync(product, true);
        var rerolled = (await client.FetchAllAsync()).Progress!.PersistentProgress.QuestProgress;

        Assert.NotEqual(before.ActiveQuests[0].QuestInstanceId, rerolled.ActiveQuests[0].QuestInstanceId);
        Assert.Equal(before.ActiveQuests[1].QuestInstanceId, rerolled.ActiveQuests[1].QuestInstanceId);
        await client.AssertRefusedAsync(
            server => server.ClaimRewardedAdAsync(Constants.IAP.QuestRerolProductIdPrefix + "99", false),
            "cannot be exchanged"
        );

        Time.Advance(TimeSpan.FromSeconds(Quests.RefreshInterval + 1));
        await Task.Delay(100);
        var fresh = (await client.FetchAllAsync()).Progress!.PersistentProgress.QuestProgress;
        Assert.True(fresh.RefreshAt > rerolled.RefreshAt);
        Assert.DoesNotContain(fresh.ActiveQuests, quest =>
            quest.QuestInstanceId == rerolled.ActiveQuests[1].QuestInstanceId
        );
    }

    [Fact]
    public async Task ASeasonStepSendsItsRewardAndAdvancesTheStepQuest()
    {
        var client = await SignInAsync();

        var code = await client.Server.RedeemCodeAsync("seasonstart");
        var letter = (await client.FetchAllAsync())
            .MailBox!.Mails.OfType<RewardMail>()
            .First(mail => mail.Title.StartsWith("Gift code"));
        await client.Server.ClaimMailRewardAsync(letter.Id);
        var after = await client.FetchAllAsync();

        Assert.Equal(100, code!.BattlePoints);
        var season = after.Progress!.PersistentProgress.SeasonProgress;
        Assert.Equal((Season.StepCount, 1), (season.Steps.Count, season.GetCurrentIndex()));
        Assert.Contains(after.MailBox!.Mails, mail => mail is RewardMail { Title: "Season step 1", Reward: not null });
        var stepQuest = after.Progress.PersistentProgress.QuestProgress.ActiveQuests.OfType<SeasonStepQuest>().Single();
        Assert.Equal(1, stepQuest.CurrentProgress);
        await client.AssertRefusedAsync(server => server.RedeemCodeAsync("SEASONSTART"), "already");
    }

    [Fact]
    public void AChoreOfOneReadsAsOne() => Server.Prepare(Token, call =>
        {
            var board = Quests.Current(call).ActiveQuests;
            var market = board.FindIndex(quest => quest.Description.StartsWith("Buy"));
            for (var draw = 0; draw < 100 && board[market].Target != 1; draw++)
                Quests.Replace(call, market);
            Assert.Equal("Buy 1 product at the market", board[market].Description);
        });
}
