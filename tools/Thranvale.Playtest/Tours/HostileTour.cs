/*
 * Fills the screens that show other people's text with the content that Hostile supplies, to see
 * how the layout holds. Most stops that start a game sign in as Hostile.Player; the guild page and
 * the news leave the setup to Hostile's own methods. Some content comes with the account, while
 * the rest is pushed or written into the configuration by the stop itself, after the town is
 * reached and before the screen is opened. Opening letters and the season screen is borrowed from
 * EconomyTour.
 */
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.LocalServer.Content;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

/// <summary>The screens that show what others wrote, when all of it is hostile.</summary>
internal static class HostileTour
{
    private const string GuildPanel = "Content/Guild/GuildMain/Scroll View/Viewport/Content/Panel";

    public static Stop[] Stops =>
        [
            Stop.InGame("hostile.town", game => game.ReachTown(), new DriverOptions { Account = Hostile.Player }),
            Stop.Then("hostile.chat", game =>
            {
                // The messages are sent first, so the chat is already full when it is expanded.
                Hostile.PushChat(game);
                game.Click("Chat/Panel/Expand");
                game.Wait(1);
            }),
            Stop.Then("hostile.character", game =>
            {
                // The same button that expanded the chat is clicked again to put it back before
                // the character screen opens.
                game.Click("Chat/Panel/Expand");
                game.OpenCharScreen();
            }),
            Stop.InGame("hostile.guild", Guild, new DriverOptions { Account = Hostile.Player }),
            Stop.Then("hostile.members", game =>
            {
                // The guild's words fill the screen, so the buttons below them are scrolled up as a player would.
                game.MoveTo(game.Find($"{GuildPanel}/MemberCount").ScreenRect.Center);
                game.Wheel(-4);
                game.Click($"{GuildPanel}/Members");
                game.Wait(1);
            }),
            Stop.InGame(
                "hostile.leaderboard",
                game => game.OpenLeaderboards(),
                new DriverOptions { Account = Hostile.Player }
            ),
            Stop.InGame("hostile.mail", Mail, new DriverOptions { Account = Hostile.Player }),
            Stop.Then("hostile.mail_reward", game => EconomyTour.OpenLetter(game, 1)),
            Stop.Then("hostile.long_letter", game =>
            {
                // Each letter has to be closed before another is opened. A letter with a reward
                // and a plain one are different panels, hence the different close paths here and
                // in the next stop.
                game.Click("RewardLetter/Panel/ButtonsHolder/Close");
                EconomyTour.OpenLetter(game, 0);
            }),
            Stop.Then("hostile.long_reward_letter", game =>
            {
                game.Click("Letter/Panel/Close");
                EconomyTour.OpenLetter(game, 2);
            }),
            Stop.InGame(
                "hostile.season",
                game => EconomyTour.Open(game, "Quests"),
                new DriverOptions { Account = Hostile.Player }
            ),
            Stop.Then("hostile.quests", game =>
            {
                game.Click("QuestsTab");
                game.Wait(1);
            }),
            Stop.InGame("hostile.offer", Offer, new DriverOptions { Account = Hostile.Player }),
            Stop.InGame("hostile.expedition", Expedition, new DriverOptions { Account = Hostile.Player }),
            Stop.InGame("hostile.market", Market, new DriverOptions { Account = Hostile.Player }),
            Stop.Then("hostile.order", game =>
            {
                game.Click("GoldPack/Price");
                game.Wait(1);
            }),
            Stop.InGame("hostile.guild_page", Hostile.ShowGuildPage),
            Stop.InGame("hostile.news", game =>
            {
                game.ReachTown();
                Hostile.ShowNews(game);
            }),
        ];

    /// <summary>Each day's card reads only its own kind of reward from the bundle.</summary>
    private static void Offer(Driver game)
    {
        game.ReachTown();
        var riches = Hostile.AllRiches;
        // The fixed seed 7 keeps the random item from varying between runs.
        riches.Items = [new ItemMaker(3, ItemRarity.Legendary, new Random(7)).Any()];
        // The same bundle is repeated for each of WeekLongOfferUI.Days days, so no card lacks the
        // reward it looks for.
        var week = EconomyTour.SecondDay([.. Enumerable.Repeat(riches, WeekLongOfferUI.Days)]);
        Stage.Find<RPGHubUI>()!.WeekLongOffer.Init(week);
        game.Wait(1);
    }

    private static void Expedition(Driver game)
    {
        game.ReachTown();
        // The names are replaced before the expeditions are opened, so the panel has them from the
        // start.
        Hostile.NameExpeditions();
        game.OpenExpeditions();
        game.Click("ScalePanel/Expedition2");
        game.Wait(1);
    }

    private static void Market(Driver game)
    {
        game.ReachTown();
        Hostile.NameGoods();
        // Each product gets the largest int as its cost, 2,147,483,647, along with the fullest
        // bundle, which puts the widest price on the card. It has to happen before the market
        // opens below.
        foreach (var product in StaticManager.Instance.Configurations.Store.ProductData)
            (product.Cost, product.Bundle) = (int.MaxValue, Hostile.AllRiches);
        game.Click("RPGHUBButtons/Market");
        game.Wait(1);
    }

    /// <summary>The main face shows the guild's words as they were when it opened, so they are sent first.</summary>
    private static void Guild(Driver game)
    {
        game.ReachTown();
        Hostile.PushGuild(game);
        game.OpenGuild();
    }

    private static void Mail(Driver game)
    {
        game.ReachTown();
        // Leaves the mailbox open for the next three stops, which open letters 1, 0 and 2 from it.
        game.Click("RPGHUBButtons/MailBox");
        game.Wait(1);
    }
}
