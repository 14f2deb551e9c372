using BrinServer;
using static BrinServer.GuildData.GuildMember;

namespace Thranvale.LocalServer.Guilds;

/// <summary>
/// A guild as the server keeps it, filed under its tag. Members are held by public id only: their heroes and cards are
/// read from their accounts whenever the guild is shown, so a record never shows a hero as it was.
/// </summary>
internal sealed class Guild
{
    public string Tag = "";
    public string Name = "";
    public int EmblemFGId;
    public int EmblemBGId;
    public GuildData.GuildJoinType JoinType;
    public string Description = "";
    public string Notice = "";
    public long CreationTS;
    public List<Member> Members = [];
    public List<Application> Applications = [];

    /// <summary>Open invitations: the invited player's public id, and who asked them.</summary>
    public OrderedDictionary<string, string> Invites = [];

    public GuildEvents Events = new();

    public Member? MemberOf(string publicId) => Members.Find(member => member.PublicId == publicId);

    public Member Commander => Members.First(member => member.Rank == GuildMemberRank.Commander);

    public sealed class Member
    {
        public string PublicId = "";
        public GuildMemberRank Rank;
        public long JoinTS;
    }

    public sealed class Application
    {
        public string PublicId = "";
        public string Text = "";
        public long ApplicationTS;
    }
}
