using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A volley of six, which is given longer than other casts.</summary>
public sealed class RangerSkill6(SkillManager? manager, int level)
    : VolleySkill(manager, level, shots: 6, speed: 2, skillDuration: 3)
{
    public const int SkillID = 506;
}
