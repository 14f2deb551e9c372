using BrinServer;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Tests.Battles;

namespace Thranvale.LocalServer.Tests.Hosting;

/// <summary>
/// A call made again on a new connection: a repeat, as a client makes when the link died before the answer came, counts
/// once; the same call made anew is served anew.
/// </summary>
public sealed class RepeatedCallTests : ServerTest
{
    private const string Gold = "quen.pack.gold";
    private const int Price = 60;
    private const string Horn = "quen.pack.tokens";

    /// <summary>How the first connection ends.</summary>
    public enum Ending
    {
        /// <summary>In order, as a game that quits hangs up.</summary>
        HangsUp,

        /// <summary>It carries nothing more, and the next connection signs in while it is still open.</summary>
        FallsSilent,

        /// <summary>Broken off, as a client does with a link that it has given up for dead.</summary>
        BreaksOff,
    }

    public enum Step
    {
        Buy,

        /// <summary>Sets out on the first waypoint.</summary>
        SetOut,

        /// <summary>Hands in the win of the battle that the last setting out was handed.</summary>
        HandIn,

        /// <summary>Hands it in over a link that has fallen silent on the way back, so that its answer is lost.</summary>
        HandInUnheard,

        /// <summary>Sets out and hands in the win.</summary>
        Play,

        /// <summary>Quits, as a game does, and signs in again at once.</summary>
        StartAgain,

        /// <summary>Looks at the wallet, as a game does that only shows it.</summary>
        Look,

        /// <summary>Signs in on another connection while this one stays open, as a second game does.</summary>
        SignInElsewhere,
    }

    [Theory]
    // Quit, start again, and do the same: it is done again.
    [InlineData(new[] { Step.Buy }, Ending.HangsUp, 0, 0, new[] { Step.Buy }, 2)]
    [InlineData(new[] { Step.Play }, Ending.HangsUp, 0, 0, new[] { Step.Play }, 2)]
    // Lose the link after a battle, and fight it again: its result, handed in, showed that its start had been heard.
    [InlineData(new[] { Step.Play }, Ending.FallsSilent, 0, 0, new[] { Step.Play }, 2)]
    [InlineData(new[] { Step.Play }, Ending.BreaksOff, 0, 0, new[] { Step.Play }, 2)]
    // Lose the link while the battle is fought, or the win's answer with it: the win handed in on the next connection,
    // or its repeat, shows that the start was heard, and setting out at once is handed a new battle.
    [InlineData(new[] { Step.SetOut }, Ending.FallsSilent, 0, 0, new[] { Step.HandIn, Step.Play }, 2)]
    [InlineData(
        new[] { Step.SetOut, Step.HandInUnheard },
        Ending.FallsSilent,
        0,
        0,
        new[] { Step.HandIn, Step.Play },
        2
    )]
    // Lose an answer, and the client repeats the call: it is handed the answer, and pays once, however long it was
    // offline...
    [InlineData(new[] { Step.Buy }, Ending.BreaksOff, 0, 0, new[] { Step.Buy }, 1)]
    [InlineData(new[] { Step.Buy }, Ending.FallsSilent, 0, 0, new[] { Step.Buy }, 1)]
    [InlineData(new[] { Step.Buy }, Ending.BreaksOff, 61, 0, new[] { Step.Buy }, 1)]
    // ...until the client has given the call up.
    [InlineData(new[] { Step.Buy }, Ending.BreaksOff, 15_001, 0, new[] { Step.Buy }, 2)]
    // ...but later than any repeat after connecting again, the same call is made anew.
    [InlineData(new[] { Step.Buy }, Ending.BreaksOff, 0, 11, new[] { Step.Buy }, 2)]
    [InlineData(new[] { Step.Buy }, Ending.BreaksOff, 61, 61, new[] { Step.Buy }, 2)]
    // The answer that was lost is gone then, and a later game's call made at once is served anew too.
    [InlineData(new[] { Step.Buy }, Ending.BreaksOff, 0, 61, new[] { Step.Buy, Step.StartAgain, Step.Buy }, 3)]
    // Another game plays the account in between, late into its connection, and quits or stays: the first game, back
    // again, repeats its call, which counts once.
    [InlineData(new[] { Step.Buy }, Ending.FallsSilent, 0, 27, new[] { Step.Look, Step.StartAgain, Step.Buy }, 1)]
    [InlineData(new[] { Step.Buy }, Ending.FallsSilent, 0, 27, new[] { Step.Look, Step.SignInElsewhere, Step.Buy }, 1)]
    public async Task ACallMadeAnewIsServedAnewAndARepeatIsAnsweredOnce(
        Step[] first,
        Ending ending,
        int secondsOffline,
        int secondsConnected,
        Step[] next,
        int timesPaid
    )
    {
        var player = new Player(await SignInAsync(call => call.Account.Wallet.Diamonds = 1000));
        List<long> paid = [Paid()];
        foreach (var step in first)
            paid.Add(await Do(player, step));
        await End(player.Client, ending);

        Time.Advance(TimeSpan.FromSeconds(secondsOffline));
        player.Client = await SignInAsync();
        Time.Advance(TimeSpan.FromSeconds(secondsConnected));
        foreach (var step in next)
            paid.Add(await Do(player, step));

        Assert.Equal(timesPaid, paid.Zip(paid.Skip(1)).Count(step => step.Second > step.First));
    }

