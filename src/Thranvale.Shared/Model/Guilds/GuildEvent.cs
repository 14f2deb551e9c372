using MessagePack;
using Thranvale.Shared.Formats;

namespace BrinServer;

/// <summary>What the guild events have in common: a window of time, teams and milestones.</summary>
[WireUnion(typeof(GuildEvent), typeof(BastionDefenceEvent))]
[MessagePackObject]
public class GuildEvent
{
    [Key(0)]
    public string Name = null!;

    [Key(1)]
    public long StartTS;

    [Key(2)]
    public long EndTS;

    /// <summary>The teams by public id; a player finds their own under their own id.</summary>
    [Key(3)]
    public OrderedDictionary<string, GuildEventTeam> Teams = null!;

    [Key(4)]
    public int TeamSize;

    /// <summary>The rewards by progress milestone.</summary>
    [Key(5)]
    public OrderedDictionary<long, RewardBundle> Rewards = null!;

    public enum GuildEventId
    {
        BastionDefense,
        RaidBoss,
        GuildDominion,
    }

    [MessagePackObject]
    public sealed class GuildEventTeam
    {
        [Key(0)]
        public long Score;

        [Key(1)]
        public string LeaderPublicUserId = null!;

        [Key(2)]
        public List<string> TeamMembers = null!;
    }
}
