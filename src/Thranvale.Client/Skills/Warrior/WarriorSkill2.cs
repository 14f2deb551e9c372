/*
 * Hands SwingSkill one slash for great and one for light weapons, and borrows WarriorSkill1's
 * sound.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A wide swing.</summary>
public sealed class WarriorSkill2(SkillManager? manager, int level)
    : SwingSkill(manager, level, greatSlash: 65, lightSlash: 66)
{
    public const int SkillID = 702;

    protected override int Sound => WarriorSkill1.SkillID;
}
