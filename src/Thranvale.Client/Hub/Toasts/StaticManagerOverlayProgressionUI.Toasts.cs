/*
 * Builds the toasts for experience, rank, season, guild events and quests. Each is handed to Toast
 * as a holder widget with a callback that prepares the bar, one that animates it to the new value
 * and, for experience and season, one for the end. The callbacks capture the values they show, so
 * a Saved field that changes afterwards does not alter a toast already made.
 */
using Thranvale.Art.Icons;

namespace Thranvale.Client.Hub;

// One toast of each kind.
public sealed partial class StaticManagerOverlayProgressionUI
{
    /// <summary>The widget still shows what it was last set up with, and is set up again at the end.</summary>
    public void ProcessExperienceProgress(int experience, int experienceNeeded, bool paragon) =>
        Toast(
            LevelProgressionHolder,
            static () => { },
            () => LevelProgression.Animate(experience, experienceNeeded),
            () => LevelProgression.Init(experience, experienceNeeded, paragon)
        );

    public void ProccessRankProgress(int newRating)
    {
        // Copied before the field is overwritten, or the first callback would take the new rating
        // for the old. Storing the new one here also keeps CheckForProgress from toasting the same
        // rating twice.
        var oldRating = SavedRating;
        SavedRating = newRating;
        Toast(
            RankProgressionHolder,
            () =>
                RankProgression.Init(
                    oldRating,
                    Utilities.GetProgressionInRankByRating(oldRating),
                    Utilities.GetRankByRating(oldRating)
                ),
            () =>
                RankProgression.Animate(
                    newRating,
                    Utilities.GetProgressionInRankByRating(newRating),
                    Utilities.GetRankByRating(newRating)
                )
        );
    }

    /// <summary>The bar shows the old step only, filling to its end however many steps were passed.</summary>
    public void ProcessSeasonProgress(int oldPoints, int newPoints)
    {
        if (State.Progress.Value?.PersistentProgress?.SeasonProgress is not { Steps: { } steps } season)
            return;
        var (oldIndex, newIndex) = (season.GetStepIndexFromPoints(oldPoints), season.GetStepIndexFromPoints(newPoints));
        // Old points beyond the last step have no bar to fill, so no toast is made.
        if (oldIndex >= steps.Count)
            return;

        var step = steps[oldIndex];
        // With the old points in step 1 and the new ones in step 3, the target is all that step 1
        // needs; with both in step 1, it is the new points counted within that step.
        var target = oldIndex == newIndex ? season.GetPointsInStep(newPoints) : step.PointsNeeded;
        Toast(
            SeasonProgressionHolder,
            () => SeasonProgression.Init(step, season.GetPointsInStep(oldPoints), season.SeasonPass),
            () => SeasonProgression.Animate(target),
            () => SavedSeasonPoints = newPoints,
            completeEarlier: false
        );
    }

    public void ProcessBastionDefense(long newProgress) =>
        GuildEvent(State.Guild.Value?.BastionDefence, Icon.Bastion, SavedBastionDefenseProgression, newProgress);

    public void ProcessRaid(long newProgress) =>
        GuildEvent(State.Guild.Value?.Raid, Icon.Raid, SavedRaidProgression, newProgress);

    /// <summary>Quests that are new or have gone make no toast, nor do those beyond the rows there are.</summary>
    public void ProcessQuestProgress(UserQuestProgress updated)
    {
        List<(Quest Saved, Quest Now)> progressed = [];
        foreach (var saved in SavedQuestProgress?.ActiveQuests ?? [])
        {
            var now = updated.ActiveQuests?.Find(quest => quest.QuestInstanceId == saved.QuestInstanceId);
            if (now is not null && now.CurrentProgress != saved.CurrentProgress)
                progressed.Add((saved, now));
        }

        // With 5 quests progressed and 3 rows, the first 3 in saved order are shown. Each row
        // needs a holder at the same index.
        for (var index = 0; index < QuestProgressions.Length && index < progressed.Count; index++)
        {
            var (row, (saved, now)) = (QuestProgressions[index], progressed[index]);
            var tier = TierOf(now);
            Toast(QuestProgressionsHolders[index], () => row.Init(saved, tier, -1), () => row.Animate(now));
        }
    }

    /// <summary>An event that names no milestones has no bar to show.</summary>
    private void GuildEvent(GuildEvent? guildEvent, Icon emblem, long saved, long newProgress)
    {
        if (guildEvent?.Rewards is not { Count: > 0 } rewards)
            return;
        // The reward keys are the milestones, put in rising order: 300, 100, 200 becomes 100, 200,
        // 300.
        long[] milestones = [.. rewards.Keys.Order()];
        Toast(
            GuildEventProgressionHolder,
            () =>
            {
                // Set anew for each toast, since the bastion defence and the raid use the same
                // widget.
                GuildEventProgression.Emblem.Sprite = IconArt.Of(emblem);
                GuildEventProgression.Init(saved, milestones);
            },
            () => GuildEventProgression.Animate(newProgress)
        );
    }

    private static int TierOf(Quest quest)
    {
        var tiers = State.Progress.Value?.PersistentProgress?.QuestProgress?.AllRewards ?? [];
        for (var tier = 0; tier < tiers.Length; tier++)
        {
            // Coins and diamonds must both match, and the first such tier wins. A quest that
            // matches none falls through to tier 0.
            if (tiers[tier].Coins == quest.Reward?.Coins && tiers[tier].Diamonds == quest.Reward?.Diamonds)
                return tier;
        }
        return 0;
    }
}
