/*
 * Checks the life of a session: signing in, being replaced by a later sign-in, being cut for
 * silence, bad bytes or too many calls, and what a signed-in player may do by call and by
 * datagram. The tests lean on the server, clock and fault list of ServerTest, and one that needs
 * other options or features assigns Server before it connects a client. The clock is stepped by
 * hand while sockets run in real time, so a test first makes sure, by a ping or by polling, that
 * the server has seen what was sent. Probe is a small feature that makes datagrams, ticks,
 * sign-outs and a failing call visible to the tests.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Hosting;
using static BrinServer.ErrorResponse;

namespace Thranvale.LocalServer.Tests.Hosting;

public sealed class SessionTests : ServerTest
{
    [Fact]
    public void ATickThatFallsDueWithinATransactionIsSkippedAndTheNextRuns()
    {
        // A stepped clock fires a due timer on the thread that sets or advances one, as a hang-up within a sign-in does.
        Server.Prepare(Token, _ => Time.Advance(Realm.TickInterval));
        // This tick falls due outside any transaction, so it can take the world; a fault from
        // either tick would show in the list below.
        Time.Advance(Realm.TickInterval);

        Assert.Empty(Faults);
    }

    [Fact]
    public async Task ACallMadeBeforeTheSignInIsAnsweredAfterTheFirstData()
    {
        var client = await ConnectAsync();
        var early = client.Server.GetRemoteConfigAsync();
        // A ping is answered even before the sign-in, and after the call sent ahead of it has been
        // taken, so the early call is known to be waiting and not merely still on its way.
        Assert.True(await client.Server.PingServerAsync());
        Assert.False(early.IsCompleted);
        Assert.True(Server.IsBusy);

        await client.SignInAsync(Token);

        Assert.NotNull(await early);
        Assert.NotNull(client.Welcome.AppSettings);
        // The first data has to be complete enough for a new player to start: level 1, points left
        // to spend, a weapon in the main hand and at least one arena loadout.
        Assert.True(
            client.First
                is {
                    Configurations: not null,
                    LoggedUser: not null,
                    LevelDetails.Level: 1,
                    Wallet: not null,
                    Character:
                    {
                        Appearance.SelectedSkinId: -1,
                        EquipedGear.MainHand: not null,
                        BaseAttributes.UnspentPoints: > 0,
                        Skills.UnspentPoints: > 0
                    },
                    Inventory: { Arena.Loadouts: [not null, ..], UpgradeMaterials: not null },
                    Progress: not null,
                    MailBox: not null,
                }
        );
        // Polled, because the server may still be finishing its work when the client already has
        // its answer.
        Assert.True(SpinWait.SpinUntil(() => !Server.IsBusy, TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public async Task ASecondSignInEndsTheFirstWhichCanDoNoMore()
    {
        // Both sign-ins use the default token and so reach the same account, while the stranger's
        // token opens another.
        var first = await SignInAsync();
        var second = await SignInAsync();
        var stranger = await SignInAsync(token: "another");
        // Kept as a task and not awaited here, since no answer comes: it fails only once the
        // connection is closed, after the clock has moved on.
        var late = first.Server.UpdateCharacterNameAsync(new("Too Late"));
        await first.Server.PingServerAsync();

        Assert.Equal(ErrorIdType.UserLoggedIn, Assert.IsType<ErrorResponse>(Assert.Single(first.Pushes)).ErrorId);
        Time.Advance(TimeSpan.FromSeconds(5));
        await Assert.ThrowsAsync<IOException>(() => late);
        // Read through the second connection, the name is still the one from the first welcome, so
        // the late renaming changed nothing.
        var card = (await second.FetchAllAsync()).LoggedUser!.PublicDets;
        Assert.Equal(
            (first.Welcome.User.PublicDets.PublicId, first.Welcome.User.PublicDets.DisplayName),
            (card.PublicId, card.DisplayName)
        );
        Assert.NotEqual(card.PublicId, stranger.Welcome.User.PublicDets.PublicId);
    }

    [Fact]
    public async Task AnEmptyTokenIsTurnedAway()
    {
        var client = await ConnectAsync();
        client.Server.AuthenticateClient(new AuthRequest());
        // The sign-in call returns nothing to await; the ping's answer comes after the refusal has
        // been pushed.
        await client.Server.PingServerAsync();

        Assert.Equal(ErrorIdType.WrongCredentials, Assert.IsType<ErrorResponse>(Assert.Single(client.Pushes)).ErrorId);
    }

    [Fact]
    public async Task BadBytesEndThatConnectionOnly()
    {
        var (good, bad) = (await SignInAsync(), await SignInAsync(token: "vandal"));
        // Laid out like the half frame in the next test, this is a five-byte header announcing one
        // byte, and that byte: the frame is whole, so its content is what ends the connection.
        bad.Send([0, 0, 0, 0, 1, 0xc1]);

        await bad.Closed;
        Assert.NotNull(await good.FetchAllAsync());
    }

    [Fact]
    public async Task AConnectionThatHasNotSignedInWithinHalfAMinuteIsCutButAQuietPlayerStays()
    {
        ConcurrentQueue<string> console = [];
        // The queue is a concurrent one because the server reports from threads other than the
        // test's.
        Server = GameServer.Start(Options with { LetGo = console.Enqueue });
        var player = await SignInAsync();
        using var silent = await OpenAsync([]);
        // A frame's header and three bytes of it, which the server holds once it has read them.
        using var halfAFrame = await OpenAsync([0, 0, 0, 0, 10, 1, 2, 3]);
        var asker = await ConnectAsync();
        Assert.True(await asker.Server.PingServerAsync());
        // Each patience counts from when the server has seen the connection or its bytes, so the clock moves on only
        // once it has.
        Assert.True(SpinWait.SpinUntil(() => Server.Connections == 4 && Server.Held == 3, TimeSpan.FromSeconds(10)));

        // Half a frame is cut sooner, when the frame's own patience runs out.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        Time.Advance(Session.FramePatience);
        // Receiving zero bytes means that the other side has closed the connection.
        Assert.Equal(0, await halfAFrame.ReceiveAsync(new byte[1], patience.Token));
        Assert.True(SpinWait.SpinUntil(() => Server.Connections == 3, TimeSpan.FromSeconds(10)));
        // From 20 s this moves the clock by 30 - 20 - 1 = 9 s, to 29 s, where the player, the
        // silent socket and the asker are still connected. The last second then cuts the latter
        // two; the asker's ping did not count as signing in.
        Time.Advance(Session.TimeToSignIn - Session.FramePatience - TimeSpan.FromSeconds(1));
        Assert.Equal(3, Server.Connections);
        Time.Advance(TimeSpan.FromSeconds(1));

        await asker.Closed.WaitAsync(patience.Token);
        Assert.Equal(0, await silent.ReceiveAsync(new byte[1], patience.Token));
        Time.Advance(TimeSpan.FromMinutes(5));
        Assert.NotNull(await player.FetchAllAsync());
        Assert.True(SpinWait.SpinUntil(() => Server.Connections == 1, TimeSpan.FromSeconds(10)));

        // A shared server's console hears why each was let go, and of nothing else; the second cut at the same moment
        // within the second after the first.
        const string signIn = "The client at 127.0.0.1 did not sign in within 30 s, and is let go.";
        Assert.Equal(
            ["The client at 127.0.0.1 left a frame unfinished for 20 s, and is let go.", signIn, signIn],
            console
        );
    }

    [Fact]
    public async Task AClientWithFarMoreCallsWaitingThanAGameEverHasIsLetGo()
    {
        // Calls made before the sign-in wait for it.
        var caller = await ConnectAsync();
        // With a limit of 256, the 257th waiting call is already one too many; the rest leave a
        // margin. The tasks are dropped, as none of them is expected to be answered.
        for (var call = 0; call < 300; call++)
            _ = caller.Server.GetRemoteConfigAsync();

        await caller.Closed.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Contains("The client at 127.0.0.1 had more than 256 calls waiting, and is let go.", Notes);
    }

    /// <summary>
    /// Opens a bare socket, without the client's own protocol, so that a test can send nothing at
    /// all or stop in the middle of a frame. The caller disposes of it.
    /// </summary>
    private async Task<Socket> OpenAsync(byte[] bytes)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(Server.Endpoint);
        await socket.SendAsync(bytes);
        return socket;
    }

    [Fact]
    public async Task WhatCannotBeServedIsRefusedInWordsAndLeavesNoTrace()
    {
        // With just these two features, leaving a guild is served by neither, while redeeming a
        // code reaches the probe, which throws.
        Server = new GameServer(Options, () => [new AccountFeature(), new Probe()]);
        var client = await SignInAsync();

        await client.AssertRefusedAsync(server => server.LeaveGuildAsync(), "does not offer");
        await client.AssertRefusedAsync(server => server.UpdateCharacterNameAsync(null!), "incomplete");
        await client.AssertRefusedAsync(server => server.RedeemCodeAsync("crash"), "could not");

        Assert.True(Faults.TryDequeue(out _));
        // The probe added 1000 coins before it threw, so an unchanged balance shows that the
        // failed call was undone as a whole.
        Assert.Equal(client.First.Wallet!.Coins, (await client.FetchAllAsync()).Wallet!.Coins);
    }

    [Fact]
    public async Task ADatagramCountsOnlyForALiveSessionAndLosesItsSecret()
    {
        Server = new GameServer(Options, () => [new AccountFeature(), new Probe()]);
        var (ended, live) = (await SignInAsync(), await SignInAsync());
        using var socket = new UdpClient(AddressFamily.InterNetwork);
        socket.Connect(Server.UdpEndpoint);

        // The index travels as AnimId: 0 without a session, 1 with a guessed one, 2 with the
        // session that the second sign-in ended, 3 with the live one. The first echo to come back
        // carries 3, without the session id and without the junk after the JSON.
        foreach (var (index, id) in new[] { null, "guess", ended.Welcome.SessionId, live.Welcome.SessionId }.Index())
            socket.Send(
                Encoding.UTF8.GetBytes(new UpdateCharEmoteRequest { SessionId = id, AnimId = index }.ToJson() + "{junk")
            );

        Assert.Equal(
            """{"$type":"UpdateCharEmoteRequest","ai":3}""",
            Encoding.UTF8.GetString((await socket.ReceiveAsync()).Buffer)
        );
    }

    [Fact]
    public async Task ADatagramCountsOnlyFromTheAddressOfItsSessionsConnectionWhateverItsPort()
    {
        Server = new GameServer(Options, () => [new AccountFeature(), new Probe()]);
        var player = await SignInAsync();
        using var town = Open("127.0.0.1");
        using var forger = Open("127.0.0.2");
        using var fort = Open("127.0.0.1");

        // Three sockets use the same valid session id, and only the address tells the forger
        // apart. Town and fort differ in port alone, and each gets its own echo, 0 and 2.
        foreach (var (index, socket) in new[] { town, forger, fort }.Index())
        {
            var emote = new UpdateCharEmoteRequest { SessionId = player.Welcome.SessionId, AnimId = index };
            socket.Send(Encoding.UTF8.GetBytes(emote.ToJson()));
        }

        Assert.Equal("""{"$type":"UpdateCharEmoteRequest","ai":0}""", await ReceiveAsync(town));
        Assert.Equal("""{"$type":"UpdateCharEmoteRequest","ai":2}""", await ReceiveAsync(fort));
        // Had the forger been heard, its answer would have come before the last one.
        Assert.Equal(0, forger.Available);

        UdpClient Open(string address)
        {
            // Port 0 lets the system pick a free port, so two sockets can share an address.
            var socket = new UdpClient(new IPEndPoint(IPAddress.Parse(address), 0));
            socket.Connect(Server.UdpEndpoint);
            return socket;
        }

        static async Task<string> ReceiveAsync(UdpClient socket)
        {
            // A datagram that never comes fails the test after ten seconds instead of hanging it.
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
            return Encoding.UTF8.GetString((await socket.ReceiveAsync(patience.Token)).Buffer);
        }
    }

    [Fact]
    public async Task FeaturesHearOfTicksAndOfPlayersWhoLeave()
    {
        var probe = new Probe();
        Server = new GameServer(Options, () => [new AccountFeature(), probe]);
        var client = await SignInAsync();

        Time.Advance(Realm.TickInterval);
        // Through the world, for a tick that has to wait for it runs on another thread.
        await client.Server.GetRemoteConfigAsync();
        // The single 1 is the queue position that the probe sends to those online on a tick, so
        // one step of the clock brought exactly one tick.
        Assert.Equal([1], client.TakePushes());

        client.Disconnect();
        Assert.Equal(client.Welcome.User.PublicDets.PublicId, await probe.Left.Task);
    }

    private sealed class Probe : Feature
    {
        /// <summary>
        /// Continuations run asynchronously so that the waiting test does not resume on the
        /// server's thread in the middle of OnSignOut.
        /// </summary>
        public TaskCompletionSource<string> Left { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>
        /// Echoes a datagram to the player it was accepted from, so an answer proves that the
        /// server let it through.
        /// </summary>
        public override void OnDatagram(Transaction world, string publicId, UDPMessageWrapper message) =>
            world.Outbox.SendDatagram([publicId], message);

        /// <summary>
        /// TrySetResult keeps the first player to leave and ignores later ones, where SetResult
        /// would throw.
        /// </summary>
        public override void OnSignOut(Call call) => Left.TrySetResult(call.Account.Id);

        public override void OnTick(Transaction world)
        {
            foreach (var id in world.OnlineIds)
                world.Outbox.Send(id, client => client.InformLoginQueuePosition(1));
        }

        /// <summary>
        /// The attribute, not the method's name, ties this to the client's call.
        /// </summary>
        [Serves(nameof(IServerRPC.RedeemCodeAsync))]
        public RewardBundle Crash(Call call, string code)
        {
            // Changes the account and queues a push before failing, so that there is something to
            // undo.
            call.Account.Wallet.Coins += 1000;
            call.Push(DataToUpdate.Wallet);
            throw new InvalidOperationException(code);
        }
    }
}
