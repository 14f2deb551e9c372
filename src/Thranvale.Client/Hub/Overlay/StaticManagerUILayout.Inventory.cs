/*
 * Builds the quick inventory's widgets and hands them to the StaticManagerUI, whose inventory
 * methods fill them later. InventoryPopUp assembles the heading, the resources, the gear grid and
 * the detail card, and returns the whole hidden. The buttons of the card get no action here, since
 * InitInvDetailCard sets one for each item shown. The order in which Resource and Material are
 * called decides the order of ResourcesIcons.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

internal static partial class StaticManagerUILayout
{
    private const float PopUpWidth = 980;
    /// <summary>
    /// Seven icons of 120 take 840 of the 980 wide panel, which leaves 140 for gaps and padding. An
    /// eighth would leave only 20.
    /// </summary>
    private const int IconColumns = 7;

    /// <summary>Hangs below the bag's button: the fill, the boosters, the tokens and stones, the gear, and a card.</summary>
    private static Widget InventoryPopUp(StaticManagerUI ui)
    {
        var heading = Kit.Row(
                Kit.Icon(IconArt.Of(Icon.Inventory)),
                Kit.Heading("Heading", "Inventory"),
                Kit.Value("InventoryLimits", out ui.InventoryLimits).Tinted(Theme.DimText),
                Kit.Spacer().Grow(),
                Boosters(ui),
                Kit.CloseButton(ui.OnInventory)
            )
            .Gap(2)
            .Align(vertical: Alignment.Center);
        // Arguments are evaluated from left to right, and each call appends its view to
        // ResourcesIcons. RebuildInventory finds the views by index, so this must stay two tokens
        // followed by the ids of ShownMaterials in their order.
        var resources = Kit.Row(
                Resource(ui, Icon.AutoBattleToken),
                Resource(ui, Icon.SynergyStone),
                Material(ui, 100),
                Material(ui, 101),
                Material(ui, 102),
                Material(ui, 1202),
                Material(ui, 2002)
            )
            .Gap(3)
            .Centered();
        var gear = Kit.Grid(IconColumns).Named("Equipment").Gap(1).Ref(out ui.EquipmentHolder);
        // Each call builds a new icon for one piece of gear. The widget comes first in the tuple
        // because building it assigns the icon that the second element returns.
        ui.ItemTemplate = () => (ItemLayout.Icon("ArenaItemIcon", out var icon, 120), icon);
        // The detail card is a child of the panel, after the list that it covers, and stays hidden
        // until an item is pressed.
        var panel = Kit.Panel(
                "InventoryPanel",
                heading,
                Kit.Divider(),
                Kit.Well("Resources", resources),
                Kit.Scroll("Scroll View", out _, gear).Tall(540),
                ItemDetails(ui)
                    .Anchor(0.5f, 0.5f)
                    .Wide(PopUpWidth - 6 * Theme.Unit)
                    .Hidden()
                    .Ref(out ui.ItemDetailsHolder)
            )
            .Wide(PopUpWidth)
            .Ref(out ui.InventoryPopUpHolder);
        ui.InventoryArrow = Kit.Patch("Arrow", Theme.Rim, 4).Sized(28).Set(w => w.LocalEuler = new Vector3(0, 0, 45));
        // The veil fills the screen behind the panel, so that a press beside the panel closes the
        // pop-up. The panel's shift is subtracted from its position, not assigned, which keeps the
        // offset that Anchor gave it. OnInventory fades the group attached here and activates its
        // node.
        return new Widget("InventoryPopUp")
            .Fill()
            .Holding(
                Kit.Patch("Veil", Theme.Veil)
                    .Fill()
                    .With(new Button())
                    .Set(w => w.Require<Button>().SetAction(ui.OnInventory)),
                panel.Anchor(1, 1, 14).Set(w => w.AnchoredPosition -= new Vector2(SettingsRoom + 160, 0))
            )
            .With(ui.InventoryPopUpMain = new OpacityGroup())
            .Hidden();
    }

    private static Widget Boosters(StaticManagerUI ui) =>
        Kit.Row(
                Booster("XPBooster", Icon.Experience, "XP").Ref(out ui.XPBooster),
                Booster("BPBooster", Icon.Season, "Pass").Ref(out ui.BPBooster),
                Booster("GoldBooster", Icon.Coins, "Gold").Ref(out ui.GoldBooster)
            )
            .Named("ActiveBoosters")
            .Gap(1)
            .Ref(out ui.ActiveBoostersHolder);

    private static Widget Booster(string name, Icon icon, string caption) =>
        Kit.Card(name, Kit.Row(Kit.Icon(IconArt.Of(icon), 32), Kit.Caption("", caption + " boost")).Gap(1)).Pad(1);

    /// <summary>
    /// Tokens have a fixed picture, so the icon is given here and later updates pass only a count.
    /// </summary>
    private static Widget Resource(StaticManagerUI ui, Icon icon)
    {
        var widget = MaterialIconBehaviour.Build(out var view, icon, 48);
        ui.ResourcesIcons.Add(view);
        return widget;
    }

    /// <summary>Its picture comes with its id.</summary>
    private static Widget Material(StaticManagerUI ui, int materialId)
    {
        var widget = MaterialIconBehaviour.Build(out var view, Icon.Treasure, 48).Named($"Material{materialId}");
        ui.ResourcesIcons.Add(view);
        return widget;
    }

    /// <summary>Covers the list: the card, the favourite star, and a salvage that must be held.</summary>
    private static Widget ItemDetails(StaticManagerUI ui)
    {
        // Created ahead of its button so that the fill can be assigned to it while the button is
        // built. The fill must be there before the component is enabled, because OnEnable resets
        // it.
        var salvage = new LongPressButton();
        // The salvage button has no press action of its own; only the attached LongPressButton
        // acts, after a hold of 0.8 seconds. Close hides just the card and leaves the pop-up open.
        var actions = Kit.Row(
                Kit.Button("IsFavourite", "Unfavourite", null).Ref(out ui.IsFavourite),
                Kit.Button("NotFavourite", "Favourite", null).Ref(out ui.NotFavourite),
                Kit.Spacer().Grow(),
                Kit.DangerButton("Salvage", "Hold to salvage", null)
                    .Holding(
                        Kit.Patch("Fill", Theme.Text.WithAlpha(0.3f), Theme.ControlRadius)
                            .Fill()
                            .Set(w => salvage.Fill = w.Require<Box>())
                    )
                    .With(salvage),
                Kit.PrimaryButton("Close", "Close", () => ui.ItemDetailsHolder.SetActive(false))
            )
            .Gap(2);
        ui.Salvage = salvage;
        // The card lies over the gear list, so it has to stop presses between its controls from
        // reaching the icons beneath.
        return Kit.Well("ItemDetails", ItemLayout.Card(out ui.ItemCardBehaviour), actions)
            .Set(well => well.Require<Box>().BlocksPointer = true);
    }
}
