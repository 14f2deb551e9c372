/*
 * Five Intellect passives that differ in their condition. The first two scale with the share of
 * light armour worn, through ArmorSharePassive; the third is given whatever the gear; the last two
 * override Applies, so Cast grants nothing unless the main hand holds a staff.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class CasterPassive1(SkillManager? manager, int level)
    : ArmorSharePassive(manager, level, Intellect, ArmorClass.Light)
{
    public const int SkillID = 10001;
}

public sealed class CasterPassive2(SkillManager? manager, int level)
    : ArmorSharePassive(manager, level, Intellect, ArmorClass.Light)
{
    public const int SkillID = 10002;
}

public sealed class CasterPassive3(SkillManager? manager, int level) : BonusPassive(manager, level, Intellect)
{
    public const int SkillID = 10003;
}

public sealed class CasterPassive4(SkillManager? manager, int level) : BonusPassive(manager, level, Intellect)
{
    public const int SkillID = 10004;

    protected override bool Applies => HoldsStaff;
}

public sealed class CasterPassive5(SkillManager? manager, int level) : BonusPassive(manager, level, Intellect)
{
    public const int SkillID = 10005;

    protected override bool Applies => HoldsStaff;
}
