using BrinServer;
using MessagePack;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Chat;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Guilds;
using Thranvale.Shared.Formats;

namespace Thranvale.LocalServer.Tests.Guilds;

/// <summary>
/// What the guild's answers and pushes carry is what reading and copying every account afresh gives, however the
/// server keeps what it shows: compared byte by byte, for members and for outsiders, as players change and leave.
/// </summary>
public sealed class GuildViewTests : ServerTest
{
    private readonly Dictionary<string, TestClient> online = [];

    [Fact]
    public async Task ViewsCarryTheAccountsAsTheyAreCommitted()
    {
        // A guild that reviews applications: four members (one of them offline), an application of one who is offline,
        // an invitation out, a line of chat; and another guild that invites the same player.
        var alice = await PlayerAsync("alice", "Alice", 30);
        var bob = await PlayerAsync("bob", "Bob", 22);
        var cara = await PlayerAsync("cara", "Cara", 14);
        var gwen = await PlayerAsync("gwen", "Gwen", 11);
        var hal = await PlayerAsync("hal", "Hal", 9);
        var ivy = await PlayerAsync("ivy", "Ivy", 17);
        var tag = (await alice.Server.CreateGuildAsync("Ember Vale", 1, 1))!.Tag;
        await bob.Server.RequestJoinGuildAsync(tag, "");
        await cara.Server.RequestJoinGuildAsync(tag, "");
        Server.Prepare("dan", Hero("Dan", 26));
        Server.Prepare("dan", call => GuildEnlistment.Join(call, tag));
        await alice.Server.EditGuildInfoAsync("We meet at dusk.", "Bring torches.", GuildData.GuildJoinType.Apply);
        Server.Prepare("finn", Hero("Finn", 12));
        Server.Prepare("finn", call => Feature(call).Apply(call, tag, "I know the marsh."));
        await alice.Server.InviteUserToGuildAsync(IdOf(hal));
        await alice.Server.SendChatMessageAsync(new() { MessageType = ChatMessageType.Guild, MessageBody = "Dusk!" });
        var other = (await ivy.Server.CreateGuildAsync("Ash Tree", 2, 3))!.Tag;
        await ivy.Server.InviteUserToGuildAsync(IdOf(hal));

        // An application is told to every member online, and an answer to the others too.
        await ChangeAsync(gwen, tag, server => server.ApplyToGuildAsync(tag, "Let me in."), alice, bob, cara);
        await ChangeAsync(alice, tag, server => server.AcceptOrDenyApplicationAsync(IdOf(gwen), true), bob, cara, gwen);
        await OutsidersSeeAsync(hal, tag, other);

        // A member's new gear and name show everywhere, once committed; a change that rolls back never does.
        Server.Prepare("bob", call =>
        {
            var axe = Maker(25).Weapon(WeaponType.Axe);
            call.Account.AddGear(axe);
            call.Account.Hero.EquipedGear.MainHand = axe;
        });
        Assert.True(await bob.Server.UpdateCharacterNameAsync(new("Bob the Bold")));
        Assert.Throws<Refusal>(() => Server.Prepare("cara", call =>
            {
                call.Account.Card.DisplayName = "Ghost";
                Assert.Contains(Feature(call).Search(call, tag)[0].Members, member =>
                    member.Details.DisplayName == "Ghost"
                );
                throw new Refusal("Not after all.");
            }));
        await OutsidersSeeAsync(hal, tag, other);
        await ChangeAsync(
            alice,
            tag,
            server => server.EditGuildInfoAsync("Dusk.", "Torches.", default),
            bob,
            cara,
            gwen
        );
        await OutsidersSeeAsync(hal, tag, other);
        Assert.DoesNotContain("Ghost", Afresh(tag, IdOf(alice)).Members.Select(member => member.Details.DisplayName));
        Assert.Contains("Bob the Bold", Afresh(tag, IdOf(alice)).Members.Select(member => member.Details.DisplayName));

        // One who leaves is gone from what the others and the outsiders see.
        await ChangeAsync(cara, tag, server => server.LeaveGuildAsync(), alice, bob, gwen);
        await OutsidersSeeAsync(hal, tag, other);
        await ChangeAsync(alice, tag, server => server.KickUserFromGuildAsync(IdOf(gwen), "Too loud."), bob);
        await OutsidersSeeAsync(hal, tag, other);
    }

