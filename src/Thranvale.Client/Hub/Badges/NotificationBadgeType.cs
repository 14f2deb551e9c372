/*
 * Gives each reason for an attention dot a bit of its own, so that NotificationBadgesManager can
 * keep the lit ones in one value and set or clear each without touching the others.
 */
namespace Thranvale.Client.Hub;

[Flags]
public enum NotificationBadgeType
{
    UnspentAttrPoint = 1 << 0,
    UnspentSkillsPoint = 1 << 1,
    UnreadMail = 1 << 2,
    SynergyStones_EnoughToSpent = 1 << 3,
    GuildStatusChanged = 1 << 4,
    GuildEvent_BD = 1 << 5,
    GuildEvent_Raid = 1 << 6,
    Guild_NewApplication = 1 << 7,
    Shop_DailyBundle = 1 << 8,
    Quest_NewQuests = 1 << 9,
    Inventory_NewItems = 1 << 10,
    Character_NewTitle = 1 << 11,
    Guild_NewInvite = 1 << 12,
    Item_NotYetSeen = 1 << 13,
    Expeditions_NewMap = 1 << 14,
    CanLevelSynergy = 1 << 15,
    GuildEvent_GD = 1 << 16,
}
