using BrinServer;
using Thranvale.LocalServer.Chat;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Town;

namespace Thranvale.LocalServer.Tests.Town;

public sealed class CopyTests : HubTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Each step is a player who signs in ("+name", "+name:guild"), out ("-name"), or who joins or leaves a guild while
    /// holding a place ("~name:guild", "~name"), and the copy it holds.
    /// </summary>
    [Theory]
    [InlineData("+a +b +c +d +e +f +g", "1 1 1 2 2 2 3")]
    [InlineData("+a +b +c +d -a +e", "1 1 1 2 - 1")]
    [InlineData("+a +b -a -b +c", "1 1 - - 2")]
    [InlineData("+a +b +c +d:G -a +e:G +f", "1 1 1 2 - 2 1")]
    [InlineData("+a:G +b +c +d:G +e:G -b +f:G", "1 1 1 2 2 - 2")]
    [InlineData("+a +b +c +d ~d:G -a +e:G", "1 1 1 2 2 - 2")]
    [InlineData("+a +b +c +d:G ~d:H -a +e:G +f:H", "1 1 1 2 2 - 1 2")]
    [InlineData("+a +b +c +d:G ~d -a +e:G", "1 1 1 2 2 - 1")]
    [InlineData("+a:G +b +c +d ~d:G ~a -b +e:G", "1 1 1 2 2 1 - 2")]
    public void ANewcomerJoinsItsGuildOrElseTheOldestCopyWithRoom(string steps, string copies)
    {
        var place = new Copies(capacity: 3);
        List<string> held = [];
        foreach (var step in steps.Split(' '))
        {
            var (id, guild) = step[1..].Split(':') is [var name, var tag] ? (name, tag) : (step[1..], null);
            if (step[0] == '-')
            {
                place.Leave(id);
                held.Add("-");
            }
            else if (step[0] == '~')
            {
                place.Regroup(id, guild);
                held.Add(place.Of(id)!.Number.ToString());
            }
            else
                held.Add(place.Join(id, guild).Number.ToString());
        }
        Assert.Equal(copies, string.Join(' ', held));
    }

    [Fact]
    public async Task ACopyHearsOnlyItsOwn()
    {
        Server = new GameServer(Options, () => [.. FeatureList.Create().Select(Small)]);
        Action<Call> talker = call => Levels.Set(call.Account, 5);
        Server.Prepare("ann", talker);
        Server.Prepare("bob", talker);
        Server.Prepare("cid", talker);
        var (ann, bob, cid) = (await VisitAsync("ann"), await VisitAsync("bob"), await VisitAsync("cid"));
        foreach (var visitor in (Visitor[])[ann, bob, cid])
        {
            await visitor.Client.Server.RequestSocialHubCharUpdateAsync();
            await visitor.SendAsync(new PingMessage(visitor.Client.Welcome.SessionId));
        }

        // Bob's rename reaches the look that the town keeps of him.
        await bob.Client.Server.UpdateCharacterNameAsync(new("Bobbin"));
        var roster = (await ann.Client.Server.RequestSocialHubCharUpdateAsync())!.LatestCharData!;
        Assert.Equal(
            [.. GameContent.Residents.Take(TownFeature.StrollerCount).Select(each => each.PublicId), ann.Id, bob.Id],
            roster.Select(entry => entry.Details.PublicId)
        );
        Assert.Equal("Bobbin", roster[^1].Details.DisplayName);
        var cidsRoster = (await cid.Client.Server.RequestSocialHubCharUpdateAsync())!.LatestCharData!;
        Assert.Equal(cid.Id, cidsRoster[^1].Details.PublicId);
        Assert.Equal(TownFeature.StrollerCount + 1, cidsRoster.Count);
        var joined = ann.Client.TakePushes().OfType<SocialHubCharacterUpdate>().Select(each => each.Details!.PublicId);
        Assert.Equal([bob.Id], joined);

        // What Cid does reaches Cid alone, so the first that Ann and Bob hear is Bob.
        await cid.MoveAsync(1, 1);
        await cid.EmoteAsync(3);
        await bob.MoveAsync(2, 2);
        await bob.EmoteAsync(4);
        Assert.Equal(cid.Id, (await cid.ReceiveAsync<UpdateCharPosition>(_ => true)).PublicId);
        Assert.Equal(cid.Id, (await cid.ReceiveAsync<UpdateCharEmote>(_ => true)).PublicId);
        foreach (var visitor in (Visitor[])[ann, bob])
        {
            Assert.Equal(bob.Id, (await visitor.ReceiveAsync<UpdateCharPosition>(_ => true)).PublicId);
            Assert.Equal(
                (bob.Id, 4),
                await visitor.ReceiveAsync<UpdateCharEmote>(_ => true) is var e ? (e.PublicId, e.AnimId) : default
            );
        }

        await ann.Client.Server.SendChatMessageAsync(
            new() { MessageType = ChatMessageType.General, MessageBody = "hi" }
        );
        await cid.Client.Server.SendChatMessageAsync(
            new() { MessageType = ChatMessageType.General, MessageBody = "yo" }
        );
        Assert.Equal(["hi"], await HeardAsync(ann.Client));
        Assert.Equal(["hi"], await HeardAsync(bob.Client));
        Assert.Equal(["yo"], await HeardAsync(cid.Client));
    }

    /// <summary>
    /// A guild founded and joined while its members are online counts as much as one they had when they came: a member
    /// who comes back is placed with the guild, and their general line reaches it; one who has left it counts no more.
    /// </summary>
    [Fact]
    public async Task GuildmatesMeetHoweverTheirGuildCame()
    {
        Server = new GameServer(Options, () => [.. FeatureList.Create().Select(Small)]);
        Action<Call> member = call =>
        {
            Levels.Set(call.Account, 10);
            call.Account.Wallet.Diamonds = 1_000;
        };
        Server.Prepare("ann", member);
        Server.Prepare("bob", member);
        var (first, other) = (await SignInAsync(token: "first"), await SignInAsync(token: "other"));
        var ann = await SignInAsync(token: "ann");
        var tag = (await ann.Server.CreateGuildAsync("Ember Vale", 1, 1))!.Tag;
        var bob = await SignInAsync(token: "bob");
        await bob.Server.RequestJoinGuildAsync(tag, "");
        await LeaveAsync(bob, ann);
        await LeaveAsync(first, ann);

        // Both copies have room now, and the older one is not the guild's.
        bob = await SignInAsync(token: "bob");
        Forget(ann, other);
        await SayAsync(bob, "back");
        Assert.Equal(["back"], await HeardAsync(ann));
        Assert.Empty(await HeardAsync(other));

        await ann.Server.LeaveGuildAsync();
        await LeaveAsync(bob, ann);
        bob = await SignInAsync(token: "bob");
        Forget(ann, other);
        await SayAsync(bob, "again");
        Assert.Equal(["again"], await HeardAsync(other));
        Assert.Empty(await HeardAsync(ann));
    }

    /// <summary>
    /// A session whose sign-in or sign-out fails, after the town has given it a place, holds none once it has ended:
    /// in copies of two, the next comer takes the room beside the first and hears its line. The sign-out fails twice,
    /// in its batch and then alone; the player never stood in the town, where silence would let them go.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ASessionThatEndsHoldsNoPlaceWhateverBecameOfItsTransaction(bool signInFails)
    {
        var faulty = new Faulty(signInFails);
        Server = new GameServer(Options, () => [.. FeatureList.Create().Select(Small), faulty]);
        Action<Call> talker = call => Levels.Set(call.Account, 5);
        Server.Prepare("ann", talker);
        Server.Prepare("cid", talker);
        Server.Prepare("bob", call => faulty.Id = call.Account.Id);
        var ann = await SignInAsync(token: "ann");
        if (signInFails)
        {
            var bob = await ConnectAsync();
            bob.Server.AuthenticateClient(new AuthRequest("bob", 1));
            // Answered once the sign-in is over.
            await bob.Server.PingServerAsync();
            Assert.IsType<ErrorResponse>(Assert.Single(bob.TakePushes()));
        }
        else
            await LeaveAsync(await SignInAsync(token: "bob"), ann);
        Assert.Contains(Faulty.Words, Assert.Single(Faults));
        Faults.Clear();

        var cid = await SignInAsync(token: "cid");
        Forget(ann);
        await SayAsync(cid, "beside you");
        Assert.Equal(["beside you"], await HeardAsync(ann));
    }

    private async Task LeaveAsync(TestClient leaver, TestClient witness)
    {
        var connections = Server.Connections;
        leaver.Dispose();
        Assert.True(SpinWait.SpinUntil(() => Server.Connections < connections && Server.Leaving == 0, Patience));
        // Through the world, so that the turn that sees the leaver out is over.
        await witness.Server.GetRemoteConfigAsync();
    }

    private static void Forget(params TestClient[] listeners) => Array.ForEach(listeners, each => each.TakePushes());

    private static Task SayAsync(TestClient speaker, string line) =>
        speaker.Server.SendChatMessageAsync(new() { MessageType = ChatMessageType.General, MessageBody = line });

    [Fact]
    public async Task ADatagramOpensNoAccount()
    {
        var visitor = await VisitAsync("first");
        await visitor.Client.Server.RequestSocialHubCharUpdateAsync();

        // Any document that the world opened now would begin a second transaction on the store, which fails.
        using (Server.Store.Begin())
        {
            var session = visitor.Client.Welcome.SessionId;
            await visitor.SendOnlyAsync(
                new UpdateCharPositionRequest(session, new(2, 0, 3), new(2, 0, 3), new(0, 0, 0), false)
            );
            await visitor.SendOnlyAsync(new UpdateCharEmoteRequest { SessionId = session, AnimId = 5 });
            await visitor.SendOnlyAsync(new PingMessage(session));
            Assert.Equal(3f, (await visitor.ReceiveAsync<UpdateCharPosition>(_ => true)).TargetPos.z);
            Assert.Equal(5, (await visitor.ReceiveAsync<UpdateCharEmote>(_ => true)).AnimId);
        }
        Assert.Empty(Faults);
    }

    private sealed class Faulty(bool inSignIn) : Feature
    {
        public const string Words = "This hook fails.";

        public string? Id { get; set; }

        public override void OnSignIn(Call call) => FailFor(call, inSignIn);

        public override void OnSignOut(Call call) => FailFor(call, !inSignIn);

        private void FailFor(Call call, bool fails)
        {
            if (fails && call.Account.Id == Id)
                throw new InvalidOperationException(Words);
        }
    }

    private static Feature Small(Feature feature) => feature is TownFeature ? new TownFeature(copySize: 2) : feature;

    private static async Task<List<string>> HeardAsync(TestClient client)
    {
        await client.Server.GetRemoteConfigAsync();
        return [.. client.TakePushes().OfType<ChatMessage>().Select(line => line.MessageBody!)];
    }
}
