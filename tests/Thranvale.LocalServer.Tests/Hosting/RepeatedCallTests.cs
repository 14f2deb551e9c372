using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Tests.Hosting;

/// <summary>A call repeated on a new connection, as a client does when the link died before the answer came.</summary>
public sealed class RepeatedCallTests : ServerTest
{
    private const string Gold = "quen.pack.gold";
    private const int Price = 60;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(61, 2)]
    public async Task ARepeatOnTheNextConnectionIsAnsweredOnceUntilTheAnswerIsOld(int secondsLater, int paid)
    {
        var first = await SignInAsync(Rich);
        var answered = await first.Server.PurchaseProductAsync(Gold);
        first.Disconnect();
        Time.Advance(TimeSpan.FromSeconds(secondsLater));

        var next = await SignInAsync();
        var repeated = await next.Server.PurchaseProductAsync(Gold);

        Assert.Equal(answered!.Coins, repeated!.Coins);
        Assert.Equal(paid, Purses());
    }

    [Fact]
    public async Task OnOneConnectionEveryCallIsServedAndARefusalIsNeverReplayed()
    {
        var first = await SignInAsync(call => call.Account.Wallet.Diamonds = Price);
        await first.Server.PurchaseProductAsync(Gold);
        await first.AssertRefusedAsync(server => server.PurchaseProductAsync(Gold), "You need 60 diamonds");
        Server.Prepare(Token, call => call.Account.Wallet.Diamonds = Price);
        first.Disconnect();

        var next = await SignInAsync();
        // The repeat is handed the answer that was given; the refusal was no answer, and is not kept.
        await next.Server.PurchaseProductAsync(Gold);
        Assert.Equal(1, Purses());
        await next.Server.PurchaseProductAsync(Gold);
        Assert.Equal(2, Purses());
    }

    private static void Rich(Call call) => call.Account.Wallet.Diamonds = 1000;

    /// <summary>Each purse bought arrives as a letter.</summary>
    private int Purses()
    {
        var count = 0;
        Server.Prepare(Token, call => count = call.Account.Mailbox.Mails.Count(mail => mail.Title == "Purse of Gold"));
        return count;
    }
}
