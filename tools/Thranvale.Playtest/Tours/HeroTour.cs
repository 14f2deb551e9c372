/*
 * Walks through the character screen, from titles and renaming to gear, salvage, appearance,
 * skills and synergies. Apart from the first and last stops, each one continues from the screen
 * before it, and its leading paths often close what the previous stop opened. The last starts
 * separately with a new account.
 */
using Thranvale.Engine.Input;
using Thranvale.Engine.UI;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

internal static class HeroTour
{
    public static Stop[] Stops =>
        [
            Stop.InGame("hero.character", game => game.OpenCharScreen()),
            Clicks("hero.titles", "Panel/Title"),
            Stop.Then("hero.rename", game =>
            {
                // Picks the last but one of the buttons under the options, so there must be at
                // least two.
                game.Click(game.Find("Dropdown/Options").GetAllInChildren<Button>()[^2].Widget);
                game.Wait(0.6f);
                game.Click("Panel/ChangeName");
                game.Wait(0.4f);
                game.Type("HiddenNameInput", "Halvard the Grey");
                // Enter submits the typed name. The dialog is still open afterwards, and the next
                // stop begins by cancelling it.
                game.PressKeys(Key.Enter);
                game.Wait(0.6f);
            }),
            Clicks("hero.loadout", "NameChange/Dialog/Cancel", "Loadout1"),
            Clicks("hero.gear_list", "Loadout0", "GearButtons/MainHand"),
            Clicks("hero.wardrobe", "CurrentlyEquiped/Transmog"),
            Clicks("hero.gear_grid", "Transmog/Cancel", "SwitchToGrid"),
            Clicks("hero.item_card", "Cell(Clone)/ArenaItemIcon"),
            Clicks("hero.item_salvage", "DetailedItemCard/Delete"),
            Clicks("hero.salvage_all", "DeleteConfirmation/Cancel", "ItemDetails/Panel/Close", "ChangeGear/DeleteAll"),
            Clicks("hero.salvaged", "DeleteAll/Dialog/Confirm"),
            Clicks("hero.appearance", "Refund/Panel/Close", "Panel/EditAppearance", "Female", "Hair/Next"),
            Clicks("hero.skills", "TabContainer/Skills", "Skill704"),
            Clicks("hero.synergies", "TabContainer/Synergies", "Segments/Priest", "SkillInfoPanel/Learn"),
            Clicks("hero.synergy_reset", "SkillInfoPanel/Reset"),
            Stop.InGame("hero.welcome", game => game.Wait(1), new DriverOptions { Account = Account.New }),
        ];

    private static Stop Clicks(string name, params string[] paths) => Stop.Then(name, game =>
        {
            // Clicks in the order given with one wait at the end, so each path must be clickable
            // straight after the click before it.
            Array.ForEach(paths, game.Click);
            game.Wait(0.6f);
        });
}
