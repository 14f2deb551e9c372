using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using BrinServer;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Hosting;
using Thranvale.Shared.Net;
using Thranvale.Shared.Net.Sockets;

namespace Thranvale.LocalServer.Tests.Hosting;

/// <summary>
/// A crowd from one machine, over the real ports, beside players from another. Run alone, as a crowd holds thousands of
/// handles, and the handles that other tests open meanwhile would hide what the server gives back.
/// </summary>
[CollectionDefinition(nameof(CrowdTests), DisableParallelization = true)]
[Collection(nameof(CrowdTests))]
public sealed class CrowdTests : ServerTest
{
    /// <summary>Signed in within seconds, and each of them a player that the world's tick would have to look at.</summary>
    private const int Crowd = 2000;

    /// <summary>Well within the strangers that one address may have at once.</summary>
    private const int SigningInAtOnce = SessionHost.StrangersPerAddress / 2;

    private const int Ticks = 40;
    private const int Newcomers = 40;
    private const int Strangers = 300;

    /// <summary>What the runtime, the player and the newcomer may have opened since the crowd came: a few dozen.</summary>
    private const int LeftOpen = 64;

    /// <summary>Many times what a player waits for here while the world ticks beside an idle crowd.</summary>
    private static readonly TimeSpan AtOnce = TimeSpan.FromSeconds(1);

    /// <summary>What a crowd's leaving may take, newcomer and all: its sign-outs wait their turns with everyone's.</summary>
    private static readonly TimeSpan Moments = TimeSpan.FromSeconds(3);

    /// <summary>For each newcomer to a port that a flood holds.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>What the world may spend on its ticks: a tenth of the time that they stand for.</summary>
    private static readonly TimeSpan TicksCost = Ticks * Realm.TickInterval / 10;

    /// <summary>A tick to each step, so that the game's time runs five times as fast as it would.</summary>
    private static readonly TimeSpan ClockStep = TimeSpan.FromMilliseconds(100);

    private static readonly IPAddress CrowdAddress = IPAddress.Parse("127.0.0.2");

    private int ticked;

    [Fact]
    public async Task AnIdleCrowdFromOneMachineCostsTheWorldNothingAndLeavesNothingBehind()
    {
        // The server's own handles are counted in from the start.
        _ = Server.Endpoint;
        var handles = Handles();
        var crowd = await GatherAsync();
        using var stopping = new CancellationTokenSource();
        var clock = Task.CompletedTask;
        try
        {
            var ticking = Stopwatch.StartNew();
            for (var tick = 0; tick < Ticks; tick++)
                Time.Advance(Realm.TickInterval);
            Assert.InRange(ticking.Elapsed, TimeSpan.Zero, TicksCost);

            // The world ticks on while a player from another machine signs in and plays.
            clock = Task.Run(() => KeepTimeAsync(stopping.Token));
            SpinWait.SpinUntil(() => Volatile.Read(ref ticked) > 1);
            var playing = Stopwatch.StartNew();
            var player = await SignInAsync(call => call.Account.Wallet.Diamonds = 100);
            Assert.NotNull(await player.Server.PurchaseProductAsync("quen.pack.materials"));
            Assert.Equal(20, (await player.FetchAllAsync()).Wallet!.Diamonds);
            Assert.True(await player.Server.PingServerAsync());
            Assert.InRange(playing.Elapsed, TimeSpan.Zero, AtOnce);
        }
        finally
        {
            crowd.ForEach(idler => idler.Dispose());
        }

        // A newcomer gets in while the crowd is still leaving, and the crowd's sockets are closed within moments.
        var leaving = Stopwatch.StartNew();
        var newcomer = await SignInAsync(token: "newcomer");
        Assert.NotNull(await newcomer.FetchAllAsync());
        Assert.InRange(leaving.Elapsed, TimeSpan.Zero, Moments);
        var back = SpinWait.SpinUntil(() => Handles() < handles + LeftOpen, Moments - leaving.Elapsed);
        Assert.True(back, $"{Handles()} handles are open, and {handles} were before the crowd came.");
        await stopping.CancelAsync();
        await clock;
    }

