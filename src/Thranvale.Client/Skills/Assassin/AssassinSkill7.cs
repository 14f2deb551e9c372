/*
 * A SlashSkill that replaces the single strike with one on each living enemy around the caster.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A whirl of blades that strikes everyone near.</summary>
public sealed class AssassinSkill7(SkillManager? manager, int level) : SlashSkill(manager, level, slash: 38)
{
    public const int SkillID = 407;

    public float Radius => SharedValue(fallback: 4);

    protected override Requirement Gate => Requirement.DualWield;
    protected override CastClip Clip => new(WeaponSkill2, 1.3f);

    public override void SkillSelected(CharacterBehaviour? target)
    {
        base.SkillSelected(target);
        SwingAfter(0.2f);
    }

    /// <summary>
    /// The circle is measured when the blow lands and not when the skill is selected, so an enemy
    /// who walks in during the swing is struck too.
    /// </summary>
    protected override void Release() => StrikeAll(Enemies.LivingWithin(Radius, Feet));

    protected override Tooltip Describe(Tooltip tooltip) => base.Describe(tooltip).Number("Radius", Radius);
}
