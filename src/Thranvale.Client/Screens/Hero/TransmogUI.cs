/*
 * Lets the player try looks on a worn item and buy one. Init remembers the item's present look,
 * OnItemClicked writes a preview into the item and respawns the hero, and Apply sends the chosen
 * look to the server. OnDisable puts the remembered look back.
 */
using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Gives a worn item the look of another of its kind. A preview is written into the item, and taken back on hiding.</summary>
public sealed class TransmogUI(ArenaManager screen) : Component
{
    public Widget LoadingIndicator = null!;
    public TransmogItemGridAdapter ItemsScroller = null!;
    public Button TransmuteButton = null!;
    public Label TransmuteButtonText = null!;
    public Widget ResetButton = null!;

    /// <summary>
    /// Null until loaded, then kept for later items; a failed load is tried again by the next Init.
    /// </summary>
    private WardrobeData? Wardrobe;
    private ArenaEquipmentItem? SelectedItem;
    private int InitialItemId;

    public async void Init(ArenaEquipmentItem selectedItem)
    {
        (SelectedItem, InitialItemId) = (selectedItem, selectedItem.PrefabId);
        Show(selectedItem);
        Wardrobe ??= await NetworkManager.Server.GetWardrobeDataAsync().OrDefault();
        // The item may have been swapped or the panel hidden during the wait, and then this answer
        // must not redraw it.
        if (SelectedItem == selectedItem)
            Show(selectedItem);
    }

    public void OnItemClicked(int itemId)
    {
        // Written before the respawn, so that the hero appears in the new look.
        SelectedItem!.PrefabId = itemId;
        screen.RespawnUserCharacter();
        Show(SelectedItem);
    }

    public void OnTransmute() => Apply(SelectedItem!.PrefabId);

    public void OnReset() => Apply(SelectedItem!.ArchetypeId);

    public void OnCancel() => screen.ArenaUIMan.ReopenGear();

    protected override void OnDisable()
    {
        // Compared before the look is restored, which would make both ids equal.
        var wasPreviewing = SelectedItem is not null && SelectedItem.PrefabId != InitialItemId;
        SelectedItem?.PrefabId = InitialItemId;
        SelectedItem = null;
        // No respawn if the panel itself is still active and only something above it was hidden.
        if (wasPreviewing && screen.IsRunning && !Node.IsActiveSelf)
            screen.RespawnUserCharacter();
    }

    /// <summary>The answer replaces the hero, so the record that holds the preview is no longer in use.</summary>
    private async void Apply(int lookId)
    {
        if (
            await NetworkManager.Server.TransmogItemAsync(SelectedItem!.ItemInstanceId, lookId).OrDefault() is not null
            && !IsDestroyed
        )
            screen.ArenaUIMan.OnSelectTab(0);
    }

    private void Show(ArenaEquipmentItem item)
    {
        LoadingIndicator.SetActive(Wardrobe is null);
        var looks = (Wardrobe?.Records ?? []).Where(look => look.Fits(item)).Select(look => look.ItemId);
        ItemsScroller.SetItems(looks.OrderDescending(), item.PrefabId, this);
        // Goes by the look the item had on opening, so a mere preview does not bring up the reset.
        ResetButton.SetActive(InitialItemId != item.ArchetypeId);
        TransmuteButton.Interactable = InitialItemId != item.PrefabId;
        // Going back to the item's own look is shown as costing 0.
        TransmuteButtonText.Text =
            $"Transmog: {(item.PrefabId == item.ArchetypeId ? 0 : Wardrobe?.DiamondCost)} {Constants.Ingame.DIAMOND_ICON}";
    }
}
