using Thranvale.Client.Integrations;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

internal static class EconomyTour
{
    private const string FirstCard = "Scroll View/Content/BasicListAdapterItem(Clone)/DetailedItemCard/Select";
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
                game.Wait(AdvertPanels.RewardedSeconds);
                game.Click("RewardedAd/Panel/Leave");
                game.Wait(1);
            }),
        ];

    private static void Open(Driver game, string building)
    {
        game.ReachTown();
        game.Click($"RPGHUBButtons/{building}");
        game.Wait(1);
    }

    private static Stop Clicks(string name, params string[] paths) => Stop.Then(name, game =>
        {
            Array.ForEach(paths, game.Click);
            game.Wait(1);
        });
}
