/*
 * A FlamingWeaponSkill whose holders are the whole team, with a pool of 30 glows.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Every ally's weapon burns.</summary>
public sealed class MageSkill7(SkillManager? manager, int level)
    : FlamingWeaponSkill(manager, level, SkillTags.None, glows: 30)
{
    public const int SkillID = 107;

    protected override CharacterBehaviour[] Holders => Allies;
}
