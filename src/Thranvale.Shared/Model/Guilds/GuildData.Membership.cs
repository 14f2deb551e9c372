/*
 * Defines the records behind a guild's membership. Members and applications sit in GuildData's own
 * lists, while for an open invitation the guild keeps just an entry in PendingInvites.
 */
using MessagePack;

namespace BrinServer;

public sealed partial class GuildData
{
    [MessagePackObject]
    public sealed class GuildMember
    {
        [Key(0)]
        public long JoinTS;

        /// <summary>
        /// GetMemberByPublicId reads the id through this, so a member without details makes that
        /// search throw when it is reached.
        /// </summary>
        [Key(1)]
        public PublicDetails Details = null!;

        [Key(2)]
        public GuildMemberRank Rank;

        [Key(3)]
        public ArenaCharacter Character = null!;

        /// <summary>
        /// The values run from 0 to 3 and are serialised as numbers, so inserting a rank between
        /// others would change the meaning of stored ones. An unset rank is Private.
        /// </summary>
        public enum GuildMemberRank
        {
            Private,
            Veteran,
            Captain,
            Commander,
        }
    }

    /// <summary>A player's request to join.</summary>
    [MessagePackObject]
    public sealed class GuildJoinApplication
    {
        [Key(0)]
        public PublicDetails Details = null!;

        [Key(1)]
        public ArenaCharacter Character = null!;

        [Key(2)]
        public string? Text;

        [Key(3)]
        public long ApplicationTS;
    }

    /// <summary>An invitation, held in the inventory of the invited player.</summary>
    [MessagePackObject]
    public sealed class GuildInvite
    {
        [Key(0)]
        public PublicDetails FromDetails = null!;

        [Key(1)]
        public ArenaCharacter FromCharacter = null!;

        [Key(2)]
        public string GuildTag = null!;

        [Key(3)]
        public string GuildName = null!;
    }
}
