/*
 * Serves the calls that upgrade, salvage and mark items, working on the account that the call
 * carries. Both upgrade calls run through Upgrade and both deletions through DeleteMany, so a rule
 * changed there holds for either form. Smithing decides what an upgrade does to an item and what a
 * salvage gives back, and Quests is told of both.
 */
using BrinServer;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Economy;

namespace Thranvale.LocalServer.Items;

/// <summary>Upgrading, salvaging and marking the player's items.</summary>
internal sealed class ItemFeature : Feature
{
    [Serves(nameof(IServerRPC.UpgradeItemV2Async))]
    public ItemUpgradeResponse Upgrade(Call call, ItemUpgradeRequest request)
    {
        var account = call.Account;
        var materials = account.Inventory.UpgradeMaterials;
        var item = account.Owned(request.ItemInstanceId);
        // An item with 5 upgrades at most passes at level 4 and is refused at level 5.
        Refusal.Unless(item.CurrentUpgradeLevel < item.MaxUpgrades, "That item is fully upgraded.");
        account.Pay(item.UpgradeCost, item.UpgradeCurrency);
        foreach (var (id, count) in item.UpgradeMaterials ?? [])
        {
            Refusal.Unless(materials.GetMaterialCount(id) >= count, "You do not have enough materials.");
            materials.SubtractMaterials(id, count);
        }
        // Comes after the payment, because the cost and the materials are read from the item as it
        // stands before the upgrade.
        Smithing.Upgrade(item);
        Quests.Advance(call, item is ArenaWeaponItem ? typeof(WeaponUpgradeQuest) : typeof(ArmorUpgradeQuest), 1);

        // The answer carries the item, the wallet and the materials but not the character, so an
        // item that is worn needs this push as well.
        if (account.Hero.IsEquipped(item))
            call.Push(DataToUpdate.Character);
        return new ItemUpgradeResponse
        {
            Item = item,
            Wallet = account.Wallet,
            UpgradeMaterials = materials,
        };
    }

    /// <summary>The client does not keep the answer of the older form.</summary>
    [Serves(nameof(IServerRPC.UpgradeItemAsync))]
    public ArenaEquipmentItem UpgradeAndPush(Call call, ItemUpgradeRequest request)
    {
        call.Push(DataToUpdate.Wallet | DataToUpdate.Inventory);
        return Upgrade(call, request).Item;
    }

    [Serves(nameof(IServerRPC.DeleteItemAsync))]
    public UserInventory Delete(Call call, DeleteArenaItemRequest request) =>
        DeleteMany(call, new([request.ItemInstanceId]));

    /// <summary>An item that is gone already is passed over, so a repeat pays once.</summary>
    [Serves(nameof(IServerRPC.DeleteManyItemsAsync))]
    public UserInventory DeleteMany(Call call, DeleteArenaItemsRequest request)
    {
        var inventory = call.Account.Inventory;
        // A missing list counts as empty, and an id sent twice counts once.
        var doomed = (request.ItemInstanceIds ?? []).ToHashSet();
        // FindAll gives a list of its own, so the loop can remove from Gear while it runs.
        var salvaged = inventory.Arena.Gear.FindAll(item => doomed.Contains(item.ItemInstanceId));
        foreach (var item in salvaged)
        {
            Refusal.Unless(!inventory.Arena.IsItemUsedInLoadout(item), $"{item.Name} is part of a loadout.");
            inventory.Arena.Gear.Remove(item);
            foreach (var (id, count) in Smithing.Salvage(item))
                inventory.UpgradeMaterials.AddMaterial(id, count);
        }
        // Counts the items found, not the ids sent: three ids of which one is gone advance the
        // quest by 2.
        Quests.Advance(call, Chore.Salvage, salvaged.Count);
        return inventory;
    }

    [Serves(nameof(IServerRPC.SetItemFavoriteAsync))]
    public bool SetFavorite(Call call, string itemInstanceId, bool favorite) =>
        call.Account.Owned(itemInstanceId).Favorite = favorite;
}
