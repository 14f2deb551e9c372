/*
 * Stages the advisor's tutorial steps and the prompts that come up around the town. A tutorial
 * stop gets its step through Pending, which sets the saved preferences that the town then acts on,
 * and goes through it with Taps for steps that only explain or a click on the pop-up's target for
 * those that want an action. Other stops bring up their screen through options such as an
 * account's level, the news flag or a launch link. Two build their UI directly from layouts rather
 * than reaching it in play.
 */
using Thranvale.Art;
using Thranvale.Client.Core;
using Thranvale.Client.Integrations;
using Thranvale.Client.Screens;
using Thranvale.Desktop;
using Thranvale.Engine.Platform;
using Thranvale.Engine.Scenes;
using Thranvale.LocalServer.Content;
using Thranvale.Playtest.Driving;
using static BrinServer.Constants.PlayerPrefs.Tutorial;

namespace Thranvale.Playtest.Tours;

/// <summary>The advisor's feature steps, the news post, the rating, the advisor's faces, achievements and gift links.</summary>
internal static class GuidanceTour
{
    // csharpier-ignore
    public static Stop[] Stops =>
        [
            Stop.InGame("guidance.forge", game => Open(game, "Forge"), Pending(PendingForgeTutorial)),
            Stop.Then("guidance.forge_select", game => Taps(game, 2)),
            Stop.Then("guidance.forge_inventory", game =>
            {
                // This step waits for its target to be used, so tapping the shade wouldn't do; the
                // pop-up and its target must both exist by now.
                game.Click(Stage.Find<TutorialPopUp>()!.Target!);
                game.Wait(1);
                Taps(game, 1);
            }),
            Stop.InGame("guidance.guild", game =>
            {
                Open(game, "Guild");
                // The with expression below keeps the preferences set by Pending and changes only
                // the account, to one that has a guild.
                Taps(game, 1);
            }, Pending(PendingGuildMainTutorial) with { Account = GuildJourneys.Guildsman }),
            Stop.InGame("guidance.chat", game =>
            {
                game.ReachTown();
                game.Wait(1.5f);
            }, Pending(PendingChatTutorial)),
            Stop.InGame("guidance.expedition_salvage", game =>
            {
                game.ReachTown();
                // The counts follow the tutorial's script: two explanations in town, then one on
                // the expeditions screen, a click on the target, and three more. Adding or
                // removing a step there means changing them here.
                Taps(game, 2);
                game.Click("RPGHUBButtons/Expeditions");
                game.Wait(1.5f);
                Taps(game, 1);
                game.Click(Stage.Find<TutorialPopUp>()!.Target!);
                game.Wait(1);
                Taps(game, 3);
            }, Pending(PendingExpeditionsTutorial)),
            Stop.InGame("guidance.arena", game => game.ReachTown(), Pending(PendingArenasTutorial)),
            Stop.Then("guidance.arena_rating", game =>
            {
                game.Click("RPGHUBButtons/PvP");
                game.Wait(1.5f);
            }),
            Stop.InGame("guidance.news", game => game.WaitUntil(() => NewsManager.Instance.IsNewsPanelOpen()),
                new DriverOptions { ShowsNews = true }),
            Stop.InGame("guidance.rating", game =>
            {
                game.ReachTown();
                game.WaitUntil(() => game.IsShown("RateUsPanel/Panel/Stars"));
                game.Wait(0.5f);
            }, new DriverOptions { Account = Account.Veteran.With(call => Levels.Set(call.Account, 12)) }),
            Stop.Then("guidance.rating_thanks", game =>
            {
                game.Click("Stars/Star5");
                game.Wait(0.2f);
            }),
            Stop.InGame("guidance.advisors", game =>
            {
                game.ReachTown();
                Kit.Canvas("Advisors", SortOrders.Settings, AdvisorSelectLayout.Build()).Spawn();
                // One step after spawning, before the canvas is searched and clicked.
                game.Step();
                game.Click("Advisor1");
                game.Wait(0.5f);
            }),
            Stop.InGame("guidance.achievements", game =>
            {
                Open(game, "Forge");
                game.Click("Scroll View/Content/BasicListAdapterItem(Clone)/DetailedItemCard/Select");
                // The upgrade is made before the achievements page is opened, so the page is shown
                // by an account that has already done something in the forge.
                game.Click("ItemDetails/Upgrade");
                game.Wait(1);
                game.Click("RPGHUBButtons/Quests");
                game.Wait(1.2f);
                game.Click("Achievements");
                game.Wait(3);
            }),
            Stop.InGame("guidance.gift_link", game =>
            {
                game.ReachTown();
                // The link carries two codes, and the mailbox is opened only once two letters
                // titled "Gift..." have come, one for each code.
                game.WaitUntil(() => StaticManager.Instance.MailBox.Value.Mails.Count(m => m.Title.StartsWith("Gift")) == 2);
                Open(game, "MailBox");
            }, new DriverOptions { Launch = new LaunchOptions { Link = "thranvale://gift?redeemCodes=WELCOME,FORGEFIRE" } }),
            Stop.OnEngine("guidance.market_results", game =>
            {
                var list = AuctionHouseResults.Build(out var results).Sized(600, 620);
                var panel = Kit.Panel("Market", Kit.Heading("", "Lowest prices"), list).Pad(3).Gap(2);
                Kit.Canvas("Page", 50, Kit.Patch("Backdrop", Theme.Sunken).Fill(), panel.Anchor(0.5f, 0.5f)).Spawn();
                // Eight rows whose price grows with the square of the amount: 1 at 1,250, 2 at
                // 5,000, 3 at 11,250, up to 8 at 80,000. They are filled in after the canvas has
                // been spawned.
                results.SetItems([.. Enumerable.Range(1, 8).Select(i => ((long)i, 1250L * i * i))]);
                results.HighLightResults(3);
                game.Wait(0.5f);
            }),
        ];

    /// <summary>
    /// Marks one tutorial as pending and clears the paragon level one, so that the two don't
    /// compete. The given key is written last, so it would win if it were the paragon key itself.
    /// </summary>
    private static DriverOptions Pending(string key) =>
        new()
        {
            Prepare = _ =>
            {
                Preferences.SetInt(PendingParagonLevelTutorial, 0);
                Preferences.SetInt(key, 1);
            },
        };

    private static void Open(Driver game, string building)
    {
        game.ReachTown();
        game.Click($"RPGHUBButtons/{building}");
        game.Wait(1.5f);
    }

    /// <summary>Taps the shade round the step's target, which ends a step that only explains.</summary>
    private static void Taps(Driver game, int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            // A point given as a share of the screen, so it holds at any size: 1920 by 1080 gives
            // (768, 108). The pause after each tap lets the next step appear before it is tapped
            // in turn.
            game.Click(Screen.Size * new Vector2(0.4f, 0.1f));
            game.Wait(1);
        }
    }
}
