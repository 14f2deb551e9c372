/*
 * Sets up SwingSkill with slash visuals 75 and 76 and adds no behaviour.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A blessed swing.</summary>
public sealed class PaladinSkill1(SkillManager? manager, int level)
    : SwingSkill(manager, level, greatSlash: 75, lightSlash: 76)
{
    public const int SkillID = 901;
}
