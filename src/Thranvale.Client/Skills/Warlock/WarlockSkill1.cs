/*
 * Supplies the visual ids and the skill id; the behaviour is inherited from MissileSkill.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A bolt of shadow.</summary>
public sealed class WarlockSkill1(SkillManager? manager, int level)
    : MissileSkill(manager, level, projectile: 11, explosion: 12)
{
    public const int SkillID = 201;
}
