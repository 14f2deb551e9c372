using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

internal static class EconomyTour
{
    public static Stop[] Stops => [Stop.InGame("economy.forge", game =>
            {
                game.ReachTown();
                game.Click("RPGHUBButtons/Forge");
                game.Wait(1);
            }), Clicks("economy.forge_selected", "Scroll View/Content/BasicListAdapterItem(Clone)/DetailedItemCard/Select"), Clicks("economy.forge_upgraded", "ItemDetails/Upgrade"), Clicks("economy.forge_grid", "Equipment/Panel/Panel/SwitchToGrid"), Clicks("economy.forge_salvage_all", "Equipment/Panel/Panel/DeleteAll"), Clicks("economy.forge_salvaged", "DeleteAll/Dialog/Confirm")];

    private static Stop Clicks(string name, params string[] paths) => Stop.Then(name, game =>
        {
            Array.ForEach(paths, game.Click);
            game.Wait(1);
        });
}
