/*
 * Turns the chain round: the caster carries a ChainOfPain, and the farthest living enemy takes the
 * share.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>Passes a share of the Guardian's damage to the farthest enemy.</summary>
public sealed class GuardianSkill3(SkillManager? manager, int level)
    : ChainSkill(manager, level, SkillTags.SelfTarget, chainLink: 71)
{
    public const int SkillID = 803;

    protected override CastClip Clip => new(CastSpell2);
    /// <summary>
    /// The inherited test looks at the other allies; here the caster's own wounds decide.
    /// </summary>
    protected override bool IsWorthCasting => Caster.MissingHealth > 0;

    protected override void Bind()
    {
        // With no living enemy MaxBy gives null, and no chain is granted.
        if (Enemies.Living().MaxBy(Caster.DistanceTo) is { } enemy)
            Caster.Grant(new ChainOfPain(ChainLinkVFX.Next(), Caster, enemy, Percent, Duration));
    }
}
