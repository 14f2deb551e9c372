/*
 * Lists the looks that an account may use and puts one of them on an item. Looks is built once
 * from GearLooks and shared by all calls, and KnownTo narrows it to one account. Open and Transmog
 * both go through KnownTo, so a look that was not listed is refused.
 */
using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;
using Thranvale.Shared.Catalog;
using static BrinServer.WardrobeData;

namespace Thranvale.LocalServer.Items;

/// <summary>An item can wear the look of any of its kind that the player has ever owned.</summary>
internal sealed class WardrobeFeature : Feature
{
    private const int DiamondCost = 20;

    /// <summary>The client matches weapons by type alone, and the first type is 0.</summary>
    private const WeaponType NoWeapon = (WeaponType)(-1);

    private static readonly WardrobeRecord[] Looks =
    [
        .. GearLooks.AllArmor.Select(look => new WardrobeRecord
        {
            ItemId = GearLooks.Armor(look.Slot, look.Class, look.Grade),
            EquipmentType = look.Slot,
            Class = look.Class,
            Weapon = NoWeapon,
        }),
        .. GearLooks.AllWeapons.Select(look => new WardrobeRecord
        {
            ItemId = GearLooks.Weapon(look.Type, look.Grade),
            Weapon = look.Type,
        }),
    ];

    [Serves(nameof(IServerRPC.GetWardrobeDataAsync))]
    public WardrobeData Open(Call call) => new() { Records = [.. KnownTo(call.Account)], DiamondCost = DiamondCost };

    [Serves(nameof(IServerRPC.TransmogItemAsync))]
    public DataUpdate Transmog(Call call, string itemId, int lookId)
    {
        var account = call.Account;
        var item = account.Owned(itemId);
        Refusal.Unless(
            KnownTo(account).Any(look => look.ItemId == lookId && look.Fits(item)),
            "That look is not in your wardrobe."
        );
        // The item's own look and the one it wears now are free: with archetype 10 wearing 12,
        // choosing 10 or 12 costs nothing and 15 costs the diamonds.
        if (lookId != item.ArchetypeId && lookId != item.PrefabId)
            account.Pay(DiamondCost, WalletData.GameCurrency.Diamonds);

        // ArchetypeId stays as it was, which is what keeps the way back to the item's own look
        // free.
        item.PrefabId = lookId;
        return account.ToUpdate(DataToUpdate.Character | DataToUpdate.Inventory | DataToUpdate.Wallet);
    }

    /// <summary>
    /// Joins the account's recorded looks with those of the gear it holds now. An id found in both
    /// yields one record, and an id that Looks does not have yields none.
    /// </summary>
    private static IEnumerable<WardrobeRecord> KnownTo(Account account) =>
        Looks.IntersectBy(account.Looks.Concat(account.Inventory.Arena.Gear.Select(item => item.ArchetypeId)), look =>
            look.ItemId
        );
}
