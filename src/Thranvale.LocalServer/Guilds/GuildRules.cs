using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Chat;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Dominion;
using Thranvale.LocalServer.Town;
using Thranvale.Shared.Catalog;
using static BrinServer.GuildData.GuildMember;

namespace Thranvale.LocalServer.Guilds;

/// <summary>What a guild may be called, who may do what in it, and the comings and goings of its members.</summary>
internal static class GuildRules
{
    public const int NameMin = 3;
    public const int NameMax = 24;
    public const int TextMax = 200;

    public static int MemberLimit => GameContent.Settings.GuildMaxMembers;

    /// <summary>A name of letters, digits, spaces, apostrophes and hyphens, not already taken by another guild.</summary>
    public static string CheckName(Transaction world, string? name, Guild? renamed = null)
    {
        var trimmed = (name ?? "").Trim();
        Refusal.Unless(
            trimmed.Length is >= NameMin and <= NameMax,
            $"A guild's name has {NameMin} to {NameMax} characters."
        );
        Refusal.Unless(
            trimmed.All(c => char.IsLetterOrDigit(c) || c is ' ' or '\'' or '-'),
            "A guild's name holds only letters, digits, spaces, apostrophes and hyphens."
        );
        Refusal.Unless(
            GuildIndex.Of(world).Named(world, trimmed).TrueForAll(tag => tag == renamed?.Tag),
            "Another guild already has that name."
        );
        return trimmed;
    }

    public static void CheckEmblem(int foregroundId, int backgroundId) =>
        Refusal.Unless(
            foregroundId is >= 0 and < Emblems.Symbols && backgroundId is >= 0 and < Emblems.Backgrounds,
            "There is no such emblem."
        );

    public static string CheckText(string? text, string what)
    {
        var value = text ?? "";
        Refusal.Unless(value.Length <= TextMax, $"{what} holds at most {TextMax} characters.");
        return value;
    }

    /// <summary>A tag from the initials of the name, made unique with a number.</summary>
    public static string MakeTag(Transaction world, string name)
    {
        var words = name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var initials = new string([.. words.Select(word => word[0]).Where(char.IsLetterOrDigit)]);
        var letters = new string([.. name.Where(char.IsLetterOrDigit)]);
        var stem = (initials.Length >= 3 ? initials : letters)[..Math.Min(4, Math.Max(initials.Length, 3))];
        stem = stem.ToUpperInvariant();
        var tag = stem;
        for (var number = 2; world.Documents.Find<Guild>(tag) is not null; number++)
            tag = stem + number;
        return tag;
    }

    /// <summary>
    /// Whether the actor may promote, demote or remove the target: an officer may act on those of lower rank, a Commander
    /// on anyone but a Commander, and nobody on themselves.
    /// </summary>
    public static bool MayManage(Guild.Member actor, Guild.Member target) =>
        actor != target
        && actor.Rank > GuildMemberRank.Veteran
        && target.Rank != GuildMemberRank.Commander
        && (target.Rank < actor.Rank || actor.Rank == GuildMemberRank.Commander);

    public static void CheckCanJoin(Transaction world, Guild guild, Account account)
    {
        Refusal.Unless(GuildBook.Of(world, account) is null, $"{account.Card.DisplayName} is already in a guild.");
        Refusal.Unless(guild.Members.Count < MemberLimit, $"{guild.Name} has no room for more members.");
    }

    /// <summary>Adds the player, who leaves behind every other invitation and application.</summary>
    public static void Join(Transaction world, Guild guild, Account account, GuildMemberRank rank)
    {
        CheckCanJoin(world, guild, account);
        GuildIndex.Of(world).Touch(world, guild.Tag);
        foreach (var tag in GuildIndex.Of(world).WithApplicantOrInvited(world, account.Id))
        {
            var other = GuildBook.Taken(world, tag)!;
            other.Applications.RemoveAll(application => application.PublicId == account.Id);
            other.Invites.Remove(account.Id);
        }
        account.Inventory.GuildInvites.Clear();
        guild.Members.Add(
            new()
            {
                PublicId = account.Id,
                Rank = rank,
                JoinTS = world.Now,
            }
        );
        account.Card.GuildName = guild.Name;
        world.Outbox.Push(account, DataToUpdate.User | DataToUpdate.Inventory);
    }

    /// <summary>
    /// Takes the player out. A leaving Commander hands command to the longest-serving of the highest rank; the last
    /// member to go closes the guild.
    /// </summary>
    public static void Remove(Transaction world, Guild guild, Account account)
    {
        var member = guild.MemberOf(account.Id)!;
        guild.Members.Remove(member);
        account.Card.GuildName = null;
        world.Outbox.Push(account, DataToUpdate.User);
        TownFeature.LeftGuild(world, account.Id);
        if (guild.Members.Count == 0)
        {
            Close(world, guild);
            return;
        }
        if (member.Rank == GuildMemberRank.Commander)
            guild.Members.OrderByDescending(other => other.Rank).ThenBy(other => other.JoinTS).First().Rank =
                GuildMemberRank.Commander;
    }

    public static void Rename(Transaction world, Guild guild, string name)
    {
        if (guild.Name == name)
            return;
        ChatFeature.MoveHistory(world.Documents, guild.Name, name);
        guild.Name = name;
        foreach (var member in guild.Members)
        {
            if (world.Documents.Find<Account>(member.PublicId) is { } account)
            {
                account.Card.GuildName = name;
                world.Outbox.Push(account, DataToUpdate.User);
            }
        }
    }

    private static void Close(Transaction world, Guild guild)
    {
        foreach (var invited in guild.Invites.Keys)
            world.Documents.Find<Account>(invited)?.Inventory.GuildInvites.RemoveAll(i => i.GuildTag == guild.Tag);
        ChatFeature.MoveHistory(world.Documents, guild.Name, null);
        world.Documents.Remove<Guild>(guild.Tag);
        // The war filed under the guild's tag can never be seen again, and must not pass to a new guild of that tag.
        WarBook.End(world, guild.Tag);
    }
}
