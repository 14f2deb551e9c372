using BrinServer;

namespace Thranvale.Shared.Catalog;

/// <summary>
/// The ids under which the server's items name their art (<c>ArchetypeId</c> and <c>PrefabId</c>). Every kind of gear
/// comes in grades, from plain (0) to grand.
/// </summary>
public static class GearLooks
{
    public const int Grades = 4;

    private const int FirstArmor = 100_000;
    private const int FirstWeapon = 200_000;

    public static IEnumerable<(ArmorEquipmentType Slot, ArmorClass Class, int Grade)> AllArmor =>
        from slot in Enum.GetValues<ArmorEquipmentType>()
        where slot != ArmorEquipmentType.None
        from weight in ClassesOf(slot)
        from grade in Enumerable.Range(0, Grades)
        select (slot, weight, grade);

    public static IEnumerable<(WeaponType Type, int Grade)> AllWeapons =>
        from type in Enum.GetValues<WeaponType>()
        from grade in Enumerable.Range(0, Grades)
        select (type, grade);

    /// <summary>Jewellery has no weight; everything else comes light, medium and heavy.</summary>
    public static ArmorClass[] ClassesOf(ArmorEquipmentType slot) =>
        slot is ArmorEquipmentType.Amulet or ArmorEquipmentType.Ring
            ? [ArmorClass.None]
            : [ArmorClass.Light, ArmorClass.Medium, ArmorClass.Heavy];

    public static int Armor(ArmorEquipmentType slot, ArmorClass weight, int grade) =>
        FirstArmor + (int)slot * 1000 + (int)weight * 100 + grade;

    public static int Weapon(WeaponType type, int grade) => FirstWeapon + (int)type * 100 + grade;
}
