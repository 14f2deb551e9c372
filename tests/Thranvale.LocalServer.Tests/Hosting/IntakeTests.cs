using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using BrinServer;
using Thranvale.LocalServer.Hosting;
using Thranvale.Shared.Net;

namespace Thranvale.LocalServer.Tests.Hosting;

/// <summary>
/// What clients send is held to shares of the server's memory, whatever they send and however slowly: floods from other
/// machines are closed or cost little, and a player plays on meanwhile. Measured alone, as the memory that other tests
/// hold meanwhile would hide what the server keeps.
/// </summary>
[Collection(nameof(CarriedArgumentsTests))]
public sealed class IntakeTests : ServerTest, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly IPAddress[] Flooders = [IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3")];

    /// <summary>Far less than what the floods below would have the server keep, and far more than a game's calls.</summary>
    private const long KeptAfterwards = 64L * 1024 * 1024;

    private readonly List<Flooder> opened = [];

    [Fact]
    public async Task StrangersWhoseCallsWaitDecodedAreClosedPastTheirShare()
    {
        // Each call under what a call may carry, and some sixteen times that once decoded.
        const int calls = 24;
        var items = new DeleteArenaItemsRequest([.. Enumerable.Repeat("x", 32_000)]);
        var player = await PlayerAsync();
        var idle = Settled();
        var flood = await ConnectAsync(Flooders[0], SessionHost.StrangersPerAddress);

        var (mostHeld, closed) = await FloodAsync(flood, calls, flooder => flooder.Server.DeleteManyItemsAsync(items));
        await PlaysAsync(player);

        AssertKeptLittle(idle, flood.Count * calls * 64_000L);
        Assert.True(closed, $"{flood.Count(flooder => !flooder.IsClosed)} strangers were not closed.");
        Assert.InRange(mostHeld, 1, SessionHost.HeldBytesPerAddress);
        Assert.Contains(Notes, note =>
            note.StartsWith($"The client at {Flooders[0]} would pass ") && note.Contains("bytes")
        );
    }

    [Fact]
    public async Task PlayersWhoseCallsWaitBehindAnUnansweredPushAreClosedPastTheirShare()
    {
        // Within what a call may carry, refused for being far beyond a line of chat; the refusal is never heard, and
        // every call after it waits behind it.
        const int each = 24;
        const int calls = 48;
        var line = new SendChatMessageRequest
        {
            MessageType = ChatMessageType.General,
            MessageBody = new string('w', 65_000),
        };
        var player = await PlayerAsync();
        List<Flooder> flood = [];
        foreach (var address in Flooders)
            flood.AddRange(await ConnectAsync(address, each, signIn: true));
        var idle = Settled();

        var (mostHeld, closed) = await FloodAsync(flood, calls, flooder => flooder.Server.SendChatMessageAsync(line));
        await PlaysAsync(player);

        AssertKeptLittle(idle, flood.Count * calls * 65_000L);
        Assert.True(closed, $"{flood.Count(flooder => !flooder.IsClosed)} players were not closed.");
        // Each address has held its share at most, though its connections would have held more.
        Assert.InRange(mostHeld, 1, Flooders.Length * SessionHost.HeldBytesPerAddress);
        Assert.Contains(Notes, note =>
            note.StartsWith($"The client at {Flooders[1]} would pass ") && note.Contains("bytes")
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AFrameThatNeverEndsCostsAboutItsBytesAndIsCutOnceItsPatienceRunsOut(bool signedIn)
    {
        const int connections = SessionHost.StrangersPerAddress;
        const int sent = 16 * 1024;
        var player = await PlayerAsync();
        var flood = await ConnectAsync(Flooders[0], connections, signedIn);
        var (tooLong, idle) = ((await ConnectAsync(Flooders[1], 1))[0], Settled());

        // The longest frame that the server takes is begun, and then comes a byte at a time, each taken before the next.
        tooLong.Send(Header(Holding.FrameBytes + 1));
        flood.ForEach(flooder => flooder.Send(Header(Holding.FrameBytes)));
        for (var taken = 1; taken <= sent; taken++)
        {
            flood.ForEach(flooder => flooder.Send([(byte)taken]));
            var held = (long)connections * taken;
            Assert.True(SpinWait.SpinUntil(() => Server.Held == held, Patience));
        }
        var grown = Settled() - idle;
        await PlaysAsync(player);

        Assert.True(
            grown < 8L * connections * sent,
            $"The server grew by {grown / 1e6:F1} MB for {connections * sent / 1e6:F1} MB of unfinished frames."
        );
        Assert.True(SpinWait.SpinUntil(() => tooLong.IsClosed, Patience), "A frame beyond the bound was taken.");
        Assert.Contains(
            $"The client at {Flooders[1]} began a frame of 69,633 bytes, beyond the 69,632 that one may carry, "
                + "and is let go.",
            Notes
        );
        Assert.DoesNotContain(flood, flooder => flooder.IsClosed);

        Time.Advance(Session.FramePatience - TimeSpan.FromSeconds(1));
        await Task.Delay(100);
        Assert.DoesNotContain(flood, flooder => flooder.IsClosed);
        Time.Advance(TimeSpan.FromSeconds(1));
        Assert.True(SpinWait.SpinUntil(() => flood.All(flooder => flooder.IsClosed), Patience));
        Assert.True(SpinWait.SpinUntil(() => Server.Held == 0, Patience));
        Assert.NotNull(await player.FetchAllAsync());
        var unfinished = $"The client at {Flooders[0]} left a frame unfinished for 20 s, and is let go.";
        Assert.Equal(connections, Notes.Count(note => note == unfinished));
    }

    void IDisposable.Dispose()
    {
        opened.ForEach(flooder => flooder.Dispose());
        Dispose();
    }

    private static byte[] Header(int length) => [(byte)DuplexRPC.DuplexRole.Server, .. DuplexRPC.IntToByte(length)];

    private async Task<TestClient> PlayerAsync()
    {
        var player = await SignInAsync(call => call.Account.Wallet.Diamonds = 1_000);
        // Once, so that what the first call of its kind leaves behind is not taken for what a flood kept.
        await PlaysAsync(player);
        return player;
    }

    private static async Task PlaysAsync(TestClient player)
    {
        Assert.NotNull(await player.FetchAllAsync());
        Assert.NotNull(await player.Server.PurchaseProductAsync("quen.pack.materials"));
    }

    /// <summary>
    /// Sends every connection that is open a call in turn, so that all of them hold at once, and waits for all to be
    /// closed. Meanwhile it watches what the server holds.
    /// </summary>
    private async Task<(long MostHeld, bool Closed)> FloodAsync(List<Flooder> flood, int calls, Action<Flooder> call)
    {
        using var done = new CancellationTokenSource();
        var watching = Task.Run(() =>
        {
            long most = 0;
            while (!done.IsCancellationRequested)
                most = Math.Max(most, Server.Held);
            return most;
        });
        for (var round = 0; round < calls; round++)
        {
            foreach (var flooder in flood.Where(flooder => !flooder.IsClosed))
                call(flooder);
        }
        var closed = SpinWait.SpinUntil(() => flood.All(flooder => flooder.IsClosed), Patience);
        await done.CancelAsync();
        return (await watching, closed);
    }

    private static void AssertKeptLittle(long idle, long sent)
    {
        var kept = Settled() - idle;
        Assert.True(
            kept < KeptAfterwards,
            $"The server keeps {kept / 1e6:F1} MB more than idle after {sent / 1e6:F1} MB of calls."
        );
    }

    /// <summary>Connects one at a time, each signed in before the next if it is to be, as the address's share demands.</summary>
    private async Task<List<Flooder>> ConnectAsync(IPAddress from, int count, bool signIn = false)
    {
        List<Flooder> flood = [];
        for (var index = 0; index < count; index++)
        {
            opened.Add(await Flooder.ConnectAsync(Server.Endpoint, from));
            flood.Add(opened[^1]);
            if (signIn)
                await flood[^1].SignInAsync($"flooder-{from}-{index}");
        }
        return flood;
    }

    private static long Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>
    /// A client from another machine than the player's. It hears the server until it has signed in, and nothing after,
    /// so that every push from then on stays unanswered.
    /// </summary>
    private sealed class Flooder : IDisposable
    {
        private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        private readonly TaskCompletionSource closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly DuplexRPC connection;
        private volatile bool isDeaf;

        private Flooder()
        {
            var target = DispatchProxy.Create<IClientRPC, TestClient.Recorder>();
            ((TestClient.Recorder)target).Pushes = new ConcurrentQueue<object?>();
            connection = DuplexRPC.InitializeClient(target, bytes => Send(bytes), RawSockets.Unlogged);
        }

        public IServerRPC Server => connection.Server;
        public bool IsClosed => closed.Task.IsCompleted;

        public static async Task<Flooder> ConnectAsync(IPEndPoint server, IPAddress from)
        {
            var flooder = new Flooder();
            flooder.socket.Bind(new IPEndPoint(from, 0));
            await flooder.socket.ConnectAsync(server);
            _ = flooder.HearAsync();
            return flooder;
        }

        public async Task SignInAsync(string token)
        {
            Server.AuthenticateClient(new AuthRequest(token, 1));
            // Held until the sign-in has ended.
            await Server.GetRemoteConfigAsync();
            isDeaf = true;
        }

        /// <summary>Sends the bytes whole, or none once the server has closed the connection.</summary>
        public void Send(ReadOnlySpan<byte> bytes)
        {
            try
            {
                socket.Send(bytes);
            }
            catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
            {
                // Closed, as a flooder is meant to be.
            }
        }

        public void Dispose() => socket.Dispose();

        private async Task HearAsync()
        {
            var buffer = new byte[64 * 1024];
            try
            {
                while (await socket.ReceiveAsync(buffer) is var size and > 0)
                {
                    if (!isDeaf)
                        connection.OnData(buffer, 0, size);
                }
            }
            catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
            {
                // Broken off, which is closed too.
            }
            finally
            {
                connection.Dispose();
                closed.SetResult();
            }
        }
    }
}
