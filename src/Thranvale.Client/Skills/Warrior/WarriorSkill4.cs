/*
 * Follows a SmashSkill hit with an affliction that weakens the target's defences for a time. The
 * reduction and its duration both come from index 1 of the skill's values.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A blow that splits the target's armour and wards for the hits that follow.</summary>
public sealed class WarriorSkill4(SkillManager? manager, int level)
    : SmashSkill(manager, level, hit: 48, flashes: 3, scatter: 0.5f)
{
    public const int SkillID = 704;

    public int[] ArmorReduction => BaseValues(1);
    public float[] SunderDuration => Durations(1);

    protected override CastClip Clip => new(WeaponSkill2, 1.5f);

    /// <summary>
    /// The one learned reduction is applied to magic resistance as well as armour, so changing
    /// ArmorReduction moves both.
    /// </summary>
    protected override void AfterHit(CharacterBehaviour target) =>
        target.Afflict(new SunderArmorAffliction(Learned(SunderDuration), Learned(ArmorReduction)));

    protected override Tooltip Describe(Tooltip tooltip) =>
        base.Describe(tooltip)
            .List("Armor Reduction", ArmorReduction)
            .Times("Armor Reduction Duration", SunderDuration);
}
