/*
 * Moves players into and out of guilds by three ways in, joining an open guild, applying to one
 * that reviews, or answering an invitation, and by leaving. The methods check the request, then
 * change the guild and, where needed, the player's account, and tell those concerned. An
 * application waits in the guild's record alone, while an invitation is written both there and in
 * the invited player's inventory, so code that ends one must clear both. GuildRules does the
 * actual joining and removing.
 */
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using static BrinServer.GuildData.GuildMember;

namespace Thranvale.LocalServer.Guilds;

// The ways in and out: joining, applying, invitations and leaving.
internal sealed partial class GuildFeature
{
    private const int Found = 20;

    // What others leave waiting costs every view of the guild and the invited player's account, so it is bounded.
    internal const int MostApplications = 50;
    /// <summary>
    /// Bounds two lists separately: the invitations one guild has out, and those waiting in one
    /// player's inventory. At 49 another is accepted, at 50 it is refused.
    /// </summary>
    internal const int MostInvitations = 50;

    [Serves(nameof(IServerRPC.RequestJoinGuildAsync))]
    public GuildData Join(Call call, string guildTag, string applicationText)
    {
        var guild = Existing(call, guildTag);
        CheckUnlocked(call.Account);
        Refusal.Unless(
            guild.JoinType == GuildData.GuildJoinType.Open,
            $"{guild.Name} reviews applications before anyone joins."
        );
        GuildRules.Join(call, guild, call.Account, GuildMemberRank.Private);
        return Changed(call, guild);
    }

    /// <summary>
    /// Leaves an application without making the caller a member; AnswerApplication later removes it
    /// and, if accepted, joins them. Guilds that are not of the Apply type are refused here.
    /// </summary>
    [Serves(nameof(IServerRPC.ApplyToGuildAsync))]
    public bool Apply(Call call, string guildTag, string applicationText)
    {
        var guild = Existing(call, guildTag);
        CheckUnlocked(call.Account);
        Refusal.Unless(guild.JoinType == GuildData.GuildJoinType.Apply, $"{guild.Name} is open: join it at once.");
        GuildRules.CheckCanJoin(call, guild, call.Account);
        Refusal.Unless(
            guild.Applications.All(application => application.PublicId != call.Account.Id),
            $"You have already applied to {guild.Name}."
        );
        Refusal.Unless(
            guild.Applications.Count < MostApplications,
            $"{guild.Name} has as many applications as it can answer; try again later."
        );
        // The text kept is what CheckText returns, and it is worked out before Add runs, so a
        // refusal there leaves the list as it was.
        guild.Applications.Add(
            new()
            {
                PublicId = call.Account.Id,
                Text = GuildRules.CheckText(applicationText, "An application"),
                ApplicationTS = call.Now,
            }
        );
        GuildBook.Announce(call, guild);
        return true;
    }

    /// <summary>
    /// Any answer clears the client's guild, so one that cannot leave is sent their guild again after the reason.
    /// </summary>
    [Serves(nameof(IServerRPC.LeaveGuildAsync))]
    public GuildData? Leave(Call call)
    {
        if (GuildBook.Of(call, call.Account) is not { } guild)
        {
            call.Decline("You are not in a guild.");
            return null;
        }
        GuildRules.Remove(call, guild, call.Account);
        // Removing the player may take the guild's document with it, so the tag is looked up again
        // and the remaining members are told only if the guild is still filed.
        if (call.Documents.Find<Guild>(guild.Tag) is not null)
            GuildBook.Announce(call, guild);
        return null;
    }

    /// <summary>Players whose name holds the text, those without a guild first. Never none.</summary>
    [Serves(nameof(IServerRPC.SearchUsersWithCharAsync))]
    public ArenaCharacter[] SearchUsers(Call call, string searchText)
    {
        // Null is searched as empty text, and outer spaces are ignored.
        var text = (searchText ?? "").Trim();
        var found = AccountIndex.Of(call).Search(text, call.Account.Id, Found);
        return [.. found.Select(id => call.Documents.Read<Account>(id)!.Hero.Copy())];
    }

    [Serves(nameof(IServerRPC.InviteUserToGuildAsync))]
    public GuildData Invite(Call call, string publicId)
    {
        var guild = GuildBook.Own(call);
        var invited = GuildBook.AccountOf(call, publicId);
        // The joining rules are applied to the invited player, not to the caller.
        GuildRules.CheckCanJoin(call, guild, invited);
        Refusal.Unless(!guild.Invites.ContainsKey(invited.Id), $"{invited.Card.DisplayName} is already invited.");
        Refusal.Unless(
            guild.Invites.Count < MostInvitations,
            $"{guild.Name} has as many invitations out as it can; wait for answers or cancel one."
        );
        Refusal.Unless(
            invited.Inventory.GuildInvites.Count < MostInvitations,
            $"{invited.Card.DisplayName} has as many invitations as they can answer; try again later."
        );
        // The two halves of one invitation: the guild keeps invited id to inviter id, and the
        // player's inventory keeps the guild's tag and name with copies of the inviter's card and
        // hero as they are now. CancelInvite and a declined AnswerInvitation find the second half
        // by its tag.
        guild.Invites[invited.Id] = call.Account.Id;
        invited.Inventory.GuildInvites.Add(
            new()
            {
                GuildTag = guild.Tag,
                GuildName = guild.Name,
                FromDetails = call.Account.Card.Copy(),
                FromCharacter = call.Account.Hero.Copy(),
            }
        );
        call.Outbox.Push(invited, DataToUpdate.Inventory);
        residents.Invited(call, invited);
        return Changed(call, guild);
    }

