using MessagePack;

namespace BrinServer;

/// <summary>The best players of the arena.</summary>
[MessagePackObject]
public sealed class LeaderboardTopPlayersPvP
{
    [Key(0)]
    public List<Entry> LeaderboardEntries = [];

    /// <summary>The player's own place, or -1 when unranked.</summary>
    [Key(1)]
    public int OwnRank = -1;

    [MessagePackObject]
    public sealed class Entry
    {
        [Key(0)]
        public ArenaCharacter Character = null!;

        [Key(1)]
        public GuildData? Guild;

        [SerializationConstructor]
        public Entry() { }

        /// <summary>Takes over both records: the hero gets the card, and the guild is stripped in place.</summary>
        public Entry(ArenaCharacter? character, PublicDetails details, GuildData? guild)
        {
            if (character is not null)
            {
                Character = character;
                character.PublicDets = details;
            }
            Guild = guild;
            guild?.StripData();
        }
    }
}
