/*
 * Four handlers turn progress, user, level and guild data into unlocks. OnSceneChange subscribes
 * them on the first visit to the town and also runs each once on the current value, so feats
 * reached earlier are reported too. Each one returns on null, compares the data with the
 * configuration and leaves the sign-in check to UnlockAchievement.
 */
using BrinServer;
using static Thranvale.Client.Integrations.Achievements;

namespace Thranvale.Client.Integrations;

// What the client state earns. A rank or a world beyond the table earns nothing.
public sealed partial class GamesAchievementsManager
{
    private const int TormentCleared = 2;
    /// <summary>
    /// The comparison is strict, so the apprentice feats come at 4, not at 3.
    /// </summary>
    private const int EarlyEventProgress = 3;
    private static readonly (int Count, string Name)[] QuestFeats =
    [
        (1, ApprenticeBountyHunter),
        (5, NoviceBountyHunter),
        (10, MasterBountyHunter),
    ];

    private void OnProgress(UserProgress? progress)
    {
        if (progress?.PersistentProgress is not { } kept)
            return;
        // Missing quest data counts as 0, and the pattern also passes over null quests. The feats
        // add up: with 5 done, both the first and the second are reported.
        var done = kept.QuestProgress?.ActiveQuests?.Count(quest => quest is { Complete: true }) ?? 0;
        foreach (var (count, name) in QuestFeats)
        {
            if (done >= count)
                UnlockAchievement(name);
        }

        var cleared = kept.Expendition?.MapProgress ?? [];
        var worlds = State.Configurations.Expendition.Expenditions.GroupBy(expedition => expedition.WorldId);
        // The map is chosen by the world's place among the sorted ids, not by the id itself:
        // worlds 10, 20 and 30 would take entries 0, 1 and 2. A new world with a lower id would
        // shift those after it.
        foreach (var (world, i) in worlds.OrderBy(world => world.Key).Select((world, i) => (world, i)))
        {
            // An expedition that was never cleared has no entry, and keeps its world from being conquered.
            var conquered = world.All(expedition =>
                cleared.TryGetValue(expedition.ExpenditionId, out var hardest) && hardest == TormentCleared
            );
            if (conquered && i < AchievementMaps.Length)
                UnlockAchievement(AchievementMaps[i]);
        }
    }

    private void OnUser(User? user)
    {
        if (user is null)
            return;
        var rank = Utilities.GetRankByRating(user.PublicDets.Rating);
        // Ranks count from 1 and the table from 0, so rank 1 earns "Scout" and rank 20 the last
        // entry.
        if (rank >= 1 && rank <= AchievementRanks.Length)
            UnlockAchievement(AchievementRanks[rank - 1]);
    }

    private void OnLevel(LevelDetailsData? details)
    {
        if (details is null)
            return;
        var limits = State.Configurations.Arena;
        if (details.Level == limits.MaxNormalLevels)
            UnlockAchievement(ClassMaster);
        if (details.ParagonLevel == limits.MaxParagonLevels)
            UnlockAchievement(Paragon);
    }

    private void OnGuild(GuildData? guild)
    {
        if (guild is null)
            return;
        UnlockAchievement(NewAllies);
        var me = State.LoggedUser.Value.PublicDets.PublicId;
        if (guild.BastionDefence is { } bastion && bastion.UserProgress.TryGetValue(me, out var level))
        {
            var worlds = State.Configurations.Expendition.Expenditions.Select(e => e.WorldId).Distinct().Count();
            if (level > EarlyEventProgress)
                UnlockAchievement(ApprenticeDefender);
            // Levels run on through the worlds, so the last one is their product: 6 worlds of 5
            // levels end at 30.
            if (level == worlds * bastion.LevelsPerMap)
                UnlockAchievement(MasterDefender);
        }
        if (guild.Raid is { } raid && raid.UserProgress.TryGetValue(me, out var stage))
        {
            if (stage > EarlyEventProgress)
                UnlockAchievement(ApprenticeRaider);
            if (stage == raid.TotalStages)
                UnlockAchievement(MasterRaider);
        }
    }
}
