/*
 * Sets up MissileSkill like MageSkill1, but with visuals 5 and 6.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A bolt of fire.</summary>
public sealed class MageSkill2(SkillManager? manager, int level)
    : MissileSkill(manager, level, projectile: 5, explosion: 6)
{
    public const int SkillID = 102;
}
