/*
 * Plays the town's market through a driven client and checks purchases both in the state that
 * StaticManager holds and in what the screen shows. Each test starts its own game on the veteran
 * account, reaches the town and opens the market. The server's answer may come later than the
 * click, so WaitUntil stands between an action and the checks that rest on it. What is bought
 * comes as a letter, not straight into the wallet.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Integrations;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Screens.Economy;

public sealed class MarketTests
{
    /// <summary>
    /// A finished purchase raises this pop-up, and the first two tests close it before clicking
    /// elsewhere.
    /// </summary>
    private const string Dismiss = "TutorialCanvas/TutorialPopUp(Clone)/Dismiss";

    private static StaticManager State => StaticManager.Instance;

    [Fact]
    public void GoodsBoughtArriveByLetterAndAreClaimedFromTheMail()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        // Balances are read, not assumed, so the later checks are on differences: 60 diamonds
        // less, 10,000 coins more.
        var (diamonds, coins) = (State.Wallet.Value.Diamonds, State.Wallet.Value.Coins);
        game.Click("RPGHUBButtons/Market");
        game.Click("GoldPack/Price");
        Assert.Equal("Buy \"Purse of Gold\" for\n60 ?", game.Text("ConfirmationText").Replace("  ", " "));
        game.Click("Confirmation/Dialog/Purchase");
        game.WaitUntil(() => State.Wallet.Value.Diamonds == diamonds - 60);
        game.Click(Dismiss);

        game.Click("RPGHUBButtons/MailBox");
        // The first button belongs to the letter just sent, which is also Mails[0] at the end.
        game.Click(game.Find("Letters").GetAllInChildren<Button>()[0].Widget);
        Assert.Equal("Purse of Gold", game.Text("RewardLetter/Panel/Title"));
        game.Click("RewardLetter/Panel/ButtonsHolder/Claim");
        // The purse's push may come a frame before the answer that closes the letter.
        game.WaitUntil(() => State.Wallet.Value.Coins == coins + 10_000 && !game.IsShown("RewardLetter"));
        // A claimed letter stays in the box, marked as read and with its reward emptied.
        Assert.True(State.MailBox.Value.Mails[0] is RewardMail { Reward: null, Read: true });
    }

    [Fact]
    public void TheDailyBundleWaitsAndWhatCannotBeAffordedIsRefused()
    {
        using var game = Driver.Start(Account.Veteran);
        game.OnServer(call =>
        {
            call.Account.Wallet.Diamonds = 10;
            call.Push(DataToUpdate.Wallet);
        });
        game.ReachTown();
        game.Click("RPGHUBButtons/Market");
        game.Click("DailyBundle/Price");
        game.WaitUntil(() => State.Inventory.Value.BundleNextTS > Utilities.GetCurrentTS());
        game.Click(Dismiss);
        // Once taken, the bundle shows a countdown in place of its price, here ending in minutes.
        game.WaitUntil(() => game.Text("DailyBundle/Price").EndsWith('m'));
        Assert.Contains(State.MailBox.Value.Mails, mail => mail.Title == "Daily Bundle");

        game.Click("RarePack/Price");
        game.Click("Confirmation/Dialog/Purchase");
        game.WaitUntil(() => game.IsShown("TransactionFail"));
        Assert.Contains("You need 250 diamonds", State.ErrorText.Text, StringComparison.Ordinal);
        // The server's reason, not a guess at one.
        Assert.Equal(
            "Nothing was charged. You need 250 diamonds for Relic Cache.",
            game.Text("TransactionFail/Dialog/FailText")
        );
        Assert.Equal(10, State.Wallet.Value.Diamonds);
        // A notice has nothing to cancel.
        Assert.Equal("Close", game.Text("TransactionFail/Dialog/Cancel"));
        game.Click("TransactionFail/Dialog/Cancel");
        game.WaitUntil(() => !game.IsShown("TransactionFail"));
    }

    [Fact]
    public void AnAdvertLeftEarlyGrantsNothingAndOneWatchedToItsEndSendsTheChestByLetter()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        var diamonds = State.Wallet.Value.Diamonds;
        game.Click("RPGHUBButtons/Market");

        game.Click("DiamondAd/Price");
        game.Click("RewardedAd/Panel/Leave");
        // A grant that must not come gives nothing to wait for, so a stray one is left a second to
        // arrive.
        game.Wait(1);
        Assert.Equal(diamonds, State.Wallet.Value.Diamonds);

        game.Click("DiamondAd/Price");
        game.Wait(AdvertPanels.RewardedSeconds);
        game.Click("RewardedAd/Panel/Leave");
        game.WaitUntil(() => State.MailBox.Value.Mails.Exists(mail => mail.Title == "Diamond Chest"));
        Assert.Contains("delivered via the ingame mail", game.Text("TutorialPopUp(Clone)"), StringComparison.Ordinal);
        var chest = Assert.IsType<RewardMail>(State.MailBox.Value.Mails.Find(mail => mail.Title == "Diamond Chest"));
        // The 20 diamonds sit in the unclaimed letter, so the wallet has not moved.
        Assert.Equal((diamonds, 20), (State.Wallet.Value.Diamonds, chest.Reward.Diamonds));
    }
}