    [Fact]
    public async Task ARepeatIsHandedTheAnswerThatWasGivenOnceAndARefusalIsNeverReplayed()
    {
        var first = await SignInAsync(call => call.Account.Wallet.Diamonds = 0);
        await first.AssertRefusedAsync(server => server.PurchaseProductAsync(Gold), "You need 60 diamonds");
        Server.Prepare(Token, call => call.Account.Wallet.Diamonds = 2 * Price);
        var answered = await first.Server.PurchaseProductAsync(Gold);
        await End(first, Ending.BreaksOff);

        var next = await SignInAsync();
        Assert.Equal(answered!.Coins, (await next.Server.PurchaseProductAsync(Gold))!.Coins);
        Assert.Equal(1, Letters());
        await next.Server.PurchaseProductAsync(Gold);
        Assert.Equal(2, Letters());
    }

    /// <summary>
    /// A client that has waited long for an answer makes the call once more on the same connection, and is handed the
    /// first answer, here held behind a push that it has not answered yet. The same call made once it has read the
    /// answer is a purchase of its own.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public async Task TheSameCallAgainOnTheSameConnectionCountsOnceUntilTheAnswerHasGoneOut(
        bool answerRead,
        int hornsBought
    )
    {
        var client = await SignInAsync(call => call.Account.Wallet.Diamonds = 1000);
        var pushAnswered = new TaskCompletionSource();
        client.Holding = answerRead ? null : pushAnswered.Task;
        var first = client.Server.PurchaseProductAsync(Horn);
        Assert.True(SpinWait.SpinUntil(() => client.Pushes.OfType<DataUpdate>().Any(), TimeSpan.FromSeconds(10)));
        if (answerRead)
            await first;

        Time.Advance(DuplexRPC.AttemptLimit);
        var again = client.Server.PurchaseProductAsync(Horn);
        // Answered at once, and after the server has taken the call before it.
        Assert.True(await client.Server.PingServerAsync());
        client.Holding = null;
        pushAnswered.SetResult();

        Assert.Equal((await first)!.AutobattleTokens, (await again)!.AutobattleTokens);
        Assert.Equal(hornsBought, Letters("War Horn"));
    }

    /// <summary>
    /// The last attempt waits for a busy world after the first answer has gone out, and meanwhile the client reads that
    /// answer and answers a push sent after it. It came before the client had the answer, so it still counts once.
    /// </summary>
    [Fact]
    public async Task ALastAttemptThatWaitsForTheWorldWhileTheClientReadsTheAnswerCountsOnce()
    {
        var client = await SignInAsync(call => call.Account.Wallet.Diamonds = 1000);
        var pushAnswered = new TaskCompletionSource();
        client.Holding = pushAnswered.Task;
        var first = client.Server.PurchaseProductAsync(Horn);
        Assert.True(SpinWait.SpinUntil(() => client.Pushes.OfType<DataUpdate>().Any(), TimeSpan.FromSeconds(10)));
        Time.Advance(DuplexRPC.AttemptLimit);
        var again = client.Server.PurchaseProductAsync(Horn);
        Assert.True(await client.Server.PingServerAsync());

        // The world is held, by work that pushes to the player once it is let go, and then by other work, which waits
        // on a thread of its own and so comes before the last attempt. Nothing here blocks a thread that an answer may
        // have come on.
        using var pushing = new ManualResetEventSlim();
        using var later = new ManualResetEventSlim();
        var held = await HoldAsync(() => pushing.Wait(), call => call.Push(DataToUpdate.Wallet));
        var next = await HoldAsync(() => later.Wait(), _ => { });
        client.Holding = null;
        pushAnswered.SetResult();
        await first;
        pushing.Set();
        await UntilAsync(() => client.Pushes.OfType<DataUpdate>().Count() == 2);
        // Answered after the push's answer has been read.
        Assert.True(await client.Server.PingServerAsync());
        later.Set();
        await Task.WhenAll(held, next);

        Assert.Equal((await first)!.AutobattleTokens, (await again)!.AutobattleTokens);
        Assert.Equal(1, Letters("War Horn"));
    }

    /// <summary>
    /// Runs work as the player on a thread of its own, and answers once that thread holds or awaits the world, with a
    /// task that completes when the work is done.
    /// </summary>
    private async Task<Task> HoldAsync(Action hold, Action<Call> then)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            Server.Prepare(Token, call =>
            {
                hold();
                then(call);
            });
            done.SetResult();
        });
        thread.Start();
        await UntilAsync(() => thread.ThreadState.HasFlag(ThreadState.WaitSleepJoin));
        return done.Task;
    }

    private static async Task UntilAsync(Func<bool> condition)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        while (!condition())
            await Task.Delay(10, patience.Token);
    }

    /// <summary>A player's current connection, and the battle that they were last handed.</summary>
    private sealed class Player(TestClient client)
    {
        public TestClient Client = client;
        public ExpeditionBattleData? Battle;
    }

    /// <summary>Takes a step, and answers what the player has been paid since the start.</summary>
    private async Task<long> Do(Player player, Step step)
    {
        var server = player.Client.Server;
        switch (step)
        {
            case Step.Buy:
                await server.PurchaseProductAsync(Gold);
                break;
            case Step.SetOut:
                player.Battle = await server.InitiateExpeditionAsync(CampaignTests.First(), false);
                break;
            case Step.HandIn:
                // A repeat is handed the answer that was lost, not refused as over already.
                Assert.NotNull(await server.SubmitExpeditionResultsAsync(CampaignTests.Proof(player.Battle!), new()));
                break;
            case Step.HandInUnheard:
                var before = Paid();
                player.Client.IsDeaf = true;
                _ = server.SubmitExpeditionResultsAsync(CampaignTests.Proof(player.Battle!), new());
                Assert.True(SpinWait.SpinUntil(() => Paid() > before, TimeSpan.FromSeconds(10)));
                break;
            case Step.StartAgain:
                await End(player.Client, Ending.HangsUp);
                player.Client = await SignInAsync();
                break;
            case Step.Look:
                await server.RequestDataUpdateAsync(DataToUpdate.Wallet);
                break;
            case Step.SignInElsewhere:
                player.Client = await SignInAsync();
                break;
            default:
                await Do(player, Step.SetOut);
                return await Do(player, Step.HandIn);
        }
        return Paid();
    }

    /// <summary>Each purse bought arrives as a letter, and each battle won pays coins.</summary>
    private long Paid()
    {
        long paid = 0;
        Server.Prepare(Token, call => paid = call.Account.Wallet.Coins);
        return paid + Letters();
    }

    private long Letters(string title = "Purse of Gold")
    {
        long letters = 0;
        Server.Prepare(Token, call => letters = call.Account.Mailbox.Mails.Count(mail => mail.Title == title));
        return letters;
    }

    private async Task End(TestClient client, Ending ending)
    {
        if (ending == Ending.FallsSilent)
            return;
        if (ending == Ending.HangsUp)
            client.Disconnect();
        else
            client.Abort();
        await client.Closed;
        // A game takes longer to start again than the server takes to see that it has gone.
        Assert.True(SpinWait.SpinUntil(() => Server.Connections == 0, TimeSpan.FromSeconds(10)));
    }
}
