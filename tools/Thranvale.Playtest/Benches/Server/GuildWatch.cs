using System.Diagnostics;
using BrinServer;
using Thranvale.LocalServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Guilds;

namespace Thranvale.Playtest.Benches.Server;

/// <summary>
/// Tells from outside when the server has seen a player out: a watcher asks for its guild again and again, and a
/// member who has hung up is seen out once an answer asked for after the hang-up no longer lists them online. The
/// server sees its leavers out in the order they left, so once the last to leave is seen out, none wait.
/// </summary>
internal sealed class GuildWatch
{
    public const string Watcher = "bench-watcher";

    private static readonly TimeSpan Between = TimeSpan.FromMilliseconds(50);

    private readonly Dictionary<string, string> ids = [];
    private readonly Dictionary<string, (long HungUp, long? SeenOut)> left = [];

    private GuildWatch() { }

    /// <summary>Everyone that the guild can hold beside its watcher, who founds it.</summary>
    public IReadOnlyList<string> Members { get; private set; } = [];

    /// <summary>
    /// Makes the guild in the world in that directory, through the guild's own operations in this process.
    /// </summary>
    public static GuildWatch Make(string directory)
    {
        var watch = new GuildWatch();
        using var server = GameServer.Start(new ServerOptions { DataDirectory = directory, Seed = 49 });
        var members = Enumerable.Range(0, GameContent.Settings.GuildMaxMembers - 1).Select(i => $"bench-member-{i}");
        watch.Members = [.. members];
        server.Prepare(Watcher, call =>
        {
            var guilds = call.Realm.Features.OfType<GuildFeature>().Single();
            Levels.Set(call.Account, 10);
            var tag = guilds.Create(call, "Watchers", 0, 0).Tag;
            watch.ids[Watcher] = call.Account.Id;
            foreach (var member in watch.Members)
            {
                var joining = call.SignIn(member);
                Levels.Set(joining.Account, 10);
                guilds.Join(joining, tag, "");
                watch.ids[member] = joining.Account.Id;
            }
        });
        return watch;
    }

    /// <summary>The member has hung up now.</summary>
    public void HungUp(string member)
    {
        lock (left)
            left[ids[member]] = (Stopwatch.GetTimestamp(), null);
    }

    /// <summary>How long after hanging up the member was seen out, in seconds, or null if not yet.</summary>
    public double? SeenOutAfter(string member)
    {
        lock (left)
            return left.GetValueOrDefault(ids[member]) is (var hungUp, { } seenOut)
                ? Stopwatch.GetElapsedTime(hungUp, seenOut).TotalSeconds
                : null;
    }

    /// <summary>Asks for the guild until stopped, each time the last answer has come and a moment has passed.</summary>
    public async Task WatchAsync(WireClient watcher, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested && watcher.IsOpen)
        {
            var asked = Stopwatch.GetTimestamp();
            try
            {
                var answer = await watcher.CallAsync(
                    nameof(IServerRPC.GetGuildOfUserAsync),
                    Crowd.CallPatience,
                    ids[Watcher]
                );
                var online = answer.As<GuildData>()?.OnlineIds ?? [];
                var came = Stopwatch.GetTimestamp();
                lock (left)
                {
                    foreach (var (id, (hungUp, seenOut)) in left.ToList())
                    {
                        if (seenOut is null && hungUp < asked && !online.Contains(id))
                            left[id] = (hungUp, came);
                    }
                }
                await Task.Delay(Between, stop);
            }
            catch (Exception failure) when (failure is TimeoutException or IOException or OperationCanceledException)
            {
                // Asked again at once, unless the scene is over.
            }
        }
    }
}
