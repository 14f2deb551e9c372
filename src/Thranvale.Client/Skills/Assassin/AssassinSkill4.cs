/*
 * Throws a bomb whose only effect on the enemy is the PoisonBombAffliction that Release puts on
 * it.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A bomb of poison that stuns, and deals nothing.</summary>
public sealed class AssassinSkill4(SkillManager? manager, int level) : StrikeSkill(manager, level)
{
    public const int SkillID = 404;

    private readonly Visual smokeVFX = new(manager, 34);

    public float[] StunDuration => Durations(1);

    protected override Requirement? Gate => null;
    protected override CastClip Clip => new(CastSpell3, 1.5f);

    /// <summary>
    /// The sound needs no target, the smoke needs an enemy, and the stun needs that enemy in reach,
    /// so one who has stepped away can get smoke without being stunned.
    /// </summary>
    protected override void Release()
    {
        PlaySound();
        if (Enemy is { } target)
            smokeVFX.ShowAt(target.Node.Position).HideAfter(2.5f);
        EnemyInReach?.Afflict(new PoisonBombAffliction(Learned(StunDuration)));
    }

    protected override Tooltip Describe(Tooltip tooltip) => tooltip.Times("Stun", StunDuration);
}
