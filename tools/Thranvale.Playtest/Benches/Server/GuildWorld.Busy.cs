using Thranvale.LocalServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Guilds;
using Thranvale.Playtest.Driving;
using Thranvale.Shared.Catalog;
using static BrinServer.GuildData;
using Account = Thranvale.LocalServer.Accounts.Account;

namespace Thranvale.Playtest.Benches.Server;

// A guild as full of business as the game allows, and a player as much invited: every one of them a veteran, so that
// each card and hero weighs what a long-played one does.
internal static partial class GuildWorld
{
    public const int BusyMembers = 29;
    public const int Invitations = GuildFeature.MostInvitations;

    /// <summary>The busy guild's Commander, who answers applications.</summary>
    public const string BusyCommander = "bench-busy-commander";

    /// <summary>Who applies to the busy guild while the bench runs, as its last application.</summary>
    public const string Applicant = "bench-busy-applicant";

    /// <summary>The player whom 50 guilds have invited.</summary>
    public const string Invited = "bench-invited";

    private const string BusyName = "Hall of Many Doors";

    /// <summary>
    /// Where the busy world is, the busy guild's tag, and the public id of the <see cref="Applicant"/>.
    /// </summary>
    public sealed record BusyWorld(string Directory, string Tag, string ApplicantId);

    /// <summary>The busy guild's members but its Commander, each to sign in.</summary>
    public static string BusyMember(int index) => $"bench-busy-member-{index}";

    /// <summary>
    /// A guild that reviews applications, of 29 veterans and as many applications as it takes but one (one of them a
    /// resident's, so that no resident takes the last place meanwhile), and a veteran whom 50 guilds have invited, each
    /// by its veteran Commander.
    /// </summary>
    public static BusyWorld MakeBusy()
    {
        var directory = Worlds.Empty();
        using var server = GameServer.Start(new ServerOptions { DataDirectory = directory, Seed = 49 });
        var tag = "";
        server.Prepare(BusyCommander, call =>
            tag = Feature(Seasoned(call, "Busy Commander")).Create(call, BusyName, 3, 5).Tag
        );
        for (var member = 0; member < BusyMembers - 1; member++)
            server.Prepare(BusyMember(member), call =>
                Feature(Seasoned(call, $"Busy Member {member}")).Join(call, tag, "")
            );
        server.Prepare(BusyCommander, call =>
            Feature(call).EditInfo(call, "We meet at dusk.", "Write a line.", GuildJoinType.Apply)
        );
        for (var applicant = 0; applicant < GuildFeature.MostApplications - 2; applicant++)
            server.Prepare($"bench-busy-applicant-{applicant}", call =>
                Feature(Seasoned(call, $"Busy Applicant {applicant}")).Apply(call, tag, "Let me in.")
            );
        server.Prepare(BusyCommander, call => Feature(call).Apply(call.As(GuildlessResident(call)), tag, "Me too."));
        var applicantId = "";
        server.Prepare(Applicant, call => applicantId = Seasoned(call, "Busy Applicant").Account.Id);

        var invitedId = "";
        server.Prepare(Invited, call => invitedId = Seasoned(call, "Much Invited").Account.Id);
        for (var inviter = 0; inviter < Invitations; inviter++)
            server.Prepare($"bench-inviter-{inviter}", call =>
            {
                var guilds = Feature(Seasoned(call, $"Inviter {inviter}"));
                guilds.Create(call, Name(inviter), inviter % Emblems.Symbols, inviter % Emblems.Backgrounds);
                guilds.Invite(call, invitedId);
            });

        server.Prepare(BusyCommander, call =>
        {
            var guild = GuildBook.Own(call);
            var invites = call.Documents.Read<Account>(invitedId)!.Inventory.GuildInvites.Count;
            if (guild.Members.Count != BusyMembers || guild.Applications.Count != GuildFeature.MostApplications - 1)
                throw new PlaytestException($"The busy guild holds {guild.Members.Count} members.");
            if (invites != Invitations)
                throw new PlaytestException($"The invited player holds {invites} invitations.");
        });
        return new(directory, tag, applicantId);
    }

    private static Call Seasoned(Call call, string name)
    {
        Veteran.Prepare(call);
        call.Account.Card.DisplayName = name;
        return call;
    }

    private static GuildFeature Feature(Call call) => call.Realm.Features.OfType<GuildFeature>().Single();

    private static string GuildlessResident(Transaction world) =>
        GameContent
            .Residents.Select(resident => world.Documents.Read<Account>(resident.PublicId)!)
            .First(resident =>
                GuildBook.Of(world, resident) is null && resident.Level.Level >= GameContent.Settings.GuildUnlockLevel
            )
            .Id;
}
