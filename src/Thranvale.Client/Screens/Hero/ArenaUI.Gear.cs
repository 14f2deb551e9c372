/*
 * Shows the hero's worn gear and lets the player change it, one slot at a time, along with the
 * helmet toggle and the loadout buttons. OnChangeGear keeps the opened slot in openSlot and fills
 * both item lists from the user's inventory; switching layout, toggling base values and salvaging
 * reopen that slot to redraw it. An item card gets its equip action from Present, which leads to
 * Equip and a save. The layout must have filled the widget fields before these methods run.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Client.Net;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using static BrinServer.Constants.PlayerPrefs.UIPrefs;
using static Thranvale.Client.Screens.ArenaManager;

namespace Thranvale.Client.Screens;

public sealed partial class ArenaUI : IItemOwner
{
    public readonly Dictionary<GearSlot, ArenaItemIcon> SlotIcons = [];
    /// <summary>
    /// A button's position here is its loadout's index, in the inventory and in the request to the
    /// server.
    /// </summary>
    public readonly List<LoadoutButton> LoadoutsButtons = [];
    public Widget GearButtons = null!;
    public Toggle HelmetToggle = null!;
    public ArenaItemIcon CEItemIcon = null!;
    public Label CEItemName = null!;
    public ItemStats CEStats = null!;
    public Label InventoryLimits = null!;
    public ArenaEquipmentListAdapter ArenaItemsScroller = null!;
    public ArenaEquipmentGridAdapter ArenaItemsGridAdapter = null!;
    public Widget SwitchToGrid = null!;
    public Widget SwitchToList = null!;
    public Toggle ShowBaseStatsHighlight = null!;
    public Widget ChangeAppearanceTransmogButton = null!;
    public Widget DeleteAllConfirmationPanel = null!;

    private GearSlot openSlot = GearSlot.MainHand;

    public RewardBundleBehaviour MaterialsDestroyRefundPanel { get; set; } = null!;

    /// <summary>
    /// Looked up on each read, so it follows both openSlot and the gear; null when the slot is
    /// empty.
    /// </summary>
    private ArenaEquipmentItem? CEItem => openSlot.Worn(ArenaChar.EquipedGear);

    public void InitCharEquipedGear()
    {
        var gear = ArenaChar.EquipedGear;
        // A two-handed weapon is worn in the main hand alone, so the off-hand icon borrows it:
        // with such a weapon both icons show the same item.
        var fillsBothHands = gear.MainHand is { WeaponEquipType: WeaponEquipmentType.TwoHands };
        foreach (var (slot, icon) in SlotIcons)
            icon.SetItem(slot == GearSlot.OffHand && fillsBothHands ? gear.MainHand : slot.Worn(gear), itemCard: false);
        // A notifying set would run ChangeHelmetVisibility and save the character on each redraw.
        HelmetToggle.SetWithoutNotify(!ArenaChar.HideHelmet);
    }

    public void OnChangeGear(int index) => OnChangeGear(GearSlot.All.First(slot => slot.Code == index));

    public void OnChangeGear(GearSlot slot)
    {
        openSlot = slot;
        ShowPanel(ChangeGearTabContent);
        var inventory = arenaMan.UserInventory;
        // A full inventory counts too: with a limit of 100, the count turns red at 100 but not at
        // 99.
        var warning = inventory.Gear.Count >= inventory.InventoryLimit ? "<color=red>" : "";
        InventoryLimits.Text = $"Inventory size: {warning}{inventory.Gear.Count}/{inventory.InventoryLimit}";
        // Notifying here would run OnShowBaseStats, which flips the flag back and calls this
        // method again.
        ShowBaseStatsHighlight.SetWithoutNotify(DetailedItemCardBehaviour.ShowBaseValues);
        ShowWornItem();

        var usesGrid = Preferences.GetBool(ItemsUseGridLayout);
        ArenaItemsGridAdapter.Node.SetActive(usesGrid);
        ArenaItemsScroller.Node.SetActive(!usesGrid);
        SwitchToList.SetActive(usesGrid);
        SwitchToGrid.SetActive(!usesGrid);
        // Both lists are filled, the hidden one too, because salvaging reads its items from
        // ArenaItemsScroller even while the grid is showing.
        ArenaItemsGridAdapter.SetItems(slot.Candidates(inventory));
        ArenaItemsScroller.SetItems(slot.Candidates(inventory));
    }

    public void ConfirmCurrentGear()
    {
        InitCharEquipedGear();
        InitCharacterDetails();
        ShowPanel(AttributesTabContent);
    }

    public void SwitchLayout()
    {
        Preferences.SetBool(ItemsUseGridLayout, !Preferences.GetBool(ItemsUseGridLayout));
        OnChangeGear(openSlot);
    }

    public void OnShowBaseStats()
    {
        // The flag is flipped here and not taken from the toggle, so this must run once for each
        // change.
        DetailedItemCardBehaviour.ShowBaseValues ^= true;
        OnChangeGear(openSlot);
    }

    public void OnChangeAppearanceTransmog()
    {
        ShowPanel(TransmogPanel.Node);
        // The worn item can't be null by this path: ShowWornItem hides the button when the slot is
        // empty.
        TransmogPanel.Init(CEItem!);
    }

    public void ReopenGear() => OnChangeGear(openSlot);

    public void ShowDeleteAllConfrimation(bool show) => DeleteAllConfirmationPanel.SetActive(show);

    /// <summary>Salvages the open slot's candidates, but for favourites and what any loadout wears.</summary>
    public async void OnDeleteAllNotEquiped()
    {
        var spare = ArenaItemsScroller.Data.Where(item =>
            !item.Favorite && !ArenaChar.IsEquipped(item) && !arenaMan.UserInventory.IsItemUsedInLoadout(item)
        );
        // The materials are read before the request goes out, since the refund panel compares them
        // with those in the reply.
        var (request, before) = (
            new DeleteArenaItemsRequest([.. spare.Select(item => item.ItemInstanceId)]),
            State.Inventory.Value.UpgradeMaterials.Materials
        );
        ShowDeleteAllConfrimation(false);
        // A failed call leaves the lists as they were. The screen may also have been destroyed
        // during the wait.
        if (await NetworkManager.Server.DeleteManyItemsAsync(request).OrDefault() is not { } inventory || IsDestroyed)
            return;
        ReopenGear();
        MaterialsDestroyRefundPanel.ShowMaterialsReceived(before, inventory.UpgradeMaterials.Materials);
    }

    public void ChangeHelmetVisibility(bool visible)
    {
        ArenaChar.HideHelmet = !visible;
        Log.Info($"ChangeHelmetVisibility: {ArenaChar.HideHelmet}");
        arenaMan.SaveCharacter(null, CharOptionToUpdate.None);
    }

    public void InitLoadoutButtons()
    {
        var inventory = arenaMan.UserInventory;
        foreach (var (i, button) in LoadoutsButtons.Index())
        {
            // A button beyond the last loadout is treated like a loadout without skills. The
            // number shows only when the skills give no class.
            var skills = inventory.Loadouts.ElementAtOrDefault(i)?.SelectedSkills ?? [];
            var classes = Utilities.GetClassBasedOnSkills(skills, State.Configurations.Arena.ArenaSkillData);
            button.Highlight.SetActive(i == inventory.SelectedLoadout);
            button.LoadoutText.SetActive(classes == 0);
            button.ClassBadge.Init(classes);
        }
    }

    public async void SwitchLoadout(int index)
    {
        if (await NetworkManager.Server.SwitchLoadoutV2Async(index).OrDefault() is null || IsDestroyed)
            return;
        // The local choice changes only once the server has answered. Selecting the tab then
        // respawns the hero and redraws the gear and loadout buttons.
        arenaMan.UserInventory.SelectedLoadout = index;
        OnSelectTab(CharacterTab);
    }

    void IItemOwner.Present(DetailedItemCardBehaviour card, ArenaEquipmentItem item)
    {
        // The slot is copied so that the card equips into the one it was opened for, even if
        // openSlot changes before the click.
        var slot = openSlot;
        card.Init(item, CEItem, ArenaChar.IsEquipped(item));
        card.OnEquip = () => Equip(slot, item.ItemInstanceId);
    }

    void IItemOwner.OnItemDeleted(string instanceId) => ReopenGear();

    private void Equip(GearSlot slot, string itemId)
    {
        if (arenaMan.UserInventory.GetItemByInstanceId(itemId) is not { } item)
            return;
        Log.Info($"equiping: {itemId}");
        // The gear is changed locally first; the panel is redrawn from the callback handed to the
        // save.
        slot.Equip(ArenaChar.EquipedGear, item);
        arenaMan.SaveCharacter(() => OnChangeGear(slot), CharOptionToUpdate.EquipedGear);
    }

    private void ShowWornItem()
    {
        var item = CEItem;
        // One icon serves all slots, so its silhouette has to follow the open one.
        CEItemIcon.SetPlaceHolder(IconArt.Of(openSlot.Silhouette));
        CEItemIcon.SetItem(item, itemCard: false);
        (CEItemName.Text, CEItemName.Color) = item is null
            ? (" - ", Theme.DimText)
            : (ItemStats.NameOf(item), Theme.Of(item.Rarity));
        ChangeAppearanceTransmogButton.SetActive(item is not null);
        CEStats.Node.SetActive(item is not null);
        if (item is not null)
            CEStats.Show(item);
    }

    public sealed record LoadoutButton(Widget Highlight, Widget LoadoutText, ClassBadgeBehaviour ClassBadge);
}
