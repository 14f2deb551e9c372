/*
 * Supplies the clip, visuals and hand points for a BossSlamSkill, and borrows the sound of
 * DruidSkill4.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>Turns on its target and slams the ground.</summary>
public sealed class CaveCrasherSkill1(SkillManager? manager, int level)
    : BossSlamSkill(manager, level, hand: 88, explosion: 86, "SkillSpawn1", "SkillSpawn2")
{
    public const int SkillID = 100101;

    protected override CastClip Clip => new(WeaponSkill2);
    protected override int Sound => DruidSkill4.SkillID;

    public override void BeginCast()
    {
        // The base call lights the hands, so it has to stay; the turn is skipped when there is no
        // target.
        base.BeginCast();
        if (Target is not null)
            TurnTo(Target);
    }
}
