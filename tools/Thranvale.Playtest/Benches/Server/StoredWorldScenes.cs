using System.Diagnostics;
using System.Net;
using BrinServer;

namespace Thranvale.Playtest.Benches.Server;

/// <summary>The scenes of the world of 20,000 stored players.</summary>
internal static class StoredWorldScenes
{
    private const int CallRuns = 20;
    private const int WarmUps = 2;
    private const int SteadyPlayers = 500;

    private static readonly TimeSpan CallBudget = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan BesideFor = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan SteadyFor = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan SignInWithin = TimeSpan.FromSeconds(120);

    private static int renames;

    /// <summary>The calls that look through players, by the name of their figures.</summary>
    public static readonly string[] Calls =
    [
        "players_board",
        "guilds_board",
        "search",
        "search_nobody",
        "rename",
        "arena_start",
    ];

    /// <summary>
    /// Each call a few times to warm up, then as many times as its budget allows, up to a bound. The server's start is
    /// timed too, from launching the process until it listens, since what it keeps of every account is read then.
    /// </summary>
    public static async Task CallsAsync(Dictionary<string, double> figures)
    {
        var world = Worlds.PopulousDirectory;
        var launched = Stopwatch.GetTimestamp();
        using var server = ServerProcess.Serve(world);
        figures["server.accounts20k.start"] = Stopwatch.GetElapsedTime(launched).TotalMilliseconds;
        using var caller = await SignInAsync(server, Worlds.Caller);
        foreach (var call in Calls)
        {
            for (var run = 0; run < WarmUps; run++)
                await CallAsync(caller, call);
            var clock = Stopwatch.StartNew();
            List<double> times = [];
            while (times.Count < CallRuns && clock.Elapsed < CallBudget)
                times.Add(await CallAsync(caller, call));
            ServerBench.Put(figures, $"server.accounts20k.{call}", times);
        }
    }

    /// <summary>Another player's wallet while one player makes those calls back to back.</summary>
    public static async Task WalletBesideCallsAsync(Dictionary<string, double> figures)
    {
        using var server = ServerProcess.Serve(Worlds.PopulousDirectory);
        using var caller = await SignInAsync(server, Worlds.Caller);
        using var reader = await SignInAsync(server, Worlds.Stored(1));
        using var stop = new CancellationTokenSource();
        var looping = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                foreach (var call in Calls)
                    await CallAsync(caller, call);
            }
        });
        await Task.Delay(500);
        var times = await Crowd.WalletReadsAsync(reader, BesideFor, most: 200);
        await stop.CancelAsync();
        await looping;
        ServerBench.Put(figures, "server.accounts20k.wallet_beside_calls", times);
    }

    /// <summary>
    /// 500 stored players, each making a call every second or so, a read or a write at random: wallet and whole-data
    /// reads, pings, a title set and a loadout switched.
    /// </summary>
    public static async Task SteadyPlayersAsync(Dictionary<string, double> figures)
    {
        using var server = ServerProcess.Serve(Worlds.PopulousDirectory);
        var tokens = Enumerable.Range(100, SteadyPlayers).Select(Worlds.Stored).ToList();
        using var crowd = await Crowd.SignInAsync(server.Endpoint, tokens, SignInWithin);
        var clock = Stopwatch.StartNew();
        List<double> times = [];
        await Task.WhenAll(
            crowd.Players.Select(
                (player, index) =>
                    Task.Run(async () =>
                    {
                        var random = new Random(index);
                        await Task.Delay(random.Next(1000));
                        while (clock.Elapsed < SteadyFor)
                        {
                            var took = await SteadyCallAsync(player, random);
                            lock (times)
                                times.Add(took);
                            await Task.Delay(random.Next(750, 1250));
                        }
                    })
            )
        );
        ServerBench.Put(figures, "server.players500.call", times);
        figures["server.players500.calls"] = times.Count;
    }

    private static Task<double> SteadyCallAsync(WireClient player, Random random) =>
        random.Next(5) switch
        {
            0 => Crowd.TimedAsync(player, nameof(IServerRPC.RequestDataUpdateAsync), DataToUpdate.Wallet),
            1 => Crowd.TimedAsync(player, nameof(IServerRPC.RequestDataUpdateAsync), DataToUpdate.All),
            2 => Crowd.TimedAsync(player, nameof(IServerRPC.PingServerAsync)),
            3 => Crowd.TimedAsync(
                player,
                nameof(IServerRPC.UpdateCharacterTitleAsync),
                new ChangeTitleRequest { TitleId = -1 }
            ),
            _ => Crowd.TimedAsync(player, nameof(IServerRPC.SwitchLoadoutAsync), random.Next(2)),
        };

    private static Task<double> CallAsync(WireClient caller, string call) =>
        call switch
        {
            "players_board" => Crowd.TimedAsync(caller, nameof(IServerRPC.GetPlayerLeaderboardPvPAsync)),
            "guilds_board" => Crowd.TimedAsync(caller, nameof(IServerRPC.GetGuildLeaderboardPvPAsync)),
            "search" => Crowd.TimedAsync(caller, nameof(IServerRPC.SearchUsersWithCharAsync), "player 1"),
            // A text that no name holds, whose cost is the search alone, with no hero to read.
            "search_nobody" => Crowd.TimedAsync(caller, nameof(IServerRPC.SearchUsersWithCharAsync), "nobody here"),
            "rename" => Crowd.TimedAsync(
                caller,
                nameof(IServerRPC.UpdateCharacterNameAsync),
                new ChangeDisplayNameRequest($"Bench Caller {Interlocked.Increment(ref renames)}")
            ),
            _ => Crowd.TimedAsync(
                caller,
                nameof(IServerRPC.InitiatePVPBattleAsync),
                new InitiateBattleRequest { TeammatePublicIds = [], TeammateClasses = [] },
                false
            ),
        };

    public static async Task<WireClient> SignInAsync(ServerProcess server, string token, IPAddress? from = null)
    {
        using var stop = new CancellationTokenSource(Crowd.CallPatience * 2);
        return await Crowd.TrySignInAsync(server.Endpoint, from ?? Crowd.Newcomers, token, stop.Token)
            ?? throw new Driving.PlaytestException($"{token} could not sign in.");
    }
}
