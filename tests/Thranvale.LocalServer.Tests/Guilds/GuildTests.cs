/*
 * Runs guild life through client calls: founding, searching, applying, inviting, promoting,
 * kicking and closing. Player prepares the account behind a sign-in with a level, a name and the
 * diamonds that founding costs, and the tests then check answers, fetched data, pushes and
 * refusals. Residents answer only as the clock moves, so tests that wait for them go through
 * PassAsync. Pushes pile up on the client until TakePushes collects them, so a test drops the old
 * ones before the step it wants to observe.
 */
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Guilds;
using static BrinServer.GuildData.GuildMember;

namespace Thranvale.LocalServer.Tests.Guilds;

public sealed class GuildTests : ServerTest
{
    [Fact]
    public async Task AFoundedGuildIsPaidForAndFoundByItsTagFirst()
    {
        var alice = await SignInAsync(Player("Alice", diamonds: 500), "alice");

        var guild = (await alice.Server.CreateGuildAsync("  Ember Vale  ", 3, 7))!;
        // The name is trimmed before it is stored and before the tag is made from it: "  Ember
        // Vale  " gives EMB, not a tag with leading spaces.
        Assert.Equal(("Ember Vale", "EMB", 3, 7), (guild.Name, guild.Tag, guild.EmblemFGId, guild.EmblemBGId));
        Assert.Equal(GuildMemberRank.Commander, Assert.Single(guild.Members).Rank);
        Assert.NotNull(guild.BastionDefence);
        Assert.NotNull(guild.Raid);
        Assert.NotNull(guild.GuildDominion);
        var data = await alice.FetchAllAsync();
        // The price is taken from the content settings, so a changed cost doesn't break this check
        // as long as it stays within the 500 diamonds given above.
        Assert.Equal(500 - GameContent.Settings.GuildCreationCost, data.Wallet!.Diamonds);
        Assert.Equal("Ember Vale", data.LoggedUser!.PublicDets.GuildName);

        // The search is in lower case and also matches the guild's name; the guild whose tag
        // equals the text has to come first.
        var found = (await alice.Server.SearchGuildAsync("emb"))!;
        Assert.Equal("EMB", found[0].Tag);
        Assert.NotEmpty((await alice.Server.SearchGuildAsync(""))!);
        Assert.Empty((await alice.Server.SearchGuildAsync("no such guild anywhere"))!);

        // An outsider sees neither the notice nor the events.
        var outsider = Assert.Single((await alice.Server.SearchGuildAsync("Lamplighters"))!);
        Assert.Null(outsider.GuildNotice);
        Assert.Null(outsider.Raid);
    }

    [Theory]
    [InlineData("ab", 0, 0, "3 to 24")]
    [InlineData("<b>Loud</b>", 0, 0, "only letters")]
    [InlineData("lamplighters", 0, 0, "already has that name")]
    [InlineData("Good Name", 16, 0, "no such emblem")]
    [InlineData("Good Name", 0, -1, "no such emblem")]
    public async Task ABadNameOrEmblemIsRefused(string name, int foreground, int background, string words)
    {
        // Alice can afford a guild, so the refusal has to come from the name or emblem and not
        // from her wallet.
        var alice = await SignInAsync(Player("Alice", diamonds: 500), "alice");
        await alice.AssertRefusedAsync(server => server.CreateGuildAsync(name, foreground, background), words);
    }

