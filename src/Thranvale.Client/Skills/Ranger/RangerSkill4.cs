/*
 * Puts a HuntersMarkAffliction on the current enemy, which raises the damage of later hits.
 * Without an enemy Grant does nothing, though BuffSkill still plays the sound. The amplification
 * is read at the grant and stays fixed in the mark.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>Marks the target, so that it takes more from every hit.</summary>
public sealed class RangerSkill4(SkillManager? manager, int level)
    : BuffSkill(manager, level, SkillTags.Ranged | SkillTags.Buff)
{
    public const int SkillID = 504;

    private readonly Visual markVFX = new(manager, 50);

    public float[] DamageAmp => Modifiers(1);

    protected override CastClip Clip => new(CastSpell1, 2);
    protected override Requirement Gate => Requirement.Bow;
    protected override Requirement? StatedGate => null;

    protected override void Grant()
    {
        if (Enemy is not { } target)
            return;

        // The visual is timed apart from the affliction and is hidden one second after the mark's
        // duration.
        markVFX.ShowOn(target.ProjectileTarget).HideAfter(Duration + 1);
        target.Afflict(new HuntersMarkAffliction(Duration, Learned(DamageAmp)));
    }

    protected override Tooltip Describe(Tooltip tooltip) =>
        tooltip.Times("Mark Duration", BuffDuration).Percents("Damage Increase", DamageAmp);
}
