/*
 * Heals the unit that the manager chose by 5 plus Intellect, LandingSeconds after the release;
 * without a chosen unit it does nothing.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class TestHealSkill(SkillManager? manager, int level)
    : TrialSkill(manager, level, SkillTags.Heal | SkillTags.OtherTarget, effect: 1, cooldown: 5)
{
    public const int SkillID = -556;

    private const int HealAmount = 5;

    public override int GetDamageOrHealValue() => HealAmount + Intellect;

    protected override void Release()
    {
        if (Target is not { } ally)
            return;

        // Worked out now, so Intellect that changes before the landing has no effect.
        var heal = GetDamageOrHealValue();
        Effect.ShowAt(ally.Node.Position + Vector3.UnitY).HideAfter(4.8f);
        After(LandingSeconds, () => Caster.Heal(ally, heal));
    }

    /// <summary>
    /// Replaces the inherited line, which is labelled Damage.
    /// </summary>
    protected override Tooltip Describe(Tooltip tooltip) => tooltip.Values("Heal");
}
