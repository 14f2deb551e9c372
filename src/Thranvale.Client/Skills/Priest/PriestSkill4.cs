/*
 * Heals Target through DelayedSkill, but shows the spell at the unit's ProjectileTarget instead of
 * at its node.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Heals an ally greatly.</summary>
public sealed class PriestSkill4(SkillManager? manager, int level)
    : DelayedSkill(manager, level, AllyHeal, casting: 21, spell: 25)
{
    public const int SkillID = 304;

    protected override Vector3 PlaceOn(CharacterBehaviour subject) => subject.ProjectileTarget.Position;
}
