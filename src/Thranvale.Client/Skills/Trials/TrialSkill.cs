using Thranvale.Client.Battle;
using static BrinServer.ArenaCharacter;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A skill for trying out the machinery. No tree hands it out, and its numbers are its own, not its row's.</summary>
public abstract class TrialSkill(
    SkillManager? manager,
    int level,
    ArenaSkill.SkillTags tags,
    int effect,
    float cooldown
) : ActiveSkill(manager, level, tags)
{
    protected const float LandingSeconds = 0.5f;

    protected Visual Effect { get; } = new(manager, effect);
    protected int Intellect => Caster.GetEffectiveAttribute(CharacterAttributesEnum.Intellect);

    protected override CastClip Clip => new(CastSpell1);

    public override void SetSkillValues(
        int[][] baseValues,
        float[][] modifiers,
        float[][] durations,
        CharacterAttributesEnum modifier
    )
    {
        base.SetSkillValues(baseValues, modifiers, durations, modifier);
        SkillCoolDown = Array.ConvertAll(SkillCoolDown, _ => cooldown);
    }
}
