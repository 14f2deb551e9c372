/*
 * CurseSkill deals the damage in ticks; the affliction added here deals none and serves to fade
 * the visual when it is removed.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A curse of shadow on the target.</summary>
public sealed class PriestSkill5(SkillManager? manager, int level)
    : CurseSkill(manager, level, casting: 26, affliction: 27)
{
    public const int SkillID = 305;

    protected override void Curse(CharacterBehaviour victim, Visual shown, float duration) =>
        victim.Afflict(new ShadowCurseAffliction(shown, duration));
}
