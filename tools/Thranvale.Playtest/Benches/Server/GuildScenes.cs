using System.Diagnostics;

namespace Thranvale.Playtest.Benches.Server;

/// <summary>
/// Another player's wallet and the server's CPU beside 10,000 stored guilds and 1,000 wars in progress, with some of
/// their players online, and the same in a world with only its residents and as many players online, in no guild. The
/// world ticks every half second; what a tick costs shows in the CPU, and in the wallet reads that wait behind it.
/// </summary>
internal static partial class GuildScenes
{
    public const string Busy = "server.guilds10k";
    public const string Quiet = "server.guilds0";

    private const int Online = 200;

    private static readonly TimeSpan SignInWithin = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan MeasureFor = TimeSpan.FromSeconds(20);

    public static async Task GuildsAsync(Dictionary<string, double> figures)
    {
        var directory = GuildWorld.Make();
        // The commanders of the first guilds: a tenth at war, half reviewing applications.
        var commanders = Enumerable.Range(0, Online).Select(GuildWorld.Commander).ToList();
        await MeasureAsync(figures, Busy, directory, commanders);
        var newcomers = Enumerable.Range(0, Online).Select(index => $"bench-guildless-{index}").ToList();
        await MeasureAsync(figures, Quiet, Worlds.Empty(), newcomers);
    }

    private static async Task MeasureAsync(
        Dictionary<string, double> figures,
        string name,
        string directory,
        List<string> online
    )
    {
        using var server = ServerProcess.Serve(directory);
        using var reader = await StoredWorldScenes.SignInAsync(server, $"{name}-reader");
        using var crowd = await Crowd.SignInAsync(server.Endpoint, online, SignInWithin);
        figures[$"{name}.online"] = crowd.Players.Count;
        await Task.Delay(Settle);
        var cpuBefore = server.CpuSeconds;
        var clock = Stopwatch.StartNew();
        var reads = await Crowd.WalletReadsAsync(reader, MeasureFor, most: 200);
        figures[$"{name}.cpu"] = (server.CpuSeconds - cpuBefore) / clock.Elapsed.TotalSeconds;
        ServerBench.Put(figures, $"{name}.wallet", reads);
    }
}
