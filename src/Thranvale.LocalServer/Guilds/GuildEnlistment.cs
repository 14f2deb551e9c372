using Thranvale.LocalServer.Core;
using static BrinServer.GuildData.GuildMember;

namespace Thranvale.LocalServer.Guilds;

/// <summary>Puts a player into a guild for a scene that the tests or the tour prepare.</summary>
public static class GuildEnlistment
{
    public static void Join(Call call, string tag, GuildMemberRank rank = GuildMemberRank.Private)
    {
        var guild = GuildBook.ByTag(call, tag) ?? throw new ArgumentException($"There is no guild {tag}.");
        GuildRules.Join(call, guild, call.Account, rank);
    }
}