    [Serves(nameof(IServerRPC.CancelInviteToGuildAsync))]
    public GuildData CancelInvite(Call call, string publicId)
    {
        var guild = GuildBook.Own(call);
        // Remove answers false when the guild holds no such invitation, which becomes the refusal.
        // A null id is turned into empty text because a dictionary throws on a null key.
        Refusal.Unless(guild.Invites.Remove(publicId ?? ""), "That player has no invitation to cancel.");
        // The guild's half is already gone by now, so an invitation to a player whose account is
        // missing can still be cancelled.
        if (call.Documents.Find<Account>(publicId) is { } invited)
        {
            invited.Inventory.GuildInvites.RemoveAll(invite => invite.GuildTag == guild.Tag);
            call.Outbox.Push(invited, DataToUpdate.Inventory);
        }
        return Changed(call, guild);
    }

    /// <summary>
    /// Each inviting guild as the invited player may see it, from what is kept: no guild is decoded for it.
    /// </summary>
    [Serves(nameof(IServerRPC.GetPendingGuildInvitesAsync))]
    public GuildData[] PendingInvites(Call call)
    {
        var id = call.Account.Id;
        List<GuildData> views = [];
        foreach (var invite in call.Account.Inventory.GuildInvites)
        {
            // An inventory entry counts only while the guild's summary still lists the player as
            // invited. A blank tag, a guild with no summary or an invitation the guild no longer
            // holds is skipped, so the answer can be shorter than the inventory's list.
            if (GuildBook.TagOf(invite.GuildTag) is { } tag && index.Seen(call, tag)?.Invited.Contains(id) == true)
                views.Add(GuildBook.ViewOf(call, tag, id)!);
        }
        return [.. views];
    }

    /// <summary>Accepting answers the guild joined; declining answers none.</summary>
    [Serves(nameof(IServerRPC.AcceptOrDeclineGuildInvitationAsync))]
    public GuildData? AnswerInvitation(Call call, string guildTag, bool accept)
    {
        var guild = Existing(call, guildTag);
        Refusal.Unless(guild.Invites.ContainsKey(call.Account.Id), $"{guild.Name} has not invited you.");
        // Declining returns before the level check, so a player below the unlock level can still
        // clear an invitation. Both halves are removed here.
        if (!accept)
        {
            guild.Invites.Remove(call.Account.Id);
            call.Account.Inventory.GuildInvites.RemoveAll(invite => invite.GuildTag == guild.Tag);
            call.Push(DataToUpdate.Inventory);
            GuildBook.Announce(call, guild);
            return null;
        }
        CheckUnlocked(call.Account);
        GuildRules.Join(call, guild, call.Account, GuildMemberRank.Private);
        return Changed(call, guild);
    }

    [Serves(nameof(IServerRPC.AcceptOrDenyApplicationAsync))]
    public GuildData AnswerApplication(Call call, string publicId, bool accept)
    {
        var guild = GuildBook.Own(call);
        // Ranks compare by their order, so Captain and above pass. The caller has a member entry
        // because Own finds the guild through its member list.
        Refusal.Unless(
            guild.MemberOf(call.Account.Id)!.Rank >= GuildMemberRank.Captain,
            "Only Captains and the Commander answer applications."
        );
        var application = guild.Applications.Find(application => application.PublicId == publicId)
            ?? throw new Refusal("That application has been withdrawn or answered.");
        // Either answer uses up the application. On acceptance the applicant joins, not the
        // caller, and the applicant's level was checked when they applied.
        guild.Applications.Remove(application);
        if (accept)
            GuildRules.Join(call, guild, GuildBook.AccountOf(call, publicId), GuildMemberRank.Private);
        return Changed(call, guild);
    }

    /// <summary>
    /// Finds the guild whatever the case and outer spaces of the tag, so " abc " finds ABC; a null
    /// or blank tag is refused like an unknown one.
    /// </summary>
    private static Guild Existing(Call call, string guildTag) =>
        GuildBook.ByTag(call, guildTag) ?? throw new Refusal("There is no such guild.");

    /// <summary>
    /// The unlock level itself is enough: the comparison includes it.
    /// </summary>
    private static void CheckUnlocked(Account account)
    {
        var level = GameContent.Settings.GuildUnlockLevel;
        Refusal.Unless(account.Level.Level >= level, $"Guilds open at level {level}.");
    }
}
