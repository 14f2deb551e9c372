using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Takes on a share of the damage to the weakest wounded ally.</summary>
public sealed class GuardianSkill1(SkillManager? manager, int level)
    : ChainSkill(manager, level, SkillTags.OtherTarget, chainLink: 70)
{
    public const int SkillID = 801;

    protected override void Bind()
    {
        if (Wards.FirstOrDefault(ally => ally.MissingHealth > 0) is { } ward)
            Protect(ward);
    }
}
