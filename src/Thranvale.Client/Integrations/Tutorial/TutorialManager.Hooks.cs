/*
 * Turns visits to screens into tutorial chains. Most hooks test their conditions and then call
 * Claim, which clears the chain's stored flag as it reads it, so a chain begins once until
 * ResetTutorials sets the flag again. The guild reminder instead counts down and compares the
 * player's level with the one OnRPGHub last stored. The chains start in partial methods declared
 * at the end, whose bodies stand beside their later steps.
 */
using Thranvale.Engine.Platform;
using static BrinServer.Constants.PlayerPrefs.Tutorial;
using static Thranvale.Client.Integrations.LockBehaviour;

namespace Thranvale.Client.Integrations;

// Screens report these moments, and the stored preferences decide whether a chain of steps begins.
public sealed partial class TutorialManager
{
    private const int GuildReminders = 4;
    private const int LastGuildReminderLevel = 19;
    private const float ChatStepDelay = 0.5f;

    /// <summary>
    /// A new chain's key belongs here: without a stored value Claim reads false by default, and the
    /// chain would not start. PendingGuildTutorial is left out because it holds a count, not a
    /// flag.
    /// </summary>
    private static readonly string[] PendingKeys =
    [
        PendingExpeditionsTutorial,
        PendingArenasTutorial,
        PendingGuildMainTutorial,
        PendingForgeTutorial,
        PendingChatTutorial,
        PendingSeasonProgressTutorial,
        PendingQuestsTutorial,
        PendingSynergiesTutorial,
        PendingParagonLevelTutorial,
    ];

    private static bool IsInGuild => State.Guild.Value is not null;

    public void ResetTutorials()
    {
        foreach (var key in PendingKeys)
            Preferences.SetBool(key, true);
        Preferences.SetInt(PendingGuildTutorial, GuildReminders);
    }

    public void WelcomeMessage() => FirstCharacterTutorial();

    public void ShowWarbandEmptyTutorial() => WarbandEmptyTutorial();

    /// <summary>At most one chain begins; the others wait for a later visit.</summary>
    public void OnRPGHub()
    {
        var level = State.LevelDetails.Value.Level;
        // The order of the branches is their priority. Each lock is tested before its claim,
        // because a claim spends the flag even if nothing is then shown. The level is stored only
        // on a visit that starts no chain.
        if (Claim(PendingExpeditionsTutorial))
            RPGHubInfotutorial();
        else if (!GetLockStatus(LockType.Arenas) && Claim(PendingArenasTutorial))
            PvPUnlockedTutorial();
        else if (!GetLockStatus(LockType.Guilds) && ClaimGuildReminder(level))
            GuildsUnlockedTutorial();
        else if (!GetLockStatus(LockType.Chat) && Claim(PendingChatTutorial))
            Delay.Call(ChatStepDelay, () => ChatTutorial0(), this);
        else
            Preferences.SetInt(TutorialCharacterLevel, level);
    }

    public void OnCharScreen()
    {
        // The level pattern comes first so that an earlier visit leaves the flag unspent. With
        // atFirst true, a flag that was never stored counts as pending.
        if (
            State.LevelDetails.Value is { ExperienceNeeded: -1, ParagonLevel: 1 }
            && Claim(PendingParagonLevelTutorial, atFirst: true)
        )
            this.AfterFrames(1, () => ParagonLevelTutorial());
    }

    public void OnSynergies()
    {
        if (!GetLockStatus(LockType.Synergies) && Claim(PendingSynergiesTutorial))
            SynergiesTutorial0();
    }

    public void OnForge()
    {
        if (Claim(PendingForgeTutorial))
            ForgeTutorial0();
    }

    public void OnGuild()
    {
        // Membership is tested first, so a visit without a guild keeps the chain for later.
        if (IsInGuild && Claim(PendingGuildMainTutorial))
            GuildTutorial0();
    }

    /// <summary>True if the chain was pending, which it then no longer is.</summary>
    private static bool Claim(string key, bool atFirst = false)
    {
        if (!Preferences.GetBool(key, atFirst))
            return false;
        // Cleared before the chain runs, so a chain broken off midway does not begin again.
        Preferences.SetBool(key, false);
        return true;
    }

    private static bool ClaimGuildReminder(int level)
    {
        var left = Preferences.GetInt(PendingGuildTutorial);
        // Level 19 still qualifies and 20 does not; a refusal leaves the count as it was.
        if (left < 1 || level > LastGuildReminderLevel || Preferences.GetInt(TutorialCharacterLevel) == level)
            return false;
        // Outside a guild the count drops by one, say from 4 to 3; a member's goes to 0, which
        // ends the reminders.
        Preferences.SetInt(PendingGuildTutorial, IsInGuild ? 0 : left - 1);
        return true;
    }

    // The first step of each chain. The steps are written with the screens that they point at.
    partial void FirstCharacterTutorial();

    partial void RPGHubInfotutorial();

    partial void PvPUnlockedTutorial();

    partial void GuildsUnlockedTutorial();

    partial void ChatTutorial0();

    partial void ParagonLevelTutorial();

    partial void SynergiesTutorial0();

    partial void ForgeTutorial0();

    partial void GuildTutorial0();

    partial void WarbandEmptyTutorial();
}
