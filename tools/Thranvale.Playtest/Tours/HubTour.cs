using Thranvale.Client.Core;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

internal static class HubTour
{
    public static Stop[] Stops =>
        [
            Stop.InGame("hub.town", ReachTown),
            Clicks("hub.forge", "RPGHUBButtons/Forge"),
            Clicks("hub.market", "RPGHUBButtons/Market"),
            Clicks("hub.arena", "RPGHUBButtons/PvP"),
            Clicks("hub.guild", "RPGHUBButtons/Guild"),
            Clicks("hub.cartographer", "RPGHUBButtons/Expeditions"),
            Clicks("hub.mail", "RPGHUBButtons/MailBox"),
            Clicks("hub.home", "MainPanel/Close"),
            Clicks("hub.emotes", "EmoteButton"),
            Clicks("hub.inventory", "Wave1", "RPGHUBButtons/Inventory"),
            Clicks("hub.item_card", "Equipment/ArenaItemIcon"),
        ];

    /// <summary>The town once the others have walked in.</summary>
    public static void ReachTown(Driver game)
    {
        game.WaitUntil(() => game.IsShown("RPGHUBButtons") && !StaticManager.Instance.LoadingPanel.IsActiveSelf);
        game.Wait(3);
    }

    private static Stop Clicks(string name, params string[] paths) => Stop.Then(name, game =>
        {
            Array.ForEach(paths, game.Click);
            game.Wait(1);
        });
}
