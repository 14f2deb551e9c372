using System.Diagnostics;
using System.Net;
using BrinServer;

namespace Thranvale.Playtest.Benches.Server;

/// <summary>Players signed in from the loopback addresses 127.0.0.2 and up, each of which the server lets hold 2,048.</summary>
internal sealed class Crowd : IDisposable
{
    public const int Addresses = 8;

    /// <summary>Below the 16 connections an address may have waiting to sign in.</summary>
    private const int SigningInAtOnce = 12;

    public static readonly TimeSpan CallPatience = TimeSpan.FromSeconds(30);

    /// <summary>The newcomers' address, so that they never wait for a place that the crowd holds.</summary>
    public static readonly IPAddress Newcomers = IPAddress.Parse("127.0.0.10");

    public List<WireClient> Players { get; } = [];

    /// <summary>Signs in players with these tokens until all are in or time runs out, and says how many got in.</summary>
    public static async Task<Crowd> SignInAsync(IPEndPoint server, IReadOnlyList<string> tokens, TimeSpan within)
    {
        var crowd = new Crowd();
        using var stop = new CancellationTokenSource(within);
        var next = -1;
        await Task.WhenAll(
            Enumerable
                .Range(0, Addresses * SigningInAtOnce)
                .Select(lane =>
                    Task.Run(async () =>
                    {
                        var from = Address(lane % Addresses);
                        int index;
                        while (
                            !stop.IsCancellationRequested && (index = Interlocked.Increment(ref next)) < tokens.Count
                        )
                        {
                            if (await TrySignInAsync(server, from, tokens[index], stop.Token) is not { } player)
                                continue;
                            lock (crowd.Players)
                                crowd.Players.Add(player);
                        }
                    })
                )
        );
        return crowd;
    }

    public static IPAddress Address(int index) => new([127, 0, 0, (byte)(2 + index)]);

    /// <summary>A player signed in, or null if that failed or did not end within the crowd's time.</summary>
    public static async Task<WireClient?> TrySignInAsync(
        IPEndPoint server,
        IPAddress from,
        string token,
        CancellationToken stop
    )
    {
        WireClient? player = null;
        try
        {
            player = await WireClient.ConnectAsync(server, from, stop);
            await player.SignInAsync(token, CallPatience).WaitAsync(stop);
            return player;
        }
        catch (Exception failure) when (failure is IOException or TimeoutException or OperationCanceledException)
        {
            player?.Dispose();
            return null;
        }
        catch (System.Net.Sockets.SocketException)
        {
            player?.Dispose();
            return null;
        }
    }

    /// <summary>How long a newcomer waits from connecting to the end of the sign-in, in ms; the patience if never.</summary>
    public static async Task<double> NewcomerMillisecondsAsync(IPEndPoint server, string token)
    {
        var began = Stopwatch.GetTimestamp();
        using var stop = new CancellationTokenSource(CallPatience);
        using var player = await TrySignInAsync(server, Newcomers, token, stop.Token);
        return player is null ? CallPatience.TotalMilliseconds : Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }

    /// <summary>
    /// Reads the wallet of a player who is not in the crowd, again and again for a while: the wait of one player for
    /// the world while others load it. A read that never comes counts as the patience.
    /// </summary>
    public static async Task<List<double>> WalletReadsAsync(WireClient reader, TimeSpan during, int most)
    {
        var clock = Stopwatch.StartNew();
        List<double> times = [];
        while (clock.Elapsed < during && times.Count < most)
        {
            times.Add(await TimedAsync(reader, nameof(IServerRPC.RequestDataUpdateAsync), DataToUpdate.Wallet));
            await Task.Delay(100);
        }
        return times;
    }

    /// <summary>The server time of one call in ms, or the patience if it was not answered in time.</summary>
    public static async Task<double> TimedAsync(WireClient player, string method, params object?[] arguments)
    {
        try
        {
            return (await player.CallAsync(method, CallPatience, arguments)).Milliseconds;
        }
        catch (Exception failure) when (failure is IOException or TimeoutException)
        {
            return CallPatience.TotalMilliseconds;
        }
    }

    /// <summary>Everyone hangs up at once.</summary>
    public void Dispose()
    {
        Parallel.ForEach(Players, player => player.Dispose());
        Players.Clear();
    }
}
