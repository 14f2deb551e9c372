using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Tests.Town;

/// <summary>
/// Guildmates who stand in their fort, each keeping the list of who stands there as the game does: the roster it was
/// answered on coming in, and the arrivals and departures it is sent from then on.
/// </summary>
public sealed class FortTests : HubTest
{
    private static readonly string[] Names = ["ann", "bob", "cid", "dee"];

    [Fact]
    public async Task GuildmatesKeepOneAnotherInSightAcrossARename()
    {
        var members = await GuildInTheFortAsync();

        await members[0].Visitor.Client.Server.EditGuildAsync("Ashen Vale", 2, 2);
        // Each walks on after the rename, the first first, as the new name reaches them all.
        foreach (var member in members)
            await member.WalkAsync(3, 3);

        var everyone = members.Select(member => member.Id).Order();
        foreach (var member in members)
            Assert.Equal(everyone, (await member.InSightAsync()).Order());
        var roster = await members[^1].Visitor.Client.Server.RequestGuildHubCharUpdateAsync();
        Assert.Equal(everyone, roster!.LatestCharData!.Select(entry => entry.Details.PublicId).Order());
        Assert.All(roster.LatestCharData!, entry => Assert.Equal("Ashen Vale", entry.Details.GuildName));
    }

    /// <summary>One leaves of their own accord and one is put out: both leave the others' lists at once.</summary>
    [Fact]
    public async Task OneWhoLeavesTheGuildOrIsPutOutLeavesTheFortAtOnce()
    {
        var members = await GuildInTheFortAsync();
        var (ann, bob, cid, dee) = (members[0], members[1], members[2], members[3]);
        string[] stayers = [.. new[] { ann.Id, bob.Id }.Order()];

        await cid.Visitor.Client.Server.LeaveGuildAsync();
        await ann.Visitor.Client.Server.KickUserFromGuildAsync(dee.Id, "Too loud.");

        foreach (var stayer in (Member[])[ann, bob])
            Assert.Equal(stayers, (await stayer.InSightAsync()).Order());
        var roster = await bob.Visitor.Client.Server.RequestGuildHubCharUpdateAsync();
        Assert.Equal(stayers, roster!.LatestCharData!.Select(entry => entry.Details.PublicId).Order());
        // Neither can walk back in.
        await cid.WalkAsync(4, 4);
        await dee.WalkAsync(4, 4);
        Assert.Equal(stayers, (await ann.InSightAsync()).Order());
    }

    /// <summary>Four members of a new guild, who come into the fort one after another and walk there.</summary>
    private async Task<Member[]> GuildInTheFortAsync()
    {
        Action<Call> member = call =>
        {
            Levels.Set(call.Account, 10);
            call.Account.Wallet.Diamonds = 1_000;
        };
        List<Visitor> visitors = [];
        foreach (var name in Names)
        {
            Server.Prepare(name, member);
            visitors.Add(await VisitAsync(name));
        }
        var tag = (await visitors[0].Client.Server.CreateGuildAsync("Ember Vale", 1, 1))!.Tag;
        foreach (var visitor in visitors.Skip(1))
            await visitor.Client.Server.RequestJoinGuildAsync(tag, "");

        List<Member> members = [];
        foreach (var visitor in visitors)
        {
            visitor.Client.TakePushes();
            var roster = await visitor.Client.Server.RequestGuildHubCharUpdateAsync();
            var entered = new Member(visitor, [.. roster!.LatestCharData!.Select(entry => entry.Details.PublicId)]);
            await entered.WalkAsync(1, 1);
            members.Add(entered);
        }
        foreach (var each in members)
            Assert.Equal(Names.Length, (await each.InSightAsync()).Count);
        return [.. members];
    }

    private sealed record Member(Visitor Visitor, HashSet<string> Seen)
    {
        public string Id => Visitor.Id;

        public Task WalkAsync(float x, float z) =>
            Visitor.SendAsync(
                new UpdateCharPositionRequest(
                    Visitor.Client.Welcome.SessionId,
                    new(x, 0, z),
                    new(x, 0, z),
                    new(0, 0, 0),
                    true
                )
            );

        /// <summary>Who the game would show, once every push sent so far has come.</summary>
        public async Task<HashSet<string>> InSightAsync()
        {
            await Visitor.Client.Server.GetRemoteConfigAsync();
            foreach (var update in Visitor.Client.TakePushes().OfType<SocialHubCharacterUpdate>())
            {
                if (update.Joined)
                    Seen.Add(update.Details!.PublicId);
                else
                    Seen.Remove(update.Details!.PublicId);
            }
            return Seen;
        }
    }
}
