/*
 * Fixes the order of a buff's release: the subclass's Grant first, then the sound. Release is
 * sealed, so Grant is the one place for the effect, and the sound plays even when Grant returns
 * early.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A quick gesture that grants a timed effect.</summary>
public abstract class BuffSkill(SkillManager? manager, int level, ArenaSkill.SkillTags tags)
    : ActiveSkill(manager, level, tags)
{
    protected const SkillTags WeaponEnchant = Spell | SkillTags.Buff;

    public float[] BuffDuration => Durations(1);

    protected float Duration => Learned(BuffDuration);

    protected override CastClip Clip => new(CastSpell2, 2);

    protected sealed override void Release()
    {
        Grant();
        PlaySound();
    }

    protected abstract void Grant();
}
