/*
 * Runs the inherited judgement and, after the landing delay, gives each living ally a
 * SwordOfHeavensBuff with the learned duration and amplification.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A sword from the heavens, which also strengthens the aura of every living ally.</summary>
public sealed class PaladinSkill2(SkillManager? manager, int level) : JudgementSkill(manager, level, spell: 77)
{
    public const int SkillID = 902;

    private readonly Visual buffVFX = new(manager, 91);

    public float[] BuffAmplification => Modifiers(1);
    public float[] BuffDuration => Durations(1);

    protected override void Release()
    {
        base.Release();
        // Delayed so that the buffs begin with the landing. Who is alive is checked then, not at
        // the release.
        After(LandingSeconds, ActivateBuff);
    }

    /// <summary>
    /// Counts as a melee hit although the sword falls from above.
    /// </summary>
    protected override void Land(CharacterBehaviour subject, int value) => Caster.Smite(subject, value, melee: true);

    protected override Tooltip Describe(Tooltip tooltip) =>
        base.Describe(tooltip).Percents("Aura Amplification", BuffAmplification).Times("Buff Duration", BuffDuration);

    private void ActivateBuff()
    {
        // The caster's buff carries the visual and the others get Visual.None, so the effect shows
        // once.
        foreach (var ally in Allies.Living())
            ally.Grant(
                new SwordOfHeavensBuff(
                    ally == Caster ? buffVFX : Visual.None,
                    Caster,
                    ally,
                    Learned(BuffDuration),
                    Learned(BuffAmplification)
                )
            );
    }
}
