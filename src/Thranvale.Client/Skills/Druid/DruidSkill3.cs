/*
 * A DelayedSkill tagged as an ally heal; its casting visual appears when the cast begins, and the
 * sound waits for Flourish.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A healing touch.</summary>
public sealed class DruidSkill3(SkillManager? manager, int level)
    : DelayedSkill(manager, level, AllyHeal, casting: 55, spell: 61)
{
    public const int SkillID = 603;

    public override void BeginCast() => CastingVFX.ShowAt(Chest).HideAfter(2.35f);

    protected override void Flourish() => PlaySound();
}
