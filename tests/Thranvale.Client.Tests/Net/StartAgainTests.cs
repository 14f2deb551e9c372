/*
 * Buys the same product in two successive runs of the game against one server that stays up, and
 * counts the mails that deliver it. The second purchase must be treated as a new one and not as a
 * repeat of the first.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Net;
using Thranvale.Desktop.Services;
using Thranvale.Engine;
using Thranvale.LocalServer;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Net;

/// <summary>A game that quits hangs up in order, so what the player does after starting it again is done anew.</summary>
public sealed class StartAgainTests
{
    [Fact]
    public void APurchaseMadeAgainAfterTheGameQuitAndStartedAgainIsPaidAndDeliveredAgain()
    {
        // Both runs use this folder, so the local identity yields the same account each time.
        var folder = Directory.CreateTempSubdirectory("thranvale-");
        using var server = GameServer.Start(new ServerOptions());
        try
        {
            var purses = 0;
            for (var run = 0; run < 2; run++)
            {
                using var game = Driver.Start(
                    new DriverOptions
                    {
                        Launch = new() { DataDirectory = folder.FullName, Server = server.Endpoint },
                        Prepare = app => app.PendingWork.Watch(() => server.IsBusy),
                    }
                );
                var token = Application.Service<LocalIdentity>().TokenOf(LocalProfile.AccessCode);
                // The balance is set afresh in both runs, so the second purchase cannot fail for
                // want of diamonds.
                server.Prepare(token, call => call.Account.Wallet.Diamonds = 1000);
                Assert.NotNull(game.WaitFor(NetworkManager.Server.PurchaseProductAsync("quen.pack.gold")));
                game.WaitFor(NetworkManager.Server.RequestDataUpdateAsync(DataToUpdate.Mailbox));
                // The count is assigned, not added up, because the mailbox keeps the first run's
                // mail: 1 after the first run, 2 after the second.
                purses = StaticManager.Instance.MailBox.Value.Mails.Count(mail => mail.Title == "Purse of Gold");
            }

            Assert.Equal(2, purses);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
