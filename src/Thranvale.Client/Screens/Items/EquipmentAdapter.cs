using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The screen whose items are listed. It says what their cards offer.</summary>
public interface IItemOwner
{
    RewardBundleBehaviour MaterialsDestroyRefundPanel { get; }

    /// <summary>Initialises the card, and sets the action of its main button.</summary>
    void Present(DetailedItemCardBehaviour card, ArenaEquipmentItem item);

    void OnItemDeleted(string instanceId);
}

/// <summary>The player's items, which can be favoured and salvaged wherever they are listed.</summary>
public abstract class EquipmentAdapter(IItemOwner owner) : ListAdapter<ArenaEquipmentItem>
{
    private static OrderedDictionary<int, int> Materials =>
        StaticManager.Instance.Inventory.Value.UpgradeMaterials.Materials;

    protected virtual void CloseCard() { }

    protected void Wire(DetailedItemCardBehaviour card, ArenaEquipmentItem item)
    {
        (card.OnEquip, card.OnSelect, card.OnFavorite, card.OnDelete) = (
            null,
            null,
            () => ToggleFavorite(card, item),
            () => Delete(item)
        );
        owner.Present(card, item);
        card.OnEquip += CloseCard;
        card.OnSelect += CloseCard;
    }

    private async void ToggleFavorite(DetailedItemCardBehaviour card, ArenaEquipmentItem item)
    {
        if (await Ask().OrDefault() is not { } isFavorite)
            return;
        item.Favorite = isFavorite;
        // The card may have been given to another item meanwhile.
        if (card.IsAlive() && card.Item == item)
            Wire(card, item);

        async Task<bool?> Ask() =>
            await NetworkManager.Server.SetItemFavoriteAsync(item.ItemInstanceId, !item.Favorite);
    }

    private async void Delete(ArenaEquipmentItem item)
    {
        var before = Materials;
        if (await NetworkManager.Server.DeleteItemAsync(new(item.ItemInstanceId)).OrDefault() is null || IsDestroyed)
            return;
        CloseCard();
        owner.OnItemDeleted(item.ItemInstanceId);
        owner.MaterialsDestroyRefundPanel.ShowMaterialsReceived(before, Materials);
    }
}
