using System.Globalization;
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Hosting;

namespace Thranvale.LocalServer.Tests.Hosting;

/// <summary>A client that reads what it is pushed and never answers is let go, and its player is seen out.</summary>
public sealed class UnansweredPushTests : ServerTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Theory]
    // As many pushes as a client may leave unanswered are borne for all but a second of the minute; one more is not.
    [InlineData(AnswerWatch.MostUnanswered, 1, 0)]
    // One push is borne for all but a second of the minute, and not for the minute.
    [InlineData(1, 0, 1)]
    public async Task AClientThatReadsAndNeverAnswersIsLetGoPastTheBoundOrAMinute(
        int pushes,
        int morePushes,
        int moreSeconds
    )
    {
        var pusher = new Pusher();
        Server = new GameServer(Options, () => [new AccountFeature(), pusher]);
        var silent = await SignInAsync(call => call.Account.Wallet.Coins = 0);
        silent.Holding = new TaskCompletionSource().Task;
        var other = await SignInAsync(token: "other");

        await PushAsync(other, silent, pushes);
        Time.Advance(AnswerWatch.Patience - TimeSpan.FromSeconds(1));
        Assert.True(await silent.Server.PingServerAsync());
        Assert.DoesNotContain(Notes, note => note.Contains("let go"));

        // One too many is not even sent.
        if (morePushes > 0)
            await other.Server.RedeemCodeAsync(morePushes.ToString(CultureInfo.InvariantCulture));
        Time.Advance(TimeSpan.FromSeconds(moreSeconds));

        await silent.Closed.WaitAsync(Patience);
        Assert.Contains(Notes, note => note.Contains("unanswered") && note.Contains("let go"));
        // Seen out as on any hang-up, with all that was done for it kept.
        Assert.Equal(silent.Welcome.User.PublicDets.PublicId, await pusher.Left.Task.WaitAsync(Patience));
        var back = await SignInAsync();
        Assert.Equal(morePushes > 0 ? 2 : 1, (await back.FetchAllAsync()).Wallet!.Coins);
    }

    /// <summary>Waits until the pushes have come, and with them the times that the server counts from.</summary>
    private static async Task PushAsync(TestClient from, TestClient to, int pushes)
    {
        var before = to.Pushes.Count;
        await from.Server.RedeemCodeAsync(pushes.ToString(CultureInfo.InvariantCulture));
        Assert.True(SpinWait.SpinUntil(() => to.Pushes.Count == before + pushes, Patience));
    }

    private sealed class Pusher : Feature
    {
        public TaskCompletionSource<string> Left { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public override void OnSignOut(Call call) => Left.TrySetResult(call.Account.Id);

        /// <summary>Pays everyone else online a coin, and sends each of them that many pushes.</summary>
        [Serves(nameof(IServerRPC.RedeemCodeAsync))]
        public RewardBundle? Push(Call call, string count)
        {
            foreach (var id in call.OnlineIds.Where(id => id != call.Account.Id))
            {
                call.As(id).Account.Wallet.Coins += 1;
                for (var push = 0; push < int.Parse(count, CultureInfo.InvariantCulture); push++)
                    call.Outbox.Send(id, client => client.TestClientRPCAsync("push", 1));
            }
            return null;
        }
    }
}
