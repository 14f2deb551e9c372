/*
 * Sets the inherited chain to three hops and keeps the default that leaves allies out.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Lightning that strikes three times.</summary>
public sealed class DruidSkill4(SkillManager? manager, int level) : ChainLightningSkill(manager, level, hops: 3)
{
    public const int SkillID = 604;
}
