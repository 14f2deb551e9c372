/*
 * Differs from WarlockSkill1 in its visual and skill ids; MissileSkill supplies the behaviour.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A heavier bolt.</summary>
public sealed class WarlockSkill2(SkillManager? manager, int level)
    : MissileSkill(manager, level, projectile: 13, explosion: 14)
{
    public const int SkillID = 202;
}
