/*
 * Lets members change the rank of others in their guild or remove them. Both calls begin with
 * Managed, which finds the guild, the caller and the target and refuses when the caller's rank
 * does not allow it, so the code after it deals only with the change itself.
 */
using BrinServer;
using Thranvale.LocalServer.Core;
using static BrinServer.GuildData.GuildMember;

namespace Thranvale.LocalServer.Guilds;

// The officers' work: promotions, demotions and removals.
internal sealed partial class GuildFeature
{
    /// <summary>Promoting a Captain makes them the Commander, and the Commander a Captain.</summary>
    [Serves(nameof(IServerRPC.PromoteOrDemoteGuildMemberAsync))]
    public GuildData PromoteOrDemote(Call call, string publicId, bool promote)
    {
        var (guild, actor, target) = Managed(call, publicId);
        if (promote)
        {
            if (target.Rank == GuildMemberRank.Captain)
            {
                Refusal.Unless(actor.Rank == GuildMemberRank.Commander, "Only the Commander hands over command.");
                // The actor steps down before the target is raised, which keeps one Commander;
                // Guild.Commander takes the first it finds and throws when there is none.
                actor.Rank = GuildMemberRank.Captain;
            }
            target.Rank++;
        }
        else
        {
            // Rank moves by one step of the enum, so this check stops it from falling below the
            // lowest rank.
            Refusal.Unless(target.Rank > GuildMemberRank.Private, "A Private cannot be demoted further.");
            target.Rank--;
        }
        return Changed(call, guild);
    }

    /// <summary>The one removed is told at once, and finds the reason in their mail.</summary>
    [Serves(nameof(IServerRPC.KickUserFromGuildAsync))]
    public GuildData Kick(Call call, string publicId, string? reason)
    {
        var (guild, _, target) = Managed(call, publicId);
        // Checked before anything is removed, so a refused reason leaves the member in place.
        var text = GuildRules.CheckText(reason, "A reason");
        var removed = GuildBook.AccountOf(call, target.PublicId);
        GuildRules.Remove(call, guild, removed);
        GuildMail.Removed(call, removed, guild, call.Account, text);
        GuildBook.Dismiss(call, removed.Id);
        return Changed(call, guild);
    }

    private static (Guild Guild, Guild.Member Actor, Guild.Member Target) Managed(Call call, string publicId)
    {
        var guild = GuildBook.Own(call);
        var actor = guild.MemberOf(call.Account.Id)!;
        // A null id becomes empty text and is refused when no member matches.
        var target = guild.MemberOf(publicId ?? "") ?? throw new Refusal("That player is not in your guild.");
        Refusal.Unless(GuildRules.MayManage(actor, target), "Your rank does not allow that.");
        return (guild, actor, target);
    }
}
