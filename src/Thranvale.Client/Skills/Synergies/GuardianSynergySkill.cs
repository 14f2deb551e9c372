/*
 * Gives a hero with a Guardian ally armor and magic resistance in proportion to his own.
 */
using Thranvale.Client.Battle;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Skills;

public sealed class GuardianSynergySkill(SkillManager? manager, int level)
    : SynergySkill(manager, level, CharacterClasses.Guardian, "Bonus Armor", "Bonus Magic Resistance")
{
    public const int SkillID = 50001;

    protected override ArenaBuff MakeBuff(float modifier)
    {
        // Read once, at the cast, so later attribute changes leave the bonus alone. Fractions are
        // cut off: 0.15 of 50 gives 7.
        var own = Caster.GetUpdatedCharacterAttributes();
        return new()
        {
            BonusArmor = (int)(modifier * own.Armor),
            BonusMagicResistance = (int)(modifier * own.MagicResistance),
        };
    }
}
