namespace BrinServer;

/// <summary>The hands a weapon is shown to take. Equipping goes by <see cref="WeaponType"/> instead.</summary>
public enum WeaponEquipmentType
{
    None,
    MainHand,
    OffHand,
    TwoHands,
    OneHand,
}
