using BrinServer;
using Thranvale.LocalServer.Content;
using static BrinServer.GuildData.GuildMember;

namespace Thranvale.LocalServer.Guilds;

/// <summary>What the server keeps in mind of a stored guild, so that finding one needs no guild decoded.</summary>
internal sealed record GuildSummary(
    string Tag,
    string Name,
    GuildData.GuildJoinType JoinType,
    string? Commander,
    string[] Members,
    (string Id, long At)[] Applications,
    string[] Invited
)
{
    private static HashSet<string>? residents;

    public bool IsFull => Members.Length >= GuildRules.MemberLimit;

    public bool IsResidents => Commander is not null && IsResident(Commander);

    /// <summary>Whether the public id is one of the residents of the game's data, who hold accounts of their own.</summary>
    public static bool IsResident(string publicId) =>
        (residents ??= [.. GameContent.Residents.Select(resident => resident.PublicId)]).Contains(publicId);

    public static GuildSummary Of(Guild guild) =>
        new(
            guild.Tag,
            guild.Name,
            guild.JoinType,
            guild.Members.Find(member => member.Rank == GuildMemberRank.Commander)?.PublicId,
            [.. guild.Members.Select(member => member.PublicId)],
            [.. guild.Applications.Select(application => (application.PublicId, application.ApplicationTS))],
            [.. guild.Invites.Keys]
        );
}
