using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Something falls from the sky on the target: shown at the cast, and landing a moment later.</summary>
public abstract class JudgementSkill(SkillManager? manager, int level, int spell)
    : DelayedSkill(manager, level, Spell, casting: 21, spell)
{
    protected override void ShowSpell(CharacterBehaviour subject) =>
        SpellVFX.ShowAt(subject.Node.Position, Rotations.Yaw(30) * Caster.Node.Rotation).HideAfter(3);
}
