using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Takes on a share of the damage to every ally.</summary>
public sealed class GuardianSkill2(SkillManager? manager, int level)
    : ChainSkill(manager, level, SkillTags.OtherTarget, chainLink: 70, links: 2)
{
    public const int SkillID = 802;

    protected override string DurationLabel => "Chains' Duration";

    protected override void Bind()
    {
        foreach (var ward in Wards)
            Protect(ward);
    }
}
