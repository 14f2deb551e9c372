/*
 * Sounds as the cast begins, because the Release it inherits from ArrowSkill plays no sound.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>An aimed shot.</summary>
public sealed class RangerSkill1(SkillManager? manager, int level)
    : ArrowSkill(manager, level, arrow: 44, explosion: 45, casting: 46)
{
    public const int SkillID = 501;

    public override void BeginCast()
    {
        base.BeginCast();
        PlaySound();
    }
}
