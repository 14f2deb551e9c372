using System.Collections.Concurrent;
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Tests.Town;

namespace Thranvale.LocalServer.Tests.Hosting;

/// <summary>Players who leave at once are seen out in batches, and a newcomer gets in between them.</summary>
public sealed class DepartureTests : HubTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// While the world is held, a crowd hangs up, the last of them comes back at once, and a newcomer arrives. The
    /// newcomer waits for one batch, not for the whole crowd, and the player who came back is seen out before being
    /// welcomed again. A thousand sign-outs are far more than one batch's time holds.
    /// </summary>
    [Fact]
    public async Task ACrowdThatLeavesAtOnceLetsANewcomerInAfterOneBatchAndSeesOutWhoComesBackFirst()
    {
        const int crowd = 1000;
        var probe = new Probe();
        Server = new GameServer(Options, () => [new AccountFeature(), probe]);
        var leavers = new TestClient[crowd];
        await Parallel.ForAsync(0, crowd, new ParallelOptions { MaxDegreeOfParallelism = 8 }, async (index, _) =>
            leavers[index] = await SignInAsync(token: $"leaver-{index}")
        );
        var returning = leavers[^1].Welcome.User.PublicDets.PublicId;
        probe.Heard.Clear();

        using var entered = new ManualResetEventSlim();
        using var busy = new ManualResetEventSlim();
        var holder = Task.Run(() => Server.Prepare("busy", _ =>
            {
                entered.Set();
                busy.Wait();
            }));
        entered.Wait(Patience);
        // The server hears of hang-ups in any order, so the one who comes back hangs up once the others are heard.
        Array.ForEach(leavers[..^1], leaver => leaver.Abort());
        Assert.True(SpinWait.SpinUntil(() => Server.Leaving == crowd - 1, Patience));
        leavers[^1].Abort();
        Assert.True(SpinWait.SpinUntil(() => Server.Leaving == crowd, Patience));
        var (comesBack, newcomer) = (await ConnectAsync(), await ConnectAsync());
        var signingIn = new[] { comesBack.SignInAsync($"leaver-{crowd - 1}"), newcomer.SignInAsync("newcomer") };
        // The batch that was waiting already, and the two sign-ins.
        Assert.True(SpinWait.SpinUntil(() => Server.WaitingForWorld == 3, Patience));
        busy.Set();
        await holder;
        await Task.WhenAll(signingIn).WaitAsync(Patience);
        Assert.True(SpinWait.SpinUntil(() => Server.Leaving == 0 && !Server.IsBusy, Patience));

        var heard = probe.Heard.ToList();
        var arrival = heard.IndexOf(("in", newcomer.Welcome.User.PublicDets.PublicId));
        // However fast the machine, a batch that has others waiting behind it ends before the whole crowd is out.
        Assert.InRange(heard.Take(arrival).Count(each => each.Hook == "out"), 1, crowd - 2);
        Assert.Equal(new[] { "out", "in" }, heard.Where(each => each.Id == returning).Select(each => each.Hook));
        Assert.Equal(crowd, heard.Count(each => each.Hook == "out"));
        Assert.Equal(2, heard.Count(each => each.Hook == "in"));
        Assert.NotNull(await comesBack.FetchAllAsync());
    }

    /// <summary>
    /// Two players in the town leave in one batch, and the sign-out of the second fails. The batch is rolled back and
    /// each is seen out again on its own: the first is gone from the town and its copy hears so once, and only the
    /// second's fault is logged.
    /// </summary>
    [Fact]
    public async Task ASignOutThatFailsIsLoggedAndTheOthersOfItsBatchAreSeenOutOnce()
    {
        var faulty = new Faulty();
        Server = new GameServer(Options, () => [.. FeatureList.Create(), faulty]);
        var (stayer, leaver, failing) = (
            await VisitAsync("stayer"),
            await VisitAsync("leaver"),
            await VisitAsync("failing")
        );
        faulty.Id = failing.Id;
        foreach (var visitor in (Visitor[])[stayer, leaver, failing])
            await visitor.Client.Server.RequestSocialHubCharUpdateAsync();
        await stayer.Client.Server.PingServerAsync();
        stayer.Client.TakePushes();

        using var entered = new ManualResetEventSlim();
        using var busy = new ManualResetEventSlim();
        var holder = Task.Run(() => Server.Prepare("busy", _ =>
            {
                entered.Set();
                busy.Wait();
            }));
        entered.Wait(Patience);
        // The one that fails comes second, after a sign-out that the rolled-back batch had begun.
        leaver.Client.Abort();
        Assert.True(SpinWait.SpinUntil(() => Server.Leaving == 1, Patience));
        failing.Client.Abort();
        Assert.True(SpinWait.SpinUntil(() => Server.Leaving == 2, Patience));
        busy.Set();
        await holder;
        Assert.True(SpinWait.SpinUntil(() => Server.Leaving == 0, Patience));

        var town = await stayer.Client.Server.RequestSocialHubCharUpdateAsync();
        Assert.DoesNotContain(town!.LatestCharData!, entry => entry.Details.PublicId == leaver.Id);
        var told = stayer.Client.TakePushes().OfType<SocialHubCharacterUpdate>().ToList();
        Assert.Equal((false, leaver.Id), (Assert.Single(told).Joined, told[0].Details!.PublicId));
        Assert.Contains(Faulty.Words, Assert.Single(Faults));
        Faults.Clear();

        // The player whose sign-out failed falls silent, and is let go from the town then.
        Advance(seconds: 7);
        await stayer.Client.Server.GetRemoteConfigAsync();
        town = await stayer.Client.Server.RequestSocialHubCharUpdateAsync();
        Assert.DoesNotContain(town!.LatestCharData!, entry => entry.Details.PublicId == failing.Id);
    }

    private sealed class Probe : Feature
    {
        public ConcurrentQueue<(string Hook, string Id)> Heard { get; } = [];

        public override void OnSignIn(Call call) => Heard.Enqueue(("in", call.Account.Id));

        public override void OnSignOut(Call call) => Heard.Enqueue(("out", call.Account.Id));
    }

    private sealed class Faulty : Feature
    {
        public const string Words = "This sign-out fails.";

        public string? Id { get; set; }

        public override void OnSignOut(Call call)
        {
            if (call.Account.Id == Id)
                throw new InvalidOperationException(Words);
        }
    }
}
