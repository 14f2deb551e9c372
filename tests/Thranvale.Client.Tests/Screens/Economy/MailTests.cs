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
        game.WaitUntil(() => State.MailBox.Value.Mails.Count == 3);
        var mailBox = Stage.Find<MailBoxUI>()!;
        var (notice, news) = (State.MailBox.Value.Mails[1], State.MailBox.Value.Mails[2]);

        mailBox.OnMessageClicked(notice.Id);
        game.WaitUntil(() => State.MailBox.Value.Mails[1].Read);
        Assert.Equal("Welcome to Thranvale", game.Text("Letter/Panel/Title"));
        mailBox.OnMessageClicked(news.Id);
        game.WaitUntil(() => State.MailBox.Value.Mails[2].Read);
        game.Step(2);

        Assert.True(game.IsShown("NewsPanelHolder"));
        Assert.False(game.IsShown("Letter"));
        Assert.Null(mailBox.SelectedMessageId);
    }
}
