/*
 * Grants an EnchantWeaponBuff to each unit in Holders, which the subclass supplies; the buffs of
 * one skill share a single pool of glows.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Sets weapons alight.</summary>
public abstract class FlamingWeaponSkill(SkillManager? manager, int level, ArenaSkill.SkillTags tags, int glows)
    : BuffSkill(manager, level, WeaponEnchant | tags)
{
    private readonly VisualPool enchantVFX = new(manager, 8, glows);

    protected abstract CharacterBehaviour[] Holders { get; }

    protected override void Grant()
    {
        // Worked out once by this skill, so each holder's weapon adds the same extra damage.
        var damage = GetDamageOrHealValue();
        foreach (var holder in Holders)
            holder.Grant(new EnchantWeaponBuff(enchantVFX, holder, damage, Duration));
    }

    protected override Tooltip Describe(Tooltip tooltip) =>
        base.Describe(tooltip).List("Flaming Weapon Duration", BuffDuration);
}
