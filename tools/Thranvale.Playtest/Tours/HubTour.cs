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
            Clicks("hub.guild", "RPGHUBButtons/Guild"),
            Clicks("hub.cartographer", "RPGHUBButtons/Expeditions"),
            Clicks("hub.mail", "RPGHUBButtons/MailBox"),
            Clicks("hub.home", "MainPanel/Close"),
            Clicks("hub.emotes", "EmoteButton"),
            Clicks("hub.inventory", "Wave1", "RPGHUBButtons/Inventory"),
            Clicks("hub.item_card", "Equipment/ArenaItemIcon"),
        ];

    private static Stop Clicks(string name, params string[] paths) => Stop.Then(name, game =>
        {
            Array.ForEach(paths, game.Click);
            game.Wait(1);
        });
}
