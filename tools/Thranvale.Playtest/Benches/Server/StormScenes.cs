using System.Diagnostics;
using BrinServer;

namespace Thranvale.Playtest.Benches.Server;

/// <summary>
/// A storm of sign-ins that each hang up at once, in a world that starts with only its residents and one guild: who
/// waits to be seen out as it ends and how long until none do, what the heap holds then and a minute later, and the
/// search that finds nobody among the accounts that the storm made.
/// </summary>
internal static class StormScenes
{
    public const int SignIns = 100_000;
    public const string Name = "server.storm100k";
    public const string Capped = "server.storm256mb";

    private const string Session = "Thranvale.LocalServer.Hosting.Session";
    private const int SearchRuns = 20;
    private const int WarmUps = 2;

    private static readonly TimeSpan StormWithin = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan SeenOutWithin = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan Later = TimeSpan.FromMinutes(1);

    /// <summary>
    /// The members of the watched guild sign in among the storm, spread evenly; the last one after it.
    /// </summary>
    public static async Task StormAsync(Dictionary<string, double> figures)
    {
        var world = Worlds.Empty();
        var watch = GuildWatch.Make(world);
        var (during, last) = (watch.Members.Take(watch.Members.Count - 1).ToList(), watch.Members[^1]);
        var places = during
            .Index()
            .ToDictionary(each => (each.Index + 1) * SignIns / (during.Count + 1), each => each.Item);
        using (var server = ServerProcess.Serve(world))
        {
            using var watcher = await StoredWorldScenes.SignInAsync(server, GuildWatch.Watcher);
            using var stopWatching = new CancellationTokenSource();
            var watching = Task.Run(() => watch.WatchAsync(watcher, stopWatching.Token));
            var storm = await Storm.RunAsync(
                server,
                index => $"bench-storm-{index}",
                SignIns,
                StormWithin,
                places,
                watch
            );
            figures[$"{Name}.signed_in"] = storm.SignedIn;
            figures[$"{Name}.per_second"] = storm.SignedIn / storm.Seconds;

            using var stop = new CancellationTokenSource(Crowd.CallPatience);
            await Storm.SignInAndHangUpAsync(server.Endpoint, Crowd.Newcomers, last, stop.Token);
            watch.HungUp(last);
            var ended = Stopwatch.StartNew();
            // The watcher's own session is the one that has not left.
            var atEnd = await HeapDump.OfAsync(server);
            figures[$"{Name}.waiting_at_end"] = atEnd.CountOf(Session) - 1;
            figures[$"{Name}.heap_at_end"] = atEnd.Megabytes;
            figures[$"{Name}.objects_at_end"] = atEnd.Objects;
            while (watch.SeenOutAfter(last) is null && ended.Elapsed < SeenOutWithin)
                await Task.Delay(20);
            figures[$"{Name}.none_waiting_after"] = watch.SeenOutAfter(last) ?? SeenOutWithin.TotalSeconds;
            List<double> lags = [.. during.Select(member => watch.SeenOutAfter(member) ?? SeenOutWithin.TotalSeconds)];
            figures[$"{Name}.seen_out_p50"] = lags.Order().ElementAt(lags.Count / 2);
            figures[$"{Name}.seen_out_worst"] = lags.Max();

            await stopWatching.CancelAsync();
            await watching;
            for (var run = 0; run < WarmUps; run++)
                await Search(watcher);
            List<double> searches = [];
            for (var run = 0; run < SearchRuns; run++)
                searches.Add(await Search(watcher));
            ServerBench.Put(figures, $"{Name}.search_nobody", searches);

            await Task.Delay(Later - ended.Elapsed is { Ticks: > 0 } left ? left : TimeSpan.Zero);
            var later = await HeapDump.OfAsync(server);
            figures[$"{Name}.heap_minute_later"] = later.Megabytes;
            figures[$"{Name}.objects_minute_later"] = later.Objects;
        }
        using var fresh = ServerProcess.Serve(world);
        var started = await HeapDump.OfAsync(fresh);
        figures[$"{Name}.heap_fresh"] = started.Megabytes;
        figures[$"{Name}.objects_fresh"] = started.Objects;
    }

    /// <summary>
    /// The same storm in another world, with the server's managed heap held to 256 MB: how far it gets.
    /// </summary>
    public static async Task CappedStormAsync(Dictionary<string, double> figures)
    {
        var limit = new Dictionary<string, string> { ["DOTNET_GCHeapHardLimit"] = "0x10000000" };
        using var server = ServerProcess.Serve(Worlds.Empty(), limit);
        var storm = await Storm.RunAsync(server, index => $"bench-capped-{index}", SignIns, StormWithin);
        figures[$"{Capped}.signed_in"] = storm.SignedIn;
        // A server that ran out of memory may take a moment to end.
        await Task.Delay(TimeSpan.FromSeconds(2));
        figures[$"{Capped}.stopped"] = server.HasExited ? 1 : 0;
    }

    private static Task<double> Search(WireClient searcher) =>
        Crowd.TimedAsync(searcher, nameof(IServerRPC.SearchUsersWithCharAsync), "zzzq");
}
