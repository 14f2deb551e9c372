/*
 * Lowers armour and magic resistance by the same amount, for a duration counted from construction.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class SunderArmorAffliction : ArenaAffliction
{
    public SunderArmorAffliction(float duration, int armorReduction) =>
        (MalusArmor, MalusMagicResistance, ExpiresAt) = (armorReduction, armorReduction, Time.Now + duration);
}
