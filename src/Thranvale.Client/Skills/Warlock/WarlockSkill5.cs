/*
 * Smites the current enemy for the skill's value and, after a short delay, heals the caster by a
 * fraction of that value. Release and the tooltip both go through HealAt, so the heal shown and
 * the heal given follow one formula.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>Drains the target. The Warlock gains a share of the skill's value, whatever the target really lost.</summary>
public sealed class WarlockSkill5(SkillManager? manager, int level) : ActiveSkill(manager, level, Spell)
{
    public const int SkillID = 205;

    private const float HealDelay = 0.6f;

    private readonly Visual spellVFX = new(manager, 17);

    public float[] HealModifiers => Modifiers(1);

    protected override CastClip Clip => new(CastSpell1);

    protected override void Release()
    {
        // The sound plays even without an enemy, in which case nothing else happens.
        PlaySound();
        if (Enemy is not { } target)
            return;

        var heal = HealAt(SkillLevel);
        spellVFX.ShowAt(target.ProjectileTarget.Position).HideAfter(3);
        spellVFX.Node?.FindDescendant("ForceField")?.Position = Chest;
        Caster.Smite(target, GetDamageOrHealValue());
        After(HealDelay, () => Caster.Heal(Caster, heal));
    }

    protected override Tooltip Describe(Tooltip tooltip) =>
        base.Describe(tooltip).List("Heal", [.. Enumerable.Range(0, SkillLevelBaseValues.Length).Select(HealAt)]);

    /// <summary>
    /// Takes a zero-based level. The cast cuts off the fraction: a modifier of 0.25 on a value of
    /// 50 gives 12.5, which becomes 12.
    /// </summary>
    private int HealAt(int skillLevel) =>
        (int)(HealModifiers[skillLevel] * GetDamageOrHealValueForSkillLevel(skillLevel));
}
