/*
 * Makes heroes for display from a fixed table of kits, with no random draws, so the same class and
 * sex give the same look each time. Of finds the class's row, takes the row's position as the
 * number for Undressed, and then puts on the armour, the weapon and whatever the off hand holds.
 * Undressed, Weapon and Armor also serve alone, for a bare figure or a single item.
 */
using BrinServer;
using Thranvale.Shared.Catalog;
using Class = BrinServer.ArenaCharacter.CharacterClasses;

namespace Thranvale.Playtest.Grounds;

/// <summary>One hero for each class, dressed so as to show off the art.</summary>
public static class Champions
{
    /// <summary>
    /// A row's position also picks its hero's face and hair, so moving rows changes looks. For
    /// Shield, true puts a shield in the off hand, false a second weapon like the first, and null
    /// nothing.
    /// </summary>
    private static readonly (Class Class, ArmorClass Weight, int Grade, WeaponType Weapon, bool? Shield)[] Kits =
    [
        (Class.Warrior, ArmorClass.Heavy, 3, WeaponType.GreatAxe, null),
        (Class.Guardian, ArmorClass.Heavy, 1, WeaponType.Mace, true),
        (Class.Paladin, ArmorClass.Heavy, 2, WeaponType.Sword, true),
        (Class.Mage, ArmorClass.Light, 0, WeaponType.Staff, null),
        (Class.Warlock, ArmorClass.Light, 1, WeaponType.Wand, null),
        (Class.Priest, ArmorClass.Light, 2, WeaponType.Staff, null),
        (Class.Assassin, ArmorClass.Medium, 2, WeaponType.Sword, false),
        (Class.Druid, ArmorClass.Medium, 3, WeaponType.Bow, null),
        (Class.Ranger, ArmorClass.Medium, 1, WeaponType.Bow, null),
    ];

    public static IEnumerable<Class> Classes => Kits.Select(kit => kit.Class);

    public static ArenaCharacter Of(Class heroClass, bool male)
    {
        // A class without a row gives -1, and the next line throws.
        var index = Array.FindIndex(Kits, kit => kit.Class == heroClass);
        var (_, weight, grade, weapon, shield) = Kits[index];
        var hero = Undressed(index, male);
        (hero.CharacterClass, hero.PublicDets) = (
            heroClass,
            new PublicDetails
            {
                PublicId = $"{heroClass}{male}",
                DisplayName = $"{heroClass}",
                GuildName = "The Lanterns",
            }
        );
        // The bounds leave out None and Shield: a shield goes in the off hand, and only for kits
        // that ask for one.
        foreach (
            var slot in Enum.GetValues<ArmorEquipmentType>()
                .Where(slot => slot is > ArmorEquipmentType.None and < ArmorEquipmentType.Shield)
        )
            hero.EquipItem(Armor(slot, weight, grade), offHand: false);
        hero.EquipItem(Weapon(weapon, grade), offHand: false);
        if (shield is { } isShield)
            hero.EquipItem(
                isShield ? Armor(ArmorEquipmentType.Shield, weight, grade) : Weapon(weapon, grade),
                offHand: true
            );
        return hero;
    }

    /// <summary>A different face and hair for each number.</summary>
    public static ArenaCharacter Undressed(int number, bool male)
    {
        // The remainder wraps round the range, so looks repeat once the number passes its count:
        // with 5 ids, number 8 and shift 3 give index 1. The number must not be negative, or the
        // index would be too. The shifts for women keep a pair with the same number from matching
        // wherever the count does not divide the shift.
        int Pick(IdRange ids, int shift = 0) => ids[(number + shift) % ids.Count];

        return new ArenaCharacter
        {
            Appearance = new CharacterAppearance
            {
                Male = male,
                SelectedSkinId = Pick(BodyLooks.Skins, male ? 0 : 3),
                SelectedHairId = Pick(BodyLooks.HairStyles, male ? 0 : 2),
                SelectedHairColorId = Pick(BodyLooks.HairColors, male ? 0 : 2),
                SelectedFacialHairId = Pick(BodyLooks.Beards),
                SelectedFaceDecalOne = male ? Pick(BodyLooks.Scars) : BodyLooks.Scars.First,
                SelectedFaceDecalTwo = male ? BodyLooks.FaceMarks.First : Pick(BodyLooks.FaceMarks),
            },
            EquipedGear = new CharacterEquipedGear(),
            BaseAttributes = new CharacterAttributes(),
        };
    }

    public static ArenaWeaponItem Weapon(WeaponType type, int grade = 0) =>
        new() { WType = type, PrefabId = GearLooks.Weapon(type, grade) };

    public static ArenaArmorItem Armor(ArmorEquipmentType slot, ArmorClass weight, int grade = 0) =>
        new()
        {
            ArmorEquipType = slot,
            AClass = weight,
            PrefabId = GearLooks.Armor(slot, weight, grade),
        };
}
