/*
 * Runs the inherited lightning chain with five hops and lets it cross allies.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Lightning that strikes five times.</summary>
public sealed class DruidSkill5(SkillManager? manager, int level) : ChainLightningSkill(manager, level, hops: 5)
{
    public const int SkillID = 605;

    /// <summary>
    /// Against a lone enemy the chain can go enemy, ally, enemy, ally, enemy, so three of five hops
    /// hurt.
    /// </summary>
    protected override bool PassesThroughAllies => true;
}
