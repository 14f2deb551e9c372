/*
 * Sets the count and clip speed; VolleySkill runs the shots.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A volley of three.</summary>
public sealed class RangerSkill2(SkillManager? manager, int level) : VolleySkill(manager, level, shots: 3, speed: 1.5f)
{
    public const int SkillID = 502;
}
