/*
 * Tours the town's forge, market, mailbox, quests and offers. Open reaches the town and enters a
 * building, and Clicks and OpenLetter then move through what is open there, so a Stop.Then stop
 * needs the one before it. Where a screen depends on account data, the stop changes the account on
 * the server and pushes that kind of data, then waits for the client to show it. The welcome offer
 * is instead built here by WelcomeWeek and SecondDay and handed straight to the town's UI.
 */
using BrinServer;
using Thranvale.Client.Hub;
using Thranvale.Client.Integrations;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Economy;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

internal static class EconomyTour
{
    private const string FirstCard = "Scroll View/Content/BasicListAdapterItem(Clone)/DetailedItemCard/Select";
    /// <summary>
    /// The bundle and booster stops click this first, to clear the pop-up before they use the
    /// market again.
    /// </summary>
    private const string Dismiss = "TutorialCanvas/TutorialPopUp(Clone)/Dismiss";

    // csharpier-ignore
    public static Stop[] Stops =>
        [
            Stop.InGame("economy.forge", game => Open(game, "Forge")),
            Clicks("economy.forge_selected", FirstCard),
            Clicks("economy.forge_upgraded", "ItemDetails/Upgrade"),
            Clicks("economy.forge_grid", "Equipment/Panel/Panel/SwitchToGrid"),
            Clicks("economy.forge_salvage_all", "Equipment/Panel/Panel/DeleteAll"),
            Clicks("economy.forge_salvaged", "DeleteAll/Dialog/Confirm"),
            Clicks("economy.market", "Refund/Panel/Close", "RPGHUBButtons/Market"),
            Clicks("economy.market_confirm", "GoldPack/Price"),
            Clicks("economy.market_bought", "Confirmation/Dialog/Purchase"),
            Clicks("economy.market_bundle", Dismiss, "DailyBundle/Price"),
            Clicks("economy.market_boosters", Dismiss, "Tabs/Tab1"),
            Clicks("economy.market_advert", "GoldBooster/Price"),
            Stop.Then("economy.market_boosted", game =>
            {
                // Waits out the advert's full rewarded time before leaving it; the length comes
                // from the advert's own constant, so the two stay in step.
                game.Wait(AdvertPanels.RewardedSeconds);
                game.Click("RewardedAd/Panel/Leave");
                game.Wait(1);
            }),
            Stop.InGame("economy.market_refused", game =>
            {
                game.OnServer(call =>
                {
                    // Leaves too few diamonds for the pack bought below, so the purchase ends in
                    // the TransactionFail panel. The push sends the new balance on, and all of
                    // this happens before the market opens.
                    call.Account.Wallet.Diamonds = 10;
                    call.Push(DataToUpdate.Wallet);
                });
                Open(game, "Market");
                game.Click("RarePack/Price");
                game.Click("Confirmation/Dialog/Purchase");
                game.WaitUntil(() => game.IsShown("TransactionFail"));
                game.Wait(1);
            }),
            Stop.InGame("economy.mail_empty", game => Open(game, "MailBox")),
            Stop.Then("economy.mail", game =>
            {
                game.OnServer(call =>
                {
                    // The mailbox is already open and empty from the stop before, so the push
                    // makes the letters arrive in view.
                    Letters.Welcome(call);
                    call.Push(DataToUpdate.Mailbox);
                });
                game.Wait(1);
            }),
            Stop.Then("economy.mail_letter", game => OpenLetter(game, 1)),
            Stop.Then("economy.mail_reward", game =>
            {
                game.Click("Letter/Panel/Close");
                OpenLetter(game, 0);
            }),
            Clicks("economy.mail_claimed", "RewardLetter/Panel/ButtonsHolder/Claim"),
            Stop.Then("economy.mail_news", game => OpenLetter(game, 2)),
            Clicks("economy.mail_claim_all", "NewsPanelHolder/Panel/Done", "ClaimAll"),
            Clicks("economy.mail_claimed_all", "MassClaim/Dialog/Confirm"),
            Stop.InGame("economy.season", game => Open(game, "Quests")),
            Clicks("economy.quests", "QuestsTab"),
            Stop.Then("economy.quests_reroll", game =>
            {
                // The first button found under the list, in child order; it starts an advert,
                // which the next stop sits through.
                game.Click(game.Find("QuestList").GetAllInChildren<Button>()[0].Widget);
                game.Wait(1);
            }),
            Stop.Then("economy.quests_rerolled", game =>
            {
                game.Wait(AdvertPanels.RewardedSeconds);
                game.Click("RewardedAd/Panel/Leave");
                game.Wait(1);
            }),
            Stop.Then("economy.quests_empty", game =>
            {
                game.OnServer(call =>
                {
                    // Clears the quests on the server and pushes the progress, so the open list
                    // empties without being reopened.
                    call.Account.Progress.PersistentProgress.QuestProgress.ActiveQuests.Clear();
                    call.Push(DataToUpdate.UserProgress);
                });
                game.Wait(1);
            }),
            Stop.InGame("economy.quests_chores", game =>
            {
                Open(game, "Quests");
                game.Click("QuestsTab");
                // Scrolls the list itself, as a virtual list may hold no widgets for rows out of
                // view.
                game.Find("QuestList").GetInChildren<VirtualList>()!.ScrollToEnd();
                game.Wait(1);
            }),
            Stop.InGame("economy.offer", game =>
            {
                game.ReachTown();
                Stage.Find<RPGHubUI>()!.WeekLongOffer.Init(SecondDay(WelcomeWeek));
                game.Wait(1);
            }),
            Stop.Then("economy.level_up", game =>
            {
                // The offer is still open from the stop before and would otherwise stay over the
                // town.
                game.Click("Offer/Panel/Close");
                game.OnServer(call =>
                {
                    // Grants the amount the account's level gives as needed, read on the server at
                    // that moment, so it holds whatever level the account has.
                    Levels.Gain(call.Account, call.Account.Level.ExperienceNeeded);
                    call.Push(DataToUpdate.LevelDetails);
                });
                game.Wait(0.6f);
            }),
        ];

