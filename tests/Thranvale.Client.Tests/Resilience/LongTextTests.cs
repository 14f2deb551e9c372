using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.LocalServer.Core;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Tours;

namespace Thranvale.Client.Tests.Resilience;

/// <summary>
/// Words as long as another server likes, in the panels that show them above their own buttons: the words scroll, and
/// the buttons stay in the window.
/// </summary>
public sealed class LongTextTests
{
    private const string GuildWords = "Content/Guild/GuildMain/Scroll View/Viewport/Content/Panel";

    private static StaticManager State => StaticManager.Instance;

    [Fact]
    public void ALongLetterIsReadToItsLastWordsAndClosedByItsButton()
    {
        using var game = Driver.Start(Account.Veteran.With(call => Letter(call, new SystemMail())));
        OpenFirstLetter(game);
        Assert.Empty(game.Audit());

        var body = game.Find("Letter/Panel/Body");
        var (view, words) = (body.Require<ScrollView>(), game.Find("Letter/Panel/Body/Text"));
        Assert.True(view.Range.Y > body.Size.Y, "The letter is not long enough to scroll.");
        game.MoveTo(body.ScreenRect.Center);
        for (var turns = 0; view.NormalizedPosition.Y > 0 && turns < 100; turns++)
            game.Wheel(-1);
        Assert.Equal(0, view.NormalizedPosition.Y);
        Assert.Equal(body.ScreenRect.Y, words.ScreenRect.Y, 0.5f);
        Assert.EndsWith("Farewell.", game.Text("Letter/Panel/Body"));

        game.Click("Letter/Panel/Close");
        Assert.False(game.IsShown("Letter"));

        // Opened again, it is read from the top.
        game.Click(game.Find("Letters").GetAllInChildren<Button>()[0].Widget);
        game.Wait(0.5f);
        Assert.Equal(1, view.NormalizedPosition.Y);
    }

    [Fact]
    public void ALongRewardLetterIsClaimedByItsButton()
    {
        var reward = new RewardBundle { Diamonds = 50 };
        using var game = Driver.Start(Account.Veteran.With(call => Letter(call, new RewardMail { Reward = reward })));
        var diamonds = State.Wallet.Value.Diamonds;
        OpenFirstLetter(game);
        Assert.Empty(game.Audit());

        game.Click("RewardLetter/Panel/ButtonsHolder/Claim");
        game.WaitUntil(() => State.Wallet.Value.Diamonds == diamonds + 50 && !game.IsShown("RewardLetter"));
        Assert.True(State.MailBox.Value.Mails[0] is RewardMail { Reward: null });
    }

    /// <summary>Each arranges its panel with long words, and gives the button that must still be there, if any.</summary>
    [Theory]
    [InlineData("news")]
    [InlineData("guild page")]
    [InlineData("guild words")]
    [InlineData("order")]
    [InlineData("error")]
    [InlineData("expedition")]
    public void LongWordsElsewhereLeaveThePanelsButtonsInTheWindow(string panel)
    {
        using var game = Driver.Start(panel == "guild words" ? Hostile.Player : Account.Veteran);
        game.ReachTown();
        var button = panel switch
        {
            "news" => News(game),
            "guild page" => GuildPage(game),
            "guild words" => GuildWordsEdited(game),
            "order" => Order(game),
            "expedition" => Expedition(game),
            _ => Error(game),
        };
        Assert.Empty(game.Audit());
        if (button is not null)
            game.Click(button);
    }

    private static void Letter(Call call, QUENMail letter)
    {
        (letter.Title, letter.Body, letter.CreationTimeStamp, letter.ExpirationTimeStamp) = (
            Hostile.Long,
            Hostile.Essay,
            call.Now,
            -1
        );
        call.Account.Mailbox.Mails.Insert(0, letter);
    }

    private static void OpenFirstLetter(Driver game)
    {
        game.ReachTown();
        game.Click("RPGHUBButtons/MailBox");
        game.Click(game.Find("Letters").GetAllInChildren<Button>()[0].Widget);
        game.Wait(0.5f);
    }

    private static string News(Driver game)
    {
        Hostile.ShowNews(game);
        return "NewsPanel/Panel/Close";
    }

    /// <summary>Our server keeps a description short, so the page is given what another's search could answer.</summary>
    private static string GuildPage(Driver game)
    {
        Hostile.ShowGuildPage(game);
        return "DetailsPanel/Panel/Close";
    }

    /// <summary>The notice stands below the description, which once pushed it out of sight.</summary>
    private static string GuildWordsEdited(Driver game)
    {
        Hostile.PushGuild(game);
        game.OpenGuild();
        return $"{GuildWords}/Notice/EditNotice";
    }

    private static string Order(Driver game)
    {
        Hostile.NameGoods();
        game.Click("RPGHUBButtons/Market");
        game.Click("GoldPack/Price");
        game.Wait(0.5f);
        return "Confirmation/Dialog/Cancel";
    }

    /// <summary>The server names and describes its expeditions, above the button that sets out on one.</summary>
    private static string Expedition(Driver game)
    {
        Hostile.NameExpeditions();
        game.OpenExpeditions();
        game.Click("ScalePanel/Expedition2");
        game.Wait(0.5f);
        return "Content/VentureForthButton";
    }

    /// <summary>A toast takes no pointer, so it has no room to scroll in: its words are cut short.</summary>
    private static string? Error(Driver game)
    {
        game.OnServer(call =>
            call.Outbox.Send(call.Account.Id, client =>
                client.OnErrorAsync(new(ErrorResponse.ErrorIdType.Broadcast, Hostile.Essay))
            )
        );
        game.WaitUntil(() => State.ErrorText.Text.Length > 0);
        // The audit fits every label to its box, which is when a long line is cut.
        Assert.Empty(game.Audit());
        Assert.EndsWith("\u2026", State.ErrorText.PlainText);
        return null;
    }
}
