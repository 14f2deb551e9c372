/*
 * Plays visitors in the town and in a guild's fort, each with a connection for calls and pushes
 * and a datagram socket for positions and emotes. Asking for a hub's roster is also how a visitor
 * enters it, and from then on it is pushed the arrivals and departures there. Pushes are gathered
 * by TakePushes, so a test first makes a call whose answer comes after them. Datagrams are awaited
 * one by one with ReceiveAsync, which skips those of other characters. The clock moves by Advance,
 * a tick at a time.
 */
using System.Net.Sockets;
using System.Text;
using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Town;
using Thranvale.Shared.Net;

namespace Thranvale.LocalServer.Tests.Town;

public sealed class TownTests : HubTest
{
    [Fact]
    public async Task EveryoneInTownHearsOfANewcomerAndSeesItMoveAndEmote()
    {
        var (first, second) = (await VisitAsync("first"), await VisitAsync("second"));
        var roster = await first.Client.Server.RequestSocialHubCharUpdateAsync();
        Assert.Contains(roster!.LatestCharData!, entry => entry.Details.PublicId == first.Id);
        // The one beyond the strollers is the first visitor itself: the second has signed in, but
        // has not asked for the roster and so is not in town yet.
        Assert.Equal(TownFeature.StrollerCount + 1, roster.LatestCharData!.Count);

        await second.Client.Server.RequestSocialHubCharUpdateAsync();
        // The answer to this ping comes after the push of the arrival, so TakePushes is sure to
        // find it.
        await first.Client.Server.PingServerAsync();
        var joined = Assert.Single(first.Client.TakePushes().OfType<SocialHubCharacterUpdate>());
        Assert.Equal((true, second.Id), (joined.Joined, joined.Details!.PublicId));
        // A newcomer is not told of its own arrival; it finds itself in the roster instead.
        Assert.Empty(second.Client.TakePushes().OfType<SocialHubCharacterUpdate>());

        // The first visitor sends no position here, and the server can learn where a datagram
        // socket is only from what that socket sends. Without this ping the first would wait in
        // vain below.
        await first.SendAsync(new PingMessage(first.Client.Welcome.SessionId));
        await second.SendAsync(
            new UpdateCharPositionRequest(
                second.Client.Welcome.SessionId,
                new(3, 0, 4),
                new(1, 0, 1),
                new(0, 90, 0),
                false
            )
        );
        foreach (var visitor in (Visitor[])[first, second])
        {
            // The mover is in the loop too, as its own move comes back to it.
            var moved = await visitor.ReceiveAsync<UpdateCharPosition>(each => each.PublicId == second.Id);
            // The target (3, 4) is compared, not the current position (1, 1), so mixing up the two
            // would show.
            Assert.Equal((3f, 4f, 90f), (moved.TargetPos.x, moved.TargetPos.z, moved.CurrentRot.y));
        }

        await second.SendAsync(new UpdateCharEmoteRequest { SessionId = second.Client.Welcome.SessionId, AnimId = 99 });
        await second.SendAsync(new UpdateCharEmoteRequest { SessionId = second.Client.Welcome.SessionId, AnimId = 5 });
        // Takes the first emote to come from the second visitor. Had 99 been passed on, it would
        // have come before 5 and failed the check, so no wait for silence is needed.
        var emote = await first.ReceiveAsync<UpdateCharEmote>(each => each.PublicId == second.Id);
        Assert.Equal(5, emote.AnimId);
    }

    [Fact]
    public async Task APositionThatIsNotANumberIsDropped()
    {
        var visitor = await VisitAsync("first");
        await visitor.Client.Server.RequestSocialHubCharUpdateAsync();
        await visitor.SendAsync(
            new UpdateCharPositionRequest(
                visitor.Client.Welcome.SessionId,
                new(float.NaN, 0, 0),
                new(0, 0, 0),
                new(0, 0, 0),
                false
            )
        );
        await visitor.SendAsync(
            new UpdateCharPositionRequest(
                visitor.Client.Welcome.SessionId,
                new(2, 0, 2),
                new(0, 0, 0),
                new(0, 0, 0),
                false
            )
        );

        // The first position that comes back must be the later one, with x at 2. A relayed NaN
        // would arrive before it and equal no number.
        var moved = await visitor.ReceiveAsync<UpdateCharPosition>(each => each.PublicId == visitor.Id);
        Assert.Equal(2f, moved.TargetPos.x);
    }

