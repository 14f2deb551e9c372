/*
 * Turns a given set of worn gear into the same slots filled from one account. Each slot goes
 * through Fit, which looks the item up by its instance id and tests the owned item rather than the
 * one passed in. An empty slot stays null, while a single item that fails throws a Refusal, so
 * Resolve never returns a partly checked set.
 */
using BrinServer;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Accounts;

internal static class GearSlots
{
    /// <summary>The same slots filled with the account's own items. Only the instance ids are believed.</summary>
    public static CharacterEquipedGear Resolve(CharacterEquipedGear named, Account account)
    {
        return new CharacterEquipedGear
        {
            Helmet = Armor(named.Helmet, ArmorEquipmentType.Helmet),
            Shoulders = Armor(named.Shoulders, ArmorEquipmentType.Shoulders),
            Chest = Armor(named.Chest, ArmorEquipmentType.Chest),
            Gloves = Armor(named.Gloves, ArmorEquipmentType.Gloves),
            Boots = Armor(named.Boots, ArmorEquipmentType.Shoes),
            Pants = Armor(named.Pants, ArmorEquipmentType.Pants),
            Back = Armor(named.Back, ArmorEquipmentType.Back),
            Amulet = Armor(named.Amulet, ArmorEquipmentType.Amulet),
            RingOne = Armor(named.RingOne, ArmorEquipmentType.Ring),
            RingTwo = Armor(named.RingTwo, ArmorEquipmentType.Ring),
            MainHand = Fit<ArenaWeaponItem>(named.MainHand, _ => true),
            OffHand = Fit<ArenaEquipmentItem>(named.OffHand, item =>
                item
                    is ArenaArmorItem { ArmorEquipType: ArmorEquipmentType.Shield }
                        or ArenaWeaponItem { IsTwoHanded: false }
            ),
        };

        ArenaArmorItem? Armor(ArenaEquipmentItem? item, ArmorEquipmentType slot) =>
            Fit<ArenaArmorItem>(item, armor => armor.ArmorEquipType == slot);

        // The type test also covers ownership: when Owned yields null or an item of another kind,
        // the match fails and the refusal is the same as for a wrong slot. A sword named as
        // Helmet, for example, fails as it is no ArenaArmorItem.
        T? Fit<T>(ArenaEquipmentItem? item, Func<T, bool> fits)
            where T : ArenaEquipmentItem =>
            item is null ? null
            : account.Owned(item.ItemInstanceId) is T owned && fits(owned) ? owned
            : throw new Refusal("That item cannot be worn there.");
    }
}
