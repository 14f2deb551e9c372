/*
 * A JudgementSkill that plays its sound as soon as it is selected, so Flourish just shows the
 * casting visual at the chest.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A hammer from the heavens.</summary>
public sealed class PaladinSkill4(SkillManager? manager, int level) : JudgementSkill(manager, level, spell: 78)
{
    public const int SkillID = 904;

    public override void SkillSelected(CharacterBehaviour? target)
    {
        base.SkillSelected(target);
        PlaySound();
    }

    protected override void Flourish() => CastingVFX.ShowAt(Chest).HideAfter(2);
}
