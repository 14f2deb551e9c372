/*
 * Runs the load test's bots against the server of the LoadTest scene. One test spawns a whole
 * crowd through the scene's own button, one feeds sign-in answers straight to a single bot to
 * count its loops, and one puts a proxy in between to time the connection. They rely on the bots'
 * own counters for sign-ins and for expeditions submitted and answered. Whether the server can
 * play expeditions is looked up by reflection and decides which error is forgiven.
 */
using System.Reflection;
using BrinServer;
using Thranvale.Client.DevTools.LoadTest;
using Thranvale.Client.Tests.Net;
using Thranvale.Engine.Scenes;
using Thranvale.LocalServer;
using Thranvale.Playtest.Driving;
using Xunit.Abstractions;

namespace Thranvale.Client.Tests.DevTools;

public sealed class LoadTestTests(ITestOutputHelper output)
{
    private const int Bots = 50;
    private const int Expeditions = 2;

    [Fact]
    public void FiftyBotsSignInOverLoopbackAndEachPlaysItsExpeditionsInOneLoop()
    {
        using var game = Driver.Start(DriverOptions.InDeveloperScene("LoadTest"));
        var spawner = Stage.Find<BenchmarkTester>()!;
        (spawner.SpawnCount, spawner.DelayBetweenSpawnMin, spawner.DelayBetweenSpawnMax) = (Bots, 0, 0.05f);
        spawner.TargetIp = game.Server!.Endpoint.Address.ToString();
        // The template is called for each bot and must build a new node every time. The short
        // durations let two expeditions fit well within the waiting limit.
        spawner.BotTemplate = () =>
            new Node("Bot").Add(
                new BenchmarkNetworkManager
                {
                    GameServerTCPPort = game.Server.Endpoint.Port,
                    ExpeditionLimit = Expeditions,
                    ExpeditionDurationMin = 0.5f,
                    ExpeditionDurationMax = 1,
                    DelayBetweenExpeditions = 0.5f,
                }
            );
        if (!ServesExpeditions)
        {
            output.WriteLine(
                "The server does not play expeditions yet, so only the sign-ins and the loops are checked."
            );
            // Without this the error that each bot reports for a refused expedition would fail the
            // test. The counts checked below stay the same, so a refusal must count as an answer
            // too.
            game.ForgivenError = BenchmarkNetworkManager.InitiationFailed;
        }

        game.Click("LoadTest/Spawn");
        // The count is checked first because TrueForAll is true for an empty list. All the bots
        // must be playing at the same moment.
        game.WaitUntil(
            () => spawner.SpawnedBatchNM.Count == Bots && spawner.SpawnedBatchNM.TrueForAll(bot => bot.IsPlaying),
            30
        );
        // The tokens run from 000 to 049 in the order of spawning, so no two bots share a user.
        Assert.Equal(
            [.. Enumerable.Range(0, Bots).Select(i => $"{BenchmarkTester.UsualUserIdPattern}{i:000}")],
            spawner.SpawnedBatchNM.Select(bot => bot.UserToken)
        );

        game.WaitUntil(
            () => spawner.SpawnedBatchNM.TrueForAll(bot => !bot.IsPlaying && bot.ExpeditionsAnswered == Expeditions),
            30
        );
        Assert.All(spawner.SpawnedBatchNM, bot =>
            Assert.Equal((Expeditions, Expeditions), (bot.ExpeditionsSubmitted, bot.ExpeditionsAnswered))
        );
        // One more frame lets the tally on screen catch up with the bots' final state.
        game.Step();
        Assert.Equal("50 bots, 0 playing.", game.Text("LoadTest/Tally"));
    }

    [Fact]
    public void EverySignInAfterTheFirstLeavesTheOneLoopAlone()
    {
        using var game = Driver.Start(DriverOptions.InDeveloperScene("LoadTest"));
        var bot = Stage
            .Active.Add("Bot")
            .Add(
                new BenchmarkNetworkManager
                {
                    ExpeditionDurationMin = 1,
                    ExpeditionDurationMax = 1,
                    DelayBetweenExpeditions = 1,
                }
            );
        game.Step();
        // The answer is handed to the bot directly, with no connection, so the test alone decides
        // when each sign-in happens.
        var welcome = new AuthResponse(new User(), "session");
        bot.OnAuthenticateAsync(welcome);
        // A round is 1 second of expedition and 1 of delay. Half a second past a whole one puts
        // the next sign-ins inside a phase and not on the edge between two.
        game.Wait(5.5f);
        bot.OnAuthenticateAsync(welcome);
        bot.OnAuthenticateAsync(welcome);
        game.Step();
        Assert.Equal(3, bot.SignIns);

        var before = bot.ExpeditionsSubmitted;
        game.Wait(20);
        // 20 seconds hold ten rounds of 2 seconds. If each of the three sign-ins had its own loop,
        // the count would be about 30.
        Assert.Equal(10, bot.ExpeditionsSubmitted - before);
    }

    [Fact]
    public void ABotKeepsItsFirstConnectionAndSignsInOnItASecondAfterConnecting()
    {
        using var game = Driver.Start(DriverOptions.InDeveloperScene("LoadTest"));
        // The bot connects to the proxy and not to the server, so the moment it connects and the
        // moment it first sends can be noted separately.
        using var proxy = new FlakyProxy(game.Server!.Endpoint);
        var (accepted, spoke) = (new List<DateTimeOffset>(), new List<DateTimeOffset>());
        proxy.Accepted = () => Note(accepted);
        proxy.ClientSpoke = () => Note(spoke);
        var bot = Stage.Active.Add("Bot").Add(new BenchmarkNetworkManager { GameServerTCPPort = proxy.Endpoint.Port });
        game.Step();

        // Nothing holds time while the bot waits its second, so let the game's run no faster than twice the wall
        // clock: what the proxy notes is then within a frame or two of when the game did it.
        game.HoldsTime = false;
        bot.Connect(BenchmarkTester.UsualUserIdPattern + "000", proxy.Endpoint.Address.ToString());
        game.WaitUntil(() => bot.SignIns > 0, 10);
        // Time for a second connection, a repeated sign-in or a reconnect to show itself, if the
        // bot were to make one.
        game.Wait(3);

        // The one lock guards both lists, here and in Note, because the proxy may call back from
        // another thread.
        lock (accepted)
        {
            Assert.Equal((1, 1, 1, 0), (accepted.Count, spoke.Count, bot.SignIns, bot.ReconnectTries));
            Assert.InRange(spoke[0] - accepted[0], TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1.3));
        }

        void Note(List<DateTimeOffset> moments)
        {
            lock (accepted)
                moments.Add(game.Calendar.GetUtcNow());
        }
    }

    /// <summary>
    /// True if an instance method in the server's assembly carries a ServesAttribute naming
    /// InitiateExpeditionAsync. The attribute is matched by its name as text, so a renamed
    /// attribute would make this false without an error, and the crowd test would then forgive
    /// failed expeditions.
    /// </summary>
    private static bool ServesExpeditions =>
        typeof(GameServer)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
            .SelectMany(method => method.GetCustomAttributesData())
            .Any(serves =>
                serves.AttributeType.Name == "ServesAttribute"
                && serves.ConstructorArguments[0].Value as string == nameof(IServerRPC.InitiateExpeditionAsync)
            );
}
