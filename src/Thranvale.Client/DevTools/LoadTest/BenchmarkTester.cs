using System.Globalization;
using Thranvale.Client.Net;

namespace Thranvale.Client.DevTools.LoadTest;

/// <summary>
/// Loads the game server with synthetic players. Turning <see cref="Spawn"/> on starts a batch, which makes bots one
/// by one, a random pause before each; a batch already under way goes on beside it.
/// </summary>
public sealed class BenchmarkTester : Component
{
    /// <summary>A lowercase word and zeros, 25 letters in all, after which each bot's number follows.</summary>
    public const string UsualUserIdPattern = "loadtestbot00000000000000";

    public bool Spawn;
    public int SpawnCount = 10;
    public string UserIdPattern = UsualUserIdPattern;

    /// <summary>The game server's address. Empty, as for the bundled server, has each bot look it up.</summary>
    public string TargetIp = ServerSettings.Current.Address;

    public float DelayBetweenSpawnMin = 1;
    public float DelayBetweenSpawnMax = 2;
    public Func<BenchmarkNetworkManager> BotTemplate = () => new Node("Bot").Add(new BenchmarkNetworkManager());
    public readonly List<BenchmarkNetworkManager> SpawnedBatchNM = [];

    /// <summary>Shared by every spawner, and never reset while the program runs.</summary>
    public static int Counter
    {
        get => Application.Service<Ids>().Next;
        set => Application.Service<Ids>().Next = value;
    }

    protected override void OnFrame()
    {
        if (!Spawn)
            return;
        Spawn = false;
        StartRoutine(SpawnBatch());
    }

    private IEnumerable<Wait> SpawnBatch()
    {
        for (var i = 0; i < SpawnCount; i++)
        {
            yield return Wait.Seconds(Rng.Game.Range(DelayBetweenSpawnMin, DelayBetweenSpawnMax));
            var bot = BotTemplate.Instantiate(Node);
            SpawnedBatchNM.Add(bot);
            bot.Connect(UserIdPattern + Counter.ToString("000", CultureInfo.InvariantCulture), TargetIp);
            Counter++;
        }
    }

    private sealed class Ids
    {
        public int Next;
    }
}
