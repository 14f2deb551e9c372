namespace BrinServer;

/// <summary>The slot an armour item goes to.</summary>
public enum ArmorEquipmentType
{
    None,
    Helmet,
    Shoulders,
    Chest,
    Gloves,
    Back,
    Shoes,
    Pants,
    Shield,
    Amulet,
    Ring,
}