    /// <summary>
    /// Connections from one machine that never finish what they send, each opened again as soon as the server closes it,
    /// hold no more than their machine's share of the places: every newcomer from another machine gets in on the first
    /// try.
    /// </summary>
    [Theory]
    [InlineData("game")]
    [InlineData("web")]
    public async Task RenewedStrangersFromOneMachineShutOutNoNewcomer(string port)
    {
        var isWeb = port == "web";
        var server = isWeb ? new IPEndPoint(IPAddress.Loopback, Server.WebAddress.Port) : Server.Endpoint;
        byte[] halfMade = isWeb ? "GET / HTTP/1.1\r\n"u8.ToArray() : [0, 0, 0];
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            BaseAddress = Server.WebAddress,
        };
        using var stopping = new CancellationTokenSource();
        var opened = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var flood = Task.Run(() => RenewAsync(server, halfMade, opened, stopping.Token));
        try
        {
            await opened.Task.WaitAsync(Patience);
            for (var newcomer = 0; newcomer < Newcomers; newcomer++)
            {
                using var patience = new CancellationTokenSource(Patience);
                if (isWeb)
                    Assert.Equal("127.0.0.1", await browser.GetStringAsync("/quensip.php", patience.Token));
                else
                    Assert.NotNull(await (await SignInAsync(token: $"newcomer-{newcomer}")).FetchAllAsync());
                // Halfway, the strangers that held a place run out of time, and are renewed as well.
                if (newcomer == Newcomers / 2)
                    Time.Advance(Session.TimeToSignIn);
            }
        }
        finally
        {
            await stopping.CancelAsync();
            await flood;
        }
        var share = isWeb ? "connections to the web port" : "connections that have not signed in";
        Assert.Contains(
            $"The client at {CrowdAddress} would pass its address's share of 16 {share}, and is let go.",
            Notes
        );
    }

    /// <summary>
    /// Sign-ins from many machines wait for a busy world without holding a thread: the pool does not grow, a player's
    /// ping and a page are answered meanwhile, and each sign-in is answered once the world has let it push its welcome.
    /// </summary>
    [Fact]
    public async Task SignInsThatWaitForABusyWorldHoldNoThreadAndPingsAndPagesAreAnsweredMeanwhile()
    {
        const int machines = 16;
        var player = await SignInAsync();
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            BaseAddress = Server.WebAddress,
        };
        Assert.Equal("127.0.0.1", await browser.GetStringAsync("/quensip.php"));
        using var entered = new ManualResetEventSlim();
        using var busy = new ManualResetEventSlim();
        var holder = Task.Run(() => Server.Prepare("busy", _ =>
            {
                entered.Set();
                busy.Wait();
            }));
        entered.Wait();
        var threads = ThreadPool.ThreadCount;

        List<(Idler Idler, Task<bool> Ping)> waiting = [];
        try
        {
            for (var index = 0; index < machines * SigningInAtOnce; index++)
            {
                var from = IPAddress.Parse($"127.0.1.{index / SigningInAtOnce + 1}");
                waiting.Add(await Idler.BeginSignInAsync(Server.Endpoint, $"waiting-{index}", from));
            }
            var meanwhile = Stopwatch.StartNew();
            Assert.True(await player.Server.PingServerAsync());
            Assert.Equal("127.0.0.1", await browser.GetStringAsync("/quensip.php"));
            Assert.InRange(meanwhile.Elapsed, TimeSpan.Zero, AtOnce);
            await Task.Delay(AtOnce);
            Assert.DoesNotContain(waiting, each => each.Ping.IsCompleted);
            Assert.InRange(ThreadPool.ThreadCount, 0, threads + machines / 2);

            busy.Set();
            await holder;
            foreach (var (idler, ping) in waiting)
            {
                Assert.True(await ping.WaitAsync(Patience));
                Assert.IsType<AuthResponse>(idler.Welcome);
            }
        }
        finally
        {
            busy.Set();
            waiting.ForEach(each => each.Idler.Dispose());
        }
    }

    /// <summary>
    /// Players from many machines sign in as fast as the world lets them, each hanging up as soon as it is in. Those
    /// who wait to be seen out are the few who left while a batch waited for its turn, however long the stream goes on,
    /// rather than growing with it; and none wait once it is over.
    /// </summary>
    [Fact]
    public async Task SignOutsKeepPaceWithAStreamOfSignInsThatHangUpAtOnce()
    {
        const int stream = 2000;
        const int machines = 16;
        const int lanes = machines * SigningInAtOnce;
        var (next, most, gate) = (-1, 0, new Lock());
        await Task.WhenAll(
            Enumerable
                .Range(0, lanes)
                .Select(lane =>
                    Task.Run(async () =>
                    {
                        var from = IPAddress.Parse($"127.0.2.{lane % machines + 1}");
                        while (Interlocked.Increment(ref next) is var index && index < stream)
                        {
                            using (await Idler.SignInAsync(Server.Endpoint, $"stream-{index}", from)) { }
                            var waiting = Server.Leaving;
                            lock (gate)
                                most = Math.Max(most, waiting);
                        }
                    })
                )
        );
        // Each batch waits for about one sign-in of each lane.
        Assert.InRange(most, 0, 2 * lanes);
        Assert.True(SpinWait.SpinUntil(() => Server.Leaving == 0, Patience));
    }

    private static int Handles()
    {
        using var process = Process.GetCurrentProcess();
        return process.HandleCount;
    }

    private static async Task RenewAsync(
        IPEndPoint server,
        byte[] bytes,
        TaskCompletionSource opened,
        CancellationToken stopping
    )
    {
        var flood = new Socket[Strangers];
        try
        {
            for (var index = 0; index < flood.Length; index++)
                flood[index] = await RawSockets.OpenAsync(server, CrowdAddress, bytes);
            opened.SetResult();
            while (!stopping.IsCancellationRequested)
            {
                for (var index = 0; index < flood.Length; index++)
                {
                    if (!RawSockets.IsClosed(flood[index]))
                        continue;
                    flood[index].Dispose();
                    flood[index] = await RawSockets.OpenAsync(server, CrowdAddress, bytes);
                }
                await Task.Yield();
            }
        }
        finally
        {
            foreach (var socket in flood)
                socket?.Dispose();
        }
    }

    /// <summary>Advances the world's clock a tick at each step until stopped. A step that comes late is not made up.</summary>
    private async Task KeepTimeAsync(CancellationToken stopping)
    {
        using var steps = new PeriodicTimer(ClockStep);
        try
        {
            while (await steps.WaitForNextTickAsync(stopping))
            {
                Time.Advance(Realm.TickInterval);
                Interlocked.Increment(ref ticked);
            }
        }
        catch (OperationCanceledException)
        {
            // The test is over.
        }
    }

    private async Task<List<Idler>> GatherAsync()
    {
        var crowd = new Idler[Crowd];
        try
        {
            await Parallel.ForAsync(
                0,
                Crowd,
                new ParallelOptions { MaxDegreeOfParallelism = SigningInAtOnce },
                async (index, _) => crowd[index] = await Idler.SignInAsync(Server.Endpoint, $"crowd-{index}")
            );
            return [.. crowd];
        }
        catch
        {
            foreach (var idler in crowd)
                idler?.Dispose();
            throw;
        }
    }

    /// <summary>One of a crowd: signed in from the crowd's machine with a token of its own, and silent from then on.</summary>
    private sealed class Idler : IDisposable
    {
        private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        private readonly TcpLink link;
        private readonly DuplexRPC connection;
        private readonly TestClient.Recorder recorder;

        private Idler()
        {
            link = new TcpLink(socket);
            var target = DispatchProxy.Create<IClientRPC, TestClient.Recorder>();
            recorder = (TestClient.Recorder)target;
            recorder.Pushes = [];
            connection = DuplexRPC.InitializeClient(target, link.Send, RawSockets.Unlogged);
        }

        /// <summary>The sign-in's first push, once it has come.</summary>
        public object? Welcome => recorder.Pushes.TryPeek(out var first) ? first : null;

        public static async Task<Idler> SignInAsync(IPEndPoint server, string token, IPAddress? from = null)
        {
            var (idler, _) = await BeginSignInAsync(server, token, from ?? CrowdAddress);
            try
            {
                // Held until the sign-in has ended.
                await idler.connection.Server.GetRemoteConfigAsync();
                Assert.IsType<AuthResponse>(idler.Welcome);
                return idler;
            }
            catch
            {
                idler.Dispose();
                throw;
            }
        }

        /// <summary>Asks to sign in, and pings at once. The ping is answered once the sign-in is over.</summary>
        public static async Task<(Idler Idler, Task<bool> Ping)> BeginSignInAsync(
            IPEndPoint server,
            string token,
            IPAddress from
        )
        {
            var idler = new Idler();
            try
            {
                idler.socket.Bind(new IPEndPoint(from, 0));
                await idler.socket.ConnectAsync(server);
                _ = idler.link.RunAsync(idler.connection.OnData, CancellationToken.None);
                idler.connection.Server.AuthenticateClient(new AuthRequest(token, 1));
                return (idler, idler.connection.Server.PingServerAsync());
            }
            catch
            {
                idler.Dispose();
                throw;
            }
        }

        public void Dispose()
        {
            connection.Dispose();
            link.Close();
            socket.Dispose();
        }
    }
}
