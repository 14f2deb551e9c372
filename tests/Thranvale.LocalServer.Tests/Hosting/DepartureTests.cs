using System.Collections.Concurrent;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Hosting;

namespace Thranvale.LocalServer.Tests.Hosting;

/// <summary>Players who leave at once are seen out in batches, and a newcomer gets in between them.</summary>
public sealed class DepartureTests : ServerTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// While the world is held, a crowd hangs up, the last of them comes back at once, and a newcomer arrives. Each
    /// sign-in waits for one batch at most, and the player who came back is seen out before being welcomed again.
    /// </summary>
    [Fact]
    public async Task ACrowdThatLeavesAtOnceLetsANewcomerInAfterOneBatchAndSeesOutWhoComesBackFirst()
    {
        const int crowd = 2 * Departures.MostAtOnce + 1;
        var probe = new Probe();
        Server = new GameServer(Options, () => [new AccountFeature(), probe]);
        List<TestClient> leavers = [];
        for (var index = 0; index < crowd; index++)
            leavers.Add(await SignInAsync(token: $"leaver-{index}"));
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
        leavers[..^1].ForEach(leaver => leaver.Abort());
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
        // The player who came back may have been let in first, and seen out then.
        Assert.Equal(
            Departures.MostAtOnce,
            heard.Take(arrival).Count(each => each.Hook == "out" && each.Id != returning)
        );
        Assert.Equal(new[] { "out", "in" }, heard.Where(each => each.Id == returning).Select(each => each.Hook));
        Assert.Equal(crowd, heard.Count(each => each.Hook == "out"));
        Assert.Equal(2, heard.Count(each => each.Hook == "in"));
        Assert.NotNull(await comesBack.FetchAllAsync());
    }

    private sealed class Probe : Feature
    {
        public ConcurrentQueue<(string Hook, string Id)> Heard { get; } = [];

        public override void OnSignIn(Call call) => Heard.Enqueue(("in", call.Account.Id));

        public override void OnSignOut(Call call) => Heard.Enqueue(("out", call.Account.Id));
    }
}
