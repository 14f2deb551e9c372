/*
 * Compares new readings of rating, experience, guild events, season and quests with the last ones,
 * kept in the Saved fields, and starts a toast where they differ. A saved -1, or null for the
 * quests, means nothing has been read yet, which lets experience, season, guild and quest readings
 * set a baseline without a toast. The guild and quest toasts take the old value from those fields,
 * so they must be started before the new value is stored.
 */
namespace Thranvale.Client.Hub;

// What has changed since the last reading, and which toast that makes.
public sealed partial class StaticManagerOverlayProgressionUI
{
    private static string? PlayerId => State.LoggedUser.Value?.PublicDets?.PublicId;

    public void OnProgress(UserProgress? progress)
    {
        if (progress is not null)
            CheckForProgress(progress);
    }

    public void OnUserChange(User? user)
    {
        // Only fills in a rating not yet read; later changes are noticed in CheckForProgress,
        // which toasts them.
        if (SavedRating == -1 && user?.PublicDets is { } card)
            SavedRating = card.Rating;
    }

    /// <summary>All four values are kept as shown, so that only a real change toasts again.</summary>
    public void OnLevelDetailsChange(LevelDetailsData? details)
    {
        if (details is null)
            return;
        // An ExperienceNeeded of -1 marks a player whose progress is counted in paragon levels, so
        // the bar takes the paragon pair.
        var isParagon = details.ExperienceNeeded == -1;
        var (experience, needed) = isParagon
            ? (details.ParagonExperienceInLevel, details.ParagonExperienceNeeded)
            : (details.ExperienceInLevel, details.ExperienceNeeded);
        if (SavedExperience == -1 && SavedParagonExperience == -1)
        {
            Remember(details);
            LevelProgression.Init(experience, needed, isParagon);
            return;
        }
        // Levels are compared as well, so going from 40 experience in level 3 to 40 in level 4
        // still counts as a change.
        if (
            (details.ExperienceInLevel, details.Level, details.ParagonExperienceInLevel, details.ParagonLevel)
            == (SavedExperience, SavedLevel, SavedParagonExperience, SavedParagonLevel)
        )
            return;

        Remember(details);
        ProcessExperienceProgress(experience, needed, isParagon);
    }

    public void OnGuildChanged(GuildData? guild)
    {
        if (guild is null)
            return;
        if (guild.BastionDefence is { } defence)
        {
            // A player without an entry counts as 0, not as unread, so a later entry of 5 differs
            // from 0 and toasts.
            if (defence.UserProgress?.TryGetValue(PlayerId ?? "", out var reached) != true)
                SavedBastionDefenseProgression = 0;
            else if (SavedBastionDefenseProgression == -1)
            {
                SavedBastionDefenseProgression = reached;
                return;
            }
            else if (reached != SavedBastionDefenseProgression)
            {
                ProcessBastionDefense(reached);
                SavedBastionDefenseProgression = reached;
                return;
            }
        }

        if (guild.Raid is not { } raid)
            return;
        if (raid.UserProgress?.TryGetValue(PlayerId ?? "", out var stage) != true)
        {
            SavedRaidProgression = 0;
            return;
        }
        if (SavedRaidProgression != -1 && stage != SavedRaidProgression)
            ProcessRaid(stage);
        SavedRaidProgression = stage;
    }

    public void CheckForProgress(UserProgress progress)
    {
        // ProccessRankProgress stores the new rating itself, while the season and quest values are
        // stored in this method.
        if (progress.VolatileProgress?.ArenaRewards is { } arena && arena.Rating != SavedRating)
            ProccessRankProgress(arena.Rating);

        if (progress.PersistentProgress is not { } persistent)
            return;
        if (persistent.SeasonProgress is { } season)
        {
            // After this the two values are equal, so the first reading passes the next check
            // without a toast.
            if (SavedSeasonPoints == -1)
                SavedSeasonPoints = season.CurrentPoints;
            if (season.CurrentPoints != SavedSeasonPoints)
            {
                ProcessSeasonProgress(SavedSeasonPoints, season.CurrentPoints);
                SavedSeasonPoints = season.CurrentPoints;
            }
        }
        if (persistent.QuestProgress is { } quests)
        {
            if (SavedQuestProgress is not null)
                ProcessQuestProgress(quests);
            SavedQuestProgress = quests.Copy();
        }
    }

    private void Remember(LevelDetailsData details) =>
        (SavedExperience, SavedLevel, SavedParagonExperience, SavedParagonLevel) = (
            details.ExperienceInLevel,
            details.Level,
            details.ParagonExperienceInLevel,
            details.ParagonLevel
        );
}
