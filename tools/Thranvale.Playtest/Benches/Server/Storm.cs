using System.Diagnostics;
using System.Net;

namespace Thranvale.Playtest.Benches.Server;

/// <summary>
/// Sign-ins as fast as the server takes them, each with a token of its own, each hanging up in order as soon as it is
/// in: from 127.0.2.1 and up, each address below its share of connections that have yet to sign in.
/// </summary>
internal static class Storm
{
    public const int Addresses = 16;

    /// <summary>Below the 16 connections an address may have waiting to sign in.</summary>
    private const int LanesPerAddress = 12;

    /// <summary>What came of a storm: who got in, who did not, and how long it took, in seconds.</summary>
    public readonly record struct Outcome(int SignedIn, int Failed, double Seconds);

    /// <summary>
    /// Signs in the tokens in turn until all are done, time runs out or the server stops. A member of the watch is
    /// signed in among them at each of its places, and the watch is told when they hang up.
    /// </summary>
    public static async Task<Outcome> RunAsync(
        ServerProcess server,
        Func<int, string> token,
        int count,
        TimeSpan within,
        IReadOnlyDictionary<int, string>? members = null,
        GuildWatch? watch = null
    )
    {
        using var stop = new CancellationTokenSource(within);
        var (next, signedIn, failed) = (-1, 0, 0);
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(
            Enumerable
                .Range(0, Addresses * LanesPerAddress)
                .Select(lane =>
                    Task.Run(async () =>
                    {
                        var from = Address(lane % Addresses);
                        int index;
                        while (
                            !stop.IsCancellationRequested
                            && !server.HasExited
                            && (index = Interlocked.Increment(ref next)) < count
                        )
                        {
                            var member = members?.GetValueOrDefault(index);
                            if (await SignInAndHangUpAsync(server.Endpoint, from, member ?? token(index), stop.Token))
                                Interlocked.Increment(ref signedIn);
                            else
                                Interlocked.Increment(ref failed);
                            if (member is not null)
                                watch?.HungUp(member);
                        }
                    })
                )
        );
        return new(signedIn, failed, clock.Elapsed.TotalSeconds);
    }

    /// <summary>Whether the sign-in succeeded. The player hangs up either way, at once.</summary>
    public static async Task<bool> SignInAndHangUpAsync(
        IPEndPoint server,
        IPAddress from,
        string token,
        CancellationToken stop
    )
    {
        using var player = await Crowd.TrySignInAsync(server, from, token, stop);
        return player is not null;
    }

    private static IPAddress Address(int index) => new([127, 0, 2, (byte)(1 + index)]);
}
