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
/// <remarks>
/// A tick looks only at the guilds that are due. Each schedule is drawn from the guilds as they are committed, and is
/// drawn again for a guild whenever it changes; a guild that can never be due as it stands is in neither.
/// </remarks>
internal sealed class GuildResidents
{
    public const long Thinking = 4;

    // A resident applies to a player's guild that reviews applications now and then, one at a time.
    private const long BetweenApplications = 20;

    /// <summary>How many guilds each schedule hands a tick at most; the rest are done on the next ticks.</summary>
    private const int GuildsATick = 64;

    private readonly Dictionary<string, long> invited = [];
    private readonly Dictionary<string, long> lastApplied = [];

    /// <summary>Residents' guilds, by when their Commander has read the first application they hold.</summary>
    private readonly Schedule rulings = new();

    /// <summary>
    /// Players' guilds that review applications and have room, by when a resident may next apply. One with nobody
    /// online to read it is left out until a member signs in, and one that no resident is free to join is kept aside
    /// until a resident leaves a guild.
    /// </summary>
    private readonly Schedule applying = new();

    private readonly HashSet<string> awaitingResident = [];
    private GuildIndex index = null!;

    public void Follow(GuildIndex guilds)
    {
        index = guilds;
        index.Changed += Changed;
    }

    /// <summary>
    /// Invitations that residents had yet to answer when the server last stopped are answered a moment after it starts,
    /// as the applications that they had yet to rule on are by the schedule drawn from the guilds.
    /// </summary>
    public void Start(Transaction world)
    {
        foreach (var resident in GameContent.Residents)
        {
            if (index.IsInvited(resident.PublicId))
                invited[resident.PublicId] = world.Now + Thinking;
        }
    }

    /// <summary>A member who comes online may read an application again.</summary>
    public void SignedIn(string tag) => Refresh(tag);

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

    /// <summary>When the guild is next due for a ruling and for a resident's application; null where it is not.</summary>
    internal (long? Ruling, long? Application) DueOf(string tag) => (rulings.DueOf(tag), applying.DueOf(tag));

    private void Changed(string tag, GuildSummary? before, GuildSummary? after)
    {
        Refresh(tag);
        if (awaitingResident.Count == 0 || before is null)
            return;
        if (Array.Exists(before.Members, id => GuildSummary.IsResident(id) && after?.Members.Contains(id) != true))
        {
            foreach (var waiting in awaitingResident.ToList())
                Refresh(waiting);
        }
    }

    /// <summary>Puts the guild down in each schedule as it is committed, or takes it off.</summary>
    private void Refresh(string tag)
    {
        awaitingResident.Remove(tag);
        var rank = index.RankOf(tag);
        if (index.Summary(tag) is { IsResidents: true, Applications: { Length: > 0 } applications })
            rulings.Set(tag, applications.Min(application => application.At) + Thinking, rank);
        else
            rulings.Remove(tag);

        if (
            index.Summary(tag) is { JoinType: GuildData.GuildJoinType.Apply, IsResidents: false, IsFull: false } guild
            && !Array.Exists(guild.Applications, application => GuildSummary.IsResident(application.Id))
        )
            applying.Set(tag, lastApplied.GetValueOrDefault(tag) + BetweenApplications, rank);
        else
            applying.Remove(tag);
    }

    private void AnswerInvitations(Transaction world)
    {
        if (invited.Count == 0)
            return;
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
    private void RuleOnApplications(Transaction world)
    {
        foreach (var tag in rulings.Due(world.Now, GuildsATick))
        {
            var guild = GuildBook.Taken(world, tag);
            if (guild is null || !IsResident(world, guild.Commander.PublicId))
            {
                After(world, () => rulings.Remove(tag));
                continue;
            }
            foreach (var application in guild.Applications.ToList())
            {
                if (application.ApplicationTS + Thinking > world.Now)
                    continue;
                guild.Applications.Remove(application);
                var applicant = world.Documents.Find<Account>(application.PublicId);
                var room = guild.Members.Count < GuildRules.MemberLimit;
                GuildData? view = null;
                if (applicant is not null && room && GuildBook.Of(world, applicant) is null)
                {
                    GuildRules.Join(world, guild, applicant, GuildMemberRank.Private);
                    var joined = GuildBook.View(world, guild, applicant.Id);
                    world.Outbox.Send(applicant.Id, client => client.InformGuildUpdate(joined));
                    view = joined;
                }
                GuildBook.Announce(world, guild, applicant?.Id, view);
            }
            After(world, () => Refresh(tag));
        }
    }

    /// <summary>
    /// Those due, and any guild that this tick has changed already, as a walk through every guild in this tick would
    /// have met them.
    /// </summary>
    private void ApplyToPlayersGuilds(Transaction world)
    {
        var tags = applying.Due(world.Now, GuildsATick).Union(index.TakenBy(world)).ToList();
        tags.Sort((one, two) => index.RankOf(one).CompareTo(index.RankOf(two)));
        foreach (var tag in tags)
        {
            // Most guilds that fall due have nobody online, and are put aside without being decoded.
            if (index.Summary(tag) is { } brief && !index.TakenBy(world).Contains(tag) && !IsAnyOnline(world, brief))
            {
                After(world, () => applying.Remove(tag));
                continue;
            }
            if (GuildBook.Taken(world, tag) is not { } guild)
                continue;
            if (guild.JoinType != GuildData.GuildJoinType.Apply || IsResident(world, guild.Commander.PublicId))
            {
                After(world, () => applying.Remove(tag));
                continue;
            }
            if (!guild.Members.Exists(member => world.OnlineIds.Contains(member.PublicId)))
            {
                After(world, () => applying.Remove(tag));
                continue;
            }
            if (lastApplied.GetValueOrDefault(guild.Tag) + BetweenApplications > world.Now)
            {
                After(world, () => Refresh(tag));
                continue;
            }
            if (
                guild.Applications.Count >= GuildFeature.MostApplications
                || guild.Applications.Any(application => IsResident(world, application.PublicId))
            )
            {
                After(world, () => applying.Remove(tag));
                continue;
            }
            var candidates = GameContent
                .Residents.Select(resident => world.Documents.Read<Account>(resident.PublicId))
                .OfType<Account>()
                .Where(resident => GuildBook.Of(world, resident) is null && !guild.Invites.ContainsKey(resident.Id))
                .ToList();
            if (candidates.Count == 0 || guild.Members.Count >= GuildRules.MemberLimit)
            {
                After(world, () =>
                {
                    applying.Remove(tag);
                    awaitingResident.Add(tag);
                });
                continue;
            }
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
            After(world, () => Refresh(tag));
        }
    }

    /// <summary>What the tick has found is kept only once it is committed: a tick that fails is tried again.</summary>
    private static void After(Transaction world, Action change) => world.Outbox.AfterCommit(change);

    private static readonly string[] Letters =
    [
        "I hold the line and I show up for raids. Room for one more?",
        "Looking for friendly folk to fight beside. I know my way around the marsh.",
        "Heard good things about you. I would be glad to join.",
    ];

    private static bool IsAnyOnline(Transaction world, GuildSummary guild) =>
        Array.Exists(guild.Members, world.OnlineIds.Contains);

    private static bool IsResident(Transaction world, string publicId) =>
        world.Documents.Read<Account>(publicId)?.IsResident == true;
}
