/*
 * Five passives that pass a bonus and a condition to their base classes, where the work is done.
 * The first two scale with the share of medium armour worn, the third has no condition, and the
 * last two need two weapons or a bow. With three medium pieces of six, a value of 25 gives
 * (int)(0.5 * 25) = 12.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class AssassinPassive1(SkillManager? manager, int level)
    : ArmorSharePassive(manager, level, Dexterity, ArmorClass.Medium)
{
    public const int SkillID = 30001;
}

public sealed class AssassinPassive2(SkillManager? manager, int level)
    : ArmorSharePassive(manager, level, Vitality, ArmorClass.Medium)
{
    public const int SkillID = 30002;
}

public sealed class AssassinPassive3(SkillManager? manager, int level) : BonusPassive(manager, level, Dexterity)
{
    public const int SkillID = 30003;
}

public sealed class AssassinPassive4(SkillManager? manager, int level) : BonusPassive(manager, level, WeaponDamage)
{
    public const int SkillID = 30004;

    protected override bool Applies => HoldsTwoWeaponsOrBow;
}

public sealed class AssassinPassive5(SkillManager? manager, int level) : BonusPassive(manager, level, WeaponDamage)
{
    public const int SkillID = 30005;

    protected override bool Applies => HoldsTwoWeaponsOrBow;
}