    [Fact]
    public async Task SilenceCountsAsLeavingAndTheFortIsApart()
    {
        Server.Prepare("guildsman", call =>
        {
            Levels.Set(call.Account, 10);
            call.Account.Wallet.Diamonds = 1_000;
        });
        var (stayer, leaver) = (await VisitAsync("stayer"), await VisitAsync("guildsman"));
        await leaver.Client.Server.CreateGuildAsync("Lanternfolk", 1, 1);
        await stayer.Client.Server.RequestSocialHubCharUpdateAsync();
        await leaver.Client.Server.RequestSocialHubCharUpdateAsync();
        // The leaver's arrival reaches the stayer before the answer to the stayer's next call.
        await stayer.Client.Server.PingServerAsync();
        // Empties the list of the leaver's arrival, so that the single update expected below can
        // only be the departure.
        stayer.Client.TakePushes();

        // The stayer asks for the roster between the two advances, so it is never silent for much
        // more than 4 seconds, while the leaver says nothing for 7.
        Advance(seconds: 4);
        await stayer.Client.Server.RequestSocialHubCharUpdateAsync();
        Advance(seconds: 3);
        // Through the world, so that the tick that saw the leaver go is over, on whichever thread it ran.
        await stayer.Client.Server.GetRemoteConfigAsync();
        var left = Assert.Single(stayer.Client.TakePushes().OfType<SocialHubCharacterUpdate>());
        Assert.Equal((false, leaver.Id), (left.Joined, left.Details!.PublicId));

        // Silence cost the leaver its place in town, not its connection, so it can still enter the
        // fort. Its new guild has no other member, hence a roster of one.
        var fort = await leaver.Client.Server.RequestGuildHubCharUpdateAsync();
        Assert.Equal([leaver.Id], fort!.LatestCharData!.Select(entry => entry.Details.PublicId));
        // Someone without a guild has no fort and is answered null, not an empty roster.
        Assert.Null(await stayer.Client.Server.RequestGuildHubCharUpdateAsync());
        var town = await stayer.Client.Server.RequestSocialHubCharUpdateAsync();
        Assert.DoesNotContain(town!.LatestCharData!, entry => entry.Details.PublicId == leaver.Id);
    }

    [Fact]
    public async Task ResidentGuildmatesWalkTheirGuildsFortCourtyard()
    {
        // Joins on the server's side before the sign-in, by the guild's tag. Unlike a guild that a
        // test founds, this one has residents.
        Server.Prepare("warden", call => LocalServer.Guilds.GuildEnlistment.Join(call, "OAK"));
        var warden = await VisitAsync("warden");

        var fort = (await warden.Client.Server.RequestGuildHubCharUpdateAsync())!.LatestCharData!;
        var walkers = fort.Where(entry => entry.Details.PublicId != warden.Id).ToList();
        // Needed because Assert.All passes on an empty list, which would make the two checks after
        // it say nothing.
        Assert.NotEmpty(walkers);
        Assert.All(walkers, entry => Assert.Equal("Oakheart Wardens", entry.Details.GuildName));
        Assert.All(walkers, entry => Assert.InRange(entry.CharPosition!.CurrentPos.z, -14, 14));
        var town = (await warden.Client.Server.RequestSocialHubCharUpdateAsync())!.LatestCharData!;
        Assert.DoesNotContain(town, entry =>
            walkers.Exists(walker => walker.Details.PublicId == entry.Details.PublicId)
        );
    }

    [Fact]
    public async Task ResidentsStrollAndEmoteForThoseWhoWatch()
    {
        var visitor = await VisitAsync("first");
        await visitor.Client.Server.RequestSocialHubCharUpdateAsync();
        await visitor.SendAsync(new PingMessage(visitor.Client.Welcome.SessionId));
        await visitor.Client.Server.PingServerAsync();
        var resident = GameContent.Residents[0].PublicId;

        var start = await NextTickAsync();
        var later = start;
        // A resident may stand still for a while, so up to 60 ticks are tried. The loop ends at
        // the first new x, and the check after it tells a move from running out of ticks.
        for (var tick = 0; tick < 60 && later.CurrentPos.x == start.CurrentPos.x; tick++)
            later = await NextTickAsync();

        Assert.NotEqual(start.CurrentPos.x, later.CurrentPos.x);
        var step = new Vector2(later.CurrentPos.x - start.CurrentPos.x, later.CurrentPos.z - start.CurrentPos.z);
        Assert.True(step.Length() <= Stroller.Speed * 0.5f + 0.01f);

        // The visitor keeps pinging, as a client in the town does, or it would count as gone.
        async Task<UpdateCharPosition> NextTickAsync()
        {
            await visitor.SendAsync(new PingMessage(visitor.Client.Welcome.SessionId));
            // SendAsync returns once the server has read the ping, so the visitor counts as
            // present before the clock moves.
            Advance();
            return await visitor.ReceiveAsync<UpdateCharPosition>(each => each.PublicId == resident);
        }
    }
}
