using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Chat;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Storage;

namespace Thranvale.LocalServer.Guilds;

/// <summary>
/// Finding the stored guilds, and showing one as the wire's record to a member or to an outsider. A guild found here
/// may be changed: the <see cref="GuildIndex"/> then judges it by its document until the transaction ends.
/// </summary>
internal static class GuildBook
{
    public static Guild? ByTag(Transaction world, string? tag) =>
        string.IsNullOrWhiteSpace(tag) ? null : Taken(world, tag.Trim().ToUpperInvariant());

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

    /// <summary>The record that the viewer may see: all of it for a member, a stripped copy for anyone else.</summary>
    public static GuildData View(Transaction world, Guild guild, string? viewerId)
    {
        guild.Events.Renew(world.Now, ResidentMembers(guild));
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
            GuildNotice = guild.Notice,
            Members = [],
            Applications = [],
            PendingInvites = [],
            BastionDefence = guild.Events.Bastion.Copy(),
            Raid = guild.Events.Raid.Copy(),
            GuildDominion = guild.Events.Dominion.Copy(),
            OnlineIds = [.. guild.Members.Select(member => member.PublicId).Where(world.OnlineIds.Contains)],
            GuildChatHistory = ChatFeature.HistoryOf(world.Documents, guild.Name),
        };
        foreach (var member in guild.Members)
        {
            if (world.Documents.Read<Account>(member.PublicId) is { } account)
                data.Members.Add(
                    new()
                    {
                        JoinTS = member.JoinTS,
                        Rank = member.Rank,
                        Details = account.Card.Copy(),
                        Character = account.Hero.Copy(),
                    }
                );
        }
        foreach (var application in guild.Applications)
        {
            if (world.Documents.Read<Account>(application.PublicId) is { } account)
                data.Applications.Add(
                    new()
                    {
                        Text = application.Text,
                        ApplicationTS = application.ApplicationTS,
                        Details = account.Card.Copy(),
                        Character = account.Hero.Copy(),
                    }
                );
        }
        foreach (var (invited, inviter) in guild.Invites)
            data.PendingInvites[invited] = inviter;

        if (viewerId is null || guild.MemberOf(viewerId) is null)
            data.StripSensitiveData();
        return data;
    }

    public static IEnumerable<string> ResidentMembers(Guild guild) =>
        guild.Members.Select(member => member.PublicId).Where(GuildSummary.IsResident);

    /// <summary>Tells every member who is online, but the one who asked, how the guild stands now.</summary>
    public static void Announce(Transaction world, Guild guild, string? exceptId = null)
    {
        foreach (var member in guild.Members)
        {
            if (member.PublicId != exceptId && world.OnlineIds.Contains(member.PublicId))
            {
                var view = View(world, guild, member.PublicId);
                world.Outbox.Send(member.PublicId, client => client.InformGuildUpdate(view));
            }
        }
    }

    /// <summary>Tells a player who is online that they belong to no guild now.</summary>
    public static void Dismiss(Transaction world, string publicId) =>
        world.Outbox.Send(publicId, client => client.InformGuildUpdate(null));
}
