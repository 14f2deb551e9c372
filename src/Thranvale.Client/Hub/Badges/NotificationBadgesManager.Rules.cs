/*
 * Turns changes of the player's state into badge bits. OnCreate subscribes the handlers here to
 * the state's properties, and each lights or clears its bits through SetFlag, comparing the new
 * state with the clock or with what the player has already seen. The Dismiss methods, called from
 * DismissNotification, move that seen mark up to the present and store it on the device. Three of
 * them then run the matching handler again, so that its bits follow the new mark.
 */
using Thranvale.Engine.Platform;
using static Thranvale.Client.Hub.NotificationBadgeType;
using Keys = BrinServer.Constants.PlayerPrefs.NotificationBadges;

namespace Thranvale.Client.Hub;

// When each bit is lit. Every handler works out only its own bits, from the state as it is now.
public sealed partial class NotificationBadgesManager
{
    private static long Now => Utilities.GetCurrentTS();

    /// <summary>
    /// Without a hero both comparisons are false, so both bits go out.
    /// </summary>
    private void OnCharacterUpdate(ArenaCharacter? hero)
    {
        SetFlag(UnspentAttrPoint, hero?.BaseAttributes?.HasUnspentPoints == true);
        SetFlag(UnspentSkillsPoint, hero?.Skills?.UnspentPoints > 0);
    }

    private void OnMailboxUpdate(UserMailbox? mailbox) =>
        SetFlag(UnreadMail, mailbox?.Mails?.Exists(mail => !mail.Read) == true);

    /// <summary>A player who has left their guild has no guild bits, and may be invited again.</summary>
    private void OnGuildUpdate(GuildData? guild)
    {
        // Set before SetInviteFlag runs below, which reads it to decide whether invites matter.
        BelongsToAGuild = guild is null ? 0 : 1;
        GuildDominionLastTS = ReadDominionTime();
        var id = State.LoggedUser.Value?.PublicDets?.PublicId;
        var member = guild?.Members?.Find(each => each.Details?.PublicId == id);
        SetFlag(GuildEvent_BD, guild?.BastionDefence is { } defence && Awaits(defence, defence.UserProgress, id));
        SetFlag(GuildEvent_Raid, guild?.Raid is { } raid && Awaits(raid, raid.UserProgress, id));
        // The stored time is -1 when the war map has saved none, which counts as past, so a war
        // that is on lights the bit.
        SetFlag(GuildEvent_GD, guild?.GuildDominion is { } war && IsOn(war) && GuildDominionLastTS < Now);
        SetFlag(
            Guild_NewApplication,
            member?.Rank > GuildData.GuildMember.GuildMemberRank.Veteran && guild!.Applications?.Count > 0
        );
        SetInviteFlag(State.Inventory.Value);
    }

    private void OnInventoryUpdate(UserInventory? inventory)
    {
        // Without an inventory the bits stay as they were.
        if (inventory is null)
            return;
        SetFlag(Shop_DailyBundle, inventory.BundleNextTS < Now);
        SetInviteFlag(inventory);
        if (inventory.Arena?.Gear is { } gear)
            CountNewItems(inventory.Arena, gear);
        SetSynergyFlag(inventory.SynergyTokens);
    }

    private void OnProgressUpdate(UserProgress? progress)
    {
        var quests = progress?.PersistentProgress?.QuestProgress;
        // Any refresh time other than the one saved at the last dismissal means new quests.
        SetFlag(Quest_NewQuests, quests is not null && quests.RefreshAt != SavedQuestResetTS);

        if (HighestWorld() is not { } highest)
            return;
        // With nothing known yet, the present highest world is taken as already seen, so a first
        // run lights no badge. Later, 3 seen against 4 now lights it until it is dismissed.
        if (ExpeditionsMaxMap == -1)
            ExpeditionsMaxMap = highest;
        SetFlag(Expeditions_NewMap, highest != ExpeditionsMaxMap);
    }

    /// <summary>The war map stores its next round as the player leaves it, so a visit is seen on the way out.</summary>
    private void OnSceneChanged(Scene left, Scene entered)
    {
        if (State?.Guild.Value is not null)
            OnGuildUpdate(State.Guild.Value);
    }

    private void SetInviteFlag(UserInventory? inventory) =>
        SetFlag(Guild_NewInvite, BelongsToAGuild != 1 && inventory?.GuildInvites?.Count > 0);

