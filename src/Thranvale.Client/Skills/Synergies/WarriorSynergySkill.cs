using Thranvale.Client.Battle;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Skills;

public sealed class WarriorSynergySkill(SkillManager? manager, int level)
    : SynergySkill(manager, level, CharacterClasses.Warrior, "Bonus Damage")
{
    public const int SkillID = 50000;

    protected override ArenaBuff MakeBuff(float modifier)
    {
        // Passives are cast before the unit's first frame has worked this out.
        Caster.CheckWeaponDamage();
        return new() { BonusWeaponDamage = (int)(modifier * Caster.MainHandDamages[0]) };
    }
}