    /// <summary>
    /// The caller's answer, when it is a guild, and the one push of the guild that each other member online has, carry
    /// the members' view afresh; nobody else is told.
    /// </summary>
    private async Task ChangeAsync<T>(
        TestClient caller,
        string tag,
        Func<IServerRPC, Task<T>> change,
        params TestClient[] told
    )
    {
        foreach (var client in online.Values)
            await client.Server.GetRemoteConfigAsync();
        online.Values.ToList().ForEach(client => client.TakePushes());
        var answer = await change(caller.Server);
        foreach (var client in online.Values)
            await client.Server.GetRemoteConfigAsync();

        if (answer is GuildData view)
            Assert.Equal(Encoded(Afresh(tag, IdOf(caller))), Encoded(view));
        foreach (var client in online.Values)
        {
            var pushed = client.TakePushes().OfType<GuildData>().ToList();
            if (!told.Contains(client))
                Assert.Empty(pushed);
            else
                Assert.Equal(Encoded(Afresh(tag, IdOf(client))), Encoded(Assert.Single(pushed)));
        }
    }

    /// <summary>The invitations and a search answer an outsider what outsiders see afresh.</summary>
    private async Task OutsidersSeeAsync(TestClient outsider, params string[] tags)
    {
        var viewer = IdOf(outsider);
        var invitations = (await outsider.Server.GetPendingGuildInvitesAsync())!;
        Assert.Equal(tags.Select(tag => Encoded(Afresh(tag, viewer))), invitations.Select(Encoded));
        var found = (await outsider.Server.SearchGuildAsync(tags[0]))![0];
        Assert.Equal(Encoded(Afresh(tags[0], viewer)), Encoded(found));
    }

    /// <summary>
    /// A guild as it was shown before anything was kept: every account read, its card and hero copied.
    /// </summary>
    private GuildData Afresh(string tag, string viewerId)
    {
        GuildData data = null!;
        Server.Prepare("afresh", world =>
        {
            var guild = world.Documents.Read<Guild>(tag)!;
            guild.Events.Renew(world.Now, GuildBook.ResidentMembers(guild));
            data = new GuildData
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
            if (guild.MemberOf(viewerId) is null)
                data.StripSensitiveData();
        });
        return data;
    }

    private async Task<TestClient> PlayerAsync(string token, string name, int level)
    {
        var client = await SignInAsync(Hero(name, level), token);
        online[token] = client;
        return client;
    }

    private static Action<Call> Hero(string name, int level) =>
        call =>
        {
            var account = call.Account;
            var classes = Enum.GetValues<ArenaCharacter.CharacterClasses>()[1..];
            account.Hero = new HeroMaker(classes[level % classes.Length], level, new Random(level)).Make(
                account.Card,
                male: level % 2 == 0
            );
            account.Inventory.Arena.Gear = [.. account.Hero.EquipedGear.WornItems()];
            account.KeepLoadout();
            Levels.Set(account, level);
            account.Card.DisplayName = name;
            account.Wallet.Diamonds = 500;
        };

    private static ItemMaker Maker(int level) => new(Levels.TierAt(level), ItemRarity.Epic, new Random(level));

    private static string IdOf(TestClient client) => client.Welcome.User.PublicDets.PublicId;

    private static byte[] Encoded(GuildData view) => MessagePackSerializer.Serialize(view, WireFormat.Options);

    private static GuildFeature Feature(Call call) => call.Realm.Features.OfType<GuildFeature>().Single();
}