    [Fact]
    public async Task ResidentsRuleOnApplicationsAndAnswerInvitations()
    {
        var alice = await SignInAsync(Player("Alice", diamonds: 500), "alice");
        // MIRE reviews its applications, so this leaves Alice waiting and still an outsider. The
        // search below must show her application all the same, and a second one is refused while
        // the first is open.
        Assert.True(await alice.Server.ApplyToGuildAsync("MIRE", "I keep my socks dry."));
        Assert.Contains((await alice.Server.SearchGuildAsync("MIRE"))![0].Applications, application =>
            application.Text == "I keep my socks dry."
        );
        await alice.AssertRefusedAsync(server => server.ApplyToGuildAsync("MIRE", "again"), "already applied");
        alice.TakePushes();
        // One second beyond the thinking time puts the clock past the moment when the ruling falls
        // due. The pushes were emptied just before, so the guild read next can only have come from
        // this wait.
        await PassAsync(alice, GuildResidents.Thinking + 1);
        var joined = alice.TakePushes().OfType<GuildData>().Last();
        Assert.Equal("Mirewatch", joined.Name);
        Assert.Equal(GuildMemberRank.Private, joined.GetMemberByPublicId(AliceId(joined))!.Rank);

        // A Private may invite, and a resident without a guild says yes.
        await alice.Server.LeaveGuildAsync();
        // Alice has to leave Mirewatch before she can found a guild. Her diamonds are still there,
        // since joining took none of the founding price.
        var tag = (await alice.Server.CreateGuildAsync("Ember Vale", 1, 1))!.Tag;
        var maren = Resident("Maren Holt");
        var invited = (await alice.Server.InviteUserToGuildAsync(maren))!;
        Assert.True(invited.PendingInvites.ContainsKey(maren));
        await PassAsync(alice, GuildResidents.Thinking + 1);
        var guild = (await alice.Server.SearchGuildAsync(tag))![0];
        Assert.Contains(guild.Members, member => member.Details.PublicId == maren);
        // The answered invitation must be gone as well as the member added; otherwise it would go
        // on counting towards the guild's limit.
        Assert.Empty(guild.PendingInvites);
    }

    /// <summary>
    /// What a resident is due to answer is rebuilt as the server starts, as what it is due to rule on is.
    /// </summary>
    [Fact]
    public async Task AResidentInvitedBeforeARestartAnswersAfterIt()
    {
        StartOnFolder();
        var alice = await SignInAsync(Player("Alice", diamonds: 500), "alice");
        var tag = (await alice.Server.CreateGuildAsync("Ember Vale", 1, 1))!.Tag;
        var maren = Resident("Maren Holt");
        await alice.Server.InviteUserToGuildAsync(maren);

        // The second start on the same folder drops what the server held in memory, so the pending
        // answer can only come from what was stored.
        StartOnFolder();
        // No account setup is passed this time: Alice's stored account is loaded, and the old
        // client belongs to the server that was replaced.
        alice = await SignInAsync(token: "alice");
        await PassAsync(alice, GuildResidents.Thinking + 1);
        var guild = (await alice.Server.SearchGuildAsync(tag))![0];
        Assert.Contains(guild.Members, member => member.Details.PublicId == maren);
        Assert.Empty(guild.PendingInvites);
    }

    [Fact]
    public async Task RanksDecideWhoManagesWhom()
    {
        var alice = await SignInAsync(Player("Alice", diamonds: 500), "alice");
        var bob = await SignInAsync(Player("Bob"), "bob");
        var guild = (await alice.Server.CreateGuildAsync("Ember Vale", 1, 1))!;
        // The new guild has not been set to review applications, so the request makes Bob a member
        // at once, with the lowest rank.
        await bob.Server.RequestJoinGuildAsync(guild.Tag, "");
        var bobId = bob.First.LoggedUser!.PublicDets.PublicId;
        var aliceId = alice.First.LoggedUser!.PublicDets.PublicId;

        await bob.AssertRefusedAsync(server => server.EditGuildInfoAsync("mine now", "", default), "Only Captains");
        await bob.AssertRefusedAsync(server => server.KickUserFromGuildAsync(aliceId, ""), "rank does not allow");
        await bob.AssertRefusedAsync(server => server.AcceptOrDenyApplicationAsync(aliceId, true), "Only Captains");
        // Even the Commander can't demote Bob here, because he is already a Private and there is
        // no rank below it.
        await alice.AssertRefusedAsync(server => server.PromoteOrDemoteGuildMemberAsync(bobId, false), "Private");

        GuildData? last = null;
        // Each step raises Bob by one rank from Private. Only the last answer is kept, as it shows
        // both sides of the handover: Bob as Commander and Alice set back to Captain.
        for (var step = 0; step < 3; step++)
            last = await alice.Server.PromoteOrDemoteGuildMemberAsync(bobId, true);
        // The third promotion hands over command.
        Assert.Equal(GuildMemberRank.Commander, last!.GetMemberByPublicId(bobId)!.Rank);
        Assert.Equal(GuildMemberRank.Captain, last.GetMemberByPublicId(aliceId)!.Rank);
        // Bob made none of these calls, so he learns of his rank by push. A round trip of his own
        // lets the pushes arrive before they are read.
        await bob.Server.GetRemoteConfigAsync();
        Assert.Equal(
            GuildMemberRank.Commander,
            bob.TakePushes().OfType<GuildData>().Last().GetMemberByPublicId(bobId)!.Rank
        );

        bob.TakePushes();
        var after = (await bob.Server.KickUserFromGuildAsync(aliceId, "Too many cook pots"))!;
        Assert.Single(after.Members);
        await alice.Server.GetRemoteConfigAsync();
        // A null guild push tells the kicked player that she has no guild any more. The reason for
        // the kick goes by mail instead, and the guild's name is cleared from her card.
        Assert.Contains(alice.TakePushes(), push => push is null);
        var mail = (await alice.FetchAllAsync()).MailBox!.Mails[0];
        Assert.Contains("Too many cook pots", mail.Body);
        Assert.Null((await alice.FetchAllAsync()).LoggedUser!.PublicDets.GuildName);
    }