    /// <summary>
    /// New gear arrives at the front of the list. After a salvage the count follows the smaller list, so that what
    /// comes next is still seen as new.
    /// </summary>
    private void CountNewItems(ArenaInventory arena, List<ArenaEquipmentItem> gear)
    {
        // Forgets items that are no longer owned. It runs from the back because RemoveAt shifts
        // the entries after the removed one.
        for (var index = ArenaItemsNotYetShown.Count - 1; index >= 0; index--)
        {
            if (arena.GetItemByInstanceId(ArenaItemsNotYetShown[index]) is null)
                ArenaItemsNotYetShown.RemoveAt(index);
        }

        // With 10 counted and 12 in the list, the first two entries are recorded as unseen and the
        // count becomes 12. If a salvage then leaves 9, nothing is added and the count drops to 9,
        // so a tenth item is noticed.
        var added = gear.Count - ArenaItemsCount;
        if (added > 0)
        {
            for (var index = 0; index < added; index++)
                ArenaItemsNotYetShown.Add(gear[index].ItemInstanceId);
            SetFlag(Inventory_NewItems, true);
        }
        ArenaItemsCount = gear.Count;
        // Only an empty list clears the bit here. With ids left and nothing added it is not
        // touched, so a dismissed badge is not lit again by an unrelated inventory change.
        if (ArenaItemsNotYetShown.Count == 0)
            SetFlag(Inventory_NewItems, false);
    }

    /// <summary>The tokens pay for the next level of the least advanced synergy, or for a first one.</summary>
    private void SetSynergyFlag(int tokens)
    {
        var costs = State.Configurations.Arena?.SynergyCosts ?? [];
        var chosen = State.Character.Value?.SynergySkills?.SelectedSkills;
        // The next level is an index into the costs. Levels 2, 0 and 1 have a minimum of 0, so the
        // price is costs[1]; with nothing chosen it is costs[0]. When even the lowest synergy has
        // reached the last index, next equals the count and the bit goes out.
        var next = chosen is { Count: > 0 } ? chosen.Values.Min() + 1 : 0;
        SetFlag(CanLevelSynergy, next >= 0 && next < costs.Count && tokens >= costs[next]);
    }

    private int? HighestWorld() =>
        State.Configurations.Expendition?.Expenditions is { Count: > 0 } expeditions
            ? expeditions.Max(expedition => expedition.WorldId)
            : null;

    /// <summary>
    /// Both ends are exclusive.
    /// </summary>
    private static bool IsOn(GuildEvent guildEvent) => guildEvent.StartTS < Now && Now < guildEvent.EndTS;

    /// <summary>
    /// An event awaits the player while it is on and its progress has no entry under their id. With
    /// the id unknown, a running event counts as awaiting.
    /// </summary>
    private static bool Awaits(GuildEvent guildEvent, OrderedDictionary<string, int>? progress, string? id) =>
        IsOn(guildEvent) && (id is null || progress?.ContainsKey(id) != true);

    /// <summary>
    /// Puts out the general badge but keeps the ids of the unseen items, so
    /// ConsumeItemNotYetSeenNotification can still report each of them.
    /// </summary>
    private void DismissNewItems()
    {
        ArenaItemsCount = State.Inventory.Value?.Arena?.Gear?.Count ?? 0;
        Preferences.SetInt(Keys.ArenaItemsCount, ArenaItemsCount);
        SetFlag(Inventory_NewItems, false);
    }

    private void DismissGuildStatusChanged()
    {
        BelongsToAGuild = State.Guild.Value is null ? 0 : 1;
        Preferences.SetInt(Keys.BelongsToAGuild, BelongsToAGuild);
        OnGuildUpdate(State.Guild.Value);
    }

    private void DismissNewQuests()
    {
        // The handler run below compares against this value, so it must be set first.
        SavedQuestResetTS = (int)(State.Progress.Value?.PersistentProgress?.QuestProgress?.RefreshAt ?? 0);
        Preferences.SetInt(Keys.SavedQuestResetTS, SavedQuestResetTS);
        OnProgressUpdate(State.Progress.Value);
    }

    private void DismissNewExpeditionMap()
    {
        // When no expeditions are configured, the former mark is kept.
        ExpeditionsMaxMap = HighestWorld() ?? ExpeditionsMaxMap;
        Preferences.SetInt(Keys.ExpeditionsMaxMap, ExpeditionsMaxMap);
        OnProgressUpdate(State.Progress.Value);
    }
}
