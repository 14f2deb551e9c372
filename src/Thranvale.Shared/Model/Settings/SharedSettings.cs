/*
 * Carries tunings to the client as one MessagePack array, with the resolution, rate-us and
 * reminder settings nested as objects of their own.
 */
using MessagePack;

namespace BrinServer;

/// <summary>The unlock levels, limits and tunings that come with the answer to a sign-in.</summary>
[MessagePackObject]
public sealed class SharedSettings
{
    [Key(0)]
    public int SecsPerTick;

    [Key(1)]
    public int AuctionsMaxHours;

    /// <summary>
    /// Key 2 is skipped here, as are 8 and 17 below. A key is a position in the serialized array,
    /// so renumbering would make two differently built sides misread each other's fields.
    /// </summary>
    [Key(3)]
    public int VersionNumber;

    [Key(4)]
    public int AHRequiredLevel;

    [Key(5)]
    public DynamicResolutionSettings DynamicResSettings = null!;

    [Key(6)]
    public RateUsDialogSettings RateUsSettings = null!;

    [Key(7)]
    public string CommunityLink = null!;

    [Key(9)]
    public int GuildCreationCost;

    [Key(10)]
    public int ArenaUnlockLevel;

    [Key(11)]
    public int GuildUnlockLevel;

    [Key(12)]
    public int ChatUnlockLevel;

    [Key(13)]
    public int ChatMaxCharLimit;

    [Key(14)]
    public int GuildMaxMembers;

    [Key(15)]
    public int InventoryMaxLimit;

    [Key(16)]
    public ReEngagementNotificationSettings RENotificationSettings = null!;

    [Key(18)]
    public bool UseLocalNotifications;
}