    [Fact]
    public async Task InvitationsCanBeDeclinedAndTheLastToLeaveClosesTheGuild()
    {
        var alice = await SignInAsync(Player("Alice", diamonds: 500), "alice");
        var bob = await SignInAsync(Player("Bob"), "bob");
        var bobId = bob.First.LoggedUser!.PublicDets.PublicId;
        var guild = (await alice.Server.CreateGuildAsync("Ember Vale", 1, 1))!;
        await alice.Server.InviteUserToGuildAsync(bobId);
        Assert.Equal(guild.Tag, Assert.Single((await bob.FetchAllAsync()).Inventory!.GuildInvites).GuildTag);
        Assert.Equal(guild.Tag, Assert.Single((await bob.Server.GetPendingGuildInvitesAsync())!).Tag);

        // Declining answers null since there is no guild to show, and it uses up the invitation,
        // so accepting it afterwards is refused as not invited.
        Assert.Null(await bob.Server.AcceptOrDeclineGuildInvitationAsync(guild.Tag, false));
        Assert.Empty((await bob.FetchAllAsync()).Inventory!.GuildInvites);
        await bob.AssertRefusedAsync(
            server => server.AcceptOrDeclineGuildInvitationAsync(guild.Tag, true),
            "not invited"
        );

        await alice.Server.LeaveGuildAsync();
        // Alice was the only member, so her leaving removes the guild itself and even its exact
        // tag finds nothing.
        Assert.Empty((await alice.Server.SearchGuildAsync(guild.Tag))!);
        await alice.AssertRefusedAsync(server => server.LeaveGuildAsync(), "not in a guild");
    }

    private string Resident(string name) => GameContent.Residents.First(resident => resident.Name == name).PublicId;

    private static string AliceId(GuildData guild) =>
        guild.Members.First(member => member.Details.DisplayName == "Alice").Details.PublicId;

    /// <summary>
    /// A tick at a time, each followed by a call through the world: the tick is over by its answer, and the client has
    /// answered what the tick pushed before the clock moves on, as a game's would within moments.
    /// </summary>
    private async Task PassAsync(TestClient client, long seconds)
    {
        // Time moves in whole ticks until at least the given seconds have passed, so the wait may
        // overshoot: with ticks of 10 seconds, 61 seconds would take seven of them.
        for (var passed = 0.0; passed < seconds; passed += Realm.TickInterval.TotalSeconds)
        {
            Time.Advance(Realm.TickInterval);
            await client.Server.GetRemoteConfigAsync();
        }
    }

    private static Action<Call> Player(string name, long diamonds = 0) =>
        call =>
        {
            Levels.Set(call.Account, 10);
            call.Account.Card.DisplayName = name;
            call.Account.Wallet.Diamonds = diamonds;
        };
}
