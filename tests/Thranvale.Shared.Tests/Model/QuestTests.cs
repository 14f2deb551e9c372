/*
 * Checks the quest kinds, mostly through the hex form of their bytes, which the WireBytes helpers
 * read and compare. A table fixes the key, texts, rewards and targets of each kind listed, and
 * single tests cover the kinds that treat their text or progress differently. The last two tests
 * deal with when a level quest may be created and with season steps.
 */
using BrinServer;
using static Thranvale.Shared.Tests.Formats.WireBytes;

namespace Thranvale.Shared.Tests.Model;

public class QuestTests
{
    /// <summary>
    /// The bundles have no content, so a quest's reward is recognised by the instance it holds.
    /// </summary>
    private static readonly RewardBundle[] Rewards = [new(), new(), new(), new()];

    [Theory]
    [InlineData(1, 7, "Clear 2 Tier 1 Expeditions in Hard difficulty", 0, 2, 3, 6)]
    [InlineData(2, 7, "Clear 2 Tier 1 Expeditions in Torment difficulty", 1, 2, 3, 6)]
    [InlineData(3, 5, "Reach level 30 in Bastion Defense", 1, 30, 50, 70)]
    [InlineData(4, 5, "Reach level 30 in Raid", 1, 30, 50, 70)]
    [InlineData(5, 5, "Progress 1 Steps in season", 2, 1, 2)]
    [InlineData(6, 6, "Eliminate 100 enemies in Expeditions", 0, 100, 200, 300)]
    [InlineData(7, 5, "Eliminate 30 Players in Arenas", 1, 30, 60, 90)]
    [InlineData(8, 7, "Clear 3 Tier 1 Expeditions in Normal difficulty", 0, 3, 6, 9)]
    [InlineData(9, 5, "Do 3 Armor upgrades", 1, 3, 4, 5)]
    [InlineData(10, 5, "Do 3 Weapon upgrades", 1, 3, 4, 5)]
    [InlineData(11, 5, "Win 15 Arena battles", 1, 15, 30, 45)]
    [InlineData(12, 5, "Find 2 Epic items in Expeditions", 1, 2, 4)]
    [InlineData(13, 5, "Find 1 Legendary items in Expeditions", 2, 1, 2)]
    [InlineData(14, 5, "Do 10,000 Damage in Arenas", 0, 10000, 20000, 30000)]
    [InlineData(15, 5, "Do 8,000 Healing in Arenas", 1, 8000, 16000, 24000)]
    [InlineData(16, 5, "Do 10,000 Damage in Expeditions", 0, 10000, 20000, 30000)]
    [InlineData(17, 5, "Do 6,000 Healing in Expeditions", 1, 6000, 12000, 18000)]
    [InlineData(18, 5, "Capture 5 tiles in Guild Dominion", 1, 5, 8, 10)]
    public void Each_kind_has_its_key_text_rewards_and_targets(
        int key,
        int length,
        string easiest,
        int rewardOffset,
        params int[] targets
    )
    {
        // Reading an empty quest with the key yields the type, so a changed key shows up here as
        // the wrong kind.
        var kind = Read<Quest>($"92 {key:x2} 90").GetType();

        // Sorting by target puts the easiest first, so the targets, rewards and first text can be
        // compared by position.
        var quests = Quest.Create(kind, 5, Rewards).OrderBy(quest => quest.Target).ToList();

        Assert.Equal(targets, quests.Select(quest => quest.Target));
        // The offset skips the lowest rewards: with offset 1 and two targets, the quests get the
        // second and third bundle.
        Assert.Equal(Rewards.Skip(rewardOffset).Take(targets.Length), quests.Select(quest => quest.Reward));
        Assert.Equal(easiest, quests[0].Description);
        // The length is the number of fields written for this kind, so adding or removing one
        // breaks the row.
        AssertBegins($"92 d2 00 00 00 {key:x2} 9{length}", quests[0]);
    }

    [Fact]
    public void Only_a_simple_quest_shows_the_text_it_was_sent()
    {
        const string bytes = "92 d2 00 00 00 00 95 05 02 a1 78 c0 a1 69";

        AssertWritten(bytes, Read<Quest>(bytes));
        // This quest is sent a text as well, but builds its own from the target of 5.
        Assert.Equal("Do 5 Armor upgrades", Read<Quest>("92 09 93 05 02 a1 78").Description);
    }

    [Fact]
    public void The_elimination_quest_sends_its_text_twice()
    {
        var text = Convert.ToHexString("Eliminate 100 enemies in Expeditions"u8);

        AssertWritten(
            $"96 64 00 d9 24 {text} c0 a1 69 d9 24 {text}",
            new EnemiesEliminationQuest { Target = 100, QuestInstanceId = "i" }
        );
    }

    [Fact]
    public void A_clearing_quest_counts_its_expeditions_whatever_progress_it_was_sent()
    {
        // The progress sent is 9 for a target of 3, but just two cleared expeditions come with it,
        // so the quest is not complete.
        var quest = Read<ExpeditionClearNormalQuest>("97 03 09 c0 c0 c0 92 01 02 04");
        Assert.False(quest.Complete);

        quest.ClearedExpeditions.Add(3);
        Assert.True(quest.Complete);
        Assert.Equal("Clear 3 Tier 5 Expeditions in Normal difficulty", quest.Description);
        // The progress written is the count of cleared expeditions, 3, and no longer the 9 that
        // was read.
        AssertBegins("97 03 03", quest);
    }

    [Fact]
    public void A_level_quest_needs_a_target_still_ahead()
    {
        Assert.True(RaidLevelQuest.CanCreate(0.69f));
        // The limit itself is refused: 0.7 has already reached 70, the highest target in the table
        // above.
        Assert.False(BastionDefenseLevelQuest.CanCreate(0.7f));
    }

    /// <summary>
    /// The steps end at 100, 100, 300 and 600 points. Reaching an end moves on to the next step, so
    /// 100 passes the empty step as well and lands on step 2 with 0 points. 650 is past the last
    /// step, which gives the number of steps as index and the 50 points left over.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(100, 2, 0)]
    [InlineData(299, 2, 199)]
    [InlineData(650, 4, 50)]
    public void Season_points_climb_the_steps(int points, int step, int pointsInStep)
    {
        var season = new UserSeasonProgress
        {
            CurrentPoints = points,
            Steps = [new() { PointsNeeded = 100 }, new(), new() { PointsNeeded = 200 }, new() { PointsNeeded = 300 }],
        };

        Assert.Equal((step, pointsInStep), (season.GetCurrentIndex(), season.GetPointsInStep(points)));
    }
}
