using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>
/// A guild. One that was stripped for a leaderboard or an outsider lacks the lists that the strip drops.
/// </summary>
[MessagePackObject]
public sealed partial class GuildData
{
    [Key(0)]
    public string Tag = null!;

    [Key(1)]
    public string Name = null!;

    [Key(2)]
    public int EmblemBGId;

    [Key(3)]
    public int EmblemFGId;

    [Key(4)]
    public List<GuildMember> Members = null!;

    [Key(5)]
    public long CreationTS;

    [Key(6)]
    public GuildJoinType JoinType;

    [Key(7)]
    public int MemberLimit = 20;

    [Key(8)]
    public List<GuildJoinApplication> Applications = [];

    /// <summary>Invitations not yet answered, by the invited player's public id.</summary>
    [Key(9)]
    public OrderedDictionary<string, string> PendingInvites = [];

    [Key(10)]
    public string? Description;

    [Key(11)]
    public string? GuildNotice;

    [Key(12)]
    public BastionDefenceEvent? BastionDefence;

    [Key(13)]
    public List<string> OnlineIds = [];

    [Key(14)]
    public RaidBossEvent? Raid;

    [Key(15)]
    public List<ChatMessage> GuildChatHistory = [];

    [Key(16)]
    public GuildDominionEvent? GuildDominion;

    [IgnoreMember, JsonIgnore]
    public float AvgLevel;

    [IgnoreMember, JsonIgnore]
    public long LastActive;

    public enum GuildJoinType
    {
        Open,
        Apply,
    }

    public GuildMember? GetMemberByPublicId(string? publicId) =>
        Members.Find(member => member.Details.PublicId == publicId);

    /// <summary>Reduces the guild, in place, to a bare card: its name, emblem and limits.</summary>
    public void StripData()
    {
        StripSensitiveData();
        Members = null!;
        Applications = null!;
        PendingInvites = null!;
        Description = null;
    }

    /// <summary>Reduces the guild, in place, to what outsiders may see.</summary>
    public void StripSensitiveData()
    {
        GuildNotice = null;
        BastionDefence = null;
        OnlineIds = null!;
        Raid = null;
        GuildChatHistory = null!;
        GuildDominion = null;
    }
}
