/*
 * Spreads the PlagueSkill curse over the living enemies by overriding Victims, and asks for three
 * copies.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A plague on every enemy.</summary>
public sealed class WarlockSkill4(SkillManager? manager, int level) : PlagueSkill(manager, level, copies: 3)
{
    public const int SkillID = 204;

    protected override IEnumerable<CharacterBehaviour> Victims => Enemies.Living();
}
