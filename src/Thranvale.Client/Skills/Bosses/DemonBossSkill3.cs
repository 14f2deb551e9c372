/*
 * Supplies BossRevivalSkill with a revival value of 85 for skill 100003.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class DemonBossSkill3(SkillManager? manager, int level) : BossRevivalSkill(manager, level, revival: 85)
{
    public const int SkillID = 100003;
}
