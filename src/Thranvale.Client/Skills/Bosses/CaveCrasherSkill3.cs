/*
 * Gives BossRevivalSkill this boss's skill ID and revival visual.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class CaveCrasherSkill3(SkillManager? manager, int level) : BossRevivalSkill(manager, level, revival: 90)
{
    public const int SkillID = 100103;
}
