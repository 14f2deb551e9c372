using Class = BrinServer.ArenaCharacter.CharacterClasses;

namespace Thranvale.Shared.Catalog;

/// <summary>The classes that a teammate can be hired as, in the order the player is offered them.</summary>
public static class Hirelings
{
    public static readonly Class[] Classes =
    [
        Class.Warrior,
        Class.Guardian,
        Class.Paladin,
        Class.Mage,
        Class.Warlock,
        Class.Priest,
        Class.Assassin,
        Class.Druid,
        Class.Ranger,
    ];
}
