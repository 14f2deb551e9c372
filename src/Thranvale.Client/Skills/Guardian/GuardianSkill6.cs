using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Once in a battle, the Guardian refuses to die for a while.</summary>
public sealed class GuardianSkill6(SkillManager? manager, int level) : PassiveSkill(manager, level)
{
    public const int SkillID = 806;

    private readonly Visual rageVFX = new(manager, 73);

    public float[] UndyingRageDuration => Durations(0);

    public override void Cast() => Caster.Grant(new UndyingRageBuff(rageVFX, Learned(UndyingRageDuration), Caster));

    protected override Tooltip Describe(Tooltip tooltip) => tooltip.Times("Undying Rage Duration", UndyingRageDuration);
}
