using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Playtest.Driving;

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
            Stop.InGame("hub.battle_bar", ShowBattleBar),
        ];

    /// <summary>The bar as an expedition's battle has it, with its way out and its stage.</summary>
    private static void ShowBattleBar(Driver game)
    {
        game.ReachTown();
        StaticManagerUI.Instance.SetActiveButtonHolder(QUENSceneManager.QUENSceneCategories.Expedition);
        StaticManagerUI.Instance.SetStageIndicatorText("Stage 2 / 5");
        game.Wait(0.5f);
    }

    private static Stop Clicks(string name, params string[] paths) => Stop.Then(name, game =>
        {
            Array.ForEach(paths, game.Click);
            game.Wait(1);
        });
}
