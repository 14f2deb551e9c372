/*
 * Weapon kinds with no None member, so an unset field reads as Axe.
 */
namespace BrinServer;

public enum WeaponType
{
    Axe,
    Bow,
    Sword,
    Mace,
    GreatSword,
    GreatAxe,
    GreatHammer,
    Staff,
    Wand,
}
