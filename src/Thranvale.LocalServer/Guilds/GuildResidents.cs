using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using static BrinServer.GuildData.GuildMember;

namespace Thranvale.LocalServer.Guilds;

/// <summary>
/// The residents' part in guild life, so that one player can try all of it: a resident answers an invitation, applies
/// to a guild that a player runs, and the Commander of a residents' guild rules on a player's application. Each takes
/// a few seconds, as a person would.
/// </summary>
internal sealed class GuildResidents
{
    public const long Thinking = 4;

    // A resident applies to a player's guild that reviews applications now and then, one at a time.
    private const long BetweenApplications = 20;

    private readonly Dictionary<string, long> invited = [];
    private readonly Dictionary<string, long> lastApplied = [];

    /// <summary>A resident answers an invitation after a moment.</summary>
    public void Invited(Transaction world, Account account)
    {
        if (account.IsResident)
            invited[account.Id] = world.Now + Thinking;
    }

    public void Tick(Transaction world)
    {
        AnswerInvitations(world);
        RuleOnApplications(world);
        ApplyToPlayersGuilds(world);
    }

    private void AnswerInvitations(Transaction world)
    {
        foreach (var (id, due) in invited.ToList())
        {
            if (due > world.Now)
                continue;
            invited.Remove(id);
            if (world.Documents.Find<Account>(id) is not { } resident)
                continue;
            foreach (var invite in resident.Inventory.GuildInvites.ToList())
            {
                if (GuildBook.ByTag(world, invite.GuildTag) is { } guild && guild.Invites.ContainsKey(id))
                {
                    guild.Invites.Remove(id);
                    if (GuildBook.Of(world, resident) is null && guild.Members.Count < GuildRules.MemberLimit)
                        GuildRules.Join(world, guild, resident, GuildMemberRank.Private);
                    GuildBook.Announce(world, guild);
                }
            }
            resident.Inventory.GuildInvites.Clear();
        }
    }

    /// <summary>A residents' guild takes in a player who applied, once the Commander has read the letter.</summary>
    private static void RuleOnApplications(Transaction world)
    {
        foreach (var guild in GuildBook.All(world).Where(guild => IsResident(world, guild.Commander.PublicId)).ToList())
        {
            foreach (var application in guild.Applications.ToList())
            {
                if (application.ApplicationTS + Thinking > world.Now)
                    continue;
                guild.Applications.Remove(application);
                var applicant = world.Documents.Find<Account>(application.PublicId);
                var room = guild.Members.Count < GuildRules.MemberLimit;
                if (applicant is not null && room && GuildBook.Of(world, applicant) is null)
                {
                    GuildRules.Join(world, guild, applicant, GuildMemberRank.Private);
                    var view = GuildBook.View(world, guild, applicant.Id);
                    world.Outbox.Send(applicant.Id, client => client.InformGuildUpdate(view));
                }
                GuildBook.Announce(world, guild, applicant?.Id);
            }
        }
    }

    private void ApplyToPlayersGuilds(Transaction world)
    {
        var guilds = GuildBook
            .All(world)
            .Where(guild =>
                guild.JoinType == GuildData.GuildJoinType.Apply && !IsResident(world, guild.Commander.PublicId)
            )
            .Where(guild => guild.Members.Any(member => world.OnlineIds.Contains(member.PublicId)))
            .ToList();
        foreach (var guild in guilds)
        {
            if (lastApplied.GetValueOrDefault(guild.Tag) + BetweenApplications > world.Now)
                continue;
            if (guild.Applications.Any(application => IsResident(world, application.PublicId)))
                continue;
            var candidates = GameContent
                .Residents.Select(resident => world.Documents.Find<Account>(resident.PublicId))
                .OfType<Account>()
                .Where(resident => GuildBook.Of(world, resident) is null && !guild.Invites.ContainsKey(resident.Id))
                .ToList();
            if (candidates.Count == 0 || guild.Members.Count >= GuildRules.MemberLimit)
                continue;
            var applicant = world.Random.Pick(candidates);
            guild.Applications.Add(
                new()
                {
                    PublicId = applicant.Id,
                    Text = world.Random.Pick(Letters),
                    ApplicationTS = world.Now,
                }
            );
            lastApplied[guild.Tag] = world.Now;
            GuildBook.Announce(world, guild);
        }
    }

    private static readonly string[] Letters =
    [
        "I hold the line and I show up for raids. Room for one more?",
        "Looking for friendly folk to fight beside. I know my way around the marsh.",
        "Heard good things about you. I would be glad to join.",
    ];

    private static bool IsResident(Transaction world, string publicId) =>
        world.Documents.Find<Account>(publicId)?.IsResident == true;
}
