/*
 * Puts a server under three kinds of load, a huge idle crowd, a town full of walkers and a flood
 * of chat, and times what one player outside the load has to wait. Each scene starts its own
 * server, signs players in through Crowd and writes its results into the caller's dictionary. A
 * timed call that fails or is not answered counts as the full patience of 30 seconds, so an
 * overloaded server yields a bad figure and not an exception. Background tasks are awaited before
 * the server they talk to is disposed.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using BrinServer;

namespace Thranvale.Playtest.Benches.Server;

/// <summary>The scenes of many players online at once, each in a world that starts with only its residents.</summary>
internal static class CrowdScenes
{
    private const int Online = 16_000;
    private const int NewcomersOnline = 5;
    private const int NewcomersDuringHangUp = 15;
    private const int Flooders = 20;
    private const int FloodAudience = 200;

    private static readonly TimeSpan CrowdSignsInWithin = TimeSpan.FromMinutes(4);
    private static readonly TimeSpan WalkersEnterWithin = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan MeasureFor = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(0.5);

    /// <summary>A newcomer's sign-in beside 16,000 signed in, and while all of them hang up at once.</summary>
    public static async Task OnlineAsync(Dictionary<string, double> figures)
    {
        using var server = ServerProcess.Serve(Worlds.Empty());
        var tokens = Enumerable.Range(0, Online).Select(index => $"bench-online-{index}").ToList();
        var crowd = await Crowd.SignInAsync(server.Endpoint, tokens, CrowdSignsInWithin);
        // Can be less than 16,000: signing in stops after four minutes, and a token that failed is
        // not tried again.
        figures["server.online16k.signed_in"] = crowd.Players.Count;
        List<double> calm = [];
        for (var index = 0; index < NewcomersOnline; index++)
            calm.Add(await Crowd.NewcomerMillisecondsAsync(server.Endpoint, $"bench-calm-{index}"));
        // The middle of the sorted times, which for five newcomers is index 2.
        figures["server.online16k.newcomer_p50"] = calm.Order().ElementAt(calm.Count / 2);

        // On a task of its own, so that newcomers can be timed while the connections are being
        // closed.
        var hangingUp = Task.Run(crowd.Dispose);
        List<double> during = [];
        for (var index = 0; index < NewcomersDuringHangUp; index++)
        {
            during.Add(await Crowd.NewcomerMillisecondsAsync(server.Endpoint, $"bench-during-{index}"));
            // Spreads the 15 newcomers over at least 3.75 seconds.
            await Task.Delay(250);
        }
        await hangingUp;
        figures["server.online16k.hangup_newcomer_p50"] = during.Order().ElementAt(during.Count / 2);
        figures["server.online16k.hangup_newcomer_worst"] = during.Max();
    }

    /// <summary>
    /// Walkers enter the town as the game does, by asking for its roster, and send their step every half second from
    /// a datagram socket on their own address; first 1,000 of them, then 2,000. At each: another player's wallet, a
    /// newcomer's roster and the server's CPU.
    /// </summary>
    public static async Task TownAsync(Dictionary<string, double> figures)
    {
        using var server = ServerProcess.Serve(Worlds.Empty());
        using var reader = await StoredWorldScenes.SignInAsync(server, "bench-town-reader");
        // Shared with the stepping task, so adding to it and copying it are done under its lock.
        // The counts below are read without the lock, at times when no player is entering.
        List<(WireClient Player, Socket Steps, string Session)> walkers = [];
        using var stop = new CancellationTokenSource();
        var stepping = Task.Run(() => StepAsync(server, walkers, stop.Token));
        try
        {
            foreach (var count in new[] { 1000, 2000 })
            {
                // Only the difference is signed in: with 1,000 walkers in town, the second pass
                // adds 1,000 and measures all 2,000.
                var tokens = Enumerable.Range(walkers.Count, count - walkers.Count).Select(i => $"bench-walker-{i}");
                var crowd = await Crowd.SignInAsync(server.Endpoint, [.. tokens], WalkersEnterWithin);
                await Task.WhenAll(crowd.Players.Select(player => EnterAsync(server, player, walkers)));
                // Those who entered now belong to the list of walkers, and EnterAsync has disposed
                // of the rest, so the crowd lets go of them without hanging up.
                crowd.Players.Clear();
                figures[$"server.town{count}.walkers_in"] = walkers.Count;

                var cpuBefore = server.CpuSeconds;
                var clock = Stopwatch.StartNew();
                // With a pause of 100 ms after each read, 200 reads take at least the 20 seconds,
                // so the time is what normally ends them.
                var reads = await Crowd.WalletReadsAsync(reader, MeasureFor, most: 200);
                // A newcomer who cannot even sign in within the patience counts as waiting that long for the roster.
                using var signingIn = new CancellationTokenSource(Crowd.CallPatience);
                using var newcomer = await Crowd.TrySignInAsync(
                    server.Endpoint,
                    Crowd.Newcomers,
                    $"bench-town-newcomer-{count}",
                    signingIn.Token
                );
                figures[$"server.town{count}.roster"] = newcomer is null
                    ? Crowd.CallPatience.TotalMilliseconds
                    : await Crowd.TimedAsync(newcomer, nameof(IServerRPC.RequestSocialHubCharUpdateAsync));
                // Processor seconds per second of real time, over the wallet reads and the
                // newcomer's sign-in and roster together. 30 processor seconds in 20 real ones
                // give 1.5, or one and a half cores kept busy.
                figures[$"server.town{count}.cpu"] = (server.CpuSeconds - cpuBefore) / clock.Elapsed.TotalSeconds;
                ServerBench.Put(figures, $"server.town{count}.wallet", reads);
            }
        }
        finally
        {
            // Stepping must have ended before the sockets are disposed, since it sends through
            // them without holding the lock.
            await stop.CancelAsync();
            await stepping;
            lock (walkers)
            {
                foreach (var (player, steps, _) in walkers)
                    player.Dispose();
                walkers.ForEach(walker => walker.Steps.Dispose());
            }
        }
    }

    /// <summary>Many players send general chat as fast as they are answered, before an audience of others.</summary>
    public static async Task ChatFloodAsync(Dictionary<string, double> figures)
    {
        using var server = ServerProcess.Serve(Worlds.Empty());
        using var reader = await StoredWorldScenes.SignInAsync(server, "bench-chat-reader");
        var tokens = Enumerable.Range(0, FloodAudience).Select(index => $"bench-chatter-{index}").ToList();
        using var crowd = await Crowd.SignInAsync(server.Endpoint, tokens, CrowdSignsInWithin);
        // The flood begins half a second before the reads, which start no new read after 20
        // seconds, so 21 seconds cover them unless the last read is slow.
        using var stop = new CancellationTokenSource(MeasureFor + TimeSpan.FromSeconds(1));
        // ToList starts the tasks at once. Left as a lazy query, they would start only at WhenAll,
        // after the reads were over.
        var flooding = crowd
            .Players.Take(Flooders)
            .Select(player =>
                Task.Run(async () =>
                {
                    var line = new SendChatMessageRequest { MessageType = ChatMessageType.General, MessageBody = "Hi" };
                    // Each player waits for an answer before sending again, so at most 20 messages
                    // are under way. Failed calls are swallowed by TimedAsync, and the flooder
                    // goes on.
                    while (!stop.IsCancellationRequested)
                        await Crowd.TimedAsync(player, nameof(IServerRPC.SendChatMessageAsync), line);
                })
            )
            .ToList();
        await Task.Delay(500);
        var reads = await Crowd.WalletReadsAsync(reader, MeasureFor, most: 200);
        await stop.CancelAsync();
        // The flooders look at the token only between calls, so this waits for their last answers.
        await Task.WhenAll(flooding);
        ServerBench.Put(figures, "server.chatflood.wallet", reads);
    }

    /// <summary>
    /// Makes a walker of a signed-in player once the server has answered its request for the
    /// roster. On success the list takes over both the connection and the new socket, and on
    /// failure the player is disposed of here and simply missing from walkers_in.
    /// </summary>
    private static async Task EnterAsync(
        ServerProcess server,
        WireClient player,
        List<(WireClient, Socket, string)> walkers
    )
    {
        var answer = await Crowd.TimedAsync(player, nameof(IServerRPC.RequestSocialHubCharUpdateAsync));
        // TimedAsync reports a failed call as the patience, so this catches failures as well as
        // slow answers. The session must have arrived too, because its result is read below
        // without awaiting it.
        if (answer >= Crowd.CallPatience.TotalMilliseconds || !player.SessionId.IsCompletedSuccessfully)
        {
            player.Dispose();
            return;
        }
        var steps = new Socket(server.UdpEndpoint.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        // Bound to the address that the player is connected from, with port 0 so that the system
        // picks a free one.
        steps.Bind(new System.Net.IPEndPoint(player.From, 0));
        lock (walkers)
            walkers.Add((player, steps, player.SessionId.Result));
    }

    /// <summary>Every walker's step each half second, each a little further along a line of its own.</summary>
    private static async Task StepAsync(
        ServerProcess server,
        List<(WireClient Player, Socket Steps, string Session)> walkers,
        CancellationToken stop
    )
    {
        // Ticks missed during a slow round are merged into one, so late steps do not pile up.
        using var ticks = new PeriodicTimer(Step);
        var stride = 0;
        try
        {
            while (await ticks.WaitForNextTickAsync(stop))
            {
                stride++;
                (WireClient Player, Socket Steps, string Session)[] now;
                // Sending from a copy keeps the lock short, and lets players enter while a round
                // of steps goes out.
                lock (walkers)
                    now = [.. walkers];
                foreach (var (index, (_, steps, session)) in now.Index())
                {
                    // Walkers stand in rows of 100, with x from -50 to 49, and move one unit along
                    // z each tick until they jump back after 20 ticks. Walker 250 at stride 7 has
                    // x = 50 - 50 = 0 and z = (2 + 7) - 30 = -21, and sends -20 as the position
                    // one unit ahead.
                    var x = index % 100 - 50f;
                    var z = (index / 100 + stride % 20) % 60 - 30f;
                    var step = new UpdateCharPositionRequest(
                        session,
                        new NetVector3(x, 0, z + 1),
                        new NetVector3(x, 0, z),
                        new NetVector3(0, 0, 0),
                        guildHub: false
                    );
                    try
                    {
                        steps.SendTo(Encoding.UTF8.GetBytes(step.ToJson()), server.UdpEndpoint);
                    }
                    catch (SocketException)
                    {
                        // A datagram may be lost; the walker steps again in half a second.
                    }
                }
            }
        }
        catch (OperationCanceledException) { }
    }
}
