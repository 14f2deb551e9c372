/*
 * Visits the town and the screens behind its buttons, then sets up particular states of the hub.
 * The Clicks stops form one chain from the town onwards, each starting where the last one ended.
 * The later stops start on their own: a new player's return, the battle bar, a full wallet, and
 * the town's buildings lined up on the bare engine without a game.
 */
using Thranvale.Art.Modelling;
using Thranvale.Art.Places;
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;

namespace Thranvale.Playtest.Tours;

internal static class HubTour
{
    public static Stop[] Stops =>
        [
            Stop.InGame("hub.town", game => game.ReachTown()),
            Clicks("hub.forge", "RPGHUBButtons/Forge"),
            Clicks("hub.market", "RPGHUBButtons/Market"),
            Clicks("hub.arena", "RPGHUBButtons/PvP"),
            Clicks("hub.quests", "RPGHUBButtons/Quests"),
            Clicks("hub.leaderboards", "RPGHUBButtons/Leaderboards"),
            Clicks("hub.guild", "RPGHUBButtons/Guild"),
            Clicks("hub.cartographer", "RPGHUBButtons/Expeditions"),
            Clicks("hub.mail", "RPGHUBButtons/MailBox"),
            Clicks("hub.home", "MainPanel/Close"),
            Clicks("hub.emotes", "EmoteButton"),
            Clicks("hub.inventory", "Wave1", "RPGHUBButtons/Inventory"),
            Clicks("hub.item_card", "Equipment/ArenaItemIcon"),
            Stop.InGame("hub.first_return", FirstReturn, new DriverOptions { Account = Account.New }),
            Stop.InGame("hub.battle_bar", ShowBattleBar),
            Stop.InGame("hub.full_wallet", FillWallet),
            Stop.OnEngine("hub.landmarks", Landmarks),
        ];

    /// <summary>Each building of the town side by side, close enough to judge its shape.</summary>
    private static void Landmarks(Driver game)
    {
        const float FacingCamera = 180;
        var palette = Town.Palette;
        Action<MeshBuilder, Palette>[] models =
        [
            TownBuildings.Forge,
            TownBuildings.Market,
            TownBuildings.GuildHall,
            TownBuildings.Cartographer,
            TownBuildings.Workshop,
            TownBuildings.PostOffice,
            TownBuildings.Dwelling,
            TownBuildings.Dwelling,
        ];
        // The cleared rectangle takes in the eight spots used below, so the scenery does not grow
        // through the buildings.
        var land = new Landscape(palette, new Engine.Rect(-70, -30, 140, 90), seed: 3).KeepClear(
            new Engine.Rect(-60, -20, 120, 40)
        );
        // Two rows of four, 15 apart and centred on zero. Model 0 stands at (-22.5, 12), and model
        // 5 at (-7.5, -4), since 5 % 4 is 1.
        foreach (var (i, model) in models.Index())
            land.Place(new Vector2((i % 4 - 1.5f) * 15, i < 4 ? 12 : -4), FacingCamera, b => model(b, palette));
        // Build comes after the last Place, so that it has the buildings to put into the scene.
        land.Build(Stage.Active);
        var eye = Stage.Active.Add("Camera", new Vector3(0, 22, -36));
        eye.LookAt(new Vector3(0, 2, 4));
        eye.Add<Camera>();
        Showroom.Settle(game);
    }

    /// <summary>The town as a new player comes back to it from the first expedition, with its news and gifts over it.</summary>
    private static void FirstReturn(Driver game)
    {
        game.FirstExpedition();
        game.Click("Expeditions/BattleResultsPanel/Panel/Hub");
        // The hub can be shown while the loading panel still lies over it, so both are tested, for
        // up to 30 seconds.
        game.WaitUntil(() => game.IsShown("RPGHub") && !StaticManager.Instance.LoadingPanel.IsActiveSelf, 30);
        game.Wait(1);
    }

    /// <summary>The bar as an expedition's battle has it, with its way out and its stage.</summary>
    /// <summary>The widest amounts that the wallet shows in full, beside the bag.</summary>
    private static void FillWallet(Driver game)
    {
        game.ReachTown();
        // The amounts are changed on the server's account, and the push then tells the client to
        // take up the new wallet. Without it the bar could keep showing the old figures.
        game.OnServer(call =>
        {
            (call.Account.Wallet.Coins, call.Account.Wallet.Diamonds) = (999_999, 999_999);
            call.Push(BrinServer.DataToUpdate.Wallet);
        });
        game.Wait(0.5f);
    }

    /// <summary>
    /// Sets the bar's category and stage text directly from the town, so no expedition has to be
    /// played to see it.
    /// </summary>
    private static void ShowBattleBar(Driver game)
    {
        game.ReachTown();
        StaticManagerUI.Instance.SetActiveButtonHolder(QUENSceneManager.QUENSceneCategories.Expedition);
        StaticManagerUI.Instance.SetStageIndicatorText("Stage 2 / 5");
        game.Wait(0.5f);
    }

    private static Stop Clicks(string name, params string[] paths) => Stop.Then(name, game =>
        {
            // There is a single wait after the last click, so each path must be reachable as soon
            // as the one before it has been clicked.
            Array.ForEach(paths, game.Click);
            game.Wait(1);
        });
}
