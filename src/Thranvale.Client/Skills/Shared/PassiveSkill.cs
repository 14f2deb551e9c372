using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A skill that is cast once, as the battle begins.</summary>
public abstract class PassiveSkill : TableSkill
{
    protected PassiveSkill(SkillManager? manager, int level)
        : base(manager, level) => Tags = SkillTags.Passive;

    public override string GetSkillValuesDescription(int highlight) => Describe(new Tooltip(this)).ToString();

    protected abstract Tooltip Describe(Tooltip tooltip);
}
