using BrinServer;
using static BrinServer.ArenaCharacter;

namespace Thranvale.LocalServer.Content;

/// <summary>What each kind of gear is like at the first tier and the lowest rarity, and the words that name it.</summary>
internal static class GearDesigns
{
    public static Dictionary<WeaponType, Weapon> Weapons { get; } =
        DataFile.Read<Weapon[]>("Weapons").ToDictionary(design => design.Type);

    public static Dictionary<ArmorClass, Outfit> Outfits { get; } =
        DataFile.Read<Outfit[]>("Armor").ToDictionary(design => design.Class);

    public static Vocabulary Words { get; } = DataFile.Read<Vocabulary>("ItemWords");

    /// <param name="Names">One for each grade of look.</param>
    public sealed record Weapon(
        WeaponType Type,
        string[] Names,
        int Damage,
        float AttackSpeed,
        float Range,
        CharacterAttributesEnum Primary,
        CharacterAttributesEnum Secondary,
        Material Material
    );

    /// <param name="Attributes">Each piece favours one of these.</param>
    /// <param name="Makes">What it is made of, for each tier.</param>
    public sealed record Outfit(
        ArmorClass Class,
        int Armor,
        int MagicRes,
        CharacterAttributesEnum[] Attributes,
        Material Material,
        Dictionary<ArmorEquipmentType, string> Names,
        string[] Makes
    );

    public sealed record Vocabulary(string[] WeaponMakes, Dictionary<ItemRarity, string[]> Epithets);
}
