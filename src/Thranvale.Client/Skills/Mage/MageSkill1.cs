/*
 * Sets up MissileSkill with visuals 3 and 4 and adds no behaviour of its own.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A bolt of frost.</summary>
public sealed class MageSkill1(SkillManager? manager, int level)
    : MissileSkill(manager, level, projectile: 3, explosion: 4)
{
    public const int SkillID = 101;
}
