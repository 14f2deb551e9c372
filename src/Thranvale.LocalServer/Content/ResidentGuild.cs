using BrinServer;

namespace Thranvale.LocalServer.Content;

/// <summary>A guild of residents as the world begins.</summary>
public sealed record ResidentGuild(
    string Tag,
    string Name,
    string Description,
    string Notice,
    int EmblemFGId,
    int EmblemBGId,
    GuildData.GuildJoinType JoinType
)
{
    /// <summary>The most seasoned first, who is the one to command it.</summary>
    public IEnumerable<Resident> Members =>
        GameContent.Residents.Where(resident => resident.Guild == Tag).OrderByDescending(resident => resident.Level);
}
