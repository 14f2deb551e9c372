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

    public enum Act
    {
        Buy,
        PlayTheFirstWaypoint,
    }

    [Theory]
    // Quit, start again, and do the same: it is done again.
    [InlineData(Act.Buy, Ending.HangsUp, 0, 2)]
    [InlineData(Act.PlayTheFirstWaypoint, Ending.HangsUp, 0, 2)]
    // Lose the link after a battle, and fight it again: its result, handed in, showed that its start had been heard.
    [InlineData(Act.PlayTheFirstWaypoint, Ending.FallsSilent, 0, 2)]
    [InlineData(Act.PlayTheFirstWaypoint, Ending.BreaksOff, 0, 2)]
    // Lose an answer, and the client repeats the call: it is handed the answer, and pays once...
    [InlineData(Act.Buy, Ending.BreaksOff, 0, 1)]
    [InlineData(Act.Buy, Ending.FallsSilent, 0, 1)]
    // ...but later than any repeat, and when the answer is old, the same call is made anew.
    [InlineData(Act.Buy, Ending.BreaksOff, 11, 2)]
    [InlineData(Act.Buy, Ending.BreaksOff, 61, 2)]
    public async Task ACallMadeAnewIsServedAnewAndARepeatIsAnsweredOnce(
        Act act,
        Ending ending,
        int secondsLater,
        int timesPaid
    )
    {
        var first = await SignInAsync(call => call.Account.Wallet.Diamonds = 1000);
        List<long> paid = [Paid(act)];
        await Do(act, first);
        paid.Add(Paid(act));
        await End(first, ending);

        var next = await SignInAsync();
        Time.Advance(TimeSpan.FromSeconds(secondsLater));
        await Do(act, next);
        paid.Add(Paid(act));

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
        Assert.Equal(1, Paid(Act.Buy));
        await next.Server.PurchaseProductAsync(Gold);
        Assert.Equal(2, Paid(Act.Buy));
    }

    private static async Task Do(Act act, TestClient client)
    {
        if (act == Act.Buy)
        {
            await client.Server.PurchaseProductAsync(Gold);
            return;
        }
        var battle = (await client.Server.InitiateExpeditionAsync(CampaignTests.First(), false))!;
        await client.Server.SubmitExpeditionResultsAsync(CampaignTests.Proof(battle), new());
    }

    /// <summary>Each purse bought arrives as a letter, and each battle won pays coins.</summary>
    private long Paid(Act act)
    {
        long paid = 0;
        Server.Prepare(Token, call =>
            paid =
                act == Act.Buy
                    ? call.Account.Mailbox.Mails.Count(mail => mail.Title == "Purse of Gold")
                    : call.Account.Wallet.Coins
        );
        return paid;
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
