/*
 * Five passives for a hero in heavy armour or with a melee weapon. The first two scale with the
 * share of heavy pieces, the third has no condition, and the last two are granted only while
 * HoldsMeleeWeapon is true.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class FighterPassive1(SkillManager? manager, int level)
    : ArmorSharePassive(manager, level, Vitality, ArmorClass.Heavy)
{
    public const int SkillID = 20001;
}

public sealed class FighterPassive2(SkillManager? manager, int level)
    : ArmorSharePassive(manager, level, Armor, ArmorClass.Heavy)
{
    public const int SkillID = 20002;

    private int[] BonusMagicResistanceSkillLevel => ShareOf(BaseValues(1));

    /// <summary>
    /// A Bonus fills one property, so this override replaces it and must set the armour itself as
    /// well as the resistance. Both are scaled by the same armour share.
    /// </summary>
    protected override ArenaBuff MakeBuff() =>
        new() { BonusArmor = Learned(Amounts), BonusMagicResistance = Learned(BonusMagicResistanceSkillLevel) };

    protected override Tooltip Describe(Tooltip tooltip) =>
        base.Describe(tooltip).List("Bonus Magic Resistance", BonusMagicResistanceSkillLevel);
}

public sealed class FighterPassive3(SkillManager? manager, int level) : BonusPassive(manager, level, Strength)
{
    public const int SkillID = 20003;
}

public sealed class FighterPassive4(SkillManager? manager, int level) : BonusPassive(manager, level, WeaponDamage)
{
    public const int SkillID = 20004;

    protected override bool Applies => HoldsMeleeWeapon;
}

public sealed class FighterPassive5(SkillManager? manager, int level) : BonusPassive(manager, level, Strength)
{
    public const int SkillID = 20005;

    protected override bool Applies => HoldsMeleeWeapon;
}
