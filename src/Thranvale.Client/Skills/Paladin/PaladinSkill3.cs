using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A blast of light round the Paladin, which shows a little ahead of its damage.</summary>
public sealed class PaladinSkill3(SkillManager? manager, int level)
    : BurstSkill(manager, level, SkillTags.Damage, explosion: 79)
{
    public const int SkillID = 903;

    protected override CastClip Clip => new(CastSpell3);

    public override void BeginCast() => After(FuseSeconds, base.ShowBlast);

    protected override void ShowBlast() { }
}
