/*
 * Checks the quest board and the season track: progress through play, payment on completion,
 * rerolls, timed refreshes, and the renewal of seasons in batches. Most tests act through a
 * signed-in client and compare the progress fetched before and after. The season test instead
 * builds its own server on a clock whose timers never fire and calls the quest tick by hand, so
 * that it can count who was renewed after each tick. Server.Prepare gives tests direct access to a
 * player's state where no client call would do.
 */
using BrinServer;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Economy;

namespace Thranvale.LocalServer.Tests.Economy;

public sealed class QuestTests : ServerTest
{
    [Fact]
    public async Task AQuestAdvancesWithPlayAndPaysWhenComplete()
    {
        var client = await SignInAsync(call =>
        {
            // The ids spare0 to spare14 are what the deletion below names, so the salvage quest's
            // target must not exceed 15.
            call.Give([.. Enumerable.Range(0, 15).Select(i => TestItems.Weapon($"spare{i}"))]);
            // With an empty purse, the coins at the end must equal the quest's reward alone.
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
        // The number after the prefix is the quest's place on the board: 0 exchanges the first
        // quest and leaves the second alone.
        var product = Constants.IAP.QuestRerolProductIdPrefix + "0";

        await client.Server.ClaimRewardedAdAsync(product, false);
        await client.Server.ClaimRewardedAdAsync(product, true);
        var rerolled = (await client.FetchAllAsync()).Progress!.PersistentProgress.QuestProgress;

        Assert.NotEqual(before.ActiveQuests[0].QuestInstanceId, rerolled.ActiveQuests[0].QuestInstanceId);
        Assert.Equal(before.ActiveQuests[1].QuestInstanceId, rerolled.ActiveQuests[1].QuestInstanceId);
        // A place that cannot be exchanged is refused at the opening claim, before any advert
        // would be watched.
        await client.AssertRefusedAsync(
            server => server.ClaimRewardedAdAsync(Constants.IAP.QuestRerolProductIdPrefix + "99", false),
            "cannot be exchanged"
        );

        Time.Advance(TimeSpan.FromSeconds(Quests.RefreshInterval + 1));
        // Moving the clock does not wait for work that its timers set off, so this gives the
        // server real time to finish the refresh.
        await Task.Delay(100);
        var fresh = (await client.FetchAllAsync()).Progress!.PersistentProgress.QuestProgress;
        Assert.True(fresh.RefreshAt > rerolled.RefreshAt);
        // The second quest is the one to look for, because the first was already replaced by the
        // reroll.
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
        // Redeeming only sends the letter. The 100 battle points count once it is claimed, and
        // they carry the player over the first season step.
        await client.Server.ClaimMailRewardAsync(letter.Id);
        var after = await client.FetchAllAsync();

        Assert.Equal(100, code!.BattlePoints);
        var season = after.Progress!.PersistentProgress.SeasonProgress;
        Assert.Equal((Season.StepCount, 1), (season.Steps.Count, season.GetCurrentIndex()));
        Assert.Contains(after.MailBox!.Mails, mail => mail is RewardMail { Title: "Season step 1", Reward: not null });
        var stepQuest = after.Progress.PersistentProgress.QuestProgress.ActiveQuests.OfType<SeasonStepQuest>().Single();
        Assert.Equal(1, stepQuest.CurrentProgress);
        // The code was redeemed in lower case, so this also shows that case makes no second code
        // of it.
        await client.AssertRefusedAsync(server => server.RedeemCodeAsync("SEASONSTART"), "already");
    }

    [Fact]
    public async Task ASeasonsEndIsRenewedABatchATickAndPointsEarnedMeanwhileGoToTheNewSeason()
    {
        // The end is also the first second of the next season. Players sign in one second before
        // it, so that they all start in the old season.
        var end = Season.StartOf(Time.GetUtcNow().ToUnixTimeSeconds()) + Season.Length;
        Time.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(end - 1));
        // The test ticks the quests itself, so that each tick is seen whole.
        var quests = new QuestFeature(batch: 2);
        // Only the quest feature is swapped, in its place in the list, for the instance this test
        // ticks. The untimed clock keeps timers from renewing anyone in between, which would upset
        // the counts.
        Server = new GameServer(Options with { Time = new Untimed(Time) }, () =>
            [.. FeatureList.Create().Select(feature => feature is QuestFeature ? quests : feature)]
        );
        List<TestClient> players = [];
        for (var i = 0; i < 5; i++)
            players.Add(await SignInAsync(token: $"player{i}"));
        Time.Advance(TimeSpan.FromSeconds(1));
        Tick();
        Assert.Equal(2, Renewed(players.Count).Count);

        // One still waiting sees the season that has ended, and what they earn opens the new one.
        var waiting = players[Enumerable.Range(0, players.Count).Except(Renewed(players.Count)).First()];
        // Fetching does not renew a season: the end is still the old one although the clock has
        // reached it.
        Assert.Equal(end, (await waiting.FetchAllAsync()).Progress!.PersistentProgress.SeasonProgress.EndTS);
        await waiting.Server.RedeemCodeAsync("seasonstart");
        var letter = (await waiting.FetchAllAsync()).MailBox!.Mails.OfType<RewardMail>().First();
        await waiting.Server.ClaimMailRewardAsync(letter.Id);
        var season = (await waiting.FetchAllAsync()).Progress!.PersistentProgress.SeasonProgress;
        // Claiming the points renewed this player ahead of their batch, so the points landed in
        // the new season.
        Assert.Equal(end + Season.Length, season.EndTS);
        Assert.True(season.CurrentPoints >= 100);

        // The next ticks renew the other two, two at a time, and leave what was earned.
        Tick();
        // Two were renewed by the first tick and one by earning, which makes three. This tick
        // takes two more at most, but may spend one place on the player already renewed, hence
        // four or five.
        Assert.InRange(Renewed(players.Count).Count, 4, 5);
        Tick();
        Assert.Equal(5, Renewed(players.Count).Count);
        var after = (await waiting.FetchAllAsync()).Progress!.PersistentProgress.SeasonProgress;
        // A later tick must pass over a season already renewed; starting it again would wipe the
        // points.
        Assert.Equal((season.EndTS, season.CurrentPoints), (after.EndTS, after.CurrentPoints));

        // Prepare needs some player to make a call for, and player0 serves; the tick itself
        // reaches the other players too.
        void Tick() => Server.Prepare("player0", quests.OnTick);
    }

    /// <summary>
    /// Returns the numbers of the players whose season ends after the present moment. The
    /// comparison is strict: when the clock stands exactly at the old end, an old season does not
    /// count as renewed.
    /// </summary>
    private List<int> Renewed(int count)
    {
        List<int> renewed = [];
        for (var i = 0; i < count; i++)
        {
            // A for loop shares one variable among its lambdas, so each lambda gets its own copy
            // of the number.
            var player = i;
            Server.Prepare($"player{i}", call =>
            {
                if (call.Account.Progress.PersistentProgress.SeasonProgress.EndTS > call.Now)
                    renewed.Add(player);
            });
        }
        return renewed;
    }

    [Fact]
    public void AChoreOfOneReadsAsOne() => Server.Prepare(Token, call =>
        {
            var board = Quests.Current(call).ActiveQuests;
            var market = board.FindIndex(quest => quest.Description.StartsWith("Buy"));
            // Targets are drawn by chance, so the quest is redrawn until it asks for one. The
            // bound of 100 draws makes bad luck fail the assertion instead of looping forever. The
            // loop relies on Replace changing this same list in place.
            for (var draw = 0; draw < 100 && board[market].Target != 1; draw++)
                Quests.Replace(call, market);
            Assert.Equal("Buy 1 product at the market", board[market].Description);
        });
}

/// <summary>A test's clock with timers that never fire, for a test that ticks the world itself.</summary>
internal sealed class Untimed(TimeProvider time) : TimeProvider
{
    /// <summary>
    /// The time still comes from the wrapped clock, so advancing that clock moves this one too.
    /// </summary>
    public override DateTimeOffset GetUtcNow() => time.GetUtcNow();

    /// <summary>
    /// The callback is dropped, so work scheduled through this clock happens only if a test calls
    /// it directly.
    /// </summary>
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        new Never();

    private sealed class Never : ITimer
    {
        /// <summary>
        /// True tells the caller that the timer was reset, so code that reschedules itself carries
        /// on as usual.
        /// </summary>
        public bool Change(TimeSpan dueTime, TimeSpan period) => true;

        public void Dispose() { }

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }
}
