/*
 * Supplies the clip, visuals and two hand points for a BossSlamSkill, which does the targeting,
 * the glow and the damage.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A slam of burning fists.</summary>
public sealed class DemonBossSkill2(SkillManager? manager, int level)
    : BossSlamSkill(manager, level, hand: 5, explosion: 84, "SkillSpawn2", "SkillSpawn3")
{
    public const int SkillID = 100002;

    protected override CastClip Clip => new(WeaponSkill3);
}
