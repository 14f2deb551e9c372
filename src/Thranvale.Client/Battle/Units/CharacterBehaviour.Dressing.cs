/*
 * Turns a character record into item ids, one per slot, and hands them with the weapons to
 * CharDresser. Looks come from the appearance or, where it names none, from a random draw in the
 * slot's registry; gear comes from the prefab ids of what is equipped. If the user's own hero had
 * no look at all, the drawn one is saved through ArenaManager.
 */
using Thranvale.Client.Screens;
using static Thranvale.Client.Battle.EquipmentPrefabHolder;

namespace Thranvale.Client.Battle;

public sealed partial class CharacterBehaviour
{
    /// <summary>
    /// Marks an empty slot and a look not yet chosen alike.
    /// </summary>
    private const int Nothing = -1;

    /// <summary>Whatever the appearance leaves open is picked at random.</summary>
    public void DressCharacter(ArenaCharacter character, Action? onItemsLoaded)
    {
        var (looks, gear) = (character.Appearance, character.EquipedGear);
        // Indexed by ItemType and one shorter than the registries, so a slot passed to Wear must
        // lie below that length.
        var ids = Utilities.Fill(new int[CharDresser.ItemsAssets.Length - 1], Nothing);
        Wear(ItemType.Skin, KnownOrRandom(ItemType.Skin, looks.SelectedSkinId));
        Wear(ItemType.Hair, KnownOrRandom(ItemType.Hair, looks.SelectedHairId));
        // A model without beards keeps -1 here. A chosen beard is passed on without being looked
        // up, unlike skin, hair and face.
        if (RegistryOf(ItemType.Beard) is not null)
            Wear(
                ItemType.Beard,
                looks.SelectedFacialHairId == Nothing ? RandomId(ItemType.Beard) : looks.SelectedFacialHairId
            );
        Wear(ItemType.Scar, KnownOrRandom(ItemType.Scar, looks.SelectedFaceDecalOne));
        Wear(ItemType.FaceFeature, KnownOrRandom(ItemType.FaceFeature, looks.SelectedFaceDecalTwo));
        Wear(ItemType.Head, character.HideHelmet ? null : gear.Helmet?.PrefabId);
        Wear(ItemType.Shoulder, gear.Shoulders?.PrefabId);
        Wear(ItemType.Torso, gear.Chest?.PrefabId);
        Wear(ItemType.Glove, gear.Gloves?.PrefabId);
        Wear(ItemType.Shoe, gear.Boots?.PrefabId);
        Wear(ItemType.Cloak, gear.Back?.PrefabId);
        // Without pants in the gear the first pair in the registry is worn.
        Wear(ItemType.Pants, gear.Pants?.PrefabId ?? RegistryOf(ItemType.Pants)?.GetItemByIndex(0)?.Item?.ItemId);
        if (looks.SelectedHairColorId != Nothing)
            CharDresser.HairColorIndex = looks.SelectedHairColorId;

        // A bow is held in the left hand.
        int[] weapons = gear.MainHand is { WType: WeaponType.Bow } bow
            ? [Nothing, bow.PrefabId]
            : [gear.MainHand?.PrefabId ?? Nothing, gear.OffHand?.PrefabId ?? Nothing];
        CharDresser.UpdateCharEquipment(ids, weapons, onItemsLoaded);

        // All six choices must be unset. With only the hair chosen, for example, the other parts
        // drawn here are not saved and are drawn again at the next dressing.
        if (IsUnset(looks) && Stage.Find<ArenaManager>() is { } screen && screen.IsOwnHero(character))
            screen.SaveAppearance(
                Worn(ItemType.Skin),
                Worn(ItemType.Beard),
                Worn(ItemType.Hair),
                CharDresser.HairColorIndex,
                Worn(ItemType.Scar),
                Worn(ItemType.FaceFeature)
            );

        void Wear(ItemType slot, int? id) => ids[(int)slot] = id ?? Nothing;

        int Worn(ItemType slot) => ids[(int)slot];
    }

    private static bool IsUnset(CharacterAppearance looks) =>
        looks
            is {
                SelectedSkinId: Nothing,
                SelectedHairId: Nothing,
                SelectedFacialHairId: Nothing,
                SelectedHairColorId: Nothing,
                SelectedFaceDecalOne: Nothing,
                SelectedFaceDecalTwo: Nothing
            };

    private EquipmentPrefabHolder? RegistryOf(ItemType slot) => CharDresser.ItemsAssets[(int)slot];

    /// <summary>
    /// An id the registry does not know is treated like no choice. Without a registry the result is
    /// null, which Wear stores as -1.
    /// </summary>
    private int? KnownOrRandom(ItemType slot, int id) =>
        id != Nothing && RegistryOf(slot)?.GetItem(id) is not null ? id : RandomId(slot);

    private int? RandomId(ItemType slot) => RegistryOf(slot)?.GetRandomItem()?.Item?.ItemId;
}
