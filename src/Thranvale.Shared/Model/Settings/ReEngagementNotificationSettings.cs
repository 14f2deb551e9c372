using MessagePack;

namespace BrinServer;

/// <summary>When an absent player is reminded of the game.</summary>
[MessagePackObject]
public sealed class ReEngagementNotificationSettings
{
    /// <summary>How many daily reminders are scheduled.</summary>
    [Key(0)]
    public int FirstNotificatonDays;

    [Key(1)]
    public int SecondNotificatonDays;

    [Key(2)]
    public int GuildNotificatonDays;
}
