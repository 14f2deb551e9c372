/*
 * Rarity grades numbered from 0; an equipment item starts as Common, not None.
 */
namespace BrinServer;

public enum ItemRarity
{
    None,
    Common,
    Rare,
    Epic,
    Legendary,
}
