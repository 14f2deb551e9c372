/*
 * A FlamingWeaponSkill whose one holder is the caster, with a pool of 15 glows.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>The Mage's own weapon burns.</summary>
public sealed class MageSkill4(SkillManager? manager, int level)
    : FlamingWeaponSkill(manager, level, SkillTags.SelfTarget, glows: 15)
{
    public const int SkillID = 104;

    protected override CharacterBehaviour[] Holders => [Caster];
}
