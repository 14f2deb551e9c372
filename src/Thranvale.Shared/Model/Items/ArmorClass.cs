/*
 * Armour classes numbered from 0 in declaration order, so inserting one shifts those after it.
 */
namespace BrinServer;

public enum ArmorClass
{
    None,
    Light,
    Medium,
    Heavy,
}
