/*
 * Opens letters through MailBoxUI.OnMessageClicked and checks what the mailbox shows once the
 * server has answered. Letters are put into the account on the server and reach the client only
 * with the Mailbox push, so each test waits for them to arrive before it clicks.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.LocalServer.Economy;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Screens.Economy;

public sealed class MailTests
{
    private static StaticManager State => StaticManager.Instance;

    [Fact]
    public void ANewsLetterOpensAloneAndTheLetterBeforeItStaysClosed()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        game.OnServer(call =>
        {
            Letters.Welcome(call);
            call.Push(DataToUpdate.Mailbox);
        });
        game.Click("RPGHUBButtons/MailBox");
        // The two letters used below are the second and third, so all three have to be there
        // before they are picked.
        game.WaitUntil(() => State.MailBox.Value.Mails.Count == 3);
        var mailBox = Stage.Find<MailBoxUI>()!;
        var (notice, news) = (State.MailBox.Value.Mails[1], State.MailBox.Value.Mails[2]);

        mailBox.OnMessageClicked(notice.Id);
        // Waits until the letter is marked as read, so that it is really open before the news is
        // clicked. Without that, finding it closed at the end would prove nothing.
        game.WaitUntil(() => State.MailBox.Value.Mails[1].Read);
        Assert.Equal("Welcome to Thranvale", game.Text("Letter/Panel/Title"));
        mailBox.OnMessageClicked(news.Id);
        game.WaitUntil(() => State.MailBox.Value.Mails[2].Read);
        game.Step(2);

        Assert.True(game.IsShown("NewsPanelHolder"));
        Assert.False(game.IsShown("Letter"));
        Assert.Null(mailBox.SelectedMessageId);
    }

    [Fact]
    public void ALetterThatIsGoneLeavesTheOpenList()
    {
        using var game = Driver.Start(Account.Veteran);
        game.ReachTown();
        var notice = new SystemMail { Title = "Gone by now", Body = "" };
        game.OnServer(call =>
        {
            (notice.CreationTimeStamp, notice.ExpirationTimeStamp) = (call.Now - 60, call.Now);
            call.Account.Mailbox.Mails.Insert(0, notice);
            call.Push(DataToUpdate.Mailbox);
        });
        game.Click("RPGHUBButtons/MailBox");
        var mailBox = Stage.Find<MailBoxUI>()!;
        // The letter expires at the very moment it is made, yet the push still brings it to the
        // list; it has to be seen there before its removal can mean anything.
        game.WaitUntil(() => mailBox.MailBoxScroller.Data.Any(mail => mail.Id == notice.Id));

        mailBox.OnMessageClicked(notice.Id);
        // Clicking it makes the server answer that it is gone, and the list has to drop it while
        // the mailbox stays open.
        game.WaitUntil(() => mailBox.MailBoxScroller.Data.All(mail => mail.Id != notice.Id));
        game.WaitUntil(() => State.LastError?.ErrorDescription == "That letter is gone.");

        Assert.False(game.IsShown("Letter"));
        Assert.DoesNotContain(State.MailBox.Value.Mails, mail => mail.Id == notice.Id);
    }
}
