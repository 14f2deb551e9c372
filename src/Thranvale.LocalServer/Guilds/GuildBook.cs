using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Chat;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Storage;
using Thranvale.LocalServer.Town;
using Thranvale.Shared.Net.Rpc;

namespace Thranvale.LocalServer.Guilds;

/// <summary>
/// Finding the stored guilds, and showing one as the wire's record to a member or to an outsider. A guild found here
/// may be changed: the <see cref="GuildIndex"/> then judges it by its document until the transaction ends.
/// </summary>
internal static class GuildBook
{
    public static Guild? ByTag(Transaction world, string? tag) => TagOf(tag) is { } found ? Taken(world, found) : null;

    /// <summary>The tag as guilds are filed under it, whatever its case and spaces; null for none.</summary>
    public static string? TagOf(string? tag) => string.IsNullOrWhiteSpace(tag) ? null : tag.Trim().ToUpperInvariant();

    /// <summary>The guild that lists the player among its members and whose name their card bears.</summary>
    public static Guild? Of(Transaction world, Account account)
    {
        if (account.Card.GuildName is not { Length: > 0 } name)
            return null;
        var found = GuildIndex.Of(world).WithMember(world, account.Id, name);
        return found.Count > 0 ? Taken(world, found[0]) : null;
    }

    /// <summary>The guild filed under the tag, to change as need be.</summary>
    public static Guild? Taken(Transaction world, string tag)
    {
        GuildIndex.Of(world).Touch(world, tag);
        return world.Documents.Find<Guild>(tag);
    }

    /// <summary>The player's guild, or a refusal.</summary>
    public static Guild Own(Call call) => Of(call, call.Account) ?? throw new Refusal("You are not in a guild.");

    public static Account AccountOf(Transaction world, string publicId) =>
        world.Documents.Find<Account>(publicId) ?? throw new Refusal("There is no such player.");

    /// <summary>
    /// The record that the viewer may see: all of it for a member, and for anyone else what outsiders see. A member's
    /// is the same for every member, and is encoded once however many it goes to.
    /// </summary>
    public static GuildData View(Transaction world, Guild guild, string? viewerId)
    {
        guild.Events.Renew(world.Now, ResidentMembers(guild));
        var data = Outline(world, guild, out _);
        if (viewerId is null || guild.MemberOf(viewerId) is null)
            return data;
        data.GuildNotice = guild.Notice;
        data.BastionDefence = guild.Events.Bastion.Copy();
        data.Raid = guild.Events.Raid.Copy();
        data.GuildDominion = guild.Events.Dominion.Copy();
        data.OnlineIds = [.. guild.Members.Select(member => member.PublicId).Where(world.OnlineIds.Contains)];
        data.GuildChatHistory = ChatFeature.HistoryOf(world.Documents, guild.Name);
        return SentAlike.Mark(data);
    }

    /// <summary>
    /// The guild filed under the tag as the viewer may see it, or null where there is none. What an outsider sees of a
    /// guild that the transaction has not found to change is as last committed, and comes from what is kept.
    /// </summary>
    public static GuildData? ViewOf(Transaction world, string tag, string? viewerId)
    {
        if (
            !world.Documents.IsChanging<Guild>(tag)
            && GuildIndex.Of(world).Summary(tag) is { } summary
            && (viewerId is null || !summary.Members.Contains(viewerId))
        )
            return GuildViews.Of(world).Outsider(world, tag);
        return Taken(world, tag) is { } guild ? View(world, guild, viewerId) : null;
    }

    /// <summary>
    /// What outsiders see of the guild, its members and applicants as they look now; a member sees the rest too. Each
    /// card and hero comes from what is kept of the player, and is shared, never copied; only a player whose account
    /// the transaction has found to change is copied afresh, and kept by nobody.
    /// </summary>
    /// <param name="shown">The looks shown, when each is as last committed; else null.</param>
    internal static GuildData Outline(Transaction world, Guild guild, out List<(string Id, Look Look)>? shown)
    {
        var views = GuildViews.Of(world);
        var data = new GuildData
        {
            Tag = guild.Tag,
            Name = guild.Name,
            EmblemFGId = guild.EmblemFGId,
            EmblemBGId = guild.EmblemBGId,
            CreationTS = guild.CreationTS,
            JoinType = guild.JoinType,
            MemberLimit = GuildRules.MemberLimit,
            Description = guild.Description,
            Members = [],
            Applications = [],
            PendingInvites = [],
            OnlineIds = null!,
            GuildChatHistory = null!,
        };
        shown = [];
        foreach (var member in guild.Members)
        {
            if (Shown(member.PublicId, ref shown) is { } look)
                data.Members.Add(
                    new()
                    {
                        JoinTS = member.JoinTS,
                        Rank = member.Rank,
                        Details = look.Card,
                        Character = look.Hero,
                    }
                );
        }
        foreach (var application in guild.Applications)
        {
            if (Shown(application.PublicId, ref shown) is { } look)
                data.Applications.Add(
                    new()
                    {
                        Text = application.Text,
                        ApplicationTS = application.ApplicationTS,
                        Details = look.Card,
                        Character = look.Hero,
                    }
                );
        }
        foreach (var (invited, inviter) in guild.Invites)
            data.PendingInvites[invited] = inviter;
        return data;

        Look? Shown(string id, ref List<(string, Look)>? kept)
        {
            var look = views.LookOf(world, id, out var isKept);
            if (!isKept)
                kept = null;
            else
                kept?.Add((id, look!));
            return look;
        }
    }

    public static IEnumerable<string> ResidentMembers(Guild guild) =>
        guild.Members.Select(member => member.PublicId).Where(GuildSummary.IsResident);

    /// <summary>
    /// Tells every member who is online, but the one who asked, how the guild stands now: in one view, made when there
    /// is someone to tell, unless the members' view is at hand.
    /// </summary>
    public static void Announce(Transaction world, Guild guild, string? exceptId = null, GuildData? view = null)
    {
        foreach (var member in guild.Members)
        {
            if (member.PublicId != exceptId && world.OnlineIds.Contains(member.PublicId))
            {
                var shown = view ??= View(world, guild, member.PublicId);
                world.Outbox.Send(member.PublicId, client => client.InformGuildUpdate(shown));
            }
        }
    }

    /// <summary>Tells a player who is online that they belong to no guild now.</summary>
    public static void Dismiss(Transaction world, string publicId) =>
        world.Outbox.Send(publicId, client => client.InformGuildUpdate(null));
}
