/*
 * Suits a slash to a great weapon, a pair or a single weapon. The arc's visual is picked once, in
 * the constructor, where the manager may be null; the clip and the delay read the gear at each
 * use.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A slash whose motion and arc suit the weapons in hand.</summary>
public abstract class SwingSkill(SkillManager? manager, int level, int greatSlash, int lightSlash)
    : SlashSkill(
        manager,
        level,
        Requirement.IsGreat(manager?.Fighter?.ArenaChar.EquipedGear?.MainHand) ? greatSlash : lightSlash
    )
{
    protected override Vector3 SlashPoint => Feet;

    /// <summary>
    /// The great weapon is tested first, so it wins whatever the off hand holds.
    /// </summary>
    protected override CastClip Clip =>
        Requirement.IsGreat(Gear.MainHand) ? new(WeaponSkill1, 1.9f)
        : Gear.OffHand is ArenaWeaponItem ? new(WeaponSkill3, 1.3f)
        : new(WeaponSkill1, 1.2f);

    public override void SkillSelected(CharacterBehaviour? target)
    {
        base.SkillSelected(target);
        // The delay counts from selection, so it must keep step with the clip.
        SwingAfter(Requirement.IsGreat(Gear.MainHand) ? 0.3f : 0.2f);
    }
}