    /// <summary>
    /// Seven rewards, one for each day, whose position in the array becomes the day's number in
    /// SecondDay. The item's generator has a fixed seed, so it draws the same sequence on each run.
    /// </summary>
    private static RewardBundle[] WelcomeWeek =>
        [
            new() { AutobattleTokens = 10 },
            new()
            {
                Materials = new()
                {
                    [100] = 30,
                    [101] = 30,
                    [102] = 30,
                },
            },
            new() { Coins = 5_000_000_000 },
            new()
            {
                Materials = new() { [1202] = 10, [2002] = 3 },
            },
            new() { SynergyTokens = 30 },
            new() { Diamonds = 150 },
            new() { Items = [new ItemMaker(3, ItemRarity.Epic, new Random(7)).Any()] },
        ];

    /// <summary>A welcome week whose first day was claimed yesterday, and whose second is open.</summary>
    internal static SpecialOffers.WeekLongWelcomeBundle SecondDay(RewardBundle[] rewards)
    {
        // 26 hours back puts now two hours into the second day: day 0 ran from 26 to 2 hours ago,
        // day 1 ends in 22 hours, and day 2 begins then. Each day lasts 86,400 seconds and starts
        // where the last one ends, for as many rewards as are given.
        var start = Utilities.GetCurrentTS() - 26 * 3600;
        return new()
        {
            DayRewards =
            [
                .. rewards.Select(
                    (reward, day) =>
                        new SpecialOffers.WeekLongWelcomeBundle.DayReward
                        {
                            StartTS = start + day * 86_400,
                            EndTS = start + (day + 1) * 86_400,
                            Claimed = day == 0,
                            CanBeClaimed = day <= 1,
                            Reward = reward,
                        }
                ),
            ],
        };
    }

    internal static void Open(Driver game, string building)
    {
        game.ReachTown();
        game.Click($"RPGHUBButtons/{building}");
        game.Wait(1);
    }

    /// <summary>
    /// The index counts the buttons under the letter list in child order, not mail ids, so it
    /// depends on how the list is sorted. An index past the last button throws.
    /// </summary>
    internal static void OpenLetter(Driver game, int index)
    {
        game.Click(game.Find("Letters").GetAllInChildren<Button>()[index].Widget);
        game.Wait(1);
    }

    /// <summary>
    /// The paths are clicked in order and must each be reachable once the one before has been
    /// clicked; the pause of one second follows the last.
    /// </summary>
    private static Stop Clicks(string name, params string[] paths) => Stop.Then(name, game =>
        {
            Array.ForEach(paths, game.Click);
            game.Wait(1);
        });
}
