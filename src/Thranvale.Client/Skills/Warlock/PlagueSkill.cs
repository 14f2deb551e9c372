using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A curse that also makes every hit on its victim worse, its own ticks too.</summary>
public abstract class PlagueSkill(SkillManager? manager, int level, int copies)
    : CurseSkill(manager, level, casting: 15, affliction: 16, copies)
{
    public float[] DamageAmplification => Modifiers(1);

    protected override void Curse(CharacterBehaviour victim, Visual shown, float duration) =>
        victim.Afflict(new BloodPlagueAffliction(shown, Learned(DamageAmplification), duration));

    protected override Tooltip Describe(Tooltip tooltip) =>
        tooltip
            .Values("Total Damage")
            .Percents("Damage Amplification", DamageAmplification)
            .Times("Affliction Duration", AfflictionDuration);
}
