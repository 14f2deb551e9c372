using MessagePack;

namespace BrinServer;

/// <summary>The best guilds of the arena.</summary>
[MessagePackObject]
public sealed class LeaderboardTopGuildsPvP
{
    [Key(0)]
    public List<Entry> LeaderboardEntries = [];

    /// <summary>The place of the player's guild, or -1 when unranked.</summary>
    [Key(1)]
    public int OwnRank = -1;

    [Key(2)]
    public int OwnRating;

    [MessagePackObject]
    public sealed class Entry
    {
        [Key(0)]
        public GuildData Guild = null!;

        [Key(1)]
        public int GuildRating;
    }
}
