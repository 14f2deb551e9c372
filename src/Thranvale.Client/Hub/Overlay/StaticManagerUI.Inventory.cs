/*
 * Runs the quick inventory: a pop-up with boosters, materials and gear, and a detail card for one
 * item. OnInventory toggles it and fills it on opening, and RebuildInventory refills it when the
 * inventory state changes. A press on a gear icon leads to InitInvDetailCard, which binds the
 * favourite and salvage buttons to that item. Those call the server and then redraw the card or
 * the list.
 */
using Thranvale.Client.Net;
using Thranvale.Client.Screens;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Hub;

public sealed partial class StaticManagerUI
{
    private const float PopUpSeconds = 0.15f;
    private const float PopUpStartScale = 1.05f;

    /// <summary>The materials after the two tokens: the base upgrade stones, then the premium ones.</summary>
    private static readonly int[] ShownMaterials = [100, 101, 102, 1202, 2002];

    public OpacityGroup InventoryPopUpMain = null!;
    public Widget InventoryPopUpHolder = null!;
    public Widget InventoryArrow = null!;
    /// <summary>
    /// Filled by the layout in a fixed order that RebuildInventory relies on: the two tokens at 0
    /// and 1, then ShownMaterials from 2 on, so material 100 is at 2 and 2002 at 6. A change to one
    /// list needs the same change in the other.
    /// </summary>
    public List<MaterialIconBehaviour> ResourcesIcons = [];
    public Widget EquipmentHolder = null!;
    public Func<(Widget Widget, ArenaItemIcon Icon)> ItemTemplate = null!;
    public Widget ItemDetailsHolder = null!;
    public DetailedItemCardBehaviour ItemCardBehaviour = null!;
    public Widget IsFavourite = null!;
    public Widget NotFavourite = null!;
    public LongPressButton Salvage = null!;
    public Widget ActiveBoostersHolder = null!;
    public Widget XPBooster = null!;
    public Widget BPBooster = null!;
    public Widget GoldBooster = null!;
    public Label InventoryLimits = null!;
    public bool InventoryOpen;
    public Tween? InventoryTween;

    public void OnInventory()
    {
        InventoryOpen = !InventoryOpen;
        // A close still fading must end before the pop-up is shown again, or its completion
        // handler would hide the reopened pop-up.
        InventoryTween?.Complete();
        // Comes before the rebuild, which does nothing while the pop-up is inactive.
        InventoryPopUpMain.Node.SetActive(true);
        if (InventoryOpen)
        {
            InventoryPopUpMain.Alpha = 0;
            RebuildInventory(State.Inventory.Value);
            ItemDetailsHolder.SetActive(false);
            InventoryPopUpHolder.LocalScale = new Vector3(PopUpStartScale);
            InventoryTween = Tween
                .Sequence(this)
                .Then(InventoryPopUpMain.FadeTo(1, PopUpSeconds))
                .With(InventoryPopUpHolder.ScaleTo(1, PopUpSeconds));
            return;
        }

        InventoryPopUpMain.Alpha = 1;
        InventoryTween = Tween
            .Sequence(this)
            .Then(InventoryPopUpMain.FadeTo(0, PopUpSeconds))
            .OnComplete(() => InventoryPopUpMain.Node.SetActive(false));
    }

    /// <summary>Only an open pop-up is filled; opening it fills it from the state.</summary>
    public void RebuildInventory(UserInventory inventory)
    {
        // A closing pop-up stays active until its fade ends, so it can still be refilled during
        // that time.
        if (!InventoryPopUpMain.Node.IsActiveSelf || inventory?.Arena is not { } arena)
            return;

        InventoryLimits.Text = $"{arena.Gear.Count} / {arena.InventoryLimit}";
        var now = Utilities.GetCurrentTS();
        var boosters = inventory.Boosters ?? new BoostersInventory();
        // A booster counts as expired from the very moment of its timestamp, as the comparison is
        // strict.
        XPBooster.SetActive(now < boosters.XPBoosterExpireTS);
        BPBooster.SetActive(now < boosters.BPBoosterExpireTS);
        GoldBooster.SetActive(now < boosters.GoldBoosterExpireTS);
        ActiveBoostersHolder.SetActive(XPBooster.IsActiveSelf || BPBooster.IsActiveSelf || GoldBooster.IsActiveSelf);

        ResourcesIcons[0].Init(inventory.AutoBattleTokens, missing: false);
        ResourcesIcons[1].Init(inventory.SynergyTokens, missing: false);
        for (var i = 0; i < ShownMaterials.Length; i++)
            ResourcesIcons[i + 2]
                .Init(ShownMaterials[i], inventory.UpgradeMaterials?.GetMaterialCount(ShownMaterials[i]) ?? 0);

        // Loops over a copy, because destroying a child can change the collection.
        foreach (var child in EquipmentHolder.Children.ToArray())
        {
            child.SetActive(false);
            child.Destroy();
        }
        foreach (var item in arena.Gear)
        {
            var (widget, icon) = ItemTemplate();
            EquipmentHolder.AddChild(widget);
            icon.SetItem(item, itemCard: false);
            icon.Button.SetAction(() => InitInvDetailCard(item));
        }
    }

    public void InitInvDetailCard(ArenaEquipmentItem item)
    {
        ItemDetailsHolder.SetActive(true);
        ItemCardBehaviour.Init(item);
        IsFavourite.SetActive(item.Favorite);
        NotFavourite.SetActive(!item.Favorite);
        // An equipped item cannot be salvaged from here. With no character loaded the comparison
        // with true fails, and the button is shown.
        Salvage.Node.SetActive(State.Character.Value?.IsEquipped(item) != true);

        // SetAction replaces the action of the item shown before; without this the buttons would
        // still act on that one.
        IsFavourite.Require<Button>().SetAction(() => SetFavourite(item, false));
        NotFavourite.Require<Button>().SetAction(() => SetFavourite(item, true));
        Salvage.SetAction(() => SalvageItem(item));
    }

    /// <summary>
    /// Nothing can await this method, so a failed call is caught and logged here, and the card
    /// stays as it was.
    /// </summary>
    private async void SetFavourite(ArenaEquipmentItem item, bool favourite)
    {
        bool isFavourite;
        try
        {
            isFavourite = await NetworkManager.Server.SetItemFavoriteAsync(item.ItemInstanceId, favourite);
        }
        catch (Exception failure)
        {
            Log.Warning($"A call failed: {failure.Message}");
            return;
        }
        if (IsDestroyed)
            return;

        // Takes the server's answer, not the value asked for, so the star shows what was stored.
        item.Favorite = isFavourite;
        InitInvDetailCard(item);
    }

    private async void SalvageItem(ArenaEquipmentItem item)
    {
        await NetworkManager.Server.DeleteItemAsync(new DeleteArenaItemRequest(item.ItemInstanceId)).OrDefault();
        if (IsDestroyed)
            return;

        // The list is refilled from the state; the item is not taken out of it here.
        RebuildInventory(State.Inventory.Value);
        ItemDetailsHolder.SetActive(false);
    }
}
